using System.IO.Enumeration;

namespace Tessera.Content;

/// <summary>The whole content folder stays small enough to ship and to keep in the repository.</summary>
public sealed class AssetSizeRules : IContentRules
{
    public const long MaxBytes = 60L * 1024 * 1024;

    /// <summary>The shipped content has a few hundred files; a folder with this many entries is no content folder, and is not walked further.</summary>
    public const int MostEntries = 100_000;

    // Links are not followed (a link may lead round in a loop or out of the folder).
    private static readonly EnumerationOptions OneFolder = new() { IgnoreInaccessible = true, AttributesToSkip = FileAttributes.ReparsePoint };

    public string Family => "size";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        long total = 0;
        var count = 0;
        var folders = new Stack<string>([assetsFolder]);
        while (folders.Count > 0)
        {
            foreach (var (path, isFolder, length) in Entries(folders.Pop()))
            {
                if (++count > MostEntries)
                    return [new ContentProblem(".", 0, "assets-size", $"the folder holds more than {MostEntries} files and folders; it is not a content folder")];
                if (isFolder) folders.Push(path);
                else total += length;
            }
        }
        return total > MaxBytes
            ? [new ContentProblem(".", 0, "assets-size", $"the content takes {total / 1048576.0:0.0} MB; keep it under {MaxBytes / 1048576} MB")]
            : [];
    }

    /// <summary>A folder's entries; one that cannot be read to its end (it vanished, or is no real folder) counts as far as it went.</summary>
    private static List<(string Path, bool IsFolder, long Length)> Entries(string folder)
    {
        var entries = new List<(string, bool, long)>();
        try
        {
            var enumerable = new FileSystemEnumerable<(string, bool, long)>(folder,
                (ref FileSystemEntry e) => (e.ToFullPath(), e.IsDirectory, e.IsDirectory ? 0 : e.Length), OneFolder);
            foreach (var entry in enumerable)
            {
                entries.Add(entry);
                if (entries.Count > MostEntries) break;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What could be read counts; the rest of this folder is passed over.
        }
        return entries;
    }
}
