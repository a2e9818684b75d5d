/*
 * Tests timed ripples, the pool that lends them out and the waves drawn at the pointer, with the
 * host stepping game time. Ripple sets up the half-second animation the tests share, Template
 * wraps it in a switched-off node for the pool, and Waves builds a canvas with a
 * ClickedPulseAnimation on it. Nodes are switched off while they are being set up, and the waits
 * are chosen against the half second and the pulse period.
 */
using System.Numerics;
using Tessera.Engine.Animation;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Services.Effects;

namespace Tessera.Game.Tests.Services;

/// <summary>The pulses on their timers, the pool of ripples, and the touch wave placed where the pointer is.</summary>
public sealed class PulseEffectsTests
{
    private readonly HeadlessHost host = new();

    /// <summary>A ripple: it rests opened and its turn to closed is the visible swell, after which it is ready again.</summary>
    private static OpenCloseAnimation Ripple(Node node, OpenCloseFollowUp after = OpenCloseFollowUp.SnapBack)
    {
        var animation = node.AddComponent<OpenCloseAnimation>();
        animation.startOpened = true;
        animation.opened = OpenCloseState.Of(1f, 1f);
        animation.closed = OpenCloseState.Of(2f, 0f);
        // The waits of 0.6 s in the tests are chosen to outlast this half second; a longer swell
        // would break them.
        animation.closeSeconds = 0.5f;
        // SnapBack leaves the node active. Pool templates pass the variant that also deactivates
        // it, which is how a wave becomes free again.
        animation.afterClosing = after;
        return animation;
    }

    [Fact]
    public void A_pulse_effect_plays_at_once_and_again_every_period_from_its_opened_state()
    {
        var node = new Node("pulse", ui: true);
        // The node stays off until the ripple and its period are set, because the effect starts
        // playing when the node is activated.
        node.SetActive(false);
        var animation = Ripple(node);
        node.AddComponent<PulseEffect>().duration = 1f;
        node.SetActive(true);
        Assert.True(animation.isAnimating, "it plays as it is created");

        var turns = 0;
        // Five seconds at 60 frames a second, with two spare frames so the beat at the fifth
        // second is not missed.
        for (var frame = 0; frame < 60 * 5 + 2; frame++)
        {
            var wasAnimating = animation.isAnimating;
            host.Step();
            // Counts only changes from resting to animating. The play at activation is already
            // running and is not counted, which leaves the beats at 1, 2, 3, 4 and 5 s. The
            // half-second swell ends before each next beat, so they stay separate.
            if (!wasAnimating && animation.isAnimating) turns++;
        }

        Assert.Equal(5, turns);
    }

    [Fact]
    public void A_pulse_animation_pulses_only_while_started_and_stopping_hides_it_opened()
    {
        var node = new Node("hint", ui: true);
        node.SetActive(false);
        var ring = new Node("ring", ui: true);
        ring.transform.SetParent(node.transform, false);
        var animation = Ripple(node);
        // The ripple scales a child, because the pulse uses the node's own scale to show it (one)
        // and hide it (zero). On the same transform the two would overwrite each other.
        animation.scaleTarget = ring.transform;
        var pulse = node.AddComponent<PulseAnimation>();
        node.transform.localScale = Vector3.Zero;
        node.SetActive(true);

        host.StepSeconds(3f);
        Assert.False(animation.isAnimating);
        pulse.StartAnimation(1f);
        Assert.True(pulse.IsAnimated);
        Assert.Equal(Vector3.One, node.transform.localScale);
        // The beat falls at 1 s and its swell lasts until 1.5 s, so 1.1 s lands inside it.
        host.StepSeconds(1.1f);
        Assert.True(animation.isAnimating, "the first pulse comes one period after the start");

        pulse.StopAnimation();
        Assert.False(pulse.IsAnimated);
        Assert.Equal(Vector3.Zero, node.transform.localScale);
        Assert.True(animation.isOpened);
        host.StepSeconds(0.6f);
        Assert.False(animation.isAnimating);
        // Three more periods pass, so a timer that survived the stop would have fired by now.
        host.StepSeconds(3f);
        Assert.False(animation.isAnimating, "no pulse after the stop");
        Assert.Equal(Vector3.Zero, node.transform.localScale);
    }

    [Fact]
    public void Starting_a_pulse_again_does_not_double_its_beat()
    {
        var node = new Node("hint", ui: true);
        node.SetActive(false);
        var animation = Ripple(node);
        var pulse = node.AddComponent<PulseAnimation>();
        node.SetActive(true);
        pulse.StartAnimation(1f);
        host.StepSeconds(0.5f);
        // The restart comes at 0.5 s, which moves the next beat from 1 s to 1.5 s. At 1.1 s the
        // old beat would still be swelling, so rest there proves it is gone; at 1.6 s the new one
        // is running.
        pulse.StartAnimation(1f);

        host.StepSeconds(0.6f);
        Assert.False(animation.isAnimating, "the first start's beat was replaced");
        host.StepSeconds(0.5f);
        Assert.True(animation.isAnimating);
    }

