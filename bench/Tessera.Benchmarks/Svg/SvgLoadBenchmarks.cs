using BenchmarkDotNet.Attributes;
using Svg.Skia;
using Tessera.Benchmarks.Goals;
using Tessera.Game.Data;
using Tessera.Svg.Import;
using Tessera.Svg.Model;

namespace Tessera.Benchmarks.Svg;

/// <summary>
/// Loading the largest stage picture: Tessera parses, triangulates every fill and outline and builds the shape
/// records; Svg.Skia parses and records its drawing commands. Goals: on one thread Tessera at most as slow, with
/// its worker threads at most half as slow, and allocating at most twice as much either way.
/// </summary>
[MemoryDiagnoser]
public class SvgLoadBenchmarks
{
    private string text = string.Empty;
    private SvgRenderProfile profile = GameHelper.GetInGameSvgSettings(true);

    [GlobalSetup]
    public void Setup()
    {
        var (name, text) = BenchmarkPicture.Largest();
        this.text = text;
        // The board is imported with the profile the game uses for it: the hard game's scale for the hard board.
        profile = GameHelper.GetInGameSvgSettings(isNormalMode: !name.Contains("hard", StringComparison.Ordinal));
        Console.WriteLine($"// picture: {name}, {text.Length} characters");
    }

    [Benchmark(Baseline = true)]
    public object SvgSkiaLoadAndRecord()
    {
        using var svg = new SKSvg();
        return svg.FromSvg(text)!.CullRect;
    }

    [Benchmark]
    [Goal(Time = 1.0, Allocated = 2.0)]
    public int TesseraImportOneThread() => SvgImporter.Import(text, profile, OneThread).layers.Count;

    [Benchmark]
    [Goal(Time = 0.5, Allocated = 2.0)]
    public int TesseraImportWorkers() => SvgImporter.Import(text, profile).layers.Count;

    private static readonly SvgImportOptions OneThread = new() { MaxThreads = 1 };
}
