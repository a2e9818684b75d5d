using Clipper2Lib;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate;
using Tessera.OwnPictures.Puzzles;
using Tessera.Pictures.Art;
using Tessera.Pictures.Cutting;
using Tessera.Pictures.Geometry;

namespace Tessera.OwnPictures.Photos;

/// <summary>
/// A photo as a low-poly picture: points placed along its edges, where the colour changes, and spread over its flat
/// areas; their Delaunay triangulation; each triangle in the mean colour of the photo under it; and neighbouring
/// triangles of nearly the same colour merged into facets. Where the photo is transparent there is no facet.
/// </summary>
public static class LowPoly
{
    /// <summary>Neighbours closer in colour than this (ΔE) always become one facet.</summary>
    public const double SameColour = 7;

    /// <summary>
    /// Points in all: far more triangles than pieces, so that facet outlines follow the photo's edges; the facets are then
    /// merged down to <see cref="FacetsPerPiece"/> per piece, the closest in colour first, and the cutter takes it from there.
    /// </summary>
    public const int PointCount = 2400;

    public const double FacetsPerPiece = 1;

    /// <summary>How far (picture units) a facet's outline may be straightened from the triangles' steps, the same on both sides of every shared edge.</summary>
    public const double Straightness = 6;

    /// <summary>A triangle under less of the photo than this is transparent.</summary>
    private const double LeastCover = 0.5;

    /// <exception cref="PictureImportException">the photo is transparent all over, or too long and thin</exception>
    public static VisiblePicture Of(WorkImage image, int pieces, Random random)
    {
        var (width, height, scale) = PictureFrame.Fit(image.Width, image.Height);
        var points = Points(image, PointCount, random);
        var builder = new DelaunayTriangulationBuilder();
        builder.SetSites(points.Select(p => new Coordinate(p.X, p.Y)).ToList());
        var corners = new Dictionary<(double, double), int>();
        var triangles = new List<(int A, int B, int C)>();
        foreach (var t in builder.GetSubdivision().GetTriangleCoordinates(false))
        {
            int Corner(Coordinate c) => corners.TryGetValue((c.X, c.Y), out var i) ? i : corners[(c.X, c.Y)] = corners.Count;
            triangles.Add((Corner(t[0]), Corner(t[1]), Corner(t[2])));
        }
        var at = corners.OrderBy(c => c.Value).Select(c => c.Key).ToArray();
        var colours = triangles.Select(t => Sample(image, at[t.A], at[t.B], at[t.C])).ToArray();
        var areas = triangles.Select(t => Math.Max(1e-6, Math.Abs(Cross(at[t.A], at[t.B], at[t.C])) / 2)).ToArray();
        var facets = Merge(triangles, colours, areas, (int)Math.Round(pieces * FacetsPerPiece));
        var toUnits = scale * Outline.Units;
        Point64 Unit((double X, double Y) p) => new(Math.Round(p.X * toUnits), Math.Round(p.Y * toUnits));
        var shapes = facets
            .Select(facet => Outline.Clip(ClipType.Union, new Paths64(facet.Triangles.Select(i => new Path64 { Unit(at[triangles[i].A]), Unit(at[triangles[i].B]), Unit(at[triangles[i].C]) })), []))
            .ToList();
        var simplified = FacetOutlines.Simplify(shapes, Straightness * Outline.Units);
        var visible = new List<(int, Tone, List<Paths64>)>();
        for (var f = 0; f < facets.Count; f++)
            if (simplified[f].Count > 0) visible.Add((visible.Count, VisiblePicture.Flat(facets[f].Colour), simplified[f]));
        if (visible.Count == 0) throw new PictureImportException(ImportProblem.NothingToFill, "the photo is transparent all over");
        var (regions, all) = RegionComposer.Regions(visible);
        return new VisiblePicture(regions, all, width, height);
    }

    /// <summary>
    /// Points on the ridges of the photo's edges first, strongest first and no two closer than a spacing, so that triangle
    /// sides run along the edges; then a jittered grid over the flat rest, wider apart; and the corners and sides of the
    /// frame, so that the triangles cover the whole photo.
    /// </summary>
    private static List<(double X, double Y)> Points(WorkImage image, int count, Random random)
    {
        var (w, h) = (image.Width, image.Height);
        var spacing = Math.Sqrt((double)w * h / count);
        var alongEdges = spacing * 0.7;
        var taken = new SpacedPoints(w, h, alongEdges);
        var points = new List<(double X, double Y)>();
        void Add(double x, double y, double apart)
        {
            if (!taken.FarFromAll(x, y, apart)) return;
            taken.Add(x, y);
            points.Add((x, y));
        }
        var sideX = Math.Max(1, (int)Math.Round(w / alongEdges));
        var sideY = Math.Max(1, (int)Math.Round(h / alongEdges));
        for (var i = 0; i <= sideX; i++) { Add(i * (double)w / sideX, 0, 0); Add(i * (double)w / sideX, h, 0); }
        for (var j = 1; j < sideY; j++) { Add(0, j * (double)h / sideY, 0); Add(w, j * (double)h / sideY, 0); }
        foreach (var k in image.Ridges(0.08))
        {
            if (points.Count >= count * 0.7) break;
            Add(k % w + 0.5, k / w + 0.5, alongEdges);
        }
        var flat = spacing * 1.5;
        for (var y = flat / 2; y < h; y += flat)
            for (var x = flat / 2; x < w; x += flat)
                Add(Math.Clamp(x + (random.NextDouble() - 0.5) * flat * 0.6, 0, w), Math.Clamp(y + (random.NextDouble() - 0.5) * flat * 0.6, 0, h), flat * 0.6);
        return points;
    }

