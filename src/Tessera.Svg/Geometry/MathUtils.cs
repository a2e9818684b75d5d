namespace Tessera.Svg.Geometry;

/// <summary>Float comparison with the tolerance the game's geometry uses.</summary>
public static class MathUtils
{
    /// <summary>Floats closer than this are the same.</summary>
    public const float FloatTolerance = 0.0001f;

    /// <summary>Whether |a − b| is below <see cref="FloatTolerance"/>.</summary>
    public static bool IsEqualFloat(float a, float b) => Math.Abs(a - b) < FloatTolerance;
}
