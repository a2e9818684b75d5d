/*
 * Builds the completion menu as one panel near the canvas's bottom holding three cards, and hands
 * the panel, cards, texts and buttons to a CompletedMenu. Build creates that component before the
 * faces, since each face method writes its own part of it. The faces all stand on the panel's
 * bottom edge through BottomCard, so they overlap and are told apart by the node references
 * runningMenu, clearMenu and hardModeCompletedMenu. The tree is returned inactive and with its
 * group at alpha 0, and both must change before anything is seen.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Screens;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>
/// The completion menu's three faces. They are laid out for the tallest canvas, where the menu is shown at its
/// designed size and so must fit the canvas's 1080 units of width; on a 16:9 canvas its rectangle is shown at 0.6
/// of this size (see <see cref="CompletedMenu"/>), so fonts here are large.
/// </summary>
public static class CompletedMenuBuilder
{
    /// <summary>
    /// A width of 1040 leaves 20 units free on either side of the 1080 unit canvas.
    /// </summary>
    public static readonly Vector2 MenuSize = new(1040f, 1240f);
    public const float ShortFaceHeight = 580f;
    public static readonly Vector2 FaceButtonSize = new(470f, 176f);
    /// <summary>
    /// Half the distance between the two buttons of a row: they sit 510 units apart, and less their
    /// width of 470 that leaves a gap of 40 between them and 30 to the card's edge (520 - 255 -
    /// 235).
    /// </summary>
    public const float FaceButtonX = 255f;
    public const float LowerRowY = 150f;
    /// <summary>
    /// At 216 above the lower row, with buttons 176 high, the rows keep the same gap of 40 as the
    /// columns.
    /// </summary>
    public const float UpperRowY = 366f;
    public const int TitleFont = 100;
    public const int FaceButtonFont = 64;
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
        var face = BottomCard(rt, "Running Menu", ShortFaceHeight);
        // Anchored from 45% of the face's height to its top, the title gets the upper 319 of 580
        // units and leaves the rest to the button row.
        GameWidgets.Label(face, "Title", Localized.GetString("group_completed"), TitleFont, GameArt.Accent, new Vector2(0f, 0.45f), Vector2.One, bold: true);
        menu.runningMenu = face.node;
        var back = FaceButton(face, "Back To List", "back_to_list", -1, LowerRowY, primary: false);
        menu.backToListButton = back.Button;
        menu.backToPuzzleListText = back.Label;
        menu.nextButton = FaceButton(face, "Next", "next_stage", 1, LowerRowY, primary: true).Button;
    }

    private static void BuildClearFace(CompletedMenu menu, RectTransform rt)
    {
        var face = BottomCard(rt, "Clear Menu", MenuSize.Y);
        menu.clearMenu = face.node;
        menu.titleText = GameWidgets.Label(face, "Title", "", TitleFont, GameArt.Accent, new Vector2(0f, 1f), Vector2.One, new Vector2(70f, -230f), new Vector2(-70f, -60f), bold: true);
        // Starting 480 units above the bottom leaves room for two button rows, and ending 250
        // below the top keeps 20 clear of the title, so 510 of the card's 1240 units remain for
        // the text.
        var content = GameWidgets.Label(face, "Content", "", 54, GameArt.Ink, Vector2.Zero, Vector2.One, new Vector2(80f, 480f), new Vector2(-80f, -250f), alignment: TextAnchor.UpperLeft);
        content.lineSpacing = 1.3f;
        // Longer text shrinks from 54 towards 34 to fit its area instead of running into the
        // buttons; it gets no smaller than 34.
        content.resizeTextForBestFit = true;
        content.resizeTextMaxSize = 54;
        content.resizeTextMinSize = 34;
        menu.contentText = content;
        menu.downButton = FaceButton(face, "Down", "save_picture", -1, UpperRowY, primary: false, GameArt.DownIcon).Button;
        menu.shareButton = FaceButton(face, "Share", "share_picture", 1, UpperRowY, primary: false, GameArt.ShareIcon).Button;
        menu.replayButton = FaceButton(face, "Replay", "play_again", -1, LowerRowY, primary: false).Button;
        var list = FaceButton(face, "Show Puzzle List", "back_to_list", 1, LowerRowY, primary: true);
        menu.showPuzzleListButton = list.Button;
        menu.showPuzzleListText = list.Label;
    }

    private static void BuildHardModeFace(CompletedMenu menu, RectTransform rt)
    {
        var face = BottomCard(rt, "Hard Mode Completed Menu", ShortFaceHeight);
        GameWidgets.Label(face, "Title", Localized.GetString("hard_mode_completed"), 88, GameArt.Accent, new Vector2(0f, 0.45f), Vector2.One,
            new Vector2(70f, 0f), new Vector2(-70f, 0f), bold: true);
        menu.hardModeCompletedMenu = face.node;
        menu.hardModeCompletedButton = GameWidgets.TextButton(face, "Complete", Localized.GetString("finish_picture"), new Vector2(0.5f, 0f), new Vector2(0f, LowerRowY),
            new Vector2(660f, FaceButtonSize.Y), primary: true, FaceButtonFont).Button;
    }

    /// <summary>A button of a face, on the left (<paramref name="side"/> -1) or the right (1) of a row.</summary>
    private static (Button Button, Text Label) FaceButton(RectTransform face, string name, string labelKey, int side, float y, bool primary, string? icon = null) =>
        GameWidgets.TextButton(face, name, Localized.GetString(labelKey), new Vector2(0.5f, 0f), new Vector2(side * FaceButtonX, y), FaceButtonSize, primary, FaceButtonFont, icon);

    /// <summary>A card across the panel's width standing on its bottom edge.</summary>
    private static RectTransform BottomCard(RectTransform rt, string name, float height)
    {
        var card = GameWidgets.Box(rt, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(MenuSize.X, height));
        // As a raycast target the card takes the taps that land between its buttons, so they don't
        // pass to what lies behind it.
        UiBuilder.Rounded(card, GameArt.Card, 72f, raycastTarget: true);
        return card;
    }
}
