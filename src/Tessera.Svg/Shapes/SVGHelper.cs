using System.Numerics;
using Tessera.Svg.Model;

namespace Tessera.Svg.Shapes;

/// <summary>The plain shape test: inside the bounds and inside one of the triangles.</summary>
public static class SVGHelper
{
    /// <summary>Whether the point (picture units) is inside the shape's bounds and one of its triangles.</summary>
    public static bool InsideShape(SvgShape shape, Vector2 point) =>
        TriangleTest.InsideBounds(shape, point, 0) && TriangleTest.InsideMesh(shape, point);

    /// <summary>Whether the point is inside the triangle (a triangle of one point holds only that point).</summary>
    public static bool PointInTriangle(Vector2 pt, Vector2 a, Vector2 b, Vector2 c) => TriangleTest.PointInTriangle(pt, a, b, c);

    /// <summary>The cross product (x − z) × (y − z): which side of z→y the point x lies on.</summary>
    public static float Sign(Vector2 x, Vector2 y, Vector2 z) => TriangleTest.Sign(x, y, z);
}
