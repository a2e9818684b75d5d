using Tessera.Pictures.Art;
using Tessera.Pictures.Geometry;
using Tessera.Svg.Colors;
using Tessera.Svg.Shapes;

namespace Tessera.Pictures.Cutting;

/// <summary>How cut pieces become a game's pieces: numbered and put in tray order per step, twins told apart by colour.</summary>
public static class PieceDealing
{
    /// <summary>Numbers a group's pieces in reading order (so the board reads 1, 2, 3 ... from the top left) and shuffles their lines, which is the tray's order.</summary>
    public static List<PiecePlace> Deal(List<(Facet Facet, Rgb Colour)> pieces, int group, int stage, int firstNumber, int firstIndex, Random random)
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
    public static List<PiecePlace> Distinguish(List<PiecePlace> places, Rgb shadow, Rgb light)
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

    /// <summary>The row of reading order a point at height <paramref name="y"/> falls in: pieces are read left to right, a band of 90 units at a time.</summary>
    public static int Band(double y) => (int)Math.Floor(y / 90);
}
