/*
 * Lays children out in equal cells, supplying the measuring and placing steps that the base
 * group's SetLayout runs. PreferredSize and Arrange both take their column and row counts from
 * Shape and their extents from Span, so measuring and placing follow the same rules. A fitter on
 * the node may resize the rectangle between the two, so Arrange works the shape out again from the
 * size it is given.
 */
using System.Numerics;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Widgets;

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridAxis
{
    /// <summary>Fill a row before starting the next.</summary>
    Horizontal,

    /// <summary>Fill a column before starting the next.</summary>
    Vertical,
}

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in cells of one size, row by row (or column by column) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    public GridCorner startCorner { get; set; } = GridCorner.UpperLeft;

    public GridAxis startAxis { get; set; } = GridAxis.Horizontal;

    public GridConstraint constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The fixed number of columns or rows.</summary>
    public int constraintCount { get; set; } = 2;

    public override Vector2 PreferredSize()
    {
        var (columns, rows) = Shape(LaidOutChildren().Count, rectTransform.rect.width);
        return new Vector2(Span(columns, 0) + padding.horizontal, Span(rows, 1) + padding.vertical);
    }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        if (children.Count == 0) return;
        var (columns, rows) = Shape(children.Count, size.X);
        var inner = new Vector2(size.X - padding.horizontal, size.Y - padding.vertical);
        // The spare room is not clamped: a grid larger than the padded area makes it negative, and
        // the alignment share then moves the start back.
        var start = new Vector2(
            padding.left + (inner.X - Span(columns, 0)) * LayoutSizes.Share(childAlignment, 0),
            padding.top + (inner.Y - Span(rows, 1)) * LayoutSizes.Share(childAlignment, 1));
        var fromRight = startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var fromBottom = startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < children.Count; i++)
        {
            var column = startAxis == GridAxis.Horizontal ? i % columns : i / rows;
            var row = startAxis == GridAxis.Horizontal ? i / columns : i % rows;
            // Cells are counted from the upper left, so other corners mirror the index: of three
            // columns, 0 becomes 2.
            if (fromRight) column = columns - 1 - column;
            if (fromBottom) row = rows - 1 - row;
            var topLeft = start + new Vector2(column * (cellSize.X + spacing.X), row * (cellSize.Y + spacing.Y));
            LayoutSizes.PlaceFromTopLeft(children[i], topLeft, cellSize);
        }
    }

    private float Span(int cells, int axis)
    {
        // Without this, zero cells would measure as minus one gap.
        if (cells <= 0) return 0f;
        var cell = axis == 0 ? cellSize.X : cellSize.Y;
        var gap = axis == 0 ? spacing.X : spacing.Y;
        return cells * cell + (cells - 1) * gap;
    }

    private (int columns, int rows) Shape(int count, float width)
    {
        if (count == 0) return (0, 0);
        var fixedCount = Math.Max(1, constraintCount);
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                // Fewer children than the fixed count leave no empty columns: 2 children at a
                // count of 3 give 2 by 1.
                return (Math.Min(fixedCount, count), Ceiling(count, fixedCount));
            case GridConstraint.FixedRowCount:
                return (Ceiling(count, fixedCount), Math.Min(fixedCount, count));
            default:
                // The extra spacing offsets the last column's missing gap, and 0.001 absorbs
                // rounding: width 320, cells 100, spacing 10 give 330.001 / 110, so 3. A step of
                // zero or less cannot divide, so one row takes all.
                var fit = cellSize.X + spacing.X <= 0f
                    ? count
                    : (int)MathF.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X));
                var columns = Math.Clamp(fit, 1, count);
                return (columns, Ceiling(count, columns));
        }
    }

    private static int Ceiling(int count, int per) => (count + per - 1) / per;
}
