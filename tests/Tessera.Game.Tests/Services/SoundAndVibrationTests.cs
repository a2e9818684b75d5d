/*
 * Runs the music, effect and vibration services on a headless host and checks what reaches the
 * audio sources and the platform's list of vibrations. The constructor builds the host on the
 * fixture's assets and platform, then loads the game data, after which each test can flip the
 * switches in Settings. Tests step the host to let fades and the music watchdog run.
 */
using Tessera.Engine.Audio;
using Tessera.Engine.Hosting;
using Tessera.Game.Data;
using Tessera.Game.Services;
using Tessera.Game.Tests.Data;

namespace Tessera.Game.Tests.Services;

/// <summary>Music, effects and vibration, each obeying its switch in the save's settings at the moment of the call.</summary>
public sealed class SoundAndVibrationTests : IDisposable
{
    private readonly HubFixture hub = new();
    private readonly HeadlessHost host;

    public SoundAndVibrationTests()
    {
        host = new HeadlessHost(assets: hub.Assets, platform: hub.Platform);
        GameHelper.LoadGameData();
    }

    public void Dispose() => hub.Dispose();

    /// <summary>
    /// Reads the loaded game data at each use, so it is valid only after the constructor's
    /// LoadGameData.
    /// </summary>
    private static Tessera.Game.Data.GameDataType.Settings Settings => GameHelper.gameData.Settings!;

    /// <summary>
    /// A silent clip of 8000 samples a second: 0.5 s gives 4000 samples, and a fraction of a sample
    /// is cut off.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 8000)], 1, 8000);

    private static SoundController Music => SoundController.Instance;

    [Fact]
    public void With_music_off_a_clip_is_not_even_remembered_and_switching_it_on_restarts_the_earlier_one()
    {
        var home = Clip("home", 3f);
        Music.InitPlay();
        Music.Play(home);
        Settings.BgmPlay = false;
        // Had this clip been remembered while music was off, switching music on again would start
        // it instead of home.
        Music.Play(Clip("chapter", 2f));
        Assert.Equal(home, Music.CurrentClip);
        Music.Refresh();
        // Gives the music time to stop after Refresh has seen the switch off.
        host.StepSeconds(2f);
        Assert.False(GameAudio.Music.isPlaying);
        Settings.BgmPlay = true;
        Music.Refresh();
        Assert.True(GameAudio.Music.isPlaying);
        Assert.Equal(home, GameAudio.Music.clip);
    }

    [Fact]
    public void The_watchdog_restarts_an_ended_clip_but_not_a_paused_one()
    {
        var clip = Clip("short", 0.5f);
        Music.InitPlay();
        Music.Play(clip);
        // Passes the end of the 0.5 s clip; the next 0.15 s is longer than the 0.1 s the watchdog
        // has to react.
        host.StepSeconds(0.55f);
        host.StepSeconds(0.15f);
        Assert.True(GameAudio.Music.isPlaying, "the watchdog starts the clip again within 0.1 s of its end");

        Music.Pause();
        Assert.False(Music.IsPlaying());
        // Long enough for the watchdog to act several times, so silence here shows that it tells a
        // paused clip from an ended one.
        host.StepSeconds(1f);
        Assert.False(GameAudio.Music.isPlaying);
        Assert.True(GameAudio.Music.isPaused);
        Music.Resume();
        Assert.True(GameAudio.Music.isPlaying);
        var position = GameAudio.Music.time;
        // Resuming music that already plays must leave its position alone.
        Music.Resume();
        Assert.Equal(position, GameAudio.Music.time);
    }

    [Fact]
    public void A_play_during_the_stop_fade_keeps_the_music_at_full_volume_and_same_length_clips_count_as_one()
    {
        var first = Clip("first", 4f);
        Music.Play(first);
        Music.Stop();
        host.StepSeconds(0.5f);
        // This clip has 32040 samples against 32000 for the first. The 5 ms between them count as
        // the same length, so the first clip stays on the source although this is another object
        // with another name.
        Music.Play(Clip("same length", 4.005f));
        // A stop fade still alive would have time here to lower the volume or end the music.
        host.StepSeconds(2f);
        Assert.True(GameAudio.Music.isPlaying);
        Assert.Equal(1f, GameAudio.Music.volume);
        Assert.Equal(first, GameAudio.Music.clip);
    }

    [Fact]
    public void Effects_and_vibration_follow_their_switches_at_each_call()
    {
        var pop = Clip("pop", 0.3f);
        Settings.EffectSound = false;
        AudioSourceStorage.Instance.PlayEffect(pop, default);
        EffectSoundController.Instance.Play(pop);
        Assert.False(GameAudio.Effects.isPlaying);
        Settings.EffectSound = true;
        AudioSourceStorage.Instance.PlayEffect(pop, default);
        Assert.True(GameAudio.Effects.isPlaying);

        Settings.Vibration = false;
        VibrateHelper.Vibrate();
        Assert.Empty(hub.Platform.Vibrations);
        Settings.Vibration = true;
        VibrateHelper.Vibrate();
        // A single entry proves both halves: the call with the switch off added nothing, and the
        // one with it on added one pulse.
        Assert.Equal([VibrateHelper.VibrationMilliseconds], hub.Platform.Vibrations);
    }
}
