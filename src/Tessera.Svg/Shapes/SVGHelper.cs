using System.Numerics;
using Tessera.Svg.Rendering;

namespace Tessera.Svg.Shapes;

/// <summary>The plain shape test: inside the bounds and inside one of the triangles.</summary>
public static class SVGHelper
{
    public static bool InsideShape(SvgShape shape, Vector2 point) =>
        TriangleTest.InsideBounds(shape, point, 0) && TriangleTest.InsideMesh(shape, point);

    public static bool PointInTriangle(Vector2 pt, Vector2 a, Vector2 b, Vector2 c) => TriangleTest.PointInTriangle(pt, a, b, c);

    public static float Sign(Vector2 x, Vector2 y, Vector2 z) => TriangleTest.Sign(x, y, z);
}
