namespace Tessera.Engine.Audio;

/// <summary>
/// The backend without a device: it takes exactly as many frames as game time has passed, so
/// players keep their positions, end their clips and run their fades as if they were heard.
/// </summary>
internal sealed class SilentAudioBackend(int sampleRate = AudioSystem.OutputRate) : IAudioBackend
{
    private double elapsed;
    private long delivered;

    public int SampleRate { get; } = sampleRate;

    public bool IsSilent => true;

    public int FramesWanted(double elapsedSeconds)
    {
        elapsed += Math.Max(0, elapsedSeconds);
        var due = (long)Math.Floor(elapsed * SampleRate + 1e-6);
        return (int)Math.Max(0, due - delivered);
    }

    public void Submit(short[] stereo, int frames) => delivered += frames;

    public void Dispose()
    {
    }
}
