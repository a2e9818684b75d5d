/*
 * Checks the written theme scores and the melodies composed from them. Tests over themes receive a
 * name and look the score up again through Score. They cover clashes between long notes and
 * chords, the return of the opening phrase and the loop lengths; the rest pin down note-name
 * reading and the clash rule with known values.
 */
using Tessera.ContentBuilder.Sounds;

namespace Tessera.ContentBuilder.Tests;

public sealed class ThemeComposerTests
{
    private static IEnumerable<ThemeScore> Themes => ThemeScores.Chapters.Prepend(ThemeScores.Home);

    public static TheoryData<string> ThemeNames() => new(Themes.Select(t => t.Name));

    /// <summary>
    /// Single throws on a duplicate as well as on an unknown name, so theme names must be unique.
    /// </summary>
    private static ThemeScore Score(string name) => Themes.Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(ThemeNames))]
    public void No_held_tune_note_rubs_a_semitone_against_its_chord(string theme)
    {
        var score = Score(theme);
        var melody = ThemeComposer.Melody(score, BuilderCommandLine.DefaultSeed);
        Assert.NotEmpty(melody);
        // Notes shorter than one beat may clash in passing. Bar counts from zero, hence the + 1 in
        // the message.
        Assert.All(melody.Where(n => n.Beats >= 1), note => Assert.False(score.Bars[note.Bar].Clashes(note.Midi),
            $"{theme}: MIDI {note.Midi} in bar {note.Bar + 1} rubs against its chord"));
    }

    [Theory]
    [MemberData(nameof(ThemeNames))]
    public void The_opening_phrase_comes_back_and_the_loop_lasts_a_minute(string theme)
    {
        var score = Score(theme);
        var opening = Phrase(score.Sections[0]);
        Assert.True(score.Sections.Skip(1).Count(s => Phrase(s) == opening) >= 1, $"{theme}: the opening phrase never returns");
        Assert.InRange(score.Length, 60, 90);
    }

    [Fact]
    public void No_two_themes_last_as_long()
    {
        // Once sorted, only neighbours need comparing: if each gap exceeds 0.1 s, so does the gap
        // between any two themes.
        var lengths = Themes.Select(t => t.Length).Order().ToList();
        Assert.All(lengths.Zip(lengths.Skip(1)), pair => Assert.True(pair.Second - pair.First > 0.1, $"{pair.First} s and {pair.Second} s"));
    }

    [Theory]
    [InlineData("C4", 60)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("A4", 69)]
    public void Note_names_are_read_as_midi_numbers(string name, int midi) => Assert.Equal(midi, ThemeSection.Midi(name));

    [Theory]
    [InlineData(79, true)]
    [InlineData(67, true)]
    [InlineData(77, true)]
    [InlineData(80, false)]
    [InlineData(71, false)]
    [InlineData(76, false)]
    [InlineData(73, false)]
    public void A_clash_is_a_note_outside_the_chord_a_semitone_from_one_of_its_tones(int midi, bool clashes)
    {
        // The tones are G#, B and E, and octaves do not matter: 79 and 67 are G, next to G#, and
        // 77 is F, next to E. 80, 71 and 76 are chord tones, and 73 (C#) is two semitones from B.
        var eMajor = new Chord(40, [56, 59, 64]);
        Assert.Equal(clashes, eMajor.Clashes(midi));
    }

    /// <summary>The first two bars of a section's tune, as text.</summary>
    private static string Phrase(ThemeSection section) =>
        string.Join("|", section.Tune.Take(2).Select(bar => string.Join(",", bar.Select(n => $"{n.Midi}:{n.Beats}"))));
}
