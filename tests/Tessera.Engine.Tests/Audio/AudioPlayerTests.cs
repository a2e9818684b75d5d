/*
 * Checks playback, fades and mixing of the audio players, and how the system copes with a failing
 * device. Time moves only through AudioSystem.Update, which Run calls with a fixed 1/60 s, so 30
 * updates mean half a second and no test waits for real sound. Tests about position, volume and
 * state use a silent system. Those about the waveform pass in a RecordingAudioBackend and inspect
 * the left channel it collected. Clips hold one constant sample value, so any change in the output
 * comes from the mixer and not from the clip.
 */
using Tessera.Engine.Audio;

namespace Tessera.Engine.Tests.Audio;

public class AudioPlayerTests
{
    private const float Frame = 1 / 60f;
    private const short Level = 16000;

    /// <summary>
    /// The sample count is the length in seconds times the output rate, cut to a whole number. A
    /// value of 0 gives a clip that plays but adds nothing to the mix.
    /// </summary>
    private static AudioClip Constant(string name, float seconds, short value = Level) =>
        AudioClip.Decode(name, WavBuilder.Constant16(value, (int)(seconds * AudioSystem.OutputRate)), ".wav");

    private static void Run(AudioSystem audio, int frames)
    {
        for (var i = 0; i < frames; i++) audio.Update(Frame);
    }

    [Fact]
    public void Play_runs_on_the_game_clock_and_ends_the_clip()
    {
        using var audio = AudioSystem.Silent();
        audio.Music.Play(Constant("theme", 1f));
        Run(audio, 30);
        Assert.True(audio.Music.isPlaying);
        Assert.Equal(0.5f, audio.Music.time, 4);
        // This makes 61 updates for a clip that lasts 60, so rounding in the summed frame times
        // can't leave it just short of its end.
        Run(audio, 31);
        Assert.False(audio.Music.isPlaying);
        Assert.Equal(0f, audio.Music.time);
    }

    [Fact]
    public void Pause_keeps_the_position_and_resume_continues_from_it()
    {
        using var audio = AudioSystem.Silent();
        audio.Music.Play(Constant("theme", 2f));
        Run(audio, 30);
        audio.Music.Pause();
        // Two seconds of updates pass while paused, as long as the whole clip, so a position that
        // still moved would show clearly.
        Run(audio, 120);
        Assert.False(audio.Music.isPlaying);
        Assert.True(audio.Music.isPaused);
        Assert.Equal(0.5f, audio.Music.time, 4);

        audio.Music.Resume();
        Run(audio, 15);
        Assert.True(audio.Music.isPlaying);
        Assert.Equal(0.75f, audio.Music.time, 4);
    }

    [Fact]
    public void Resume_after_stop_starts_from_the_beginning_and_resume_while_playing_changes_nothing()
    {
        using var audio = AudioSystem.Silent();
        audio.Music.Play(Constant("theme", 2f));
        Run(audio, 30);
        // Resuming a player that is already playing must not rewind it, so the position stays at
        // 30/60 = 0.5 s.
        audio.Music.Resume();
        Assert.Equal(0.5f, audio.Music.time, 4);
        audio.Music.Stop();
        Assert.Equal(0f, audio.Music.time);
        audio.Music.Resume();
        Run(audio, 6);
        Assert.Equal(0.1f, audio.Music.time, 4);
    }

    [Fact]
    public void Loop_wraps_to_the_start()
    {
        using var audio = AudioSystem.Silent();
        audio.Music.loop = true;
        audio.Music.Play(Constant("theme", 0.5f));
        Run(audio, 45);
        Assert.True(audio.Music.isPlaying);
        // 45 updates are 0.75 s, which is one pass of the 0.5 s clip and 0.25 s of the next.
        Assert.Equal(0.25f, audio.Music.time, 3);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(0.5f)]
    public void Stop_with_a_fade_lowers_the_volume_over_the_given_time_then_stops_and_gives_the_volume_back(float seconds)
    {
        using var audio = AudioSystem.Silent();
        audio.Music.volume = 0.8f;
        audio.Music.Play(Constant("theme", 5f));
        Run(audio, 3);
        audio.Music.FadeOutAndStop(seconds);
        // Half the fade in updates: 45 for 1.5 s and 15 for 0.5 s. Running this many, then one
        // fewer, then one more places the checks at the middle, at the last update before the end
        // and at the end itself.
        var halfway = (int)Math.Round(seconds / 2 / Frame);
        Run(audio, halfway);
        Assert.True(audio.Music.isPlaying);
        Assert.Equal(0.4f, audio.Music.volume, 2);
        Run(audio, halfway - 1);
        Assert.True(audio.Music.isPlaying);
        Assert.True(audio.Music.volume < 0.05f);
        Run(audio, 1);
        Assert.False(audio.Music.isPlaying);
        // The volume returns to its value from before the fade once the player has stopped, so the
        // next sound isn't started at zero.
        Assert.Equal(0.8f, audio.Music.volume);
    }

