using Tessera.Game.Data;

namespace Tessera.Content;

/// <summary>
/// The music loops and effect sounds: present, 22050 Hz mono 16-bit WAV, never clipped, no offset,
/// audible; music loops of a minute to two that go on through their joint (no fade: the sound just before
/// the joint is as loud as just after it, and the last sample leads into the first without a step),
/// effects that end in silence, and no two loops of the same length (the player takes clips of equal
/// length for the same clip).
/// </summary>
public sealed class SoundRules : IContentRules
{
    public const int SampleRate = 22050;
    public const double PeakLimitDecibels = -1;
    private const double MaxOffset = 0.005;
    private const double SilentDecibels = -50;
    private const double EdgeSeconds = 0.001;
    private const double EdgeLimit = 0.05;
    private const double EdgeSampleLimit = 0.01;
    private const double LoopMinSeconds = 60, LoopMaxSeconds = 120, EffectMaxSeconds = 4;
    public const double SeamSeconds = 0.3, SeamDecibels = 3;
    private const double SeamStepSeconds = 0.01, SeamStepFactor = 3, SeamStepFloor = 0.01;
    private const double SameLengthSeconds = 0.01;

    public string Family => "sounds";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var facts = StoryFacts.Read(assetsFolder);
        var problems = new List<ContentProblem>();
        var loops = new List<(string File, double Seconds)>();
        var themes = new[] { ContentNames.HomeTheme }.Concat(Enumerable.Range(1, facts.ReleasedChapters).Select(ContentNames.ChapterTheme));
        foreach (var name in themes)
        {
            if (CheckSound(assetsFolder, name, isLoop: true, problems) is { } seconds)
                loops.Add((name + ContentNames.SoundExtension, seconds));
        }
        foreach (var name in ContentNames.EffectSounds) CheckSound(assetsFolder, name, isLoop: false, problems);
        for (var i = 0; i < loops.Count; i++)
        for (var j = i + 1; j < loops.Count; j++)
        {
            if (Math.Abs(loops[i].Seconds - loops[j].Seconds) <= SameLengthSeconds)
                problems.Add(new ContentProblem(loops[j].File, 0, "sound-same-length",
                    $"lasts as long as {loops[i].File} ({loops[j].Seconds:0.000} s); the music player would take one for the other"));
        }
        return problems;
    }

    /// <summary>Checks one sound file and gives its length when it could be read.</summary>
    public static double? CheckSound(string assetsFolder, string name, bool isLoop, List<ContentProblem> problems)
    {
        var file = name + ContentNames.SoundExtension;
        var bytes = ContentFile.ReadBytes(assetsFolder, file, ContentFile.MaxMediaBytes, "sound", "sound", problems);
        if (bytes == null) return null;
        var sound = WaveSound.Read(bytes, out var formatProblem);
        if (formatProblem != null)
        {
            problems.Add(new ContentProblem(file, 0, "sound-format", formatProblem));
            return null;
        }
        void Add(string rule, string message) => problems.Add(new ContentProblem(file, 0, rule, message));
        if (sound.Channels != 1 || sound.SampleRate != SampleRate)
            Add("sound-format", $"must be mono at {SampleRate} Hz, is {sound.Channels} channel(s) at {sound.SampleRate} Hz");

        var samples = sound.Samples;
        var peak = samples.Max(s => Math.Abs((int)s)) / 32768.0;
        var peakDecibels = Decibels(peak);
        if (peakDecibels > PeakLimitDecibels)
            Add("sound-clipping", $"peaks at {peakDecibels:0.0} dBFS; keep it at {PeakLimitDecibels} dBFS or below");
        var mean = samples.Average(s => (double)s) / 32768.0;
        if (Math.Abs(mean) > MaxOffset)
            Add("sound-dc", $"has a DC offset of {mean:0.0000} of full scale");
        var rms = Math.Sqrt(samples.Average(s => (double)s * s)) / 32768.0;
        if (Decibels(rms) < SilentDecibels)
            Add("sound-silent", $"is nearly silent (RMS {Decibels(rms):0.0} dBFS)");

        var seconds = sound.Seconds;
        if (isLoop && seconds is < LoopMinSeconds or > LoopMaxSeconds)
            Add("sound-loop-length", $"a music loop of {seconds:0.00} s; loops last {LoopMinSeconds} to {LoopMaxSeconds} s");
        if (!isLoop && seconds > EffectMaxSeconds)
            Add("sound-effect-length", $"an effect of {seconds:0.00} s; effects last at most {EffectMaxSeconds} s");
        if (isLoop)
        {
            CheckSeam(sound, Add);
            return seconds;
        }
        var edge = Math.Max(1, (int)(EdgeSeconds * sound.SampleRate));
        var endLevel = samples.TakeLast(edge).Max(s => Math.Abs((int)s)) / 32768.0;
        var lastSample = Math.Abs((int)samples[^1]) / 32768.0;
        if (endLevel > EdgeLimit || lastSample > EdgeSampleLimit)
            Add("sound-edge", $"ends at {endLevel:0.000} of full scale; fade the end so a cut-off does not click");
        return seconds;
    }

    /// <summary>
    /// A loop is played round and round: the level of its last and first moments must match (a fade or a
    /// loud restart is heard as a dip at every repeat), and the step from its last sample to its first must
    /// be no bigger than the steps around it (a jump clicks).
    /// </summary>
    private static void CheckSeam(WaveSound sound, Action<string, string> add)
    {
        var samples = sound.Samples;
        var window = Math.Min(samples.Length / 2, (int)(SeamSeconds * sound.SampleRate));
        var before = Decibels(Rms(samples, samples.Length - window, samples.Length));
        var after = Decibels(Rms(samples, 0, window));
        if (!(Math.Abs(before - after) <= SeamDecibels))
            add("sound-loop-seam", $"its last {SeamSeconds} s play at {before:0.0} dBFS and its first at {after:0.0} dBFS; a loop goes on through its joint within {SeamDecibels} dB, without a fade");
        var near = Math.Min(samples.Length - 1, Math.Max(1, (int)(SeamStepSeconds * sound.SampleRate)));
        var largest = 0;
        for (var i = 1; i < near; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
            largest = Math.Max(largest, Math.Abs(samples[^i] - samples[^(i + 1)]));
        }
        var jump = Math.Abs(samples[0] - samples[^1]);
        if (jump > SeamStepFactor * largest && jump / 32768.0 > SeamStepFloor)
            add("sound-loop-seam", $"steps by {jump / 32768.0:0.000} of full scale from its last sample to its first, where its neighbouring samples step by {largest / 32768.0:0.000} at most; the joint would click");
    }

    private static double Rms(short[] samples, int from, int to)
    {
        var sum = 0.0;
        for (var i = from; i < to; i++) sum += samples[i] * (double)samples[i];
        return Math.Sqrt(sum / Math.Max(1, to - from)) / 32768.0;
    }

    private static double Decibels(double level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;
}
