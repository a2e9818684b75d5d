using Clipper2Lib;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Tessellation;

/// <summary>Clipper works on integers: user units are multiplied by this factor on the way in and divided on the way out.</summary>
internal static class ClipperScale
{
    public const double Factor = 1024;

    /// <summary>
    /// The farthest a corner may lie from the origin, in user units after its transform: on the grid that is 2^30, where
    /// the products of the geometry's tests still fit in 64 bits. A picture is thousands of units across.
    /// </summary>
    public const double MaxUserCoordinate = (1 << 30) / Factor;

    /// <summary>The points carried by <paramref name="transform"/> onto the integer grid, repeats dropped.</summary>
    /// <exception cref="OffGridException">a point lies beyond <see cref="MaxUserCoordinate"/>, or is not a number</exception>
    public static Path64 ToPath(IReadOnlyList<Vector2D> points, Matrix2D transform)
    {
        var path = new Path64(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            var p = transform.Apply(points[i]);
            if (!(Math.Abs(p.X) <= MaxUserCoordinate && Math.Abs(p.Y) <= MaxUserCoordinate))
                throw new OffGridException($"a corner lies at ({p.X:G4}, {p.Y:G4}), beyond ±{MaxUserCoordinate} user units");
            var q = new Point64(Math.Round(p.X * Factor), Math.Round(p.Y * Factor));
            if (path.Count == 0 || path[^1] != q) path.Add(q);
        }
        while (path.Count > 1 && path[0] == path[^1]) path.RemoveAt(path.Count - 1);
        return path;
    }

    public static Vector2D ToPoint(Point64 p) => new(p.X / Factor, p.Y / Factor);
}
