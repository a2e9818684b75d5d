using Tessera.Engine.Nodes;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;

namespace Tessera.Engine.Animation;

/// <summary>
/// One value of a looping animation over a turn: keys in time order, eased from one to the next and
/// from the last back round to the first. <see cref="phase"/> shifts the track along the turn, so
/// tracks sharing one set of keys follow one another.
/// </summary>
public sealed class AnimationTrack
{
    public AnimationTrack(Component target, AnimatedProperty property, IReadOnlyList<AnimationKey> keys, float phase = 0f, Ease ease = Ease.InOutSine)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Count == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        if (property == AnimatedProperty.Alpha && target is not Graphic)
            throw new ArgumentException($"an alpha track drives a graphic, not {target.GetType().Name}", nameof(target));
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i].Time is < 0f or > 1f || (i > 0 && keys[i].Time < keys[i - 1].Time))
                throw new ArgumentException("key times run from 0 to 1 in order", nameof(keys));
        }
        this.target = target;
        this.property = property;
        this.keys = [.. keys];
        this.phase = phase;
        this.ease = ease;
    }

    public Component target { get; }

    public AnimatedProperty property { get; }

    public IReadOnlyList<AnimationKey> keys { get; }

    public float phase { get; }

    public Ease ease { get; }

    /// <summary>The same track on another target (a copy's counterpart).</summary>
    public AnimationTrack On(Component other) => new(other, property, keys, phase, ease);

    /// <summary>The value at a point of the turn, from 0 to 1 (wrapped).</summary>
    public float ValueAt(float turn)
    {
        var t = Wrap(turn + phase);
        var count = keys.Count;
        var next = 0;
        while (next < count && keys[next].Time <= t) next++;
        var from = next == 0 ? keys[count - 1] : keys[next - 1];
        var to = next == count ? keys[0] : keys[next];
        var start = from.Time > t ? from.Time - 1f : from.Time;
        var end = to.Time <= start ? to.Time + 1f : to.Time;
        var span = end - start;
        var share = span <= 0f ? 0f : (t - start) / span;
        return from.Value + (to.Value - from.Value) * EaseCurves.Evaluate(ease, share);
    }

    internal float Read() => property switch
    {
        AnimatedProperty.Alpha => ((Graphic)target).color.a,
        AnimatedProperty.Scale => target.transform.localScale.X,
        AnimatedProperty.RotationZ => target.transform.localEulerZ,
        _ => target.transform.localPosition.Y,
    };

    internal void Write(float value)
    {
        if (!EngineObject.IsAlive(target)) return;
        var t = target.transform;
        switch (property)
        {
            case AnimatedProperty.Alpha:
                var graphic = (Graphic)target;
                graphic.color = graphic.color.WithAlpha(Math.Clamp(value, 0f, 1f));
                break;
            case AnimatedProperty.Scale:
                t.localScale = t.localScale with { X = value, Y = value };
                break;
            case AnimatedProperty.RotationZ:
                t.localEulerZ = value;
                break;
            default:
                t.localPosition = t.localPosition with { Y = value };
                break;
        }
    }

    private static float Wrap(float value) => value - MathF.Floor(value);
}
