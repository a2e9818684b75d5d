using Clipper2Lib;
using Tessera.Pictures.Art;
using Tessera.Pictures.Cutting;
using Tessera.Pictures.Geometry;
using Tessera.Svg.Colors;
using Tessera.Svg.Shapes;

namespace Tessera.OwnPictures.Puzzles;

/// <summary>
/// Cuts a picture into a normal game of clean pieces along its own outlines: its visible regions, merged where there
/// are more than pieces, halved where there are fewer; the pieces dealt into groups by region, and twins that shading
/// cannot tell apart cut once more, so that they are twins no longer.
/// </summary>
public static class PuzzleCutting
{
    /// <summary>The smallest piece: that of the shipped normal games, since the pieces show at the same size.</summary>
    public static readonly CutLimits Limits = new(14, 150);

    /// <summary>What twins are shaded towards to tell them apart.</summary>
    private static readonly Rgb Shadow = new(0.08, 0.08, 0.12), Light = new(1, 0.98, 0.92);

    private const int CleanRounds = 3, TroubleRounds = 4;

    /// <summary>The regions of the picture as the fewest clean parts they can be (holes cut away, crumbs merged).</summary>
    public static List<Facet> Parts(VisiblePicture picture, Random random) => Cutter(random).Prepare(picture.Facets.ToList());

    /// <summary>
    /// The game of about <paramref name="pieces"/> pieces cut from <paramref name="parts"/> (see <see cref="Parts"/>),
    /// telling <paramref name="progress"/> the share of the cut done after each of its steps (cutting the regions into
    /// pieces is most of it).
    /// </summary>
    /// <exception cref="PictureImportException">the picture does not hold the fewest pieces of a puzzle</exception>
    /// <exception cref="OperationCanceledException">cancelled between two steps</exception>
    public static StagePicture Cut(VisiblePicture picture, List<Facet> parts, int pieces, Random random,
        Action<double>? progress = null, CancellationToken cancel = default)
    {
        var cutter = Cutter(random);
        var prepared = new List<Facet>(parts);
        if (prepared.Count > pieces) FacetCutter.Reduce(prepared, pieces);
        Step(progress, cancel, 0.05);
        var cut = cutter.Cut(prepared, pieces);
        if (cut.Count > ImportRequest.MostPieces) FacetCutter.Reduce(cut, ImportRequest.MostPieces);
        Step(progress, cancel, 0.85);
        cut = Cleaned(cutter, cut);
        Step(progress, cancel, 0.9);
        for (var round = 0; ; round++)
        {
            if (round > 0) Step(progress, cancel, 1 - 0.1 / (round + 1));
            var places = Deal(cut, random);
            // A piece the clean-up left untidy, and a twin shading cannot tell apart, is cut in two: the halves are neither.
            var troubled = Twins(places).Select(t => cut.Single(f => ReferenceEquals(f.Rings[0], t))).Concat(cut.Where(p => !cutter.IsTidy(p))).Distinct().ToList();
            if (troubled.Count == 0 || round == TroubleRounds || cut.Count + troubled.Count > ImportRequest.MostPieces)
            {
                if (places.Count < ImportRequest.FewestPieces)
                    throw new PictureImportException(ImportProblem.TooThin, $"the picture holds only {places.Count} pieces; a puzzle has at least {ImportRequest.FewestPieces}", places.Count);
                return new StagePicture(picture.Width, picture.Height, false, places.Max(p => p.Group) + 1, places);
            }
            var next = new List<Facet>(cut);
            foreach (var piece in troubled.Where(next.Contains))
            {
                var halves = cutter.Cut([piece], 2);
                // A piece that will not halve cleanly is cut afresh together with a neighbour, or else joins the
                // neighbour most like it, and the two are halved in the next round if they need it.
                if (halves.Count < 2 && !cutter.IsTidy(piece) && (cutter.Recut(next, piece) || FacetCutter.Absorb(next, piece) || Trim(cutter, next, piece))) continue;
                next.Remove(piece);
                next.AddRange(halves);
            }
            cut = Cleaned(cutter, next);
        }
    }

