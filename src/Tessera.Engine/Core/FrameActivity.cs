namespace Tessera.Engine.Core;

/// <summary>
/// What moved in the frame, as the stages of the loop report it, and so whether the frame needs drawing.
/// Everything the game shows changes only through code the frame runs: input and its events, behaviours
/// starting, per-frame steps that say they moved something, timers, routines, tweens, work posted to the
/// main thread, scene and resource loads, a screen of a new size, destroys. A frame in which none of that
/// happened would draw the same picture again, so a window host that draws only when needed draws nothing
/// then. A slow ambient motion asks for a few frames a second instead of every one. What moves after the
/// frame's drawing (end-of-frame routines, destroys) is the next frame's.
/// </summary>
internal sealed class FrameActivity
{
    /// <summary>Frames a second that mean every frame.</summary>
    public const float EveryFrame = float.PositiveInfinity;

    /// <summary>Frame steps add up with rounding: a draw due within this many seconds is due now.</summary>
    private const double DueTolerance = 1e-4;

    private float nextFrameRate;
    private bool pastDraw;
    private double lastDrawTime = double.NegativeInfinity;

    /// <summary>How many frames a second what happened in this frame needs drawn: 0 when nothing moved.</summary>
    public float Rate { get; private set; }

    /// <summary>Something changed what is drawn: this frame draws (or the next, once this one is drawn).</summary>
    public void Moved() => Needs(EveryFrame);

    /// <summary>Something changed, and showing it needs this many frames a second.</summary>
    public void Needs(float framesPerSecond)
    {
        if (pastDraw) nextFrameRate = Math.Max(nextFrameRate, framesPerSecond);
        else if (framesPerSecond > Rate) Rate = framesPerSecond;
    }

    internal void BeginFrame()
    {
        Rate = nextFrameRate;
        nextFrameRate = 0f;
        pastDraw = false;
    }

    /// <summary>
    /// Closes what this frame's drawing shows and tells whether the frame at <paramref name="now"/> (unscaled
    /// seconds) needs drawing: when something moved in it, or when an ambient motion has waited its interval
    /// since the last frame drawn. The first frame always draws.
    /// </summary>
    internal bool CloseForDrawing(double now)
    {
        pastDraw = true;
        if (Rate <= 0f) return double.IsNegativeInfinity(lastDrawTime);
        return float.IsPositiveInfinity(Rate) || now - lastDrawTime + DueTolerance >= 1.0 / Rate;
    }

    internal void Drawn(double now) => lastDrawTime = now;
}
