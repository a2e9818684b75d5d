/*
 * Walks the chunks of a WAV file held in memory, taking the format from fmt and the samples from
 * data, and judges them together after the walk; a malformed file comes back as a problem text
 * with an empty sound.
 */
using System.Buffers.Binary;

namespace Tessera.Content;

/// <summary>The samples of a 16-bit PCM WAV file, or why it is not one.</summary>
public sealed record WaveSound(int SampleRate, int Channels, short[] Samples)
{
    /// <summary>
    /// Samples holds the channels together, so 88200 stereo samples at 44100 Hz last 1 second; the
    /// empty sound divides zero by zero and gives NaN.
    /// </summary>
    public double Seconds => (double)Samples.Length / Channels / SampleRate;

    public static WaveSound Read(byte[] bytes, out string? problem)
    {
        problem = null;
        var empty = new WaveSound(0, 0, []);
        if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            problem = "not a RIFF/WAVE file";
            return empty;
        }
        int sampleRate = 0, channels = 0, bits = 0, format = 0;
        short[]? samples = null;
        var position = 12;
        while (position + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(position, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position + 4));
            var body = position + 8;
            // Adding as long keeps a size near the int limit from wrapping round to a negative sum
            // and passing the test.
            if (size < 0 || (long)body + size > bytes.Length)
            {
                problem = "a chunk runs past the end of the file";
                return empty;
            }
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 14));
            }
            else if (id.SequenceEqual("data"u8))
            {
                samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + i * 2));
            }
            // Chunks are padded to an even length, so one of 5 bytes moves the position on by 6.
            position = body + size + (size & 1);
        }
        // Format 1 is plain PCM. A missing or too short fmt chunk leaves zeros here and fails this
        // test.
        if (format != 1 || bits != 16 || channels < 1 || sampleRate <= 0)
            problem = $"must be 16-bit PCM (format {format}, {bits} bits, {channels} channels, {sampleRate} Hz)";
        else if (samples == null || samples.Length == 0)
            problem = "has no samples";
        return problem == null ? new WaveSound(sampleRate, channels, samples!) : empty;
    }
}
