/*
 * Plays mouse, wheel and touch input into a headless host and checks the position and orthographic
 * size the camera ends up with. The constructor hands one camera and one TouchGesture to both the
 * pan and the pinch gesture, then steps once so the components are running before input comes.
 * MouseDrag and Pinch feed their input frame by frame, stepping the host after each change,
 * because input takes effect in the step that follows it. Tests change the gestures' settings
 * before the input whose effect they check.
 */
using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Hosting;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;

namespace Tessera.Engine.Tests.Gestures;

public class CameraGestureTests
{
    /// <summary>Orthographic size 10 on a 1920-pixel-high screen: 96 pixels per world unit.</summary>
    private const float PixelsPerUnit = 96f;

    private readonly HeadlessHost host = new(1080, 1920);
    private readonly Camera camera;
    private readonly TouchGesture touchGesture;
    private readonly PanGesture pan;
    private readonly PinchGesture pinch;

    public CameraGestureTests()
    {
        var cameraNode = new Node("board camera") { tag = Camera.MainCameraTag };
        cameraNode.transform.position = new Vector3(0, 0, -10);
        camera = cameraNode.AddComponent<Camera>();
        camera.orthographicSize = 10;
        var gestures = new Node("gestures");
        touchGesture = gestures.AddComponent<TouchGesture>();
        pan = gestures.AddComponent<PanGesture>();
        pan.camera = camera;
        pan.touchGesture = touchGesture;
        pinch = gestures.AddComponent<PinchGesture>();
        pinch.camera = camera;
        pinch.touchGesture = touchGesture;
        pinch.ClampMin = 2.5f;
        pinch.ClampMax = 10f;
        // So high a damping brings the camera to the zoom practically at once, which lets tests
        // compare sizes right after the input. Tests of the gradual approach lower it to 14.
        pinch.Damping = 9999f;
        host.Step();
    }

