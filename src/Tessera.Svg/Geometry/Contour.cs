namespace Tessera.Svg.Geometry;

/// <summary>One run of connected points of an outline; a closed contour joins its last point to its first.</summary>
internal sealed class Contour(List<Vector2D> points, bool closed)
{
    public List<Vector2D> Points { get; } = points;
    public bool Closed { get; set; } = closed;
}
