using System.Globalization;
using System.Text;
using Tessera.Engine.Logging;
using Tessera.Engine.Platform;

namespace Tessera.Game.Data.Saving;

/// <summary>
/// Writing and setting aside files so that no crash, kill, power cut or full disk loses one: the new text goes
/// to "NAME.tmp" and is flushed to disk, then replaces the file in one step while the file it replaces is kept
/// as the backup, and the folder is flushed so that the replacement itself is on disk.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte-order mark as the whole new content of the file.</summary>
    /// <exception cref="SaveWriteException">nothing was replaced; the old file (if any) is intact</exception>
    public static void Write(string path, string backupPath, string text)
    {
        var temp = path + SaveStore.TempSuffix;
        var folder = "";
        try
        {
            folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
            if (folder.Length > 0) Directory.CreateDirectory(folder);
            RegularFile.RequireReplaceable(path);
            RemoveLeftover(temp);
            // A new file, never one already there: a link left at the temporary name is not written through.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(new UTF8Encoding(false).GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
            else File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw new SaveWriteException(path, e);
        }
        FlushNames(folder);
    }

    /// <summary>
    /// Renames an unreadable file (or whatever stands at its name: a folder, a link, a pipe) to
    /// "NAME.unreadable-TIME", never deleting it, and returns the new path.
    /// </summary>
    /// <exception cref="IOException">it could not be renamed (a read-only folder)</exception>
    /// <exception cref="UnauthorizedAccessException">it could not be renamed</exception>
    public static string SetAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + SaveStore.UnreadableSuffix + stamp;
        for (var n = 2; RegularFile.AnythingAt(target); n++) target = $"{path}{SaveStore.UnreadableSuffix}{stamp}-{n}";
        if (RegularFile.KindOf(path) == FileKind.Directory && !RegularFile.IsSymbolicLink(path)) Directory.Move(path, target);
        else File.Move(path, target);
        FlushNames(Path.GetDirectoryName(Path.GetFullPath(path)) ?? "");
        return target;
    }

    /// <summary>A temporary file left by a write that was cut off, or a link someone put there, goes; a folder stays and fails the write.</summary>
    private static void RemoveLeftover(string temp)
    {
        if (RegularFile.IsSymbolicLink(temp) || File.Exists(temp)) File.Delete(temp);
    }

    /// <summary>The file is written either way; without the flush a power cut may bring the previous save back, which is no failure to report.</summary>
    internal static void FlushNames(string folder)
    {
        if (folder.Length == 0) return;
        try
        {
            RegularFile.FlushFolder(folder);
        }
        catch (IOException e)
        {
            Log.Warning($"the save folder's names could not be flushed to disk ({e.Message})");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write removes a leftover temporary file anyway.
        }
    }
}
