namespace Tessera.Engine.Scheduling;

/// <summary>The context's clock: game time (scaled), unscaled time, frame count, the render interval setting.</summary>
internal sealed class GameClock
{
    /// <summary>Frame steps add up with rounding: something due within this many seconds of now is due now.</summary>
    public const double DueTolerance = 1e-6;

    /// <summary>Game time in seconds; kept in double precision so it stays exact over long sessions.</summary>
    public float time => (float)timeAsDouble;

    public double timeAsDouble { get; private set; }

    public float deltaTime { get; private set; }

    public float unscaledTime => (float)unscaledTimeAsDouble;

    public double unscaledTimeAsDouble { get; private set; }

    public float unscaledDeltaTime { get; private set; }

    public float timeScale { get; set; } = 1f;

    public int frameCount { get; private set; }

    /// <summary>Draw every n-th frame (1: every frame); logic still runs every frame.</summary>
    public int renderFrameInterval
    {
        get => renderInterval;
        set => renderInterval = Math.Max(1, value);
    }

    private int renderInterval = 1;

    /// <summary>Whether the window host draws in the current frame.</summary>
    public bool isRenderFrame => frameCount % renderInterval == 0;

    internal void Advance(float seconds)
    {
        if (seconds < 0f || float.IsNaN(seconds)) seconds = 0f;
        frameCount++;
        unscaledDeltaTime = seconds;
        unscaledTimeAsDouble += seconds;
        deltaTime = seconds * timeScale;
        timeAsDouble += deltaTime;
    }
}
