using Tessera.Engine.Nodes;
using Tessera.Engine.Widgets;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens.Settings;

/// <summary>The gear in the corner: a tap opens the settings layer, from every screen of the home scene.</summary>
public sealed class SettingsButton : Behaviour
{
    public Button button = null!;

    protected override void Awake()
    {
        ScreenFit.FitCornerButton(transform);
        button.onClick.AddListener(() => EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ClickSettings)));
    }
}
