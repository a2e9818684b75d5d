namespace Tessera.Engine.Desktop.Hosting;

/// <summary>
/// Window geometry: the default portrait size that fits the screen, and the upright 9:16 strip in
/// which the game draws when the window is wider than that (the rest is a plain border).
/// </summary>
public static class WindowSizing
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;
    public const float ScreenHeightShare = 0.85f;
    public const int MinimumHeight = 320;

    /// <summary>A 9:16 window about 85% of the screen's height, narrowed when the screen is too narrow for it.</summary>
    public static (int Width, int Height) DefaultSize(int screenWidth, int screenHeight)
    {
        var height = Math.Max(MinimumHeight, (int)(screenHeight * ScreenHeightShare));
        var width = height * AspectWidth / AspectHeight;
        var widest = (int)(screenWidth * ScreenHeightShare);
        if (width > widest && widest > 0)
        {
            width = widest;
            height = width * AspectHeight / AspectWidth;
        }
        return (Math.Max(1, width), Math.Max(1, height));
    }

    /// <summary>
    /// The part of a window the game draws in: all of it when it is 9:16 or taller (the canvas then
    /// grows taller), else the widest centred 9:16 strip.
    /// </summary>
    public static ContentArea ContentArea(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var stripWidth = (int)MathF.Round(windowHeight * (float)AspectWidth / AspectHeight);
        if (windowWidth <= stripWidth) return new ContentArea(0, 0, windowWidth, windowHeight);
        return new ContentArea((windowWidth - stripWidth) / 2, 0, stripWidth, windowHeight);
    }

    /// <summary>Parses "WxH" as given to --window.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out height)
            && width is >= WindowPlacement.SmallestSide and <= WindowPlacement.LargestSide
            && height is >= WindowPlacement.SmallestSide and <= WindowPlacement.LargestSide;
    }
}

/// <summary>A rectangle of window pixels, y down from the window's top-left corner.</summary>
public readonly record struct ContentArea(int X, int Y, int Width, int Height)
{
    /// <summary>A window point (y down) as a point of the game's screen (pixels, y up from its bottom-left).</summary>
    public System.Numerics.Vector2 ToScreen(float windowX, float windowY) => new(windowX - X, Height - (windowY - Y));
}
