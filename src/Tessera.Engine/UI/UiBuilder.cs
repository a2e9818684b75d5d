using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.UI;

/// <summary>Small builders that code-built screens share: rectangles placed by anchors and offsets, and labels.</summary>
public static class UiBuilder
{
    /// <summary>A child rectangle spanning the anchors of its parent, shrunk or grown by the offsets.</summary>
    public static RectTransform Area(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var node = new Node(name, ui: true);
        var rect = node.rectTransform!;
        rect.SetParent(parent, false);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.offsetMin = offsetMin;
        rect.offsetMax = offsetMax;
        return rect;
    }

    /// <summary>A label over the whole rectangle that lets the pointer through.</summary>
    public static Text Label(RectTransform rect, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = rect.node.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Regular;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// A rounded rectangle (or a pill, when the radius is half the height) filling the rectangle, tinted by
    /// <paramref name="color"/>; it takes the pointer only when asked to.
    /// </summary>
    public static Image Rounded(RectTransform rect, Color color, float cornerRadius, bool raycastTarget = false)
    {
        var image = rect.node.AddComponent<Image>();
        image.sprite = RoundedSprite.Shared;
        image.type = ImageType.Sliced;
        image.pixelsPerUnitMultiplier = RoundedSprite.MultiplierFor(cornerRadius);
        image.color = color;
        image.raycastTarget = raycastTarget;
        return image;
    }
}
