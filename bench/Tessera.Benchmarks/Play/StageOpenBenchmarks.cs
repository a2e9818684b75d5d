using BenchmarkDotNet.Attributes;
using Svg.Skia;
using Tessera.Benchmarks.Goals;
using Tessera.Engine.Assets;
using Tessera.Game.Data;
using Tessera.Game.Puzzle;
using Tessera.Svg.Import;
using Tessera.Svg.Xml;

namespace Tessera.Benchmarks.Play;

/// <summary>
/// Opening the largest normal game: Tessera imports its board and renders every piece of its first tray,
/// as the stage loaders do (off the main thread); Svg.Skia loads and records the same two documents.
/// Goal: Tessera at most as slow. The opening's frames are measured by OpeningFrames (the "frames" command).
/// </summary>
[MemoryDiagnoser]
public class StageOpenBenchmarks
{
    private string board = "";
    private string pieceList = "";
    private string groupText = "";

    [GlobalSetup]
    public void Setup()
    {
        var assets = FolderAssetSource.FindDefault();
        var folder = PlayStage.PrepareSave(assets);
        var (chapter, game) = PlayStage.LargestNormalGame(assets);
        board = assets.LoadText(StageDocuments.BoardPath(chapter, game))!;
        pieceList = assets.LoadText(StageDocuments.PieceListPath(chapter, game))!;
        groupText = StageLines.GroupText(0);
        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"// chapter {chapter}, game {game + 1}: board {board.Length} characters, piece list {pieceList.Length}");
    }

    [Benchmark(Baseline = true)]
    public object SvgSkiaLoadAndRecord()
    {
        using var boardSvg = new SKSvg();
        using var listSvg = new SKSvg();
        return (boardSvg.FromSvg(board)!.CullRect, listSvg.FromSvg(pieceList)!.CullRect);
    }

    [Benchmark]
    [Goal(Time = 1.0)]
    public int TesseraOpenStage()
    {
        var picture = SvgImporter.Import(StringUtils.FormatXml(board), GameHelper.GetInGameSvgSettings(true));
        var tray = PieceList.Read(pieceList, groupText, GameHelper.GetPieceSvgSettings(OpeningFrames.PieceCanvasScale, true));
        return picture.layers.Count + tray.Pieces.Count;
    }
}
