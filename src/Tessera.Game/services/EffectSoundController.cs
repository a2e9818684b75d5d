using Tessera.Engine.Audio;
using Tessera.Game.Data;
using Tessera.Game.Foundation;

namespace Tessera.Game.Services;

/// <summary>Short effect sounds, one at a time: a new effect cuts the one still playing. Silent while effect sounds are off.</summary>
public sealed class EffectSoundController : Singleton<EffectSoundController>
{
    public void Play(AudioClip? clip)
    {
        if (clip == null || !EffectsOn) return;
        GameAudio.Effects.Play(clip);
    }

    internal static bool EffectsOn => GameHelper.gameData.Settings?.EffectSound == true;
}
