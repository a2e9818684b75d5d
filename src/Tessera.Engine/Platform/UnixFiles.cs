using System.Runtime.InteropServices;

namespace Tessera.Engine.Platform;

/// <summary>
/// What the file classes cannot ask of a Unix file system: a name's type (device, pipe, ...) and flushing a
/// folder. It calls the runtime's own portable layer, the one File and Directory use, whose status record begins
/// with two 32-bit fields, flags and then the mode, and gives the file-type bits in the same values on every Unix.
/// </summary>
internal static class UnixFiles
{
    public const int TypeMask = 0xF000;
    public const int PipeType = 0x1000;
    public const int DirectoryType = 0x4000;
    public const int RegularType = 0x8000;
    public const int SocketType = 0xC000;

    // Larger than the status record of any runtime version; only the mode is read from it.
    private const int StatusBytes = 256;
    private const int ModeOffset = 4;
    private const int ReadOnlyCloseOnExec = 0x0010;

    /// <summary>The mode bits of <paramref name="path"/>; null when there is nothing by that name (or, following links, at its end).</summary>
    public static int? Mode(string path, bool followLinks)
    {
        var status = new byte[StatusBytes];
        var result = followLinks ? Stat(path, status) : LStat(path, status);
        return result == 0 ? BitConverter.ToInt32(status, ModeOffset) : null;
    }

    public static void FlushFolder(string folder)
    {
        var handle = Open(folder, ReadOnlyCloseOnExec, 0);
        if (handle < 0) throw new IOException($"cannot open the folder '{folder}' to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (FSync(handle) != 0) throw new IOException($"cannot flush the folder '{folder}' (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            Close(handle);
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Open", SetLastError = true)]
    private static extern nint Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FSync", SetLastError = true)]
    private static extern int FSync(nint handle);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Close", SetLastError = true)]
    private static extern int Close(nint handle);
}
