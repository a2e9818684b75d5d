using Tessera.Engine.Logging;
using Tessera.Engine.Platform;
using Tessera.Engine.Resources;

namespace Tessera.Engine.Assets;

/// <summary>
/// Resources read from a folder the player's files are in (pictures they made into puzzles), not from the shipped
/// assets: every name must stay inside the folder once links are followed, only regular files are read, and none
/// larger than <see cref="MaxBytes"/>. A name that is missing, leads out, or is no file is simply not there.
/// </summary>
public sealed class PlayerFolderAssetSource(string root) : IAssetSource
{
    public const long MaxBytes = 64L * 1024 * 1024;

    private readonly string root = Path.GetFullPath(root);

    public string Root => root;

    /// <summary>The file of the name inside the folder, or null when there is none or it would lead outside.</summary>
    public string? FindFile(string name, params string[] extensions)
    {
        if (!ResourceName.IsValid(name)) return null;
        var realRoot = RealPath(root);
        if (realRoot == null) return null;
        foreach (var extension in extensions)
        {
            var path = Path.GetFullPath(Path.Combine(root, name + extension));
            if (!Inside(path, root)) continue;
            if (RealPath(path) is { } real && Inside(real, realRoot) && RegularFile.KindOf(path) == FileKind.Regular) return path;
        }
        return null;
    }

    public byte[]? LoadBytes(string name, params string[] extensions)
    {
        var path = FindFile(name, extensions);
        if (path == null) return null;
        try
        {
            return RegularFile.ReadAllBytes(path, MaxBytes);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (FileRefusedException e)
        {
            Log.Warning($"resource '{name}' is not read: {e.Message}");
            return null;
        }
    }

    public string? LoadText(string name)
    {
        var bytes = LoadBytes(name, ResourceName.TextExtensions);
        return bytes == null ? null : FolderAssetSource.DecodeText(bytes);
    }

    public bool Exists(string name, params string[] extensions) => FindFile(name, extensions) != null;

    private static bool Inside(string path, string folder) => path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The path with every link on the way followed; null when something on it cannot be resolved.</summary>
    private static string? RealPath(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var parent = Path.GetDirectoryName(full);
            var resolvedParent = parent == null ? null : RealPath(parent);
            var here = resolvedParent == null ? full : Path.Combine(resolvedParent, Path.GetFileName(full));
            if (!RegularFile.AnythingAt(here)) return here;
            var target = new FileInfo(here).ResolveLinkTarget(returnFinalTarget: true);
            return target == null ? here : RealPath(target.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
