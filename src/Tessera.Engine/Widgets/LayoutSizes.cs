using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Engine.Widgets;

/// <summary>What layout groups and size fitters read of a rectangle: its preferred and flexible sizes.</summary>
internal static class LayoutSizes
{
    /// <summary>
    /// A layout element's wish, else a nested group's need, else a label's text, else an image's sprite;
    /// a bare rectangle wishes for nothing (0), so that a group sizing it never feeds on its own result.
    /// </summary>
    public static float Preferred(RectTransform rect, int axis)
    {
        var element = rect.GetComponent<LayoutElement>();
        if (element is { enabled: true })
        {
            var wish = axis == 0 ? element.preferredWidth : element.preferredHeight;
            if (wish >= 0f) return wish;
        }
        var group = rect.GetComponent<LayoutGroup>();
        if (group is { enabled: true }) return axis == 0 ? group.PreferredSize().X : group.PreferredSize().Y;
        var text = rect.GetComponent<Text>();
        if (text is { enabled: true }) return axis == 0 ? text.preferredWidth : text.preferredHeight;
        var image = rect.GetComponent<Image>();
        if (image is { enabled: true, sprite: { } sprite }) return axis == 0 ? sprite.rect.width : sprite.rect.height;
        return 0f;
    }

    public static float Flexible(RectTransform rect, int axis)
    {
        var element = rect.GetComponent<LayoutElement>();
        if (element is not { enabled: true }) return 0f;
        return Math.Max(0f, axis == 0 ? element.flexibleWidth : element.flexibleHeight);
    }

    /// <summary>Whether the layout of its parent takes this child into account.</summary>
    public static bool IsLaidOut(Transform child) =>
        child is RectTransform && child.node.activeSelf && child.GetComponent<LayoutElement>() is not { enabled: true, ignoreLayout: true };

    /// <summary>Places a child by its top-left corner, given from the parent's top-left corner downwards.</summary>
    public static void PlaceFromTopLeft(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        child.anchorMin = child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = size;
        child.anchoredPosition = new Vector2(topLeft.X + child.pivot.X * size.X, -(topLeft.Y + (1f - child.pivot.Y) * size.Y));
    }

    /// <summary>0 for left/upper, 0.5 for center/middle, 1 for right/lower, on the given axis.</summary>
    public static float Share(TextAnchor alignment, int axis)
    {
        var index = (int)alignment;
        return (axis == 0 ? index % 3 : index / 3) * 0.5f;
    }
}
