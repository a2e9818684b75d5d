namespace Tessera.Game.Foundation;

/// <summary>One of the home screen's icons tapped.</summary>
public readonly record struct HomeIconEvent(HomeIconEvent.Action action, EventPayload payload = default) : IEvent
{
    public enum Action
    {
        ClickContinue = 0,
        ClickStory = 1,
        ClickList = 2,
    }
}
