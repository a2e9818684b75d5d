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

    [ThreadStatic] private static MonotoneTriangulator? forThread;

    private readonly VertexRings rings = new();
    private readonly MonotoneSweep sweep = new();
    private readonly List<int> triangles = [];
    private readonly List<int> face = [];
    private readonly List<int> chainOrder = [];
    private readonly List<int> stack = [];
    private bool[] onLeftChain = new bool[64];

    public static MonotoneTriangulator ForThread() => forThread ??= new MonotoneTriangulator();

    /// <summary>The corners of the last region, indexed by <see cref="Triangles"/>.</summary>
    public ReadOnlySpan<Point64> Points => rings.Points;

    /// <summary>Three corner indices per triangle, each triangle counter-clockwise.</summary>
    public List<int> Triangles => triangles;

    /// <param name="region">The rings.</param>
    /// <param name="ringsChecked">The rings are known not to meet, so that check is spared.</param>
    public bool Triangulate(Paths64 region, bool ringsChecked)
    {
        triangles.Clear();
        if (!rings.Load(region, MaxCoordinate, out var doubleArea) || doubleArea <= 0) return false;
        if (!ringsChecked && RingCrossings.ForThread().Any(rings.Points, rings.Next)) return false;
        if (!sweep.Run(rings)) return false;
        var faces = sweep.Faces;
        if (onLeftChain.Length < rings.Count) onLeftChain = new bool[Math.Max(rings.Count, 2 * onLeftChain.Length)];
        for (var f = 0; f + 1 < faces.Count; f++)
        {
            face.Clear();
            for (var i = faces[f]; i < faces[f + 1]; i++) face.Add(sweep.FaceCorners[i]);
            if (!TriangulateMonotone()) return false;
        }
        long covered = 0;
        var p = rings.Points;
        for (var i = 0; i < triangles.Count; i += 3) covered += GridGeometry.Cross(p[triangles[i]], p[triangles[i + 1]], p[triangles[i + 2]]);
        return covered == doubleArea;
    }

    /// <summary>Cuts the y-monotone piece in <see cref="face"/> (counter-clockwise) into triangles.</summary>
    private bool TriangulateMonotone()
    {
        var p = rings.Points;
        var n = face.Count;
        if (n < 3) return false;
        var top = 0;
        var bottom = 0;
        for (var i = 1; i < n; i++)
        {
            if (VertexRings.Above(p[face[i]], p[face[top]])) top = i;
            if (VertexRings.Above(p[face[bottom]], p[face[i]])) bottom = i;
        }
        // Counter-clockwise from the top runs down the left chain to the bottom; the rest is the right chain.
        for (var i = top; i != bottom; i = (i + 1) % n) onLeftChain[face[i]] = true;
        for (var i = bottom; i != top; i = (i + 1) % n) onLeftChain[face[i]] = false;
        onLeftChain[face[bottom]] = true;

        // Both chains in sweep order, merged; a chain that climbs means the piece is not monotone.
        chainOrder.Clear();
        var left = top;
        var right = (top + n - 1) % n;
        chainOrder.Add(face[top]);
        while (chainOrder.Count < n)
        {
            // The left chain ends at the bottom corner; the right chain ends just above it.
            var leftDone = left == bottom;
            var rightDone = right == bottom;
            var takeLeft = rightDone || (!leftDone && VertexRings.Above(p[face[(left + 1) % n]], p[face[right]]));
            int next;
            if (takeLeft)
            {
                left = (left + 1) % n;
                next = face[left];
            }
            else
            {
                next = face[right];
                right = (right + n - 1) % n;
            }
            if (!VertexRings.Above(p[chainOrder[^1]], p[next])) return false;
            chainOrder.Add(next);
        }

        stack.Clear();
        stack.Add(chainOrder[0]);
        stack.Add(chainOrder[1]);
        for (var j = 2; j < n - 1; j++)
        {
            var u = chainOrder[j];
            if (onLeftChain[u] != onLeftChain[stack[^1]])
            {
                for (var k = 0; k + 1 < stack.Count; k++) AddOriented(stack[k], stack[k + 1], u);
                var last = stack[^1];
                stack.Clear();
                stack.Add(last);
                stack.Add(u);
            }
            else
            {
                var last = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                while (stack.Count > 0)
                {
                    var s = stack[^1];
                    var cross = onLeftChain[u] ? GridGeometry.Cross(p[s], p[last], p[u]) : GridGeometry.Cross(p[s], p[u], p[last]);
                    if (cross <= 0) break;
                    if (onLeftChain[u]) Add(s, last, u);
                    else Add(s, u, last);
                    last = s;
                    stack.RemoveAt(stack.Count - 1);
                }
                stack.Add(last);
                stack.Add(u);
            }
        }
        var end = chainOrder[n - 1];
        for (var k = 0; k + 1 < stack.Count; k++) AddOriented(stack[k], stack[k + 1], end);
        return true;
    }

    private void AddOriented(int a, int b, int c)
    {
        var p = rings.Points;
        var cross = GridGeometry.Cross(p[a], p[b], p[c]);
        if (cross > 0) Add(a, b, c);
        else if (cross < 0) Add(a, c, b);
    }

    private void Add(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
