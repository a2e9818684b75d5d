using Tessera.Engine.Hosting;
using Tessera.Game.Foundation;

namespace Tessera.Game.Tests.Foundation;

/// <summary>The buses belong to the running game: a new engine context starts with none of an earlier one's receivers.</summary>
public class EventBusContextTests
{
    private readonly record struct ContextEvent : IEvent;

    [Fact]
    public void A_receiver_of_an_earlier_game_never_hears_a_later_one()
    {
        var log = new List<string>();
        _ = new HeadlessHost();
        var earlier = new Recorder<ContextEvent>("earlier", log);
        EventBus.Register(earlier);
        EventBus<ContextEvent>.Raise(default);
        Assert.Equal(["earlier"], log);

        _ = new HeadlessHost();
        log.Clear();
        EventBus<ContextEvent>.Raise(default);
        Assert.Empty(log);
        Assert.Equal(0, EventBus<ContextEvent>.Count);

        var later = new Recorder<ContextEvent>("later", log);
        EventBus.Register(later);
        EventBus.UnRegister(earlier);
        EventBus<ContextEvent>.Raise(default);
        Assert.Equal(["later"], log);
        EventBus.UnRegister(later);
    }
}
