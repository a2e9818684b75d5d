using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tessera.Engine.Hosting.Window;

/// <summary>
/// Sees every mouse button press and release as the window system reports it. Polling the mouse
/// once a frame misses a click that is pressed and released between two frames, as a touchpad
/// tap is; with these events such a click still counts. Without the SDL library (another
/// platform layer) the host simply polls.
/// </summary>
internal sealed class SdlButtonEvents : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const int ButtonOffset = 16;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib", "SDL2"];

    private readonly ConcurrentQueue<(int Button, bool Down)> events = new();
    private readonly EventFilter filter;
    private readonly IntPtr filterPointer;
    private readonly WatchCall deleteWatch;

    private SdlButtonEvents(IntPtr library)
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
    public static SdlButtonEvents? TryStart()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out _) || !NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out _)) continue;
            return new SdlButtonEvents(library);
        }
        return null;
    }

    /// <summary>The next press or release seen since the last call: engine button 0 left, 1 right, 2 middle.</summary>
    public bool TryTake(out (int Button, bool Down) buttonEvent) => events.TryDequeue(out buttonEvent);

    public void Dispose() => deleteWatch(filterPointer, IntPtr.Zero);

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is MouseButtonDown or MouseButtonUp)
        {
            var button = Marshal.ReadByte(sdlEvent, ButtonOffset) switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
            if (button >= 0) events.Enqueue((button, type == MouseButtonDown));
        }
        return 1;
    }
}
