using Clipper2Lib;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Triangulates a region made by Clipper (outer rings and holes, none crossing) into user-space triangles: by the
/// sweep of <see cref="MonotoneTriangulator"/> where it can vouch for the region, else by Clipper.
/// </summary>
internal static class RegionTriangulator
{
    // Triangle areas may differ from the ring area by rounding; anything beyond this share means triangles overlap or are missing.
    private const double AreaTolerance = 0.002;

    // The most corners the strips are cut for.
    private const int StripCorners = 5_000;

    /// <summary>Adds the region's triangles to <paramref name="output"/>; returns whether the library's triangulation had to be replaced.</summary>
    /// <param name="region">The rings.</param>
    /// <param name="output">Where the triangles go.</param>
    /// <param name="delaunay">Whether the triangles are flipped into the Delaunay ones.</param>
    /// <param name="ringsChecked">The rings are known not to meet, so that check is spared.</param>
    /// <param name="gate">Asked before Clipper is given the region; <see cref="CornerGate"/> when none is given.</param>
    public static bool Triangulate(Paths64 region, TriangleCollector output, bool delaunay, bool ringsChecked = false, IClipperGate? gate = null)
    {
        if (region.Count == 0) return false;
        var mesh = MonotoneTriangulator.ForThread();
        if (mesh.Triangulate(region, ringsChecked))
        {
            if (delaunay) DelaunayFlipper.ForThread().Flip(mesh.Points, mesh.Triangles);
            output.AddMesh(mesh.Points, mesh.Triangles);
            return false;
        }
        (gate ?? CornerGate.Instance).Admit(region, "shape");
        var expected = Math.Abs(Clipper.Area(region));
        if (expected == 0) return false;
        var result = Clipper.Triangulate(region, out var triangles, delaunay);
        if (result == TriangulateResult.success && Math.Abs(TriangleArea(triangles) - expected) <= expected * AreaTolerance + 1)
        {
            foreach (var triangle in triangles)
            {
                if (triangle.Count != 3) continue;
                output.Add(ClipperScale.ToPoint(triangle[0]), ClipperScale.ToPoint(triangle[1]), ClipperScale.ToPoint(triangle[2]));
            }
            return false;
        }
        // The strips cost the corners' count squared.
        TooComplexException.ThrowIfTooMany(region, "shape", StripCorners);
        var strips = new List<Vector2D>();
        StripTriangulator.Triangulate(region, strips);
        for (var i = 0; i + 2 < strips.Count; i += 3) output.Add(strips[i], strips[i + 1], strips[i + 2]);
        return true;
    }

    private static double TriangleArea(Paths64 triangles)
    {
        var sum = 0.0;
        foreach (var triangle in triangles) sum += Math.Abs(Clipper.Area(triangle));
        return sum;
    }
}
