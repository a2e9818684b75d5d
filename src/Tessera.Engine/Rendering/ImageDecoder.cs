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
            // The decoder's own messages can be blank, or a run of NUL characters.
            var said = new string(e.Message.Where(c => !char.IsControl(c)).ToArray()).Trim();
            var reason = said.Length == 0 ? "it is damaged or cut short" : said;
            throw new InvalidDataException($"the image '{name}' cannot be read: {reason}", e);
        }
        return new Texture2D(image.Width, image.Height, image.Data) { name = name };
    }
}
