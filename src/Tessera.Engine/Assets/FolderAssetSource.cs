/*
 * Looks up resources by name as files under one absolute root folder. LoadBytes, LoadText and
 * Exists all go through FindFile, so they agree on which extension wins. Nothing is cached, so
 * each call checks the disk again.
 */
using System.Text;
using Tessera.Engine.Resources;

namespace Tessera.Engine.Assets;

/// <summary>Resources read from a folder on disk, normally the assets folder beside the executable.</summary>
public sealed class FolderAssetSource : IAssetSource
{
    private readonly string root;

    public FolderAssetSource(string root)
    {
        // Made absolute here because FindFile compares full paths against this prefix.
        this.root = Path.GetFullPath(root);
    }

    public string Root => root;

    /// <summary>
    /// The assets folder beside the executable, else the nearest "assets" folder above it
    /// (tests and tools run from their own output folders inside the source tree).
    /// </summary>
    public static FolderAssetSource FindDefault()
    {
        var path = FindAssetsFolder(AppContext.BaseDirectory)
            ?? throw new DirectoryNotFoundException($"no assets folder beside or above {AppContext.BaseDirectory}");
        return new FolderAssetSource(path);
    }

    public static string? FindAssetsFolder(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            // An "assets" folder counts only if it holds "Fonts"; otherwise the search goes on to
            // the parent, and past the top it ends in null.
            if (Directory.Exists(Path.Combine(candidate, "Fonts"))) return candidate;
        }
        return null;
    }

    public string? FindFile(string name, params string[] extensions)
    {
        ResourceName.Require(name);
        foreach (var extension in extensions)
        {
            var path = Path.GetFullPath(Path.Combine(root, name + extension));
            // The separator matters: with root /game/assets, a path in /game/assets2 would
            // otherwise pass as inside.
            if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            if (File.Exists(path)) return path;
        }
        return null;
    }

    public byte[]? LoadBytes(string name, params string[] extensions)
    {
        var path = FindFile(name, extensions);
        return path == null ? null : File.ReadAllBytes(path);
    }

    public string? LoadText(string name)
    {
        var bytes = LoadBytes(name, ResourceName.TextExtensions);
        return bytes == null ? null : DecodeText(bytes);
    }

    public bool Exists(string name, params string[] extensions) => FindFile(name, extensions) != null;

    internal static string DecodeText(byte[] bytes)
    {
        // GetString keeps a leading byte-order mark as U+FEFF, so the next line cuts it off;
        // invalid bytes become replacement characters instead of throwing.
        var text = new UTF8Encoding(false).GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }
}
