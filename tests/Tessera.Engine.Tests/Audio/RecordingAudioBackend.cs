using Tessera.Engine.Audio;

namespace Tessera.Engine.Tests.Audio;

/// <summary>The silent backend's timing, keeping every frame the mixer hands over.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend clock = new();

    public List<short> Left { get; } = [];

    public int SampleRate => clock.SampleRate;

    public bool IsSilent => true;

    /// <summary>Set by a test to play a device whose queue has just run out.</summary>
    public bool RanDry { get; set; }

    public int FramesWanted(double elapsedSeconds) => clock.FramesWanted(elapsedSeconds);

    public void Submit(short[] stereo, int frames)
    {
        for (var i = 0; i < frames; i++) Left.Add(stereo[2 * i]);
        clock.Submit(stereo, frames);
    }

    public void Dispose()
    {
    }
}
