/*
 * Builds three modal dialogs as node trees on the canvas it is given. Each build method fills the
 * canvas with a dimmed root, centres a card on it, lays out the controls and then hands the card
 * and controls to the dialog component on that root. The root is switched off before it is
 * returned, so a dialog stays out of sight until its root is activated. Nothing is kept here
 * between calls; HomeSceneBuilder passes the returned components on to the home controller.
 */
using System.Numerics;
using Tessera.Engine.Audio;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Home;
using Tessera.Game.Screens.Settings;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>The home scene's dialogs on its UI canvas: the settings layer, the exit question and the notice of an unreadable save.</summary>
public static class HomeDialogBuilder
{
    /// <summary>
    /// The height goes with the five switch rows of BuildSettings, whose offsets run from -250 to
    /// -850. A sixth would go to -1000, so the height, RowStep and the number of rows have to
    /// change together.
    /// </summary>
    public static readonly Vector2 SettingsCardSize = new(940f, 1010f);

    /// <summary>Room the review button adds under the switches, when the build has a review page.</summary>
    public const float ReviewRoom = 180f;
    /// <summary>
    /// The size without a review button; BuildExit adds 70 to the height when there is one, which
    /// makes 710.
    /// </summary>
    public static readonly Vector2 ExitCardSize = new(920f, 640f);
    public static readonly Vector2 NoticeCardSize = new(940f, 860f);
    public const float RowStep = 150f;

    public static SettingsDialog BuildSettings(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Settings Dialog");
        GameWidgets.Dim(root);
        var card = GameWidgets.Card(root, "Container", new Vector2(0.5f, 0.5f), Vector2.Zero, SettingsCardSize);
        GameWidgets.Label(card, "Title", Localized.GetString("settings_title"), 62, GameArt.Ink, new Vector2(0f, 1f), Vector2.One,
            new Vector2(0f, -170f), new Vector2(0f, -50f), bold: true);
        var dialog = root.node.AddComponent<SettingsDialog>();
        dialog.container = card;
        // The assignment inside each later call yields the lowered value, so the rows land at
        // -250, -400, -550, -700 and -850. The order of these lines is therefore the order on the
        // card.
        var y = -250f;
        dialog.bgmOption = HomeWidgets.SwitchRow(card, "Music", "settings_bgm", y);
        dialog.effectSoundOption = HomeWidgets.SwitchRow(card, "Effect Sound", "settings_effect_sound", y -= RowStep);
        dialog.homeTitleOption = HomeWidgets.SwitchRow(card, "Home Title", "settings_home_title", y -= RowStep);
        dialog.puzzleNumberOption = HomeWidgets.SwitchRow(card, "Puzzle Number", "settings_puzzle_number", y -= RowStep);
        dialog.vibrationOption = HomeWidgets.SwitchRow(card, "Vibration", "settings_vibration", y -= RowStep);
        foreach (var option in new[] { dialog.bgmOption, dialog.effectSoundOption, dialog.homeTitleOption, dialog.puzzleNumberOption, dialog.vibrationOption })
            AddClickSound(option.node);
        if (GameHelper.HasReviewPage)
        {
            // The card grows from 1010 to 1190 before the button is placed. The title hangs from
            // the top edge and the button from the bottom edge, so the added height opens between
            // them. Without a review page, reviewButton is left unset.
            card.sizeDelta += new Vector2(0f, ReviewRoom);
            dialog.reviewButton = GameWidgets.TextButton(card, "Review", Localized.GetString("write_review"), new Vector2(0.5f, 0f), new Vector2(0f, 120f),
                new Vector2(600f, 124f), primary: false).Button;
            AddClickSound(dialog.reviewButton.node);
        }
        dialog.closeButton = ChoiceDialogBuilder.CloseButton(card);
        AddClickSound(dialog.closeButton.node);
        // Hidden last, once the fields are filled; the dimming sits under the same root and goes
        // with it.
        root.node.SetActive(false);
        return dialog;
    }

