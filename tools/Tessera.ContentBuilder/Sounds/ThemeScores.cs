namespace Tessera.ContentBuilder.Sounds;

/// <summary>The home theme and one theme per released chapter.</summary>
public static class ThemeScores
{
    // MIDI numbers: 48 = C3, 60 = C4, 72 = C5.
    private static Chord C(int bass, params int[] tones) => new(bass, tones);

    /// <summary>Home: an unhurried F major, open and bright.</summary>
    public static ThemeScore Home { get; } = new("home", 74, 4,
    [
        C(41, 57, 60, 64, 65), C(45, 57, 60, 64, 67), C(38, 57, 60, 62, 65), C(46, 58, 62, 65, 69),
        C(41, 57, 60, 65, 67), C(48, 55, 60, 64, 67), C(38, 57, 62, 65, 69), C(46, 58, 62, 65, 67),
        C(43, 58, 62, 65, 67), C(46, 57, 62, 65, 70), C(48, 55, 60, 65, 67), C(48, 55, 60, 64, 67),
    ], [65, 67, 69, 72, 74, 76, 77, 79], 1.0, 0.3, 1);

    /// <summary>Chapter 1, a harbour town at dusk: warm D major sevenths that lean toward evening.</summary>
    public static ThemeScore HarbourDusk { get; } = new("chapter_1", 66, 4,
    [
        C(38, 57, 61, 62, 66), C(35, 57, 62, 66, 69), C(43, 59, 62, 66, 67), C(45, 57, 61, 64, 66),
        C(40, 55, 59, 62, 67), C(42, 57, 61, 64, 69), C(43, 59, 62, 66, 71), C(45, 57, 62, 64, 69),
    ], [62, 64, 66, 69, 71, 74, 76, 78], 1.0, 0.35, 2);

    /// <summary>Chapter 2, an autumn forest: a gentle A minor waltz.</summary>
    public static ThemeScore AutumnForest { get; } = new("chapter_2", 86, 3,
    [
        C(45, 57, 60, 64, 69), C(41, 57, 60, 64, 65), C(48, 55, 60, 64, 67), C(43, 55, 59, 62, 67),
        C(45, 57, 60, 64, 67), C(38, 57, 60, 62, 65), C(41, 57, 60, 64, 69), C(43, 55, 59, 62, 65),
        C(45, 57, 60, 64, 69), C(41, 57, 60, 65, 69), C(38, 57, 62, 65, 69), C(40, 56, 59, 64, 68),
    ], [69, 71, 72, 74, 76, 79, 81, 84], 1.0, 0.3, 3);

    public static IReadOnlyList<ThemeScore> Chapters { get; } = [HarbourDusk, AutumnForest];
}
