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
    [ThreadStatic] private static TriangleCollector? _forThread;

    private readonly Dictionary<Vector2D, int> _index = new(ExactComparer.Instance);
    private readonly List<Vector2D> _points = [];
    private readonly List<int> _corners = [];

    private int[] _remap = new int[64];

    public static TriangleCollector ForThread() => _forThread ??= new TriangleCollector();

    /// <summary>Adds a mesh whose corners are all distinct, keeping only the corners its triangles use.</summary>
    public void AddMesh(ReadOnlySpan<Point64> points, List<int> triangles)
    {
        if (_remap.Length < points.Length) _remap = new int[Math.Max(points.Length, 2 * _remap.Length)];
        var remap = _remap.AsSpan(0, points.Length);
        remap.Fill(-1);
        foreach (var corner in triangles)
        {
            ref var index = ref remap[corner];
            if (index < 0)
            {
                index = _points.Count;
                _points.Add(ClipperScale.ToPoint(points[corner]));
            }
            _corners.Add(index);
        }
    }

    public void Add(Vector2D a, Vector2D b, Vector2D c)
    {
        _corners.Add(IndexOf(a));
        _corners.Add(IndexOf(b));
        _corners.Add(IndexOf(c));
    }

    /// <summary>The triangles gathered so far; the collector starts empty again.</summary>
    public UserTriangles Take()
    {
        if (_corners.Count == 0)
        {
            Clear();
            return UserTriangles.Empty;
        }
        double minX = double.PositiveInfinity, minY = double.PositiveInfinity;
        double maxX = double.NegativeInfinity, maxY = double.NegativeInfinity;
        foreach (var p in _points)
        {
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }
        var taken = new UserTriangles(_points.ToArray(), _corners.ToArray(), new BoundsD(minX, minY, maxX, maxY));
        Clear();
        return taken;
    }

    private void Clear()
    {
        _index.Clear();
        _points.Clear();
        _corners.Clear();
    }

    private int IndexOf(Vector2D point)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_index, point, out var exists);
        if (!exists)
        {
            slot = _points.Count;
            _points.Add(point);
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
