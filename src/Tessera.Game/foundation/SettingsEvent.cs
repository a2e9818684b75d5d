namespace Tessera.Game.Foundation;

/// <summary>The settings layer opened or closed, or one of its switches changed (<c>toggle</c> is the new value).</summary>
public readonly record struct SettingsEvent(SettingsEvent.Action action, bool toggle = false) : IEvent
{
    public enum Action
    {
        ToggleSettings = 0,
        ClickSettings = 1,
        HideSettings = 2,
        ToggleBgm = 3,
        ToggleHomeTitle = 4,
        TogglePuzzleNumber = 5,
    }
}
