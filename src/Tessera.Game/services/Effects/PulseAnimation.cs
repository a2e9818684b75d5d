using System.Numerics;
using Tessera.Engine.Animation;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;

namespace Tessera.Game.Services.Effects;

/// <summary>
/// A pulse switched on and off by the screens (a hint to tap): while on, every <see cref="duration"/>
/// seconds its open/close animation plays once from its opened state. Off, the object is hidden at
/// scale 0 and its animation rests opened; so that it stays hidden, the animation moves a part of the
/// object (its scale target), not the object itself.
/// </summary>
public sealed class PulseAnimation : Behaviour
{
    public const float DefaultSeconds = 2.3f;

    public OpenCloseAnimation openCloseAnimation = null!;
    public bool _isAnimated;
    public float duration = DefaultSeconds;

    private TimerHandle? scheduled;

    public bool IsAnimated => _isAnimated;

    /// <summary>Shows the object at its full size (a stopped pulse was hidden at scale 0) and pulses every <paramref name="_duration"/> seconds.</summary>
    public void StartAnimation(float _duration)
    {
        duration = _duration;
        _isAnimated = true;
        transform.localScale = Vector3.One;
        Schedule();
    }

    public void StopAnimation()
    {
        transform.localScale = Vector3.Zero;
        if (!openCloseAnimation.isOpened) openCloseAnimation.Animate();
        scheduled?.Cancel();
        scheduled = null;
        _isAnimated = false;
    }

    protected override void Awake() => openCloseAnimation = GetComponent<OpenCloseAnimation>()
        ?? throw new InvalidOperationException($"{node.name} has a pulse but no open/close animation to play");

    protected override void OnDestroy() => scheduled?.Cancel();

    private void Schedule()
    {
        scheduled?.Cancel();
        scheduled = Timers.Delay(duration, _tick);
    }

    private void _tick()
    {
        if (openCloseAnimation.isOpened) openCloseAnimation.Animate();
        Schedule();
    }
}
