using System.Numerics;
using Tessera.Engine.Resources;
using Tessera.Svg.Colors;

namespace Tessera.TestKit;

/// <summary>
/// A captured window looked at in the canvas units a screen lays itself out in: <paramref name="canvasWidth"/>
/// wide, from the top-left. Points outside the image read its nearest edge pixel.
/// </summary>
public sealed class CanvasPixels(Texture2D image, float canvasWidth = 1080f)
{
    private float Scale => image.width / canvasWidth;

    public Color32 At(Vector2 canvasPoint) => Pixel((int)(canvasPoint.X * Scale), (int)(canvasPoint.Y * Scale));

    /// <summary>How many pixels of a canvas area match.</summary>
    public int Count(Vector2 canvasTopLeft, Vector2 canvasSize, Func<Color32, bool> match)
    {
        var count = 0;
        for (var y = (int)(canvasTopLeft.Y * Scale); y < (int)((canvasTopLeft.Y + canvasSize.Y) * Scale); y++)
        {
            for (var x = (int)(canvasTopLeft.X * Scale); x < (int)((canvasTopLeft.X + canvasSize.X) * Scale); x++)
            {
                if (match(Pixel(x, y))) count++;
            }
        }
        return count;
    }

    private Color32 Pixel(int x, int y)
    {
        x = Math.Clamp(x, 0, image.width - 1);
        y = Math.Clamp(y, 0, image.height - 1);
        var i = (y * image.width + x) * 4;
        return new Color32(image.pixels[i], image.pixels[i + 1], image.pixels[i + 2], image.pixels[i + 3]);
    }
}
