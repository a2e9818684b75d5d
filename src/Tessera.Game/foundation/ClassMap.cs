namespace Tessera.Game.Foundation;

/// <summary>The typed buses one receiver class is subscribed to by a single registration.</summary>
public sealed record ClassMap(IReadOnlyList<BusMap> buses);
