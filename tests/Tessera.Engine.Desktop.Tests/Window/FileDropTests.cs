/*
 * Pushes hand-built drop events into SDL's own queue and steps the window until the engine's input
 * lists the dropped paths. Push writes each event into unmanaged memory, while the test finds the
 * native functions and frames the files with a begin and a complete event. One more step then
 * shows that the list lasts for a single frame.
 */
using System.Runtime.InteropServices;
using Tessera.Engine.Desktop.Hosting;

namespace Tessera.Engine.Desktop.Tests.Window;

/// <summary>A file dropped on the window, as the window system reports it, reaches the engine's input in the next frame.</summary>
[Trait("Category", "Window")]
public class FileDropTests
{
    private const uint DropFile = 0x1000, DropBegin = 0x1002, DropComplete = 0x1003;
    /// <summary>
    /// Size of SDL's event union in bytes, and the place of the file pointer in a drop event,
    /// behind the 4-byte type and the 4-byte timestamp.
    /// </summary>
    private const int EventSize = 56, FileOffset = 8;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int PushEvent(IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr Duplicate(IntPtr text);

    [WindowFact]
    public void Files_dropped_by_the_window_system_are_the_next_frames_dropped_files()
    {
        var paths = new[] { "/home/player/Pictures/harbour.svg", "/home/player/Pictures/사진 1.jpg" };
        var seen = WindowSession.Run(window =>
        {
            // Resolving from the assembly of Game finds the library the window itself uses, and
            // with it the same event queue. Select is lazy, so loading stops at the first name
            // that works; First throws if none does.
            var library = SdlEvents.LibraryNames.Select(name => NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var handle) ? handle : IntPtr.Zero)
                .First(handle => handle != IntPtr.Zero);
            var push = Marshal.GetDelegateForFunctionPointer<PushEvent>(NativeLibrary.GetExport(library, "SDL_PushEvent"));
            var duplicate = Marshal.GetDelegateForFunctionPointer<Duplicate>(NativeLibrary.GetExport(library, "SDL_strdup"));
            Push(push, DropBegin, IntPtr.Zero);
            foreach (var path in paths)
            {
                // The window system hands over a copy of its own, which the one who takes the event frees.
                var text = Marshal.StringToCoTaskMemUTF8(path);
                // The copy has to come from SDL's allocator, because the taker of the event frees
                // it with SDL's free; the marshalled text stays the test's own to release.
                Push(push, DropFile, duplicate(text));
                Marshal.FreeCoTaskMem(text);
            }
            Push(push, DropComplete, IntPtr.Zero);
            var dropped = new List<string>();
            // The files need not arrive in one frame, so up to ten are gathered, stopping once
            // both paths are there.
            for (var frame = 0; frame < 10 && dropped.Count < paths.Length; frame++)
            {
                window.Step();
                dropped.AddRange(Tessera.Engine.Input.Input.droppedFiles);
            }
            window.Step();
            return (dropped, after: Tessera.Engine.Input.Input.droppedFiles.Count);
        });
        Assert.Equal(paths, seen.dropped);
        Assert.Equal(0, seen.after);
    }

    private static void Push(PushEvent push, uint type, IntPtr file)
    {
        var sdlEvent = Marshal.AllocHGlobal(EventSize);
        try
        {
            // Fresh unmanaged memory holds arbitrary bytes, so the fields that are not set below
            // are zeroed first.
            for (var i = 0; i < EventSize; i++) Marshal.WriteByte(sdlEvent, i, 0);
            Marshal.WriteInt32(sdlEvent, (int)type);
            Marshal.WriteIntPtr(sdlEvent, FileOffset, file);
            // SDL_PushEvent returns 1 when the event was queued, 0 when it was filtered out and a
            // negative number on failure. It copies the event, so the block can be freed straight
            // after.
            Assert.Equal(1, push(sdlEvent));
        }
        finally
        {
            Marshal.FreeHGlobal(sdlEvent);
        }
    }
}
