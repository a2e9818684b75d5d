/*
 * Measures the managed memory that engine frames allocate once a varied scene has settled.
 * BuildScene assembles the scene and places the pointer, then the test runs frames to warm up and
 * compares the thread's allocation counter before and after 120 more. The counter covers only the
 * calling thread, so allocations on other threads do not show. A component added to BuildScene
 * comes under the same zero limit.
 */
using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;

namespace Tessera.Engine.Tests.Core;

/// <summary>A frame in which nothing happens allocates nothing: a game at rest never makes the garbage collector run.</summary>
public class IdleFrameAllocationTests
{
    /// <summary>Cameras, a camera canvas with a raycaster, images, a label, a scroll view and the camera gestures, the mouse resting over it all.</summary>
    private static HeadlessHost BuildScene()
    {
        var host = new HeadlessHost(1080, 1920);
        var cameraNode = new Node("camera") { tag = Camera.MainCameraTag };
        cameraNode.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraNode.AddComponent<Camera>();
        var gestures = new Node("gestures");
        var touch = gestures.AddComponent<TouchGesture>();
        gestures.AddComponent<PanGesture>().touchGesture = touch;
        var pinch = gestures.AddComponent<PinchGesture>();
        pinch.touchGesture = touch;

        var canvasNode = new Node("canvas", ui: true);
        var canvas = canvasNode.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        canvasNode.AddComponent<CanvasScaler>();
        canvasNode.AddComponent<GraphicRaycaster>();
        var overlay = new Node("overlay", ui: true);
        overlay.AddComponent<Canvas>().sortingOrder = 5;
        overlay.AddComponent<GraphicRaycaster>();
        UiBuilder.Label(UiBuilder.Area(overlay.transform, "label", Vector2.Zero, Vector2.One), "still", 40, Tessera.Svg.Colors.Color.white);

        var tray = UiBuilder.Area(canvasNode.transform, "tray", Vector2.Zero, new Vector2(1f, 0.2f));
        tray.node.AddComponent<Image>();
        tray.node.AddComponent<RectMask2D>();
        var content = UiBuilder.Area(tray, "content", Vector2.Zero, Vector2.One);
        var scroll = tray.node.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        for (var i = 0; i < 20; i++)
        {
            var item = UiBuilder.Area(content, $"item {i}", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
            item.sizeDelta = new Vector2(100f, 100f);
            // Items 100 wide at steps of 120 leave gaps of 20, and the last one lands at 19 * 120
            // = 2280, which makes a long row for the horizontal scroll view.
            item.anchoredPosition = new Vector2(i * 120f, 0f);
            item.node.AddComponent<Image>();
            item.node.AddComponent<Outline>();
        }
        var list = UiBuilder.Area(canvasNode.transform, "list", new Vector2(0f, 0.5f), Vector2.One);
        list.node.AddComponent<VerticalLayoutGroup>();
        for (var i = 0; i < 5; i++) UiBuilder.Area(list, $"row {i}", Vector2.Zero, Vector2.Zero).node.AddComponent<Image>();
        // The pointer moves once, before any frame is measured, so it has a position over the
        // scene but makes no movement during the idle frames.
        host.PointerMove(540f, 300f);
        return host;
    }

    [Fact]
    public void A_frame_with_nothing_happening_allocates_nothing()
    {
        var host = BuildScene();
        // One-time work such as Start calls and the first layout may allocate; these 30 frames
        // keep it out of the measurement.
        host.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        // The difference is taken before the message below is formatted, so that string is not
        // counted. The figure per frame is an integer division: 100 bytes in all would show as 0 a
        // frame, which is why the total is printed too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"120 idle frames allocated {allocated} bytes ({allocated / 120} a frame)");
    }
}
