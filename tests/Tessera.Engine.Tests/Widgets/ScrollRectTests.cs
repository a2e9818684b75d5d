/*
 * Exercises a vertical ScrollRect through drags, flings, the wheel, direct positioning and
 * resizing. The content is 1200 higher than its viewport, so its y position runs from 0 at the top
 * to 1200 at the end, while the normalized position runs from 1 down to 0. The constructor also
 * logs the pointer hooks as words in the order they run. Tests send input through the scene, step
 * frames, call Settle where motion has to die down, then read the content's position.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;

namespace Tessera.Engine.Tests.Widgets;

public class ScrollRectTests
{
    private readonly WidgetScene scene = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly List<string> hooks = [];

    /// <summary>A 600 x 800 vertical list at the screen centre whose 2000-high content starts at the top.</summary>
    public ScrollRectTests()
    {
        var viewport = scene.Image("list", size: new Vector2(600, 800));
        viewport.node.AddComponent<RectMask2D>();
        // With the anchors below stretched across the viewport, a width of 0 means as wide as the
        // viewport. The top pivot makes a y of 0 the start of the list.
        content = scene.Rect("content", viewport.transform, size: new Vector2(0, 2000));
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        scroll = viewport.node.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.onPointerDown.AddListener(_ => hooks.Add("down"));
        scroll.onBeginDrag.AddListener(_ => hooks.Add("begin"));
        scroll.onDrag.AddListener(_ => hooks.Add("drag"));
        scroll.onEndDrag.AddListener(_ => hooks.Add("end"));
        scroll.onPointerUp.AddListener(_ => hooks.Add("up"));
        scene.Host.Step();
    }

    private void Settle(int frames = 180) => scene.Host.Step(frames);

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_and_reports_the_position()
    {
        // With inertia on, the content could glide past 300 after the release and the exact check
        // would fail.
        scroll.inertia = false;
        var positions = new List<Vector2>();
        scroll.onValueChanged.AddListener(positions.Add);
        scene.DragLine(WidgetScene.Screen(0, 0), WidgetScene.Screen(0, 300), 10);

        Assert.Equal(300f, content.anchoredPosition.Y, 1);
        // The normalized position falls as the list scrolls down: 300 of 1200 gives 0.75.
        Assert.Equal(1f - 300f / 1200f, scroll.verticalNormalizedPosition, 3);
        Assert.NotEmpty(positions);
        Assert.Equal(scroll.verticalNormalizedPosition, positions[^1].Y, 3);
    }

    [Fact]
    public void The_hooks_run_in_pointer_order_with_the_release_before_the_end_of_the_drag()
    {
        scene.DragLine(WidgetScene.Screen(0, 0), WidgetScene.Screen(0, 100), 3);
        // Drag runs once for each move, so repeats in a row are folded into one; down, begin,
        // drag, drag, up, end becomes five entries.
        var collapsed = hooks.Where((hook, i) => i == 0 || hook != hooks[i - 1]).ToArray();
        Assert.Equal(["down", "begin", "drag", "up", "end"], collapsed);
    }

    [Fact]
    public void Pulled_past_its_end_the_content_resists_and_springs_back()
    {
        var start = WidgetScene.Screen(0, 0);
        scene.Host.PointerDown(start.X, start.Y);
        scene.Host.Step();
        scene.Host.PointerMove(start.X, start.Y - 400);
        scene.Host.Step();
        var pulled = content.anchoredPosition.Y;
        // The content must follow the 400 pixel pull, but by less than the full distance.
        Assert.InRange(pulled, -399f, -50f);
        scene.Host.PointerUp(start.X, start.Y - 400);
        Settle();
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void A_fling_glides_on_after_release_and_stops_inside_the_range()
    {
        scene.DragLine(WidgetScene.Screen(0, -300), WidgetScene.Screen(0, 0), 5);
        var released = content.anchoredPosition.Y;
        scene.Host.Step(10);
        Assert.True(content.anchoredPosition.Y > released + 50, $"no glide: {released} -> {content.anchoredPosition.Y}");
        Settle(600);
        // The small margin above 1200 allows for float rounding, while the velocity must be
        // exactly zero, not just small.
        Assert.InRange(content.anchoredPosition.Y, 0f, 1200.01f);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void A_scroll_view_that_is_off_does_not_move_and_one_switched_off_mid_drag_stops()
    {
        scroll.enabled = false;
        scene.DragLine(WidgetScene.Screen(0, 0), WidgetScene.Screen(0, 300), 5);
        Assert.Equal(0f, content.anchoredPosition.Y);

        scroll.enabled = true;
        var start = WidgetScene.Screen(0, 0);
        scene.Host.PointerDown(start.X, start.Y);
        scene.Host.Step();
        scene.Host.PointerMove(start.X, start.Y + 200);
        scene.Host.Step();
        scroll.enabled = false;
        // Taken after the switch-off and before the pointer moves on, so neither the next 200
        // pixels nor any glide after the release may change it.
        var held = content.anchoredPosition.Y;
        scene.Host.PointerMove(start.X, start.Y + 400);
        scene.Host.Step();
        scene.Host.PointerUp(start.X, start.Y + 400);
        Settle(30);
        Assert.Equal(held, content.anchoredPosition.Y);
        Assert.False(scroll.isDragging);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click()
    {
        var item = scene.Image("item", content, new Vector2(0, -100), new Vector2(600, 200));
        // Anchored to the top of the content, the item has its centre 100 below the viewport's top
        // edge at 400. That is canvas y 300, where the pointer goes down.
        item.rectTransform.anchorMin = item.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        var clicks = 0;
        item.node.AddComponent<Button>().onClick.AddListener(() => clicks++);
        scene.Host.Step();
        var onItem = WidgetScene.Screen(0, 300);

        // 15 pixels is within the button's own tap threshold of 20, so without the scroll taking
        // over, this would be a click.
        scene.DragLine(onItem, onItem + new Vector2(0, 15), 3);
        Assert.Equal(0, clicks);
        Assert.True(content.anchoredPosition.Y > 10f);

        Settle();
        // Back at the top the item is under the pointer again. The plain tap that follows counts,
        // proving that the button does work.
        scroll.verticalNormalizedPosition = 1f;
        scene.Drag(WidgetScene.Screen(0, 300));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_wheel_scrolls_within_the_range()
    {
        var at = WidgetScene.Screen(0, 0);
        scene.Host.PointerMove(at.X, at.Y);
        scene.Host.Wheel(-2);
        scene.Host.Step();
        Assert.Equal(2 * ScrollRect.WheelStep, content.anchoredPosition.Y, 1);
        // Ten notches back are far more than the two scrolled, so the content must stop at 0,
        // already on the next frame.
        scene.Host.Wheel(10);
        scene.Host.Step();
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void The_normalized_position_places_the_content()
    {
        // Setting the position moves the content at once, with no step before the check; 0 is the
        // end of the list.
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(1200f, content.anchoredPosition.Y, 1);
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(600f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Content_that_changes_size_is_kept_in_range()
    {
        scroll.verticalNormalizedPosition = 0f;
        // The range shrinks from 1200 to 1000 - 800 = 200, so the content is left beyond its end
        // and has to come back to 200.
        content.sizeDelta = new Vector2(0, 1000);
        Settle();
        Assert.Equal(200f, content.anchoredPosition.Y, 1);
    }
}