    public static ExitDialog BuildExit(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Exit Dialog");
        GameWidgets.Dim(root);
        var card = GameWidgets.Card(root, "Container", new Vector2(0.5f, 0.5f), Vector2.Zero, ExitCardSize);
        GameWidgets.Icon(GameWidgets.Centered(card, "Mark", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(110f, 110f)), HomeArt.Mark());
        GameWidgets.Label(card, "Question", Localized.GetString("exit_question"), 56, GameArt.Ink, new Vector2(0f, 1f), Vector2.One,
            new Vector2(40f, -300f), new Vector2(-40f, -190f), bold: true);
        GameWidgets.Label(card, "Note", Localized.GetString("exit_note"), 38, GameArt.MutedInk, new Vector2(0f, 1f), Vector2.One,
            new Vector2(40f, -370f), new Vector2(-40f, -300f));
        var dialog = root.node.AddComponent<ExitDialog>();
        dialog.container = card;
        // The choices hang from the card's bottom edge, so they rise by the same 70 that the card
        // grows below. Their distance from the top stays the same: 640 - 120 = 520 without the
        // review button, 710 - 190 = 520 with it. Change both numbers together, or the buttons
        // drift towards the note.
        var buttonsY = GameHelper.HasReviewPage ? 190f : 120f;
        dialog.backToScreenButton = GameWidgets.TextButton(card, "Back To Screen", Localized.GetString("exit_stay"), new Vector2(0.5f, 0f),
            new Vector2(-216f, buttonsY), ChoiceDialogBuilder.ChoiceButtonSize, primary: false).Button;
        dialog.exitButton = GameWidgets.TextButton(card, "Exit", Localized.GetString("exit_quit"), new Vector2(0.5f, 0f),
            new Vector2(216f, buttonsY), ChoiceDialogBuilder.ChoiceButtonSize, primary: true).Button;
        if (GameHelper.HasReviewPage)
        {
            card.sizeDelta += new Vector2(0f, 70f);
            var review = GameWidgets.TextButton(card, "Review", Localized.GetString("write_review"), new Vector2(0.5f, 0f), new Vector2(0f, 70f),
                new Vector2(500f, 90f), primary: false);
            review.Label.fontSize = 36;
            dialog.reviewButton = review.Button;
            AddClickSound(review.Button.node);
        }
        dialog.closeButton = ChoiceDialogBuilder.CloseButton(card);
        // The close button has to exist before this loop reads its node. The review button gets
        // its sound in its own branch, because it is only built there.
        foreach (var button in new[] { dialog.backToScreenButton, dialog.exitButton, dialog.closeButton }) AddClickSound(button.node);
        root.node.SetActive(false);
        return dialog;
    }

    public static SaveNotice BuildSaveNotice(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Save Notice");
        GameWidgets.Dim(root);
        var card = GameWidgets.Card(root, "Container", new Vector2(0.5f, 0.5f), Vector2.Zero, NoticeCardSize);
        GameWidgets.Label(card, "Title", Localized.GetString("save_notice_title"), 52, GameArt.Accent, new Vector2(0f, 1f), Vector2.One,
            new Vector2(60f, -170f), new Vector2(-60f, -60f), bold: true);
        // Built empty and handed to SaveNotice below. Its box ends 430 under the top of the 860
        // high card, and the box of the kept text starts 420 above the bottom, which leaves a gap
        // of 10 between them.
        var message = GameWidgets.Label(card, "Message", "", 40, GameArt.Ink, new Vector2(0f, 1f), Vector2.One,
            new Vector2(64f, -430f), new Vector2(-64f, -190f), alignment: TextAnchor.UpperLeft);
        message.lineSpacing = 1.2f;
        var kept = GameWidgets.Label(card, "Kept", "", 30, HomeArt.NoticeInk, Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(64f, 220f), new Vector2(-64f, 420f), alignment: TextAnchor.UpperLeft);
        kept.lineSpacing = 1.2f;
        // The text may shrink from 30 down to 20 to stay within its 200 high box, above the
        // button.
        kept.resizeTextForBestFit = true;
        kept.resizeTextMaxSize = 30;
        kept.resizeTextMinSize = 20;
        var notice = root.node.AddComponent<SaveNotice>();
        notice.container = card;
        notice.messageText = message;
        notice.keptText = kept;
        notice.okButton = GameWidgets.TextButton(card, "Ok", Localized.GetString("ok"), new Vector2(0.5f, 0f), new Vector2(0f, 120f),
            ChoiceDialogBuilder.ChoiceButtonSize, primary: true).Button;
        AddClickSound(notice.okButton.node);
        root.node.SetActive(false);
        return notice;
    }

    /// <summary>The ordinary click of a button, silent while effect sounds are off.</summary>
    public static void AddClickSound(Node button)
    {
        // Each call adds another SoundButton, so call it once for a button. HomeSceneBuilder also
        // uses it for the settings button in the corner.
        var sound = button.AddComponent<SoundButton>();
        sound.clip = Resources.Load<AudioClip>(AudioSourceStorage.Button);
    }
}
