namespace Tessera.Engine.Audio;

/// <summary>
/// Where the mixed sound goes: interleaved stereo 16-bit frames at <see cref="SampleRate"/>.
/// The mixer asks each frame how much to render and hands it over at once.
/// </summary>
public interface IAudioBackend : IDisposable
{
    int SampleRate { get; }

    /// <summary>True when nothing is heard (no sound device); time then runs on the game clock alone.</summary>
    bool IsSilent { get; }

    /// <summary>How many frames to render now, <paramref name="elapsedSeconds"/> of game time after the last call.</summary>
    int FramesWanted(double elapsedSeconds);

    /// <summary>
    /// True when the last <see cref="FramesWanted"/> found everything queued already heard: the sound
    /// broke off (a frame took longer than the queue lasts) and what comes next starts out of silence.
    /// </summary>
    bool RanDry => false;

    /// <summary>Queues the first <paramref name="frames"/> frames of <paramref name="stereo"/> for playing.</summary>
    void Submit(short[] stereo, int frames);
}
