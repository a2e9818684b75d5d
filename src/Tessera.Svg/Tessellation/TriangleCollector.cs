using System.Runtime.InteropServices;
using Clipper2Lib;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Gathers triangles and stores each exactly repeated corner once. One collector serves one thread and is reused
/// from shape to shape, so its lookup table is not rebuilt for every shape.
/// </summary>
internal sealed class TriangleCollector
{
    [ThreadStatic] private static TriangleCollector? forThread;

    private readonly Dictionary<Vector2D, int> pointIndex = new(ExactComparer.Instance);
    private readonly List<Vector2D> collected = [];
    private readonly List<int> corners = [];

    private int[] cornerRemap = new int[64];

    public static TriangleCollector ForThread() => forThread ??= new TriangleCollector();

    /// <summary>Adds a mesh whose corners are all distinct, keeping only the corners its triangles use.</summary>
    public void AddMesh(ReadOnlySpan<Point64> points, List<int> triangles)
    {
        if (cornerRemap.Length < points.Length) cornerRemap = new int[Math.Max(points.Length, 2 * cornerRemap.Length)];
        var remap = cornerRemap.AsSpan(0, points.Length);
        remap.Fill(-1);
        foreach (var corner in triangles)
        {
            ref var index = ref remap[corner];
            if (index < 0)
            {
                index = collected.Count;
                collected.Add(ClipperScale.ToPoint(points[corner]));
            }
            corners.Add(index);
        }
    }

    public void Add(Vector2D a, Vector2D b, Vector2D c)
    {
        corners.Add(IndexOf(a));
        corners.Add(IndexOf(b));
        corners.Add(IndexOf(c));
    }

    /// <summary>The triangles gathered so far; the collector starts empty again.</summary>
    public UserTriangles Take()
    {
        if (corners.Count == 0)
        {
            Clear();
            return UserTriangles.Empty;
        }
        double minX = double.PositiveInfinity, minY = double.PositiveInfinity;
        double maxX = double.NegativeInfinity, maxY = double.NegativeInfinity;
        foreach (var p in collected)
        {
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }
        var taken = new UserTriangles(collected.ToArray(), corners.ToArray(), new BoundsD(minX, minY, maxX, maxY));
        Clear();
        return taken;
    }

    private void Clear()
    {
        pointIndex.Clear();
        collected.Clear();
        corners.Clear();
    }

    private int IndexOf(Vector2D point)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(pointIndex, point, out var exists);
        if (!exists)
        {
            slot = collected.Count;
            collected.Add(point);
        }
        return slot;
    }

    /// <summary>Bit-exact equality: corners are merged only when they are the very same numbers.</summary>
    private sealed class ExactComparer : IEqualityComparer<Vector2D>
    {
        public static readonly ExactComparer Instance = new();

        public bool Equals(Vector2D a, Vector2D b) =>
            BitConverter.DoubleToInt64Bits(a.X) == BitConverter.DoubleToInt64Bits(b.X)
            && BitConverter.DoubleToInt64Bits(a.Y) == BitConverter.DoubleToInt64Bits(b.Y);

        public int GetHashCode(Vector2D p) =>
            System.HashCode.Combine(BitConverter.DoubleToInt64Bits(p.X), BitConverter.DoubleToInt64Bits(p.Y));
    }
}