    /// <summary>
    /// Press and release get frames of their own, with evenly spaced moves between them. With the
    /// default ten frames the pointer covers a tenth of the way per step and stands exactly on the
    /// end point before it is released.
    /// </summary>
    private void MouseDrag(Vector2 from, Vector2 to, int frames = 10)
    {
        host.PointerDown(from.X, from.Y);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            // Without the cast to float the integer division would give 0 until the last step, and
            // the drag would become a single jump.
            var p = Vector2.Lerp(from, to, i / (float)frames);
            host.PointerMove(p.X, p.Y);
            host.Step();
        }
        host.PointerUp(to.X, to.Y);
        host.Step();
    }

    /// <summary>
    /// The fingers lie on either side of the screen's centre at equal distances, so their midpoint
    /// stays put and only the spread changes. From 200 to 400 in five frames the spread runs 240,
    /// 280, 320, 360, 400.
    /// </summary>
    private void Pinch(float fromSpread, float toSpread, int frames = 5)
    {
        var center = new Vector2(540, 960);
        host.Touch(1, center.X - fromSpread / 2, center.Y, TouchPhase.Began);
        host.Touch(2, center.X + fromSpread / 2, center.Y, TouchPhase.Began);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            var spread = fromSpread + (toSpread - fromSpread) * i / frames;
            host.Touch(1, center.X - spread / 2, center.Y, TouchPhase.Moved);
            host.Touch(2, center.X + spread / 2, center.Y, TouchPhase.Moved);
            host.Step();
        }
        host.Touch(1, center.X - toSpread / 2, center.Y, TouchPhase.Ended);
        host.Touch(2, center.X + toSpread / 2, center.Y, TouchPhase.Ended);
        host.Step();
    }

    [Fact]
    public void A_drag_keeps_the_world_point_under_the_pointer()
    {
        var grabbed = camera.ScreenToWorldPoint(new Vector2(540, 960));
        // The pointer moves by 192 and -96 pixels, which is 2 and -1 world units. The camera goes
        // the opposite way, to (-2, 1), and that keeps the grabbed point under the pointer; its z
        // must not change.
        MouseDrag(new Vector2(540, 960), new Vector2(540 + 2 * PixelsPerUnit, 960 - PixelsPerUnit));
        Assert.Equal(-2f, camera.transform.position.X, 3);
        Assert.Equal(1f, camera.transform.position.Y, 3);
        Assert.Equal(-10f, camera.transform.position.Z);
        Assert.Equal(grabbed, camera.ScreenToWorldPoint(new Vector2(540 + 2 * PixelsPerUnit, 960 - PixelsPerUnit)));
    }

    /// <summary>
    /// A drag of 2000 pixels is worth about 20.8 units, far beyond any limit of the plane. As the
    /// camera moves against the drag, a negative dx ends at MaxX and a positive one at MinX, and
    /// likewise for y.
    /// </summary>
    [Theory]
    [InlineData(-2000f, 0f, 3f, 0f)]
    [InlineData(2000f, 0f, -3f, 0f)]
    [InlineData(0f, 2000f, 0f, -1f)]
    [InlineData(0f, -2000f, 0f, 4f)]
    public void The_pan_never_leaves_its_plane(float dx, float dy, float x, float y)
    {
        pan.plane = new PanPlane { MinX = -3, MaxX = 3, MinY = -1, MaxY = 4 };
        var start = new Vector2(540, 960);
        host.PointerDown(start.X, start.Y);
        host.Step();
        for (var i = 1; i <= 20; i++)
        {
            host.PointerMove(start.X + dx * i / 20, start.Y + dy * i / 20);
            host.Step();
            // Checked after each move and not just at the end, so a camera that overshoots and is
            // then pulled back would fail.
            Assert.InRange(camera.transform.position.X, -3f, 3f);
            Assert.InRange(camera.transform.position.Y, -1f, 4f);
        }
        Assert.Equal(new Vector3(x, y, -10), camera.transform.position);
    }

    /// <summary>
    /// The size shrinks in the ratio of the spreads. From 200 to 400 it goes from 10 to 5; from 200
    /// to 2000 it would reach 1 but stops at ClampMin, 2.5; from 400 to 100 it would go from 5 to
    /// 20 but stops at ClampMax, 10.
    /// </summary>
    [Theory]
    [InlineData(200f, 400f, 5f)]
    [InlineData(200f, 2000f, 2.5f)]
    [InlineData(400f, 100f, 10f)]
    public void A_pinch_zooms_within_its_clamps(float fromSpread, float toSpread, float expected)
    {
        pinch.Zoom = camera.orthographicSize = 10f;
        // Fingers closing enlarge the size, so this case starts at 5; at 10 it would already stand
        // on the upper clamp and the pinch would change nothing.
        if (fromSpread > toSpread) pinch.Zoom = camera.orthographicSize = 5f;
        Pinch(fromSpread, toSpread);
        Assert.Equal(expected, pinch.Zoom, 3);
        Assert.Equal(expected, camera.orthographicSize, 3);
    }

    [Fact]
    public void The_camera_follows_the_zoom_at_its_damping()
    {
        pinch.Damping = 14f;
        pinch.Zoom = 5f;
        host.Step();
        var afterOne = camera.orthographicSize;
        // The open range shows that one frame moves the camera part of the way: it has left 10 but
        // not reached 5. The 120 frames below are two seconds, enough to settle to three decimals.
        Assert.InRange(afterOne, 5.01f, 9.99f);
        host.Step(120);
        Assert.Equal(5f, camera.orthographicSize, 3);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer()
    {
        var pointer = new Vector2(900, 1500);
        var under = camera.ScreenToWorldPoint(pointer);
        host.PointerMove(pointer.X, pointer.Y);
        host.Wheel(3);
        host.Step();
        // Each of the three wheel notches divides the size by 1.1, so 10 becomes 10 / 1.331, about
        // 7.513.
        Assert.Equal(10f / MathF.Pow(1.1f, 3), camera.orthographicSize, 3);
        // The pointer is off centre, so the size alone cannot keep this point in place; the camera
        // must have shifted as well.
        var now = camera.ScreenToWorldPoint(pointer);
        Assert.Equal(under.X, now.X, 3);
        Assert.Equal(under.Y, now.Y, 3);
    }

    [Fact]
    public void A_zoom_set_by_the_game_after_a_wheel_zoom_is_about_the_centre_and_leaves_the_camera_where_it_is()
    {
        pinch.Damping = 14f;
        host.PointerMove(900, 1500);
        host.Wheel(3);
        host.Step(3);
        var held = camera.transform.position;
        // Proves that the wheel zoom really moved the camera sideways; otherwise the final
        // comparison of positions would show nothing.
        Assert.NotEqual(0f, held.X);

        // A zoom set from code must drop the wheel's anchor point. If it were kept, the camera
        // would drift during the 120 frames while the size returns to 10.
        pinch.Zoom = 10f;
        host.Step(120);
        Assert.Equal(10f, camera.orthographicSize, 3);
        Assert.Equal(held, camera.transform.position);
    }

    [Fact]
    public void A_finger_or_the_wheel_over_a_UI_widget_leaves_the_camera_alone()
    {
        var canvasNode = new Node("ui");
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<CanvasScaler>();
        canvasNode.AddComponent<GraphicRaycaster>();
        var list = new Node("list", ui: true);
        list.transform.SetParent(canvasNode.transform, false);
        list.rectTransform!.sizeDelta = new Vector2(400, 400);
        list.AddComponent<Image>();
        var content = new Node("content", ui: true);
        content.transform.SetParent(list.transform, false);
        // Ten times as tall as the list, so there is something to scroll.
        content.rectTransform!.sizeDelta = new Vector2(400, 4000);
        var scroll = list.AddComponent<ScrollRect>();
        scroll.content = content.rectTransform;
        scroll.horizontal = false;
        host.Step();

        MouseDrag(new Vector2(540, 960), new Vector2(700, 700));
        host.PointerMove(540, 960);
        host.Wheel(-1);
        host.Step();

        Assert.Equal(new Vector3(0, 0, -10), camera.transform.position);
        Assert.Equal(10f, camera.orthographicSize);
        // The content has moved, so the input did arrive and was taken by the list; a camera at
        // rest alone would also fit input that was lost.
        Assert.NotEqual(0f, content.rectTransform.anchoredPosition.Y);
    }

    [Fact]
    public void Gestures_that_require_ten_fingers_never_act()
    {
        // Neither the one-pointer drag, the two-finger pinch nor the wheel meets a demand for ten
        // fingers.
        pan.Use.RequiredFingerCount = 10;
        pinch.Use.RequiredFingerCount = 10;
        MouseDrag(new Vector2(540, 960), new Vector2(800, 1200));
        Pinch(200, 600);
        host.Wheel(2);
        host.Step();
        Assert.Equal(new Vector3(0, 0, -10), camera.transform.position);
        Assert.Equal(10f, camera.orthographicSize);

        // Taking the demand back makes the same pan work again: 96 pixels to the right move the
        // camera one unit to the left.
        pan.Use.RequiredFingerCount = 0;
        MouseDrag(new Vector2(540, 960), new Vector2(540 + PixelsPerUnit, 960));
        Assert.Equal(-1f, camera.transform.position.X, 3);
    }

    [Fact]
    public void Switched_off_the_gestures_ignore_fingers_and_a_finger_put_down_meanwhile_stays_ignored()
    {
        touchGesture.enabled = false;
        // The press falls while the gesture is off. Its later moves come after switching on, yet
        // they must not pan, because the gesture never saw this press begin.
        host.PointerDown(540, 960);
        host.Step();
        host.PointerMove(640, 960);
        host.Step();
        touchGesture.enabled = true;
        host.PointerMove(840, 960);
        host.Step();
        host.PointerUp(840, 960);
        host.Step();
        Assert.Equal(new Vector3(0, 0, -10), camera.transform.position);

        // A fresh press is followed as usual, so only the old one was ignored.
        MouseDrag(new Vector2(540, 960), new Vector2(540 - PixelsPerUnit, 960));
        Assert.Equal(1f, camera.transform.position.X, 3);
    }
}
