namespace Tessera.Game.Foundation;

/// <summary>The register and unregister operations of one typed bus.</summary>
public sealed record BusMap(Type EventType, Action<IEventReceiverBase> register, Action<IEventReceiverBase> unregister);
