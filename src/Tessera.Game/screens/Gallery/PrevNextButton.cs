using Tessera.Engine.Nodes;
using Tessera.Engine.Tweens;
using Tessera.Engine.Widgets;
using Tessera.Game.Services;

namespace Tessera.Game.Screens.Gallery;

/// <summary>A step button of the gallery: half see-through and deaf while there is no game to step to.</summary>
public sealed class PrevNextButton : Behaviour
{
    public const float FadeSeconds = 0.5f;
    public const float DisabledAlpha = 0.5f;

    private Button Button => GetComponent<Button>() ?? throw new InvalidOperationException($"{node.name}: a step button needs a Button");

    public bool IsActive => Button.interactable;

    public void Refresh(bool active, bool animation)
    {
        var button = Button;
        button.interactable = active;
        GetComponent<SoundButton>()?.isClickable = active;
        if (button.targetGraphic is not { } graphic) return;
        var alpha = active ? 1f : DisabledAlpha;
        // The step buttons ease with the tween library's default curve, unlike the page's straight fades.
        if (animation)
        {
            graphic.DOKill();
            graphic.DOFade(alpha, FadeSeconds);
        }
        else
        {
            Fade.Set(graphic, alpha);
        }
    }

    public void Hide()
    {
        if (Button.targetGraphic is not { } graphic) return;
        Fade.To(graphic, 0f, FadeSeconds, kill: true);
    }
}
