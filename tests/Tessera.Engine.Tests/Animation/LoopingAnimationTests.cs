/*
 * Checks how keyed tracks are evaluated over a repeating turn and how LoopingAnimation applies
 * them to nodes. The first tests call ValueAt on single tracks, where a turn runs from 0 to 1 and
 * the last key leads back to the first. The later ones attach tracks to a component, start it with
 * Play or by enabling its node, and let the headless host advance time. Stopping, by Stop or by
 * deactivating the node, must return the driven properties to their values from before playing.
 */
using System.Numerics;
using Tessera.Engine.Animation;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;

namespace Tessera.Engine.Tests.Animation;

public class LoopingAnimationTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own host.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Rises from 0 to 1 over the first half of the turn and, by wrapping, falls back over the
    /// second. Turn 0.75 gives 0.5, and -0.25 wraps to 0.75 and gives the same.
    /// </summary>
    private static readonly AnimationKey[] Blink = [new(0f, 0f), new(0.5f, 1f)];

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(1.25f, 0.5f)]
    [InlineData(-0.25f, 0.5f)]
    public void A_track_runs_through_its_keys_and_round_from_the_last_to_the_first(float turn, float value)
    {
        var track = new AnimationTrack(new Node("n").transform, AnimatedProperty.Scale, Blink, ease: Ease.Linear);

        Assert.Equal(value, track.ValueAt(turn), 4);
    }

    [Fact]
    public void Keys_away_from_the_ends_wrap_through_the_turns_end()
    {
        var track = new AnimationTrack(new Node("n").transform, AnimatedProperty.Scale, [new(0.2f, 0f), new(0.6f, 1f)], ease: Ease.Linear);

        Assert.Equal(0.5f, track.ValueAt(0.4f), 4);
        // From the last key at 0.6 to the first at 1.2 is a span of 0.6. At 0.9 half of it is
        // done, giving 0.5; 0.05 counts as 1.05, three quarters through, giving 0.25.
        Assert.Equal(0.5f, track.ValueAt(0.9f), 4);
        Assert.Equal(0.25f, track.ValueAt(0.05f), 4);
    }

    [Fact]
    public void A_phase_shifts_a_track_along_the_turn()
    {
        var target = new Node("n").transform;
        var first = new AnimationTrack(target, AnimatedProperty.Scale, Blink, phase: 0f, ease: Ease.Linear);
        var later = new AnimationTrack(target, AnimatedProperty.Scale, Blink, phase: -0.25f, ease: Ease.Linear);

        // The first track gives 0.5 at 0.25. The shifted one must give that at 0.5, where without
        // a phase it would give 1.
        Assert.Equal(first.ValueAt(0.25f), later.ValueAt(0.5f), 4);
    }

    [Theory]
    [InlineData("no keys")]
    [InlineData("keys out of order")]
    [InlineData("a key past the turn")]
    [InlineData("alpha of a transform")]
    public void A_track_that_cannot_play_is_refused(string what)
    {
        var transform = new Node("n").transform;
        // The constructor itself throws, so a bad track never reaches an animation. The last arm
        // fails because a transform has no alpha to drive.
        Assert.Throws<ArgumentException>(() => what switch
        {
            "no keys" => new AnimationTrack(transform, AnimatedProperty.Scale, []),
            "keys out of order" => new AnimationTrack(transform, AnimatedProperty.Scale, [new(0.5f, 0f), new(0.2f, 1f)]),
            "a key past the turn" => new AnimationTrack(transform, AnimatedProperty.Scale, [new(0f, 0f), new(1.5f, 1f)]),
            _ => new AnimationTrack(transform, AnimatedProperty.Alpha, Blink),
        });
    }

    [Fact]
    public void Playing_drives_every_property_on_unscaled_time_and_stopping_puts_them_back()
    {
        var node = new Node("spinner", ui: true);
        var dot = node.AddComponent<Image>();
        // Alpha 0.8 and the Y of 7 below differ from every value checked during play, so the later
        // assertions can tell that they were restored.
        dot.color = dot.color.WithAlpha(0.8f);
        node.transform.localPosition = new Vector3(0f, 7f, 0f);
        var animation = node.AddComponent<LoopingAnimation>();
        animation.period = 1f;
        animation.AddTrack(new AnimationTrack(dot, AnimatedProperty.Alpha, Blink, ease: Ease.Linear));
        animation.AddTrack(new AnimationTrack(node.transform, AnimatedProperty.Scale, [new(0f, 1f), new(0.5f, 2f)], ease: Ease.Linear));
        animation.AddTrack(new AnimationTrack(node.transform, AnimatedProperty.RotationZ, [new(0f, 0f), new(0.5f, 90f)], ease: Ease.Linear));
        animation.AddTrack(new AnimationTrack(node.transform, AnimatedProperty.PositionY, [new(0f, 0f), new(0.5f, 10f)], ease: Ease.Linear));
        // Stops scaled time, so any movement from here on must come from unscaled time.
        Time.timeScale = 0f;

        animation.Play();
        host.StepSeconds(1.25f);

        Assert.True(animation.isPlaying);
        // With a period of 1, 1.25 seconds is turn 0.25, halfway to each second key. The
        // comparisons are coarse because whole frames need not land exactly there.
        Assert.Equal(0.5f, dot.color.a, 1);
        Assert.Equal(1.5f, node.transform.localScale.X, 1);
        // A scale track drives X and Y and leaves Z alone.
        Assert.Equal(1f, node.transform.localScale.Z);
        Assert.Equal(45f, node.transform.localEulerZ, 0);
        // The key value replaces the starting Y of 7; it is not added to it, which would give 12.
        Assert.Equal(5f, node.transform.localPosition.Y, 0);

        animation.Stop();
        // Further frames show that a stopped animation no longer writes to its targets.
        host.Step(5);
        Time.timeScale = 1f;
        Assert.False(animation.isPlaying);
        Assert.Equal(0.8f, dot.color.a, 4);
        Assert.Equal(Vector3.One, node.transform.localScale);
        Assert.Equal(0f, node.transform.localEulerZ);
        Assert.Equal(7f, node.transform.localPosition.Y);
    }

    [Fact]
    public void Play_restarts_the_turn_and_deactivating_stops_it()
    {
        var node = new Node("spinner", ui: true);
        var animation = node.AddComponent<LoopingAnimation>();
        animation.AddTrack(new AnimationTrack(node.transform, AnimatedProperty.Scale, [new(0f, 1f), new(0.5f, 2f)], ease: Ease.Linear));
        animation.Play();
        host.StepSeconds(0.25f);

        animation.Play();
        // Checked without stepping the host: Play itself rewinds and applies the first key.
        Assert.Equal(0f, animation.time);
        Assert.Equal(1f, node.transform.localScale.X);

        host.StepSeconds(0.25f);
        node.SetActive(false);
        Assert.False(animation.isPlaying);
        // The scale goes back to 1, its value before the first Play, not to the mid-turn scale it
        // had when Play was called again.
        Assert.Equal(1f, node.transform.localScale.X);
    }

    [Fact]
    public void Play_on_enable_starts_each_time_the_node_comes_back()
    {
        var node = new Node("spinner", ui: true);
        // Inactive while the component is set up, so playOnEnable and the track are in place
        // before the node is first enabled.
        node.SetActive(false);
        var animation = node.AddComponent<LoopingAnimation>();
        animation.playOnEnable = true;
        animation.AddTrack(new AnimationTrack(node.transform, AnimatedProperty.Scale, Blink, ease: Ease.Linear));

        node.SetActive(true);
        Assert.True(animation.isPlaying);
        node.SetActive(false);
        node.SetActive(true);
        Assert.True(animation.isPlaying);
        Assert.Equal(0f, animation.time);
    }

    [Fact]
    public void A_copy_drives_its_own_tree()
    {
        var template = new Node("spinner", ui: true);
        var tile = new Node("tile", ui: true);
        tile.transform.SetParent(template.transform, false);
        var image = tile.AddComponent<Image>();
        var animation = template.AddComponent<LoopingAnimation>();
        animation.AddTrack(new AnimationTrack(image, AnimatedProperty.Alpha, Blink, ease: Ease.Linear));

        var copy = Node.Instantiate(template);
        var copied = copy.GetComponent<LoopingAnimation>()!;
        var copiedImage = copy.transform.Find("tile")!.node.GetComponent<Image>()!;
        copied.Play();
        // Sets the turn directly, so no host frames are needed.
        copied.Sample(0.5f);

        // The track was made for the template's image; in the copy it must point to the matching
        // image under the copied tile.
        Assert.Same(copiedImage, copied.tracks[0].target);
        Assert.Equal(1f, copiedImage.color.a);
        Assert.Equal(1f, image.color.a);
        // At turn 0.5 both alphas were 1. Turn 0 sets them apart: the copy drops to 0 while the
        // template keeps 1.
        copied.Sample(0f);
        Assert.Equal(0f, copiedImage.color.a);
        Assert.Equal(1f, image.color.a);
    }
}
