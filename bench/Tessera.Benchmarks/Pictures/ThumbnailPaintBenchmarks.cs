/*
 * Compares two ways of showing progress on a list thumbnail: importing the picture again, or
 * repainting one that is kept. Setup finds a stage picture, imports it once with the list profile
 * and marks every other piece as complete. Both benchmarks then apply that same progress record,
 * refresh a mesh and return its index count. The kept picture and its mesh belong together, since
 * the mesh is built from that very picture.
 */
using BenchmarkDotNet.Attributes;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Services.Pictures;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Xml;

namespace Tessera.Benchmarks.Pictures;

/// <summary>
/// A list thumbnail brought up to date with the player's progress: painting the picture it already holds from the
/// progress record, against importing the stage picture afresh and painting that. Half the pieces are placed.
/// Goal: painting at least 20 times faster.
/// </summary>
[MemoryDiagnoser]
public class ThumbnailPaintBenchmarks
{
    private readonly SvgRenderProfile profile = GameHelper.GetListSvgSettings();
    private string text = string.Empty;
    private GameProgress progress = null!;
    private SvgPicture painted = null!;
    private SvgPictureMesh paintedMesh = null!;

    [GlobalSetup]
    public void Setup()
    {
        text = LargestNormalStage();
        painted = SvgImporter.Import(StringUtils.FormatXml(text), profile);
        paintedMesh = new SvgPictureMesh(painted);
        progress = GameProgress.CreateNew();
        // Several fill shapes can carry the same piece index, so the indices are made distinct
        // before half of them are taken.
        var pieces = painted.shapes.Where(s => s.type == SvgShapeType.Fill).Select(s => s.pieceIndex).Distinct().ToList();
        // Even positions are taken, not even piece indices: of five pieces, the first, third and
        // fifth are placed.
        foreach (var piece in pieces.Where((_, i) => i % 2 == 0)) progress.CompletedPiece![piece] = "#c86432";
    }

    [Benchmark(Baseline = true)]
    public int ImportAfresh()
    {
        // Formatting and parsing the text are part of the measured cost, as is building a new mesh
        // below.
        var picture = SvgImporter.Import(StringUtils.FormatXml(text), profile);
        ProgressPainting.Paint(picture, progress);
        var mesh = new SvgPictureMesh(picture);
        mesh.Refresh(Color.white);
        return mesh.TriangleIndexCount;
    }

    [Benchmark]
    public int PaintFromProgress()
    {
        // The progress never changes between calls, so each call repaints the same pieces with the
        // same colours.
        ProgressPainting.Paint(painted, progress);
        paintedMesh.Refresh(Color.white);
        return paintedMesh.TriangleIndexCount;
    }

    /// <summary>
    /// Climbs from the program's folder towards the root until an assets/SVG folder yields a match,
    /// so it works from a nested build folder. File length in bytes decides which picture is
    /// largest.
    /// </summary>
    private static string LargestNormalStage()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var folder = Path.Combine(dir.FullName, "assets", "SVG");
            if (!Directory.Exists(folder)) continue;
            var largest = Directory.GetFiles(folder, "ch*_stage.svg", SearchOption.AllDirectories)
                .Where(f => !Path.GetFileName(f).Contains("hard", StringComparison.Ordinal) && !Path.GetFileName(f).Contains("group", StringComparison.Ordinal))
                .OrderByDescending(f => new FileInfo(f).Length).FirstOrDefault();
            // A folder without a matching picture does not end the search; the climb goes on with
            // its parent.
            if (largest != null) return File.ReadAllText(largest);
        }
        throw new InvalidOperationException("the thumbnail benchmark needs the built assets/SVG stage pictures");
    }
}
