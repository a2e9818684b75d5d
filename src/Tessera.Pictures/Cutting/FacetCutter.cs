using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Clipper2Lib;
using Tessera.Pictures.Geometry;
using Tessera.Svg.Shapes;

namespace Tessera.Pictures.Cutting;

/// <summary>Smallest piece the cutter makes: its bounds are at least <see cref="Side"/> on each side and it covers at least <see cref="Area"/>.</summary>
public sealed record CutLimits(double Side, double Area);

/// <summary>
/// Cuts visible regions into a given number of hole-free pieces by straight lines, so that the pieces keep
/// the regions' outlines and read as the facets of low-polygon art. Bigger and more detailed regions are
/// cut first; every cut goes across the piece's long axis and is chosen, among a few jittered tries, for
/// the roundest halves. Crumbs too small to hold are merged into the neighbour they share most edge with,
/// and a giant left over once the count is reached is halved while the least piece is merged away (or, where
/// none can go without taking a drawn shape along, kept as a piece more). Last, every thin tail or pinch that
/// the region outlines left is cut off and handed to the neighbour it lies along.
/// </summary>
/// <param name="swallows">
/// How many neighbours in a row a piece that is still untidy may be merged with in one pass when none keeps it tidy.
/// Without a limit a piece with a tail that will not come off can grow across a busy picture one neighbour at a time.
/// </param>
/// <param name="alikeFirst">
/// A crumb, tail or untidy piece joins the neighbour it shares most edge with weighed by how near their colours are,
/// rather than by the edge alone: in a photo's many small facets a crumb of cheek then joins the cheek, not the eye.
/// </param>
public sealed class FacetCutter(Random random, CutLimits limits, int swallows = int.MaxValue, bool alikeFirst = false)
{
    private const int Tries = 7;
    private const double GiantWorth = 3, GiantArea = 4.5;

    /// <summary>Stricter than the check, so a cut piece clears it with room to spare.</summary>
    private const double CleanStrictness = 1.3;

    private readonly RingMeasures measures = new(CleanStrictness);

    /// <summary>The regions as the fewest pieces they can be: holes cut away, crumbs merged.</summary>
    public List<Facet> Prepare(List<Facet> facets)
    {
        var pieces = new List<Facet>();
        foreach (var f in facets) pieces.AddRange(RemoveHoles(f));
        MergeCrumbs(pieces);
        return pieces;
    }

    /// <summary>Cuts prepared pieces (see <see cref="Prepare"/>) into <paramref name="target"/> pieces, all of them clean.</summary>
    public List<Facet> Cut(List<Facet> prepared, int target)
    {
        var pieces = new List<Facet>(prepared);
        for (var pass = 0; pass < 4; pass++)
        {
            pieces = Clean(Grow(pieces, target));
            var scale = Scale.Of(pieces);
            if (pieces.Count >= target && !pieces.Any(scale.IsGiant)) break;
        }
        return pieces;
    }

    /// <summary>
    /// The pieces with every tail and pinch cut off and handed to a neighbour, every crumb merged, every outline that
    /// touches itself untied; what stays untidy joins a tidy piece of its own shape, or has its tails cut off where that
    /// leaves it tidy, or joins any neighbour that keeps it tidy, or has its tails cut off anyway; merged whole into a
    /// neighbour that does not keep it tidy only as the last resort.
    /// </summary>
    public List<Facet> Clean(List<Facet> pieces)
    {
        pieces = new List<Facet>(pieces);
        if (Repair(pieces)) MergeCrumbs(pieces);
        pieces = Tidy(pieces);
        measures.MeasureTidy(pieces);
        var swallowed = 0;
        for (var round = 0; round < pieces.Count; round++)
        {
            var untidy = pieces.FindIndex(p => !IsTidy(p.Rings[0]));
            if (untidy < 0) break;
            // Merged whole, a piece takes its neighbour's drawing along, and a pinched one may swallow one neighbour after another.
            if (MergeIntoNeighbour(pieces, untidy, sameRegion: true, fits: StaysTidy) || Repaired(pieces, untidy) || MergeIntoNeighbour(pieces, untidy, fits: StaysTidy, liking: Liking)) swallowed = 0;
            else if (!RepairPiece(pieces, untidy) && (swallowed++ >= swallows || !MergeIntoNeighbour(pieces, untidy, liking: Liking))) break;
            pieces = Tidy(pieces);
        }
        return pieces;
    }

