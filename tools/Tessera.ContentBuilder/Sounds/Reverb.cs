/*
 * Adds a room tail to a finished buffer and returns a new buffer of the same length, leaving the
 * dry one untouched. EffectSounds and ThemeComposer call it once their notes are mixed and before
 * Mastering.Finish sets the peak. Samples pass through the combs, then the all-passes, then the
 * final mix. The length never grows, so a tail that would run past the end is cut there.
 */
namespace Tessera.ContentBuilder.Sounds;

/// <summary>
/// A small room: four damped feedback combs in parallel and two all-pass diffusers in series,
/// mixed under the dry signal. Enough to soften the notes without washing them out.
/// </summary>
public static class Reverb
{
    /// <summary>
    /// Delays in samples: 557 is about 25 ms at 22050 Hz. They share no common factor, so the
    /// echoes rarely fall together.
    /// </summary>
    private static readonly int[] CombDelays = [557, 593, 641, 677];
    private static readonly int[] AllPassDelays = [113, 277];

    public static float[] Apply(float[] dry, float wet, float feedback = 0.8f, float damping = 0.35f)
    {
        var combSum = new float[dry.Length];
        foreach (var delay in CombDelays)
        {
            var line = new float[delay];
            var position = 0;
            var filtered = 0f;
            for (var i = 0; i < dry.Length; i++)
            {
                // Read before the write below: the slot still holds what was stored one full delay
                // ago.
                var output = line[position];
                filtered = output * (1 - damping) + filtered * damping;
                line[position] = dry[i] + filtered * feedback;
                position = (position + 1) % delay;
                combSum[i] += output;
            }
        }
        var diffused = combSum;
        foreach (var delay in AllPassDelays)
        {
            var line = new float[delay];
            var position = 0;
            var next = new float[diffused.Length];
            for (var i = 0; i < diffused.Length; i++)
            {
                var buffered = line[position];
                var input = diffused[i];
                line[position] = input + buffered * 0.5f;
                // With a delay of 113, a lone 1 leaves as -0.5 at once, then as 1, 0.5 and 0.25 at
                // steps of 113 samples.
                next[i] = buffered - input * 0.5f;
                position = (position + 1) % delay;
            }
            diffused = next;
        }
        var mixed = new float[dry.Length];
        // Averages the combs, so their number does not change the wet level.
        var scale = wet / CombDelays.Length;
        for (var i = 0; i < dry.Length; i++) mixed[i] = dry[i] + diffused[i] * scale;
        return mixed;
    }
}
