using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Svg.Model;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Scenes;

/// <summary>The game scene's small builders: boxes, cards, labelled buttons and icons in its look.</summary>
public static class GameWidgets
{
    public const float ButtonRadius = 60f;
    public const int ButtonFontSize = 44;

    /// <summary>A rectangle of a fixed size whose pivot sits at the anchor plus the position.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = UiBuilder.Area(parent, name, anchor, anchor);
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle of a fixed size centred on its anchor.</summary>
    public static RectTransform Centered(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Box(parent, name, anchor, new Vector2(0.5f, 0.5f), position, size);

    public static RectTransform Fill(Transform parent, string name) => UiBuilder.Area(parent, name, Vector2.Zero, Vector2.One);

    /// <summary>A full-screen dimmer that takes every tap, so nothing below a dialog reacts.</summary>
    public static Image Dim(Transform parent)
    {
        var dim = Fill(parent, "Dim").node.AddComponent<Image>();
        dim.color = GameArt.Dim;
        return dim;
    }

    /// <summary>A rounded card that takes taps (they do not fall through to the screen below).</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = Centered(parent, name, anchor, position, size);
        UiBuilder.Rounded(card, GameArt.Card, 48f, raycastTarget: true);
        return card;
    }

    /// <summary>
    /// A pill button with a label: the accent colour for the main choice, a quiet one otherwise. An icon drawn in
    /// code, when given, stands at the pill's left and the label takes the room beside it.
    /// </summary>
    public static (Button Button, Text Label) TextButton(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, bool primary,
        int fontSize = ButtonFontSize, string? icon = null)
    {
        var rect = Centered(parent, name, anchor, position, size);
        var background = UiBuilder.Rounded(rect, primary ? GameArt.Accent : GameArt.ControlStrong, Math.Min(ButtonRadius, size.Y / 2f), raycastTarget: true);
        var button = rect.node.AddComponent<Button>();
        button.targetGraphic = background;
        var labelRect = Fill(rect, "Label");
        if (icon != null)
        {
            var side = size.Y * 0.42f;
            var inset = size.Y * 0.3f;
            Icon(Box(rect, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(inset, 0f), new Vector2(side, side)), icon);
            labelRect.offsetMin = new Vector2(inset + side, 0f);
            labelRect.offsetMax = new Vector2(-inset * 0.6f, 0f);
        }
        var label = UiBuilder.Label(labelRect, text, fontSize, primary ? GameArt.AccentInk : GameArt.Ink, bold: true);
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = fontSize;
        label.resizeTextMinSize = fontSize / 2;
        return (button, label);
    }

    /// <summary>A picture drawn in code, fitted into the rectangle.</summary>
    public static SvgImage Icon(RectTransform rect, string svg) => Icon(rect, GameArt.Icon(svg));

    public static SvgImage Icon(RectTransform rect, SvgPicture picture)
    {
        var icon = rect.node.AddComponent<SvgImage>();
        icon.picture = picture;
        icon.raycastTarget = false;
        return icon;
    }

    public static Text Label(Transform parent, string name, string text, int size, Color color, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 offsetMin = default, Vector2 offsetMax = default, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiBuilder.Label(UiBuilder.Area(parent, name, anchorMin, anchorMax, offsetMin, offsetMax), text, size, color, alignment, bold);

    /// <summary>A canvas over the whole screen, 1080 units wide, that takes taps; higher sorting orders draw above.</summary>
    public static Canvas OverlayCanvas(string name, int sortingOrder)
    {
        var node = new Node(name, ui: true);
        var canvas = node.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        node.AddComponent<CanvasScaler>();
        node.AddComponent<GraphicRaycaster>();
        return canvas;
    }
}
