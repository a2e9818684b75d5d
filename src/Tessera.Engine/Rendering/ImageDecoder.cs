using StbImageSharp;
using Tessera.Engine.Resources;

namespace Tessera.Engine.Rendering;

/// <summary>Reads PNG and JPEG files into textures.</summary>
public static class ImageDecoder
{
    /// <summary>PNG or JPEG bytes to a texture (straight RGBA, top row first).</summary>
    public static Texture2D Decode(byte[] bytes, string name)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"the image '{name}' cannot be read: {e.Message}", e);
        }
        return new Texture2D(image.Width, image.Height, image.Data) { name = name };
    }
}
