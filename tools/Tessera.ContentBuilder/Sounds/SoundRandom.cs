namespace Tessera.ContentBuilder.Sounds;

/// <summary>SplitMix64: a tiny generator whose sequence for a seed never changes between runtimes.</summary>
public sealed class SoundRandom(long seed)
{
    private ulong state = (ulong)seed;

    public ulong NextBits()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform integer in [0, count).</summary>
    public int Next(int count) => (int)(NextDouble() * count);

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float NextNoise() => (float)(NextDouble() * 2 - 1);
}
