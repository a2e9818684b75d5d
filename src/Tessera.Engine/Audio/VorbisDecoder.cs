/*
 * Turns a complete Ogg Vorbis byte array into a clip of interleaved 16-bit samples, converting
 * float blocks through Pcm16 until the reader returns zero. Failures surface as
 * InvalidDataException, except running out of memory, which passes through unchanged.
 */
using NVorbis;

namespace Tessera.Engine.Audio;

/// <summary>Decodes a whole Ogg Vorbis file into memory; the game's clips are short enough for that.</summary>
internal static class VorbisDecoder
{
    public static AudioClip Decode(string name, byte[] bytes)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            var samples = new List<short>((int)Math.Clamp(reader.TotalSamples * channels, 0, 1 << 26));
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                for (var i = 0; i < read; i++) samples.Add(Pcm16.FromFloat(buffer[i]));
            }
            // A clip holds whole frames only, so a trailing partial frame is cut: 7 samples in 2
            // channels leave 6.
            var whole = samples.Count - samples.Count % channels;
            return new AudioClip(name, samples.GetRange(0, whole).ToArray(), channels, reader.SampleRate);
        }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException($"not a readable Ogg Vorbis file ({e.Message})", e);
        }
    }
}
