using Tessera.Engine.Tweens;

namespace Tessera.Engine.Audio;

/// <summary>
/// One voice: a clip played from its start, paused with its position kept, resumed, stopped,
/// with a volume that can fade on the game clock. Whenever the sound is cut (a new play, a stop,
/// a pause) the old sound is ramped out over a few milliseconds so it does not click.
/// </summary>
public sealed class AudioPlayer
{
    /// <summary>How long a cut sound takes to die away, and a started one to come in.</summary>
    public const float RampSeconds = 0.004f;

    private const int MaxTails = 4;

    private enum State { Stopped, Playing, Paused }

    /// <summary>The dying end of a sound that was cut.</summary>
    private sealed class Tail(AudioClip clip, double cursor, float gain, int frames)
    {
        public AudioClip Clip { get; } = clip;
        public double Cursor { get; set; } = cursor;
        public float Gain { get; } = gain;
        public int Total { get; } = frames;
        public int Left { get; set; } = frames;
    }

    private readonly List<Tail> tails = [];
    private AudioClip? currentClip;
    private State state;
    private double cursor;
    private float currentVolume = 1f;
    private float mixedGain;
    private int rampedInFrames = int.MaxValue;
    private VolumeFade? fade;

    private readonly int rampFrames;

    internal AudioPlayer(string name, int outputRate)
    {
        this.name = name;
        rampFrames = Math.Max(1, (int)(RampSeconds * outputRate));
    }

    public string name { get; }

    /// <summary>The clip to play. Changing it stops the player.</summary>
    public AudioClip? clip
    {
        get => currentClip;
        set
        {
            if (ReferenceEquals(value, currentClip)) return;
            Cut();
            currentClip = value;
            state = State.Stopped;
            cursor = 0;
        }
    }

    /// <summary>0 to 1. A running fade keeps writing it until the fade ends or is cancelled.</summary>
    public float volume
    {
        get => currentVolume;
        set => currentVolume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
    }

    public bool mute { get; set; }

    /// <summary>Start again from the beginning when the clip ends.</summary>
    public bool loop { get; set; }

    /// <summary>True while the clip sounds; false when stopped, paused or at its end.</summary>
    public bool isPlaying => state == State.Playing;

    public bool isPaused => state == State.Paused;

    public bool isFading => fade != null;

    /// <summary>The play position in seconds of the clip.</summary>
    public float time
    {
        get => currentClip == null ? 0 : (float)(cursor / currentClip.frequency);
        set
        {
            if (currentClip == null) return;
            if (state == State.Playing)
            {
                Cut();
                rampedInFrames = 0;
            }
            cursor = Math.Clamp(value, 0, currentClip.length) * (double)currentClip.frequency;
        }
    }

    /// <summary>Plays the current clip from its beginning, cutting whatever this player was playing.</summary>
    public void Play()
    {
        CancelStoppingFade();
        if (currentClip == null) return;
        Cut();
        cursor = 0;
        StartSounding();
    }

    /// <summary>Makes <paramref name="newClip"/> the clip and plays it from its beginning.</summary>
    public void Play(AudioClip newClip)
    {
        clip = newClip;
        Play();
    }

    /// <summary>Holds the sound where it is; <see cref="Resume"/> continues from there.</summary>
    public void Pause()
    {
        if (state != State.Playing) return;
        Cut();
        state = State.Paused;
    }

    /// <summary>Continues a paused clip from where it was paused; a stopped one starts from its beginning.</summary>
    public void Resume()
    {
        CancelStoppingFade();
        if (state == State.Playing || currentClip == null) return;
        if (state == State.Stopped) cursor = 0;
        StartSounding();
    }

    /// <summary>Silences the player at once; the next play starts from the beginning.</summary>
    public void Stop()
    {
        CancelStoppingFade();
        if (state == State.Playing) Cut();
        state = State.Stopped;
        cursor = 0;
    }

    /// <summary>
    /// Moves the volume to <paramref name="target"/> over <paramref name="seconds"/> of game time,
    /// replacing any fade already running; <paramref name="ease"/> maps 0..1 progress (straight when absent).
    /// </summary>
    public void FadeVolume(float target, float seconds, Action? completed = null, Func<float, float>? ease = null) =>
        fade = new VolumeFade(currentVolume, Math.Clamp(target, 0f, 1f), seconds, ease, completed, stopsPlayer: false);

