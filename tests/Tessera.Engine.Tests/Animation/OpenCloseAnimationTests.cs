/*
 * Checks how OpenCloseAnimation moves a node's scale and a graphic's alpha between an opened and a
 * closed state. The tests build a panel through Make, start a turn with Animate or cut one short
 * with Snap, and step the headless host so that time passes in fixed frames. They then compare the
 * flags, the scale and the alpha with values worked out by hand. That is possible because both
 * directions use linear easing, opening over 0.5 s and closing over 0.25 s.
 */
using System.Numerics;
using Tessera.Engine.Animation;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;

namespace Tessera.Engine.Tests.Animation;

public class OpenCloseAnimationTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case steps a host of
    /// its own.
    /// </summary>
    private readonly HeadlessHost host = new();

    private (OpenCloseAnimation animation, Image image) Make(bool startOpened, Action<OpenCloseAnimation>? setUp = null)
    {
        var node = new Node("panel", ui: true);
        // The node stays inactive while the fields are filled in, because the animation applies
        // its starting state when it wakes. Added to an active node, it would wake before
        // startOpened, the two states and the setUp changes were in place.
        node.SetActive(false);
        var image = node.AddComponent<Image>();
        var animation = node.AddComponent<OpenCloseAnimation>();
        animation.startOpened = startOpened;
        animation.graphics = [image];
        animation.opened = OpenCloseState.Of(1f, 1f);
        animation.closed = OpenCloseState.Of(0.5f, 0f);
        animation.openSeconds = 0.5f;
        animation.closeSeconds = 0.25f;
        animation.openEase = Ease.Linear;
        animation.closeEase = Ease.Linear;
        setUp?.Invoke(animation);
        node.SetActive(true);
        return (animation, image);
    }

    [Theory]
    [InlineData(true, 1f, 1f)]
    [InlineData(false, 0.5f, 0f)]
    public void It_wakes_in_its_starting_state(bool startOpened, float scale, float alpha)
    {
        var (animation, image) = Make(startOpened);

        Assert.Equal(startOpened, animation.isOpened);
        Assert.False(animation.isAnimating);
        Assert.Equal(new Vector3(scale, scale, 1f), animation.transform.localScale);
        Assert.Equal(alpha, image.color.a);
    }

    [Fact]
    public void Animate_turns_to_the_other_state_with_that_turns_duration()
    {
        var (animation, image) = Make(startOpened: false);

        animation.Animate();
        // The flag names the state being turned to, so it flips when the turn starts and not when
        // it ends.
        Assert.True(animation.isOpened);
        Assert.True(animation.isAnimating);
        host.StepSeconds(0.25f);
        // Halfway through the 0.5 s opening, scale is 0.5 + 0.5 × 0.5 = 0.75 and alpha is 0.5.
        Assert.Equal(0.75f, animation.transform.localScale.X, 2);
        Assert.Equal(0.5f, image.color.a, 2);
        host.StepSeconds(0.25f);
        Assert.False(animation.isAnimating);
        Assert.Equal(new Vector3(1f, 1f, 1f), animation.transform.localScale);
        Assert.Equal(1f, image.color.a);

        animation.Animate();
        Assert.False(animation.isOpened);
        host.StepSeconds(0.25f);
        Assert.Equal(0.5f, animation.transform.localScale.X, 4);
        Assert.Equal(0f, image.color.a);
    }

    [Fact]
    public void A_turn_started_during_another_takes_over_from_where_the_values_are()
    {
        var (animation, image) = Make(startOpened: false);
        animation.Animate();
        host.StepSeconds(0.25f);

        animation.Animate();
        Assert.False(animation.isOpened);
        host.Step();
        // One frame of 1/60 s is 1/15 of the closing time, so the scale has gone from 0.75 to
        // about 0.733. A turn that began at the opened state would show about 0.967 here.
        Assert.InRange(animation.transform.localScale.X, 0.7f, 0.75f);
        host.StepSeconds(0.25f);
        Assert.Equal(0.5f, animation.transform.localScale.X, 4);
        Assert.Equal(0f, image.color.a);
        Assert.False(animation.isAnimating);
    }

    [Fact]
    public void Snap_stops_a_turn_and_sets_the_state_at_once()
    {
        var (animation, image) = Make(startOpened: false);
        animation.Animate();
        host.Step(3);

        animation.Snap(false);
        // A full second is longer than the opening, so a turn that survived Snap would have
        // reached the opened state by now.
        host.StepSeconds(1f);

        Assert.False(animation.isOpened);
        Assert.False(animation.isAnimating);
        Assert.Equal(0.5f, animation.transform.localScale.X);
        Assert.Equal(0f, image.color.a);
    }

    [Fact]
    public void The_scale_target_moves_instead_of_the_animations_own_node()
    {
        var ring = new Node("ring", ui: true);
        var (animation, _) = Make(startOpened: true, a => a.scaleTarget = ring.transform);
        ring.transform.SetParent(animation.transform, false);

        animation.Animate();
        host.StepSeconds(0.25f);

        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), ring.transform.localScale);
        Assert.Equal(Vector3.One, animation.transform.localScale);
    }

    public static TheoryData<OpenCloseFollowUp, bool, bool, bool, float> FollowUps => new()
    {
        // follow-up after closing, opened at the end, animating at the end, node active at the end, alpha at the end
        { OpenCloseFollowUp.Stay, false, false, true, 0f },
        { OpenCloseFollowUp.SnapBack, true, false, true, 1f },
        { OpenCloseFollowUp.SnapBackAndDeactivate, true, false, false, 1f },
        { OpenCloseFollowUp.AnimateBack, true, true, true, 0f },
    };

    [Theory]
    [MemberData(nameof(FollowUps))]
    public void What_follows_a_turn_is_chosen_per_direction(OpenCloseFollowUp afterClosing, bool opened, bool animating, bool active, float alpha)
    {
        var (animation, image) = Make(startOpened: true, a => a.afterClosing = afterClosing);

        animation.Animate();
        host.StepSeconds(0.25f);

        Assert.Equal(opened, animation.isOpened);
        Assert.Equal(animating, animation.isAnimating);
        Assert.Equal(active, animation.node.activeSelf);
        Assert.Equal(alpha, image.color.a, 2);
    }

    [Fact]
    public void Animating_back_and_forth_repeats_while_both_directions_say_so()
    {
        var (animation, _) = Make(startOpened: true, a =>
        {
            a.afterClosing = OpenCloseFollowUp.AnimateBack;
            a.afterOpening = OpenCloseFollowUp.AnimateBack;
        });
        animation.Animate();
        var states = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            host.StepSeconds(0.25f);
            states.Add(animation.isOpened);
        }

        // Samples fall every 0.25 s. Closing ends at the first one and opening starts (true), the
        // second is midway through the 0.5 s opening (true), and at the third closing has begun
        // again (false). The cycle therefore lasts three samples.
        Assert.Equal([true, true, false, true, true, false], states);
    }
}
