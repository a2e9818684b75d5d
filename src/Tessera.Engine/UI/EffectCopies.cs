using System.Numerics;

namespace Tessera.Engine.UI;

/// <summary>
/// Where a shadow or outline draws its copies of the graphic, and how strongly each one shows.
/// A shadow is one copy at its distance; an outline is a ring of copies around the graphic, dense
/// enough that wide outlines show no gaps. Softness adds fainter copies further out, a cheap blur.
/// </summary>
internal static class EffectCopies
{
    private const int SoftRings = 3;

    public static IEnumerable<(Vector2 Offset, float Share)> For(Shadow effect)
    {
        var distance = effect.effectDistance;
        var softness = Math.Max(0f, effect.softness);
        if (effect is not Outline)
        {
            yield return (distance, 1f);
            if (softness <= 0f) yield break;
            for (var ring = 1; ring <= SoftRings; ring++)
            {
                var radius = softness * ring / SoftRings;
                foreach (var offset in Ring(new Vector2(radius), 8)) yield return (distance + offset, Fade(ring));
            }
            yield break;
        }
        var reach = new Vector2(MathF.Abs(distance.X), MathF.Abs(distance.Y));
        foreach (var offset in Ring(reach, CopiesFor(MathF.Max(reach.X, reach.Y)))) yield return (offset, 1f);
        if (softness <= 0f) yield break;
        for (var ring = 1; ring <= SoftRings; ring++)
        {
            var grown = reach + new Vector2(softness * ring / SoftRings);
            foreach (var offset in Ring(grown, CopiesFor(MathF.Max(grown.X, grown.Y)))) yield return (offset, Fade(ring));
        }
    }

    /// <summary>Copies around a ring: eight at least, one per 1.5 units of its radius, at most 32.</summary>
    public static int CopiesFor(float radius) => Math.Clamp((int)MathF.Ceiling(radius * 1.5f), 8, 32);

    private static IEnumerable<Vector2> Ring(Vector2 radius, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * (i + 0.5f) / count;
            yield return new Vector2(MathF.Cos(angle) * radius.X, MathF.Sin(angle) * radius.Y);
        }
    }

    private static float Fade(int ring) => 0.5f / ring;
}
