using Tessera.Engine.Input;

namespace Tessera.Engine.Platform;

/// <summary>
/// What the game asks of the screen beyond its size and density (those are <see cref="Screen"/>, set by
/// the host): the height that a standard bottom banner ad covers.
/// </summary>
public static class ScreenFacts
{
    /// <summary>The height of a standard bottom banner ad, in density-independent pixels.</summary>
    public const float StandardBannerHeightDp = 50f;

    /// <summary>The density at which one density-independent pixel is one pixel.</summary>
    public const float BaselineDpi = 160f;

    /// <summary>The standard banner's height in pixels on a screen of this density.</summary>
    public static float BannerHeightPixels(ScreenInfo screen) => screen.dpi / BaselineDpi * StandardBannerHeightDp;

    /// <summary>The standard banner's height in the units of a canvas that spans the screen's height.</summary>
    public static float BannerHeight(ScreenInfo screen, float canvasHeight) =>
        BannerHeightPixels(screen) * canvasHeight / Math.Max(1, screen.height);

    /// <inheritdoc cref="BannerHeight(ScreenInfo, float)"/>
    public static float BannerHeight(float canvasHeight) => BannerHeight(Core.EngineContext.Current.Screen, canvasHeight);
}
