using Tessera.Engine.Audio;
using Tessera.Engine.Core;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Game.Data;
using Tessera.Game.Foundation;

namespace Tessera.Game.Services;

/// <summary>
/// The background music: one clip at a time on the music player, restarted by a 0.1 s watchdog when it
/// ends (clips are not looped by the player), silent while the player's music switch is off.
/// </summary>
public sealed class SoundController : Singleton<SoundController>
{
    public const float WatchdogSeconds = 0.1f;
    public const float StopFadeSeconds = 1.5f;

    /// <summary>Two clips whose lengths differ by no more than this count as the same clip.</summary>
    public const float SameClipSeconds = 0.01f;

    private static bool isSoundInit;
    private static EngineContext? soundContext;

    private AudioPlayer controlledAudioSource = null!;
    private float untilTick = -1f;
    private AudioClip? currentClip;
    private bool isPlaying;

    public AudioClip? CurrentClip => currentClip;

    protected override void Awake()
    {
        base.Awake();
        controlledAudioSource = GameAudio.Music;
    }

    /// <summary>Starts the watchdog once for the life of the game.</summary>
    public void InitPlay()
    {
        if (IsSoundInit) return;
        isSoundInit = true;
        soundContext = node.Context;
        untilTick = WatchdogSeconds;
    }

    public void Play(AudioClip? clip)
    {
        if (!MusicOn) return;
        if (clip != null) currentClip = clip;
        controlledAudioSource.CancelFade();
        controlledAudioSource.volume = 1f;
        PlayCurrentClip();
    }

    public void Refresh()
    {
        if (MusicOn) Play(null);
        else Stop();
    }

    public void Stop()
    {
        isPlaying = false;
        var player = controlledAudioSource;
        player.FadeVolume(0f, StopFadeSeconds, () =>
        {
            if (isPlaying) return;
            player.Stop();
            player.volume = 1f;
        });
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPlaying = false;
        controlledAudioSource.Pause();
    }

    public void Resume()
    {
        if (!MusicOn || isPlaying) return;
        controlledAudioSource.CancelFade();
        controlledAudioSource.volume = 1f;
        isPlaying = true;
        controlledAudioSource.Resume();
    }

    public bool IsPlaying() => isPlaying;

    public void PlayCurrentClip()
    {
        var player = controlledAudioSource;
        player.Stop();
        if (player.clip == null || currentClip != null && MathF.Abs(player.clip.length - currentClip.length) > SameClipSeconds)
            player.clip = currentClip;
        player.Play();
        isPlaying = true;
    }

    /// <summary>The watchdog's schedule: a countdown of game time rather than a new timer every 0.1 s, so a quiet frame allocates nothing.</summary>
    protected override void Update()
    {
        if (untilTick < 0f) return;
        untilTick -= Time.deltaTime;
        if (untilTick > 0f) return;
        untilTick += WatchdogSeconds;
        tick();
    }

    /// <summary>The watchdog only ever touches the music: nothing it does is drawn.</summary>
    protected override float drawRate => 0f;

    /// <summary>The watchdog step: restarts a clip that has ended while music is meant to sound.</summary>
    public void tick()
    {
        if (IsSoundInit && isPlaying && !controlledAudioSource.isPlaying) PlayCurrentClip();
    }

    /// <summary>The watchdog runs once per game: a new engine context (a new game, a test) starts without it.</summary>
    private bool IsSoundInit => isSoundInit && ReferenceEquals(soundContext, node.Context);

    private static bool MusicOn => GameHelper.IsBGMOn();
}
