/*
 * Feeds key, mouse, wheel, touch and file events to a headless host and reads them back through
 * the static Input. Events given between two steps show up in the next step, and those that mark a
 * moment, such as a key going down, are gone in the step after. The tests therefore step before
 * they read, and step again to see such a mark vanish.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Input;

namespace Tessera.Engine.Tests.Input;

using Input = Tessera.Engine.Input.Input;

public class InputTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void A_key_press_is_down_for_one_frame_and_a_held_key_stays_held()
    {
        // Press and release fall into one frame, so down, held and up are all true together; a
        // short tap is not lost.
        host.KeyPress(Key.Escape);
        host.Step();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKey(Key.Escape));
        Assert.True(Input.GetKeyUp(Key.Escape));
        host.Step();
        Assert.False(Input.GetKeyDown(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));

        host.KeyDown(Key.Space);
        // The second step carries the test past the frame in which the key went down, leaving only
        // the held state.
        host.Step(2);
        Assert.True(Input.GetKey(Key.Space));
        Assert.False(Input.GetKeyDown(Key.Space));
        host.KeyUp(Key.Space);
        host.Step();
        Assert.True(Input.GetKeyUp(Key.Space));
        Assert.False(Input.GetKey(Key.Space));
    }

    [Fact]
    public void Mouse_buttons_report_press_hold_and_release_and_a_click_within_one_frame()
    {
        host.PointerDown(10, 20);
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(10, 20), Input.mousePosition);
        host.PointerMove(30, 40);
        host.Step();
        Assert.True(Input.GetMouseButton(0));
        Assert.False(Input.GetMouseButtonDown(0));
        host.PointerUp(30, 40);
        host.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));

        // Within one frame a click counts as held too, unlike the release above, which came in a
        // frame of its own and left the button not held.
        host.Click(5, 5);
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButtonUp(0) && Input.GetMouseButton(0));
        host.Step();
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void The_wheel_lasts_one_frame_and_the_mouse_is_no_touch()
    {
        host.Wheel(2);
        host.Step();
        Assert.Equal(new Vector2(0, 2), Input.mouseScrollDelta);
        host.Step();
        Assert.Equal(Vector2.Zero, Input.mouseScrollDelta);

        host.PointerDown(100, 100);
        host.Step();
        // The button is down at this moment, so the zero shows that a mouse press is not turned
        // into a finger.
        Assert.Equal(0, Input.touchCount);
        Assert.False(host.Context.Input.touchesAreReal);
    }

    [Fact]
    public void Fingers_move_stay_and_lift()
    {
        host.Touch(3, 50, 50, TouchPhase.Began);
        host.Touch(4, 500, 500, TouchPhase.Began);
        host.Step();
        Assert.Equal(2, Input.touchCount);
        // The finger goes from (50, 50) to (60, 70), a delta of (10, 20). The other finger gets no
        // event in this frame and is reported as stationary.
        host.Touch(3, 60, 70, TouchPhase.Moved);
        host.Step();
        Assert.Equal(new Vector2(10, 20), Input.GetTouch(0).deltaPosition);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(1).phase);
        host.Touch(3, 60, 70, TouchPhase.Ended);
        host.Step();
        // The second step passes the frame that reports the lift. Then finger 4 stands at index 0:
        // an index is a place in the list, not the finger's id.
        host.Step();
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(4, Input.GetTouch(0).fingerId);
    }

    [Fact]
    public void Dropped_files_are_seen_for_one_frame_in_the_order_they_came()
    {
        Assert.Empty(Input.droppedFiles);
        host.DropFiles("/home/player/one.svg");
        // Two separate drops before one step are joined into one list, in the order they came.
        host.DropFiles("/home/player/two.png", "/home/player/three.jpg");
        host.Step();
        Assert.Equal(["/home/player/one.svg", "/home/player/two.png", "/home/player/three.jpg"], Input.droppedFiles);
        host.Step();
        Assert.Empty(Input.droppedFiles);
    }
}
