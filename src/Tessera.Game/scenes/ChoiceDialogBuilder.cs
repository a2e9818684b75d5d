using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Screens;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>
/// The pause and the replay questions: a dimmed screen and a card with a question, a cancel and a choice. The
/// card is laid out for the tallest canvas and shown at 0.7 of this size on a 16:9 one.
/// </summary>
public static class ChoiceDialogBuilder
{
    public static readonly Vector2 CardSize = new(1300f, 860f);
    public static readonly Vector2 ChoiceButtonSize = new(560f, 180f);
    public const int ChoiceButtonFont = 64;

    public static PauseDialog BuildPauseDialog(RectTransform canvas)
    {
        var (root, card) = Frame(canvas, "Pause Dialog", "pause_question");
        GameWidgets.Label(card, "Note", Localized.GetString("pause_note"), 52, GameArt.MutedInk, new Vector2(0f, 0.4f), new Vector2(1f, 0.58f),
            new Vector2(80f, 0f), new Vector2(-80f, 0f));
        var dialog = root.node.AddComponent<PauseDialog>();
        dialog.container = card.node;
        dialog.cancelButton = Choice(card, "Cancel", "keep_playing", -1, primary: false);
        dialog.exitButton = Choice(card, "Exit", "leave", 1, primary: true);
        dialog.closeButton = CloseButton(card);
        root.node.SetActive(false);
        return dialog;
    }

    public static ReplayDialog BuildReplayDialog(RectTransform canvas)
    {
        var (root, card) = Frame(canvas, "Replay Dialog", "replay_question");
        var dialog = root.node.AddComponent<ReplayDialog>();
        dialog.container = card.node;
        dialog.cancelButton = Choice(card, "Cancel", "cancel", -1, primary: false);
        dialog.okButton = Choice(card, "Ok", "ok", 1, primary: true);
        dialog.closeButton = CloseButton(card);
        root.node.SetActive(false);
        return dialog;
    }

    /// <summary>The small close cross at a card's top right corner.</summary>
    public static Button CloseButton(RectTransform card)
    {
        var close = GameWidgets.Centered(card, "Close", Vector2.One, new Vector2(-96f, -96f), new Vector2(128f, 128f));
        var face = UiBuilder.Rounded(close, GameArt.Control, 64f, raycastTarget: true);
        GameWidgets.Icon(GameWidgets.Centered(close, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f)), GameArt.CloseIcon);
        var button = close.node.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    private static (RectTransform Root, RectTransform Card) Frame(RectTransform canvas, string name, string questionKey)
    {
        var root = GameWidgets.Fill(canvas, name);
        GameWidgets.Dim(root);
        var card = GameWidgets.Card(root, "Container", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        GameWidgets.Label(card, "Question", Localized.GetString(questionKey), 84, GameArt.Ink, new Vector2(0f, 0.58f), new Vector2(1f, 0.84f),
            new Vector2(110f, 0f), new Vector2(-110f, 0f), bold: true);
        return (root, card);
    }

    private static Button Choice(RectTransform card, string name, string labelKey, int side, bool primary) =>
        GameWidgets.TextButton(card, name, Localized.GetString(labelKey), new Vector2(0.5f, 0f), new Vector2(side * 310f, 180f), ChoiceButtonSize, primary, ChoiceButtonFont).Button;
}
