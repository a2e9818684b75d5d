/*
 * Exercises a ScrollRect that moves only sideways, with inertia off so that a drag ends exactly
 * where the pointer leaves it. The constructor puts the content at its left end and steps once;
 * each test then drags, wheels or resizes it and reads its anchored position.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;

namespace Tessera.Engine.Tests.Widgets;

/// <summary>A sideways strip like the piece tray: content centred in a 1000-wide viewport.</summary>
public class HorizontalScrollTests
{
    private readonly WidgetScene scene = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;

    public HorizontalScrollTests()
    {
        var viewport = scene.Image("tray", size: new Vector2(1000, 300));
        content = scene.Rect("content", viewport.transform, size: new Vector2(3000, 300));
        scroll = viewport.node.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        scroll.inertia = false;
        scroll.horizontalNormalizedPosition = 0f;
        scene.Host.Step();
    }

    [Fact]
    public void The_content_starts_at_its_left_end_and_a_drag_to_the_left_moves_it_left()
    {
        // Content 3000 wide in a 1000 viewport can travel 2000. Its position is measured from
        // centre to centre, so it runs from 1000 at the left end to -1000 at the right.
        Assert.Equal(1000f, content.anchoredPosition.X, 1);
        scene.DragLine(WidgetScene.Screen(0, 0), WidgetScene.Screen(-300, 0), 10);
        Assert.Equal(700f, content.anchoredPosition.X, 1);
        // 300 of the 2000 units of travel is 0.15.
        Assert.Equal(0.15f, scroll.horizontalNormalizedPosition, 3);
        Assert.Equal(0f, content.anchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_moves_a_sideways_strip_too()
    {
        var at = WidgetScene.Screen(0, 0);
        scene.Host.PointerMove(at.X, at.Y);
        scene.Host.Wheel(-1);
        scene.Host.Step();
        Assert.Equal(1000f - ScrollRect.WheelStep, content.anchoredPosition.X, 1);
    }

    [Fact]
    public void Content_narrower_than_the_viewport_rests_where_its_pivot_puts_it()
    {
        content.sizeDelta = new Vector2(600, 300);
        // At 600 wide the content has no travel left, so it must come back from 1000 to the
        // centre, and do so again after the drag below.
        scene.Host.Step(60);
        Assert.Equal(0f, content.anchoredPosition.X, 1);
        scene.DragLine(WidgetScene.Screen(0, 0), WidgetScene.Screen(-200, 0), 5);
        scene.Host.Step(120);
        Assert.Equal(0f, content.anchoredPosition.X, 1);
    }
}
