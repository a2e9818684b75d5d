using System.Text.Json.Serialization;

namespace Tessera.Engine.Desktop.Hosting;

/// <summary>
/// The window as the player left it: its client size and position in desktop pixels (the size and
/// place it returns to when it leaves full screen) and whether it filled the screen.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X = null, int? Y = null, bool FullScreen = false)
{
    public const int SmallestSide = 64;
    public const int LargestSide = 16384;

    /// <summary>Whether the numbers could describe a window at all (a hand-edited file may say anything).</summary>
    [JsonIgnore]
    public bool IsPlausible =>
        Width is >= SmallestSide and <= LargestSide && Height is >= SmallestSide and <= LargestSide
        && (X == null) == (Y == null)
        && X is null or >= -LargestSide and <= LargestSide && Y is null or >= -LargestSide and <= LargestSide;

    /// <summary>
    /// The placement fitted to the screens: on the screen that holds its centre (else the first), no
    /// larger than that screen's usable area (shrunk keeping its shape), and wholly inside it. A
    /// window that is on no screen any more is centred on the first.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<ScreenArea> screens)
    {
        if (screens.Count == 0) return this;
        var home = X is { } x && Y is { } y ? ScreenHolding(screens, x + Width / 2, y + Height / 2) : null;
        var screen = home ?? screens[0];
        var shrink = Math.Min(1.0, Math.Min(screen.Width / (double)Width, screen.Height / (double)Height));
        var width = Math.Clamp((int)Math.Round(Width * shrink), Math.Min(SmallestSide, screen.Width), screen.Width);
        var height = Math.Clamp((int)Math.Round(Height * shrink), Math.Min(SmallestSide, screen.Height), screen.Height);
        if (home == null)
        {
            return this with
            {
                Width = width,
                Height = height,
                X = X == null ? null : screen.X + (screen.Width - width) / 2,
                Y = Y == null ? null : screen.Y + (screen.Height - height) / 2,
            };
        }
        return this with
        {
            Width = width,
            Height = height,
            X = Math.Clamp(X!.Value, screen.X, Math.Max(screen.X, screen.X + screen.Width - width)),
            Y = Math.Clamp(Y!.Value, screen.Y, Math.Max(screen.Y, screen.Y + screen.Height - height)),
        };
    }

    private static ScreenArea? ScreenHolding(IReadOnlyList<ScreenArea> screens, int x, int y)
    {
        foreach (var screen in screens)
        {
            if (x >= screen.X && x < screen.X + screen.Width && y >= screen.Y && y < screen.Y + screen.Height) return screen;
        }
        return null;
    }
}