    /// <summary>
    /// A piece that stays untidy (a pinch no cut-off mends) joined with a touching neighbour, the one most like it first,
    /// and the two cut afresh into two clean halves, each showing the region of the piece it mostly covers; false, and
    /// nothing changed, when no neighbour gives such a cut.
    /// </summary>
    public bool Recut(List<Facet> pieces, Facet piece)
    {
        var box = FacetMeasures.Box(piece);
        var neighbours = pieces
            .Where(n => !ReferenceEquals(n, piece) && Touch(FacetMeasures.Box(n), box))
            .OrderByDescending(n => Alike(piece, n)).ThenBy(pieces.IndexOf)
            .ToList();
        foreach (var neighbour in neighbours)
        {
            var union = Joined(neighbour.Rings, piece.Rings);
            if (union.Count != 1 || union[0].Count != 1 || !TrySplit(new Facet(union[0], neighbour.Region), out var halves)) continue;
            double Shared(Facet half, Facet of) => Outline.Clip(ClipType.Intersection, half.Rings, of.Rings).Sum(Outline.Area);
            var index = Math.Min(pieces.IndexOf(piece), pieces.IndexOf(neighbour));
            pieces.Remove(piece);
            pieces.Remove(neighbour);
            pieces.InsertRange(index, halves.Select(h => new Facet(h.Rings, Shared(h, piece) > Shared(h, neighbour) ? piece.Region : neighbour.Region)));
            return true;
        }
        return false;
    }

    /// <summary>A piece merged into the touching piece (never <paramref name="not"/>) it shares most edge with, weighed by how near their colours are; false when it touches none.</summary>
    public static bool Absorb(List<Facet> pieces, Facet piece, Facet? not = null) => MergeIntoNeighbour(pieces, pieces.IndexOf(piece), not, liking: Alike);

    private static bool Touch(Rect64 a, Rect64 b) => !(a.left > b.right + 1 || a.right < b.left - 1 || a.top > b.bottom + 1 || a.bottom < b.top - 1);

    /// <summary>Whether a piece is what the content check asks: no tail, no pinch, an outline that never meets itself.</summary>
    public bool IsTidy(Facet piece) => IsTidy(piece.Rings[0]);

    /// <summary>
    /// Scales a drawing with more shapes than pieces down to <paramref name="target"/> pieces: the smallest piece joins
    /// the touching piece it shares most edge with, weighed by how near their colours are, and takes on its region;
    /// where no piece touches another, the smallest goes.
    /// </summary>
    public static void Reduce(List<Facet> pieces, int target)
    {
        while (pieces.Count > Math.Max(1, target))
        {
            var order = Enumerable.Range(0, pieces.Count).OrderBy(i => FacetMeasures.Area(pieces[i])).ThenBy(i => i).ToList();
            if (!order.Any(index => MergeIntoNeighbour(pieces, index, liking: Alike))) pieces.RemoveAt(order[0]);
        }
    }

    private Func<Facet, Facet, double>? Liking => alikeFirst ? Alike : null;

    /// <summary>1 for pieces of one colour, falling off as their colours part: a crumb is better lost in a neighbour that looks like it.</summary>
    private static double Alike(Facet a, Facet b)
    {
        var apart = a.Region.Tone.Top.DeltaE(b.Region.Tone.Top) / 8;
        return 1 / (1 + apart * apart);
    }

    private bool IsTidy(Path64 ring) => measures.IsTidy(ring);

    private bool StaysTidy(Paths64 joined, Facet into) => IsTidy(joined[0]);

