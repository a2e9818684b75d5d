using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>
/// The pause, the replay and the delete questions: a dimmed screen and a card with a question, a cancel and a choice. The
/// card is laid out for the tallest canvas and shown at 0.7 of this size on a 16:9 one, like the other dialogs
/// of the game; the close cross and the size of a dialog's buttons are shared with them.
/// </summary>
public static class ChoiceDialogBuilder
{
    public static readonly Vector2 CardSize = new(920f, 600f);
    public static readonly Vector2 ChoiceButtonSize = new(404f, 124f);
    public const float ChoiceButtonX = 216f;
    public const float ChoiceButtonY = 120f;

    public static PauseDialog BuildPauseDialog(RectTransform canvas)
    {
        var (root, card) = Frame(canvas, "Pause Dialog", "pause_question");
        GameWidgets.Label(card, "Note", Localized.GetString("pause_note"), 38, GameArt.MutedInk, new Vector2(0f, 1f), Vector2.One,
            new Vector2(60f, -370f), new Vector2(-60f, -290f));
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

    /// <summary>The question before one of the player's own pictures is deleted, naming it.</summary>
    public static DeletePictureDialog BuildDeletePictureDialog(RectTransform canvas)
    {
        var (root, card) = Frame(canvas, "Delete Picture Dialog", "own_picture_delete_question");
        var name = GameWidgets.Label(card, "Name", "", 44, GameArt.Accent, new Vector2(0f, 1f), Vector2.One,
            new Vector2(90f, -360f), new Vector2(-90f, -290f), bold: true);
        GameWidgets.Label(card, "Note", Localized.GetString("own_picture_delete_note"), 36, GameArt.MutedInk, new Vector2(0f, 1f), Vector2.One,
            new Vector2(60f, -430f), new Vector2(-60f, -365f));
        var dialog = root.node.AddComponent<DeletePictureDialog>();
        dialog.container = card.node;
        dialog.nameText = name;
        dialog.cancelButton = Choice(card, "Cancel", "cancel", -1, primary: false);
        dialog.deleteButton = Choice(card, "Delete", "own_picture_delete", 1, primary: true);
        dialog.closeButton = CloseButton(card);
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

    private static (RectTransform Root, RectTransform Card) Frame(RectTransform canvas, string name, string questionKey)
    {
        var root = GameWidgets.Fill(canvas, name);
        GameWidgets.Dim(root);
        var card = GameWidgets.Card(root, "Container", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        GameWidgets.Label(card, "Question", Localized.GetString(questionKey), 56, GameArt.Ink, new Vector2(0f, 1f), Vector2.One,
            new Vector2(90f, -290f), new Vector2(-90f, -110f), bold: true);
        return (root, card);
    }

    private static Button Choice(RectTransform card, string name, string labelKey, int side, bool primary) =>
        GameWidgets.TextButton(card, name, Localized.GetString(labelKey), new Vector2(0.5f, 0f), new Vector2(side * ChoiceButtonX, ChoiceButtonY), ChoiceButtonSize, primary).Button;
}
