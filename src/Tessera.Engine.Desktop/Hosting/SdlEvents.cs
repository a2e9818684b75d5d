using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tessera.Engine.Desktop.Hosting;

/// <summary>
/// Sees every mouse button press and release and every move as the window system reports them, the
/// files dropped on the window, and when the window was uncovered or shown again. Polling the mouse once a frame misses a click that is
/// pressed and released between two frames, as a touchpad tap is, and MonoGame's polled position can
/// stand still while a button is held; the events have both right. A window the host does not redraw
/// while nothing moves must still be painted again when the window system lost its picture. Without the
/// SDL library (another platform layer) the host polls, and paints every frame it would not draw.
/// </summary>
internal sealed class SdlEvents : IDisposable
{
    private const uint WindowEvent = 0x200;
    private const int WindowEventOffset = 12;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;
    private const uint DropFile = 0x1000;
    private const int DropFileOffset = 8;

    internal static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib", "SDL2"];

    private readonly ConcurrentQueue<(int Button, bool Down)> events = new();
    private readonly ConcurrentQueue<string> drops = new();
    private readonly EventFilter filter;
    private readonly IntPtr filterPointer;
    private readonly WatchCall deleteWatch;
    private long position = long.MinValue;
    private int uncovered;

    private SdlEvents(IntPtr library)
    {
        filter = OnEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        deleteWatch = Marshal.GetDelegateForFunctionPointer<WatchCall>(NativeLibrary.GetExport(library, "SDL_DelEventWatch"));
        Marshal.GetDelegateForFunctionPointer<WatchCall>(NativeLibrary.GetExport(library, "SDL_AddEventWatch"))(filterPointer, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userData);

    /// <summary>Starts watching, or returns null where the SDL library is not the window system.</summary>
    public static SdlEvents? TryStart()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out _) || !NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out _)) continue;
            return new SdlEvents(library);
        }
        return null;
    }

    /// <summary>The next press or release seen since the last call: engine button 0 left, 1 right, 2 middle.</summary>
    public bool TryTake(out (int Button, bool Down) buttonEvent) => events.TryDequeue(out buttonEvent);

    /// <summary>The next file dropped on the window since the last call, by its full path.</summary>
    public bool TryTakeDrop(out string path) => drops.TryDequeue(out path!);

    /// <summary>The pointer's last position in window pixels (y down), or null before the first move.</summary>
    public (int X, int Y)? Position
    {
        get
        {
            var packed = Interlocked.Read(ref position);
            return packed == long.MinValue ? null : ((int)(packed >> 32), (int)packed);
        }
    }

    /// <summary>Whether the window was shown, uncovered, restored or maximised since the last call: its picture must be painted again.</summary>
    public bool TakeUncovered() => Interlocked.Exchange(ref uncovered, 0) != 0;

    public void Dispose() => deleteWatch(filterPointer, IntPtr.Zero);

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        // Shown, exposed, maximised, restored.
        if (type == WindowEvent && Marshal.ReadByte(sdlEvent, WindowEventOffset) is 1 or 3 or 8 or 9) Interlocked.Exchange(ref uncovered, 1);
        if (type is MouseMotion or MouseButtonDown or MouseButtonUp)
        {
            long x = Marshal.ReadInt32(sdlEvent, XOffset);
            long y = Marshal.ReadInt32(sdlEvent, YOffset);
            Interlocked.Exchange(ref position, (x << 32) | (uint)y);
        }
        if (type is MouseButtonDown or MouseButtonUp)
        {
            var button = Marshal.ReadByte(sdlEvent, ButtonOffset) switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
            if (button >= 0) events.Enqueue((button, type == MouseButtonDown));
        }
        // The event keeps its text; whoever takes the event from the queue frees it.
        if (type == DropFile && Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(sdlEvent, DropFileOffset)) is { Length: > 0 } path) drops.Enqueue(path);
        return 1;
    }
}
