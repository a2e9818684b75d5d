using Tessera.Game.Foundation;

namespace Tessera.Game.Tests.Foundation;

/// <summary>A receiver of one event type that writes its name to a shared log and may act inside its call.</summary>
internal sealed class Recorder<T>(string name, List<string> log, Action<Recorder<T>>? onEvent = null) : IEventReceiver<T>
    where T : struct, IEvent
{
    public string Name => name;
    public Action<Recorder<T>>? OnEventAction { get; set; } = onEvent;

    public void OnEvent(T e)
    {
        log.Add(name);
        OnEventAction?.Invoke(this);
    }

    public override string ToString() => name;
}
