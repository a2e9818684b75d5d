namespace Tessera.Engine.Core;

/// <summary>The context's clock: game time (scaled), unscaled time, frame count, the render interval setting.</summary>
public sealed class GameClock
{
    public float time { get; private set; }

    public float deltaTime { get; private set; }

    public float unscaledTime { get; private set; }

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
        unscaledTime += seconds;
        deltaTime = seconds * timeScale;
        time += deltaTime;
    }
}