    /// <summary>A fade with one of the tween library's eases.</summary>
    public void FadeVolume(float target, float seconds, Ease ease, Action? completed = null) =>
        FadeVolume(target, seconds, completed, t => EaseCurves.Evaluate(ease, t));

    /// <summary>
    /// Fades to silence over <paramref name="seconds"/>, stops, and gives the volume back for the next play.
    /// A paused player stays paused until the fade ends, so a <see cref="Resume"/> before then continues where it was.
    /// </summary>
    public void FadeOutAndStop(float seconds)
    {
        if (state == State.Stopped)
        {
            Stop();
            return;
        }
        fade = new VolumeFade(currentVolume, 0f, seconds, null, null, stopsPlayer: true);
    }

    /// <summary>Ends a running fade where it is; its completion call does not run.</summary>
    public void CancelFade() => fade = null;

    /// <summary>Runs the volume fade by the frame's game time.</summary>
    internal void Step(float deltaSeconds)
    {
        if (fade == null) return;
        var running = fade;
        var (value, done) = running.Step(deltaSeconds);
        currentVolume = value;
        if (!done) return;
        fade = null;
        if (running.StopsPlayer)
        {
            Stop();
            currentVolume = running.From;
        }
        running.Completed?.Invoke();
    }

    /// <summary>Adds this player's next <paramref name="frames"/> output frames into the stereo mix.</summary>
    internal void MixInto(float[] mix, int frames, int outputRate)
    {
        foreach (var tail in tails) MixTail(tail, mix, frames, outputRate);
        tails.RemoveAll(t => t.Left <= 0);

        var target = mute ? 0f : currentVolume;
        if (state != State.Playing || currentClip == null)
        {
            mixedGain = target;
            return;
        }
        var audio = currentClip;
        var step = audio.frequency / (double)outputRate;
        var start = mixedGain;
        for (var i = 0; i < frames; i++)
        {
            var gain = start + (target - start) * (i + 1) / frames;
            if (rampedInFrames < rampFrames) gain *= ++rampedInFrames / (float)rampFrames;
            var (left, right) = Read(audio, cursor, loop);
            mix[2 * i] += left * gain;
            mix[2 * i + 1] += right * gain;
            cursor += step;
            if (cursor < audio.samples) continue;
            if (loop)
            {
                cursor -= audio.samples;
                continue;
            }
            state = State.Stopped;
            cursor = 0;
            break;
        }
        mixedGain = target;
    }

    private void StartSounding()
    {
        state = State.Playing;
        rampedInFrames = 0;
        mixedGain = mute ? 0f : currentVolume;
    }

    private void CancelStoppingFade()
    {
        if (fade is not { StopsPlayer: true } stopping) return;
        fade = null;
        currentVolume = stopping.From;
    }

    /// <summary>Lets the sound that is playing now die away on its own while the player moves on.</summary>
    private void Cut()
    {
        if (state != State.Playing || currentClip == null) return;
        if (tails.Count == MaxTails) tails.RemoveAt(0);
        var rampedIn = Math.Min(1f, rampedInFrames / (float)rampFrames);
        tails.Add(new Tail(currentClip, cursor, mixedGain * rampedIn, rampFrames));
    }

    private static void MixTail(Tail tail, float[] mix, int frames, int outputRate)
    {
        var step = tail.Clip.frequency / (double)outputRate;
        for (var i = 0; i < frames && tail.Left > 0 && tail.Cursor < tail.Clip.samples; i++)
        {
            var gain = tail.Gain * tail.Left / tail.Total;
            var (left, right) = Read(tail.Clip, tail.Cursor, false);
            mix[2 * i] += left * gain;
            mix[2 * i + 1] += right * gain;
            tail.Cursor += step;
            tail.Left--;
        }
        if (tail.Cursor >= tail.Clip.samples) tail.Left = 0;
    }

    /// <summary>The stereo sample at a fractional frame, interpolated between its neighbours.</summary>
    private static (float Left, float Right) Read(AudioClip clip, double position, bool wrap)
    {
        var frame = (int)position;
        var next = frame + 1;
        if (next >= clip.samples) next = wrap ? 0 : frame;
        var fraction = (float)(position - frame);
        var channels = clip.channels;
        var pcm = clip.Pcm;
        float Sample(int f, int c) => Pcm16.ToFloat(pcm[f * channels + c]);
        float At(int c) => Sample(frame, c) + (Sample(next, c) - Sample(frame, c)) * fraction;
        var left = At(0);
        return (left, channels == 1 ? left : At(1));
    }
}
