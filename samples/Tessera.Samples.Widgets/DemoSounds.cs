using Tessera.Engine.Audio;

namespace Tessera.Samples.Widgets;

/// <summary>The demo's sounds, made in code: a soft two-note chime and a looping chord.</summary>
public static class DemoSounds
{
    private const int Rate = 44100;

    public static AudioClip Chime { get; } = Make("demo-chime", 0.6f, t =>
        Tone(t, 880f, 0f, 0.35f) + Tone(t, 1318.5f, 0.09f, 0.3f));

    /// <summary>Whole periods of every note in 2 s, so the loop has no seam.</summary>
    public static AudioClip Pad { get; } = Make("demo-pad", 2f, t =>
        0.16f * (MathF.Sin(2 * MathF.PI * 220f * t) + MathF.Sin(2 * MathF.PI * 277.5f * t) + MathF.Sin(2 * MathF.PI * 330f * t)));

    private static float Tone(float t, float frequency, float start, float level)
    {
        if (t < start) return 0f;
        var local = t - start;
        var envelope = MathF.Min(1f, local / 0.005f) * MathF.Exp(-local * 7f);
        return level * envelope * MathF.Sin(2 * MathF.PI * frequency * local);
    }

    private static AudioClip Make(string name, float seconds, Func<float, float> wave)
    {
        var frames = (int)(seconds * Rate);
        var pcm = new short[frames];
        for (var i = 0; i < frames; i++) pcm[i] = (short)Math.Clamp(wave(i / (float)Rate) * short.MaxValue, short.MinValue, short.MaxValue);
        return new AudioClip(name, pcm, 1, Rate);
    }
}
