using Tessera.Engine.Assets;

namespace Tessera.Engine.Audio;

/// <summary>
/// A decoded sound: 16-bit PCM frames, interleaved by channel. Loaded once by resource name and
/// played by any number of players; nothing changes it afterwards.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Extensions tried in order when a clip is loaded by name.</summary>
    public static readonly string[] Extensions = [".ogg", ".wav"];

    public AudioClip(string name, short[] pcm, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip needs at least one channel");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "a clip needs a positive sample rate");
        if (pcm.Length % channels != 0) throw new ArgumentException("the samples do not fill whole frames", nameof(pcm));
        this.name = name;
        Pcm = pcm;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }

    /// <summary>The interleaved samples: frame f, channel c is at f * channels + c.</summary>
    public short[] Pcm { get; }

    public int channels { get; }

    /// <summary>Frames per second.</summary>
    public int frequency { get; }

    /// <summary>The number of frames (samples per channel).</summary>
    public int samples => Pcm.Length / channels;

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>The clip named <paramref name="name"/> (Ogg Vorbis or WAV), or null when the source has neither.</summary>
    public static AudioClip? Load(IAssetSource source, string name)
    {
        foreach (var extension in Extensions)
        {
            var bytes = source.LoadBytes(name, extension);
            if (bytes != null) return Decode(name, bytes, extension);
        }
        return null;
    }

    /// <summary>Decodes a file's bytes by its extension; broken data throws <see cref="InvalidDataException"/> naming the clip.</summary>
    public static AudioClip Decode(string name, byte[] bytes, string extension)
    {
        try
        {
            return extension.ToLowerInvariant() switch
            {
                ".wav" => WavDecoder.Decode(name, bytes),
                ".ogg" => VorbisDecoder.Decode(name, bytes),
                _ => throw new InvalidDataException($"'{extension}' is not a sound format the game reads"),
            };
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"sound '{name}': {e.Message}", e);
        }
    }
}
