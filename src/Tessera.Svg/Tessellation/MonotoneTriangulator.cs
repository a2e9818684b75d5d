using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Triangulates a region of non-crossing rings wound with the inside on their left (outer rings counter-clockwise,
/// holes clockwise, as Clipper's union gives them). A sweep from the top cuts the region into y-monotone pieces
/// with diagonals, and each piece is cut into triangles in one pass. Every test is exact on the integer grid and the
/// working arrays are kept from shape to shape. It declines (returns false) what it cannot vouch for: rings that
/// touch or cross, coordinates beyond <see cref="MaxCoordinate"/>, or a result whose area is not the region's; the caller
/// then hands the region to Clipper.
/// </summary>
internal sealed class MonotoneTriangulator
{
    /// <summary>Within this every area and in-circle test fits its integer type.</summary>
    public const long MaxCoordinate = 1L << 28;

    [ThreadStatic] private static MonotoneTriangulator? _forThread;

    private readonly VertexRings _rings = new();
    private readonly MonotoneSweep _sweep = new();
    private readonly List<int> _triangles = [];
    private readonly List<int> _face = [];
    private readonly List<int> _chainOrder = [];
    private readonly List<int> _stack = [];
    private bool[] _onLeftChain = new bool[64];

    public static MonotoneTriangulator ForThread() => _forThread ??= new MonotoneTriangulator();

    /// <summary>The corners of the last region, indexed by <see cref="Triangles"/>.</summary>
    public ReadOnlySpan<Point64> Points => _rings.Points;

    /// <summary>Three corner indices per triangle, each triangle counter-clockwise.</summary>
    public List<int> Triangles => _triangles;

    /// <param name="region">The rings.</param>
    /// <param name="ringsChecked">The rings are known not to meet, so that check is spared.</param>
    public bool Triangulate(Paths64 region, bool ringsChecked)
    {
        _triangles.Clear();
        if (!_rings.Load(region, MaxCoordinate, out var doubleArea) || doubleArea <= 0) return false;
        if (!ringsChecked && RingCrossings.ForThread().Any(_rings.Points, _rings.Next)) return false;
        if (!_sweep.Run(_rings)) return false;
        var faces = _sweep.Faces;
        if (_onLeftChain.Length < _rings.Count) _onLeftChain = new bool[Math.Max(_rings.Count, 2 * _onLeftChain.Length)];
        for (var f = 0; f + 1 < faces.Count; f++)
        {
            _face.Clear();
            for (var i = faces[f]; i < faces[f + 1]; i++) _face.Add(_sweep.FaceCorners[i]);
            if (!TriangulateMonotone()) return false;
        }
        long covered = 0;
        var p = _rings.Points;
        for (var i = 0; i < _triangles.Count; i += 3) covered += GridGeometry.Cross(p[_triangles[i]], p[_triangles[i + 1]], p[_triangles[i + 2]]);
        return covered == doubleArea;
    }

    /// <summary>Cuts the y-monotone piece in <see cref="_face"/> (counter-clockwise) into triangles.</summary>
    private bool TriangulateMonotone()
    {
        var p = _rings.Points;
        var n = _face.Count;
        if (n < 3) return false;
        var top = 0;
        var bottom = 0;
        for (var i = 1; i < n; i++)
        {
            if (VertexRings.Above(p[_face[i]], p[_face[top]])) top = i;
            if (VertexRings.Above(p[_face[bottom]], p[_face[i]])) bottom = i;
        }
        // Counter-clockwise from the top runs down the left chain to the bottom; the rest is the right chain.
        for (var i = top; i != bottom; i = (i + 1) % n) _onLeftChain[_face[i]] = true;
        for (var i = bottom; i != top; i = (i + 1) % n) _onLeftChain[_face[i]] = false;
        _onLeftChain[_face[bottom]] = true;

        // Both chains in sweep order, merged; a chain that climbs means the piece is not monotone.
        _chainOrder.Clear();
        var left = top;
        var right = (top + n - 1) % n;
        _chainOrder.Add(_face[top]);
        while (_chainOrder.Count < n)
        {
            // The left chain ends at the bottom corner; the right chain ends just above it.
            var leftDone = left == bottom;
            var rightDone = right == bottom;
            var takeLeft = rightDone || (!leftDone && VertexRings.Above(p[_face[(left + 1) % n]], p[_face[right]]));
            int next;
            if (takeLeft)
            {
                left = (left + 1) % n;
                next = _face[left];
            }
            else
            {
                next = _face[right];
                right = (right + n - 1) % n;
            }
            if (!VertexRings.Above(p[_chainOrder[^1]], p[next])) return false;
            _chainOrder.Add(next);
        }

        _stack.Clear();
        _stack.Add(_chainOrder[0]);
        _stack.Add(_chainOrder[1]);
        for (var j = 2; j < n - 1; j++)
        {
            var u = _chainOrder[j];
            if (_onLeftChain[u] != _onLeftChain[_stack[^1]])
            {
                for (var k = 0; k + 1 < _stack.Count; k++) AddOriented(_stack[k], _stack[k + 1], u);
                var last = _stack[^1];
                _stack.Clear();
                _stack.Add(last);
                _stack.Add(u);
            }
            else
            {
                var last = _stack[^1];
                _stack.RemoveAt(_stack.Count - 1);
                while (_stack.Count > 0)
                {
                    var s = _stack[^1];
                    var cross = _onLeftChain[u] ? GridGeometry.Cross(p[s], p[last], p[u]) : GridGeometry.Cross(p[s], p[u], p[last]);
                    if (cross <= 0) break;
                    if (_onLeftChain[u]) Add(s, last, u);
                    else Add(s, u, last);
                    last = s;
                    _stack.RemoveAt(_stack.Count - 1);
                }
                _stack.Add(last);
                _stack.Add(u);
            }
        }
        var end = _chainOrder[n - 1];
        for (var k = 0; k + 1 < _stack.Count; k++) AddOriented(_stack[k], _stack[k + 1], end);
        return true;
    }

    private void AddOriented(int a, int b, int c)
    {
        var p = _rings.Points;
        var cross = GridGeometry.Cross(p[a], p[b], p[c]);
        if (cross > 0) Add(a, b, c);
        else if (cross < 0) Add(a, c, b);
    }

    private void Add(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }
}
