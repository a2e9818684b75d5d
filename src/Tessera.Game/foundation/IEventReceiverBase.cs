namespace Tessera.Game.Foundation;

/// <summary>Marks an object that <see cref="EventBus.Register"/> can subscribe.</summary>
public interface IEventReceiverBase;
