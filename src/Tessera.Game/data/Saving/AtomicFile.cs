using System.Globalization;
using System.Text;

namespace Tessera.Game.Data.Saving;

/// <summary>
/// Writing and setting aside files so that no crash, kill or full disk loses one: the new text goes to
/// "NAME.tmp" and is flushed to disk, then replaces the file in one step while the file it replaces is
/// kept as the backup.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte-order mark as the whole new content of the file.</summary>
    /// <exception cref="SaveWriteException">nothing was replaced; the old file (if any) is intact</exception>
    public static void Write(string path, string backupPath, string text)
    {
        var temp = path + SaveStore.TempSuffix;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(new UTF8Encoding(false).GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
            else File.Move(temp, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw new SaveWriteException(path, e);
        }
    }

    /// <summary>Renames an unreadable file to "NAME.unreadable-TIME" (never deleting it) and returns the new path.</summary>
    public static string SetAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + SaveStore.UnreadableSuffix + stamp;
        for (var n = 2; File.Exists(target); n++) target = $"{path}{SaveStore.UnreadableSuffix}{stamp}-{n}";
        File.Move(path, target);
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write replaces a leftover temporary file anyway.
        }
    }
}