    /// <summary>
    /// Drops the hair-fine spikes and doubled corners that many unions leave on an outline (well under a pixel,
    /// so neighbours still meet), and unties an outline that still touches or crosses itself into its parts,
    /// each kept as a piece (or merged, when too small to hold), so that no patch of the picture goes missing.
    /// </summary>
    private List<Facet> Tidy(List<Facet> pieces)
    {
        var tidy = new List<Facet>(pieces.Count);
        foreach (var piece in pieces)
        {
            var ring = Clipper.SimplifyPath(piece.Rings[0], 0.08 * Outline.Units, isClosedPath: true);
            // An outline that simplifies to itself keeps its ring, and with it what is known of it.
            var same = piece.Rings.Count == 1 && ring.SequenceEqual(piece.Rings[0]);
            if (same) ring = piece.Rings[0];
            if (ring.Count < 3) tidy.Add(piece);
            else if (!measures.CrossesItself(ring)) tidy.Add(same ? piece : new Facet(new Paths64 { ring }, piece.Region));
            else tidy.AddRange(Untangled(ring).SelectMany(part => RemoveHoles(new Facet(part, piece.Region))));
        }
        if (tidy.Count > pieces.Count) MergeCrumbs(tidy);
        return tidy;
    }

    /// <summary>
    /// The parts of an outline that crosses or touches itself: moved in by a hair, so that parts meeting at a point
    /// come apart, and each moved back out on its own.
    /// </summary>
    private static IEnumerable<Paths64> Untangled(Path64 ring)
    {
        const double hair = 1;
        var even = Clipper.Union(new Paths64 { ring }, FillRule.NonZero);
        var apart = Outline.Clip(ClipType.Union, Clipper.InflatePaths(even, -hair, JoinType.Miter, EndType.Polygon), []);
        return apart.SelectMany(part => Outline.Clip(ClipType.Union, Clipper.InflatePaths(part, hair, JoinType.Miter, EndType.Polygon), []));
    }

    private List<Facet> Grow(List<Facet> pieces, int target)
    {
        var whole = new HashSet<Facet>(ReferenceEqualityComparer.Instance);
        while (pieces.Count < target)
        {
            var order = pieces
                .Select((f, i) => (Index: i, Priority: whole.Contains(f) ? 0 : Priority(f)))
                .Where(p => p.Priority > 0)
                .OrderByDescending(p => p.Priority).ThenBy(p => p.Index)
                .Select(p => p.Index)
                .ToList();
            var split = false;
            foreach (var index in order)
            {
                if (!TrySplit(pieces[index], out var halves))
                {
                    whole.Add(pieces[index]);
                    continue;
                }
                pieces.RemoveAt(index);
                pieces.InsertRange(index, halves);
                split = true;
                break;
            }
            if (!split) break;
        }
        while (pieces.Count > target && MergeSmallest(pieces)) { }
        Balance(pieces, whole);
        return pieces;
    }

    /// <summary>
    /// Evens out a picture whose count was reached with giants left over (a wide sky behind a busy subject):
    /// the biggest piece is halved and the least worth piece merged away, keeping the count where it can, until
    /// no piece is worth more than <see cref="GiantWorth"/> times the mean or larger than <see cref="GiantArea"/> times it.
    /// </summary>
    private void Balance(List<Facet> pieces, HashSet<Facet> whole)
    {
        for (var round = 0; round < pieces.Count; round++)
        {
            var scale = Scale.Of(pieces);
            var giant = pieces.Where(p => !whole.Contains(p) && scale.IsGiant(p)).OrderByDescending(Worth).FirstOrDefault();
            if (giant == null) return;
            var index = pieces.IndexOf(giant);
            if (!TrySplit(giant, out var halves))
            {
                whole.Add(giant);
                continue;
            }
            pieces.RemoveAt(index);
            pieces.InsertRange(index, halves);
            // Without a piece that can go without taking a drawn shape along, the game keeps a piece more.
            for (var extra = halves.Count - 1; extra > 0 && MergeSmallest(pieces); extra--) { }
        }
    }

    /// <summary>The mean piece of a picture, by which a giant is told.</summary>
    private readonly record struct Scale(double Worth, double Area)
    {
        public static Scale Of(List<Facet> pieces) => new(pieces.Average(FacetCutter.Worth), pieces.Average(FacetMeasures.Area));

        public bool IsGiant(Facet piece) => IsGiant(FacetMeasures.Area(piece), piece.Region);

        public bool IsGiant(double area, Region region) => area * region.Tone.Detail > GiantWorth * Worth || area > GiantArea * Area;
    }

    private static double Worth(Facet f) => FacetMeasures.Area(f) * f.Region.Tone.Detail;

