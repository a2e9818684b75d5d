namespace Tessera.ContentBuilder.Sounds;

/// <summary>
/// The instruments: each adds one note into a sample buffer. All are soft: sine-based partials,
/// slow attacks for pads, short attacks with long decays for plucked and bell notes.
/// </summary>
public static class Voices
{
    private const float TwoPi = MathF.PI * 2;

    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>A warm pad: two slightly detuned sine voices with a faint octave and twelfth, raised-cosine attack and release.</summary>
    public static void Pad(float[] buffer, double start, double length, float frequency, float amplitude, double attack, double release)
    {
        var first = (int)(start * WaveFile.SampleRate);
        var count = (int)((length + release) * WaveFile.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index < 0 || index >= buffer.Length) continue;
            var t = (double)i / WaveFile.SampleRate;
            var envelope = t < attack ? RaisedCosine(t / attack)
                : t < length ? 1.0
                : 1.0 - RaisedCosine((t - length) / release);
            var phase = TwoPi * frequency * (float)t;
            var tone = MathF.Sin(phase * 0.9985f) + MathF.Sin(phase * 1.0015f)
                + 0.28f * MathF.Sin(phase * 2.001f) + 0.07f * MathF.Sin(phase * 3f);
            buffer[index] += (float)(amplitude * envelope * 0.4 * tone);
        }
    }

    /// <summary>A plucked note: harmonics that die away faster the higher they are, like a soft harp or kalimba.</summary>
    public static void Pluck(float[] buffer, double start, float frequency, float amplitude, double decay)
    {
        Partials(buffer, start, frequency, amplitude, decay, [1f, 2f, 3f, 4f, 5f], [1f, 0.42f, 0.18f, 0.08f, 0.04f], 1.8f);
    }

    /// <summary>
    /// A soft lead, like a wooden flute: a sine with a little of its octave and twelfth, a breathy attack, a
    /// gentle vibrato that grows in on long notes, and a short release.
    /// </summary>
    public static void Lead(float[] buffer, double start, double length, float frequency, float amplitude)
    {
        const double attack = 0.05, release = 0.14;
        var first = (int)(start * WaveFile.SampleRate);
        var count = (int)((length + release) * WaveFile.SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            var t = (double)i / WaveFile.SampleRate;
            var vibrato = 1 + 0.004 * Math.Min(1, Math.Max(0, (t - 0.25) / 0.4)) * Math.Sin(2 * Math.PI * 5.2 * t);
            phase += 2 * Math.PI * frequency * vibrato / WaveFile.SampleRate;
            if (index < 0 || index >= buffer.Length) continue;
            var envelope = t < attack ? RaisedCosine(t / attack)
                : t < length ? 1 - 0.25 * Math.Min(1, (t - attack) / Math.Max(attack, length))
                : 0.75 * (1 - RaisedCosine((t - length) / release));
            var tone = Math.Sin(phase) + 0.22 * Math.Sin(2 * phase) + 0.06 * Math.Sin(3 * phase);
            buffer[index] += (float)(amplitude * envelope * tone);
        }
    }

    /// <summary>A small bell: inharmonic partials with a bright, quickly fading top.</summary>
    public static void Bell(float[] buffer, double start, float frequency, float amplitude, double decay)
    {
        Partials(buffer, start, frequency, amplitude, decay, [1f, 2.76f, 5.4f, 8.93f], [1f, 0.34f, 0.12f, 0.05f], 2.6f);
    }

    /// <summary>A round bass note: a sine with a touch of its octave, gently decaying.</summary>
    public static void Bass(float[] buffer, double start, float frequency, float amplitude, double decay)
    {
        Partials(buffer, start, frequency, amplitude, decay, [1f, 2f], [1f, 0.22f], 1.2f, attack: 0.03);
    }

    /// <summary>Band-limited noise whose brightness follows a sweep: the soft breath of a page turning.</summary>
    public static void Breath(float[] buffer, double start, double length, float amplitude, float fromCutoff, float toCutoff, SoundRandom random)
    {
        var first = (int)(start * WaveFile.SampleRate);
        var count = (int)(length * WaveFile.SampleRate);
        float low = 0, band = 0;
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index < 0 || index >= buffer.Length) continue;
            var x = (double)i / count;
            var cutoff = fromCutoff + (toCutoff - fromCutoff) * (float)x;
            var f = 2 * MathF.Sin(MathF.PI * cutoff / WaveFile.SampleRate);
            low += f * band;
            var high = random.NextNoise() - low - 0.7f * band;
            band += f * high;
            var envelope = Math.Sin(Math.PI * x);
            buffer[index] += (float)(amplitude * envelope * envelope * band);
        }
    }

    private static void Partials(float[] buffer, double start, float frequency, float amplitude, double decay,
        float[] ratios, float[] levels, float brightDecay, double attack = 0.004)
    {
        var first = (int)(start * WaveFile.SampleRate);
        var count = (int)(decay * 7 * WaveFile.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index < 0 || index >= buffer.Length) continue;
            var t = (float)i / WaveFile.SampleRate;
            var onset = t < attack ? (float)RaisedCosine(t / attack) : 1f;
            var sum = 0f;
            for (var k = 0; k < ratios.Length; k++)
            {
                var partialFrequency = frequency * ratios[k];
                if (partialFrequency > WaveFile.SampleRate * 0.45f) break;
                var partialDecay = (float)decay / (1f + brightDecay * k);
                sum += levels[k] * MathF.Exp(-t / partialDecay) * MathF.Sin(TwoPi * partialFrequency * t);
            }
            buffer[index] += amplitude * onset * sum;
        }
    }

    private static double RaisedCosine(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));
}
