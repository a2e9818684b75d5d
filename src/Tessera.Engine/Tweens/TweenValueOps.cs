/*
 * Supplies the arithmetic that lets one generic tweener animate floats, vectors and colours. Each
 * To overload of TweenEngine passes the table for its value type to the tweener it creates. The
 * tables are shared by all tweens of that type and hold no state of their own.
 */
using System.Numerics;
using Tessera.Svg.Colors;

namespace Tessera.Engine.Tweens;

/// <summary>The arithmetic a tweened value needs: an unclamped blend (back eases overshoot) and a difference to add per incremental turn.</summary>
internal sealed class TweenValueOps<T>
{
    public required Func<T, T, float, T> Lerp { get; init; }
    public required Func<T, T, T> Add { get; init; }
    /// <summary>
    /// Takes the second value from the first, so end minus start gives the change: 5 - 2 = 3, which
    /// Scale by 2 turns into 6 and Add puts onto 2 to give 8.
    /// </summary>
    public required Func<T, T, T> Subtract { get; init; }

    /// <summary>The change over one turn, times n.</summary>
    public required Func<T, float, T> Scale { get; init; }
}

internal static class TweenValueOps
{
    public static readonly TweenValueOps<float> Float = new()
    {
        Lerp = (a, b, t) => a + (b - a) * t,
        Add = (a, b) => a + b,
        Subtract = (a, b) => a - b,
        Scale = (a, n) => a * n,
    };

    public static readonly TweenValueOps<Vector2> Vector2 = new()
    {
        Lerp = (a, b, t) => a + (b - a) * t,
        Add = (a, b) => a + b,
        Subtract = (a, b) => a - b,
        Scale = (a, n) => a * n,
    };

    public static readonly TweenValueOps<Vector3> Vector3 = new()
    {
        Lerp = (a, b, t) => a + (b - a) * t,
        Add = (a, b) => a + b,
        Subtract = (a, b) => a - b,
        Scale = (a, n) => a * n,
    };

    /// <summary>
    /// Works channel by channel, alpha included, and clamps nothing here, because a difference may
    /// be negative: 0.25 - 0.75 gives -0.5.
    /// </summary>
    public static readonly TweenValueOps<Color> Color = new()
    {
        Lerp = (a, b, t) => new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t),
        Add = (a, b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a),
        Subtract = (a, b) => new Color(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a),
        Scale = (a, n) => new Color(a.r * n, a.g * n, a.b * n, a.a * n),
    };
}
