using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using Tessera.Pictures.Cutting;
using Tessera.Pictures.Geometry;

namespace Tessera.ContentBuilder.Pictures.Cutting;

/// <summary>Cuts a drawn canvas into the pieces of a game and deals them into groups (and, in the hard game, stages).</summary>
public static class PictureCutter
{
    public static readonly CutLimits NormalLimits = new(14, 150);
    public static readonly CutLimits HardLimits = new(12, 130);

    /// <summary>The first game group teaches the game: no piece there is smaller than 0.05 % of the picture (with room to spare).</summary>
    public static readonly CutLimits FirstGroupLimits = new(16, 0.0006 * PictureLayouts.NormalWidth * PictureLayouts.NormalHeight);

    /// <summary>A normal game: <paramref name="pieceCount"/> pieces in <paramref name="groupCount"/> groups, the subject first, the background last.</summary>
    public static StagePicture CutNormal(Canvas canvas, int pieceCount, int groupCount, CutLimits limits, Random random, Rgb shadow, Rgb light)
    {
        var cutter = new FacetCutter(random, limits);
        var (_, facets) = RegionComposer.Compose(canvas.Paints, RegionComposer.Frame(0, 0, canvas.Width, canvas.Height));
        var pieces = cutter.Cut(cutter.Prepare(facets), pieceCount);
        var shader = new FacetShader(random, shadow, light);
        var ordered = pieces
            .Select(f => (Facet: f, Colour: shader.Colour(f), Center: Outline.Axis(f.Rings)))
            .OrderBy(p => p.Facet.Region.Tone.IsBackdrop).ThenBy(p => PieceDealing.Band(p.Center.Y)).ThenBy(p => p.Center.X)
            .ToList();
        var places = new List<PiecePlace>();
        for (var g = 0; g < groupCount; g++)
        {
            var (from, to) = (ordered.Count * g / groupCount, ordered.Count * (g + 1) / groupCount);
            places.AddRange(PieceDealing.Deal(ordered.GetRange(from, to - from).Select(p => (p.Facet, p.Colour)).ToList(), g, 0, 0, places.Count, random));
        }
        return new StagePicture(canvas.Width, canvas.Height, false, groupCount, PieceDealing.Distinguish(places, shadow, light));
    }

    /// <summary>
    /// The hard game: the scene is cut along <paramref name="cells"/> (one per group); each cell is cut into
    /// about <paramref name="piecesPerCell"/> pieces and halved into stage 0 (background first) and stage 1.
    /// </summary>
    public static StagePicture CutHard(Canvas canvas, IReadOnlyList<(double X, double Y, double W, double H)> cells, int piecesPerCell, Random random, Rgb shadow, Rgb light)
    {
        var (_, facets) = RegionComposer.Compose(canvas.Paints, RegionComposer.Frame(0, 0, canvas.Width, canvas.Height));
        var shader = new FacetShader(random, shadow, light);
        var places = new List<PiecePlace>();
        for (var g = 0; g < cells.Count; g++)
        {
            var frame = RegionComposer.Frame(cells[g].X, cells[g].Y, cells[g].W, cells[g].H);
            var inCell = facets.SelectMany(f => Outline.Clip(ClipType.Intersection, f.Rings, frame).Select(r => new Facet(r, f.Region))).ToList();
            var cutter = new FacetCutter(random, HardLimits);
            var pieces = cutter.Cut(cutter.Prepare(inCell), piecesPerCell)
                .Select(f => (Facet: f, Colour: shader.Colour(f), Center: Outline.Axis(f.Rings)))
                .OrderBy(p => !p.Facet.Region.Tone.IsBackdrop).ThenBy(p => p.Center.Y).ThenBy(p => p.Center.X)
                .ToList();
            var half = pieces.Count / 2;
            var first = PieceDealing.Deal(pieces.Take(half).Select(p => (p.Facet, p.Colour)).ToList(), g, 0, 0, places.Count, random);
            places.AddRange(first);
            places.AddRange(PieceDealing.Deal(pieces.Skip(half).Select(p => (p.Facet, p.Colour)).ToList(), g, 1, first.Count, places.Count, random));
        }
        return new StagePicture(canvas.Width, canvas.Height, true, cells.Count, PieceDealing.Distinguish(places, shadow, light));
    }
}
