using System.Numerics;

namespace Tessera.Engine.Nodes;

public enum RectAxis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A UI rectangle placed inside its parent's rectangle: the anchors mark a point or a region of the
/// parent, the anchored position puts the pivot relative to that anchor point, and the size delta
/// is the size beyond the anchored region. Under a parent without a rectangle the anchor point is
/// the parent's origin.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredPositionValue;
    private Vector2 sizeDeltaValue = new(100f, 100f);

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set
        {
            if (anchorMinValue == value) return;
            anchorMinValue = value;
            PlacementChanged();
        }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set
        {
            if (anchorMaxValue == value) return;
            anchorMaxValue = value;
            PlacementChanged();
        }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set
        {
            if (pivotValue == value) return;
            pivotValue = value;
            PlacementChanged();
        }
    }

    public Vector2 anchoredPosition
    {
        get => anchoredPositionValue;
        set
        {
            if (anchoredPositionValue == value) return;
            anchoredPositionValue = value;
            PlacementChanged();
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPositionValue, localPositionValue.Z);
        set
        {
            anchoredPositionValue = new Vector2(value.X, value.Y);
            localPositionValue.Z = value.Z;
            PlacementChanged();
        }
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set
        {
            if (sizeDeltaValue == value) return;
            sizeDeltaValue = value;
            PlacementChanged();
        }
    }

    public Vector2 offsetMin
    {
        get => anchoredPositionValue - sizeDeltaValue * pivotValue;
        set
        {
            var shift = value - offsetMin;
            sizeDeltaValue -= shift;
            anchoredPositionValue += shift * (Vector2.One - pivotValue);
            PlacementChanged();
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var shift = value - offsetMax;
            sizeDeltaValue += shift;
            anchoredPositionValue += shift * pivotValue;
            PlacementChanged();
        }
    }

    /// <summary>The rectangle in this node's own space: the pivot sits at the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = ParentSize * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
            return new Rect(-pivotValue * size, size);
        }
    }

    public override Vector3 localPosition
    {
        get => new(AnchorPoint + anchoredPositionValue, localPositionValue.Z);
        set
        {
            var anchored = new Vector2(value.X, value.Y) - AnchorPoint;
            if (anchored == anchoredPositionValue && value.Z == localPositionValue.Z) return;
            anchoredPositionValue = anchored;
            localPositionValue.Z = value.Z;
            PlacementChanged();
        }
    }

    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize;
        if (axis == RectAxis.Horizontal) sizeDeltaValue.X = size - parentSize.X * (anchorMaxValue.X - anchorMinValue.X);
        else sizeDeltaValue.Y = size - parentSize.Y * (anchorMaxValue.Y - anchorMinValue.Y);
        PlacementChanged();
    }

    /// <summary>Corners in this node's space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetLocalCorners()
    {
        var r = rect;
        return [new(r.xMin, r.yMin, 0f), new(r.xMin, r.yMax, 0f), new(r.xMax, r.yMax, 0f), new(r.xMax, r.yMin, 0f)];
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The world corners written into four places the caller holds: for code that runs every frame.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        var matrix = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), matrix);
    }

    /// <summary>Whether a world point, seen along z, falls inside this rectangle (never for a rectangle scaled to nothing).</summary>
    public bool ContainsWorldPoint(Vector3 worldPoint)
    {
        var m = localToWorldMatrix;
        var determinant = m.M11 * m.M22 - m.M12 * m.M21;
        if (MathF.Abs(determinant) < 1e-20f) return false;
        var dx = worldPoint.X - m.M41;
        var dy = worldPoint.Y - m.M42;
        var local = new Vector2((dx * m.M22 - dy * m.M21) / determinant, (dy * m.M11 - dx * m.M12) / determinant);
        return rect.Contains(local);
    }

    private Vector2 ParentSize => parent is RectTransform parentRect ? parentRect.rect.size : Vector2.Zero;

    /// <summary>The point of the parent's space the anchored position is measured from.</summary>
    private Vector2 AnchorPoint
    {
        get
        {
            if (parent is not RectTransform parentRect) return Vector2.Zero;
            var area = parentRect.rect;
            var anchor = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
            return area.min + area.size * anchor;
        }
    }

    internal override void CopyPlacementFrom(Transform source)
    {
        base.CopyPlacementFrom(source);
        if (source is not RectTransform other) return;
        anchorMinValue = other.anchorMinValue;
        anchorMaxValue = other.anchorMaxValue;
        pivotValue = other.pivotValue;
        anchoredPositionValue = other.anchoredPositionValue;
        sizeDeltaValue = other.sizeDeltaValue;
        PlacementChanged();
    }
}
