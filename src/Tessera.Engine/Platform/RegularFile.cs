using System.Text;

namespace Tessera.Engine.Platform;

/// <summary>What a name in the file system is, following symbolic links.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A character or block device (/dev/zero, a disk).</summary>
    Device,

    /// <summary>A named pipe: reading it waits for a writer, perhaps forever.</summary>
    Pipe,
    Socket,

    /// <summary>A symbolic link to nothing.</summary>
    DanglingLink,

    /// <summary>Symbolic links that lead round to themselves.</summary>
    LinkLoop,
}

/// <summary>
/// Reading and replacing files named by a player, a content folder or the save chain, so that a name that is
/// not a file (a device that never ends, a pipe that never answers, a link to nowhere) or a file far larger
/// than anything the game writes is refused with a message instead of read.
/// </summary>
public static class RegularFile
{
    /// <summary>The kind of <paramref name="path"/>, following links as opening it would.</summary>
    /// <exception cref="ArgumentException">the name holds a NUL character, which no file name can</exception>
    public static FileKind KindOf(string path)
    {
        RequireName(path);
        if (OperatingSystem.IsWindows()) return WindowsKindOf(path);
        if (UnixFiles.Mode(path, followLinks: true) is { } mode) return UnixKind(mode);
        if (UnixFiles.Mode(path, followLinks: false) == null) return FileKind.Missing;
        try
        {
            File.ResolveLinkTarget(path, returnFinalTarget: true);
            return FileKind.DanglingLink;
        }
        catch (IOException)
        {
            return FileKind.LinkLoop;
        }
    }

    /// <summary>Whether anything at all stands at <paramref name="path"/>: a file, folder, device, or a link even to nothing.</summary>
    public static bool AnythingAt(string path)
    {
        RequireName(path);
        return OperatingSystem.IsWindows() ? File.Exists(path) || Directory.Exists(path) : UnixFiles.Mode(path, followLinks: false) != null;
    }

    private static void RequireName(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (path.Contains('\0')) throw new ArgumentException("a file name cannot hold a NUL character", nameof(path));
    }

    /// <summary>Whether <paramref name="path"/> is itself a symbolic link (to anything or nothing).</summary>
    public static bool IsSymbolicLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Words for a kind, as in "it is a named pipe".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Directory => "a folder",
        FileKind.Device => "a device",
        FileKind.Pipe => "a named pipe",
        FileKind.Socket => "a socket",
        FileKind.DanglingLink => "a symbolic link to nothing",
        _ => "a loop of symbolic links",
    };

    /// <summary>The whole content of a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="FileRefusedException">the name is not a regular file, or the file is larger</exception>
    /// <exception cref="FileNotFoundException">there is nothing by that name</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        RequireRegular(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        if (stream.Length > maxBytes) throw TooLarge(path, stream.Length, maxBytes);
        // Some files (under /proc) say they are empty and still hold text, and a file may grow while it is read: read to the end, up to the limit.
        var buffer = new MemoryStream((int)Math.Max(stream.Length, 0));
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw TooLarge(path, buffer.Length + read, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The text of a regular file of at most <paramref name="maxBytes"/> bytes, read as <see cref="File.ReadAllText(string)"/>
    /// reads it (UTF-8 unless a byte-order mark says otherwise). With <paramref name="strict"/>, bytes that are not
    /// UTF-8 are refused rather than replaced.
    /// </summary>
    /// <exception cref="FileRefusedException">not a regular file, too large, or (strict) not UTF-8</exception>
    public static string ReadAllText(string path, long maxBytes, bool strict = false)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        if (!strict)
        {
            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            throw new FileRefusedException(path, $"it is not UTF-8 text (byte {start + e.Index} is not)");
        }
    }

    /// <summary>Refuses a name that exists and is anything but a regular file.</summary>
    /// <exception cref="FileRefusedException">it is a folder, device, pipe, socket or broken link</exception>
    /// <exception cref="FileNotFoundException">there is nothing by that name</exception>
    public static void RequireRegular(string path)
    {
        var kind = KindOf(path);
        if (kind == FileKind.Missing) throw new FileNotFoundException($"Could not find file '{path}'.", path);
        if (kind != FileKind.Regular) throw new FileRefusedException(path, $"it is {Describe(kind)}, not a file");
    }

    /// <summary>
    /// Refuses to replace <paramref name="path"/> when something other than a regular file stands there: writing
    /// over a device or a pipe would replace the device node itself, or wait for a reader forever.
    /// </summary>
    /// <exception cref="FileRefusedException">a folder, device, pipe, socket or link loop stands at the name</exception>
    public static void RequireReplaceable(string path)
    {
        var kind = KindOf(path);
        if (kind is not (FileKind.Missing or FileKind.Regular or FileKind.DanglingLink))
            throw new FileRefusedException(path, $"it is {Describe(kind)}, not a file");
    }

    private static FileRefusedException TooLarge(string path, long bytes, long maxBytes) =>
        new(path, $"it is {Size(bytes)} or more, and at most {Size(maxBytes)} is read");

    /// <summary>A byte count in the unit that reads best ("640 KB", "1.1 GB").</summary>
    public static string Size(long bytes) => bytes switch
    {
        < 1024 => $"{bytes} bytes",
        < 1024 * 1024 => $"{bytes / 1024.0:0.#} KB",
        < 1024L * 1024 * 1024 => $"{bytes / (1024.0 * 1024):0.#} MB",
        _ => $"{bytes / (1024.0 * 1024 * 1024):0.#} GB",
    };

    private static FileKind WindowsKindOf(string path)
    {
        // Device names ("\\.\PhysicalDrive0", "\\.\pipe\x", "NUL") open as files but are none.
        if (path.StartsWith(@"\\.\", StringComparison.Ordinal) || path.StartsWith(@"\\?\GLOBALROOT", StringComparison.OrdinalIgnoreCase))
            return FileKind.Device;
        try
        {
            var attributes = File.GetAttributes(path);
            if (attributes.HasFlag(FileAttributes.Directory)) return FileKind.Directory;
            if (attributes.HasFlag(FileAttributes.Device)) return FileKind.Device;
            return FileKind.Regular;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileKind.Missing;
        }
    }

    private static FileKind UnixKind(int mode) => (mode & UnixFiles.TypeMask) switch
    {
        UnixFiles.RegularType => FileKind.Regular,
        UnixFiles.DirectoryType => FileKind.Directory,
        UnixFiles.PipeType => FileKind.Pipe,
        UnixFiles.SocketType => FileKind.Socket,
        _ => FileKind.Device,
    };

    /// <summary>
    /// Makes the names in a folder durable: after a file is renamed into it, a power cut keeps the new name rather
    /// than bringing the old one back. Where the system cannot do it (Windows flushes names itself), nothing happens.
    /// </summary>
    /// <exception cref="IOException">the folder could not be flushed</exception>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsWindows()) UnixFiles.FlushFolder(folder);
    }
}

/// <summary>A name that is not a file that may be read or replaced, or a file too large to read; the message says which.</summary>
/// <remarks>The message is the reason alone ("it is a named pipe, not a file"), for callers that name the file themselves.</remarks>
public sealed class FileRefusedException(string path, string reason) : IOException(reason)
{
    public string Path { get; } = path;
}
