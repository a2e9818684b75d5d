/*
 * Gives static access to the tween engine held by an engine context. The public methods forward to
 * the engine of whichever context is current at the call, while TweenExtensions passes a node's
 * own context to Of. Each context keeps its own engine, so a kill or query here sees only the
 * current context's tweens.
 */
using Tessera.Engine.Core;

namespace Tessera.Engine.Tweens;

/// <summary>The tween engine of the current game, installed into its context on first use.</summary>
public static class Tweens
{
    internal static TweenEngine Engine => Of(EngineContext.Current);

    /// <summary>
    /// Even a query or a kill creates the engine if the context has none yet.
    /// </summary>
    internal static TweenEngine Of(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Tweens ??= new TweenEngine();
        // An engine of another type already in the context is left in place and reported, since
        // replacing it would drop the tweens it steps.
        return context.Tweens as TweenEngine
            ?? throw new InvalidOperationException($"the context steps a foreign tween engine ({context.Tweens.GetType().Name})");
    }

    /// <summary>
    /// Sets no target, unlike the shortcuts on components; chain SetTarget or SetId if Kill or
    /// Complete must find the tween.
    /// </summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Tweener<System.Numerics.Vector2> To(Func<System.Numerics.Vector2> getter, Action<System.Numerics.Vector2> setter, System.Numerics.Vector2 endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Tweener<System.Numerics.Vector3> To(Func<System.Numerics.Vector3> getter, Action<System.Numerics.Vector3> setter, System.Numerics.Vector3 endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Tweener<Tessera.Svg.Colors.Color> To(Func<Tessera.Svg.Colors.Color> getter, Action<Tessera.Svg.Colors.Color> setter, Tessera.Svg.Colors.Color endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Sequence Sequence() => Engine.Sequence();

    public static int Kill(object target, bool complete = false) => Engine.Kill(target, complete);

    public static int Complete(object target) => Engine.Complete(target);

    public static bool IsTweening(object target) => Engine.IsTweening(target);

    public static void SetCapacity(int tweens, int sequences) => Engine.SetCapacity(tweens, sequences);

    public static void Reserve(int tweens, int sequences) => Engine.Reserve(tweens, sequences);
}
