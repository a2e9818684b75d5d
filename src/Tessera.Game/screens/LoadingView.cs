using Tessera.Engine.Animation;
using Tessera.Engine.Nodes;
using Tessera.Game.Services;

namespace Tessera.Game.Screens;

/// <summary>The overlay shown while a stage or a chapter page loads; the music pauses behind it.</summary>
public sealed class LoadingView : Behaviour
{
    public LoopingAnimation animator = null!;

    public bool IsShowing => node.activeSelf;

    public void Show()
    {
        animator.Play();
        node.SetActive(true);
        SoundController.Instance.Pause();
    }

    public void Hide(bool soundResume)
    {
        animator.Stop();
        node.SetActive(false);
        if (soundResume) SoundController.Instance.Resume();
    }
}
