/*
 * Drives a 400 x 200 button at the screen centre, and in one test a toggle, with pointer gestures
 * from WidgetScene. A shared listener counts clicks, so each test compares the running total after
 * its gestures. Most gestures go through Drag, which steps a frame after each event; the tint test
 * sends press and release itself so it can look in between.
 */
using System.Numerics;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Tests.Widgets;

public class ButtonTests
{
    private readonly WidgetScene scene = new();
    private readonly Button button;
    private int clicks;

    public ButtonTests()
    {
        var image = scene.Image("button", size: new Vector2(400, 200));
        button = image.node.AddComponent<Button>();
        button.onClick.AddListener(() => clicks++);
    }

    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(20f, 0f, 1)]
    [InlineData(0f, -20f, 1)]
    [InlineData(14f, 14f, 1)]
    [InlineData(21f, 0f, 0)]
    [InlineData(15f, 15f, 0)]
    public void A_tap_counts_only_within_twenty_pixels_of_the_press(float dx, float dy, int expected)
    {
        var press = WidgetScene.Screen(0, 0);
        // The limit is on straight-line distance, not on each axis: (14, 14) is about 19.8 pixels
        // away and counts, while (15, 15) is about 21.2 and does not.
        scene.Drag(press, press + new Vector2(dx / 2, dy / 2), press + new Vector2(dx, dy));
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void The_tap_threshold_is_a_setting()
    {
        button.tapThreshold = 25f;
        var press = WidgetScene.Screen(0, 0);
        scene.Drag(press, press + new Vector2(25, 0));
        Assert.Equal(1, clicks);
        scene.Drag(press, press + new Vector2(26, 0));
        // The total stays at 1: a move of exactly 25 was a tap, one of 26 was not, so the
        // threshold itself is still inside.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_that_is_off_or_not_interactable_takes_no_tap()
    {
        var at = WidgetScene.Screen(0, 0);
        button.interactable = false;
        scene.Drag(at);
        button.interactable = true;
        button.enabled = false;
        scene.Drag(at);
        button.enabled = true;
        var group = scene.Canvas.node.AddComponent<CanvasGroup>();
        group.interactable = false;
        scene.Drag(at);
        group.interactable = true;
        // With all switches back on this tap must count, which shows the three before it were
        // refused by the switches and not missed by the pointer.
        scene.Drag(at);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_release_outside_the_button_is_no_tap()
    {
        // The button reaches 200 from its centre, so 205 is outside. The move is only 15 pixels,
        // under the tap threshold, so leaving the button is what refuses the tap.
        scene.Drag(WidgetScene.Screen(190, 0), WidgetScene.Screen(205, 0));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_tints_the_colour_but_leaves_alpha_to_fades()
    {
        var image = (Image)button.targetGraphic!;
        image.color = new Color(1f, 1f, 1f, 0.5f);
        var at = WidgetScene.Screen(0, 0);
        scene.Host.PointerDown(at.X, at.Y);
        scene.Host.Step();
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 0.5f), image.color);
        // Alpha changes while the button is held, as a fade would do. The release must bring red,
        // green and blue back to 1 and keep 0.2, not restore the 0.5 seen at the press.
        image.color = image.color with { a = 0.2f };
        scene.Host.PointerUp(at.X, at.Y);
        scene.Host.Step();
        Assert.Equal(new Color(1f, 1f, 1f, 0.2f), image.color);
    }

    [Fact]
    public void A_toggle_flips_on_each_tap_and_shows_its_mark_while_on()
    {
        var toggleImage = scene.Image("toggle", center: new Vector2(0, 500), size: new Vector2(200, 200));
        var mark = scene.Image("mark", toggleImage.transform, size: new Vector2(50, 50));
        mark.raycastTarget = false;
        var toggle = toggleImage.node.AddComponent<Toggle>();
        toggle.graphic = mark;
        var values = new List<bool>();
        toggle.onValueChanged.AddListener(values.Add);
        scene.Host.Step();

        scene.Drag(WidgetScene.Screen(0, 500));
        Assert.False(toggle.isOn);
        Assert.False(mark.enabled);
        scene.Drag(WidgetScene.Screen(0, 500));
        toggle.SetIsOnWithoutNotify(false);
        // The toggle starts on, so the first tap reports false and the second true. The silent
        // change adds no third value but still hides the mark.
        Assert.Equal([false, true], values);
        Assert.False(mark.enabled);
    }
}
