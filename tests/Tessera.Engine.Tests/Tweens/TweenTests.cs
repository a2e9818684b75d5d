/*
 * Drives a TweenEngine by hand and checks the values, states and callback order that come out. No
 * clock is involved: a tween moves when a test calls Update with a number of seconds, so expected
 * values can be worked out on paper. Many tests animate the shared field through ValueTo, and
 * others use local variables captured by the getter and setter. xUnit builds a new instance of the
 * class for each test, so the engine and the field start fresh. The log capture is static instead,
 * so the tests that set it must clear it again in a finally block.
 */
using System.Numerics;
using Tessera.Engine.Logging;
using Tessera.Engine.Tweens;
using Tessera.Svg.Colors;

namespace Tessera.Engine.Tests.Tweens;

public class TweenTests
{
    private const float Frame = 1f / 60f;
    private readonly TweenEngine engine = new();
    /// <summary>
    /// Starts at 0 in each test. A test that needs another start assigns it before the tween first
    /// reads it.
    /// </summary>
    private float value;

    /// <summary>
    /// Both lambdas capture the field and not its current number, so a change to the field before
    /// the tween starts changes where it starts from.
    /// </summary>
    private Tweener<float> ValueTo(float end, float duration) => engine.To(() => value, v => value = v, end, duration);

    private void Run(float seconds, float step = Frame)
    {
        // The small slack absorbs rounding in the summed time, so 5 * Frame gives exactly 5
        // updates and not a sixth. The last step is not shortened, so the total may run past the
        // requested seconds when they are no multiple of the step.
        for (var t = 0f; t < seconds - 1e-4f; t += step) engine.Update(step);
    }

    [Fact]
    public void A_tween_runs_with_the_default_out_quad_ease_and_ends_on_its_value()
    {
        var tween = ValueTo(10, 1);
        engine.Update(0.5f);
        // Out quad at half time gives 1 - (1 - 0.5)² = 0.75, and 0.75 of 10 is 7.5.
        Assert.Equal(7.5f, value, 4);
        engine.Update(0.5f);
        // Compared without a tolerance: the last update must land on the end value itself, not on
        // an eased value close to it.
        Assert.Equal(10f, value);
        Assert.False(tween.IsActive());
        Assert.Equal(0, engine.ActiveCount);
    }

    [Fact]
    public void Frame_steps_that_sum_to_the_duration_complete_on_the_last_of_them()
    {
        // Stays -1 if the tween never completes, which keeps that failure apart from a wrong frame
        // number.
        var completedAt = -1;
        var frames = 0;
        ValueTo(1, 0.25f).SetEase(Ease.Linear).OnComplete(() => completedAt = frames);
        // The loop counter is the captured variable, so the callback sees the number of the update
        // in progress. 0.25 s is 15 frames of 1/60 s, and a sum that rounds to just under 0.25
        // must not push completion to frame 16. The five extra updates let a late completion show
        // up.
        for (frames = 1; frames <= 20; frames++) engine.Update(Frame);
        Assert.Equal(15, completedAt);
    }

    [Fact]
    public void A_zero_second_tween_applies_at_the_next_update_and_not_before()
    {
        value = 3;
        var completed = false;
        ValueTo(0, 0).OnComplete(() => completed = true);
        // Creating the tween must not call the setter, even when there is no time to wait for.
        Assert.Equal(3f, value);
        engine.Update(Frame);
        Assert.Equal(0f, value);
        Assert.True(completed);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_has_passed()
    {
        var log = new List<string>();
        ValueTo(10, 1).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => log.Add($"start {value}"))
            .OnPlay(() => log.Add("play"));
        engine.Update(0.25f);
        // Changed while the delay still runs, so the tween must pick up 6 and not the 0 it was
        // created over.
        value = 6;
        // Uses up the delay exactly. The tween starts and reads 6, but no time is left over to
        // move it.
        engine.Update(0.25f);
        Assert.Equal(["start 6", "play"], log);
        Assert.Equal(6f, value);
        engine.Update(0.5f);
        // Half of the way from 6 to 10 is 8.
        Assert.Equal(8f, value, 4);
    }

    [Fact]
    public void The_part_of_a_step_beyond_the_delay_moves_the_tween()
    {
        ValueTo(10, 1).SetEase(Ease.Linear).SetDelay(0.2f);
        // 0.2 s goes to the delay and the remaining 0.5 s to the tween, which gives half of 10.
        // Dropping the remainder would leave the value at 0.
        engine.Update(0.7f);
        Assert.Equal(5f, value, 4);
    }

