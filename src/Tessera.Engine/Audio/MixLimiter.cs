namespace Tessera.Engine.Audio;

/// <summary>
/// Keeps the sum of music and effects inside full scale without the crackle of a hard clip: below
/// <see cref="Knee"/> a sample passes untouched, above it the level bends smoothly towards full scale.
/// </summary>
internal static class MixLimiter
{
    public const float Knee = 0.8f;

    private const float Room = 1f - Knee;

    public static float Apply(float sample)
    {
        var size = MathF.Abs(sample);
        if (size <= Knee) return sample;
        return MathF.CopySign(Knee + Room * MathF.Tanh((size - Knee) / Room), sample);
    }
}
