/*
 * Turns a turn number and a time within that turn into a value and hands it to the setter.
 * ReadStartValues must run before Render, because it fixes the start, the end and the change that
 * Render blends and shifts.
 */
namespace Tessera.Engine.Tweens;

/// <summary>A tween of one value, read through a getter when it starts and written through a setter on every step.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenValueOps<T> ops;
    private readonly float duration;
    /// <summary>
    /// Kept as given, because for a relative tween it is a change and becomes an end value only
    /// once the start is known.
    /// </summary>
    private readonly T endSetting;
    private T startValue = default!;
    private T endValue = default!;
    private T change = default!;
    internal bool isRelative;

    internal Tweener(TweenEngine engine, Func<T> getter, Action<T> setter, T endValue, float duration, TweenValueOps<T> ops)
        : base(engine, TweenEngine.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        // NaN needs its own test, since comparing it with 0 is false.
        if (float.IsNaN(duration) || duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween's duration must be 0 or more seconds");
        this.getter = getter;
        this.setter = setter;
        this.ops = ops;
        this.duration = duration;
        endSetting = endValue;
    }

    /// <summary>The value one turn ends at (for a relative tween: start plus the given change, known once started).</summary>
    public T EndValue => hasStarted ? endValue : endSetting;

    private protected override double OneLoopDuration => duration;

    private protected override void ReadStartValues() => SetEnds(getter());

    private void SetEnds(T start)
    {
        startValue = start;
        // Relative from 5 with a setting of 3 ends at 8; otherwise it ends at 3.
        endValue = isRelative ? ops.Add(start, endSetting) : endSetting;
        change = ops.Subtract(endValue, startValue);
    }

    private protected override void Render(int loop, double localTime)
    {
        // A zero duration goes straight to the end and avoids dividing by zero.
        var t = duration > 0 ? (float)(localTime / duration) : 1f;
        // Odd turns run backwards, mirrored before easing: 0.25 becomes 0.75, so the way back
        // retraces the same curve.
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        var eased = EaseCurves.Evaluate(ease, t, overshootOrAmplitude, period);
        var from = startValue;
        var to = endValue;
        if (loopType == LoopType.Incremental && loop > 0)
        {
            // From 0 to 10, turn 2 shifts by 20 and runs from 20 to 30.
            var shift = ops.Scale(change, loop);
            from = ops.Add(from, shift);
            to = ops.Add(to, shift);
        }
        setter(ops.Lerp(from, to, eased));
    }

    /// <summary>
    /// Writes the start value as read, without ease or turn shift.
    /// </summary>
    private protected override void RenderStart() => setter(startValue);
}
