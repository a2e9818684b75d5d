/*
 * Measures a headless engine frame over a grid of images against a plain loop over the same
 * rectangles. Setup builds both forms side by side, so a change to the grid must reach the nodes
 * and the array alike. Both benchmarks take their point from Pointer, which advances a shared
 * counter, so the pointer moves on every call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;

namespace Tessera.Benchmarks.Engine;

/// <summary>
/// One headless frame of a UI of 2,000 images under a moving mouse (pointer raycast, update
/// registry, canvas layout) against the bare work it stands for: testing the same 2,000 rectangles
/// for the pointer in a flat array.
/// </summary>
[MemoryDiagnoser]
public class FrameLogicBenchmarks
{
    private const int ImageCount = 2000;
    private HeadlessHost host = null!;
    private Rect[] rects = [];
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1080, 1920);
        var canvasNode = new Node("canvas");
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<CanvasScaler>();
        canvasNode.AddComponent<GraphicRaycaster>();
        rects = new Rect[ImageCount];
        for (var i = 0; i < ImageCount; i++)
        {
            var node = new Node($"image{i}", ui: true);
            node.transform.SetParent(canvasNode.transform, false);
            var rect = node.rectTransform!;
            rect.anchoredPosition = new Vector2(i % 40 * 27 - 520, i / 40 * 38 - 940);
            rect.sizeDelta = new Vector2(24, 34);
            node.AddComponent<Image>();
            // Node positions are centres measured from the middle of the screen, while the array
            // holds corners measured from the screen's corner. For image 0, (-520, -940) less half
            // the size (12, 17) plus (540, 960) gives (8, 3).
            rects[i] = new Rect(rect.anchoredPosition - rect.sizeDelta / 2 + new Vector2(540, 960), rect.sizeDelta);
        }
        // This step takes the first frame's work on the new nodes out of the measurement.
        host.Step();
    }

    [Benchmark(Baseline = true)]
    public int BareHitTest()
    {
        var point = Pointer();
        var hit = -1;
        for (var i = 0; i < rects.Length; i++)
        {
            // The loop goes on after a hit, so all the rectangles are tested each time; -1 means
            // none was hit.
            if (rects[i].Contains(point)) hit = i;
        }
        return hit;
    }

    [Benchmark]
    public int EngineFrame()
    {
        var point = Pointer();
        host.PointerMove(point.X, point.Y);
        host.Step();
        return Time.frameCount;
    }

    private Vector2 Pointer()
    {
        frame++;
        return new Vector2(frame * 7 % 1080, frame * 13 % 1920);
    }
}
