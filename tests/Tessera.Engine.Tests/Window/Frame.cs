using Tessera.Graphics;

namespace Tessera.Engine.Tests.Window;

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

    public static bool Near(Color32 actual, Color32 expected, int tolerance = 12) =>
        Math.Abs(actual.r - expected.r) <= tolerance && Math.Abs(actual.g - expected.g) <= tolerance && Math.Abs(actual.b - expected.b) <= tolerance;

    public void AssertNear(int x, int y, Color32 expected, int tolerance = 12)
    {
        var actual = At(x, y);
        Assert.True(Near(actual, expected, tolerance), $"pixel ({x}, {y}) is {actual}, expected about {expected}");
    }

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
