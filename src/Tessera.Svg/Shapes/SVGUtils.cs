using System.Numerics;
using Tessera.Svg.Rendering;

namespace Tessera.Svg.Shapes;

/// <summary>Shape tests of the drop test: the bounds grown by half a radius, then the triangles.</summary>
public static class SVGUtils
{
    /// <summary>Radii at least this large make the test the grown bounding box alone.</summary>
    public const float BoundsOnlyRadius = 0.0001f;

    public static bool InsideShape(SvgShape shape, Vector2 point, float radius)
    {
        if (!TriangleTest.InsideBounds(shape, point, radius / 2.0)) return false;
        return radius >= BoundsOnlyRadius || TriangleTest.InsideMesh(shape, point);
    }

    public static bool PointInTriangle(Vector2 pt, Vector2 a, Vector2 b, Vector2 c) => TriangleTest.PointInTriangle(pt, a, b, c);

    public static float Sign(Vector2 x, Vector2 y, Vector2 z) => TriangleTest.Sign(x, y, z);
}
