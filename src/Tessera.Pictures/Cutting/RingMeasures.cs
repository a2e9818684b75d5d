using System.Collections.Concurrent;
using Clipper2Lib;
using Tessera.Svg.Shapes;

namespace Tessera.Pictures.Cutting;

/// <summary>
/// The piece measures the cutter asks of an outline again and again, each taken once per ring: a changed piece always
/// gets a new ring, never a ring changed in place. A whole list can be measured side by side beforehand; the answers
/// are the same as one by one.
/// </summary>
internal sealed class RingMeasures(double cleanStrictness)
{
    private readonly ConcurrentDictionary<Path64, bool> tidy = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<Path64, bool> crossing = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<Path64, (List<(Path64 Part, PieceShapes.Tail Tail)> Tails, int Parts)> blemishes = new(ReferenceEqualityComparer.Instance);

    /// <summary>What the content check asks of a piece: no tail, no pinch, an outline that never meets itself.</summary>
    public bool IsTidy(Path64 ring) => tidy.GetOrAdd(ring, r =>
        PieceShapes.Tails(r).Count == 0 && PieceShapes.PartsWhenEroded(r) == 1 && !CrossesItself(r));

    public bool CrossesItself(Path64 ring) => crossing.GetOrAdd(ring, PieceShapes.CrossesItself);

    /// <summary>The tails the cutter cuts off (stricter than the check) and how many parts the piece falls into when eroded.</summary>
    public (List<(Path64 Part, PieceShapes.Tail Tail)> Tails, int Parts) Blemishes(Path64 ring) => blemishes.GetOrAdd(ring, r =>
        (PieceShapes.TailParts(r, PieceShapes.TailWidth, cleanStrictness), PieceShapes.PartsWhenEroded(r)));

    public void MeasureTidy(IEnumerable<Facet> pieces) => Parallel.ForEach(pieces, p => IsTidy(p.Rings[0]));

    public void MeasureBlemishes(IEnumerable<Facet> pieces) => Parallel.ForEach(pieces, p => Blemishes(p.Rings[0]));
}
