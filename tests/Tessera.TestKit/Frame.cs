using Tessera.Svg.Colors;

namespace Tessera.TestKit;

/// <summary>A drawn frame's pixels, looked at with x from the left and y from the bottom, as screen points are.</summary>
public sealed class Frame((int Width, int Height, byte[] Rgba) frame)
{
    public int Width => frame.Width;

    public int Height => frame.Height;

    public Color32 At(int x, int yFromBottom)
    {
        var row = frame.Height - 1 - yFromBottom;
        var i = (row * frame.Width + x) * 4;
        return new Color32(frame.Rgba[i], frame.Rgba[i + 1], frame.Rgba[i + 2], frame.Rgba[i + 3]);
    }

    public void AssertNear(int x, int y, Color32 expected, int tolerance = PixelAssert.DefaultTolerance) =>
        PixelAssert.AssertNear(At(x, y), expected, tolerance, $"pixel ({x}, {y})");

    /// <summary>How many pixels of a box (x, y from the bottom-left, width, height) are close to a colour.</summary>
    public int Count(int x, int y, int width, int height, Func<Color32, bool> match)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                if (match(At(i, j))) count++;
            }
        }
        return count;
    }
}