    private double Priority(Facet f)
    {
        var (_, _, w, h) = FacetMeasures.Bounds(f);
        if (w < 2 * limits.Side && h < 2 * limits.Side) return 0;
        if (FacetMeasures.Area(f) < 2.2 * limits.Area) return 0;
        return FacetMeasures.Area(f) * f.Region.Tone.Detail / Math.Pow(Math.Max(0.05, Outline.Compactness(f.Rings)), 1.5);
    }

    private IEnumerable<Facet> RemoveHoles(Facet facet)
    {
        if (facet.Rings.Count == 1) return [facet];
        var hole = new Paths64 { facet.Rings[1] };
        var (hx, hy, _, _) = Outline.Axis(hole);
        var (_, _, angle, _) = Outline.Axis(facet.Rings);
        List<Facet>? best = null;
        var bestScore = double.MinValue;
        for (var t = 0; t < Tries; t++)
        {
            var halves = SplitAlong(facet, hx, hy, angle + Math.PI / 2 + (t * Math.PI / Tries));
            var score = Score(halves);
            if (halves.Count >= 2 && score > bestScore) (best, bestScore) = (halves, score);
        }
        return best == null ? [new Facet(new Paths64 { facet.Rings[0] }, facet.Region)] : best.SelectMany(RemoveHoles);
    }

    private bool TrySplit(Facet facet, out List<Facet> halves)
    {
        var (cx, cy, angle, spread) = Outline.Axis(facet.Rings);
        var roundness = Math.Min(0.18, 0.7 * Outline.Compactness(facet.Rings));
        // The cut of try t, drawn from the random sequence in order; wider from the first tries on.
        (double Jitter, double Shift) Draw(int t)
        {
            var wide = t < Tries ? 1 : 2;
            var jitter = (random.NextDouble() - 0.5) * 0.9 * wide;
            return (jitter, (random.NextDouble() - 0.5) * 0.6 * spread * wide);
        }
        List<Facet>? Halves((double Jitter, double Shift) cut)
        {
            var (px, py) = (cx + Math.Cos(angle) * cut.Shift, cy + Math.Sin(angle) * cut.Shift);
            var candidate = SplitAlong(facet, px, py, angle + Math.PI / 2 + cut.Jitter);
            return candidate.Count < 2 || candidate.Any(c => c.Rings.Count > 1 || !Holds(c) || Outline.Compactness(c.Rings) < roundness || !IsClean(c.Rings[0]))
                ? null
                : candidate;
        }
        var best = new List<Facet>();
        var bestScore = double.MinValue;
        void Consider(List<Facet>? candidate)
        {
            if (candidate == null) return;
            var score = Score(candidate);
            if (score > bestScore) (best, bestScore) = (candidate, score);
        }
        // A few cuts near the middle first, judged side by side; when none leaves two clean halves, wider tries.
        var first = Enumerable.Range(0, Tries).Select(Draw).ToArray();
        var judged = new List<Facet>?[Tries];
        Parallel.For(0, Tries, t => judged[t] = Halves(first[t]));
        foreach (var candidate in judged) Consider(candidate);
        for (var t = Tries; t < 4 * Tries && best.Count < 2; t++) Consider(Halves(Draw(t)));
        halves = best;
        return halves.Count >= 2;
    }

    /// <summary>No tail, no pinch.</summary>
    private static bool IsClean(Path64 ring) => PieceShapes.TailParts(ring, PieceShapes.TailWidth, CleanStrictness).Count == 0 && PieceShapes.PartsWhenEroded(ring) == 1;

    /// <summary>
    /// Cuts every tail and pinch off the pieces (where region outlines meet at a sharp angle or run close) and
    /// hands the bits to the neighbours they lie along; true when anything was cut.
    /// </summary>
    private bool Repair(List<Facet> pieces)
    {
        var any = false;
        for (var round = 0; round < 6; round++)
        {
            var changed = false;
            measures.MeasureBlemishes(pieces);
            for (var i = 0; i < pieces.Count; i++) changed |= RepairPiece(pieces, i);
            any |= changed;
            if (!changed) break;
        }
        return any;
    }

