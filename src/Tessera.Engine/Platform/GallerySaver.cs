namespace Tessera.Engine.Platform;

/// <summary>
/// Saves pictures into the user's pictures folder, in an album folder. A saved picture never
/// replaces an older one: a second "Chapter 02-1" becomes "Chapter 02-1 (2).png".
/// </summary>
internal sealed class GallerySaver(string picturesFolder)
{
    public const string DefaultAlbum = "Tessera";

    public string PicturesFolder { get; } = Path.GetFullPath(picturesFolder);

    /// <summary>The operating system's pictures folder of the user (XDG_PICTURES_DIR on Linux), else ~/Pictures.</summary>
    public static string UserPicturesFolder()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return string.IsNullOrEmpty(pictures)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures")
            : pictures;
    }

    /// <summary>Writes the PNG under a free name in the album and returns its path.</summary>
    public string Save(byte[] png, string album, string fileName)
    {
        PngCheck.Require(png);
        var folder = Path.Combine(PicturesFolder, SafeFileName.Make(album, DefaultAlbum));
        Directory.CreateDirectory(folder);
        var stem = SafeFileName.MakeStem(fileName, ".png");
        var partial = Path.Combine(folder, $".{Guid.NewGuid():N}.part");
        try
        {
            File.WriteAllBytes(partial, png);
            for (var copy = 1; ; copy++)
            {
                var path = Path.Combine(folder, (copy == 1 ? stem : $"{stem} ({copy})") + ".png");
                if (File.Exists(path)) continue;
                try
                {
                    File.Move(partial, path, overwrite: false);
                    return path;
                }
                catch (IOException) when (File.Exists(path))
                {
                }
            }
        }
        finally
        {
            if (File.Exists(partial)) File.Delete(partial);
        }
    }
}
