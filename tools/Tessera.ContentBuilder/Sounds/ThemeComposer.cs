namespace Tessera.ContentBuilder.Sounds;

/// <summary>
/// Renders a theme as a seamless loop: pads hold each bar's chord, a round bass marks the bar, plucked broken
/// chords or a waltz figure move underneath, and the written tune sings on top. The loop is rendered three
/// times in a row through the reverb and the middle copy is kept, so the notes and the room of the last bar
/// ring on into the first exactly as they would if the theme simply went round again: the loop has no fade,
/// and its last sample leads into its first.
/// </summary>
public static class ThemeComposer
{
    public static float[] Render(ThemeScore score, int seed)
    {
        var loopSamples = (int)Math.Round(score.Length * WaveFile.SampleRate);
        var buffer = new float[loopSamples * 3];
        var notes = Compose(score, seed);
        for (var copy = 0; copy < 3; copy++)
        {
            var offset = copy * (double)loopSamples / WaveFile.SampleRate;
            foreach (var note in notes) note(buffer, offset);
        }
        var wet = Reverb.Apply(buffer, wet: 0.5f);
        var loop = new float[loopSamples];
        var start = loopSamples - Anacrusis(wet, loopSamples, score.SecondsPerBeat);
        Array.Copy(wet, start, loop, 0, loopSamples);
        return Mastering.Finish(loop, peakDecibels: -3, fadeIn: 0, fadeOut: 0);
    }

    /// <summary>How far the loop should start before the first bar's downbeat, at most a beat.</summary>
    /// <remarks>
    /// A downbeat right at the start would make the first moments louder than the last ones, and the join would be
    /// heard as a restart. So the loop begins a little earlier, where the sound just before the join and just
    /// after it are equally loud: the listener hears the theme breathe into its first bar.
    /// </remarks>
    public static int Anacrusis(float[] rendered, int loopSamples, double secondsPerBeat)
    {
        var window = (int)(SeamSeconds * WaveFile.SampleRate);
        var step = WaveFile.SampleRate / 100;
        var best = (Offset: 0, Difference: double.MaxValue);
        for (var offset = 0; offset <= (int)(secondsPerBeat * WaveFile.SampleRate); offset += step)
        {
            var join = 2 * loopSamples - offset;
            var difference = Math.Abs(Decibels(rendered, join - window, join) - Decibels(rendered, join, join + window));
            if (difference < best.Difference) best = (offset, difference);
        }
        return best.Offset;
    }

    /// <summary>The stretch on either side of the join whose loudness must match.</summary>
    public const double SeamSeconds = 0.3;

    private static double Decibels(float[] samples, int from, int to)
    {
        var sum = 0.0;
        for (var i = from; i < to; i++) sum += samples[i] * (double)samples[i];
        return 10 * Math.Log10(Math.Max(1e-12, sum / (to - from)));
    }

    /// <summary>One note of a theme's tune: its bar, where it starts in the bar (beats), how long it lasts (beats), when it starts in the loop (seconds), its MIDI note, loudness and voice.</summary>
    public sealed record MelodyNote(int Bar, double Beat, double Beats, double Start, int Midi, float Loudness, TuneVoice Voice);

    private static List<Action<float[], double>> Compose(ThemeScore score, int seed)
    {
        var notes = new List<Action<float[], double>>();
        var bar = score.SecondsPerBar;
        var beat = score.SecondsPerBeat;
        var index = 0;
        foreach (var section in score.Sections)
        foreach (var chord in section.Bars)
        {
            var barStart = index++ * bar;
            Accompany(notes, score, section.Accompaniment, chord, barStart, bar, beat);
        }
        foreach (var note in Melody(score, seed))
        {
            var frequency = Voices.Frequency(note.Midi);
            var length = note.Beats * beat;
            switch (note.Voice)
            {
                case TuneVoice.Lead:
                    notes.Add((buffer, offset) => Voices.Lead(buffer, offset + note.Start, length * 0.92, frequency, note.Loudness * 0.55f));
                    break;
                case TuneVoice.PluckAndBell:
                    notes.Add((buffer, offset) => Voices.Pluck(buffer, offset + note.Start, frequency, note.Loudness, 0.9));
                    if (note.Beats >= 1)
                    {
                        var bell = Voices.Frequency(note.Midi + 12);
                        notes.Add((buffer, offset) => Voices.Bell(buffer, offset + note.Start, bell, note.Loudness * 0.22f, 1.1));
                    }
                    break;
                default:
                    notes.Add((buffer, offset) => Voices.Pluck(buffer, offset + note.Start, frequency, note.Loudness, 0.9));
                    break;
            }
        }
        return notes;
    }

