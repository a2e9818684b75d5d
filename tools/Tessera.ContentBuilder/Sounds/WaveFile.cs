/*
 * Lays out a 44-byte header, then two little-endian bytes per sample, with the RIFF and data sizes
 * both derived from the array length.
 */
using System.Buffers.Binary;

namespace Tessera.ContentBuilder.Sounds;

/// <summary>Encodes mono samples in [-1, 1] as a 16-bit PCM WAV file.</summary>
public static class WaveFile
{
    /// <summary>
    /// Synthesis converts seconds to sample positions with this rate, so the header must carry the
    /// same value to keep pitch and duration.
    /// </summary>
    public const int SampleRate = 22050;
    private const int HeaderSize = 44;

    public static byte[] Encode(float[] samples)
    {
        var bytes = new byte[HeaderSize + samples.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // Leaves out the tag and this field: 100 samples make 244 bytes, so 236 is written.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the cast within range; -1 becomes -32767, so -32768 is never
            // written.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], value);
        }
        return bytes;
    }
}
