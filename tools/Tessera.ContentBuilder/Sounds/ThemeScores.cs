namespace Tessera.ContentBuilder.Sounds;

/// <summary>
/// The home theme and one theme per released chapter, each a written tune in a song form whose opening
/// phrase returns (A A' B A''), so a player hears the same melody come round again.
/// </summary>
public static class ThemeScores
{
    // MIDI numbers: 48 = C3, 60 = C4, 72 = C5.
    private static Chord C(int bass, params int[] tones) => new(bass, tones);

    private static readonly Chord F = C(41, 57, 60, 65), Dm = C(38, 57, 62, 65), Bb = C(46, 58, 62, 65), CMaj = C(48, 55, 60, 64),
        Am = C(45, 57, 60, 64), Gm = C(43, 55, 58, 62), C7 = C(48, 55, 58, 64);

    /// <summary>Home: an unhurried F major song, open and bright; the opening phrase comes back at the end.</summary>
    public static ThemeScore Home { get; } = new("home", 74, 4,
    [
        ThemeSection.Of("A", [F, Dm, Bb, CMaj],
            "A4 1, C5 1, F5 2 | F5 1, D5 1, A4 2 | D5 1.5, C5 0.5, Bb4 1, D5 1 | C5 3, r 1", TuneVoice.Pluck, Accompaniment.Pad),
        ThemeSection.Of("A'", [F, Am, Bb, CMaj],
            "A4 1, C5 1, F5 1, G5 1 | A5 2, G5 1, E5 1 | F5 1, D5 1, C5 1, Bb4 1 | C5 1, E5 1, G5 2", TuneVoice.Lead, Accompaniment.BrokenChords),
        ThemeSection.Of("B", [Dm, Bb, Gm, CMaj],
            "D5 2, F5 1, A5 1 | F5 3, D5 1 | Bb4 1, D5 1, G5 1, F5 1 | E5 4", TuneVoice.PluckAndBell, Accompaniment.BrokenChords),
        ThemeSection.Of("B'", [Dm, Bb, Gm, C7],
            "D5 2, F5 1, A5 1 | Bb5 2, F5 1, D5 1 | G5 1, D5 1, Bb4 1, G4 1 | C5 2, E5 1, G5 1", TuneVoice.Lead, Accompaniment.BrokenChords),
        ThemeSection.Of("A''", [F, Dm, Bb, CMaj],
            "A4 1, C5 1, F5 2 | F5 1, D5 1, A4 2 | D5 1.5, C5 0.5, Bb4 1, D5 1 | C5 1, G4 1, A4 1, C5 1", TuneVoice.Pluck, Accompaniment.Pad),
    ], 1);

    private static readonly Chord D = C(38, 57, 62, 66), G = C(43, 55, 59, 62), A = C(45, 57, 61, 64), A7 = C(45, 55, 61, 64),
        Bm = C(47, 54, 59, 62), Em = C(40, 55, 59, 64), FSharpM = C(42, 54, 57, 61);

    /// <summary>Chapter 1, a harbour town at dusk: a rocking D major barcarolle in six eighths, like a boat at its mooring; its opening returns after the middle part.</summary>
    public static ThemeScore HarbourDusk { get; } = new("chapter_1", 126, 6,
    [
        ThemeSection.Of("A", [D, D, G, A, Bm, G, Em, A],
            "F#4 2, A4 1, D5 3 | E5 2, D5 1, A4 3 | B4 2, D5 1, G5 3 | F#5 2, E5 1, C#5 3 | D5 2, B4 1, F#5 3 | E5 2, D5 1, B4 3 | G4 2, B4 1, E5 3 | C#5 6",
            TuneVoice.Pluck, Accompaniment.BrokenChords),
        ThemeSection.Of("B", [G, A, FSharpM, Bm, G, A, D, A7],
            "B4 3, D5 3 | C#5 3, E5 3 | F#5 2, E5 1, C#5 3 | D5 6 | B4 2, D5 1, G5 3 | A5 2, G5 1, E5 3 | F#5 2, E5 1, D5 3 | E5 2, C#5 1, A4 3",
            TuneVoice.PluckAndBell, Accompaniment.Pad),
        ThemeSection.Of("A'", [D, D, G, D, Bm, Em, A, A7],
            "F#4 2, A4 1, D5 3 | E5 2, D5 1, A4 3 | G4 2, B4 1, D5 1, E5 1, D5 1 | F#5 3, E5 1, D5 2 | B4 2, D5 1, F#5 3 | G5 2, E5 1, B4 3 | C#5 2, E5 1, A5 3 | G5 2, E5 1, C#5 3",
            TuneVoice.Lead, Accompaniment.BrokenChords),
    ], 2);

    private static readonly Chord E = C(40, 56, 59, 64);

    /// <summary>Chapter 2, an autumn forest: a gentle A minor waltz whose first phrase returns after the middle part.</summary>
    public static ThemeScore AutumnForest { get; } = new("chapter_2", 88, 3,
    [
        ThemeSection.Of("A", [Am, F, CMaj, G, Am, F, E, E],
            "A4 1, C5 1, E5 1 | F5 2, C5 1 | E5 1, D5 1, C5 1 | D5 3 | C5 1, E5 1, A5 1 | A5 2, G5 1 | B4 1, E5 1, G#5 1 | E5 2, r 1",
            TuneVoice.Pluck, Accompaniment.Waltz),
        ThemeSection.Of("A'", [Am, F, CMaj, G, F, Dm, E, Am],
            "A4 1, C5 1, E5 1 | F5 2, C5 1 | E5 1, G5 1, C6 1 | B5 2, G5 1 | A5 1, F5 1, C5 1 | D5 1, F5 1, A5 1 | G#5 1, B4 1, E5 1 | A5 2, E5 1",
            TuneVoice.Lead, Accompaniment.Waltz),
        ThemeSection.Of("B", [F, G, Em, Am, Dm, G, CMaj, E],
            "C5 1, F5 1, A5 1 | G5 2, D5 1 | E5 1, G5 1, B5 1 | A5 2, E5 1 | F5 1, D5 1, A4 1 | B4 1, D5 1, G5 1 | E5 2, C5 1 | B4 3",
            TuneVoice.PluckAndBell, Accompaniment.Pad),
        ThemeSection.Of("A''", [Am, F, CMaj, G, F, E, Am, E],
            "A4 1, C5 1, E5 1 | F5 2, C5 1 | E5 1, D5 1, C5 1 | D5 2, B4 1 | A4 1, C5 1, F5 1 | E5 1, G#4 1, B4 1 | A4 2, C5 1 | B4 2, G#4 1",
            TuneVoice.Pluck, Accompaniment.Waltz),
    ], 3);

    public static IReadOnlyList<ThemeScore> Chapters { get; } = [HarbourDusk, AutumnForest];
}
