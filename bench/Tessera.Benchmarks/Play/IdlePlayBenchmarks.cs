using BenchmarkDotNet.Attributes;
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Screens;

namespace Tessera.Benchmarks.Play;

/// <summary>
/// Frames of idle play in the largest normal game (the stage open, the pointer resting over the board,
/// nothing touched): the whole frame's logic in the headless host. Goal: 0 bytes allocated a frame,
/// so a game at rest never wakes the garbage collector. The baseline is a frame of an empty engine.
/// </summary>
[MemoryDiagnoser]
public class IdlePlayBenchmarks
{
    private HeadlessHost? empty;
    private HeadlessHost? game;
    private string? folder;

    [GlobalSetup]
    public void Setup()
    {
        empty = new HeadlessHost();
        var assets = FolderAssetSource.FindDefault();
        folder = PlayStage.PrepareSave(assets);
        var (chapter, gameIdx) = PlayStage.LargestNormalGame(assets);
        game = new HeadlessHost(1080, 1920, assets, new PlainPlatformServices(folder));
        GameHelper.Configure(assets, game.Context.Platform);
        PlayEntry.LoadData();
        PlayEntry.Start(chapter, gameIdx);
        for (var i = 0; i < 5000 && !PlayStage.IsReady; i++)
        {
            game.Step();
            Thread.Sleep(1);
        }
        if (!PlayStage.IsReady) throw new InvalidOperationException("the stage did not load");
        game.PointerMove(540f, 1200f);
        game.Step(300);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (folder != null && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int EmptyEngineFrame()
    {
        empty!.Step();
        return empty.Context.Errors.Count;
    }

    [Benchmark]
    public int IdlePlayFrame()
    {
        game!.Step();
        return game.Context.Errors.Count;
    }
}
