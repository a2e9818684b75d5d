/*
 * Records what the game plays to a wave file and measures how loud two stretches of it are. The
 * test writes an OpenAL Soft configuration, points the game at it through environment variables,
 * and reads the recording once the process has ended. WaveFile turns the bytes into samples and
 * Loudness reduces a range of them to one number. All files, the game's data included, sit in a
 * temporary folder that Dispose removes.
 */
namespace Tessera.App.Tests.Window;

/// <summary>
/// The game with a sound device (OpenAL Soft writing what it plays to a file): the home music sounds once the
/// home screen is there, and closing the game with its sound open ends cleanly.
/// </summary>
[Trait("Category", "Window")]
public sealed class HomeSoundTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-sound-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [WindowFact]
    public void The_home_music_plays_and_the_game_ends_cleanly_with_its_sound_open()
    {
        var heard = Path.Combine(folder, "heard.wav");
        var config = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(config, $"drivers=wave\n[wave]\nfile={heard}\n");
        var (code, _, error) = GameProcess.Run(["--data-dir", Path.Combine(folder, "data"), "--window", "180x320", "--frames", "420"],
            new Dictionary<string, string> { ["ALSOFT_CONF"] = config, ["ALSOFT_DRIVERS"] = "wave" });
        Assert.True(code == 0, error);
        Assert.DoesNotContain("stopped after an error", error);
        var (rate, samples) = WaveFile(File.ReadAllBytes(heard));
        // Sample indexes are seconds times the rate: this takes the first second, and the next
        // line takes seconds 3 to 5.
        var splash = Loudness(samples, 0, rate);
        var home = Loudness(samples, rate * 3, rate * 5);
        Assert.True(splash < 1e-4, $"the splash is silent (loudness {splash})");
        Assert.True(home > 0.01, $"the home music sounds (loudness {home})");
    }

    /// <summary>The samples of the first channel of a 32-bit float or 16-bit wave file, with its rate.</summary>
    private static (int Rate, float[] Samples) WaveFile(byte[] bytes)
    {
        int channels = 0, rate = 0, bits = 0;
        // The chunks start after the 12-byte RIFF header, and each has an 8-byte head of name and
        // size. The format chunk has to come before the data, as its values are needed to cut the
        // data into samples.
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            var size = BitConverter.ToInt32(bytes, at + 4);
            if (id == "fmt ")
            {
                channels = BitConverter.ToInt16(bytes, at + 10);
                rate = BitConverter.ToInt32(bytes, at + 12);
                bits = BitConverter.ToInt16(bytes, at + 22);
            }
            if (id == "data")
            {
                var width = bits / 8;
                // The declared size is capped at the bytes really present. A frame holds one
                // sample for each channel, so 32-bit stereo takes 4 * 2 = 8 bytes.
                var frames = Math.Min(size, bytes.Length - at - 8) / (width * channels);
                var samples = new float[frames];
                for (var i = 0; i < frames; i++)
                {
                    var offset = at + 8 + i * width * channels;
                    // The offset points at the frame's first channel. Dividing 16-bit values by
                    // 32768 brings them into the same -1 to 1 range as float samples.
                    samples[i] = bits == 32 ? BitConverter.ToSingle(bytes, offset) : BitConverter.ToInt16(bytes, offset) / 32768f;
                }
                return (rate, samples);
            }
            at += 8 + size;
        }
        throw new InvalidDataException("the wave file has no data");
    }

    /// <summary>
    /// Root mean square, so negative and positive samples do not cancel: 0.5 and -0.5 give 0.5. A
    /// range past the end of the recording gives 0, which makes a recording that is too short fail
    /// the music check.
    /// </summary>
    private static double Loudness(float[] samples, int from, int to)
    {
        to = Math.Min(to, samples.Length);
        if (to <= from) return 0;
        double sum = 0;
        for (var i = from; i < to; i++) sum += samples[i] * samples[i];
        return Math.Sqrt(sum / (to - from));
    }
}
