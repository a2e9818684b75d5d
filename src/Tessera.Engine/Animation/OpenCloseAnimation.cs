using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;

namespace Tessera.Engine.Animation;

/// <summary>
/// A UI animation with two states, opened and closed. <see cref="Animate"/> turns it towards the other
/// state: the target's local scale and the alpha of <see cref="graphics"/> move to that state's values
/// with the turn's own duration and ease. A turn started while another runs takes over from where the
/// values are. <see cref="isOpened"/> is the state it rests in or is heading to.
/// </summary>
public sealed class OpenCloseAnimation : Behaviour
{
    /// <summary>The state it starts in; applied at once when the component wakes.</summary>
    public bool startOpened { get; set; }

    public OpenCloseState opened { get; set; } = OpenCloseState.Shown;

    public OpenCloseState closed { get; set; } = OpenCloseState.Hidden;

    public float openSeconds { get; set; } = 0.3f;

    public float closeSeconds { get; set; } = 0.3f;

    public Ease openEase { get; set; } = Ease.OutCubic;

    public Ease closeEase { get; set; } = Ease.InCubic;

    /// <summary>What follows a turn that ended opened, and one that ended closed.</summary>
    public OpenCloseFollowUp afterOpening { get; set; }

    public OpenCloseFollowUp afterClosing { get; set; }

    /// <summary>The transform whose scale moves; the animation's own when not set.</summary>
    public Transform? scaleTarget { get; set; }

    /// <summary>The graphics whose alpha follows the state (their colours stay).</summary>
    public Graphic[] graphics { get; set; } = [];

    public bool isOpened { get; private set; }

    public bool isAnimating { get; private set; }

    private Transform ScaleTarget => scaleTarget ?? transform;

    /// <summary>Turns towards the other state.</summary>
    public void Animate() => TurnTo(!isOpened);

    /// <summary>Puts it into a state at once, stopping a running turn; nothing follows.</summary>
    public void Snap(bool toOpened)
    {
        this.DOKill();
        isAnimating = false;
        isOpened = toOpened;
        var state = toOpened ? opened : closed;
        ScaleTarget.localScale = state.Scale;
        foreach (var graphic in graphics)
        {
            if (IsAlive(graphic)) graphic.color = graphic.color.WithAlpha(state.Alpha);
        }
    }

    protected override void Awake() => Snap(startOpened);

    private void TurnTo(bool toOpened)
    {
        this.DOKill();
        isOpened = toOpened;
        isAnimating = true;
        var end = toOpened ? opened : closed;
        var startScale = ScaleTarget.localScale;
        var startAlphas = CurrentAlphas();
        var progress = 0f;
        Tweens.Tweens.To(() => progress, p =>
            {
                progress = p;
                Lerp(end, p, startScale, startAlphas);
            }, 1f, toOpened ? openSeconds : closeSeconds)
            .SetEase(toOpened ? openEase : closeEase)
            .SetTarget(this)
            .OnComplete(() =>
            {
                isAnimating = false;
                FollowUp(toOpened ? afterOpening : afterClosing, toOpened);
            });
    }

    private void FollowUp(OpenCloseFollowUp followUp, bool reachedOpened)
    {
        switch (followUp)
        {
            case OpenCloseFollowUp.AnimateBack:
                TurnTo(!reachedOpened);
                break;
            case OpenCloseFollowUp.SnapBack:
                Snap(!reachedOpened);
                break;
            case OpenCloseFollowUp.SnapBackAndDeactivate:
                Snap(!reachedOpened);
                node.SetActive(false);
                break;
        }
    }

    /// <summary>Puts the values a share <paramref name="t"/> of the way from the start values to the state's (past it where the ease overshoots).</summary>
    private void Lerp(OpenCloseState state, float t, Vector3 startScale, float[] startAlphas)
    {
        ScaleTarget.localScale = Vector3.Lerp(startScale, state.Scale, t);
        for (var i = 0; i < graphics.Length; i++)
        {
            var graphic = graphics[i];
            if (IsAlive(graphic)) graphic.color = graphic.color.WithAlpha(Math.Clamp(startAlphas[i] + (state.Alpha - startAlphas[i]) * t, 0f, 1f));
        }
    }

    private float[] CurrentAlphas() => graphics.Select(g => IsAlive(g) ? g.color.a : 0f).ToArray();
}
