using System.Numerics;

namespace Tessera.Engine.Gestures;

/// <summary>The rectangle of world x and y a panned camera stays in.</summary>
public sealed class PanPlane
{
    public float MinX { get; set; } = float.NegativeInfinity;
    public float MaxX { get; set; } = float.PositiveInfinity;
    public float MinY { get; set; } = float.NegativeInfinity;
    public float MaxY { get; set; } = float.PositiveInfinity;

    /// <summary>The nearest point inside; an empty range (min above max) pins to its middle.</summary>
    public Vector3 Clamp(Vector3 position) =>
        position with { X = ClampAxis(position.X, MinX, MaxX), Y = ClampAxis(position.Y, MinY, MaxY) };

    private static float ClampAxis(float value, float min, float max) =>
        min > max ? (min + max) / 2f : Math.Clamp(value, min, max);
}
