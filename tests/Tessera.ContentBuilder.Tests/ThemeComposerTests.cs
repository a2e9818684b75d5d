/*
 * Checks that composed melodies do not clash with their chords, and pins down what counts as a
 * clash. The theory data carries a theme's name and a seed, and Score finds the theme again in the
 * same list, so names must be unique.
 */
using Tessera.ContentBuilder.Sounds;

namespace Tessera.ContentBuilder.Tests;

public sealed class ThemeComposerTests
{
    public static TheoryData<string, int> ThemesAndSeeds()
    {
        var data = new TheoryData<string, int>();
        // Several seeds per theme make the rule hold for the composer, not for one melody.
        foreach (var score in ThemeScores.Chapters.Prepend(ThemeScores.Home))
        foreach (var seed in new[] { BuilderCommandLine.DefaultSeed, 1, 7, 1234 })
            data.Add(score.Name, seed);
        return data;
    }

    private static ThemeScore Score(string name) => ThemeScores.Chapters.Prepend(ThemeScores.Home).Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(ThemesAndSeeds))]
    public void NoMelodyNoteRubsASemitoneAgainstItsChord(string theme, int seed)
    {
        var score = Score(theme);
        var melody = ThemeComposer.Melody(score, seed);
        Assert.NotEmpty(melody);
        Assert.All(melody, note => Assert.False(score.Bars[note.Bar].Clashes(note.Midi),
            $"{theme}, seed {seed}: MIDI {note.Midi} in bar {note.Bar + 1} rubs against its chord"));
    }

    [Theory]
    [InlineData(79, true)]
    [InlineData(67, true)]
    [InlineData(77, true)]
    [InlineData(80, false)]
    [InlineData(71, false)]
    [InlineData(76, false)]
    [InlineData(73, false)]
    public void AClashIsANoteOutsideTheChordASemitoneFromOneOfItsTones(int midi, bool clashes)
    {
        // The tones are G sharp, B and E, compared without regard to octave. G (79, 67) and F (77)
        // lie a semitone from a tone; 80, 71 and 76 are tones themselves; C sharp (73) is at least
        // two semitones from all three.
        var eMajor = new Chord(40, [56, 59, 64]);
        Assert.Equal(clashes, eMajor.Clashes(midi));
    }
}
