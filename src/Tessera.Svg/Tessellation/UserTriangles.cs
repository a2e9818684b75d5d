using Tessera.Svg.Geometry;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// One shape's triangles in user units while the picture is built: every distinct corner once, in the order the
/// triangles first use it, and three corner indices per triangle. Kept compact because it lives until the picture's
/// pivot is known.
/// </summary>
internal sealed class UserTriangles(Vector2D[] points, int[] corners, BoundsD bounds)
{
    public static UserTriangles Empty { get; } = new([], [], BoundsD.Empty);

    public Vector2D[] Points { get; } = points;

    /// <summary>Three indices into <see cref="Points"/> per triangle.</summary>
    public int[] Corners { get; } = corners;

    /// <summary>The bounds of the corners (empty without triangles).</summary>
    public BoundsD Bounds { get; } = bounds;

    public bool IsEmpty => Corners.Length == 0;
}
