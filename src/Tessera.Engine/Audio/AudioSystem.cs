using Tessera.Engine.Logging;

namespace Tessera.Engine.Audio;

/// <summary>
/// The game's sound: one music player and one effect player mixed into one backend. Stepped once a
/// frame with the game's delta time: fades advance, then the next stretch of sound is mixed and queued.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    public const int OutputRate = 44100;

    private static bool silenceReported;

    private IAudioBackend backend;
    private float[] mix = [];
    private short[] output = [];

    public AudioSystem(IAudioBackend backend)
    {
        this.backend = backend;
        Music = new AudioPlayer("music", backend.SampleRate);
        Effects = new AudioPlayer("effects", backend.SampleRate);
    }

    /// <summary>The background music: one clip at a time.</summary>
    public AudioPlayer Music { get; }

    /// <summary>Short effect sounds: a new one cuts the one still playing.</summary>
    public AudioPlayer Effects { get; }

    public bool IsSilent => backend.IsSilent;

    /// <summary>Sound on the device the host opens at <see cref="OutputRate"/>, or silence (said once in the log) when none opens.</summary>
    public static AudioSystem Open(Func<int, IAudioBackend> openDevice)
    {
        try
        {
            return new AudioSystem(openDevice(OutputRate));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ReportSilence($"no sound device could be opened ({e.GetType().Name}: {e.Message})");
            return Silent();
        }
    }

    private static void ReportSilence(string reason)
    {
        if (silenceReported) return;
        silenceReported = true;
        Log.Warning($"audio: {reason}; the game plays silently");
    }

    public static AudioSystem Silent() => new(new SilentAudioBackend());

    public void Update(float deltaSeconds) => Update(deltaSeconds, deltaSeconds);

    /// <summary>Fades run on game time; the sound itself runs on real time, which a slowed or stopped game clock does not bend.</summary>
    public void Update(float gameDeltaSeconds, float realDeltaSeconds)
    {
        Music.Step(gameDeltaSeconds);
        Effects.Step(gameDeltaSeconds);
        try
        {
            Mix(realDeltaSeconds);
        }
        catch (Exception e) when (e is not OutOfMemoryException && !backend.IsSilent)
        {
            Log.Warning($"audio: the sound device failed ({e.GetType().Name}: {e.Message}); the game goes on silently");
            var failed = backend;
            backend = new SilentAudioBackend(failed.SampleRate);
            DisposeQuietly(failed);
        }
    }

    private void Mix(double deltaSeconds)
    {
        var frames = backend.FramesWanted(deltaSeconds);
        if (frames <= 0) return;
        if (mix.Length < frames * 2)
        {
            mix = new float[frames * 2];
            output = new short[frames * 2];
        }
        Array.Clear(mix, 0, frames * 2);
        Music.MixInto(mix, frames, backend.SampleRate);
        Effects.MixInto(mix, frames, backend.SampleRate);
        if (backend.RanDry) FadeIn(frames);
        for (var i = 0; i < frames * 2; i++) output[i] = Pcm16.FromFloat(MixLimiter.Apply(mix[i]));
        backend.Submit(output, frames);
    }

    /// <summary>After the device ran dry the sound would jump in from silence with a click; it comes in over a short ramp instead.</summary>
    private void FadeIn(int frames)
    {
        var ramp = Math.Min(frames, Math.Max(1, (int)(AudioPlayer.RampSeconds * backend.SampleRate)));
        for (var i = 0; i < ramp; i++)
        {
            var gain = (i + 1) / (float)ramp;
            mix[2 * i] *= gain;
            mix[2 * i + 1] *= gain;
        }
    }

    public void Dispose() => backend.Dispose();

    /// <summary>A device that has just failed may fail again while it is closed; the game must not.</summary>
    private static void DisposeQuietly(IAudioBackend failed)
    {
        try
        {
            failed.Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"audio: closing the failed device: {e.Message}");
        }
    }
}
