using System.Numerics;
using Tessera.Engine.Audio;
using Tessera.Engine.Resources;
using Tessera.Game.Foundation;

namespace Tessera.Game.Services;

/// <summary>
/// Every clip of the game and which one belongs to which moment. The clips are read by name when the storage
/// wakes, but for the chapter themes, long pieces of music read when their chapter first plays: the start
/// need not wait for them.
/// </summary>
public sealed class AudioSourceStorage : Singleton<AudioSourceStorage>
{
    public const string HomeMusic = "Audio/bgm_home";
    public const string ChapterMusicFormat = "Audio/bgm_chapter_{0}";
    public const string GroupCompleted = "Audio/sfx_group_completed";
    public const string GameClear = "Audio/sfx_game_clear";
    public const string PieceDrop = "Audio/sfx_piece_drop";
    public const string Swipe = "Audio/sfx_swipe";
    public const string Click = "Audio/sfx_click";
    public const string Unlock = "Audio/sfx_unlock";
    public const string Button = "Audio/sfx_button";
    public const string PopUp = "Audio/sfx_popup";

    private const int MaxChapters = 99;

    private AudioClip? gameBgMusic;
    private AudioClip? gameGroupCompletedSound;
    private AudioClip? gameClearSound;
    private AudioClip? pieceDropSound;
    private AudioClip? swipeSound;
    private AudioClip? clickSound;
    private AudioClip? unlockSound;

    protected override void Awake()
    {
        base.Awake();
        gameBgMusic = Load(HomeMusic);
        gameGroupCompletedSound = Load(GroupCompleted);
        gameClearSound = Load(GameClear);
        pieceDropSound = Load(PieceDrop);
        swipeSound = Load(Swipe);
        clickSound = Load(Click);
        unlockSound = Load(Unlock);
    }

    public AudioClip? GetGameBgMusic() => gameBgMusic;

    /// <summary>The theme of a chapter (1-based), read the first time it is asked for; none for a chapter without one.</summary>
    public AudioClip? GetChapterMusic(int chapterNumber) =>
        chapterNumber is >= 1 and <= MaxChapters
            ? Resources.Load<AudioClip>(string.Format(System.Globalization.CultureInfo.InvariantCulture, ChapterMusicFormat, chapterNumber))
            : null;

    public AudioClip? GetGameGroupCompletedSound() => gameGroupCompletedSound;

    public AudioClip? GetGameClearSound() => gameClearSound;

    public AudioClip? GetPieceDropSound() => pieceDropSound;

    public AudioClip? GetSwipeSound() => swipeSound;

    public AudioClip? GetClickSound() => clickSound;

    public AudioClip? GetUnlockSound() => unlockSound;

    /// <summary>Plays an effect when effect sounds are on; the position is not used (the game's sound is not placed).</summary>
    public void PlayEffect(AudioClip? clip, Vector3 position)
    {
        if (EffectSoundController.EffectsOn) EffectSoundController.Instance.Play(clip);
    }

    /// <summary>A clip by resource name; a missing clip is logged once here and plays as silence.</summary>
    public static AudioClip? Load(string name)
    {
        var clip = Resources.Load<AudioClip>(name);
        if (clip == null) Engine.Logging.Log.Warning($"the sound '{name}' is missing; it plays as silence");
        return clip;
    }
}
