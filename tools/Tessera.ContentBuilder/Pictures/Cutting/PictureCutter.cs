using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using Tessera.ContentBuilder.Pictures.Geometry;

namespace Tessera.ContentBuilder.Pictures.Cutting;

/// <summary>Cuts a drawn canvas into the pieces of a game and deals them into groups (and, in the hard game, stages).</summary>
public static class PictureCutter
{
    public static readonly CutLimits NormalLimits = new(14, 150);
    public static readonly CutLimits HardLimits = new(12, 130);

    /// <summary>A normal game: <paramref name="pieceCount"/> pieces in <paramref name="groupCount"/> groups, the subject first, the background last.</summary>
    public static StagePicture CutNormal(Canvas canvas, int pieceCount, int groupCount, Random random, Rgb shadow, Rgb light)
    {
        var cutter = new FacetCutter(random, NormalLimits);
        var pieces = cutter.Cut(Simplest(canvas, cutter, pieceCount), pieceCount);
        var shader = new FacetShader(random, shadow, light);
        var ordered = pieces
            .Select(f => (Facet: f, Colour: shader.Colour(f), Center: Outline.Axis(f.Rings)))
            .OrderBy(p => p.Facet.Region.Tone.IsBackdrop).ThenBy(p => Band(p.Center.Y)).ThenBy(p => p.Center.X)
            .ToList();
        var places = new List<PiecePlace>();
        for (var g = 0; g < groupCount; g++)
        {
            var (from, to) = (ordered.Count * g / groupCount, ordered.Count * (g + 1) / groupCount);
            places.AddRange(Deal(ordered.GetRange(from, to - from).Select(p => (p.Facet, p.Colour)).ToList(), g, 0, 0, places.Count, random));
        }
        return new StagePicture(canvas.Width, canvas.Height, false, groupCount, places);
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
            var first = Deal(pieces.Take(half).Select(p => (p.Facet, p.Colour)).ToList(), g, 0, 0, places.Count, random);
            places.AddRange(first);
            places.AddRange(Deal(pieces.Skip(half).Select(p => (p.Facet, p.Colour)).ToList(), g, 1, first.Count, places.Count, random));
        }
        return new StagePicture(canvas.Width, canvas.Height, true, cells.Count, places);
    }

    /// <summary>
    /// The canvas's regions as pieces, leaving out the least worth shapes (small details, faint glints) for
    /// as long as the picture has more regions than the game has pieces: a left-out shape simply is not
    /// painted, so every outline stays clean.
    /// </summary>
    private static List<Facet> Simplest(Canvas canvas, FacetCutter cutter, int pieceCount)
    {
        var frame = RegionComposer.Frame(0, 0, canvas.Width, canvas.Height);
        var paints = canvas.Paints.ToList();
        while (true)
        {
            var (regions, facets) = RegionComposer.Compose(paints, frame);
            var prepared = cutter.Prepare(facets);
            if (prepared.Count <= pieceCount || regions.Count <= 2) return prepared;
            var least = prepared.GroupBy(f => f.Region.PaintIndex)
                .Where(g => g.Key > 0)
                .OrderBy(g => g.Sum(f => Outline.Area(f.Rings)) * g.First().Region.Tone.Detail).ThenBy(g => g.Key)
                .First().Key;
            paints.RemoveAt(least);
        }
    }

    /// <summary>Numbers a group's pieces in reading order (so the board reads 1, 2, 3 ... from the top left) and shuffles their lines, which is the tray's order.</summary>
    private static List<PiecePlace> Deal(List<(Facet Facet, Rgb Colour)> pieces, int group, int stage, int firstNumber, int firstIndex, Random random)
    {
        var numbered = pieces
            .Select(p => (p.Facet, p.Colour, Center: Outline.Axis(p.Facet.Rings)))
            .OrderBy(p => Band(p.Center.Y)).ThenBy(p => p.Center.X)
            .Select((p, i) => (p.Facet, p.Colour, Number: firstNumber + i))
            .ToList();
        for (var i = numbered.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (numbered[i], numbered[j]) = (numbered[j], numbered[i]);
        }
        return numbered.Select((p, i) => new PiecePlace(p.Facet.Rings[0], p.Colour.ToHex(), group, stage, p.Number, firstIndex + i)).ToList();
    }

    private static int Band(double y) => (int)Math.Floor(y / 90);
}
