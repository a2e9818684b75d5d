using System.Numerics;
using System.Runtime.InteropServices;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Turns a shape's triangles in user units into an indexed mesh in picture units. Corners closer than the weld
/// distance become one vertex (mesh compression), placed where the first of them lies; triangles that collapse in
/// the process are dropped.
/// </summary>
internal static class MeshWelder
{
    // One lookup table per thread, emptied for every shape.
    [ThreadStatic] private static Dictionary<long, int>? _lookup;

    /// <param name="pivot">The user-space point that becomes the origin.</param>
    /// <param name="scale">Picture units per user unit; picture y points up.</param>
    public static (Vector2[] Vertices, int[] Triangles) Build(UserTriangles mesh, Vector2D pivot, double scale, double weldDistance)
    {
        var points = mesh.Points;
        var lookup = _lookup ??= new Dictionary<long, int>();
        lookup.Clear();
        var remap = new int[points.Length];
        var vertices = new List<Vector2>(points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            var user = points[i];
            var p = new Vector2((float)((user.X - pivot.X) * scale), (float)(-(user.Y - pivot.Y) * scale));
            var key = weldDistance > 0
                ? Key((int)Math.Clamp(Math.Round(p.X / weldDistance), int.MinValue, int.MaxValue), (int)Math.Clamp(Math.Round(p.Y / weldDistance), int.MinValue, int.MaxValue))
                : Key(BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y));
            ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(lookup, key, out var exists);
            if (!exists)
            {
                slot = vertices.Count;
                vertices.Add(p);
            }
            remap[i] = slot;
        }
        var corners = mesh.Corners;
        var triangles = new List<int>(corners.Length);
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (remap[corners[i]], remap[corners[i + 1]], remap[corners[i + 2]]);
            if (a == b || b == c || a == c) continue;
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }
        return (vertices.ToArray(), triangles.ToArray());
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
