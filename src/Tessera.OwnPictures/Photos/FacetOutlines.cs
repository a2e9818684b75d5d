using Clipper2Lib;
using NetTopologySuite.Coverage;
using NetTopologySuite.Geometries;
using Tessera.Pictures.Geometry;

namespace Tessera.OwnPictures.Photos;

/// <summary>
/// The outlines of facets that tile a picture, straightened: the steps that triangle sides leave along an edge of the
/// photo are smoothed into the few straight sides a low-poly facet has, each shared side moved alike for both facets, so
/// that the facets still meet without a gap or an overlap.
/// </summary>
public static class FacetOutlines
{
    private static readonly GeometryFactory Factory = new();

    /// <summary>Each facet's parts (outer ring and holes, integer units) straightened within <paramref name="tolerance"/> units.</summary>
    public static List<List<Paths64>> Simplify(IReadOnlyList<List<Paths64>> facets, double tolerance)
    {
        var coverage = facets.Select(parts => (Geometry)Factory.CreateMultiPolygon(parts.Select(Polygon).ToArray())).ToArray();
        var simplified = CoverageSimplifier.Simplify(coverage, tolerance);
        return simplified.Select(g => Outline.Clip(ClipType.Union, Rings(g), [])).ToList();
    }

    private static Polygon Polygon(Paths64 part) =>
        Factory.CreatePolygon(Ring(part[0]), part.Skip(1).Select(Ring).ToArray());

    private static LinearRing Ring(Path64 ring) =>
        Factory.CreateLinearRing(ring.Select(p => new Coordinate(p.X, p.Y)).Append(new Coordinate(ring[0].X, ring[0].Y)).ToArray());

    private static Paths64 Rings(Geometry geometry)
    {
        var rings = new Paths64();
        for (var i = 0; i < geometry.NumGeometries; i++)
        {
            if (geometry.GetGeometryN(i) is not Polygon polygon) continue;
            rings.Add(Path(polygon.Shell));
            rings.AddRange(polygon.Holes.Select(Path));
        }
        return rings;
    }

    private static Path64 Path(LineString ring) =>
        new(ring.Coordinates.Take(ring.NumPoints - 1).Select(c => new Point64((long)Math.Round(c.X), (long)Math.Round(c.Y))));
}
