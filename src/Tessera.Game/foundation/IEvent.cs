namespace Tessera.Game.Foundation;

/// <summary>Marks a value struct as an event of the bus. Its first field is always its <c>action</c>.</summary>
public interface IEvent;
