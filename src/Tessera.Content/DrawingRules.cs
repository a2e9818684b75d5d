using System.Globalization;
using Tessera.Game.Puzzle;

namespace Tessera.Content;

/// <summary>
/// The pictures against what the artist drew (Drawings/): every drawn shape larger than a few pixels at 1080
/// pixels across is still there once the picture is cut into pieces (not swallowed by a neighbour's pieces and
/// painted in their colour), and within a chapter no backdrop serves more than five games.
/// </summary>
public sealed class DrawingRules : IContentRules
{
    public const int ViewWidth = 1080;

    /// <summary>A shape counts once this many of its pixels lie wholly inside it.</summary>
    public const int SmallestShape = 12;

    /// <summary>The least share of a shape's pixels that pieces of its own must cover.</summary>
    public const double KeptShare = 0.6;

    public const int MostGamesPerBackdrop = 5;

    /// <summary>Two backdrops whose pixels differ by less than this on average (RGB, 0 to 1) are the same backdrop.</summary>
    public const double SameBackdrop = 0.1;

    private const int BackdropWidth = 36;

    public string Family => "drawing";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var problems = new List<ContentProblem>();
        var facts = StoryFacts.Read(assetsFolder);
        Compare(assetsFolder, "Drawings/Tutorial/prologue.svg", "SVG/Tutorial/prologue_stage.svg", problems);
        for (var c = 1; c <= facts.ReleasedChapters; c++)
        {
            var backdrops = new List<(string File, (double R, double G, double B)[] Pixels)>();
            for (var g = 0; g < facts.GamesPerChapter - 1; g++)
            {
                var drawing = Compare(assetsFolder, Invariant($"Drawings/Chapter_{c}/ch{c}_{g}.svg"), Invariant($"SVG/Chapter_{c}/ch{c}_{g}_stage.svg"), problems);
                if (drawing != null) backdrops.Add((drawing.File, Backdrop(drawing)));
            }
            Compare(assetsFolder, Invariant($"Drawings/Chapter_{c}/ch{c}_hard.svg"), Invariant($"SVG/Chapter_{c}/ch{c}_hard_stage.svg"), problems);
            CheckBackdrops(backdrops, problems);
        }
        return problems;
    }

    /// <summary>Compares one drawing with the pieces of its piece list; gives the drawing when it could be read.</summary>
    public static DrawingDocument? Compare(string assetsFolder, string drawingFile, string pieceListFile, List<ContentProblem> problems)
    {
        var drawing = DrawingDocument.Load(assetsFolder, drawingFile, problems);
        if (drawing == null || !File.Exists(Path.Combine(assetsFolder, pieceListFile))) return drawing;
        // The stage rules report what is wrong with the piece list itself.
        var pieceList = StageDocument.Load(assetsFolder, pieceListFile, []);
        if (pieceList is not { XmlError: null }) return drawing;
        if (pieceList.ViewBox() is not { } box || Math.Abs(box.Width - drawing.Width) > 0.01 || Math.Abs(box.Height - drawing.Height) > 0.01)
        {
            problems.Add(new ContentProblem(drawingFile, 0, "drawing-size", Invariant(
                $"the drawing is {drawing.Width:0.##} by {drawing.Height:0.##} units but {pieceListFile} is not; the pieces were cut from another picture")));
            return drawing;
        }
        foreach (var (shape, share, pixels, x, y) in LostShapes(drawing, Pieces(pieceList)))
            problems.Add(new ContentProblem(drawingFile, 0, "drawing-lost", Invariant(
                $"the drawn shape '{shape}' ({pixels} pixels at {ViewWidth} across, near ({x:0}, {y:0})) is lost in the pieces of {pieceListFile}: pieces of its own cover only {share:0%} of it, the rest went to its neighbours")));
        return drawing;
    }

    /// <summary>The outline of every piece a player places.</summary>
    public static List<IReadOnlyList<(double X, double Y)>> Pieces(StageDocument pieceList) =>
        pieceList.Elements
            .Where(e => e.Tag == "polygon" && StageLines.IsPolygonLine(e.Text) && e["groupIndex"] is not null)
            .Select(e => (IReadOnlyList<(double X, double Y)>)StageDocument.Corners(e["points"]))
            .Where(ring => ring.Count >= 3)
            .ToList();

    /// <summary>
    /// The drawn shapes that the pieces do not keep. Each piece belongs to the drawn shape it mostly covers; a shape
    /// is kept when pieces of its own cover most of its pixels, and lost when it went into its neighbours' pieces
    /// (which then paint it in their colour).
    /// </summary>
    public static List<(string Shape, double Share, int Pixels, double X, double Y)> LostShapes(DrawingDocument drawing, IReadOnlyList<IReadOnlyList<(double X, double Y)>> pieces)
    {
        var scale = ViewWidth / drawing.Width;
        var (w, h) = (ViewWidth, (int)Math.Round(drawing.Height * scale));
        var drawn = new PixelRaster(w, h, scale);
        for (var i = 0; i < drawing.Shapes.Count; i++) drawn.Fill(drawing.Shapes[i].Rings, i);
        var cut = new PixelRaster(w, h, scale);
        for (var i = 0; i < pieces.Count; i++) cut.Fill([pieces[i]], i);

        var overlap = new Dictionary<(int Piece, int Shape), int>();
        for (var p = 0; p < w * h; p++)
        {
            if (cut.Labels[p] < 0 || drawn.Labels[p] < 0) continue;
            var key = (cut.Labels[p], drawn.Labels[p]);
            overlap[key] = overlap.GetValueOrDefault(key) + 1;
        }
        var owner = overlap.GroupBy(o => o.Key.Piece).ToDictionary(g => g.Key, g => g.MaxBy(o => o.Value).Key.Shape);

        var inside = new int[drawing.Shapes.Count];
        var kept = new int[drawing.Shapes.Count];
        var where = new int[drawing.Shapes.Count];
        for (var y = 1; y < h - 1; y++)
        for (var x = 1; x < w - 1; x++)
        {
            var p = y * w + x;
            var label = drawn.Labels[p];
            if (label < 0 || drawn.Labels[p - 1] != label || drawn.Labels[p + 1] != label || drawn.Labels[p - w] != label || drawn.Labels[p + w] != label) continue;
            if (inside[label]++ == 0) where[label] = p;
            if (cut.Labels[p] >= 0 && owner.GetValueOrDefault(cut.Labels[p], -1) == label) kept[label]++;
        }
        var lost = new List<(string, double, int, double, double)>();
        for (var s = 0; s < drawing.Shapes.Count; s++)
        {
            if (inside[s] < SmallestShape) continue;
            var share = kept[s] / (double)inside[s];
            if (share >= KeptShare) continue;
            lost.Add((drawing.Shapes[s].Id, share, inside[s], (where[s] % w + 0.5) / scale, (where[s] / w + 0.5) / scale));
        }
        return lost;
    }

    /// <summary>Flags every game whose backdrop the chapter uses in more than <see cref="MostGamesPerBackdrop"/> games.</summary>
    public static void CheckBackdrops(List<(string File, (double R, double G, double B)[] Pixels)> backdrops, List<ContentProblem> problems)
    {
        foreach (var (file, pixels) in backdrops)
        {
            var same = backdrops.Where(b => b.File != file && Difference(b.Pixels, pixels) < SameBackdrop).Select(b => Path.GetFileNameWithoutExtension(b.File)).ToList();
            if (same.Count + 1 > MostGamesPerBackdrop)
                problems.Add(new ContentProblem(file, 0, "drawing-backdrop", Invariant(
                    $"its backdrop is nearly that of {same.Count} other games ({string.Join(", ", same)}); a backdrop serves at most {MostGamesPerBackdrop} games of a chapter")));
        }
    }

    /// <summary>The backdrop shapes alone, small: enough to see which backdrop a picture stands on.</summary>
    public static (double R, double G, double B)[] Backdrop(DrawingDocument drawing)
    {
        var scale = BackdropWidth / drawing.Width;
        var raster = new PixelRaster(BackdropWidth, (int)Math.Round(drawing.Height * scale), scale);
        for (var i = 0; i < drawing.Shapes.Count; i++)
            if (drawing.Shapes[i].IsBackdrop) raster.Fill(drawing.Shapes[i].Rings, i);
        return raster.Labels.Select((label, p) => label < 0 ? (0.0, 0.0, 0.0) : drawing.Shapes[label].ColourAt((p / raster.Width + 0.5) / scale)).ToArray();
    }

    private static double Difference((double R, double G, double B)[] a, (double R, double G, double B)[] b) =>
        a.Length != b.Length ? double.MaxValue : a.Zip(b).Average(p => Distance(p.First, p.Second));

    private static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