    private static Node Template()
    {
        var template = new Node("wave", ui: true);
        // Copies have to start switched off, since an inactive object is what the pool counts as
        // free.
        template.SetActive(false);
        template.AddComponent<Image>();
        Ripple(template, OpenCloseFollowUp.SnapBackAndDeactivate);
        return template;
    }

    [Fact]
    public void The_pool_hands_out_free_copies_then_nothing_and_replaces_a_destroyed_one()
    {
        var pool = new Node("pool", ui: true).AddComponent<PulsePool>();
        pool.CreatePool(Template(), 2);
        Assert.All(pool.ObjectPool, o => Assert.False(o!.activeSelf));

        var first = pool.GetObject();
        var second = pool.GetObject();
        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Null(pool.GetObject());

        Node.DestroyImmediate(first!);
        // This call still returns nothing, but it puts a new copy in the destroyed one's slot, and
        // the next call hands that copy out.
        Assert.Null(pool.GetObject());
        var fresh = pool.ObjectPool[0]!;
        Assert.True(Node.IsAlive(fresh));
        Assert.Same(fresh, pool.GetObject());

        // Switching an object off is all it takes to give it back; there is no separate return
        // call.
        second!.SetActive(false);
        Assert.Same(second, pool.GetObject());
    }

    private ClickedPulseAnimation Waves(int poolSize)
    {
        var canvas = new Node("canvas", ui: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var layer = UiBuilder.Area(canvas.transform, "waves", Vector2.Zero, Vector2.One);
        // The layer is off while the template and pool size are assigned, so the component does
        // not wake without them.
        layer.node.SetActive(false);
        var template = Template();
        template.transform.SetParent(layer, false);
        var waves = layer.node.AddComponent<ClickedPulseAnimation>();
        waves.WaveObject = template;
        waves.PoolSize = poolSize;
        layer.node.SetActive(true);
        host.Step();
        return waves;
    }

    [Fact]
    public void A_wave_swells_where_the_pointer_is_and_hands_itself_back()
    {
        var waves = Waves(2);
        host.PointerMove(300f, 1500f);
        host.Step();

        waves.CreateWave(null);
        // Single also checks that exactly one wave was taken from the pool.
        var wave = waves.poolClass.ObjectPool.Single(o => o!.activeSelf)!;
        Assert.Same(waves.transform, wave.transform.parent);
        // On this canvas world units are screen pixels, so the wave's origin can be compared with
        // the pointer directly.
        var screen = wave.transform.TransformPoint(Vector3.Zero);
        Assert.Equal(300f, screen.X, 1);
        Assert.Equal(1500f, screen.Y, 1);
        Assert.True(wave.GetComponent<OpenCloseAnimation>()!.isAnimating);

        host.StepSeconds(0.6f);
        Assert.False(wave.activeSelf, "the wave went back to the pool");
    }

    [Fact]
    public void With_every_wave_in_use_a_tap_makes_none()
    {
        var waves = Waves(1);
        waves.CreateWave(null);
        var busy = waves.poolClass.ObjectPool[0]!;
        var placed = busy.transform.localPosition;
        // The pointer moves away before the second request, so a busy wave that was wrongly reused
        // would show up at a new position.
        host.PointerMove(900f, 200f);
        host.Step();

        waves.CreateWave(null);

        Assert.Equal(placed, busy.transform.localPosition);
        // The template is also a child named "wave", but it is switched off, so the filter leaves
        // only the busy copy.
        Assert.Single(waves.transform.Cast<Transform>(), t => t.node.activeSelf && t.node.name == "wave");
    }

    [Fact]
    public void The_second_wave_plays_the_round_child_and_nothing_without_one()
    {
        var waves = Waves(1);
        waves.CreateWave2(null);
        Assert.DoesNotContain(waves.poolClass.ObjectPool, o => o!.activeSelf);

        // The child is added after a call that found none, so the lookup must notice a child that
        // appears later.
        var round = new Node(ClickedPulseAnimation.RoundChildName, ui: true);
        round.SetActive(false);
        round.transform.SetParent(waves.transform, false);
        var animation = Ripple(round);
        round.SetActive(true);
        host.PointerMove(700f, 400f);
        host.Step();
        waves.CreateWave2(null);

        Assert.True(animation.isAnimating);
        Assert.Equal(700f, round.transform.TransformPoint(Vector3.Zero).X, 1);
    }

    [Fact]
    public void The_ui_hit_is_the_first_object_with_a_button_and_a_mask()
    {
        var waves = Waves(1);
        // Anchors from zero to one make the area fill its parent, so the pointer in the middle of
        // the screen is over it, and later over the masked one as well.
        var plain = UiBuilder.Area(waves.transform, "plain", Vector2.Zero, Vector2.One);
        plain.node.AddComponent<Image>();
        plain.node.AddComponent<Button>();
        host.PointerMove(540f, 960f);
        host.Step();
        Assert.Null(waves.UiHitted());

        var masked = UiBuilder.Area(waves.transform, "masked", Vector2.Zero, Vector2.One);
        masked.node.AddComponent<Image>();
        masked.node.AddComponent<Button>();
        masked.node.AddComponent<Mask>();
        Assert.Same(masked.node, waves.UiHitted());
    }
}
