using Tessera.Svg.Colors;

namespace Tessera.TestKit;

/// <summary>Colour checks on drawn pixels, which antialiasing and blending move by a few steps.</summary>
public static class PixelAssert
{
    public const int DefaultTolerance = 12;

    /// <summary>Whether red, green and blue each lie within <paramref name="tolerance"/> steps; alpha is not compared.</summary>
    public static bool Near(Color32 actual, Color32 expected, int tolerance = DefaultTolerance) =>
        Math.Abs(actual.r - expected.r) <= tolerance && Math.Abs(actual.g - expected.g) <= tolerance && Math.Abs(actual.b - expected.b) <= tolerance;

    public static void AssertNear(Color32 actual, Color32 expected, int tolerance = DefaultTolerance, string where = "pixel") =>
        Assert.True(Near(actual, expected, tolerance), $"{where} is {actual}, expected about {expected}");
}
