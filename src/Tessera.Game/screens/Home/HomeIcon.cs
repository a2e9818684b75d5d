using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens.Home;

/// <summary>
/// An icon of the home screen: a tap raises its <see cref="HomeIconEvent"/>, a drag (of the home screen
/// under it) raises nothing, and its caption shows while the home-title setting is on.
/// </summary>
public abstract class HomeIcon : Behaviour, IEventReceiver<SettingsEvent>, IPointerClickHandler
{
    /// <summary>Screen pixels the pointer may move between press and release for a tap.</summary>
    public const float TapThreshold = 20f;

    public Text label = null!;

    /// <summary>What a tap on this icon asks the home controller for.</summary>
    protected abstract HomeIconEvent.Action Action { get; }

    protected override void Start()
    {
        label.node.SetActive(GameHelper.gameData.Settings?.HomeTitle == true);
        EventBus.Register(this);
    }

    public void OnEvent(SettingsEvent e)
    {
        if (e.action == SettingsEvent.Action.ToggleHomeTitle && IsAlive(label)) label.node.SetActive(e.toggle);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.dragging || !Selectable.IsTap(eventData.pressPosition, eventData.position, TapThreshold)) return;
        EventBus<HomeIconEvent>.Raise(new HomeIconEvent(Action));
    }
}
