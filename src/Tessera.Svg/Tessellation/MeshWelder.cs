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
    // One lookup table and one index map per thread, reused for every shape.
    [ThreadStatic] private static Dictionary<long, int>? threadLookup;
    [ThreadStatic] private static int[]? threadRemap;

    /// <param name="mesh">The shape's triangles in user units.</param>
    /// <param name="pivot">The user-space point that becomes the origin.</param>
    /// <param name="scale">Picture units per user unit; picture y points up.</param>
    /// <param name="weldDistance">Corners nearer than this (picture units) become one vertex; 0 welds only equal corners.</param>
    public static (Vector2[] Vertices, int[] Triangles) Build(UserTriangles mesh, Vector2D pivot, double scale, double weldDistance)
    {
        var points = mesh.Points;
        var lookup = threadLookup ??= new Dictionary<long, int>();
        lookup.Clear();
        if (threadRemap == null || threadRemap.Length < points.Length) threadRemap = new int[Math.Max(points.Length, 2 * (threadRemap?.Length ?? 0))];
        var remap = threadRemap;
        // Welding seldom merges anything, so the arrays start at full size and are cut down only when it does.
        var vertices = new Vector2[points.Length];
        var vertexCount = 0;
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
                slot = vertexCount;
                vertices[vertexCount++] = p;
            }
            remap[i] = slot;
        }
        var corners = mesh.Corners;
        var triangles = new int[corners.Length - corners.Length % 3];
        var indexCount = 0;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (remap[corners[i]], remap[corners[i + 1]], remap[corners[i + 2]]);
            if (a == b || b == c || a == c) continue;
            triangles[indexCount++] = a;
            triangles[indexCount++] = b;
            triangles[indexCount++] = c;
        }
        if (vertexCount < vertices.Length) Array.Resize(ref vertices, vertexCount);
        if (indexCount < triangles.Length) Array.Resize(ref triangles, indexCount);
        return (vertices, triangles);
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
