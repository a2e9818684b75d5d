namespace Tessera.ContentBuilder.Sounds;

/// <summary>The short effects: chimes for progress, a soft wooden knock for a piece, breaths and ticks for the interface.</summary>
public static class EffectSounds
{
    private const double Tail = 0.012;

    /// <summary>A stage is cleared: a rising major arpeggio of plucks, capped by a bell.</summary>
    public static float[] GroupCompleted(int seed) => Render(1.6, -6, 0.35, buffer =>
    {
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++) Voices.Pluck(buffer, i * 0.09, Voices.Frequency(notes[i]), 0.5f, 0.45);
        Voices.Bell(buffer, 0.36, Voices.Frequency(88), 0.22f, 0.6);
    });

    /// <summary>A whole picture is complete: a warm chord swelling under a cascade of bells.</summary>
    public static float[] GameClear(int seed) => Render(3.2, -5, 0.5, buffer =>
    {
        foreach (var tone in new[] { 60, 64, 67, 72 }) Voices.Pad(buffer, 0, 1.5, Voices.Frequency(tone), 0.22f, 0.25, 1.2);
        Voices.Bass(buffer, 0, Voices.Frequency(48), 0.5f, 1.2);
        int[] cascade = [79, 84, 88, 91, 96, 91, 88];
        for (var i = 0; i < cascade.Length; i++) Voices.Bell(buffer, 0.15 + i * 0.13, Voices.Frequency(cascade[i]), 0.2f, 0.7);
    });

    /// <summary>The last piece of a stage snaps in: a round knock with a faint sparkle.</summary>
    public static float[] PieceDrop(int seed) => Render(0.5, -7, 0.2, buffer =>
    {
        Voices.Bass(buffer, 0, Voices.Frequency(55), 0.7f, 0.05);
        Voices.Pluck(buffer, 0, Voices.Frequency(79), 0.35f, 0.08);
        Voices.Bell(buffer, 0.03, Voices.Frequency(91), 0.12f, 0.15);
    });

    /// <summary>The chapter page turns to another panel: a short, soft breath of air.</summary>
    public static float[] Swipe(int seed) => Render(0.36, -12, 0.15, buffer =>
        Voices.Breath(buffer, 0, 0.34, 1f, 500, 2600, new SoundRandom(seed * 7L + 11)));

    /// <summary>A story page advances: a single gentle pluck.</summary>
    public static float[] Click(int seed) => Render(0.3, -12, 0.1, buffer =>
        Voices.Pluck(buffer, 0, Voices.Frequency(81), 0.6f, 0.06));

    /// <summary>A stage or the hard picture unlocks: two bells a fourth apart.</summary>
    public static float[] Unlock(int seed) => Render(1.3, -7, 0.3, buffer =>
    {
        Voices.Bell(buffer, 0, Voices.Frequency(79), 0.35f, 0.5);
        Voices.Bell(buffer, 0.14, Voices.Frequency(84), 0.4f, 0.6);
        Voices.Pluck(buffer, 0.14, Voices.Frequency(72), 0.2f, 0.4);
    });

    /// <summary>A button is pressed: a very short, muted tick.</summary>
    public static float[] Button(int seed) => Render(0.09, -14, 0.05, buffer =>
    {
        Voices.Pluck(buffer, 0, Voices.Frequency(88), 0.5f, 0.012);
        Voices.Bass(buffer, 0, Voices.Frequency(67), 0.25f, 0.01);
    });

    /// <summary>A pop-up opens or closes: a soft rounded "bloop" that rises.</summary>
    public static float[] Popup(int seed) => Render(0.2, -12, 0.08, buffer =>
    {
        Voices.Pluck(buffer, 0, Voices.Frequency(76), 0.45f, 0.04);
        Voices.Pluck(buffer, 0.045, Voices.Frequency(83), 0.35f, 0.05);
    });

    private static float[] Render(double length, double peakDecibels, double reverb, Action<float[]> play)
    {
        var buffer = new float[(int)(length * WaveFile.SampleRate)];
        play(buffer);
        var wet = Reverb.Apply(buffer, (float)reverb);
        return Mastering.Finish(wet, peakDecibels, fadeIn: 0, fadeOut: Math.Min(Tail * 4, length * 0.3));
    }
}
