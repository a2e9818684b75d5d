namespace Tessera.Svg.Tessellation;

/// <summary>
/// An outline that only Clipper could sort out (it crosses or touches itself, or its stroke overlaps) has more corners
/// than Clipper is given: its time grows with the square of them on the worst outlines, so a hostile file could hold
/// an import for minutes. The element's shape is left out with a warning.
/// </summary>
internal sealed class TooComplexException(string message) : Exception(message)
{
    /// <summary>The most corners an outline handed to Clipper may have.</summary>
    public const int MaxCorners = 20_000;

    /// <summary>Throws when the rings together have more than <paramref name="limit"/> corners (<see cref="MaxCorners"/> unless given).</summary>
    public static void ThrowIfTooMany(IEnumerable<Clipper2Lib.Path64> rings, string what, int limit = MaxCorners)
    {
        var corners = 0L;
        foreach (var ring in rings) corners += ring.Count;
        if (corners > limit) throw new TooComplexException($"its {what} crosses or touches itself with more than {limit} corners, too many to draw");
    }
}
