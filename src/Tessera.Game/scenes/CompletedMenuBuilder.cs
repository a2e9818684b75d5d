using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Game.Screens;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>
/// The completion menu's three faces. They are laid out for the tallest canvas: on a 16:9 one the menu's
/// rectangle is shown at 0.6 of this size (see <see cref="CompletedMenu"/>), so sizes and fonts here are large.
/// </summary>
public static class CompletedMenuBuilder
{
    public static readonly Vector2 MenuSize = new(1600f, 1280f);
    public static readonly Vector2 FaceButtonSize = new(700f, 200f);
    public const int TitleFont = 104;
    public const int FaceButtonFont = 72;
    public const float DesignedBottom = 300f;

    public static CompletedMenu Build(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Completed Menu");
        var group = root.node.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var rt = GameWidgets.Box(root, "Panel", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, DesignedBottom), MenuSize);
        var menu = root.node.AddComponent<CompletedMenu>();
        menu.group = group;
        menu.rt = rt;
        BuildRunningFace(menu, rt);
        BuildClearFace(menu, rt);
        BuildHardModeFace(menu, rt);
        root.node.SetActive(false);
        return menu;
    }

    private static void BuildRunningFace(CompletedMenu menu, RectTransform rt)
    {
        var face = BottomCard(rt, "Running Menu", 680f);
        GameWidgets.Label(face, "Title", Localized.GetString("group_completed"), TitleFont, GameArt.Accent, new Vector2(0f, 0.5f), Vector2.One, bold: true);
        menu.runningMenu = face.node;
        var back = GameWidgets.TextButton(face, "Back To List", Localized.GetString("back_to_list"), new Vector2(0.5f, 0f), new Vector2(-380f, 190f), FaceButtonSize, primary: false, FaceButtonFont);
        menu.backToListButton = back.Button;
        menu.backToPuzzleListText = back.Label;
        menu.nextButton = GameWidgets.TextButton(face, "Next", Localized.GetString("next_stage"), new Vector2(0.5f, 0f), new Vector2(380f, 190f), FaceButtonSize, primary: true, FaceButtonFont).Button;
    }

    private static void BuildClearFace(CompletedMenu menu, RectTransform rt)
    {
        var face = BottomCard(rt, "Clear Menu", MenuSize.Y);
        menu.clearMenu = face.node;
        menu.titleText = GameWidgets.Label(face, "Title", "", TitleFont, GameArt.Accent, new Vector2(0f, 1f), Vector2.One, new Vector2(90f, -240f), new Vector2(-90f, -70f), bold: true);
        var content = GameWidgets.Label(face, "Content", "", 58, GameArt.Ink, Vector2.Zero, Vector2.One, new Vector2(100f, 580f), new Vector2(-100f, -270f), alignment: TextAnchor.UpperLeft);
        content.lineSpacing = 1.3f;
        content.resizeTextForBestFit = true;
        content.resizeTextMaxSize = 58;
        content.resizeTextMinSize = 36;
        menu.contentText = content;
        menu.downButton = GameWidgets.TextButton(face, "Down", Localized.GetString("save_picture"), new Vector2(0.5f, 0f), new Vector2(-380f, 430f), FaceButtonSize, primary: false, FaceButtonFont).Button;
        menu.shareButton = GameWidgets.TextButton(face, "Share", Localized.GetString("share_picture"), new Vector2(0.5f, 0f), new Vector2(380f, 430f), FaceButtonSize, primary: false, FaceButtonFont).Button;
        menu.replayButton = GameWidgets.TextButton(face, "Replay", Localized.GetString("play_again"), new Vector2(0.5f, 0f), new Vector2(-380f, 190f), FaceButtonSize, primary: false, FaceButtonFont).Button;
        var list = GameWidgets.TextButton(face, "Show Puzzle List", Localized.GetString("back_to_list"), new Vector2(0.5f, 0f), new Vector2(380f, 190f), FaceButtonSize, primary: true, FaceButtonFont);
        menu.showPuzzleListButton = list.Button;
        menu.showPuzzleListText = list.Label;
    }

    private static void BuildHardModeFace(CompletedMenu menu, RectTransform rt)
    {
        var face = BottomCard(rt, "Hard Mode Completed Menu", 680f);
        GameWidgets.Label(face, "Title", Localized.GetString("hard_mode_completed"), 92, GameArt.Accent, new Vector2(0f, 0.5f), Vector2.One,
            new Vector2(80f, 0f), new Vector2(-80f, 0f), bold: true);
        menu.hardModeCompletedMenu = face.node;
        menu.hardModeCompletedButton = GameWidgets.TextButton(face, "Complete", Localized.GetString("finish_picture"), new Vector2(0.5f, 0f), new Vector2(0f, 190f),
            new Vector2(1000f, 200f), primary: true, FaceButtonFont).Button;
    }

    /// <summary>A card across the panel's width standing on its bottom edge.</summary>
    private static RectTransform BottomCard(RectTransform rt, string name, float height)
    {
        var card = GameWidgets.Box(rt, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(MenuSize.X, height));
        UiBuilder.Rounded(card, GameArt.Card, 72f, raycastTarget: true);
        return card;
    }
}
