namespace Tessera.Game.Foundation;

/// <summary>Receives every raised event of type <typeparamref name="T"/> while registered. Implement it once per event type handled.</summary>
public interface IEventReceiver<in T> : IEventReceiverBase where T : struct, IEvent
{
    void OnEvent(T e);
}
