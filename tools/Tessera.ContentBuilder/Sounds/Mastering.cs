/*
 * Works on a copy, so the caller's array stays unchanged, and runs in a fixed order: centre, fade,
 * then scale to the peak.
 */
namespace Tessera.ContentBuilder.Sounds;

/// <summary>The last steps of every sound: no offset, a set peak level, and (for effects) silent edges.</summary>
public static class Mastering
{
    public static float[] Finish(float[] samples, double peakDecibels, double fadeIn, double fadeOut)
    {
        var result = (float[])samples.Clone();
        var mean = result.Average();
        for (var i = 0; i < result.Length; i++) result[i] -= mean;
        // Fades only after centring, since subtracting the mean later would shift the zeroed
        // edges.
        Fade(result, fadeIn, fadeOut);
        var peak = result.Max(MathF.Abs);
        if (peak > 0)
        {
            // At -6 dB the target is about 0.501, so a peak of 0.8 gives a gain near 0.63.
            var gain = (float)(Math.Pow(10, peakDecibels / 20) / peak);
            for (var i = 0; i < result.Length; i++) result[i] *= gain;
        }
        return result;
    }

    private static void Fade(float[] samples, double fadeIn, double fadeOut)
    {
        // A zero fade gives a count of 0, which skips the loop and its division.
        var inCount = Math.Min(samples.Length, (int)(fadeIn * WaveFile.SampleRate));
        for (var i = 0; i < inCount; i++) samples[i] *= Curve((double)i / inCount);
        var outCount = Math.Min(samples.Length, (int)(fadeOut * WaveFile.SampleRate));
        for (var i = 0; i < outCount; i++) samples[samples.Length - 1 - i] *= Curve((double)i / outCount);
    }

    private static float Curve(double x) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * x));
}
