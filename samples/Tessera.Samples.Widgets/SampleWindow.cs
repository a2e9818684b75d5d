/*
 * Runs the demo in a desktop window and turns the outcome into an exit code: 0 after a normal run,
 * 2 when the assets folder, the graphics or the capture fails. The assets are located before the
 * platform is created, so a missing folder ends the run without opening a window. The scene is
 * loaded from the host's Started event rather than directly.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Desktop.Audio;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Platform;
using Tessera.Engine.Scenes;

namespace Tessera.Samples.Widgets;

/// <summary>Opens the demo in a window on the desktop platform and runs it until it is closed or its frames are done.</summary>
public static class SampleWindow
{
    public const int FailureExitCode = 2;

    public static int Run(SampleOptions options, TextWriter output, TextWriter error)
    {
        FolderAssetSource assets;
        try
        {
            assets = FolderAssetSource.FindDefault();
        }
        catch (DirectoryNotFoundException e)
        {
            error.WriteLine($"widgets: {e.Message}");
            return FailureExitCode;
        }
        using var platform = new DesktopPlatformServices(new DesktopPlatformOptions(), OpenAlAudioBackend.OpenDevice);
        // A frame count also sets a fixed step of 1/60 second, so 120 frames advance two seconds;
        // null leaves the step unset.
        var windowOptions = new WindowOptions { Size = options.WindowSize, FixedDeltaTime = options.Frames != null ? 1f / 60f : null };
        try
        {
            using var host = new WindowHost(windowOptions, assets, platform);
            // Must be subscribed before Run, which is what starts the host.
            host.Started += () => SceneManager.LoadScene(WidgetsDemo.Register(options.Page));
            host.Run(options.Frames, options.CaptureFile);
            if (host.CaptureError != null)
            {
                error.WriteLine($"widgets: cannot write the capture '{options.CaptureFile}': {host.CaptureError}");
                return FailureExitCode;
            }
        }
        catch (GraphicsUnavailableException e)
        {
            error.WriteLine($"widgets: {e.PlayerMessage}");
            return FailureExitCode;
        }
        if (options.CaptureFile != null) output.WriteLine($"captured {options.CaptureFile}");
        return 0;
    }
}
