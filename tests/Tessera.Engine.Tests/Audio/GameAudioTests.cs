/*
 * Checks music playback from a resource clip through the game's frame loop: the clip is loaded by
 * name without its extension, the host is stepped by hand, and the music's time and playing state
 * are read after the steps.
 */
using Tessera.Engine.Audio;
using Tessera.Engine.Core;
using Tessera.Engine.Hosting;
using Tessera.Engine.Resources;

namespace Tessera.Engine.Tests.Audio;

public class GameAudioTests
{
    [Fact]
    public void ClipsLoadByNameAndPlayOnTheFrameLoop()
    {
        var source = new MemoryResourceSource().Add("Sounds/theme.wav", WavBuilder.Constant16(100, 44100));
        var host = new HeadlessHost(resources: source);
        var clip = Engine.Core.Resources.Load<AudioClip>("Sounds/theme")!;
        Assert.Same(clip, Engine.Core.Resources.Load<AudioClip>("Sounds/theme"));
        Assert.Null(Engine.Core.Resources.Load<AudioClip>("Sounds/missing"));

        GameAudio.Music.Play(clip);
        // Thirty steps add up to 0.5 s, so one default step is 1/60 s.
        host.Step(30);
        Assert.Equal(0.5f, GameAudio.Music.time, 3);
        GameAudio.Music.FadeOutAndStop(0.5f);
        host.StepSeconds(0.5f);
        Assert.False(GameAudio.Music.isPlaying);
    }
}
