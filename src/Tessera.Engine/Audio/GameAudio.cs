/*
 * Looks up both players through the current engine context on every access, so callers follow a
 * context switch.
 */
using Tessera.Engine.Core;

namespace Tessera.Engine.Audio;

/// <summary>The current context's two players.</summary>
public static class GameAudio
{
    public static AudioPlayer Music => EngineContext.Current.Platform.Audio.Music;

    public static AudioPlayer Effects => EngineContext.Current.Platform.Audio.Effects;
}
