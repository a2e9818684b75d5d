namespace Tessera.Engine.Tweens;

/// <summary>Fluent settings and callbacks of tweens and sequences. Settings belong before the tween starts.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.overshootOrAmplitude = EaseCurves.DefaultOvershootOrAmplitude;
        tween.period = 0;
        return tween;
    }

    /// <param name="overshootOrAmplitude">The overshoot of the back eases, or the number of flashes of the flash eases.</param>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude, float period = 0) where T : Tween
    {
        tween.ease = ease;
        tween.overshootOrAmplitude = overshootOrAmplitude;
        tween.period = period;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        tween.delay = Math.Max(0, seconds);
        return tween;
    }

    /// <param name="loops">Number of turns; -1 loops for ever.</param>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops must be -1 (endless) or at least 1");
        if (loops < 0 && tween.parent != null) throw new InvalidOperationException("a tween inside a sequence cannot loop for ever");
        tween.loops = loops;
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>The object the tween animates, for killing or completing its tweens by target.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>A key besides the target by which the tween can be found, killed or completed.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.id = id;
        return tween;
    }

    /// <summary>With auto-kill off a completed tween stays alive (and inspectable) until killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>The end value is a change added to the start value.</summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween, bool relative = true)
    {
        tween.isRelative = relative;
        return tween;
    }

    /// <summary>Runs once, when the delay has passed and the start values have been read.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStart += callback;
        return tween;
    }

    /// <summary>Runs when the tween begins to play after its delay, and again whenever it resumes from a pause.</summary>
    public static T OnPlay<T>(this T tween, Action callback) where T : Tween
    {
        tween.onPlay += callback;
        return tween;
    }

    public static T OnPause<T>(this T tween, Action callback) where T : Tween
    {
        tween.onPause += callback;
        return tween;
    }

    /// <summary>Runs after every step that changed the value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.onUpdate += callback;
        return tween;
    }

    /// <summary>Runs at the end of every turn.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStepComplete += callback;
        return tween;
    }

    /// <summary>Runs when the last turn ends or the tween is completed; never when it is killed without completing.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onComplete += callback;
        return tween;
    }

    /// <summary>Runs when the tween dies, killed or after its completion.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.onKill += callback;
        return tween;
    }
}