    /// <summary>The mean colour of the pixels whose centres lie in the triangle (its middle's pixel when none does), weighted by their cover; null where the photo is transparent.</summary>
    private static Rgb? Sample(WorkImage image, (double X, double Y) a, (double X, double Y) b, (double X, double Y) c)
    {
        double r = 0, g = 0, bl = 0, cover = 0;
        var count = 0;
        var (x0, x1) = ((int)Math.Floor(Math.Min(a.X, Math.Min(b.X, c.X))), (int)Math.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X))));
        var (y0, y1) = ((int)Math.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))), (int)Math.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y))));
        var area = Cross(a, b, c);
        void Take(int k)
        {
            var weight = image.Cover[k];
            r += image.Red[k] * weight;
            g += image.Green[k] * weight;
            bl += image.Blue[k] * weight;
            cover += weight;
            count++;
        }
        for (var y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
            {
                var p = (x + 0.5, y + 0.5);
                var (u, v, s) = (Cross(b, c, p), Cross(c, a, p), Cross(a, b, p));
                if (area > 0 ? u >= 0 && v >= 0 && s >= 0 : u <= 0 && v <= 0 && s <= 0) Take(y * image.Width + x);
            }
        if (count == 0)
        {
            var (mx, my) = ((int)((a.X + b.X + c.X) / 3), (int)((a.Y + b.Y + c.Y) / 3));
            Take(Math.Clamp(my, 0, image.Height - 1) * image.Width + Math.Clamp(mx, 0, image.Width - 1));
        }
        return cover / count < LeastCover ? null : new Rgb(r / cover, g / cover, bl / cover);
    }

    private static double Cross((double X, double Y) a, (double X, double Y) b, (double X, double Y) p) =>
        (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private sealed record LowPolyFacet(List<int> Triangles, Rgb Colour);

    /// <summary>
    /// Neighbouring triangles merged into facets, the two facets closest in colour first, while they are within
    /// <see cref="SameColour"/> of each other or there are more facets than <paramref name="most"/>.
    /// </summary>
    private static List<LowPolyFacet> Merge(List<(int A, int B, int C)> triangles, Rgb?[] colours, double[] areas, int most)
    {
        var sides = new Dictionary<(int, int), int>();
        var touching = Enumerable.Range(0, triangles.Count).Select(_ => new HashSet<int>()).ToArray();
        for (var t = 0; t < triangles.Count; t++)
        {
            if (colours[t] == null) continue;
            var (a, b, c) = triangles[t];
            foreach (var side in new[] { (Math.Min(a, b), Math.Max(a, b)), (Math.Min(b, c), Math.Max(b, c)), (Math.Min(c, a), Math.Max(c, a)) })
            {
                if (!sides.Remove(side, out var u))
                {
                    sides[side] = t;
                }
                else if (colours[u] != null)
                {
                    touching[t].Add(u);
                    touching[u].Add(t);
                }
            }
        }
        // Colours summed weighted by area, so that a facet's colour is the mean of the photo over it.
        var sum = colours.Select((c, t) => c is { } rgb ? (R: rgb.R * areas[t], G: rgb.G * areas[t], B: rgb.B * areas[t], N: areas[t]) : (R: 0.0, G: 0.0, B: 0.0, N: 0.0)).ToArray();
        var parent = Enumerable.Range(0, triangles.Count).ToArray();
        var version = new int[triangles.Count];
        int Find(int t) => parent[t] == t ? t : parent[t] = Find(parent[t]);
        Rgb Mean(int f) => new(sum[f].R / sum[f].N, sum[f].G / sum[f].N, sum[f].B / sum[f].N);
        var queue = new PriorityQueue<(int F, int G, int VersionF, int VersionG), (double, int, int)>();
        void Offer(int f, int g) => queue.Enqueue((f, g, version[f], version[g]), (Mean(f).DeltaE(Mean(g)), Math.Min(f, g), Math.Max(f, g)));
        for (var t = 0; t < triangles.Count; t++)
            foreach (var u in touching[t].Where(u => u > t)) Offer(t, u);
        var facets = colours.Count(c => c != null);
        while (queue.TryDequeue(out var pair, out var priority))
        {
            var (f, g) = (pair.F, pair.G);
            if (parent[f] != f || parent[g] != g || version[f] != pair.VersionF || version[g] != pair.VersionG) continue;
            if (priority.Item1 >= SameColour && facets <= most) break;
            (sum[f], parent[g]) = ((sum[f].R + sum[g].R, sum[f].G + sum[g].G, sum[f].B + sum[g].B, sum[f].N + sum[g].N), f);
            touching[f].UnionWith(touching[g]);
            touching[f].RemoveWhere(n => Find(n) == f);
            var around = touching[f].Select(Find).Distinct().ToList();
            touching[f] = [.. around];
            version[f]++;
            facets--;
            foreach (var n in around) Offer(f, n);
        }
        return Enumerable.Range(0, triangles.Count)
            .Where(t => colours[t] != null)
            .GroupBy(Find)
            .Select(group => new LowPolyFacet(group.ToList(), Mean(group.Key)))
            .ToList();
    }
}
