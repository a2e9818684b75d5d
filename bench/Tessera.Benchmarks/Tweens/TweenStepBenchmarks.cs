using BenchmarkDotNet.Attributes;
using Tessera.Engine.Tweens;

namespace Tessera.Benchmarks.Tweens;

/// <summary>
/// One frame of the game's full tween load (1250 running float tweens, the capacity the home screen
/// asks for) stepped by the tween engine, against the same eased values computed and written by a
/// bare loop: the price of the engine's bookkeeping per frame.
/// </summary>
[MemoryDiagnoser]
public class TweenStepBenchmarks
{
    private const int Count = 1250;
    private const float Frame = 1f / 60f;
    private const float Duration = 0.75f;

    private readonly float[] values = new float[Count];
    private readonly float[] elapsed = new float[Count];
    private readonly Action<float>[] setters = new Action<float>[Count];
    private TweenEngine engine = new();

    [GlobalSetup]
    public void Setup()
    {
        engine = new TweenEngine();
        engine.SetCapacity(Count, 50);
        for (var i = 0; i < Count; i++)
        {
            var k = i;
            setters[i] = v => values[k] = v;
            engine.To(() => values[k], setters[i], 1f, Duration).SetLoops(-1, LoopType.Yoyo);
            elapsed[i] = 0f;
        }
    }

    [Benchmark(Baseline = true)]
    public void BareLoop()
    {
        for (var i = 0; i < Count; i++)
        {
            var t = (elapsed[i] += Frame) % (2f * Duration) / Duration;
            if (t > 1f) t = 2f - t;
            setters[i](EaseCurves.Evaluate(Ease.OutQuad, t));
        }
    }

    [Benchmark]
    public void EngineStep() => engine.Update(Frame);
}
