/*
 * Checks the path from a named asset to GameAudio: Resources finds the clip without its extension,
 * returns the same instance on a second load and null for a missing name, and the host's frames
 * then drive both playback and the stopping fade.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Audio;
using Tessera.Engine.Hosting;

namespace Tessera.Engine.Tests.Audio;

public class GameAudioTests
{
    [Fact]
    public void Clips_load_by_name_and_play_on_the_frame_loop()
    {
        var source = new MemoryAssetSource().Add("Sounds/theme.wav", WavBuilder.Constant16(100, 44100));
        var host = new HeadlessHost(assets: source);
        var clip = Engine.Resources.Resources.Load<AudioClip>("Sounds/theme")!;
        Assert.Same(clip, Engine.Resources.Resources.Load<AudioClip>("Sounds/theme"));
        Assert.Null(Engine.Resources.Resources.Load<AudioClip>("Sounds/missing"));

        GameAudio.Music.Play(clip);
        host.Step(30);
        Assert.Equal(0.5f, GameAudio.Music.time, 3);
        GameAudio.Music.FadeOutAndStop(0.5f);
        host.StepSeconds(0.5f);
        Assert.False(GameAudio.Music.isPlaying);
    }
}
