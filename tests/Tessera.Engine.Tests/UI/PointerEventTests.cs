/*
 * Builds canvases with images on a headless 1080 x 1920 host, feeds it mouse, wheel and touch
 * input, and checks which nodes receive which events and in what order. Each test steps the host
 * once after building the scene and again after input, because events are delivered during a step.
 * Screen positions are pixels with y growing upwards, so (540, 960) is the centre and matches
 * canvas point (0, 0). The probes of a test write to one shared list, which makes the order across
 * nodes visible.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.UI;

namespace Tessera.Engine.Tests.UI;

public class PointerEventTests
{
    private readonly HeadlessHost host = new(1080, 1920);
    private readonly List<string> log = [];

    /// <summary>
    /// Implements the whole range of pointer handlers, so whatever the event system sends to its
    /// node leaves an entry of node name and event.
    /// </summary>
    private sealed class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler, IScrollHandler
    {
        /// <summary>
        /// Holds the probe's own list only until AddProbe swaps in the shared one.
        /// </summary>
        public List<string> log = [];
        public bool takesDrag = true;

        public void OnPointerDown(PointerEventData e) => log.Add($"{name}.down");
        public void OnPointerUp(PointerEventData e) => log.Add($"{name}.up");
        public void OnPointerClick(PointerEventData e) => log.Add($"{name}.click");
        public void OnBeginDrag(PointerEventData e) => log.Add($"{name}.begin");
        public void OnDrag(PointerEventData e) => log.Add($"{name}.drag");
        public void OnEndDrag(PointerEventData e) => log.Add($"{name}.end");
        public void OnPointerEnter(PointerEventData e) => log.Add($"{name}.enter");
        public void OnPointerExit(PointerEventData e) => log.Add($"{name}.exit");
        public void OnScroll(PointerEventData e) => log.Add($"{name}.scroll{e.scrollDelta.Y}");
    }

    /// <summary>Receives taps only: no drag handler, so a drag goes to whoever above takes drags.</summary>
    private sealed class TapProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> log = [];

        public void OnPointerDown(PointerEventData e) => log.Add($"{name}.down");
        public void OnPointerUp(PointerEventData e) => log.Add($"{name}.up");
        public void OnPointerClick(PointerEventData e) => log.Add($"{name}.click");
    }

    /// <summary>
    /// The raycaster is what lets the pointer find images on the canvas. A higher sorting order
    /// puts the canvas above the others.
    /// </summary>
    private static Canvas MakeCanvas(string name, int sortingOrder)
    {
        var node = new Node(name);
        var canvas = node.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        node.AddComponent<CanvasScaler>();
        node.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An image of the given size centred at a canvas point (canvas units from the centre).</summary>
    private static Image MakeImage(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var node = new Node(name, ui: true);
        // Passing false keeps the local values as they are, so the centre and size set next are
        // plain canvas units under the parent.
        node.transform.SetParent(parent, false);
        node.rectTransform!.anchoredPosition = center;
        node.rectTransform.sizeDelta = size;
        return node.AddComponent<Image>();
    }

    private Probe AddProbe(Node node)
    {
        var probe = node.AddComponent<Probe>();
        // All probes of a test get the same list, so entries from different nodes keep their real
        // order.
        probe.log = log;
        return probe;
    }

    /// <summary>
    /// Steps after the press and again after the release, so that the two are seen in separate
    /// frames. The mouse stays where it was, so a later tap elsewhere first logs an exit from the
    /// old target.
    /// </summary>
    private void Tap(float x, float y)
    {
        host.PointerDown(x, y);
        host.Step();
        host.PointerUp(x, y);
        host.Step();
    }

    [Fact]
    public void The_topmost_target_across_canvases_takes_the_press_and_its_parent_handles_it()
    {
        var low = MakeCanvas("low", 0);
        var high = MakeCanvas("high", 5);
        AddProbe(MakeImage("back", low.transform, Vector2.Zero, new(600, 600)).node);
        var panel = MakeImage("panel", high.transform, Vector2.Zero, new(400, 400));
        AddProbe(panel.node);
        // Lies on top of the panel but has no handler, so the press it catches must travel up to
        // the panel.
        MakeImage("icon", panel.transform, Vector2.Zero, new(100, 100));
        host.Step();
        Tap(540, 960);
        Assert.Equal(["panel.enter", "panel.down", "panel.up", "panel.click"], log);
        log.Clear();
        // 250 units right of the centre is outside the panel, which reaches 200, and inside the
        // back image, which reaches 300.
        Tap(540 + 250, 960);
        Assert.Equal(["panel.exit", "back.enter", "back.down", "back.up", "back.click"], log);
    }

    [Fact]
    public void Later_siblings_lie_above_and_a_non_target_lets_the_pointer_through()
    {
        var canvas = MakeCanvas("c", 0);
        AddProbe(MakeImage("first", canvas.transform, Vector2.Zero, new(300, 300)).node);
        var second = MakeImage("second", canvas.transform, Vector2.Zero, new(300, 300));
        AddProbe(second.node);
        host.Step();
        Tap(540, 960);
        Assert.Contains("second.click", log);
        log.Clear();
        second.raycastTarget = false;
        Tap(540, 960);
        Assert.Contains("first.click", log);
        log.Clear();
        // Now the second image is a target again but is drawn beneath the first, so this click
        // proves that sibling order decides.
        second.transform.SetAsFirstSibling();
        second.raycastTarget = true;
        Tap(540, 960);
        Assert.Contains("first.click", log);
    }

    [Fact]
    public void A_switched_off_raycaster_blocks_its_canvas_and_lets_events_reach_the_canvas_below()
    {
        var low = MakeCanvas("low", 0);
        var high = MakeCanvas("high", 1);
        AddProbe(MakeImage("below", low.transform, Vector2.Zero, new(500, 500)).node);
        AddProbe(MakeImage("above", high.transform, Vector2.Zero, new(500, 500)).node);
        host.Step();
        high.GetComponent<GraphicRaycaster>()!.enabled = false;
        Tap(540, 960);
        Assert.Contains("below.click", log);
        Assert.DoesNotContain(log, l => l.StartsWith("above"));
        log.Clear();
        // With both raycasters off nothing can be hit. No click arrives, and the pointer no longer
        // counts as being over anything.
        low.GetComponent<GraphicRaycaster>()!.enabled = false;
        Tap(540, 960);
        Assert.DoesNotContain(log, l => l.EndsWith("click"));
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_and_a_mask_hide_their_children_from_the_pointer()
    {
        var canvas = MakeCanvas("c", 0);
        AddProbe(MakeImage("below", canvas.transform, Vector2.Zero, new(800, 800)).node);
        var group = MakeImage("group", canvas.transform, Vector2.Zero, new(200, 200));
        // Takes the group's own image out of play, so that only its child can answer the tap.
        group.raycastTarget = false;
        var canvasGroup = group.node.AddComponent<CanvasGroup>();
        AddProbe(MakeImage("inner", group.transform, Vector2.Zero, new(100, 100)).node);
        var mask = MakeImage("mask", canvas.transform, new(300, 0), new(100, 100));
        mask.raycastTarget = false;
        mask.node.AddComponent<RectMask2D>();
        // 400 units wide around x = 300, so it spans 100 to 500, while its mask shows only 250 to
        // 350.
        AddProbe(MakeImage("clipped", mask.transform, Vector2.Zero, new(400, 100)).node);
        host.Step();
        Tap(540, 960);
        Assert.Contains("inner.click", log);
        log.Clear();
        // Applies to the whole subtree: the inner image stops catching the pointer and the tap
        // falls through to the image below.
        canvasGroup.blocksRaycasts = false;
        Tap(540, 960);
        Assert.Contains("below.click", log);
        log.Clear();
        var own = group.transform.GetChild(0).node.AddComponent<CanvasGroup>();
        // A group on the child that ignores its parents cuts it off from the setting above, so it
        // can be hit again.
        own.ignoreParentGroups = true;
        Tap(540, 960);
        Assert.Contains("inner.click", log);
        Node.DestroyImmediate(own);
        log.Clear();
        Tap(540 + 300, 960);
        Assert.Contains("clipped.click", log);
        log.Clear();
        // x = 380 is inside the clipped image's rectangle but outside the mask, so the tap must go
        // to the image below.
        Tap(540 + 380, 960);
        Assert.Contains("below.click", log);
        Assert.DoesNotContain("clipped.click", log);
    }

    [Fact]
    public void Drag_and_release_go_to_the_press_choice_after_the_threshold()
    {
        var canvas = MakeCanvas("c", 0);
        var list = MakeImage("list", canvas.transform, Vector2.Zero, new(600, 600));
        AddProbe(list.node);
        var item = MakeImage("item", list.transform, Vector2.Zero, new(100, 100));
        // Takes presses but no drags, so one press has two receivers: the item for down and up,
        // and the list above it for the drag.
        var tap = item.node.AddComponent<TapProbe>();
        tap.log = log;
        var other = MakeCanvas("other", 3);
        AddProbe(MakeImage("elsewhere", other.transform, new(0, 500), new(300, 300)).node);
        host.Step();

        host.PointerDown(540, 960);
        host.Step();
        // Five pixels are under the drag threshold, so nothing new is logged.
        host.PointerMove(545, 960);
        host.Step();
        Assert.Equal(["list.enter", "item.down"], log);
        host.PointerMove(560, 960);
        host.Step();
        // Once the drag begins on another node than the pressed one, the item gets its up at once
        // and no click.
        Assert.Equal(["list.enter", "item.down", "list.begin", "item.up", "list.drag"], log);
        log.Clear();
        // Leaves the list, which ends at 300, and enters the image on the higher canvas, which
        // covers 350 to 650. Enter and exit follow the pointer, but drag and end stay with the
        // list chosen at the press, and the image under the release gets neither up nor click.
        host.PointerMove(540, 960 + 500);
        host.Step();
        host.PointerUp(540, 960 + 500);
        host.Step();
        Assert.Equal(["list.exit", "elsewhere.enter", "list.drag", "list.end"], log);
        // Releasing must clear the drag target of the mouse pointer, which is looked up under id
        // -1.
        Assert.Null(EventSystem.current.GetPointer(-1)!.pointerDrag);
    }

    [Fact]
    public void A_press_target_destroyed_during_the_press_gets_nothing_more_and_nothing_breaks()
    {
        var canvas = MakeCanvas("c", 0);
        var item = MakeImage("item", canvas.transform, Vector2.Zero, new(200, 200));
        AddProbe(item.node);
        host.Step();
        host.PointerDown(540, 960);
        host.Step();
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        Node.DestroyImmediate(item.node);
        // Still within the 200-unit square the item covered, so an event system that held on to
        // the destroyed node would log more here.
        host.PointerMove(600, 960);
        host.Step();
        host.PointerUp(600, 960);
        host.Step();
        // The destroyed item receives no up, click or exit.
        Assert.Equal(["item.enter", "item.down"], log);
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void Quick_presses_on_the_same_target_count_clicks()
    {
        var canvas = MakeCanvas("c", 0);
        var counter = MakeImage("counter", canvas.transform, Vector2.Zero, new(200, 200)).node.AddComponent<ClickCounter>();
        host.Step();
        Tap(540, 960);
        Tap(540, 960);
        Assert.Equal([1, 2], counter.counts);
        // Half a second is too long a gap for a repeated click, so the count starts again at 1.
        // The two taps before it are only a few frames apart.
        host.StepSeconds(0.5f);
        Tap(540, 960);
        Assert.Equal([1, 2, 1], counter.counts);
    }

    /// <summary>
    /// Keeps the click count carried by each event, which the text log of the probes does not show.
    /// </summary>
    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public List<int> counts = [];

        public void OnPointerClick(PointerEventData e) => counts.Add(e.clickCount);
    }

    [Fact]
    public void Moving_less_than_the_threshold_still_clicks()
    {
        var canvas = MakeCanvas("c", 0);
        var item = MakeImage("item", canvas.transform, Vector2.Zero, new(100, 100));
        AddProbe(item.node);
        host.Step();
        host.PointerDown(540, 960);
        host.Step();
        // Six pixels on both axes is about 8.5 pixels of travel, still short of a drag, while the
        // drag test starts one at 20 pixels.
        host.PointerMove(546, 966);
        host.Step();
        host.PointerUp(546, 966);
        host.Step();
        Assert.Equal(["item.enter", "item.down", "item.up", "item.click"], log);
    }

    [Fact]
    public void The_wheel_scrolls_the_target_under_the_mouse()
    {
        var canvas = MakeCanvas("c", 0);
        AddProbe(MakeImage("list", canvas.transform, Vector2.Zero, new(100, 100)).node);
        host.Step();
        // The wheel goes to whatever lies under the mouse, so the mouse must be placed first. One
        // step handles both, with the enter logged before the scroll.
        host.PointerMove(540, 960);
        host.Wheel(-1);
        host.Step();
        Assert.Equal(["list.enter", "list.scroll-1"], log);
    }

    [Fact]
    public void Touches_are_pointers_of_their_own()
    {
        var canvas = MakeCanvas("c", 0);
        AddProbe(MakeImage("left", canvas.transform, new(-300, 0), new(200, 200)).node);
        AddProbe(MakeImage("right", canvas.transform, new(300, 0), new(200, 200)).node);
        host.Step();
        host.Touch(1, 240, 960, TouchPhase.Began);
        host.Touch(2, 840, 960, TouchPhase.Began);
        host.Step();
        host.Touch(2, 840, 960, TouchPhase.Ended);
        host.Step();
        // A touch that ends in this step still counts, so the number is 2 while only one finger
        // remains down. The long name is needed because inside this namespace plain Input means
        // the namespace and not the class.
        Assert.Equal(2, Tessera.Engine.Input.Input.touchCount);
        host.Touch(1, 240, 960, TouchPhase.Ended);
        host.Step();
        // Each finger has its own press and click, and lifting one does not disturb the other.
        // Unlike the mouse, a lifted finger also exits its target, since it is no longer anywhere.
        Assert.Equal(["left.enter", "left.down", "right.enter", "right.down", "right.up", "right.click", "right.exit", "left.up", "left.click", "left.exit"], log);
    }

    [Fact]
    public void A_world_canvas_is_hit_through_the_topmost_camera_that_draws_its_layer()
    {
        var boardCamera = new Node("board").AddComponent<Camera>();
        boardCamera.transform.position = new Vector3(500, 0, -10);
        // Draws layer 0 only. The canvas is on layer 5, so this camera must be skipped. Seen
        // through its position at x = 500, the tap would miss the icon.
        boardCamera.cullingMask = 1 << 0;
        var homeCamera = new Node("home").AddComponent<Camera>();
        homeCamera.transform.position = new Vector3(0, 0, -10);
        // Half of the 1920 pixel height, so one world unit is one pixel and the canvas fills the
        // view. The icon at x = 300 then appears at pixel 840.
        homeCamera.orthographicSize = 960;
        homeCamera.cullingMask = 1 << 5;
        homeCamera.depth = -1;
        var canvas = MakeCanvas("home", 0);
        canvas.node.layer = 5;
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = new Vector2(1080, 1920);
        canvas.transform.position = Vector3.Zero;
        canvas.transform.localScale = Vector3.One;
        AddProbe(MakeImage("icon", canvas.transform, new(300, 0), new(100, 100)).node);
        host.Step();
        Tap(540 + 300, 960);
        Assert.Contains("icon.click", log);
    }

    [Fact]
    public void A_camera_canvas_is_hit_through_its_camera()
    {
        var cameraNode = new Node("camera");
        cameraNode.transform.position = new Vector3(100, 50, -10);
        var camera = cameraNode.AddComponent<Camera>();
        // The view is 40 world units high while the canvas keeps its 1920 units, so the hit test
        // has to convert through the camera and cannot use pixels as world positions.
        camera.orthographicSize = 20;
        var canvas = MakeCanvas("pieces", 0);
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        AddProbe(MakeImage("piece", canvas.transform, new(270, 480), new(100, 100)).node);
        host.Step();
        Assert.Equal(1920, canvas.rectTransform.rect.height, 2);
        Tap(540 + 270, 960 + 480);
        Assert.Contains("piece.click", log);
        log.Clear();
        // Without its camera the canvas must stop taking input, although the canvas and its
        // raycaster are still on.
        camera.enabled = false;
        Tap(540 + 270, 960 + 480);
        Assert.DoesNotContain(log, l => l.EndsWith("click"));
    }
}
