using System.ComponentModel;
using System.Diagnostics;
using Tessera.Engine.Logging;

namespace Tessera.Engine.Platform;

/// <summary>
/// Opens with the desktop's own handler: xdg-open on Linux, open on macOS, the shell on Windows.
/// The target is passed as one argument, never through a shell. Callers pass only checked
/// addresses (<see cref="LinkTarget"/>) and files the game wrote itself.
/// </summary>
internal sealed class SystemOpener : ISystemOpener
{
    public bool Open(string target)
    {
        try
        {
            using var process = Process.Start(StartInfo(target));
            // The Windows shell hands a target to a program that is already running and gives no process back.
            return process != null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"could not open {target}: {e.Message}");
            return false;
        }
    }

    private static ProcessStartInfo StartInfo(string target)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(target) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(target);
        return info;
    }
}
