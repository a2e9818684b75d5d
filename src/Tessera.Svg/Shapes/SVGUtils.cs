using System.Numerics;
using Tessera.Svg.Model;

namespace Tessera.Svg.Shapes;

/// <summary>Shape tests of the drop test: the bounds grown by half a radius, then the triangles.</summary>
public static class SVGUtils
{
    /// <summary>Radii at least this large make the test the grown bounding box alone.</summary>
    public const float BoundsOnlyRadius = 0.0001f;

    /// <summary>Whether the point is inside the bounds grown by radius / 2; for radii below <see cref="BoundsOnlyRadius"/> also inside a triangle.</summary>
    public static bool InsideShape(SvgShape shape, Vector2 point, float radius)
    {
        if (!TriangleTest.InsideBounds(shape, point, radius / 2.0)) return false;
        return radius >= BoundsOnlyRadius || TriangleTest.InsideMesh(shape, point);
    }

    /// <summary>Whether the point is inside the triangle (a triangle of one point holds only that point).</summary>
    public static bool PointInTriangle(Vector2 pt, Vector2 a, Vector2 b, Vector2 c) => TriangleTest.PointInTriangle(pt, a, b, c);

    /// <summary>The cross product (x − z) × (y − z): which side of z→y the point x lies on.</summary>
    public static float Sign(Vector2 x, Vector2 y, Vector2 z) => TriangleTest.Sign(x, y, z);
}
