using Tessera.Engine.Animation;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;

namespace Tessera.Game.Services.Effects;

/// <summary>A pulse that runs by itself from its creation: its open/close animation plays once, then again from its opened state every <see cref="duration"/> seconds.</summary>
public sealed class PulseEffect : Behaviour
{
    public OpenCloseAnimation openCloseAnimation = null!;
    public float duration = PulseAnimation.DefaultSeconds;

    private TimerHandle? scheduled;

    protected override void Awake()
    {
        openCloseAnimation = GetComponent<OpenCloseAnimation>()
            ?? throw new InvalidOperationException($"{node.name} has a pulse but no open/close animation to play");
        openCloseAnimation.Animate();
        scheduled = Timers.Delay(duration, _tick);
    }

    protected override void OnDestroy() => scheduled?.Cancel();

    private void _tick()
    {
        if (openCloseAnimation.isOpened) openCloseAnimation.Animate();
        scheduled = Timers.Delay(duration, _tick);
    }
}
