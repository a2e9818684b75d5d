namespace Tessera.Game.Foundation;

/// <summary>What the player does with their own pictures: one chosen to play. The payload is its shelf number.</summary>
public readonly record struct OwnPictureEvent(OwnPictureEvent.Action action, EventPayload payload = default) : IEvent
{
    public enum Action
    {
        /// <summary>Chosen on the shelf, or just made from a dropped file.</summary>
        ClickOwnPicture = 0,
    }
}
