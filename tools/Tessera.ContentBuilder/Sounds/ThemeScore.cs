using System.Globalization;

namespace Tessera.ContentBuilder.Sounds;

/// <summary>A chord of a theme: MIDI notes from the bass up.</summary>
public sealed record Chord(int Bass, IReadOnlyList<int> Tones)
{
    /// <summary>The note's pitch class is one the chord holds, in the bass or above.</summary>
    public bool Sounds(int midi) => PitchClasses.Contains(Mod12(midi));

    /// <summary>A note outside the chord a semitone from one of its tones: it rubs against the held chord.</summary>
    public bool Clashes(int midi) =>
        !Sounds(midi) && (PitchClasses.Contains(Mod12(midi + 1)) || PitchClasses.Contains(Mod12(midi - 1)));

    private IEnumerable<int> PitchClasses => Tones.Prepend(Bass).Select(Mod12);

    private static int Mod12(int midi) => ((midi % 12) + 12) % 12;
}

/// <summary>One written note of a tune: a MIDI note (or none, a rest) lasting a number of beats.</summary>
public readonly record struct TuneNote(int? Midi, double Beats);

/// <summary>The instrument that carries a section's tune.</summary>
public enum TuneVoice
{
    Pluck,
    Lead,
    PluckAndBell,
}

/// <summary>How the chords are played under a section's tune besides the held pad and the bass.</summary>
public enum Accompaniment
{
    Pad,
    BrokenChords,
    Waltz,
}

/// <summary>
/// A stretch of a theme: a chord per bar and the tune over it, written bar by bar ("A4 1, C5 1, F5 2 | ...":
/// note names with octave, "r" for a rest, then the length in beats), and how it is scored.
/// </summary>
public sealed record ThemeSection(string Name, IReadOnlyList<Chord> Bars, IReadOnlyList<IReadOnlyList<TuneNote>> Tune, TuneVoice Voice, Accompaniment Accompaniment)
{
    public static ThemeSection Of(string name, IReadOnlyList<Chord> bars, string tune, TuneVoice voice, Accompaniment accompaniment)
    {
        var written = tune.Split('|').Select(ParseBar).ToList();
        if (written.Count != bars.Count)
            throw new ArgumentException($"section {name}: the tune has {written.Count} bars and the chords {bars.Count}", nameof(tune));
        return new ThemeSection(name, bars, written, voice, accompaniment);
    }

    private static IReadOnlyList<TuneNote> ParseBar(string bar) =>
        bar.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(token =>
            {
                var parts = token.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2) throw new FormatException($"'{token}' is not a note and its length");
                var beats = double.Parse(parts[1], CultureInfo.InvariantCulture);
                return new TuneNote(parts[0] == "r" ? null : Midi(parts[0]), beats);
            })
            .ToList();

    /// <summary>"C4" is 60, "F#5" 78, "Bb3" 58.</summary>
    public static int Midi(string name)
    {
        int[] steps = [9, 11, 0, 2, 4, 5, 7];
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') throw new FormatException($"'{name}' is not a note name");
        var index = 1;
        var shift = 0;
        while (index < name.Length && name[index] is '#' or 'b')
        {
            shift += name[index] == '#' ? 1 : -1;
            index++;
        }
        var octave = int.Parse(name[index..], CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + steps[letter - 'A'] + shift;
    }
}

/// <summary>
/// What a looping theme plays: its tempo and metre and its sections in order. The form comes back to its
/// opening tune, and the last bar leads into the first, so the loop has no end to hear. Every theme has its
/// own length, because the music player treats clips of equal length as the same clip.
/// </summary>
public sealed record ThemeScore(string Name, double BeatsPerMinute, int BeatsPerBar, IReadOnlyList<ThemeSection> Sections, int SeedOffset)
{
    public double SecondsPerBeat => 60.0 / BeatsPerMinute;

    public double SecondsPerBar => SecondsPerBeat * BeatsPerBar;

    public IReadOnlyList<Chord> Bars => Sections.SelectMany(s => s.Bars).ToList();

    public double Length => SecondsPerBar * Bars.Count;
}
