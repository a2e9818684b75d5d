namespace Tessera.ContentBuilder.Sounds;

/// <summary>
/// Renders a theme as a loop: pads hold each bar's chord, a round bass marks the bar, and a plucked
/// melody walks the scale near the chord's tones, with a bell an octave up now and then. The loop is
/// rendered three times in a row through the reverb and the middle copy is kept, so the tails of the
/// last bar ring on into the first; the start is then faded in briefly and the end breathes out, for the
/// player's late restart.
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
        var wet = Reverb.Apply(buffer, wet: 0.55f);
        var loop = new float[loopSamples];
        Array.Copy(wet, loopSamples, loop, 0, loopSamples);
        return Mastering.Finish(loop, peakDecibels: -3, Mastering.LoopStartFade, Mastering.LoopEndFade);
    }

    /// <summary>One note of a theme's melody: its bar, its step within the bar, when it starts (seconds into the loop), its MIDI note and loudness.</summary>
    public sealed record MelodyNote(int Bar, int Step, double Start, int Midi, float Loudness);

    private static List<Action<float[], double>> Compose(ThemeScore score, int seed)
    {
        var notes = new List<Action<float[], double>>();
        var bar = score.SecondsPerBar;
        var beat = score.SecondsPerBeat;
        for (var b = 0; b < score.Bars.Count; b++)
        {
            var chord = score.Bars[b];
            var barStart = b * bar;
            foreach (var tone in chord.Tones)
            {
                var frequency = Voices.Frequency(tone);
                notes.Add((buffer, offset) => Voices.Pad(buffer, offset + barStart, bar, frequency, 0.048f, bar * 0.45, bar * 0.55));
            }
            var bass = Voices.Frequency(chord.Bass);
            notes.Add((buffer, offset) => Voices.Bass(buffer, offset + barStart, bass, 0.22f, 1.3));
            if (score.BeatsPerBar == 3)
            {
                var fifth = Voices.Frequency(chord.Bass + 7);
                notes.Add((buffer, offset) => Voices.Bass(buffer, offset + barStart + 2 * beat, fifth, 0.1f, 0.8));
            }
        }
        foreach (var note in Melody(score, seed))
        {
            var frequency = Voices.Frequency(note.Midi);
            notes.Add((buffer, offset) => Voices.Pluck(buffer, offset + note.Start, frequency, note.Loudness, 0.9));
            if (note.Step == 0 && note.Bar % 2 == 0)
            {
                var bell = Voices.Frequency(note.Midi + 12);
                notes.Add((buffer, offset) => Voices.Bell(buffer, offset + note.Start + beat * 0.5, bell, 0.035f, 1.1));
            }
        }
        return notes;
    }

    /// <summary>The plucked melody: steps of the scale near the chord's tones, with rests, and a breath at the end of every fourth bar.</summary>
    public static IReadOnlyList<MelodyNote> Melody(ThemeScore score, int seed)
    {
        var random = new SoundRandom(seed * 31L + score.SeedOffset);
        var melody = new List<MelodyNote>();
        var bar = score.SecondsPerBar;
        var melodyIndex = score.MelodyScale.Count / 2;
        var steps = (int)Math.Round(score.BeatsPerBar * score.NotesPerBeat);
        var step = bar / steps;
        for (var b = 0; b < score.Bars.Count; b++)
        {
            var chord = score.Bars[b];
            for (var s = 0; s < steps; s++)
            {
                var isPhraseEnd = b % 4 == 3 && s >= steps - 1;
                if (isPhraseEnd || (s > 0 && random.NextDouble() < score.RestChance)) continue;
                melodyIndex = NextMelodyIndex(score, chord, melodyIndex, random);
                var start = b * bar + s * step + (s % 2 == 1 ? step * 0.04 : 0);
                var loud = s == 0 ? 0.22f : 0.15f + 0.04f * (float)random.NextDouble();
                melody.Add(new MelodyNote(b, s, start, score.MelodyScale[melodyIndex], loud));
            }
        }
        return melody;
    }

    /// <summary>
    /// A small step up or down the scale, drawn toward a note that belongs to the chord. A passing note a
    /// semitone from one of the chord's tones grates against the held pad, so the nearest note of the
    /// scale that does not is taken instead.
    /// </summary>
    private static int NextMelodyIndex(ThemeScore score, Chord chord, int current, SoundRandom random)
    {
        int[] moves = [-2, -1, -1, 0, 1, 1, 2];
        var best = current;
        var bestScore = double.MaxValue;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var candidate = Math.Clamp(current + moves[random.Next(moves.Length)], 0, score.MelodyScale.Count - 1);
            var fits = chord.Sounds(score.MelodyScale[candidate]) ? 0 : 1;
            var value = fits + random.NextDouble() * 0.5;
            if (value < bestScore) (best, bestScore) = (candidate, value);
        }
        if (!chord.Clashes(score.MelodyScale[best])) return best;
        return Enumerable.Range(0, score.MelodyScale.Count)
            .Where(c => !chord.Clashes(score.MelodyScale[c]))
            .DefaultIfEmpty(best)
            .MinBy(c => Math.Abs(c - current));
    }
}
