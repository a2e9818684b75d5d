using Clipper2Lib;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Tessellation;

/// <summary>One contour of an element on Clipper's integer grid, shared by its fill and its stroke.</summary>
internal readonly record struct GridContour(Path64 Path, bool Closed)
{
    public static List<GridContour> Of(IReadOnlyList<Contour> contours, Matrix2D transform)
    {
        var grid = new List<GridContour>(contours.Count);
        foreach (var contour in contours) grid.Add(new GridContour(ClipperScale.ToPath(contour.Points, transform), contour.Closed));
        return grid;
    }
}
