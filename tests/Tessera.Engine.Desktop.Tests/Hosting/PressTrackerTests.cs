/*
 * Checks how PressTracker merges two sources, events arriving between frames and the set of
 * buttons polled as down at each frame, into presses and releases. Tests feed events, then call
 * the Frame helper, which runs one frame and returns its result as text. The tracker keeps state
 * between calls, so the order of steps matters.
 */
using Tessera.Engine.Desktop.Hosting;

namespace Tessera.Engine.Desktop.Tests.Hosting;

public class PressTrackerTests
{
    private readonly PressTracker<int> tracker = new();

    /// <summary>One frame, as "pressed / released", e.g. "0 / " for button 0 pressed.</summary>
    private string Frame(bool active = true, params int[] down)
    {
        // Fresh sets each time, so the text shows this frame's changes alone.
        var pressed = new HashSet<int>();
        var released = new HashSet<int>();
        tracker.Frame(down.ToHashSet(), active, pressed, released);
        return $"{string.Join(",", pressed.Order())} / {string.Join(",", released.Order())}";
    }

    [Fact]
    public void A_held_press_is_pressed_once_and_released_once()
    {
        tracker.Event(0, down: true);
        Assert.Equal("0 / ", Frame(down: 0));
        Assert.Equal(" / ", Frame(down: 0));
        tracker.Event(0, down: false);
        Assert.Equal(" / 0", Frame());
        Assert.Equal(" / ", Frame());
    }

    [Fact]
    public void A_tap_between_two_frames_is_both_pressed_and_released()
    {
        tracker.Event(0, down: true);
        tracker.Event(0, down: false);
        // The poll finds nothing down, so both halves of the tap can come only from the events.
        Assert.Equal("0 / 0", Frame());
        Assert.Empty(tracker.Held);
    }

    [Fact]
    public void Repeated_downs_of_a_held_key_do_not_press_it_again()
    {
        // Makes 5 held through polling alone, so the later events count as repeats.
        Frame(down: 5);
        tracker.Event(5, down: true);
        tracker.Event(5, down: true);
        Assert.Equal(" / ", Frame(down: 5));
    }

    [Fact]
    public void Polling_alone_still_sees_presses_and_releases()
    {
        Assert.Equal("2 / ", Frame(down: 2));
        Assert.Equal(" / 2", Frame());
    }

    [Fact]
    public void Events_while_the_window_is_inactive_are_dropped()
    {
        tracker.Event(0, down: true);
        tracker.Event(0, down: false);
        Assert.Equal(" / ", Frame(active: false));
    }
}
