/*
 * Builds a timeline of child tweens and callbacks and plays it as a single tween. Entries can be
 * edited only until the start; then ReadStartValues fixes the turn length and sorts the entries
 * into the timeline that playback walks. The base class's GotoTime calls Render, which turns loop
 * and local time into one timeline time and compares it with previousTime to play forwards or
 * backwards. Adopted children carry a parent, so the engine's own step skips them and the sequence
 * moves them through GotoTime and Rewind.
 */
namespace Tessera.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Tweens placed in it are driven by it alone:
/// they start when the timeline reaches them (reading their start values then) and die with it.
/// Its loops restart or play back and forth (an incremental sequence restarts).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new();
    private Entry[] timeline = [];
    private double lastInsertTime;
    /// <summary>
    /// No entry marks a trailing gap, so CurrentDuration reads the end of the last interval from
    /// here.
    /// </summary>
    private double intervalEnd;
    /// <summary>
    /// -1 lies before time 0, so a callback at 0 passes the strict comparison in RenderForward.
    /// </summary>
    private double previousTime = -1;
    private double frozenDuration = -1;

    internal Sequence(TweenEngine engine) : base(engine, Ease.Linear)
    {
    }

    /// <summary>Places the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert((float)CurrentDuration, tween);

    /// <summary>Places the tween at the same time as the tween placed last.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        entries.Add(new Entry(lastInsertTime, tween, null));
        return this;
    }

    public Sequence Insert(float atPosition, Tween tween)
    {
        Adopt(tween);
        lastInsertTime = Math.Max(0, atPosition);
        entries.Add(new Entry(lastInsertTime, tween, null));
        return this;
    }

    /// <summary>Moves everything later by the tween's length and places the tween at the start.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        // Shifting comes before the insert, or the new entry would be moved along with the others.
        Shift(SpanOf(tween));
        entries.Insert(0, new Entry(0, tween, null));
        lastInsertTime = 0;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback((float)CurrentDuration, callback);

    public Sequence PrependCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        // Nothing is shifted; index 0 and the stable sort put it ahead of other entries at time 0.
        entries.Insert(0, new Entry(0, null, callback));
        return this;
    }

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        entries.Add(new Entry(Math.Max(0, atPosition), null, callback));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        intervalEnd = CurrentDuration + Math.Max(0, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        Shift(Math.Max(0, seconds));
        return this;
    }

    private protected override double OneLoopDuration => frozenDuration >= 0 ? frozenDuration : CurrentDuration;

    private double CurrentDuration
    {
        get
        {
            var end = intervalEnd;
            // Entries may overlap, so the latest end counts, not the sum: spans 0 to 2 and 1 to
            // 1.5 give 2.
            foreach (var e in entries) end = Math.Max(end, e.Time + (e.Tween is { } t ? SpanOf(t) : 0));
            return end;
        }
    }

    /// <summary>
    /// Covers the delay and all turns: a delay of 0.5 with two turns of 1 second gives 2.5.
    /// </summary>
    private static double SpanOf(Tween tween) => tween.delay + tween.Duration();

    private protected override void ReadStartValues()
    {
        frozenDuration = CurrentDuration;
        // OrderBy is stable, so entries at equal times keep their list order.
        timeline = entries.OrderBy(e => e.Time).ToArray();
    }

    private protected override void Render(int loop, double localTime)
    {
        var turn = OneLoopDuration;
        var time = localTime;
        // Odd yoyo turns are mirrored: 0.5 seconds into a turn of 2 gives timeline time 1.5.
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) time = turn - time;
        if (ease != Ease.Linear && turn > 0)
        {
            // Some eases overshoot, and the clamp keeps the eased time within the turn.
            time = Math.Clamp(turn * EaseCurves.Evaluate(ease, (float)(time / turn), overshootOrAmplitude, period), 0, turn);
        }
        var previous = previousTime;
        previousTime = time;
        if (time >= previous) RenderForward(previous, time); else RenderBackward(previous, time);
    }

    private void RenderForward(double previous, double time)
    {
        foreach (var e in timeline)
        {
            if (e.Callback is { } callback)
            {
                // The previous time is excluded, so a callback at a yoyo turning point does not
                // run again as the direction changes.
                if (e.Time > previous && e.Time <= time + TimeEpsilon) callback();
            }
            else if (e.Tween is { isActive: true } child)
            {
                // GotoTime counts from the end of the delay, so the child's delay is subtracted
                // here.
                var local = time - e.Time - child.delay;
                if (local < -TimeEpsilon) continue;
                var span = child.Duration();
                local = Math.Clamp(local, 0, span);
                // A finished child resting at its end is skipped, since another GotoTime would run
                // its completion callbacks again.
                if (child.isComplete && local >= span - TimeEpsilon) continue;
                child.GotoTime(local);
            }
            // A callback or child may have killed this sequence, so the rest must not play.
            if (!isActive) return;
        }
    }

    private void RenderBackward(double previous, double time)
    {
        // Walks from the last entry to the first, so that effects are undone in reverse order.
        for (var i = timeline.Length - 1; i >= 0; i--)
        {
            var e = timeline[i];
            if (e.Callback is { } callback)
            {
                if (e.Time < previous && e.Time >= time) callback();
            }
            else if (e.Tween is { isActive: true, hasStarted: true } child)
            {
                var local = time - e.Time - child.delay;
                // Before its own start the child returns to its initial state; otherwise it moves
                // only if its position would change.
                if (local < 0) child.Rewind();
                else if (Math.Abs(Math.Min(local, child.Duration()) - child.position) > TimeEpsilon) child.GotoTime(Math.Min(local, child.Duration()));
            }
            if (!isActive) return;
        }
    }

    private protected override void BeginLoop(int loop)
    {
        // A yoyo turn continues from where the last one ended; other loop types rewind the
        // children first.
        if (loopType == LoopType.Yoyo) return;
        RenderStart();
    }

    private protected override void RenderStart()
    {
        for (var i = timeline.Length - 1; i >= 0; i--)
        {
            timeline[i].Tween?.Rewind();
            if (!isActive) return;
        }
        // Lets callbacks at time 0 run again in the next turn.
        previousTime = -1;
    }

    private protected override void OnKilled()
    {
        // Uses entries because the timeline is still empty if the sequence dies before starting.
        foreach (var e in entries) e.Tween?.KillInternal();
    }

    /// <summary>Kills the nested tweens of a target or id (the rest of the timeline plays on); returns how many.</summary>
    internal int KillNested(object target)
    {
        var killed = 0;
        foreach (var e in entries)
        {
            if (e.Tween is not { isActive: true } child) continue;
            if (child.Answers(target))
            {
                // A matching nested sequence counts as one, although its own children die with it.
                child.KillInternal();
                killed++;
            }
            else if (child is Sequence nested)
            {
                killed += nested.KillNested(target);
            }
        }
        return killed;
    }

    internal bool HasNestedTarget(object target)
    {
        foreach (var e in entries)
        {
            if (e.Tween is not { isActive: true } child) continue;
            if (child.Answers(target)) return true;
            if (child is Sequence nested && nested.HasNestedTarget(target)) return true;
        }
        return false;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (ReferenceEquals(tween, this)) throw new InvalidOperationException("a sequence cannot contain itself");
        if (tween.parent != null) throw new InvalidOperationException("the tween already belongs to a sequence");
        if (!tween.isActive) throw new InvalidOperationException("a killed tween cannot join a sequence");
        if (tween.hasStarted) throw new InvalidOperationException("a tween that has started cannot join a sequence");
        // Endless loops have an infinite span, which would leave the timeline without an end.
        if (tween.loops < 0) throw new InvalidOperationException("a tween with endless loops cannot join a sequence");
        // Set last, so a tween that fails a check stays unowned.
        tween.parent = this;
    }

    private void EnsureEditable()
    {
        if (hasStarted) throw new InvalidOperationException("a sequence cannot change once it has started");
        if (!isActive) throw new InvalidOperationException("the sequence was killed");
    }

    private void Shift(double seconds)
    {
        // Must precede the loop, which changes CurrentDuration: an end of 2 shifted by 1 would
        // otherwise become 4, not 3.
        intervalEnd = CurrentDuration + seconds;
        for (var i = 0; i < entries.Count; i++) entries[i] = entries[i] with { Time = entries[i].Time + seconds };
        lastInsertTime += seconds;
    }

    /// <summary>
    /// Either Tween or Callback is set, and the other is null.
    /// </summary>
    private readonly record struct Entry(double Time, Tween? Tween, Action? Callback);
}
