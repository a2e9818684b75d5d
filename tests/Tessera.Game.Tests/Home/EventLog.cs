using Tessera.Game.Foundation;

namespace Tessera.Game.Tests.Home;

/// <summary>Hears the events a screen raises, as the screens that are not built yet would, so a test can say what a tap asked for.</summary>
internal sealed class EventLog : IEventReceiver<HomeIconEvent>, IEventReceiver<ChapterEvent>, IEventReceiver<SettingsEvent>, IEventReceiver<GameStageEvent>
{
    public List<object> Events { get; } = [];

    public EventLog() => EventBus.Register(this);

    public void OnEvent(HomeIconEvent e) => Events.Add(e);

    public void OnEvent(ChapterEvent e) => Events.Add(e);

    public void OnEvent(SettingsEvent e) => Events.Add(e);

    public void OnEvent(GameStageEvent e) => Events.Add(e);

    public IEnumerable<T> Of<T>() => Events.OfType<T>();
}