    /// <summary>The pad, the bass and the figure that carry one bar's chord.</summary>
    private static void Accompany(List<Action<float[], double>> notes, ThemeScore score, Accompaniment accompaniment, Chord chord, double barStart, double bar, double beat)
    {
        var padLevel = accompaniment == Accompaniment.Pad ? 0.05f : 0.036f;
        foreach (var tone in chord.Tones)
        {
            var frequency = Voices.Frequency(tone);
            notes.Add((buffer, offset) => Voices.Pad(buffer, offset + barStart, bar, frequency, padLevel, bar * 0.4, bar * 0.6));
        }
        var bass = Voices.Frequency(chord.Bass);
        notes.Add((buffer, offset) => Voices.Bass(buffer, offset + barStart, bass, 0.22f, 1.3));
        if (score.BeatsPerBar % 2 == 0)
        {
            var second = Voices.Frequency(chord.Bass + (score.BeatsPerBar == 6 ? 0 : 7));
            var at = barStart + score.BeatsPerBar / 2 * beat;
            notes.Add((buffer, offset) => Voices.Bass(buffer, offset + at, second, 0.12f, 0.9));
        }
        switch (accompaniment)
        {
            case Accompaniment.BrokenChords:
            {
                // Up the chord and back down, an octave above the pad: eighths in common time, every beat in six.
                var figure = chord.Tones.Select(t => t + 12).Concat(chord.Tones.Skip(1).Reverse().Skip(1).Select(t => t + 12)).ToList();
                var step = score.BeatsPerBar == 6 ? beat : beat / 2;
                var count = (int)Math.Round(bar / step);
                for (var i = 0; i < count; i++)
                {
                    var frequency = Voices.Frequency(figure[i % figure.Count]);
                    var at = barStart + i * step;
                    var level = i == 0 ? 0.075f : 0.055f;
                    notes.Add((buffer, offset) => Voices.Pluck(buffer, offset + at, frequency, level, 0.5));
                }
                break;
            }
            case Accompaniment.Waltz:
                for (var b = 1; b < score.BeatsPerBar; b++)
                {
                    var at = barStart + b * beat;
                    foreach (var tone in chord.Tones.Skip(1))
                    {
                        var frequency = Voices.Frequency(tone);
                        notes.Add((buffer, offset) => Voices.Pluck(buffer, offset + at, frequency, 0.045f, 0.35));
                    }
                }
                break;
        }
    }

    /// <summary>The written tune of every section laid out in time, each note a touch louder on the bar's first beat and varied slightly by the seed.</summary>
    public static IReadOnlyList<MelodyNote> Melody(ThemeScore score, int seed)
    {
        var random = new SoundRandom(seed * 31L + score.SeedOffset);
        var melody = new List<MelodyNote>();
        var barIndex = 0;
        foreach (var section in score.Sections)
        foreach (var written in section.Tune)
        {
            var at = 0.0;
            foreach (var note in written)
            {
                if (note.Midi is { } midi)
                {
                    var loud = (at == 0 ? 0.22f : 0.17f) + 0.03f * (float)random.NextDouble();
                    melody.Add(new MelodyNote(barIndex, at, note.Beats, (barIndex * score.BeatsPerBar + at) * score.SecondsPerBeat, midi, loud, section.Voice));
                }
                at += note.Beats;
            }
            if (Math.Abs(at - score.BeatsPerBar) > 1e-9)
                throw new InvalidOperationException($"{score.Name} section {section.Name}: bar {barIndex + 1} lasts {at} beats, not {score.BeatsPerBar}");
            barIndex++;
        }
        return melody;
    }
}
