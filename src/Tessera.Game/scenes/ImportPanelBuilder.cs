/*
 * Builds the import panel as a hidden tree: a dimmed full-size root, a card on it, and the card's
 * texts, progress bar and buttons. The ImportPanel behaviour sits on the root and receives a
 * reference to each part it drives, while the texts other than the button captions start empty.
 * Several parts share the same space on the card, so the panel is laid out for alternating states,
 * not for showing everything at once.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Game.Screens.OwnPictures;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>The panel of a dropped picture on its way to the shelf, on the home scene's dialog canvas.</summary>
public static class ImportPanelBuilder
{
    public static readonly Vector2 CardSize = new(940f, 720f);
    public static readonly Vector2 BarSize = new(780f, 36f);

    public static ImportPanel Build(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Import Panel");
        GameWidgets.Dim(root);
        var card = GameWidgets.Card(root, "Container", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        var panel = root.node.AddComponent<ImportPanel>();
        panel.container = card;
        panel.titleText = GameWidgets.Label(card, "Title", "", 52, GameArt.Accent, new Vector2(0f, 1f), Vector2.One,
            new Vector2(60f, -170f), new Vector2(-60f, -60f), bold: true);
        panel.fileText = GameWidgets.Label(card, "File", "", 38, GameArt.Ink, new Vector2(0f, 1f), Vector2.One,
            new Vector2(60f, -260f), new Vector2(-60f, -180f));
        // A long file name shrinks from 38 down to 22 to fit its 820 unit wide line.
        panel.fileText.resizeTextForBestFit = true;
        panel.fileText.resizeTextMaxSize = 38;
        panel.fileText.resizeTextMinSize = 22;

        panel.bar = GameWidgets.Centered(card, "Bar", new Vector2(0.5f, 1f), new Vector2(0f, -350f), BarSize);
        UiBuilder.Rounded(panel.bar, GameArt.ControlStrong, BarSize.Y / 2f);
        // Both horizontal anchors start at 0, so the bar begins empty; a right anchor of 0.5 would
        // fill 390 of its 780 units.
        panel.barFill = UiBuilder.Area(panel.bar, "Fill", Vector2.Zero, new Vector2(0f, 1f));
        UiBuilder.Rounded(panel.barFill, GameArt.Accent, BarSize.Y / 2f);
        panel.percentText = GameWidgets.Label(card, "Percent", "", 34, GameArt.MutedInk, new Vector2(0f, 1f), Vector2.One,
            new Vector2(60f, -460f), new Vector2(-60f, -400f));

        // Covers 270 to 400 units below the card's top, across the bar at 332 to 368, so the two
        // are readable only one at a time.
        panel.messageText = GameWidgets.Label(card, "Message", "", 40, GameArt.Ink, new Vector2(0f, 1f), Vector2.One,
            new Vector2(64f, -400f), new Vector2(-64f, -270f), alignment: TextAnchor.UpperLeft);
        panel.messageText.lineSpacing = 1.2f;
        panel.detailText = GameWidgets.Label(card, "Detail", "", 30, HomeArt.NoticeInk, Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(64f, 200f), new Vector2(-64f, 310f), alignment: TextAnchor.UpperLeft);
        panel.detailText.resizeTextForBestFit = true;
        panel.detailText.resizeTextMaxSize = 30;
        panel.detailText.resizeTextMinSize = 24;

        panel.cancelButton = GameWidgets.TextButton(card, "Cancel", Localized.GetString("cancel"), new Vector2(0.5f, 0f), new Vector2(0f, 120f),
            ChoiceDialogBuilder.ChoiceButtonSize, primary: false).Button;
        // Has the same place and size as Cancel; with both active, one would cover the other.
        panel.okButton = GameWidgets.TextButton(card, "Ok", Localized.GetString("ok"), new Vector2(0.5f, 0f), new Vector2(0f, 120f),
            ChoiceDialogBuilder.ChoiceButtonSize, primary: true).Button;
        HomeDialogBuilder.AddClickSound(panel.cancelButton.node);
        HomeDialogBuilder.AddClickSound(panel.okButton.node);
        // Hiding the root takes the dimming and the card with it.
        root.node.SetActive(false);
        return panel;
    }
}
