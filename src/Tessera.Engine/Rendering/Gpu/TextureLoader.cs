using StbImageSharp;

namespace Tessera.Engine.Rendering.Gpu;

/// <summary>Decodes PNG (and the other formats the image library reads) into straight RGBA pixels, top row first.</summary>
public static class TextureLoader
{
    public static DecodedImage Decode(byte[] bytes)
    {
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new DecodedImage(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"not a readable image: {e.Message}", e);
        }
    }
}

/// <summary>Pixels of a decoded image: width × height × 4 bytes, RGBA, top row first.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Rgba);
