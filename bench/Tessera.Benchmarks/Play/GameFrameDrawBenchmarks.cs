/*
 * Times the engine drawing a loaded hard game against the same triangles sent in one plain
 * MonoGame call. Setup prepares a save, runs the host until the game is ready, then has Record
 * capture the triangles of one engine pass. Both benchmarks draw into the same offscreen target
 * and end in Finish, which reads a pixel back. The scene is not stepped after Setup, so the
 * recorded triangles keep matching what the engine draws.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Benchmarks.Goals;
using Tessera.Engine.Assets;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Desktop.Rendering;
using Tessera.Engine.Platform;
using Tessera.Game.Screens;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tessera.Benchmarks.Play;

/// <summary>
/// One frame of the game scene with the largest hard board and a full tray, drawn by the engine's pass,
/// against the very triangles that pass sends (recorded once, carried into clip space) drawn straight
/// with MonoGame in one batch. Goal: the engine at most 1.3 times the bare draw. Needs a display.
/// </summary>
public class GameFrameDrawBenchmarks
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly XnaColor[] probe = new XnaColor[1];
    private WindowHost? host;
    private OffscreenTarget? target;
    private BasicEffect? bareEffect;
    private VertexPositionColor[] bareVertices = [];
    private int[] bareIndices = [];
    private string? folder;
    private int batches;

    [GlobalSetup]
    public void Setup()
    {
        var assets = FolderAssetSource.FindDefault();
        folder = PlayStage.PrepareSave(assets);
        var (chapter, group) = PlayStage.LargestHardBoard(assets);
        PlayStage.ResumeHardGameAt(chapter, group);
        host = new WindowHost(new WindowOptions { Size = (Width, Height), VSync = false, FixedDeltaTime = 1f / 60f, ScriptedInput = true },
            assets, new PlainPlatformServices(folder));
        // The handler must be attached before the first step so that it is there when the host
        // starts.
        host.Started += () =>
        {
            Tessera.Game.Data.GameHelper.Configure(host.Context.Assets, host.Context.Platform);
            PlayEntry.LoadData();
            PlayEntry.Start(chapter, PlayStage.HardGameIdx);
        };
        host.Step();
        // Loading may take many frames, so the host is stepped until the stage reports ready. The
        // limit of 2000 steps, with at least 10 seconds of sleep in all, turns a game that never
        // loads into an error instead of a hang.
        for (var i = 0; i < 2000 && !PlayStage.IsReady; i++)
        {
            host.Step();
            Thread.Sleep(5);
        }
        if (!PlayStage.IsReady) throw new InvalidOperationException("the hard game did not load");
        // Sixty steps of 1/60 s let one second of game time pass before the frame is recorded.
        host.Step(60);
        var tray = PlayStage.Controller.pieceImageContainer.GetNumOfPieces();
        Console.WriteLine($"// chapter {chapter} hard game, group {group + 1}: {tray} pieces in the tray");
        target = new OffscreenTarget(host.GraphicsDevice, Width, Height);
        // Record draws through EngineDrawPass, so the target must exist by now.
        Record();
        // World, view and projection stay at their identity defaults, so the recorded clip-space
        // positions pass through unchanged.
        bareEffect = new BasicEffect(host.GraphicsDevice) { VertexColorEnabled = true };
        Console.WriteLine($"// {bareIndices.Length / 3} triangles a frame in {batches} draw calls");
        // One call of each keeps first-use costs out of the measurements.
        BareMonoGame();
        EngineDrawPass();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Graphics objects go before the host that owns their device, and the save folder goes
        // last, once the host is closed.
        bareEffect?.Dispose();
        target?.Dispose();
        host?.Dispose();
        if (folder != null && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public XnaColor BareMonoGame()
    {
        var device = host!.GraphicsDevice;
        target!.Bind(Tessera.Svg.Colors.Color.black);
        // The engine's pass sets device states of its own, so the bare draw sets the ones it
        // relies on each time.
        device.BlendState = BlendState.AlphaBlend;
        device.RasterizerState = RasterizerState.CullNone;
        foreach (var pass in bareEffect!.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, bareVertices, 0, bareVertices.Length, bareIndices, 0, bareIndices.Length / 3);
        }
        return Finish();
    }

    [Benchmark]
    [Goal(Time = 1.3)]
    public XnaColor EngineDrawPass()
    {
        target!.Bind(Tessera.Svg.Colors.Color.black);
        host!.Renderer.Render(host.Context, new ContentArea(0, 0, Width, Height));
        return Finish();
    }

    /// <summary>Draws one frame with the batch recording, and keeps all its triangles as one list in clip space.</summary>
    private void Record()
    {
        var vertices = new List<VertexPositionColor>();
        var indices = new List<int>();
        batches = 0;
        host!.Renderer.Batch.Recording = (batchVertices, batchIndices) =>
        {
            batches++;
            var start = vertices.Count;
            foreach (var v in batchVertices) vertices.Add(new VertexPositionColor(v.Position, v.Color));
            // Each batch numbers its vertices from zero, so its indices are shifted by the
            // vertices already collected. After a first batch of 4 vertices, index 0 of the second
            // becomes 4.
            foreach (var index in batchIndices) indices.Add(start + index);
        };
        EngineDrawPass();
        // The callback is removed so that the measured passes do not pay for copying triangles.
        host.Renderer.Batch.Recording = null;
        bareVertices = [.. vertices];
        bareIndices = [.. indices];
    }

    private XnaColor Finish()
    {
        // The target must be unbound before its pixels can be read. Reading one back waits for the
        // GPU, so its work counts in both times, and the reused probe array avoids an allocation
        // per frame.
        target!.Unbind();
        target.Target.GetData(0, new XnaRectangle(0, 0, 1, 1), probe, 0, 1);
        return probe[0];
    }
}
