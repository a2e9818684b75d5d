/*
 * Checks that AudioClip turns WAV and Ogg Vorbis bytes into 16-bit samples with the right rate,
 * channels and length. WavBuilder assembles most WAV inputs, while some damaged ones are spelled
 * out byte by byte. Files cut short inside their sample data still give a clip, but a missing or
 * unusable format ends in an InvalidDataException that names the sound. Load is covered too, with
 * its lookup by name in an asset source.
 */
using System.Buffers.Binary;
using Tessera.Engine.Audio;

namespace Tessera.Engine.Tests.Audio;

public class WavDecoderTests
{
    /// <summary>
    /// Columns are label, format tag (1 is PCM, 3 is floating point), bits, bytes and expected
    /// samples. Unsigned 8-bit is centred on 0x80, so 0xFF becomes (255 - 128) × 256 = 32512. Wider
    /// integers are little-endian and keep their top 16 bits: FF 34 12 becomes 0x1234. Floats are
    /// scaled by 32767, rounded and clamped, so 0.5 gives 16384 and 2 gives 32767.
    /// </summary>
    public static TheoryData<string, int, int, byte[], short[]> Encodings => new()
    {
        { "8-bit unsigned", 1, 8, [0x00, 0x80, 0xFF], [-32768, 0, 32512] },
        { "16-bit", 1, 16, [0x00, 0x80, 0x00, 0x00, 0xFF, 0x7F], [-32768, 0, 32767] },
        { "24-bit", 1, 24, [0x00, 0x00, 0x80, 0xFF, 0x34, 0x12], [-32768, 0x1234] },
        { "32-bit", 1, 32, [0x00, 0x00, 0x00, 0x80, 0xFF, 0xFF, 0x34, 0x12], [-32768, 0x1234] },
        { "32-bit float", 3, 32, Floats(-1f, 0.5f, 2f), [-32767, 16384, 32767] },
        { "64-bit float", 3, 64, Doubles(-0.5, 1.0), [-16384, 32767] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Decodes_every_sample_encoding_to_16_bits(string encoding, int format, int bits, byte[] data, short[] expected)
    {
        // The same samples must come out whether the format chunk is plain or in the extensible
        // form.
        foreach (var extensible in new[] { false, true })
        {
            var clip = AudioClip.Decode(encoding, WavBuilder.Build(format, 1, 22050, bits, data, extensible: extensible), ".wav");
            Assert.Equal(expected, clip.Pcm);
            Assert.Equal(22050, clip.frequency);
        }
    }

    [Fact]
    public void Stereo_gives_frames_rate_and_length()
    {
        // A stereo 16-bit frame takes 2 × 2 = 4 bytes, so this is 11025 frames. The samples
        // property counts frames and not single values, which makes the length 1 s.
        var data = new byte[4 * 11025];
        var clip = AudioClip.Decode("stereo", WavBuilder.Build(1, 2, 11025, 16, data), ".wav");
        Assert.Equal(2, clip.channels);
        Assert.Equal(11025, clip.samples);
        Assert.Equal(1f, clip.length, 5);
    }

    [Fact]
    public void Skips_other_chunks_including_their_pad_byte()
    {
        // RIFF chunks with an odd size are followed by a pad byte that the size doesn't count. A
        // reader that ignored it would look for the next chunk one byte too early.
        var wav = WavBuilder.Build(1, 1, 8000, 16, [0x01, 0x00, 0x02, 0x00], chunksBefore: [WavBuilder.OddChunk("LIST", 3), WavBuilder.OddChunk("junk", 1)]);
        Assert.Equal(new short[] { 1, 2 }, AudioClip.Decode("chunks", wav, ".wav").Pcm);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(-1)]
    public void Data_that_runs_past_the_end_plays_what_is_there(int declaredSize)
    {
        var wav = WavBuilder.Build(1, 2, 8000, 16, [1, 0, 2, 0, 3, 0, 4, 0, 5, 0], declaredDataSize: declaredSize);
        var clip = AudioClip.Decode("cut", wav, ".wav");
        // Ten bytes hold two whole stereo frames of 4 bytes, so the fifth value, half a frame, is
        // dropped. The declared size is too large in both cases, as -1 is the largest unsigned
        // 32-bit number.
        Assert.Equal(new short[] { 1, 2, 3, 4 }, clip.Pcm);
    }

    [Fact]
    public void A_chunk_cut_short_before_the_format_stops_the_reader_with_a_clear_error()
    {
        // The LIST chunk declares far more bytes than follow it, so skipping it must end the
        // search instead of reading beyond the array.
        var bytes = "RIFF\0\0\0\0WAVELIST\u0088\u0013\0\0\0\0"u8.ToArray();
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.Decode("broken", bytes, ".wav"));
        Assert.Equal("sound 'broken': no format chunk", error.Message);
    }

    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "not a RIFF WAVE file", "RIFX0000WAVE"u8.ToArray() },
        { "too short", "RIFF"u8.ToArray() },
        { "format 2 with 4 bits is not supported", WavBuilder.Build(2, 1, 8000, 4, [0]) },
        { "format 1 with 12 bits is not supported", WavBuilder.Build(1, 1, 8000, 12, [0, 0]) },
        { "no channels", WavBuilder.Build(1, 0, 8000, 16, []) },
        { "no format chunk", "RIFF\u0004\0\0\0WAVE"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_files_fail_with_the_sounds_name(string reason, byte[] bytes)
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.Decode("Sounds/pop", bytes, ".wav"));
        Assert.StartsWith("sound 'Sounds/pop': ", error.Message);
        // The first column is also the text expected in the message, except for "too short", which
        // only labels its row.
        if (reason != "too short") Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Data_before_format_is_refused()
    {
        var bytes = "RIFF\u000e\0\0\0WAVEdata\u0002\0\0\0\u0001\0"u8.ToArray();
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.Decode("order", bytes, ".wav"));
        Assert.Contains("before its format", error.Message);
    }

    [Fact]
    public void Load_finds_the_clip_by_name_and_reports_a_missing_one()
    {
        var source = new Assets.MemoryAssetSource().Add("Sounds/pop.wav", WavBuilder.Constant16(100, 10));
        Assert.Equal(10, AudioClip.Load(source, "Sounds/pop")!.samples);
        Assert.Null(AudioClip.Load(source, "Sounds/none"));
    }

    [Fact]
    public void Decodes_ogg_vorbis()
    {
        var clip = AudioClip.Decode("tone", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-440hz-8khz.ogg")), ".ogg");
        Assert.Equal((1, 8000), (clip.channels, clip.frequency));
        Assert.Equal(0.1f, clip.length, 2);
        var peak = clip.Pcm.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 15000, 17500);
        // Each period of the tone crosses zero upwards once, so 440 Hz over 0.1 s gives about 44
        // crossings. The margins here and on the peak leave room for lossy coding.
        var upwardCrossings = clip.Pcm.Zip(clip.Pcm.Skip(1)).Count(p => p.First < 0 && p.Second >= 0);
        Assert.InRange(upwardCrossings, 42, 46);
    }

    [Fact]
    public void Broken_ogg_fails_with_a_clear_error()
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.Decode("Music/theme", "OggS not really"u8.ToArray(), ".ogg"));
        Assert.Contains("Music/theme", error.Message);
    }

    /// <summary>
    /// WAV stores numbers little-endian, so the bytes are written in that order whatever the
    /// machine uses.
    /// </summary>
    private static byte[] Floats(params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }

    private static byte[] Doubles(params double[] values)
    {
        var bytes = new byte[values.Length * 8];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteDoubleLittleEndian(bytes.AsSpan(i * 8), values[i]);
        return bytes;
    }
}
