using System.Numerics;
using Tessera.Engine.Resources;
using Color32 = Tessera.Svg.Colors.Color32;

namespace Tessera.Samples.Widgets;

/// <summary>The demo's pictures, painted in code so the demo needs nothing from the content build.</summary>
public static class DemoTextures
{
    private const int PanelSize = 64;
    private const int PanelRadius = 24;

    /// <summary>A white rounded square with 28-pixel borders, for sliced panels.</summary>
    public static Sprite RoundedPanel { get; } = new(Paint(PanelSize, PanelSize, (x, y) => new Color32(255, 255, 255, RoundedAlpha(x, y, PanelSize, PanelRadius))),
        pixelsPerUnit: 100f, border: new Vector4(28f, 28f, 28f, 28f));

    /// <summary>A white disc with a smooth edge: mask shapes and round images.</summary>
    public static Sprite Disc { get; } = new(Paint(128, 128, (x, y) => new Color32(255, 255, 255, DiscAlpha(x, y, 128))));

    /// <summary>A small tile picture: warm diagonal bands over a sky gradient, with a sun.</summary>
    public static Sprite Tile { get; } = new(Paint(128, 128, TilePixel));

    /// <summary>Bold stripes in the accent colours, larger than the masks that cut them.</summary>
    public static Sprite Stripes { get; } = new(Paint(128, 128, (x, y) => ((x + y) / 16 % 2 == 0) ? new Color32(245, 140, 40) : new Color32(60, 170, 200)));

    private static Texture2D Paint(int width, int height, Func<int, int, Color32> pixel)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) texture.SetPixel(x, y, pixel(x, y));
        }
        texture.Apply();
        return texture;
    }

    private static byte RoundedAlpha(int x, int y, int size, int radius)
    {
        var cx = Math.Clamp(x + 0.5f, radius, size - radius);
        var cy = Math.Clamp(y + 0.5f, radius, size - radius);
        var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
        return (byte)(Math.Clamp(radius - distance + 0.5f, 0f, 1f) * 255f);
    }

    private static byte DiscAlpha(int x, int y, int size)
    {
        var half = size / 2f;
        var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half, half));
        return (byte)(Math.Clamp(half - 1f - distance, 0f, 1f) * 255f);
    }

    private static Color32 TilePixel(int x, int y)
    {
        var sun = Vector2.Distance(new Vector2(x, y), new Vector2(88f, 36f));
        if (sun < 18f) return new Color32(255, 214, 90);
        if (y > 80 + (x % 32 < 16 ? x % 16 : 16 - x % 16)) return new Color32(58, 140, 96);
        var t = y / 128f;
        return new Color32((byte)(70 + 120 * t), (byte)(140 + 60 * t), (byte)(230 - 40 * t));
    }
}
