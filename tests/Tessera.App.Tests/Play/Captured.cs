using System.Numerics;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Svg.Colors;

namespace Tessera.App.Tests.Play;

/// <summary>A captured window seen in the canvas units the game lays itself out in (1080 wide, from the top-left).</summary>
internal sealed class Captured(Texture2D image)
{
    public Texture2D Image { get; } = image;

    private float Scale => Image.width / 1080f;

    public Color32 At(Vector2 canvasPoint)
    {
        var x = Math.Clamp((int)(canvasPoint.X * Scale), 0, Image.width - 1);
        var y = Math.Clamp((int)(canvasPoint.Y * Scale), 0, Image.height - 1);
        var i = (y * Image.width + x) * 4;
        return new Color32(Image.pixels[i], Image.pixels[i + 1], Image.pixels[i + 2], Image.pixels[i + 3]);
    }

    /// <summary>Pixels of a canvas area that match.</summary>
    public int Count(Vector2 canvasTopLeft, Vector2 canvasSize, Func<Color32, bool> match)
    {
        var count = 0;
        for (var y = (int)(canvasTopLeft.Y * Scale); y < (int)((canvasTopLeft.Y + canvasSize.Y) * Scale); y++)
        {
            for (var x = (int)(canvasTopLeft.X * Scale); x < (int)((canvasTopLeft.X + canvasSize.X) * Scale); x++)
            {
                var i = (y * Image.width + x) * 4;
                if (match(new Color32(Image.pixels[i], Image.pixels[i + 1], Image.pixels[i + 2], 255))) count++;
            }
        }
        return count;
    }

    /// <summary>Writes the capture as PNG where the environment asks for the documentation's captures (TESSERA_DOCS_CAPTURES).</summary>
    public void KeepForDocs(string name)
    {
        var folder = Environment.GetEnvironmentVariable("TESSERA_DOCS_CAPTURES");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        PngEncoder.Write(Path.Combine(folder, name), Image.width, Image.height, Image.pixels);
    }
}
