using System.Numerics;
using Tessera.Svg.Model;

namespace Tessera.Svg.Shapes;

/// <summary>The point-in-triangle and point-in-mesh arithmetic both shape test classes share.</summary>
internal static class TriangleTest
{
    public static float Sign(Vector2 x, Vector2 y, Vector2 z) => (x.X - z.X) * (y.Y - z.Y) - (y.X - z.X) * (x.Y - z.Y);

    public static bool PointInTriangle(Vector2 pt, Vector2 a, Vector2 b, Vector2 c)
    {
        if (a == b && b == c) return pt == a;
        var d1 = Sign(pt, b, c) < 0;
        var d2 = Sign(pt, a, b) < 0;
        var d3 = Sign(pt, c, a) < 0;
        return d1 == d2 && d2 == d3;
    }

    public static bool InsideBounds(SvgShape shape, Vector2 point, double grow)
    {
        // The edges are the record's own xMin/xMax and yMin/yMax, widened to double before the margin is added.
        var b = shape.bounds;
        double x = point.X, y = point.Y;
        return x >= b.xMin - grow && x <= b.xMax + grow
            && y >= b.yMin - grow && y <= b.yMax + grow;
    }

    public static bool InsideMesh(SvgShape shape, Vector2 point)
    {
        var vertices = shape.vertices;
        var triangles = shape.triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            if (PointInTriangle(point, vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]])) return true;
        }
        return false;
    }
}
