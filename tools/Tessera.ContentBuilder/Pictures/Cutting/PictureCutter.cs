using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using Tessera.Pictures.Cutting;
using Tessera.Pictures.Geometry;
using Tessera.Svg.Colors;
using Tessera.Svg.Shapes;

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
            .OrderBy(p => p.Facet.Region.Tone.IsBackdrop).ThenBy(p => Band(p.Center.Y)).ThenBy(p => p.Center.X)
            .ToList();
        var places = new List<PiecePlace>();
        for (var g = 0; g < groupCount; g++)
        {
            var (from, to) = (ordered.Count * g / groupCount, ordered.Count * (g + 1) / groupCount);
            places.AddRange(Deal(ordered.GetRange(from, to - from).Select(p => (p.Facet, p.Colour)).ToList(), g, 0, 0, places.Count, random));
        }
        return new StagePicture(canvas.Width, canvas.Height, false, groupCount, Distinguish(places, shadow, light));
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
        return new StagePicture(canvas.Width, canvas.Height, true, cells.Count, Distinguish(places, shadow, light));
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

    /// <summary>
    /// Two pieces of one step with the same shape (a row of equal windows) must differ in colour enough to be told
    /// apart once their numbers are off, or a player cannot know which place takes which: the later one is lit a
    /// little brighter or dimmer, step by step, until it stands apart from every twin before it.
    /// </summary>
    private static List<PiecePlace> Distinguish(List<PiecePlace> places, Rgb shadow, Rgb light)
    {
        var result = new List<PiecePlace>(places);
        foreach (var step in result.Select((p, i) => (Place: p, Index: i)).GroupBy(p => (p.Place.Group, p.Place.Stage)))
        {
            var members = step.ToList();
            for (var a = 1; a < members.Count; a++)
            {
                var twins = members.Take(a).Where(m => PieceShapes.SameShapeMoved(result[m.Index].Outline, members[a].Place.Outline)).Select(m => result[m.Index].Fill).ToList();
                if (twins.Count == 0) continue;
                var original = Rgb.Hex(members[a].Place.Fill);
                double Apart(string colour) => twins.Min(t => ColourDifference.DeltaE(t, colour));
                var candidates = Enumerable.Range(0, 13)
                    .Select(k => k == 0 ? original : k % 2 == 1 ? original.Mix(light, 0.08 * ((k + 1) / 2)) : original.Mix(shadow, 0.08 * (k / 2)))
                    .Select(c => c.ToHex()).ToList();
                var fill = candidates.FirstOrDefault(c => Apart(c) >= ColourDifference.TellApart + 2) ?? candidates.MaxBy(Apart)!;
                result[members[a].Index] = members[a].Place with { Fill = fill };
            }
        }
        return result;
    }

    private static int Band(double y) => (int)Math.Floor(y / 90);
}
