using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Screens;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>The game scene's overlays: the loading view, the completion menu, the pause dialog and the hard-mode clear panel.</summary>
public static class DialogBuilder
{
    public static readonly Vector2 CardSize = new(960f, 420f);
    public static readonly Vector2 ClearCardSize = new(960f, 860f);
    public static readonly Vector2 ButtonSize = new(404f, 124f);
    public const float CardBottom = 96f;

    public sealed record Parts(LoadingView LoadingView, CompletedMenu CompletedMenu, PauseDialog PauseDialog, HardModeClearPanel HardModeClearPanel);

    public static Parts Build(RectTransform canvas) =>
        new(BuildLoadingView(canvas), BuildCompletedMenu(canvas), BuildPauseDialog(canvas), BuildClearPanel(canvas));

    private static LoadingView BuildLoadingView(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Loading View");
        var cover = root.node.AddComponent<Image>();
        cover.color = GameArt.BackgroundBottom;
        var ring = GameWidgets.Centered(root, "Ring", new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(200f, 200f));
        const int tiles = 8;
        var graphics = new Graphic[tiles];
        for (var i = 0; i < tiles; i++)
        {
            var angle = MathF.PI / 2f - i * MathF.Tau / tiles;
            var tile = GameWidgets.Centered(ring, $"Tile {i}", new Vector2(0.5f, 0.5f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 70f, new Vector2(30f, 30f));
            graphics[i] = UiBuilder.Rounded(tile, GameArt.Accent, 9f);
        }
        var animation = ring.node.AddComponent<LoadingAnimation>();
        animation.tiles = graphics;
        var view = root.node.AddComponent<LoadingView>();
        view.animator = animation;
        root.node.SetActive(false);
        return view;
    }

    private static CompletedMenu BuildCompletedMenu(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Completed Menu");
        var group = root.node.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var menu = root.node.AddComponent<CompletedMenu>();
        menu.group = group;

        var running = GameWidgets.Card(root, "Running Menu", new Vector2(0.5f, 0f), new Vector2(0f, CardBottom + CardSize.Y / 2f), CardSize);
        GameWidgets.Label(running, "Title", Localized.GetString("group_completed"), 60, GameArt.Accent, new Vector2(0f, 0.55f), Vector2.One, bold: true);
        menu.runningMenu = running.node;
        menu.backToListButton = GameWidgets.TextButton(running, "Back To List", Localized.GetString("back_to_list"), new Vector2(0.5f, 0f), new Vector2(-216f, 110f), ButtonSize, primary: false).Button;
        menu.nextButton = GameWidgets.TextButton(running, "Next", Localized.GetString("next_stage"), new Vector2(0.5f, 0f), new Vector2(216f, 110f), ButtonSize, primary: true).Button;

        var clear = GameWidgets.Card(root, "Clear Menu", new Vector2(0.5f, 0f), new Vector2(0f, CardBottom + ClearCardSize.Y / 2f), ClearCardSize);
        menu.clearMenu = clear.node;
        menu.titleText = GameWidgets.Label(clear, "Title", "", 64, GameArt.Accent, new Vector2(0f, 1f), Vector2.One, new Vector2(56f, -150f), new Vector2(-56f, -40f), bold: true);
        var content = GameWidgets.Label(clear, "Content", "", 38, GameArt.Ink, Vector2.Zero, Vector2.One, new Vector2(64f, 210f), new Vector2(-64f, -170f), alignment: TextAnchor.UpperLeft);
        content.lineSpacing = 1.25f;
        content.resizeTextForBestFit = true;
        content.resizeTextMaxSize = 38;
        content.resizeTextMinSize = 24;
        menu.contentText = content;
        menu.replayButton = GameWidgets.TextButton(clear, "Replay", Localized.GetString("play_again"), new Vector2(0.5f, 0f), new Vector2(-216f, 110f), ButtonSize, primary: false).Button;
        var list = GameWidgets.TextButton(clear, "Show Puzzle List", Localized.GetString("back_to_list"), new Vector2(0.5f, 0f), new Vector2(216f, 110f), ButtonSize, primary: true);
        menu.showPuzzleListButton = list.Button;
        menu.showPuzzleListText = list.Label;

        var hard = GameWidgets.Card(root, "Hard Mode Completed Menu", new Vector2(0.5f, 0f), new Vector2(0f, CardBottom + CardSize.Y / 2f), CardSize);
        GameWidgets.Label(hard, "Title", Localized.GetString("hard_mode_completed"), 56, GameArt.Accent, new Vector2(0f, 0.55f), Vector2.One, bold: true);
        menu.hardModeCompletedMenu = hard.node;
        menu.hardModeCompletedButton = GameWidgets.TextButton(hard, "Complete", Localized.GetString("finish_picture"), new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(600f, 124f), primary: true).Button;
        root.node.SetActive(false);
        return menu;
    }

    private static PauseDialog BuildPauseDialog(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Pause Dialog");
        GameWidgets.Dim(root);
        var card = GameWidgets.Card(root, "Container", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 580f));
        GameWidgets.Label(card, "Question", Localized.GetString("pause_question"), 56, GameArt.Ink, new Vector2(0f, 0.62f), new Vector2(1f, 0.86f), bold: true);
        GameWidgets.Label(card, "Note", Localized.GetString("pause_note"), 36, GameArt.MutedInk, new Vector2(0f, 0.44f), new Vector2(1f, 0.62f));
        var dialog = root.node.AddComponent<PauseDialog>();
        dialog.container = card.node;
        dialog.cancelButton = GameWidgets.TextButton(card, "Cancel", Localized.GetString("keep_playing"), new Vector2(0.5f, 0f), new Vector2(-216f, 120f), ButtonSize, primary: false).Button;
        dialog.exitButton = GameWidgets.TextButton(card, "Exit", Localized.GetString("leave"), new Vector2(0.5f, 0f), new Vector2(216f, 120f), ButtonSize, primary: true).Button;
        dialog.closeButton = CloseButton(card);
        root.node.SetActive(false);
        return dialog;
    }

