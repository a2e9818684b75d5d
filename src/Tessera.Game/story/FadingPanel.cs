using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;
using Tessera.Game.Services;

namespace Tessera.Game.Story;

/// <summary>
/// A part of a story screen that fades its <see cref="graphics"/> in and out and switches itself off
/// once a fade-out has run. Showing it again cancels a switch-off still pending, so a panel hidden and
/// shown within one fade stays on.
/// </summary>
public abstract class FadingPanel : Behaviour
{
    public const float FadeSeconds = 0.5f;

    public Graphic[] graphics = [];

    private TimerHandle? pendingDeactivate;

    /// <summary>Whether the panel's object is active; a panel fading out counts until it has gone.</summary>
    public bool IsShowing() => node.activeSelf;

    protected void Activate()
    {
        pendingDeactivate?.Cancel();
        pendingDeactivate = null;
        node.SetActive(true);
    }

    protected void DeactivateAfter(float seconds)
    {
        pendingDeactivate?.Cancel();
        pendingDeactivate = Timers.Delay(seconds, () =>
        {
            pendingDeactivate = null;
            if (IsAlive(this)) node.SetActive(false);
        });
    }

    protected void FadeGraphics(float alpha, float seconds, bool kill = false) => Fade.All(graphics, alpha, seconds, kill);
}
