using System.Numerics;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Widgets;

/// <summary>A row or a column of children with spacing between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>
    /// 0 runs along X and 1 along Y, so 1 - mainAxis is the other axis.
    /// </summary>
    private readonly int mainAxis;

    private protected HorizontalOrVerticalLayoutGroup(int mainAxis)
    {
        this.mainAxis = mainAxis;
    }

    public float spacing { get; set; }

    /// <summary>The group sets the children's widths (to their preferred width, or the full width when expanding).</summary>
    public bool childControlWidth { get; set; }

    public bool childControlHeight { get; set; }

    /// <summary>Controlled children share out the room left over along the row, or fill it across.</summary>
    public bool childForceExpandWidth { get; set; }

    public bool childForceExpandHeight { get; set; }

    /// <summary>
    /// Passes no room and no fill, so the result ignores expansion and doesn't depend on the
    /// group's own size.
    /// </summary>
    public override Vector2 PreferredSize()
    {
        var children = LaidOutChildren();
        var along = 0f;
        var across = 0f;
        foreach (var child in children)
        {
            along += ChildSize(child, mainAxis, 0f, 0f);
            across = Math.Max(across, ChildSize(child, 1 - mainAxis, 0f, 0f));
        }
        // The clamp keeps an empty group from subtracting a gap; it needs only its padding.
        along += spacing * Math.Max(0, children.Count - 1);
        return mainAxis == 0
            ? new Vector2(along + padding.horizontal, across + padding.vertical)
            : new Vector2(across + padding.horizontal, along + padding.vertical);
    }

    protected override void SizeAcross(List<RectTransform> children, Vector2 size)
    {
        // In a row, widths lie along the main axis and are left to Arrange.
        if (mainAxis != 1 || !childControlWidth) return;
        var innerWidth = size.X - padding.horizontal;
        foreach (var child in children)
        {
            // Anchors on a single point make sizeDelta the child's size itself.
            child.anchorMin = child.anchorMax = new Vector2(0f, 1f);
            child.sizeDelta = child.sizeDelta with { X = ChildSize(child, 0, innerWidth, 1f) };
        }
    }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        if (children.Count == 0) return;
        var inner = new Vector2(size.X - padding.horizontal, size.Y - padding.vertical);
        var innerAlong = mainAxis == 0 ? inner.X : inner.Y;
        var innerAcross = mainAxis == 0 ? inner.Y : inner.X;

        var sizes = Scratch(ref sizeScratch, children.Count);
        var total = spacing * (children.Count - 1);
        for (var i = 0; i < children.Count; i++) total += sizes[i] = ChildSize(children[i], mainAxis, 0f, 0f);

        var leftover = Math.Max(0f, innerAlong - total);
        if (leftover > 0f && Controls(mainAxis)) total += Share(children, sizes, leftover);

        var along = (mainAxis == 0 ? padding.left : padding.top) + Math.Max(0f, innerAlong - total) * LayoutSizes.Share(childAlignment, mainAxis);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var acrossSize = ChildSize(child, 1 - mainAxis, innerAcross, 1f);
            var acrossStart = (mainAxis == 0 ? padding.top : padding.left) + (innerAcross - acrossSize) * LayoutSizes.Share(childAlignment, 1 - mainAxis);
            var topLeft = mainAxis == 0 ? new Vector2(along, acrossStart) : new Vector2(acrossStart, along);
            var childSize = mainAxis == 0 ? new Vector2(sizes[i], acrossSize) : new Vector2(acrossSize, sizes[i]);
            LayoutSizes.PlaceFromTopLeft(child, topLeft, childSize);
            along += sizes[i] + spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;

    private bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    /// <summary>A child's size on an axis: its preferred size when the group controls it, else its own; across the row an expanding child fills <paramref name="room"/>.</summary>
    private float ChildSize(RectTransform child, int axis, float room, float fill)
    {
        if (!Controls(axis)) return axis == 0 ? child.rect.width : child.rect.height;
        // A positive fill permits stretching; measuring passes 0 to get the preferred size
        // instead.
        if (axis != mainAxis && Expands(axis) && fill > 0f) return room;
        var preferred = LayoutSizes.Preferred(child, axis);
        // A room of 0 means no cap; otherwise a preferred 120 in a room of 80 gives 80.
        return axis != mainAxis && room > 0f ? Math.Min(preferred, room) : preferred;
    }

    /// <summary>Shares leftover room along the row: by flexible weights, or equally when expanding; returns what was given.</summary>
    private float Share(List<RectTransform> children, float[] sizes, float leftover)
    {
        var weights = Scratch(ref weightScratch, children.Count);
        var sum = 0f;
        for (var i = 0; i < children.Count; i++) sum += weights[i] = LayoutSizes.Flexible(children[i], mainAxis);
        if (sum <= 0f)
        {
            if (!Expands(mainAxis)) return 0f;
            Array.Fill(weights, 1f, 0, children.Count);
            sum = children.Count;
        }
        for (var i = 0; i < children.Count; i++) sizes[i] += leftover * weights[i] / sum;
        return leftover;
    }

    private float[] sizeScratch = [];
    private float[] weightScratch = [];

    /// <summary>An array of at least <paramref name="count"/> numbers the group keeps for the next layout; only the first <paramref name="count"/> are used.</summary>
    private static float[] Scratch(ref float[] kept, int count)
    {
        if (kept.Length < count) kept = new float[count];
        return kept;
    }
}
