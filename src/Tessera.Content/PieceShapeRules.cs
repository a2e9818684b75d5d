using System.Globalization;
using System.Text.RegularExpressions;
using Clipper2Lib;
using Tessera.Game.Puzzle;
using Tessera.Svg.Colors;
using Tessera.Svg.Shapes;

namespace Tessera.Content;

/// <summary>
/// Every piece a player picks up is clean: its outline never crosses or touches itself, it does not fall into
/// parts when its outline moves in by a unit, it has no part narrower than 6 units that reaches out further
/// than it is wide, it stays within the picture, in the first game group no piece is smaller than 0.05 % of
/// the picture, and no two pieces of one step (a group, or a stage of the hard game) have the same shape and
/// colours too close to tell apart, since the board takes each only at its own place.
/// </summary>
public sealed class PieceShapeRules : IContentRules
{
    /// <summary>Games 0 to 7, the first game group, teach the game with big pieces.</summary>
    public const int FirstGroupGames = 8;

    public const double FirstGroupSmallestShare = 0.0005;

    private static readonly Regex Group = new(@"^group-(\d+)$", RegexOptions.CultureInvariant);

    public string Family => "pieces";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var problems = new List<ContentProblem>();
        var facts = StoryFacts.Read(assetsFolder);
        CheckFile(assetsFolder, "SVG/Tutorial/prologue_stage.svg", firstGroup: true, problems);
        for (var c = 1; c <= facts.ReleasedChapters; c++)
        {
            for (var g = 0; g < facts.GamesPerChapter - 1; g++)
                CheckFile(assetsFolder, string.Create(CultureInfo.InvariantCulture, $"SVG/Chapter_{c}/ch{c}_{g}_stage.svg"), g < FirstGroupGames, problems);
            CheckFile(assetsFolder, string.Create(CultureInfo.InvariantCulture, $"SVG/Chapter_{c}/ch{c}_hard_stage.svg"), firstGroup: false, problems);
        }
        return problems;
    }

    private static void CheckFile(string assetsFolder, string file, bool firstGroup, List<ContentProblem> problems)
    {
        if (!File.Exists(Path.Combine(assetsFolder, file))) return;
        var document = StageDocument.Load(assetsFolder, file, problems);
        if (document is { XmlError: null }) CheckPieceList(document, firstGroup, problems);
    }

    /// <summary>Checks the pieces of one piece list (the stage rules report a list whose layout is broken).</summary>
    public static void CheckPieceList(StageDocument pieceList, bool firstGroup, List<ContentProblem> problems)
    {
        var fills = PieceColours.Fills(pieceList);
        var pieces = pieceList.Elements
            .Where(e => e.Tag == "polygon" && StageLines.IsPolygonLine(e.Text) && Group.IsMatch(e["groupIndex"] ?? ""))
            .Select(e => (Element: e, Ring: Ring(e["points"]), Fill: fills.GetValueOrDefault("." + e["class"], "#000000"), Step: (e["groupIndex"], e["stageIndex"])))
            .Where(p => p.Ring.Count >= 3)
            .ToList();
        var box = pieceList.ViewBox();
        var smallest = box is { } picture ? FirstGroupSmallestShare * picture.Width * picture.Height : 0;
        foreach (var (element, ring, _, _) in pieces)
        {
            void Add(string rule, string message) => problems.Add(pieceList.Problem(element.Line, rule, message));
            if (PieceShapes.CrossesItself(ring)) Add("piece-crossing", "the piece's outline crosses or touches itself");
            else if (PieceShapes.PartsWhenEroded(ring) > 1)
                Add("piece-pinch", string.Create(CultureInfo.InvariantCulture, $"the piece falls into parts when its outline moves in by {PieceShapes.PinchDepth} unit: it is pinched, nearly two pieces"));
            foreach (var tail in PieceShapes.Tails(ring))
                Add("piece-tail", string.Create(CultureInfo.InvariantCulture,
                    $"a tail {tail.Width:0.##} units wide reaches {tail.Reach:0.##} units out near ({tail.X:0.#}, {tail.Y:0.#}); no part narrower than {PieceShapes.TailWidth} reaches out further than it is wide"));
            if (box is { } frame && Overshoot(ring, frame) is > 0 and var past)
                Add("piece-outside", string.Create(CultureInfo.InvariantCulture, $"the piece reaches {past:0.##} units past the edge of the {frame.Width:0.##} × {frame.Height:0.##} picture"));
            var area = Math.Abs(Clipper.Area(ring)) / (PieceShapes.Units * PieceShapes.Units);
            if (firstGroup && area < smallest)
                Add("piece-small", string.Create(CultureInfo.InvariantCulture,
                    $"the piece covers {area:0.#} square units; in the first game group a piece covers at least {FirstGroupSmallestShare:0.##%} of the picture ({smallest:0.#})"));
        }
        foreach (var step in pieces.GroupBy(p => p.Step))
        {
            var members = step.ToList();
            for (var a = 0; a < members.Count; a++)
            for (var b = a + 1; b < members.Count; b++)
            {
                if (!PieceShapes.SameShapeMoved(members[a].Ring, members[b].Ring)) continue;
                var difference = ColourDifference.DeltaE(members[a].Fill, members[b].Fill);
                if (difference < ColourDifference.TellApart)
                    problems.Add(pieceList.Problem(members[b].Element.Line, "piece-twins", string.Create(CultureInfo.InvariantCulture,
                        $"the piece has the shape of the piece on line {members[a].Element.Line} of its step and a colour only ΔE {difference:0.#} from it; a player cannot tell which place takes which")));
            }
        }
    }

    /// <summary>How far the ring reaches past the picture's edges, in picture units (0 when it stays inside).</summary>
    private static double Overshoot(Path64 ring, (double Width, double Height) frame)
    {
        var bounds = Clipper.GetBounds(ring);
        var (width, height) = (frame.Width * PieceShapes.Units, frame.Height * PieceShapes.Units);
        return Math.Max(0, new[] { -bounds.left, -bounds.top, bounds.right - width, bounds.bottom - height }.Max()) / PieceShapes.Units;
    }

    private static Path64 Ring(string? points) =>
        new(StageDocument.Corners(points).Select(c => new Point64((long)Math.Round(c.X * PieceShapes.Units), (long)Math.Round(c.Y * PieceShapes.Units))));
}
