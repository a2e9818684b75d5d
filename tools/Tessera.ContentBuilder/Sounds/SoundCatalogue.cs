/*
 * Pairs each resource name with a function from seed to samples. SoundsProducer walks the list,
 * calls each function and writes the encoded result, so building the list renders nothing.
 */
namespace Tessera.ContentBuilder.Sounds;

/// <summary>Every sound the game loads, by resource name (under Audio/, without ".wav"), and how it is made.</summary>
public static class SoundCatalogue
{
    public const string Folder = "Audio";

    /// <summary>
    /// Chapter music is numbered by position, from 1: index 0 of ThemeScores.Chapters becomes
    /// bgm_chapter_1. Reordering that list renames the tracks.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<int, float[]> Make)> Sounds { get; } =
    [
        ("bgm_home", seed => ThemeComposer.Render(ThemeScores.Home, seed)),
        .. ThemeScores.Chapters.Select((score, i) => ($"bgm_chapter_{i + 1}", (Func<int, float[]>)(seed => ThemeComposer.Render(score, seed)))),
        ("sfx_group_completed", EffectSounds.GroupCompleted),
        ("sfx_game_clear", EffectSounds.GameClear),
        ("sfx_piece_drop", EffectSounds.PieceDrop),
        ("sfx_swipe", EffectSounds.Swipe),
        ("sfx_click", EffectSounds.Click),
        ("sfx_unlock", EffectSounds.Unlock),
        ("sfx_button", EffectSounds.Button),
        ("sfx_popup", EffectSounds.Popup),
    ];
}