    [Fact]
    public void Callbacks_run_in_order_over_a_tween_life()
    {
        var log = new List<string>();
        ValueTo(1, 2 * Frame)
            .OnStart(() => log.Add("start")).OnPlay(() => log.Add("play")).OnUpdate(() => log.Add("update"))
            .OnStepComplete(() => log.Add("step")).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        // The tween lasts two frames and the run has five. That explains the two update entries,
        // and the three spare frames prove that nothing fires after the kill callback, which also
        // runs on a normal end.
        Run(5 * Frame);
        Assert.Equal(["start", "play", "update", "update", "step", "complete", "kill"], log);
    }

    [Fact]
    public void Killing_by_target_stops_the_tween_where_it_is_without_completing()
    {
        var target = new object();
        var other = new object();
        var completed = false;
        var killed = false;
        ValueTo(10, 1).SetTarget(target).SetEase(Ease.Linear).OnComplete(() => completed = true).OnKill(() => killed = true);
        // A second tween with its own target, so the returned count of 1 shows that the kill picks
        // by target and does not sweep up everything.
        var otherTween = engine.To(() => 0f, _ => { }, 1, 1).SetTarget(other);
        engine.Update(0.5f);

        Assert.Equal(1, engine.Kill(target));
        // Long enough to carry a surviving tween to 10, so the 5 checked below means it really
        // stopped.
        engine.Update(1);

        Assert.Equal(5f, value, 4);
        Assert.False(completed);
        Assert.True(killed);
        Assert.True(otherTween.IsActive() || otherTween.IsComplete());
        Assert.False(engine.IsTweening(target));
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_completes_once()
    {
        var completions = 0;
        var target = new object();
        ValueTo(10, 1).SetTarget(target).OnComplete(() => completions++);
        engine.Update(0.1f);
        engine.Kill(target, complete: true);
        // Gives a tween that was completed but not removed the chance to complete a second time.
        engine.Update(1);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_killed_by_its_own_update_on_its_last_frame_does_not_complete()
    {
        var completed = false;
        // Declared before it is assigned because the callback refers to it. The callback first
        // runs inside Update, when the variable is already set.
        Tweener<float>? tween = null;
        tween = ValueTo(1, 0.1f).OnUpdate(() =>
        {
            // The value reaches 1 only on the last frame, so the kill falls between that frame's
            // update callback and the completion that would follow. The kill must win.
            if (value >= 1f) tween!.Kill();
        }).OnComplete(() => completed = true);
        Run(0.5f);
        Assert.False(completed);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Complete_before_the_delay_has_passed_still_reads_the_start_and_lands_on_the_end()
    {
        value = 2;
        var log = new List<string>();
        var tween = ValueTo(4, 1).SetDelay(5).OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete"));
        // Nothing has been updated yet and five seconds of delay remain. Completing must still go
        // through the start, so the start callback comes before the complete callback.
        tween.Complete();
        Assert.Equal(4f, value);
        Assert.Equal(["start", "complete"], log);
        Assert.False(tween.IsActive());
        // A second call on a finished tween must do nothing, so the log stays as it was.
        tween.Complete();
        Assert.Equal(["start", "complete"], log);
    }

    [Fact]
    public void Completing_an_endless_loop_ends_its_current_turn()
    {
        var completed = false;
        var tween = ValueTo(1, 1).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed = true);
        // Two whole turns and half of the third. Completing then finishes the third turn only,
        // which gives the value 1 and a loop count of 3, although the loop has no last turn.
        engine.Update(2.5f);
        tween.Complete();
        Assert.Equal(1f, value);
        Assert.True(completed);
        Assert.Equal(3, tween.CompletedLoops());
    }

    /// <summary>
    /// Each row is one linear 0 to 10 tween of three turns, seen at one moment. At 1.25 s, a
    /// quarter into the second turn, Restart gives 2.5, Yoyo is on its way back at 10 - 2.5 = 7.5,
    /// and Incremental stands at 10 + 2.5 = 12.5. At 3 s all turns are done: Yoyo ends on 10
    /// because its third turn runs forward, and Incremental has added up to 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 0.25f, 2.5f)]
    [InlineData(LoopType.Incremental, 0.25f, 2.5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Incremental, 1.25f, 12.5f)]
    [InlineData(LoopType.Restart, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopType.Incremental, 2.25f, 22.5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Incremental, 3f, 30f)]
    public void Loops_restart_go_back_and_forth_or_add_up(LoopType loopType, float elapsed, float expected)
    {
        var steps = 0;
        ValueTo(10, 1).SetEase(Ease.Linear).SetLoops(3, loopType).OnStepComplete(() => steps++);
        // One single update may span several turns, and the step callback must still fire once for
        // each finished turn: 2.25 s gives 2.
        engine.Update(elapsed);
        Assert.Equal(expected, value, 3);
        Assert.Equal((int)elapsed, steps);
    }

    [Fact]
    public void An_endless_incremental_rotation_continues_from_where_the_last_turn_ended()
    {
        var angle = 30f;
        // 360 degrees in 2 s is 3 degrees a frame, which is where the 3.01 limit below comes from.
        // The angle must grow on every frame, so a turn boundary that resets or holds it for a
        // frame fails.
        engine.To(() => angle, a => angle = a, 360f, 2f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        var previous = angle;
        for (var frame = 0; frame < 60 * 7; frame++)
        {
            engine.Update(Frame);
            Assert.True(angle > previous, $"the rotation went back at frame {frame}: {previous} -> {angle}");
            Assert.True(angle - previous < 3.01f, $"the rotation jumped at frame {frame}: {previous} -> {angle}");
            previous = angle;
        }
        // 420 frames are 7 s, or 3.5 turns, so the angle ends near 30 + 1260 = 1290. The tolerance
        // is wide because 420 float steps add up rounding.
        Assert.Equal(30f + 360f * 3.5f, angle, 1);
    }

    [Fact]
    public void A_paused_tween_holds_and_plays_on_when_resumed()
    {
        var plays = 0;
        var pauses = 0;
        var tween = ValueTo(10, 1).SetEase(Ease.Linear).OnPlay(() => plays++).OnPause(() => pauses++);
        engine.Update(0.5f);
        Assert.Equal(0, pauses);
        tween.Pause();
        // Pausing a paused tween must not fire the callback again.
        tween.Pause();
        Assert.Equal(1, pauses);
        engine.Update(5);
        Assert.Equal(5f, value, 4);
        Assert.False(tween.IsPlaying());
        tween.Play();
        engine.Update(0.25f);
        Assert.Equal(7.5f, value, 4);
        // One play callback from the first start and one from resuming. The five seconds spent
        // paused do not count, so the value is at 0.5 + 0.25 = 0.75 of the way.
        Assert.Equal(2, plays);
        Assert.Equal(1, pauses);
    }

    [Fact]
    public void A_tween_made_in_a_callback_first_moves_on_the_next_update()
    {
        var second = 0f;
        // The zero-second tween completes inside the update, so the new tween is added while the
        // engine is still working through that step.
        ValueTo(1, 0).OnComplete(() => engine.To(() => second, v => second = v, 1, 1).SetEase(Ease.Linear));
        engine.Update(0.5f);
        // The 0.5 s step that created the tween must not also move it. Otherwise it would already
        // stand at 0.5.
        Assert.Equal(0f, second);
        Assert.Equal(1, engine.ActiveCount);
        // From then on it moves once per update like any other.
        foreach (var expected in new[] { 0.25f, 0.5f, 0.75f })
        {
            engine.Update(0.25f);
            Assert.Equal(expected, second, 4);
        }
    }

    [Fact]
    public void Vectors_and_colours_tween_per_component_and_a_fade_moves_only_alpha()
    {
        var v2 = Vector2.Zero;
        var v3 = new Vector3(1, 1, 1);
        var colour = new Color(1, 0, 0, 1);
        engine.To(() => v2, v => v2 = v, new Vector2(4, -2), 1).SetEase(Ease.Linear);
        engine.To(() => v3, v => v3 = v, new Vector3(3, 5, 1), 1).SetEase(Ease.Linear);
        engine.ToAlpha(() => colour, c => colour = c, 0f, 1).SetEase(Ease.Linear);
        engine.Update(0.5f);
        // Changed from outside in the middle of the fade. It survives only if the fade reads the
        // current colour on each update and replaces nothing but alpha.
        colour = colour with { g = 1 };
        engine.Update(0.25f);

        Assert.Equal(new Vector2(3, -1.5f), v2);
        Assert.Equal(new Vector3(2.5f, 4, 1), v3);
        Assert.Equal(new Color(1, 1, 0, 0.25f), colour);
    }

    [Fact]
    public void A_colour_blends_every_channel_between_its_ends()
    {
        var colour = new Color(1, 0, 0.2f, 1);
        engine.To(() => colour, c => colour = c, new Color(0, 0.5f, 1, 0), 1).SetEase(Ease.Linear);
        engine.Update(0.25f);
        // A quarter of the way on each channel, for example blue 0.2 + 0.25 * 0.8 = 0.4.
        AssertColour(new Color(0.75f, 0.125f, 0.4f, 0.75f), colour);
    }

    [Fact]
    public void Vectors_and_colours_add_their_change_on_every_incremental_relative_turn()
    {
        var v2 = new Vector2(1, 1);
        var v3 = new Vector3(1, 2, 3);
        var colour = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        engine.To(() => v2, v => v2 = v, new Vector2(1, -2), 1).SetRelative().SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        engine.To(() => v3, v => v3 = v, new Vector3(0, 1, -1), 1).SetRelative().SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        engine.To(() => colour, c => colour = c, new Color(0.1f, 0.2f, 0.1f, 0.05f), 1).SetRelative().SetEase(Ease.Linear)
            .SetLoops(3, LoopType.Incremental);
        // Two and a half turns add 2.5 times the change to each start, for example Y: 1 + 2.5 * -2
        // = -4, and alpha: 0.4 + 2.5 * 0.05 = 0.525.
        engine.Update(2.5f);

        Assert.Equal(3.5f, v2.X, 4);
        Assert.Equal(-4f, v2.Y, 4);
        Assert.Equal(1f, v3.X, 4);
        Assert.Equal(4.5f, v3.Y, 4);
        Assert.Equal(0.5f, v3.Z, 4);
        AssertColour(new Color(0.35f, 0.7f, 0.55f, 0.525f), colour);
    }

    /// <summary>
    /// Compares channel by channel to four decimals, since blended floats seldom match a literal
    /// exactly.
    /// </summary>
    private static void AssertColour(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 4);
        Assert.Equal(expected.g, actual.g, 4);
        Assert.Equal(expected.b, actual.b, 4);
        Assert.Equal(expected.a, actual.a, 4);
    }

    [Fact]
    public void A_relative_tween_adds_its_change_to_the_start()
    {
        value = 5;
        var tween = ValueTo(2, 1).SetRelative();
        engine.Update(1);
        Assert.Equal(7f, value);
        // The end value reads as the absolute 5 + 2 once the tween has run, not as the change that
        // was passed in.
        Assert.Equal(7f, tween.EndValue);
    }

    [Fact]
    public void More_tweens_than_the_capacity_still_run_after_one_warning()
    {
        var lines = new List<string>();
        Log.Capture = lines;
        try
        {
            engine.SetCapacity(2, 1);
            var values = new float[4];
            for (var i = 0; i < values.Length; i++)
            {
                // A for loop has a single variable that all its lambdas would share. Without this
                // copy they would index with 4 after the loop, past the end of the array.
                var k = i;
                engine.To(() => values[k], v => values[k] = v, 1, 0.1f);
            }
            engine.Update(1);
            Assert.All(values, v => Assert.Equal(1f, v));
            // Two tweens go over the capacity of two but only one line is logged, and all four
            // still reach their end.
            Assert.Single(lines, l => l.Contains("capacity"));
        }
        finally
        {
            Log.Capture = null;
        }
    }

    [Fact]
    public void Room_reserved_above_the_live_tweens_takes_that_many_more_quietly_and_never_lowers_the_capacity()
    {
        var lines = new List<string>();
        Log.Capture = lines;
        try
        {
            engine.SetCapacity(3, 1);
            ValueTo(1, 1);
            ValueTo(1, 1);
            // Two tweens are live, so reserving four more makes room for six. The loop adds three,
            // each inside a sequence, and the next line adds the sixth. The seventh is the first
            // to warn.
            engine.Reserve(tweens: 4, sequences: 3);
            for (var i = 0; i < 3; i++) engine.Sequence().Append(ValueTo(1, 1));
            ValueTo(1, 1);
            Assert.Empty(lines);
            ValueTo(1, 1);
            Assert.Single(lines, l => l.Contains("capacity"));

            lines.Clear();
            engine.SetCapacity(50, 50);
            // Seven live tweens plus one is far below 50. If this call lowered the capacity to 8,
            // the 40 tweens that follow would log a warning.
            engine.Reserve(tweens: 1, sequences: 1);
            for (var i = 0; i < 40; i++) ValueTo(1, 1);
            Assert.Empty(lines);
            Assert.Throws<ArgumentOutOfRangeException>(() => engine.Reserve(-1, 0));
        }
        finally
        {
            Log.Capture = null;
        }
    }

    /// <summary>
    /// The exceptions must come from the faulty call itself, since no update runs here. The limits
    /// are tight: a duration of 0 and a loop count of -1 are valid and used in other tests.
    /// </summary>
    [Fact]
    public void Faulty_settings_fail_loudly()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1, 1).SetLoops(0));
        Assert.Throws<ArgumentNullException>(() => engine.To(null!, _ => { }, 1f, 1));
    }
}
