/*
 * Tests a pager of five panels that slides its content sideways and settles on one panel at a
 * time. The constructor wires the content, the indicator dots and both panel events but takes no
 * step, so a test can still choose the starting panel before the first frame. Gestures or calls
 * then pick a target, Settle lets the snap finish, and the tests compare the panel, the content
 * offset and the recorded notices.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Tests.Widgets;

public class PagingScrollViewTests
{
    private readonly WidgetScene scene = new();
    private readonly PagingScrollView pager;
    private readonly RectTransform view;
    private readonly RectTransform content;
    private readonly List<Image> dots = [];
    private readonly List<string> notices = [];

    /// <summary>A full-width pager of five panels, 1000 high, at the screen centre.</summary>
    public PagingScrollViewTests()
    {
        var image = scene.Image("pager", size: new Vector2(1080, 1000));
        view = image.rectTransform;
        content = scene.Rect("content", view);
        for (var i = 0; i < 5; i++)
        {
            scene.Rect($"panel {i}", content);
            dots.Add(scene.Image($"dot {i}", center: new Vector2(-200 + 100 * i, -700), size: new Vector2(40, 40)));
        }
        pager = image.node.AddComponent<PagingScrollView>();
        pager.content = content;
        pager.pageIndicators = [.. dots];
        // Both events write to the same list, so its order shows how changing and changed notices
        // follow each other.
        pager.onPanelChanging.AddListener((panel, silent) => notices.Add($"changing {panel}{(silent ? " silent" : "")}"));
        pager.onPanelChanged.AddListener((panel, silent) => notices.Add($"changed {panel}{(silent ? " silent" : "")}"));
    }

    private void Settle() => scene.Host.Step(240);

    [Fact]
    public void It_opens_on_its_starting_panel_without_notices()
    {
        pager.startingPanel = 2;
        scene.Host.Step();
        Assert.Equal(2, pager.CurrentPanel);
        // Panels are as wide as the view, so panel n rests at an offset of -n times 1080, here
        // -2160.
        Assert.Equal(-2 * 1080f, content.anchoredPosition.X, 1);
        Assert.Equal(5, pager.PanelCount);
        Assert.Equal(1080f, ((RectTransform)content.GetChild(2)).rect.width);
        Assert.Empty(notices);
    }

    /// <summary>
    /// Over 90 frames the distance decides: 400 is less than half of the 1080 panel and falls back,
    /// 600 is more and turns. Over 3 frames a mere 100 turns the page. The last swipe goes right
    /// from panel 0, where there is nothing to turn to.
    /// </summary>
    [Theory]
    [InlineData(-400f, 90, 0)]
    [InlineData(-600f, 90, 1)]
    [InlineData(-100f, 3, 1)]
    [InlineData(400f, 3, 0)]
    public void A_release_snaps_to_the_nearest_panel_or_turns_one_on_a_quick_swipe(float distance, int frames, int expected)
    {
        scene.Host.Step();
        scene.DragLine(WidgetScene.Screen(0, 0), WidgetScene.Screen(distance, 0), frames);
        Settle();
        Assert.Equal(expected, pager.CurrentPanel);
        Assert.Equal(-expected * 1080f, content.anchoredPosition.X, 1);
        // Snapping back to the panel it was already on raises no notices.
        Assert.Equal(expected == 0 ? [] : new[] { $"changing {expected}", $"changed {expected}" }, notices);
    }

    [Fact]
    public void Going_to_a_panel_raises_changing_then_changed_with_the_silent_flag()
    {
        scene.Host.Step();
        pager.GoToPanel(3, silent: true);
        Assert.Equal(3, pager.TargetPanel);
        // The target changes at the call, but the current panel only once the snap has finished.
        Assert.Equal(0, pager.CurrentPanel);
        Settle();
        pager.GoToPanel(3);
        // The call above asks for the panel already shown and adds no notice; only this one does.
        pager.GoToPanel(4);
        Settle();
        Assert.Equal(["changing 3 silent", "changed 3 silent", "changing 4", "changed 4"], notices);
        Assert.Equal(4, pager.CurrentPanel);
    }

    [Fact]
    public void A_resize_during_a_snap_keeps_the_panel_and_its_notice()
    {
        scene.Host.Step();
        pager.GoToPanel(2);
        scene.Host.Step(5);
        // Five frames in, the snap is still running. It must end at the new width's offset, -1600,
        // and report the change once.
        view.sizeDelta = new Vector2(800, 1000);
        Settle();
        Assert.Equal(["changing 2", "changed 2"], notices);
        Assert.Equal(-2 * 800f, content.anchoredPosition.X, 1);
        Assert.Equal(800f, ((RectTransform)content.GetChild(2)).rect.width);
    }

    [Fact]
    public void The_dot_of_the_target_panel_is_lit_and_the_alpha_of_the_dots_is_left_alone()
    {
        foreach (var dot in dots) dot.color = dot.color with { a = 0.5f };
        scene.Host.Step();
        pager.GoToPanel(1);
        // No step comes between the call and this check: the dots change as soon as the target
        // does, with their alpha kept at 0.5.
        Assert.Equal(new Color(1, 1, 1, 0.5f), dots[1].color);
        Assert.All(dots.Where((_, i) => i != 1), d => Assert.Equal(new Color(0.55f, 0.55f, 0.55f, 0.5f), d.color));
    }

    [Fact]
    public void Jumping_to_a_panel_shows_it_at_once_without_notices()
    {
        scene.Host.Step();
        pager.JumpToPanel(4);
        // A jump also moves the starting panel, and all of it holds without a step.
        Assert.Equal(4, pager.startingPanel);
        Assert.Equal(4, pager.CurrentPanel);
        Assert.Equal(-4 * 1080f, content.anchoredPosition.X, 1);
        Assert.Empty(notices);
    }

    [Fact]
    public void Dragging_past_the_last_panel_springs_back_to_it()
    {
        pager.startingPanel = 4;
        scene.Host.Step();
        // The pull of 600 is more than half a panel and would turn the page anywhere else, but no
        // panel follows the fourth.
        scene.DragLine(WidgetScene.Screen(200, 0), WidgetScene.Screen(-400, 0), 90);
        Settle();
        Assert.Equal(4, pager.CurrentPanel);
        Assert.Equal(-4 * 1080f, content.anchoredPosition.X, 1);
    }
}
