/*
 * Builds tweens that animate one property of a transform, UI element, renderer or camera. Each
 * tween shortcut asks On for the engine of the object's context, hands that engine a getter and a
 * setter that close over the object, and tags the result through SetTarget. That tag is what
 * DOKill and DOComplete search for later, in the engine On picks at that time. The call itself
 * only registers the tween; the engine's Update steps it, so settings can still be chained onto
 * the returned tweener.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.UI;
using Tessera.Svg.Colors;

namespace Tessera.Engine.Tweens;

/// <summary>
/// Shortcut tweens on engine objects. Each tween has its object as target, so killing or completing the
/// object's tweens reaches it; a tween whose object is destroyed dies quietly.
/// </summary>
public static class TweenExtensions
{
    /// <summary>
    /// Every step writes all three axes, so a DOMoveX running on the same transform competes for X,
    /// and the one stepped later in the frame wins.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 endValue, float duration) =>
        On(t).To(() => t.position, v => t.position = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so other code may move the other axes
    /// meanwhile: if Y has become 7, a step to X 3 writes (3, 7, Z).
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration) =>
        On(t).To(() => t.position.X, x => t.position = t.position with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration) =>
        On(t).To(() => t.position.Y, y => t.position = t.position with { Y = y }, endValue, duration).SetTarget(t);

    /// <summary>
    /// Reads and writes localPosition, so the end value is relative to the parent rather than to
    /// the world.
    /// </summary>
    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 endValue, float duration) =>
        On(t).To(() => t.localPosition, v => t.localPosition = v, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveX(this Transform t, float endValue, float duration) =>
        On(t).To(() => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration) =>
        On(t).To(() => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, endValue, duration).SetTarget(t);

    /// <summary>
    /// Z is tweened as well. The overload with a single float gets its Z from the scale at the time
    /// of the call and writes that back on each step.
    /// </summary>
    public static Tweener<Vector3> DOScale(this Transform t, Vector3 endValue, float duration) =>
        On(t).To(() => t.localScale, v => t.localScale = v, endValue, duration).SetTarget(t);

    /// <summary>Scales x and y to the value; z stays.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float endValue, float duration) =>
        On(t).To(() => t.localScale, v => t.localScale = v, new Vector3(endValue, endValue, t.localScale.Z), duration).SetTarget(t);

    /// <summary>
    /// Leaves Y to a DOScaleY that runs at the same time; a DOScale would overwrite it on every
    /// step.
    /// </summary>
    public static Tweener<float> DOScaleX(this Transform t, float endValue, float duration) =>
        On(t).To(() => t.localScale.X, x => t.localScale = t.localScale with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOScaleY(this Transform t, float endValue, float duration) =>
        On(t).To(() => t.localScale.Y, y => t.localScale = t.localScale with { Y = y }, endValue, duration).SetTarget(t);

    /// <summary>Turns about z to the angle in degrees, the whole way round when the angle says so (720 is two turns).</summary>
    public static Tweener<float> DOLocalRotateZ(this Transform t, float endDegrees, float duration) =>
        On(t).To(() => t.localEulerZ, z => t.localEulerZ = z, endDegrees, duration).SetTarget(t);

    /// <summary>Turns about z in world space to the angle in degrees.</summary>
    public static Tweener<float> DORotateZ(this Transform t, float endDegrees, float duration) =>
        On(t).To(() => t.eulerZ, z => t.eulerZ = z, endDegrees, duration).SetTarget(t);

    public static Tweener<Vector2> DOAnchorPos(this RectTransform t, Vector2 endValue, float duration) =>
        On(t).To(() => t.anchoredPosition, v => t.anchoredPosition = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Replaces only X in the anchored position read at that step, so it can run beside
    /// DOAnchorPosY.
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform t, float endValue, float duration) =>
        On(t).To(() => t.anchoredPosition.X, x => t.anchoredPosition = t.anchoredPosition with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOAnchorPosY(this RectTransform t, float endValue, float duration) =>
        On(t).To(() => t.anchoredPosition.Y, y => t.anchoredPosition = t.anchoredPosition with { Y = y }, endValue, duration).SetTarget(t);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform t, Vector2 endValue, float duration) =>
        On(t).To(() => t.sizeDelta, v => t.sizeDelta = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Blends all four channels, so a DOFade running on the same graphic competes with it for the
    /// alpha.
    /// </summary>
    public static Tweener<Color> DOColor(this Graphic g, Color endValue, float duration) =>
        On(g).To(() => g.color, c => g.color = c, endValue, duration).SetTarget(g);

    /// <summary>Moves only the alpha; the colour's other channels stay whatever they are on each step.</summary>
    public static Tweener<float> DOFade(this Graphic g, float endAlpha, float duration) =>
        On(g).ToAlpha(() => g.color, c => g.color = c, endAlpha, duration).SetTarget(g);

    /// <summary>
    /// A group's alpha is a plain float, so To is enough where the colour fades need ToAlpha.
    /// CanvasGroup.AlphaAt multiplies it with the groups above: 0.5 under a parent at 0.5 gives
    /// 0.25.
    /// </summary>
    public static Tweener<float> DOFade(this CanvasGroup group, float endAlpha, float duration) =>
        On(group).To(() => group.alpha, a => group.alpha = a, endAlpha, duration).SetTarget(group);

    public static Tweener<Color> DOColor(this Renderer r, Color endValue, float duration) =>
        On(r).To(() => r.color, c => r.color = c, endValue, duration).SetTarget(r);

    public static Tweener<float> DOFade(this Renderer r, float endAlpha, float duration) =>
        On(r).ToAlpha(() => r.color, c => r.color = c, endAlpha, duration).SetTarget(r);

    public static Tweener<float> DOOrthoSize(this Camera camera, float endValue, float duration) =>
        On(camera).To(() => camera.orthographicSize, s => camera.orthographicSize = s, endValue, duration).SetTarget(camera);

    /// <summary>
    /// The alpha is blended too, so the end colour must carry the alpha wanted at the end.
    /// </summary>
    public static Tweener<Color> DOColor(this Camera camera, Color endValue, float duration) =>
        On(camera).To(() => camera.backgroundColor, c => camera.backgroundColor = c, endValue, duration).SetTarget(camera);

    /// <summary>Any float of an object, through a getter and a setter, with the object as target.</summary>
    public static Tweener<float> DOFloat(this Component owner, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        On(owner).To(getter, setter, endValue, duration).SetTarget(owner);

    /// <summary>Kills the object's tweens; without <paramref name="complete"/> no completion runs. Returns how many.</summary>
    public static int DOKill(this Component target, bool complete = false) => On(target).Kill(target, complete);

    /// <summary>
    /// Reaches only tweens that run on their own, since the engine's Complete skips those nested in
    /// a sequence, while DOKill looks inside sequences too. Returns how many were completed.
    /// </summary>
    public static int DOComplete(this Component target) => On(target).Complete(target);

    /// <summary>
    /// A component with an owner node uses the engine of that node's context, which need not be the
    /// current one; without an owner the current context's engine serves. Creating and killing both
    /// resolve here, so they meet in one engine as long as the owner's context stays the same.
    /// </summary>
    private static TweenEngine On(Component component) =>
        component.owner is { } node ? Tweens.Of(node.Context) : Tweens.Engine;
}