    /// <summary>
    /// Cuts the tails and pinches off piece <paramref name="i"/>; a bit that holds as a clean piece of its own stays one,
    /// and so does what the cut parted from the piece where it holds one; the rest go to the neighbours they lie along,
    /// their own region first (a crumb that touches none cleanly is dropped, as in <see cref="MergeCrumbs"/>). True when
    /// anything was cut.
    /// </summary>
    private bool RepairPiece(List<Facet> pieces, int i)
    {
        var piece = pieces[i];
        var (tails, parts) = measures.Blemishes(piece.Rings[0]);
        var cut = new Paths64(tails.Select(t => t.Part));
        if (cut.Count == 0 && parts > 1) cut = Pinches(piece.Rings);
        if (cut.Count == 0) return false;
        var rest = Outline.Clip(ClipType.Difference, piece.Rings, cut).OrderByDescending(Outline.Area).ToList();
        if (rest.Count == 0) return false;
        pieces[i] = new Facet(rest[0], piece.Region);
        var parted = rest.Skip(1).ToList();
        foreach (var bit in parted.Concat(Outline.Clip(ClipType.Intersection, piece.Rings, cut)))
        {
            pieces.Add(new Facet(bit, piece.Region));
            var last = pieces.Count - 1;
            if (Holds(pieces[last]) && IsTidy(bit[0])) continue;
            if (MergeIntoNeighbour(pieces, last, pieces[i], sameRegion: true, fits: StaysTidy)) continue;
            // What the cut parted stays a piece where it holds one, untidy, to be repaired in turn: given to another
            // region, it would take half a shape along.
            if (parted.Contains(bit) && Holds(pieces[last])) continue;
            if (!MergeIntoNeighbour(pieces, last, pieces[i], fits: StaysTidy, liking: Liking) && !MergeIntoNeighbour(pieces, last, pieces[i], liking: Liking) && !Holds(pieces[last]))
                pieces.RemoveAt(last);
        }
        return true;
    }

    /// <summary>Cuts the tails and pinches off piece <paramref name="i"/> where that leaves it tidy; otherwise leaves the pieces as they were.</summary>
    private bool Repaired(List<Facet> pieces, int i)
    {
        var before = pieces.ToList();
        if (RepairPiece(pieces, i) && IsTidy(pieces[i].Rings[0])) return true;
        pieces.Clear();
        pieces.AddRange(before);
        return false;
    }

    /// <summary>The necks of a piece: what an opening by a unit removes.</summary>
    private static Paths64 Pinches(Paths64 rings)
    {
        var depth = PieceShapes.PinchDepth * Outline.Units * 1.2;
        var opened = Clipper.InflatePaths(Clipper.InflatePaths(rings, -depth, JoinType.Round, EndType.Polygon), depth, JoinType.Round, EndType.Polygon);
        return Clipper.Difference(rings, opened, FillRule.NonZero);
    }

    private static double Score(List<Facet> halves)
    {
        if (halves.Count == 0) return double.MinValue;
        var areas = halves.Select(h => Outline.Area(h.Rings)).ToList();
        return halves.Min(h => Outline.Compactness(h.Rings)) * Math.Sqrt(areas.Min() / areas.Max()) / halves.Count;
    }

    private bool Holds(Facet f)
    {
        var (_, _, w, h) = FacetMeasures.Bounds(f);
        return w >= limits.Side && h >= limits.Side && FacetMeasures.Area(f) >= limits.Area;
    }

    private static List<Facet> SplitAlong(Facet facet, double px, double py, double direction)
    {
        const double far = 100000;
        var (dx, dy) = (Math.Cos(direction) * far, Math.Sin(direction) * far);
        var result = new List<Facet>();
        foreach (var side in new[] { 1.0, -1.0 })
        {
            var (nx, ny) = (-dy * side, dx * side);
            var half = Outline.Polygon(px - dx, py - dy, px + dx, py + dy, px + dx + nx, py + dy + ny, px - dx + nx, py - dy + ny);
            result.AddRange(Outline.Clip(ClipType.Intersection, facet.Rings, half).Select(r => new Facet(r, facet.Region)));
        }
        return result;
    }

    /// <summary>Merges every piece too small to hold into a neighbour; a crumb that touches no neighbour cleanly is dropped (it is thinner than a line).</summary>
    private void MergeCrumbs(List<Facet> pieces)
    {
        var index = 0;
        while (index < pieces.Count && pieces.Count > 1)
        {
            if (Holds(pieces[index])) { index++; continue; }
            if (!MergeIntoNeighbour(pieces, index, liking: Liking)) pieces.RemoveAt(index);
            index = 0;
        }
    }

