using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Engine.Widgets;

/// <summary>Screen pixels to a rectangle's own units, through the camera its canvas is seen by.</summary>
internal static class RectPoints
{
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screen)
    {
        var camera = rect.GetComponentInParent<Canvas>(includeInactive: true)?.eventCamera;
        var world = camera == null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        var local = rect.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The bounds of <paramref name="inner"/> in the units of <paramref name="outer"/>.</summary>
    public static Rect BoundsIn(RectTransform outer, RectTransform inner)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector3> corners = stackalloc Vector3[4];
        inner.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            var p = outer.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Moves a rectangle by a distance given in the units of another rectangle.</summary>
    public static void MoveBy(RectTransform moved, RectTransform space, Vector2 distance)
    {
        if (distance == Vector2.Zero) return;
        var world = space.TransformVector(new Vector3(distance, 0f));
        var local = moved.parent is { } parent ? parent.InverseTransformVector(world) : world;
        moved.anchoredPosition += new Vector2(local.X, local.Y);
    }
}
