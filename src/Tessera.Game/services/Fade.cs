using Tessera.Engine.Tweens;
using Tessera.Engine.UI;

namespace Tessera.Game.Services;

/// <summary>
/// The game's fades: only the alpha of a graphic moves, in a straight ramp (the one-flash ease).
/// Killing first lets a new fade replace one that has not finished.
/// </summary>
public static class Fade
{
    public static Tweener<float> To(Graphic graphic, float alpha, float seconds, bool kill = false)
    {
        if (kill) graphic.DOKill();
        return graphic.DOFade(alpha, seconds).SetEase(Ease.Flash);
    }

    public static void All(IEnumerable<Graphic> graphics, float alpha, float seconds, bool kill = false)
    {
        foreach (var graphic in graphics) To(graphic, alpha, seconds, kill);
    }

    /// <summary>Stops a graphic's fades and sets its alpha at once.</summary>
    public static void Set(Graphic graphic, float alpha)
    {
        graphic.DOKill();
        graphic.color = graphic.color.WithAlpha(alpha);
    }
}
