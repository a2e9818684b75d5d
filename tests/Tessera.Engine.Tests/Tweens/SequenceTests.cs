/*
 * Exercises sequences, which place tweens, callbacks and intervals on one timeline stepped by
 * TweenEngine.Update. The tests build a sequence, advance the engine by hand and check either the
 * values x and y or the order of entries in the log. The helpers X and Y make linear tweens on
 * those fields, so expected values are simple proportions, and Logged records when a tween starts
 * and ends. Building has to finish before the first update, because a playing sequence refuses
 * changes.
 */
using Tessera.Engine.Tweens;

namespace Tessera.Engine.Tests.Tweens;

public class SequenceTests
{
    private readonly TweenEngine engine = new();
    private readonly List<string> log = new();
    private float x;
    private float y;

    /// <summary>
    /// The getter is passed as a delegate so that the engine can read x when the tween begins,
    /// which lets chained tweens continue from each other.
    /// </summary>
    private Tweener<float> X(float end, float duration) => engine.To(() => x, v => x = v, end, duration).SetEase(Ease.Linear);

    private Tweener<float> Y(float end, float duration) => engine.To(() => y, v => y = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Animates nothing; the setter discards the value and only the start and end entries matter.
    /// </summary>
    private Tweener<float> Logged(string name, float duration) =>
        engine.To(() => 0f, _ => { }, 1, duration).OnStart(() => log.Add($"{name} start")).OnComplete(() => log.Add($"{name} end"));

    [Fact]
    public void Append_join_insert_callbacks_and_intervals_run_in_timeline_order()
    {
        // Timeline: a runs 0 to 1, b 1 to 2, and c joins b at 1 and ends at 1.5. The callback is
        // at 2, the interval lasts until 3, and d is inserted from 0.25 to 0.75.
        var sequence = engine.Sequence()
            .Append(Logged("a", 1))
            .Append(Logged("b", 1))
            .Join(Logged("c", 0.5f))
            .AppendCallback(() => log.Add("callback"))
            .AppendInterval(1)
            .AppendCallback(() => log.Add("late callback"))
            .Insert(0.25f, Logged("d", 0.5f))
            .OnComplete(() => log.Add("sequence end"));
        Assert.Equal(3f, sequence.Duration());

        // Forty steps make about 4 seconds, enough to pass the 3-second end despite rounding in
        // the sums.
        for (var i = 0; i < 40; i++) engine.Update(0.1f);

        Assert.Equal(
            ["a start", "d start", "d end", "a end", "b start", "c start", "c end", "b end", "callback", "late callback", "sequence end"],
            log);
    }

    [Fact]
    public void A_later_tween_of_the_same_value_starts_where_the_earlier_one_ended()
    {
        x = 0;
        engine.Sequence().Append(X(10, 1)).Append(X(20, 1));
        engine.Update(1.5f);
        // The second tween is half done: from 10 to 20 gives 15. Had it taken its start when it
        // was created, with x at 0, the result would be 10.
        Assert.Equal(15f, x, 3);
        engine.Update(0.5f);
        Assert.Equal(20f, x);
    }

    [Fact]
    public void An_early_tween_that_has_finished_no_longer_writes_over_a_later_one()
    {
        // The long tween on x covers 0 to 2 seconds, the short one 0.5 to 1. The second update
        // jumps from 0.75 to 1.5, so the long tween writes 1.5 and the short one then finishes on
        // 9. In the last update only the long tween is still running, and x becomes 1.75.
        engine.Sequence().Insert(0, X(2, 2)).Insert(0.5f, Y(5, 0.5f)).Insert(0.5f, X(9, 0.5f));
        engine.Update(0.75f);
        engine.Update(0.75f);
        Assert.Equal(9f, x);
        engine.Update(0.25f);
        Assert.Equal(5f, y);
        Assert.Equal(1.75f, x, 3);
    }

    [Fact]
    public void Prepend_moves_the_timeline_back_by_the_prepended_length()
    {
        // Each prepend shifts what is already there: p ends up at 0.5 to 1 and a at 1 to 2. The
        // updates stop at 0.6 and 1.1, just after each start.
        var sequence = engine.Sequence().Append(Logged("a", 1)).Prepend(Logged("p", 0.5f)).PrependInterval(0.5f);
        Assert.Equal(2f, sequence.Duration());
        engine.Update(0.6f);
        Assert.Equal(["p start"], log);
        engine.Update(0.5f);
        Assert.Equal(["p start", "p end", "a start"], log);
    }

    [Fact]
    public void A_callback_at_time_zero_runs_on_the_first_update()
    {
        engine.Sequence().AppendCallback(() => log.Add("now")).AppendInterval(1);
        // Building the sequence must run nothing by itself; the callback waits for an update and
        // then runs once.
        Assert.Empty(log);
        engine.Update(0.01f);
        Assert.Equal(["now"], log);
        engine.Update(0.01f);
        Assert.Single(log);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_tweens_for_every_turn()
    {
        x = 1;
        var turns = 0;
        engine.Sequence().Append(X(3, 1)).Append(X(5, 1)).AppendCallback(() => turns++).SetLoops(2);
        // One turn lasts 2 seconds, so 2.5 is half a second into the second turn. The first tween
        // is back to running from 1 to 3, which gives 2, not a value continued from 5.
        engine.Update(2.5f);
        Assert.Equal(2f, x, 3);
        Assert.Equal(1, turns);
        engine.Update(1.5f);
        Assert.Equal(5f, x);
        Assert.Equal(2, turns);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_tweens_backwards_on_the_way_back()
    {
        x = 0;
        engine.Sequence().Append(X(4, 1)).Append(X(8, 1)).SetLoops(2, LoopType.Yoyo);
        // The way back starts at 2 seconds, so 2.5 mirrors to 1.5, halfway from 4 to 8. Likewise
        // 3.5 mirrors to 0.5, which gives 2.
        engine.Update(2.5f);
        Assert.Equal(6f, x, 3);
        engine.Update(1);
        Assert.Equal(2f, x, 3);
        engine.Update(1);
        Assert.Equal(0f, x);
    }

    [Fact]
    public void A_yoyo_sequence_seeks_a_looping_tween_back_through_its_turns_and_passes_its_callbacks_both_ways()
    {
        x = 0;
        // Incremental loops add up: the first turn runs 0 to 10 and the second 10 to 20, making
        // the tween 2 seconds long.
        var looping = X(10, 1).SetLoops(2, LoopType.Incremental);
        engine.Sequence().Append(looping).InsertCallback(1.5f, () => log.Add("middle")).SetLoops(2, LoopType.Yoyo);
        engine.Update(0.75f);
        Assert.Equal(7.5f, x, 3);
        // This single update goes from 0.75 to 2.75, which mirrors to 1.25. It passes the callback
        // at 1.5 on the way out and again on the way back, which accounts for both log entries.
        engine.Update(2);
        Assert.Equal(12.5f, x, 3);
        // Seeking backwards must also restore the inner tween's own state: one full turn done, and
        // no longer complete.
        Assert.Equal((1.25f, 1, false), (looping.Elapsed(), looping.CompletedLoops(), looping.IsComplete()));
        engine.Update(0.75f);
        Assert.Equal(5f, x, 3);
        engine.Update(1);
        Assert.Equal(0f, x);
        Assert.Equal(["middle", "middle"], log);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_without_completing_them()
    {
        var sequence = engine.Sequence().Append(Logged("a", 1).OnKill(() => log.Add("a killed"))).OnComplete(() => log.Add("sequence end"));
        engine.Update(0.5f);
        // The inner tween gets its kill callback but no end entry, and the sequence does not
        // report completion either.
        sequence.Kill();
        engine.Update(2);
        Assert.Equal(["a start", "a killed"], log);
        Assert.Equal(0, engine.ActiveCount);
    }

    [Fact]
    public void Killing_a_target_stops_its_tweens_inside_a_sequence_while_the_rest_plays_on()
    {
        var target = new object();
        x = 0;
        y = 0;
        var done = false;
        engine.Sequence().Append(X(10, 1).SetTarget(target)).Join(Y(10, 1)).OnComplete(() => done = true);
        engine.Update(0.5f);
        Assert.True(engine.IsTweening(target));
        // Only the tween on x carries the target. It freezes at 5, while y goes on to 10 and the
        // sequence still completes.
        Assert.Equal(1, engine.Kill(target));
        engine.Update(0.5f);
        Assert.Equal(5f, x, 3);
        Assert.Equal(10f, y);
        Assert.True(done);
    }

    [Fact]
    public void Completing_a_sequence_runs_every_callback_it_passes_in_order()
    {
        var sequence = engine.Sequence().Append(Logged("a", 1)).AppendCallback(() => log.Add("callback")).Append(Logged("b", 1));
        engine.Update(0.1f);
        // The first update has already logged a's start, so completing must not log it again.
        sequence.Complete();
        Assert.Equal(["a start", "a end", "callback", "b start", "b end"], log);
    }

    [Fact]
    public void A_sequence_killed_by_its_own_callback_stops_there()
    {
        // Declared first because the callback captures the variable. Callbacks wait for an update,
        // so it is assigned by the time the kill runs.
        Sequence? sequence = null;
        sequence = engine.Sequence()
            .AppendCallback(() =>
            {
                log.Add("kill");
                sequence!.Kill();
            })
            .AppendCallback(() => log.Add("after the kill"))
            .OnComplete(() => log.Add("sequence end"));
        engine.Update(0.1f);
        // Both callbacks sit at time zero and fall due in the same update, so the sequence has to
        // notice the kill between them.
        Assert.Equal(["kill"], log);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void A_sequence_cannot_be_changed_once_it_plays_nor_take_a_running_tween()
    {
        var running = X(1, 1);
        engine.Update(0.1f);
        var sequence = engine.Sequence();
        Assert.Throws<InvalidOperationException>(() => sequence.Append(running));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(X(1, 1).SetLoops(-1)));
        // Succeeds after two refusals, so a rejected tween does not lock the sequence. The update
        // that follows does.
        sequence.AppendInterval(1);
        engine.Update(0.1f);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1));
    }
}
