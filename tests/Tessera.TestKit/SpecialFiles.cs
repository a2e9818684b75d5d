using System.Diagnostics;

namespace Tessera.TestKit;

/// <summary>Names in the file system that are not plain files, as a hostile player or a broken disk leaves them.</summary>
public static class SpecialFiles
{
    /// <summary>Whether the tests run with every right (root reads and writes what its permission bits forbid).</summary>
    public static bool IsAdministrator => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>A named pipe: opening it for reading waits for a writer that never comes.</summary>
    public static string Pipe(string path)
    {
        Run("mkfifo", path);
        return path;
    }

    /// <summary>A file of <paramref name="bytes"/> bytes that takes no room on disk (its content reads as zeros).</summary>
    public static string Sparse(string path, long bytes)
    {
        using (var stream = new FileStream(path, FileMode.Create, FileAccess.Write)) stream.SetLength(bytes);
        return path;
    }

    public static string Link(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        return path;
    }

    /// <summary>Two links that lead to each other; returns the first.</summary>
    public static string LinkLoop(string path)
    {
        Link(path, path + ".other");
        Link(path + ".other", path);
        return path;
    }

    /// <summary>A file nobody may read: for root too (who reads past permission bits), nothing is read where the file is not.</summary>
    public static string Unreadable(string path, string text)
    {
        File.WriteAllText(path, text);
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("permission bits are a Unix test");
        File.SetUnixFileMode(path, UnixFileMode.None);
        return path;
    }

    /// <summary>
    /// Makes a folder that no one can add to, rename in or delete from, root included: permission bits for a user, the
    /// immutable attribute for root. Returns false where neither can be had; <see cref="Writable"/> undoes it.
    /// </summary>
    public static bool ReadOnly(string folder)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("permission bits are a Unix test");
        if (!IsAdministrator)
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return true;
        }
        return TryRun("chattr", "+i", folder);
    }

    public static void Writable(string folder)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("permission bits are a Unix test");
        if (IsAdministrator) TryRun("chattr", "-i", folder);
        else File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static void Run(string program, params string[] arguments)
    {
        if (!TryRun(program, arguments)) throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed");
    }

    private static bool TryRun(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start);
        if (process == null) return false;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
