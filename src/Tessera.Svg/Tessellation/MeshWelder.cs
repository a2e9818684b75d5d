using System.Numerics;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Turns a triangle soup into an indexed mesh in picture units. Corners closer than the weld distance become one
/// vertex (mesh compression); triangles that collapse in the process are dropped.
/// </summary>
internal static class MeshWelder
{
    public static (Vector2[] Vertices, int[] Triangles) Build(List<Vector2D> soup, Func<Vector2D, Vector2> toPicture, double weldDistance)
    {
        var vertices = new List<Vector2>(soup.Count / 2 + 3);
        var triangles = new List<int>(soup.Count);
        var lookup = new Dictionary<long, int>(soup.Count / 2 + 3);
        Span<int> corner = stackalloc int[3];
        for (var i = 0; i + 2 < soup.Count; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var p = toPicture(soup[i + k]);
                var key = weldDistance > 0
                    ? Key((int)Math.Clamp(Math.Round(p.X / weldDistance), int.MinValue, int.MaxValue), (int)Math.Clamp(Math.Round(p.Y / weldDistance), int.MinValue, int.MaxValue))
                    : Key(BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y));
                if (!lookup.TryGetValue(key, out var index))
                {
                    index = vertices.Count;
                    vertices.Add(p);
                    lookup[key] = index;
                }
                corner[k] = index;
            }
            if (corner[0] == corner[1] || corner[1] == corner[2] || corner[0] == corner[2]) continue;
            triangles.Add(corner[0]);
            triangles.Add(corner[1]);
            triangles.Add(corner[2]);
        }
        return (vertices.ToArray(), triangles.ToArray());
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
