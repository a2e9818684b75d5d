/*
 * Compares floats by absolute difference; a gap of exactly the tolerance counts as unequal.
 */
namespace Tessera.Svg.Geometry;

public static class MathUtils
{
    public const float FloatTolerance = 0.0001f;

    public static bool IsEqualFloat(float a, float b) => Math.Abs(a - b) < FloatTolerance;
}
