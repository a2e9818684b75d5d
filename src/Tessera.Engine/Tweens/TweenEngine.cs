using System.Numerics;
using System.Runtime.ExceptionServices;
using Tessera.Engine.Core;
using Tessera.Engine.Logging;
using Tessera.Svg.Colors;

namespace Tessera.Engine.Tweens;

/// <summary>
/// Owns every running tween of one game and steps them once per frame. Tweens made while it steps
/// (in a callback) first move on the next step. A tween that throws is killed and its fault is
/// rethrown once the other tweens have had their step.
/// </summary>
public sealed class TweenEngine : ITweenStep
{
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly List<Tween> running = new();
    private readonly List<Tween> pending = new();
    private bool stepping;
    private bool movedLastUpdate;
    private int tweenCapacity = 200;
    private int sequenceCapacity = 50;
    private int liveTweeners;
    private int liveSequences;
    private bool warnedCapacity;

    /// <summary>Tweens and sequences alive now, nested ones included.</summary>
    public int ActiveCount => liveTweeners + liveSequences;

    /// <summary>Sizes the engine for this many tweens and sequences at once; more still work, after a warning.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        ArgumentOutOfRangeException.ThrowIfNegative(sequences);
        tweenCapacity = tweens;
        sequenceCapacity = sequences;
        running.Capacity = Math.Max(running.Capacity, tweens + sequences);
        warnedCapacity = false;
    }

    /// <summary>
    /// Raises the capacity, where it falls short, so that this many tweens and sequences more than are alive now
    /// fit without a warning: for a burst whose size is only known when it starts. It never lowers the capacity.
    /// </summary>
    public void Reserve(int tweens, int sequences)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        ArgumentOutOfRangeException.ThrowIfNegative(sequences);
        var neededTweens = Math.Max(tweenCapacity, liveTweeners + tweens);
        var neededSequences = Math.Max(sequenceCapacity, liveSequences + sequences);
        if (neededTweens > tweenCapacity || neededSequences > sequenceCapacity) SetCapacity(neededTweens, neededSequences);
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Register(new Tweener<float>(this, getter, setter, endValue, duration, TweenValueOps.Float));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Register(new Tweener<Vector2>(this, getter, setter, endValue, duration, TweenValueOps.Vector2));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Register(new Tweener<Vector3>(this, getter, setter, endValue, duration, TweenValueOps.Vector3));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Register(new Tweener<Color>(this, getter, setter, endValue, duration, TweenValueOps.Color));

    /// <summary>Only the alpha of a colour moves; the other channels are read afresh on every step.</summary>
    public Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        To(() => getter().a, a => setter(getter().WithAlpha(a)), endAlpha, duration);

    public Sequence Sequence()
    {
        var sequence = new Sequence(this);
        liveSequences++;
        Track(sequence);
        CheckCapacity();
        return sequence;
    }

    bool ITweenStep.Moved => movedLastUpdate;

    public void Update(float deltaTime)
    {
        if (!(deltaTime > 0)) deltaTime = 0;
        List<Exception>? faults = null;
        stepping = true;
        movedLastUpdate = false;
        try
        {
            for (var i = 0; i < running.Count; i++)
            {
                var tween = running[i];
                if (!tween.isActive || tween.parent != null || !tween.IsPlaying()) continue;
                movedLastUpdate = true;
                try
                {
                    tween.Advance(deltaTime);
                }
                catch (Exception fault)
                {
                    (faults ??= []).Add(fault);
                    StopFaulty(tween, faults);
                }
            }
        }
        finally
        {
            stepping = false;
            running.RemoveAll(static t => !t.isActive || t.parent != null);
            running.AddRange(pending);
            pending.Clear();
        }
        if (faults is { Count: 1 }) ExceptionDispatchInfo.Throw(faults[0]);
        if (faults != null) throw new AggregateException("tween callbacks failed", faults);
    }

    /// <summary>A tween whose callback or setter threw is killed, so that one fault does not repeat every frame nor stop the other tweens.</summary>
    private static void StopFaulty(Tween tween, List<Exception> faults)
    {
        try
        {
            tween.KillInternal();
        }
        catch (Exception fault)
        {
            faults.Add(fault);
        }
    }

    /// <summary>Kills the tweens of a target or id, those nested in sequences too; without <paramref name="complete"/> no completion runs.</summary>
    /// <returns>How many tweens were killed.</returns>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        foreach (var tween in Snapshot())
        {
            if (!tween.isActive || tween.parent != null) continue;
            if (tween.Answers(target))
            {
                tween.Kill(complete);
                killed++;
            }
            else if (tween is Sequence sequence)
            {
                killed += sequence.KillNested(target);
            }
        }
        return killed;
    }

    /// <summary>Completes the tweens of a target or id that run on their own; returns how many.</summary>
    public int Complete(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var completed = 0;
        foreach (var tween in Snapshot())
        {
            if (!tween.isActive || tween.parent != null || !tween.Answers(target)) continue;
            tween.Complete();
            completed++;
        }
        return completed;
    }

    public void KillAll(bool complete = false)
    {
        foreach (var tween in Snapshot())
        {
            if (tween.isActive && tween.parent == null) tween.Kill(complete);
        }
    }

    /// <summary>Whether a tween of the target or id is alive and not yet complete.</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var list in new[] { running, pending })
        {
            foreach (var tween in list)
            {
                if (!tween.isActive || tween.parent != null) continue;
                if (tween.Answers(target) && !tween.isComplete) return true;
                if (tween is Sequence sequence && sequence.HasNestedTarget(target)) return true;
            }
        }
        return false;
    }

    internal void Forget(Tween tween)
    {
        if (tween is Sequence) liveSequences--; else liveTweeners--;
    }

    private Tweener<T> Register<T>(Tweener<T> tween)
    {
        liveTweeners++;
        Track(tween);
        CheckCapacity();
        return tween;
    }

    private void Track(Tween tween)
    {
        if (stepping) pending.Add(tween); else running.Add(tween);
    }

    private void CheckCapacity()
    {
        if (warnedCapacity || (liveTweeners <= tweenCapacity && liveSequences <= sequenceCapacity)) return;
        warnedCapacity = true;
        Log.Warning($"more tweens than the capacity of {tweenCapacity} tweens and {sequenceCapacity} sequences are running; raise it with SetCapacity");
    }

    private List<Tween> Snapshot()
    {
        var copy = new List<Tween>(running.Count + pending.Count);
        copy.AddRange(running);
        copy.AddRange(pending);
        return copy;
    }
}
