/*
 * Writes WAV bytes in memory so that decoder tests can control the header fields, including wrong
 * ones. Build lays down the RIFF header, optional extra chunks, the format chunk and the data
 * chunk in that order, and Constant16 goes through it. OddChunk makes the extra chunks that a
 * caller passes to Build.
 */
using System.Buffers.Binary;

namespace Tessera.Engine.Tests.Audio;

/// <summary>Builds small WAV files by hand for the decoder tests.</summary>
internal static class WavBuilder
{
    /// <summary>
    /// The arguments are not checked, so a test can ask for zero channels or a data size that
    /// differs from the bytes written.
    /// </summary>
    public static byte[] Build(int format, int channels, int rate, int bits, byte[] data, int? declaredDataSize = null, bool extensible = false, byte[][]? chunksBefore = null)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(0);
        writer.Write("WAVE"u8);
        foreach (var chunk in chunksBefore ?? []) writer.Write(chunk);
        writer.Write("fmt "u8);
        // The extensible size of 40 is the 16 basic bytes, a 2-byte length field and the 22 bytes
        // it announces.
        writer.Write(extensible ? 40 : 16);
        writer.Write((ushort)(extensible ? 0xFFFE : format));
        writer.Write((ushort)channels);
        writer.Write(rate);
        // Integer division also applies to the frame size below: 4-bit mono gives 4 / 8 = 0.
        writer.Write(rate * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write((ushort)bits);
        if (extensible)
        {
            writer.Write((ushort)22);
            writer.Write((ushort)bits);
            writer.Write(0);
            writer.Write((ushort)format);
            writer.Write(new byte[14]);
        }
        writer.Write("data"u8);
        writer.Write(declaredDataSize ?? data.Length);
        writer.Write(data);
        writer.Flush();
        var bytes = stream.ToArray();
        // The RIFF size is known only now, so it replaces the zero written at offset 4; it leaves
        // out the first 8 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>A chunk the decoder must skip: id, odd size, payload and its pad byte.</summary>
    public static byte[] OddChunk(string id, int size)
    {
        var chunk = new byte[8 + size + (size & 1)];
        System.Text.Encoding.ASCII.GetBytes(id).CopyTo(chunk, 0);
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(4), size);
        return chunk;
    }

    /// <summary>A 16-bit mono clip that holds one value, to watch the gain of what comes out.</summary>
    public static byte[] Constant16(short value, int frames, int rate = 44100)
    {
        var data = new byte[frames * 2];
        for (var i = 0; i < frames; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), value);
        return Build(1, 1, rate, 16, data);
    }
}
