/*
 * Checks that event bus receivers belong to the engine context in which they were registered.
 * Creating a HeadlessHost makes a new context current, and stepping an existing host brings its
 * context back, so the same static Register and Raise calls reach different receivers depending on
 * which host came last.
 */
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
        // The earlier receiver is unknown in this context, so removing it must leave the later one
        // registered.
        EventBus.UnRegister(earlier);
        EventBus<ContextEvent>.Raise(default);
        Assert.Equal(["later"], log);
        EventBus.UnRegister(later);
    }

    private readonly record struct TwoGamesEvent : IEvent;

    [Fact]
    public void Two_games_running_side_by_side_each_keep_their_own_receivers()
    {
        var log = new List<string>();
        var first = new HeadlessHost();
        var one = new Recorder<TwoGamesEvent>("one", log);
        EventBus.Register(one);
        var second = new HeadlessHost();
        var two = new Recorder<TwoGamesEvent>("two", log);
        EventBus.Register(two);

        // Stepping first, second, first before each raise gives "one", "two", "one".
        first.Step();
        EventBus<TwoGamesEvent>.Raise(default);
        second.Step();
        EventBus<TwoGamesEvent>.Raise(default);
        first.Step();
        EventBus<TwoGamesEvent>.Raise(default);
        Assert.Equal(["one", "two", "one"], log);

        // The first game is still current here; the second must be stepped before its receiver can
        // be removed.
        EventBus.UnRegister(one);
        second.Step();
        EventBus.UnRegister(two);
    }
}
