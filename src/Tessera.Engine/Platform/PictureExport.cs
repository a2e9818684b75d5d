/*
 * Extends the platform with texture overloads that encode the pixels to PNG bytes before
 * delegating, and return the path the platform reports.
 */
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;

namespace Tessera.Engine.Platform;

/// <summary>Saving and sharing textures: encoded as PNG, then handed to the platform.</summary>
public static class PictureExport
{
    /// <summary>
    /// Encode yields a byte array, so this call binds to the interface's own method rather than
    /// recursing.
    /// </summary>
    public static string SaveToGallery(this IPlatformServices platform, Texture2D picture, string album, string fileName) =>
        platform.SaveToGallery(Encode(picture), album, fileName);

    public static string SharePicture(this IPlatformServices platform, Texture2D picture, string fileName, string message, string subject) =>
        platform.SharePicture(Encode(picture), fileName, message, subject);

    private static byte[] Encode(Texture2D picture) => PngEncoder.Encode(picture.width, picture.height, picture.pixels);
}
