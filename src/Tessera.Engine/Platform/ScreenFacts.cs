namespace Tessera.Engine.Platform;

/// <summary>The size and density of the game's screen (the window on the desktop), set by the host.</summary>
public sealed class ScreenFacts(int widthPixels, int heightPixels, float dpi)
{
    /// <summary>The height of a standard bottom banner ad, in density-independent pixels.</summary>
    public const float StandardBannerHeightDp = 50f;

    /// <summary>The density at which one density-independent pixel is one pixel.</summary>
    public const float BaselineDpi = 160f;

    /// <summary>What desktop systems report when they report nothing better.</summary>
    public const float DesktopDpi = 96f;

    public int WidthPixels { get; private set; } = Math.Max(1, widthPixels);

    public int HeightPixels { get; private set; } = Math.Max(1, heightPixels);

    public float Dpi { get; set; } = dpi > 0 ? dpi : DesktopDpi;

    public void Resize(int widthPixels, int heightPixels)
    {
        WidthPixels = Math.Max(1, widthPixels);
        HeightPixels = Math.Max(1, heightPixels);
    }

    /// <summary>The standard banner's height in pixels.</summary>
    public float BannerHeightPixels => Dpi / BaselineDpi * StandardBannerHeightDp;

    /// <summary>The standard banner's height in the units of a canvas that spans the screen's height.</summary>
    public float BannerHeight(float canvasHeight) => BannerHeightPixels * canvasHeight / HeightPixels;
}