    /// <summary>
    /// Merges the least worth piece that can join a piece of its own region; never one that would take a drawn
    /// shape away, and never into a giant (which would only be halved again).
    /// </summary>
    private static bool MergeSmallest(List<Facet> pieces)
    {
        var scale = Scale.Of(pieces);
        bool Fits(Paths64 union, Facet into) => !scale.IsGiant(Outline.Area(union), into.Region);
        foreach (var index in pieces.Select((p, i) => (Worth: Worth(p), Index: i)).OrderBy(p => p.Worth).ThenBy(p => p.Index).Select(p => p.Index).ToList())
            if (MergeIntoNeighbour(pieces, index, sameRegion: true, fits: Fits)) return true;
        return false;
    }

    /// <summary>
    /// The two pieces as one, closed by a hair so that they still join where their shared edge was rounded a unit
    /// apart. A closing, not a growth: merging the same piece again and again never pushes it past its outline.
    /// </summary>
    private static List<Paths64> Joined(Paths64 a, Paths64 b) =>
        // The same two pieces are tried again and again while the pieces around them change: each pair is joined once.
        JoinedPairs.GetValue(a, _ => new(ReferenceEqualityComparer.Instance)).GetOrAdd(b, other => Join(a, other));

    private static readonly ConditionalWeakTable<Paths64, ConcurrentDictionary<Paths64, List<Paths64>>> JoinedPairs = [];

    private static List<Paths64> Join(Paths64 a, Paths64 b)
    {
        const double hair = 3;
        var grown = Clipper.Union(Clipper.InflatePaths(a, hair, JoinType.Miter, EndType.Polygon), Clipper.InflatePaths(b, hair, JoinType.Miter, EndType.Polygon), FillRule.NonZero);
        return Outline.Clip(ClipType.Union, Clipper.InflatePaths(grown, -hair, JoinType.Miter, EndType.Polygon), []);
    }

    /// <summary>
    /// Joins piece <paramref name="index"/> to the touching piece it shares the longest edge with (never <paramref name="not"/>,
    /// and only where the joined outline <paramref name="fits"/>), preferring its own region.
    /// </summary>
    private static bool MergeIntoNeighbour(List<Facet> pieces, int index, Facet? not = null, bool sameRegion = false, Func<Paths64, Facet, bool>? fits = null,
        Func<Facet, Facet, double>? liking = null)
    {
        var crumb = pieces[index];
        var box = FacetMeasures.Box(crumb);
        var candidates = new List<int>();
        for (var i = 0; i < pieces.Count; i++)
        {
            if (i == index || ReferenceEquals(pieces[i], not) || (sameRegion && pieces[i].Region != crumb.Region)) continue;
            if (!Touch(FacetMeasures.Box(pieces[i]), box)) continue;
            candidates.Add(i);
        }
        // Each neighbour is joined and judged on its own, side by side; the best is then taken in order, as one by one.
        var joins = new (double Shared, Paths64? Union)[candidates.Count];
        Parallel.For(0, candidates.Count, c =>
        {
            var neighbour = pieces[candidates[c]];
            var union = Joined(neighbour.Rings, crumb.Rings);
            if (union.Count != 1 || union[0].Count != 1 || (fits != null && !fits(union[0], neighbour))) return;
            var shared = (Outline.Perimeter(crumb.Rings) + Outline.Perimeter(neighbour.Rings) - Outline.Perimeter(union[0])) / 2;
            if (neighbour.Region == crumb.Region) shared *= 3;
            if (liking != null) shared *= liking(crumb, neighbour);
            joins[c] = (shared, union[0]);
        });
        var best = (Index: -1, Shared: 0.0, Union: (Paths64?)null);
        for (var c = 0; c < candidates.Count; c++)
            if (joins[c].Union != null && joins[c].Shared > best.Shared) best = (candidates[c], joins[c].Shared, joins[c].Union);
        if (best.Index < 0) return false;
        // The joined piece is painted as the larger of the two, so a drawn shape is never recoloured by a smaller neighbour.
        var into = pieces[best.Index];
        pieces[best.Index] = new Facet(best.Union!, FacetMeasures.Area(crumb) > FacetMeasures.Area(into) ? crumb.Region : into.Region);
        pieces.RemoveAt(index);
        return true;
    }
}
