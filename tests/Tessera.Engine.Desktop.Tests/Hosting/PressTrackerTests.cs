using Tessera.Engine.Desktop.Hosting;

namespace Tessera.Engine.Desktop.Tests.Hosting;

public class PressTrackerTests
{
    private readonly PressTracker<int> tracker = new();

    /// <summary>One frame, as "pressed / released", e.g. "0 / " for button 0 pressed.</summary>
    private string Frame(bool active = true, params int[] down)
    {
        var pressed = new HashSet<int>();
        var released = new HashSet<int>();
        tracker.Frame(down.ToHashSet(), active, pressed, released);
        return $"{string.Join(",", pressed.Order())} / {string.Join(",", released.Order())}";
    }

    [Fact]
    public void AHeldPressIsPressedOnceAndReleasedOnce()
    {
        tracker.Event(0, down: true);
        Assert.Equal("0 / ", Frame(down: 0));
        Assert.Equal(" / ", Frame(down: 0));
        tracker.Event(0, down: false);
        Assert.Equal(" / 0", Frame());
        Assert.Equal(" / ", Frame());
    }

    [Fact]
    public void ATapBetweenTwoFramesIsBothPressedAndReleased()
    {
        tracker.Event(0, down: true);
        tracker.Event(0, down: false);
        Assert.Equal("0 / 0", Frame());
        Assert.Empty(tracker.Held);
    }

    [Fact]
    public void RepeatedDownsOfAHeldKeyDoNotPressItAgain()
    {
        Frame(down: 5);
        tracker.Event(5, down: true);
        tracker.Event(5, down: true);
        Assert.Equal(" / ", Frame(down: 5));
    }

    [Fact]
    public void PollingAloneStillSeesPressesAndReleases()
    {
        Assert.Equal("2 / ", Frame(down: 2));
        Assert.Equal(" / 2", Frame());
    }

    [Fact]
    public void EventsWhileTheWindowIsInactiveAreDropped()
    {
        tracker.Event(0, down: true);
        tracker.Event(0, down: false);
        Assert.Equal(" / ", Frame(active: false));
    }
}
