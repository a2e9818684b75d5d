using System.Numerics;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Svg.Colors;
using Tessera.TestKit;

namespace Tessera.App.Tests.Play;

/// <summary>A captured window seen in the canvas units the game lays itself out in (1080 wide, from the top-left).</summary>
internal sealed class Captured(Texture2D image)
{
    public Texture2D Image { get; } = image;

    private readonly CanvasPixels canvas = new(image);

    public Color32 At(Vector2 canvasPoint) => canvas.At(canvasPoint);

    /// <summary>Pixels of a canvas area that match.</summary>
    public int Count(Vector2 canvasTopLeft, Vector2 canvasSize, Func<Color32, bool> match) => canvas.Count(canvasTopLeft, canvasSize, match);

    /// <summary>Writes the capture as PNG where the environment asks for the documentation's captures (TESSERA_DOCS_CAPTURES).</summary>
    public void KeepForDocs(string name)
    {
        var folder = Environment.GetEnvironmentVariable("TESSERA_DOCS_CAPTURES");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        PngEncoder.Write(Path.Combine(folder, name), Image.width, Image.height, Image.pixels);
    }
}
