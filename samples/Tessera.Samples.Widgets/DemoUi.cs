using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Samples.Widgets;

/// <summary>Small builders for the demo pages: rectangles placed by anchors and offsets, images and labels.</summary>
public static class DemoUi
{
    public static readonly Color Ink = new(0.95f, 0.96f, 0.98f);
    public static readonly Color MutedInk = new(0.70f, 0.74f, 0.80f);
    public static readonly Color Panel = new(0.16f, 0.19f, 0.25f);
    public static readonly Color Accent = new(0.96f, 0.55f, 0.16f);

    /// <summary>A child rectangle of a fixed size, its centre at a point given in the parent's top-left based units.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 centreFromTopLeft, Vector2 size)
    {
        var rect = UiBuilder.Area(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = new Vector2(centreFromTopLeft.X, -centreFromTopLeft.Y);
        return rect;
    }

    public static Image Image(RectTransform rect, Color colour, Sprite? sprite = null)
    {
        var image = rect.node.AddComponent<Image>();
        image.color = colour;
        image.sprite = sprite;
        return image;
    }

    /// <summary>A section title over a panel; returns the panel's inner area.</summary>
    public static RectTransform Section(Transform parent, string title, Vector2 centreFromTopLeft, Vector2 size)
    {
        var panel = Box(parent, title, centreFromTopLeft, size);
        Image(panel, Panel, DemoTextures.RoundedPanel).type = ImageType.Sliced;
        var heading = UiBuilder.Area(panel, "Heading", new Vector2(0f, 1f), Vector2.One, new Vector2(28f, -64f), new Vector2(-28f, -12f));
        UiBuilder.Label(heading, title, 34, MutedInk, TextAnchor.MiddleLeft, bold: true);
        return UiBuilder.Area(panel, "Content", Vector2.Zero, Vector2.One, new Vector2(24f, 20f), new Vector2(-24f, -72f));
    }
}
