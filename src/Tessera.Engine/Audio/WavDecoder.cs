/*
 * Walks the chunks of a RIFF WAVE byte array until it meets the sound data, which it returns as a
 * clip of 16-bit samples. Decode steps from chunk to chunk, ReadFormat checks the format chunk,
 * and ToPcm16 converts the samples by that format, so the format has to come before the data.
 * Input that cannot be read is refused with InvalidDataException.
 */
using System.Buffers.Binary;

namespace Tessera.Engine.Audio;

/// <summary>
/// Reads RIFF WAVE files: integer PCM of 8, 16, 24 and 32 bits and IEEE float of 32 and 64 bits,
/// plain or in the extensible header. A chunk whose size runs past the end of the file ends the
/// reading there (files cut short by a crashed recorder still play what they hold).
/// </summary>
internal static class WavDecoder
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    private readonly record struct Format(int Code, int Channels, int Rate, int BitsPerSample);

    public static AudioClip Decode(string name, byte[] bytes)
    {
        var data = bytes.AsSpan();
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");

        Format? format = null;
        var position = 12;
        while (position + 8 <= data.Length)
        {
            var id = data.Slice(position, 4);
            var declared = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(position + 4, 4));
            var start = position + 8;
            var available = data.Length - start;
            // The comparison is unsigned because a declared size can exceed int.MaxValue:
            // 0xFFFFFFFF with 100 bytes left gives 100, where casting first would give -1.
            var size = declared > (uint)available ? available : (int)declared;

            if (id.SequenceEqual("fmt "u8))
            {
                // Unlike sound data, a format chunk cut short is not used at all; if no format was
                // read earlier, this leads to the "no format chunk" error below.
                if (size < declared) break;
                format = ReadFormat(data.Slice(start, size));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is not { } f) throw new InvalidDataException("the sound data comes before its format");
                return new AudioClip(name, ToPcm16(data.Slice(start, size), f), f.Channels, f.Rate);
            }
            if (size < declared) break;
            // Chunks are padded to an even length, and the padding byte is not counted in the
            // size: 5 bytes starting at 20 put the next chunk at 26.
            position = start + size + (size & 1);
        }
        throw new InvalidDataException(format == null ? "no format chunk" : "no sound data");
    }

    private static Format ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16) throw new InvalidDataException("the format chunk is too short");
        var code = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (code == ExtensibleFormat)
        {
            // The extensible header keeps the actual format code in the two bytes at offset 24,
            // hence the minimum of 26. That code replaces the marker before the support check.
            if (chunk.Length < 26) throw new InvalidDataException("the extensible format chunk is too short");
            code = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }
        if (channels == 0) throw new InvalidDataException("no channels");
        if (rate <= 0) throw new InvalidDataException($"sample rate {rate}");
        var supported = code switch
        {
            PcmFormat => bits is 8 or 16 or 24 or 32,
            FloatFormat => bits is 32 or 64,
            _ => false,
        };
        if (!supported) throw new InvalidDataException($"format {code} with {bits} bits is not supported");
        return new Format(code, channels, rate, bits);
    }

    private static short[] ToPcm16(ReadOnlySpan<byte> data, Format format)
    {
        var sampleBytes = format.BitsPerSample / 8;
        var frameBytes = sampleBytes * format.Channels;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames, so 4 samples.
        var frames = data.Length / frameBytes;
        var pcm = new short[frames * format.Channels];
        for (var i = 0; i < pcm.Length; i++)
        {
            var sample = data.Slice(i * sampleBytes, sampleBytes);
            // 8-bit samples are unsigned with silence at 128, so 0 becomes -32768 and 255 becomes
            // 32512. The 24-bit and 32-bit integer cases keep the upper 16 bits without rounding.
            // The last arm only meets 64-bit floats, because ReadFormat lets no other remaining
            // pair through.
            pcm[i] = (format.Code, format.BitsPerSample) switch
            {
                (PcmFormat, 8) => (short)((sample[0] - 128) << 8),
                (PcmFormat, 16) => BinaryPrimitives.ReadInt16LittleEndian(sample),
                (PcmFormat, 24) => (short)(sample[1] | (sample[2] << 8)),
                (PcmFormat, 32) => (short)(BinaryPrimitives.ReadInt32LittleEndian(sample) >> 16),
                (FloatFormat, 32) => Pcm16.FromFloat(BinaryPrimitives.ReadSingleLittleEndian(sample)),
                _ => Pcm16.FromFloat((float)BinaryPrimitives.ReadDoubleLittleEndian(sample)),
            };
        }
        return pcm;
    }
}