    private static void Step(Action<double>? progress, CancellationToken cancel, double done)
    {
        cancel.ThrowIfCancellationRequested();
        progress?.Invoke(done);
        cancel.ThrowIfCancellationRequested();
    }

    /// <summary>
    /// A drawing of a thousand shapes has many pieces with tails that will not come off: one may take one neighbour in a
    /// row, not the whole picture. What joins a neighbour joins one of its colour where it can, as a photo's facets need.
    /// </summary>
    private static FacetCutter Cutter(Random random) => new(random, Limits, swallows: 1, alikeFirst: true);

    /// <summary>
    /// The last resort for a piece nothing else mends, a nub hung on a hair-thin neck: what a disc as wide as a tail
    /// cannot reach is cut off and given to another neighbour; a crumb that touches none but the piece is left out,
    /// a speck of the picture smaller than its outlines.
    /// </summary>
    private static bool Trim(FacetCutter cutter, List<Facet> pieces, Facet piece)
    {
        var reach = (PieceShapes.TailWidth / 2 + 0.5) * Outline.Units;
        var opened = Clipper.InflatePaths(Clipper.InflatePaths(piece.Rings, -reach, JoinType.Round, EndType.Polygon), reach, JoinType.Round, EndType.Polygon);
        var body = Outline.Clip(ClipType.Intersection, piece.Rings, opened);
        if (body is not [{ Count: 1 } ring]) return false;
        var trimmed = new Facet(ring, piece.Region);
        if (!cutter.IsTidy(trimmed)) return false;
        var index = pieces.IndexOf(piece);
        pieces[index] = trimmed;
        foreach (var bit in Outline.Clip(ClipType.Difference, piece.Rings, ring).Select(b => new Facet(b, piece.Region)))
        {
            pieces.Add(bit);
            if (!FacetCutter.Absorb(pieces, bit, not: trimmed)) pieces.Remove(bit);
        }
        return true;
    }

    private static List<Facet> Cleaned(FacetCutter cutter, List<Facet> pieces)
    {
        for (var round = 0; round < CleanRounds && pieces.Any(p => !cutter.IsTidy(p)); round++) pieces = cutter.Clean(pieces);
        return pieces;
    }

    /// <summary>The pieces dealt into groups by region, numbered, and twins shaded apart where shading can.</summary>
    private static List<PiecePlace> Deal(List<Facet> pieces, Random random)
    {
        var located = pieces.Select(f => (Facet: f, Colour: f.Region.Tone.Top, Centre: Outline.Axis(f.Rings))).ToList();
        var groups = RegionGroups.Split(located, PuzzlePlan.Groups(located.Count), p => (p.Centre.X, p.Centre.Y));
        var places = new List<PiecePlace>();
        for (var g = 0; g < groups.Count; g++)
            places.AddRange(PieceDealing.Deal(groups[g].Select(p => (p.Facet, p.Colour)).ToList(), g, 0, 0, places.Count, random));
        return PieceDealing.Distinguish(places, Shadow, Light);
    }

    /// <summary>The outline of every piece that has a twin before it in its group that shading could not tell apart.</summary>
    private static List<Path64> Twins(List<PiecePlace> places)
    {
        var twins = new List<Path64>();
        foreach (var group in places.GroupBy(p => p.Group))
        {
            var members = group.ToList();
            for (var b = 1; b < members.Count; b++)
                if (members.Take(b).Any(a => PieceShapes.SameShapeMoved(a.Outline, members[b].Outline) && ColourDifference.DeltaE(a.Fill, members[b].Fill) < ColourDifference.TellApart))
                    twins.Add(members[b].Outline);
        }
        return twins;
    }
}
