/*
 * Registers itself on the event bus when constructed and records each action until disposed, so
 * create it before the step whose events are to be counted.
 */
using Tessera.Game.Foundation;

namespace Tessera.Game.Tests.Play;

/// <summary>Every game-stage event raised while it is registered, in order.</summary>
internal sealed class StageEvents : IEventReceiver<GameStageEvent>, IDisposable
{
    public StageEvents() => EventBus.Register(this);

    public List<GameStageEvent.Action> Raised { get; } = [];

    public int Count(GameStageEvent.Action action) => Raised.Count(a => a == action);

    public void OnEvent(GameStageEvent e) => Raised.Add(e.action);

    public void Dispose() => EventBus.UnRegister(this);
}
