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

/// <summary>
/// What a looping theme plays: its tempo and metre, one chord per bar, the scale its melody walks in,
/// and how busy the melody is. Every theme has its own length, because the music player treats clips
/// of equal length as the same clip.
/// </summary>
public sealed record ThemeScore(
    string Name,
    double BeatsPerMinute,
    int BeatsPerBar,
    IReadOnlyList<Chord> Bars,
    IReadOnlyList<int> MelodyScale,
    double NotesPerBeat,
    double RestChance,
    int SeedOffset)
{
    public double SecondsPerBeat => 60.0 / BeatsPerMinute;

    public double SecondsPerBar => SecondsPerBeat * BeatsPerBar;

    public double Length => SecondsPerBar * Bars.Count;
}
