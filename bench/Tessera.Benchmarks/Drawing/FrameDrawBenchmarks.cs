using BenchmarkDotNet.Attributes;
using Tessera.Benchmarks.Goals;
using Tessera.Engine.Assets;
using Tessera.Engine.Desktop.Fonts;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Desktop.Rendering;
using Tessera.Engine.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tessera.Benchmarks.Drawing;

/// <summary>
/// One frame of 2,000 images, 200 labels and 50,000 mesh triangles at 1080 x 1920: the engine's
/// draw pass over the node tree against the same primitives drawn straight with MonoGame.
/// Goal: the engine at most 1.1 times the bare draw. Needs a display (run under xvfb-run).
/// Each frame ends by reading one pixel back, so the GPU's work is counted for both.
/// </summary>
public class FrameDrawBenchmarks
{
    private readonly FrameContent content = new();
    private readonly XnaColor[] probe = new XnaColor[1];
    private WindowHost? host;
    private OffscreenTarget? target;
    private BareFrame? bare;

    [GlobalSetup]
    public void Setup()
    {
        var data = Path.Combine(Path.GetTempPath(), "tessera-bench-" + Environment.ProcessId);
        host = new WindowHost(new WindowOptions { Size = (270, 480), VSync = false, FixedDeltaTime = 1f / 60f },
            FolderAssetSource.FindDefault(), new PlainPlatformServices(data));
        host.Started += () => FrameScene.Load(content);
        host.Step(2);
        target = new OffscreenTarget(host.GraphicsDevice, FrameContent.Width, FrameContent.Height);
        bare = new BareFrame(host.GraphicsDevice, content, host.Fonts);
        BareMonoGame();
        EngineDrawPass();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bare?.Dispose();
        target?.Dispose();
        host?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public XnaColor BareMonoGame()
    {
        bare!.Draw(target!, content);
        return Finish();
    }

    [Benchmark]
    [Goal(Time = 1.1)]
    public XnaColor EngineDrawPass()
    {
        target!.Bind(Tessera.Svg.Colors.Color.black);
        host!.Renderer.Render(host.Context, new ContentArea(0, 0, FrameContent.Width, FrameContent.Height));
        return Finish();
    }

    private XnaColor Finish()
    {
        target!.Unbind();
        target.Target.GetData(0, new XnaRectangle(0, 0, 1, 1), probe, 0, 1);
        return probe[0];
    }
}