    [Fact]
    public void Play_during_a_stopping_fade_keeps_the_music_audible_at_full_volume()
    {
        using var audio = AudioSystem.Silent();
        audio.Music.Play(Constant("theme", 5f));
        audio.Music.FadeOutAndStop(1.5f);
        Run(audio, 45);
        audio.Music.Play();
        // Only 45 updates of the fade were left, so 120 more would expose a fade that still went
        // on to stop the music after Play.
        Run(audio, 120);
        Assert.True(audio.Music.isPlaying);
        Assert.Equal(1f, audio.Music.volume);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.6f, false)]
    public void A_paused_player_faded_out_keeps_its_place_until_the_fade_ends(float secondsBeforeResume, bool continuesWhereItWas)
    {
        using var audio = AudioSystem.Silent();
        audio.Music.Play(Constant("theme", 5f));
        Run(audio, 60);
        audio.Music.Pause();
        audio.Music.FadeOutAndStop(1.5f);
        Run(audio, (int)Math.Round(secondsBeforeResume / Frame));
        audio.Music.Resume();
        Run(audio, 6);
        Assert.True(audio.Music.isPlaying);
        Assert.Equal(1f, audio.Music.volume);
        // The pause was at 1 s and 0.1 s is played after Resume. Resuming 0.5 s into the fade
        // gives 1.1 s. After 1.6 s the 1.5 s fade has already stopped the player and reset its
        // place, which gives 0.1 s.
        Assert.Equal(continuesWhereItWas ? 1.1f : 0.1f, audio.Music.time, 3);
    }

    [Fact]
    public void A_fade_moves_the_volume_with_its_ease_and_calls_back_once_on_the_game_clock()
    {
        using var audio = AudioSystem.Silent();
        audio.Music.volume = 0;
        var completed = 0;
        audio.Music.FadeVolume(1f, 1f, () => completed++, t => t * t);
        Run(audio, 30);
        // Halfway through, the ease gives 0.5 × 0.5 = 0.25, where a linear fade would be at 0.5.
        Assert.Equal(0.25f, audio.Music.volume, 3);
        Assert.Equal(0, completed);
        // These updates go 30 past the end of the fade, so a callback repeated on later updates
        // would be counted.
        Run(audio, 60);
        Assert.Equal(1f, audio.Music.volume);
        Assert.Equal(1, completed);
        Assert.False(audio.Music.isFading);
    }

    [Fact]
    public void A_fade_can_use_the_tween_librarys_eases()
    {
        using var audio = AudioSystem.Silent();
        audio.Music.volume = 1f;
        audio.Music.FadeVolume(0f, 1f, Engine.Tweens.Ease.OutQuad);
        Run(audio, 30);
        // OutQuad has covered 0.75 of the way at half time, so the volume falling from 1 to 0 is
        // at 0.25.
        Assert.Equal(0.25f, audio.Music.volume, 3);
    }

    [Fact]
    public void Cancelled_fade_stays_where_it_was_and_never_calls_back()
    {
        using var audio = AudioSystem.Silent();
        var completed = false;
        audio.Music.FadeVolume(0f, 1f, () => completed = true);
        Run(audio, 30);
        audio.Music.CancelFade();
        Run(audio, 60);
        Assert.Equal(0.5f, audio.Music.volume, 3);
        Assert.False(completed);
    }

    [Fact]
    public void A_new_effect_cuts_the_playing_one_with_a_short_ramp()
    {
        var backend = new RecordingAudioBackend();
        using var audio = new AudioSystem(backend);
        audio.Effects.Play(Constant("pop", 1f));
        Run(audio, 6);
        // The number of frames recorded so far marks where the second clip begins. That clip is
        // silent, so whatever is heard after this index is the tail of the first one.
        var cutAt = backend.Left.Count;
        audio.Effects.Play(Constant("silence", 1f, 0));
        Run(audio, 6);

        Assert.Equal("silence", audio.Effects.clip!.name);
        Assert.Equal(0.1f, audio.Effects.time, 4);
        var ramp = (int)(AudioPlayer.RampSeconds * AudioSystem.OutputRate);
        var after = backend.Left.Skip(cutAt).ToArray();
        Assert.Equal(Level, backend.Left[cutAt - 1]);
        // The tail may only fall or stay level, starts near full level and is zero once the ramp's
        // length in samples has passed.
        Assert.All(after.Zip(after.Skip(1)), pair => Assert.True(pair.Second <= pair.First));
        Assert.True(after[0] > Level * 0.9, "the old sound must not drop at once");
        Assert.Equal(0, after[ramp]);
    }

    [Fact]
    public void Starts_and_pauses_ramp_instead_of_jumping()
    {
        var backend = new RecordingAudioBackend();
        using var audio = new AudioSystem(backend);
        audio.Music.Play(Constant("theme", 1f));
        Run(audio, 6);
        audio.Music.Pause();
        Run(audio, 6);
        audio.Music.Resume();
        Run(audio, 6);
        var samples = backend.Left;
        var largestStep = samples.Zip(samples.Skip(1)).Max(p => Math.Abs(p.Second - p.First));
        // Neighbouring samples may differ by less than 16000 / 100 = 160. Cutting or starting the
        // sound without a ramp would show as a step of 16000.
        Assert.True(largestStep < Level / 100, $"largest step {largestStep}");
        Assert.Equal(Level, samples[^1]);
    }

    [Fact]
    public void Sound_coming_back_after_the_device_ran_dry_ramps_in_instead_of_jumping()
    {
        var backend = new RecordingAudioBackend();
        using var audio = new AudioSystem(backend);
        audio.Music.Play(Constant("theme", 2f));
        Run(audio, 6);
        var backAt = backend.Left.Count;
        backend.RanDry = true;
        // The one update with an empty queue must already begin the ramp, since the samples
        // checked below start with the first one it hands over.
        Run(audio, 1);
        backend.RanDry = false;
        Run(audio, 2);

        var ramp = (int)(AudioPlayer.RampSeconds * AudioSystem.OutputRate);
        var back = backend.Left.Skip(backAt).ToArray();
        Assert.True(back[0] < Level / 100, $"the sound jumped back in at {back[0]}");
        Assert.All(back.Take(ramp).Zip(back.Skip(1).Take(ramp)), pair => Assert.True(pair.Second >= pair.First));
        Assert.Equal(Level, back[ramp]);
        Assert.Equal(Level, back[^1]);
    }

    [Fact]
    public void Mixes_at_the_volume_and_silences_when_muted()
    {
        var backend = new RecordingAudioBackend();
        using var audio = new AudioSystem(backend);
        audio.Music.volume = 0.5f;
        audio.Music.Play(Constant("theme", 1f));
        Run(audio, 3);
        Assert.InRange(backend.Left[^1], Level / 2 - 1, Level / 2 + 1);
        audio.Music.mute = true;
        Run(audio, 2);
        Assert.Equal(0, backend.Left[^1]);
        Assert.True(audio.Music.isPlaying);
    }

    [Fact]
    public void Music_and_an_effect_together_above_full_scale_bend_instead_of_clipping()
    {
        // Plays both sounds at constant levels on a fresh system and returns the last sample,
        // taken after three updates when the starting ramps are over.
        short Mixed(short music, short effect)
        {
            var backend = new RecordingAudioBackend();
            using var audio = new AudioSystem(backend);
            audio.Music.Play(Constant("theme", 1f, music));
            audio.Effects.Play(Constant("drop", 1f, effect));
            Run(audio, 3);
            return backend.Left[^1];
        }

        Assert.Equal(20000, Mixed(12000, 8000));
        var loud = Mixed(23000, 14000);
        var louder = Mixed(23000, 22000);
        // The plain sums are 37000 and 45000, both above 32767. Clipping would make them equal, so
        // the check that the louder mix stays larger and still below the maximum shows that the
        // curve keeps them apart.
        Assert.True(loud > 27000 && loud < louder && louder < short.MaxValue, $"{loud}, {louder}");
    }

    [Fact]
    public void A_clip_of_another_rate_keeps_its_length_in_time()
    {
        using var audio = AudioSystem.Silent();
        var clip = AudioClip.Decode("low", WavBuilder.Constant16(1000, 22050, rate: 22050), ".wav");
        audio.Effects.Play(clip);
        Run(audio, 59);
        Assert.True(audio.Effects.isPlaying);
        // 22050 samples at 22050 Hz last one second whatever the output rate, so 59 updates leave
        // the clip playing and 61 end it.
        Assert.Equal(59 / 60f, audio.Effects.time, 3);
        Run(audio, 2);
        Assert.False(audio.Effects.isPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_player()
    {
        using var audio = AudioSystem.Silent();
        audio.Music.Play(Constant("a", 1f));
        Run(audio, 10);
        audio.Music.clip = Constant("b", 1f);
        Assert.False(audio.Music.isPlaying);
        Assert.Equal(0f, audio.Music.time);
    }
}

public class AudioDeviceFailureTests
{
    /// <summary>
    /// Asks for frames on every update so that Submit is reached and throws. Dispose throws as
    /// well, so the system must also survive getting rid of the broken device.
    /// </summary>
    private sealed class FailingBackend : IAudioBackend
    {
        public int SampleRate => AudioSystem.OutputRate;
        public bool IsSilent => false;
        public int FramesWanted(double elapsedSeconds) => 512;
        public void Submit(short[] stereo, int frames) => throw new InvalidOperationException("device unplugged");
        public void Dispose() => throw new InvalidOperationException("still unplugged");
    }

    [Fact]
    public void A_failing_device_turns_silent_once_and_the_music_goes_on()
    {
        Logging.Log.Capture = [];
        try
        {
            using var audio = new AudioSystem(new FailingBackend());
            audio.Music.Play(AudioClip.Decode("theme", WavBuilder.Constant16(100, 44100), ".wav"));
            for (var i = 0; i < 30; i++) audio.Update(1 / 60f);
            Assert.True(audio.IsSilent);
            Assert.True(audio.Music.isPlaying);
            // 30 updates follow one another, yet the failure may be logged only once. Capture is
            // static, so the finally block clears it even when an assertion fails.
            Assert.Single(Logging.Log.Capture, line => line.Contains("the sound device failed", StringComparison.Ordinal));
        }
        finally
        {
            Logging.Log.Capture = null;
        }
    }
}
