/*
 * Carries its single action over the bus, with no payload.
 */
namespace Tessera.Game.Foundation;

/// <summary>The hint button tapped.</summary>
public readonly record struct ButtonEvent(ButtonEvent.Action action) : IEvent
{
    public enum Action
    {
        ClickHint = 0,
    }
}
