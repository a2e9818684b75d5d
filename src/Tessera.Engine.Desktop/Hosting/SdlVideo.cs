using System.Runtime.InteropServices;

namespace Tessera.Engine.Desktop.Hosting;

/// <summary>
/// What SDL, MonoGame's window system, knows of the display: which video driver it opened and the
/// usable area of each screen. Where the SDL library is not the window system these answer null.
/// </summary>
internal static class SdlVideo
{
    /// <summary>Drivers that open no window anyone can see: SDL falls back on them when there is no display.</summary>
    private static readonly string[] InvisibleDrivers = ["offscreen", "dummy", "evdev"];

    private const string DriverVariable = "SDL_VIDEODRIVER";
    private const string NoDisplayOnLinux = "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";

    private static readonly Lazy<IntPtr> library = new(Load);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr DriverName();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DisplayCount();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DisplayBounds(int index, out SdlRect rect);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WindowIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    /// <summary>SDL's name for 8-bit red, green, blue, alpha in that order in memory.</summary>
    private const uint Rgba32 = 0x16762004;

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }

    /// <summary>
    /// Why no window can be opened before SDL is even asked, or null: on Linux without DISPLAY and
    /// WAYLAND_DISPLAY there is no desktop session (unless a driver is asked for by name).
    /// </summary>
    public static string? MissingDisplayReason(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment(DriverVariable))) return null;
        return string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? NoDisplayOnLinux : null;
    }

    /// <summary>The video driver SDL opened ("x11", "wayland", "windows", "cocoa", ...), or null.</summary>
    public static string? CurrentDriver()
    {
        var name = Call<DriverName, IntPtr>("SDL_GetCurrentVideoDriver", f => f());
        return name is { } pointer && pointer != IntPtr.Zero ? Marshal.PtrToStringUTF8(pointer) : null;
    }

    /// <summary>
    /// Why the window SDL opened cannot be seen, or null when it can: when no display answers, SDL
    /// quietly opens an offscreen window, and the game would run where nobody sees it. A driver asked
    /// for by name (SDL_VIDEODRIVER) is taken as meant.
    /// </summary>
    public static string? InvisibleReason(string? driver, Func<string, string?> environment)
    {
        if (driver == null || !InvisibleDrivers.Contains(driver, StringComparer.OrdinalIgnoreCase)) return null;
        if (string.Equals(environment(DriverVariable), driver, StringComparison.OrdinalIgnoreCase)) return null;
        if (MissingDisplayReason(environment) is { } missing) return missing;
        var named = environment("DISPLAY") is { Length: > 0 } display ? display : environment("WAYLAND_DISPLAY");
        return string.IsNullOrEmpty(named)
            ? $"no display to open the window on (the window system offered only '{driver}')"
            : $"no display to open the window on (the display '{named}' cannot be opened)";
    }

    /// <summary><see cref="InvisibleReason(string?, Func{string, string?})"/> of the driver SDL opened in this process.</summary>
    public static string? InvisibleReason() => InvisibleReason(CurrentDriver(), Environment.GetEnvironmentVariable);

    /// <summary>The usable area of every screen in desktop pixels, or null where SDL cannot say.</summary>
    public static IReadOnlyList<ScreenArea>? Screens()
    {
        var count = Call<DisplayCount, int>("SDL_GetNumVideoDisplays", f => f());
        if (count is not > 0) return null;
        var screens = new List<ScreenArea>();
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var area = Call<DisplayBounds, ScreenArea?>("SDL_GetDisplayUsableBounds",
                f => f(index, out var rect) == 0 && rect.W > 0 && rect.H > 0 ? new ScreenArea(rect.X, rect.Y, rect.W, rect.H) : null);
            if (area is { } found) screens.Add(found);
        }
        return screens.Count > 0 ? screens : null;
    }

    /// <summary>Gives the window its icon from straight RGBA pixels, top row first; false where SDL cannot.</summary>
    public static bool SetWindowIcon(IntPtr window, int width, int height, byte[] rgba)
    {
        if (window == IntPtr.Zero || rgba.Length != width * height * 4) return false;
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            var surface = Call<SurfaceFrom, IntPtr>("SDL_CreateRGBSurfaceWithFormatFrom", f => f(pinned.AddrOfPinnedObject(), width, height, 32, width * 4, Rgba32));
            if (surface == IntPtr.Zero) return false;
            // SDL copies the pixels into the window's icon, so the surface goes at once.
            var set = Call<WindowIcon, bool>("SDL_SetWindowIcon", f => { f(window, surface); return true; });
            Call<FreeSurface, bool>("SDL_FreeSurface", f => { f(surface); return true; });
            return set;
        }
        finally
        {
            pinned.Free();
        }
    }

    private static TResult? Call<TDelegate, TResult>(string export, Func<TDelegate, TResult> call) where TDelegate : Delegate
    {
        var handle = library.Value;
        if (handle == IntPtr.Zero || !NativeLibrary.TryGetExport(handle, export, out var function)) return default;
        return call(Marshal.GetDelegateForFunctionPointer<TDelegate>(function));
    }

    private static IntPtr Load()
    {
        foreach (var name in SdlEvents.LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var handle)) return handle;
        }
        return IntPtr.Zero;
    }
}

/// <summary>A screen's usable area in desktop pixels (y down from the desktop's top-left corner).</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);
