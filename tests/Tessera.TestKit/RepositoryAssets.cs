using Tessera.Engine.Assets;

namespace Tessera.TestKit;

/// <summary>The repository's assets folder as the tests find it from their own folder upward.</summary>
public static class RepositoryAssets
{
    /// <summary>
    /// The assets folder the content builder filled (it holds game.json), or null while it has not run.
    /// The build copies assets/ beside the tests as it was then, often the fonts alone, so the search goes
    /// on upward to the repository's folder.
    /// </summary>
    public static string? Built { get; } = FindBuilt(AppContext.BaseDirectory);

    /// <summary>Copies the repository's fonts into FOLDER/Fonts, for a content folder a test makes from scratch.</summary>
    public static void CopyFonts(string folder)
    {
        var assets = FolderAssetSource.FindAssetsFolder(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("the repository's assets/Fonts folder is needed");
        Directory.CreateDirectory(Path.Combine(folder, "Fonts"));
        foreach (var font in Directory.GetFiles(Path.Combine(assets, "Fonts"), "*.ttf"))
            File.Copy(font, Path.Combine(folder, "Fonts", Path.GetFileName(font)));
    }

    private static string? FindBuilt(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "game.json"))) return candidate;
        }
        return null;
    }
}
