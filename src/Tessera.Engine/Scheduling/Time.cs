/*
 * Looks up the current EngineContext's GameClock on every access, so nothing is cached here.
 */
using Tessera.Engine.Core;

namespace Tessera.Engine.Scheduling;

/// <summary>The current context's clock.</summary>
public static class Time
{
    private static GameClock Clock => EngineContext.Current.Clock;

    public static float time => Clock.time;

    public static double timeAsDouble => Clock.timeAsDouble;

    public static float deltaTime => Clock.deltaTime;

    public static float unscaledTime => Clock.unscaledTime;

    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;

    public static int frameCount => Clock.frameCount;

    public static float timeScale
    {
        get => Clock.timeScale;
        // Takes effect at the next Advance; this frame's deltaTime is already computed.
        set => Clock.timeScale = value;
    }

    public static int renderFrameInterval
    {
        get => Clock.renderFrameInterval;
        // Values below 1 are stored as 1; with 3, frames 3, 6 and 9 are drawn.
        set => Clock.renderFrameInterval = value;
    }
}
