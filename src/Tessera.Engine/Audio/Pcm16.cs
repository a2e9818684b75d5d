namespace Tessera.Engine.Audio;

/// <summary>Conversions between float samples in [-1, 1] and 16-bit PCM.</summary>
internal static class Pcm16
{
    public static short FromFloat(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        var scaled = MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
        return (short)scaled;
    }

    public static float ToFloat(short sample) => sample / (float)short.MaxValue;
}