    private static HardModeClearPanel BuildClearPanel(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Hard Mode Clear Panel");
        var group = root.node.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        GameWidgets.Dim(root);
        var picture = GameWidgets.Centered(root, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(720f, 1080f));
        var image = picture.node.AddComponent<Image>();
        image.preserveAspect = true;
        var tap = picture.node.AddComponent<Button>();
        tap.targetGraphic = image;
        var pulse = picture.node.AddComponent<PulseAnimation>();
        pulse.enabled = false;
        GameWidgets.Label(root, "Title", Localized.GetString("hard_mode_clear"), 72, GameArt.Accent, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(40f, 640f), new Vector2(-40f, 760f), bold: true);
        GameWidgets.Label(root, "Hint", Localized.GetString("tap_to_continue"), 40, GameArt.MutedInk, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(40f, -620f), new Vector2(-40f, -540f));
        var panel = root.node.AddComponent<HardModeClearPanel>();
        panel.group = group;
        panel.picture = image;
        panel.imageButton = tap;
        panel.pulseAnimation = pulse;
        root.node.SetActive(false);
        return panel;
    }

    /// <summary>The question before a finished picture is played again; the controller beside the game scene shows it.</summary>
    public static ReplayDialog BuildReplayDialog(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Replay Dialog");
        GameWidgets.Dim(root);
        var card = GameWidgets.Card(root, "Container", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 520f));
        GameWidgets.Label(card, "Question", Localized.GetString("replay_question"), 52, GameArt.Ink, new Vector2(0f, 0.5f), new Vector2(1f, 0.86f),
            new Vector2(60f, 0f), new Vector2(-60f, 0f), bold: true);
        var dialog = root.node.AddComponent<ReplayDialog>();
        dialog.container = card.node;
        dialog.cancelButton = GameWidgets.TextButton(card, "Cancel", Localized.GetString("cancel"), new Vector2(0.5f, 0f), new Vector2(-216f, 120f), DialogBuilder.ButtonSize, primary: false).Button;
        dialog.okButton = GameWidgets.TextButton(card, "Ok", Localized.GetString("ok"), new Vector2(0.5f, 0f), new Vector2(216f, 120f), DialogBuilder.ButtonSize, primary: true).Button;
        dialog.closeButton = DialogBuilder.CloseButton(card);
        root.node.SetActive(false);
        return dialog;
    }

    /// <summary>The small close cross at a card's top right corner.</summary>
    public static Button CloseButton(RectTransform card)
    {
        var close = GameWidgets.Centered(card, "Close", Vector2.One, new Vector2(-64f, -64f), new Vector2(88f, 88f));
        var face = UiBuilder.Rounded(close, GameArt.Control, 44f, raycastTarget: true);
        GameWidgets.Icon(GameWidgets.Centered(close, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48f, 48f)), GameArt.CloseIcon);
        var button = close.node.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }
}
