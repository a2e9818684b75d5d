using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Tessera.Engine.Audio;

namespace Tessera.Engine.Desktop.Audio;

/// <summary>
/// Sound through OpenAL: one streaming voice of MonoGame, kept about <see cref="LeadSeconds"/> ahead of
/// what is heard. The voice only reports whole buffers as finished, so sound goes out in short
/// buffers of equal size and the lead is counted in buffers.
/// </summary>
public sealed class OpenAlAudioBackend : IAudioBackend
{
    /// <summary>Enough to ride over a slow frame or two without a gap, short enough that a tap's sound feels immediate.</summary>
    public const double LeadSeconds = 0.07;

    private const int BufferFrames = 512;

    private readonly DynamicSoundEffectInstance voice;
    private readonly int leadBuffers;
    private readonly byte[] bytes = new byte[BufferFrames * 4];
    private bool submitted;

    private OpenAlAudioBackend(DynamicSoundEffectInstance voice, int sampleRate)
    {
        this.voice = voice;
        SampleRate = sampleRate;
        leadBuffers = (int)Math.Ceiling(LeadSeconds * sampleRate / BufferFrames) + 1;
    }

    public int SampleRate { get; }

    public bool IsSilent => false;

    public bool RanDry { get; private set; }

    /// <summary>Sound on the default device, or silence (said once in the log) when none opens.</summary>
    public static AudioSystem OpenDevice() => AudioSystem.Open(Open);

    /// <summary>Opens the default device; throws whatever the sound library throws when there is none.</summary>
    public static OpenAlAudioBackend Open(int sampleRate) =>
        new(new DynamicSoundEffectInstance(sampleRate, AudioChannels.Stereo), sampleRate);

    public int FramesWanted(double elapsedSeconds)
    {
        FrameworkDispatcher.Update();
        RanDry = submitted && voice.PendingBufferCount == 0;
        return Math.Max(0, leadBuffers - voice.PendingBufferCount) * BufferFrames;
    }

    public void Submit(short[] stereo, int frames)
    {
        for (var first = 0; first < frames; first += BufferFrames)
        {
            var count = Math.Min(BufferFrames, frames - first) * 4;
            Buffer.BlockCopy(stereo, first * 4, bytes, 0, count);
            voice.SubmitBuffer(bytes, 0, count);
        }
        submitted |= frames > 0;
        if (frames > 0 && voice.State != SoundState.Playing) voice.Play();
    }

    /// <summary>Stops the voice; when the window closed first, MonoGame has already let the voice go with its game.</summary>
    public void Dispose()
    {
        if (voice.IsDisposed) return;
        voice.Stop();
        voice.Dispose();
    }
}
