namespace Tessera.Game.Foundation;

/// <summary>A UI element asks the game's camera gestures to pause or resume while a finger is on it.</summary>
public readonly record struct GestureEvent(GestureEvent.Action action) : IEvent
{
    public enum Action
    {
        TouchPause = 0,
        TouchResume = 1,
    }
}
