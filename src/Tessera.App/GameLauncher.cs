/*
 * Turns the command line into one run of the game and gives back an exit code. Run parses the
 * options, makes sure the data folder can be written, finds the assets and opens the log, then
 * builds the platform services that the rest of the run shares. Any --play or --story target is
 * checked next, and control passes to RunWindow or RunHeadless, which both reach StartFirstScene
 * once their host exists. Bad input leaves as a UsageException for the caller to handle, while
 * other exceptions raised after the log is open are logged and become CrashExitCode.
 */
using Tessera.App.Commands;
using Tessera.Engine.Assets;
using Tessera.Engine.Audio;
using Tessera.Engine.Desktop.Audio;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Hosting;
using Tessera.Engine.Logging;
using Tessera.Engine.Platform;
using Tessera.Engine.Scenes;
using Tessera.Game.Data;
using Tessera.Game.Scenes;
using Tessera.Game.Screens;
using Tessera.Game.Story;

namespace Tessera.App;

/// <summary>
/// Starts the game in its window with the options of the command line: at its splash and home screen,
/// a stage straight away with --play, or a demo scene with --demo.
/// </summary>
public static class GameLauncher
{
    /// <summary>
    /// The same code that a UsageException stands for; here it is returned when graphics are
    /// unavailable or the capture could not be written.
    /// </summary>
    public const int FailureExitCode = 2;
    public const int CrashExitCode = 1;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var options = LaunchOptions.Parse(args);
        foreach (var warning in options.Warnings) error.WriteLine($"tessera: warning: {warning}");
        var dataFolder = PrepareDataFolder(options.DataDir);
        var assets = FindAssets();
        // The log lives in the data folder, so this has to follow PrepareDataFolder. What fails
        // above this line is therefore not in the log file.
        Log.OpenFile(dataFolder);
        if (!options.Headless)
        {
            // A headless run skips both calls, so StartFirstScene has to work whether or not they
            // were made.
            GameHelper.BeginReadingStartData(assets, dataFolder);
            SplashSceneBuilder.BeginImportingMark();
        }
        try
        {
            // Disposed on leaving the try block, so before the catch body writes its error and
            // before the log is closed.
            using var platform = new DesktopPlatformServices(
                new DesktopPlatformOptions { DataFolder = dataFolder, Language = options.Language },
                options.Headless ? AudioSystem.Silent : OpenAlAudioBackend.OpenDevice);
            if (options.Play != null) CheckPlay(options.Play, assets, platform);
            if (options.Story != null) CheckStory(options.Story, assets, platform);
            return options.Headless
                ? RunHeadless(options, assets, platform, output)
                : RunWindow(options, assets, platform, output, error);
        }
        catch (Exception e) when (e is not UsageException)
        {
            // A fault of the game itself: the player gets one line, the log keeps the whole story.
            Log.ErrorDetails("the game stopped", e);
            // Only the first line of the message is shown: "A\nB" prints as "A".
            error.WriteLine($"tessera: the game stopped after an error: {e.Message.Split('\n')[0]} (details in {Path.Combine(dataFolder, Log.FileName)})");
            return CrashExitCode;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static int RunWindow(LaunchOptions options, IAssetSource assets, IPlatformServices platform, TextWriter output, TextWriter error)
    {
        var dataFolder = platform.PersistentDataPath;
        // With --frames each frame counts as 1/60 s, so 120 frames are 2 seconds of game time
        // however fast the machine is; without it the step is left null.
        var windowOptions = new WindowOptions
        {
            Size = options.WindowSize,
            Placement = WindowPlacementFile.Load(dataFolder),
            FixedDeltaTime = options.Frames != null ? 1f / 60f : null,
            DrawEveryFrame = options.DrawEveryFrame,
            IconPng = assets.LoadBytes(ContentNames.AppIcon(ContentNames.WindowIconSize), ContentNames.ImageExtension),
        };
        WindowHost host;
        try
        {
            host = new WindowHost(windowOptions, assets, platform);
        }
        catch (GraphicsUnavailableException e)
        {
            error.WriteLine($"tessera: {e.PlayerMessage}");
            return FailureExitCode;
        }
        using (host)
        {
            // Subscribed before Run, because the first scene is started from this event and not
            // from here.
            host.Started += () => StartFirstScene(options, assets, platform);
            try
            {
                host.Run(options.Frames, options.CaptureFile);
            }
            catch (GraphicsUnavailableException e)
            {
                error.WriteLine($"tessera: {e.PlayerMessage}");
                return FailureExitCode;
            }
            // A run that ended before its first frame, or in the catch above, leaves the stored
            // placement as it was.
            if (host.FrameCount > 0) WindowPlacementFile.Save(dataFolder, host.Placement);
            Log.Info($"{host.FrameCount} frames run, {host.DrawnFrameCount} of them drawn");
            // A failed capture does not throw out of Run; it is read here, so "captured" is
            // printed only when there was no error.
            if (host.CaptureError != null)
            {
                error.WriteLine($"tessera: cannot write the capture '{options.CaptureFile}': {host.CaptureError}");
                return FailureExitCode;
            }
        }
        if (options.CaptureFile != null) output.WriteLine($"captured {options.CaptureFile}");
        return 0;
    }

    private static int RunHeadless(LaunchOptions options, IAssetSource assets, IPlatformServices platform, TextWriter output)
    {
        // There is no Started event to wait for here: the scene is started directly, then all
        // frames are stepped in one call.
        var host = new HeadlessHost(assets: assets, platform: platform);
        StartFirstScene(options, assets, platform);
        host.Step(options.Frames ?? 1);
        output.WriteLine($"ran {options.Frames} frames without a window");
        return 0;
    }

    /// <summary>The game's state hub reads the same assets and platform as the host, before any scene is built.</summary>
    private static void StartFirstScene(LaunchOptions options, IAssetSource assets, IPlatformServices platform)
    {
        GameHelper.Configure(assets, platform);
        // The first match wins: given both --play and --story, the stage opens.
        // LaunchOptions.Parse already refuses --play with --demo.
        if (options.Play is { } play)
        {
            PlayEntry.LoadData();
            // GameIdx counts from 0, so "--play 3 5" arrives as 3 and 4, and "--play 3 hard" as 3
            // and 32; the tutorial is 1 and -1.
            PlayEntry.Start(play.Chapter, play.GameIdx);
            return;
        }
        if (options.Story is { } story)
        {
            StoryPreviewSceneBuilder.Start(story);
            return;
        }
        if (options.Demo is { } demo)
        {
            // Register runs first because it returns the name of the scene to load.
            SceneManager.LoadScene(DemoScenes.Register(demo, options.DemoPage));
            return;
        }
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Splash);
    }

    /// <summary>A stage the save does not open yet is refused before any window opens, in one line.</summary>
    private static void CheckPlay(PlayTarget play, IAssetSource assets, IPlatformServices platform)
    {
        // Refusal is asked only after the data is loaded. StartFirstScene repeats Configure and
        // LoadData later, so both must bear a second call.
        GameHelper.Configure(assets, platform);
        PlayEntry.LoadData();
        if (PlayEntry.Refusal(play.Chapter, play.GameIdx) is { } refusal) throw new UsageException(refusal);
    }

    /// <summary>A story screen the story data does not have is refused before any window opens, in one line.</summary>
    private static void CheckStory(StoryPreviewTarget story, IAssetSource assets, IPlatformServices platform)
    {
        GameHelper.Configure(assets, platform);
        GameHelper.LoadStory();
        if (StoryPreviewSceneBuilder.Refusal(story) is { } refusal) throw new UsageException(refusal);
    }

    /// <summary>The data folder, made if missing; a folder that cannot be written is a usage error.</summary>
    internal static string PrepareDataFolder(string? commandLine)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve(commandLine);
        }
        catch (FormatException e)
        {
            throw new UsageException(e.Message);
        }
        try
        {
            Directory.CreateDirectory(folder);
            // CreateDirectory also succeeds on an existing folder that is read-only, so only a
            // real write shows the folder is usable. The process id keeps two running copies from
            // using the same probe file.
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new UsageException($"cannot use the data folder '{folder}': {e.Message}");
        }
    }

    /// <summary>
    /// Called before Run's try block, so a missing assets folder has to become a UsageException
    /// here to reach the player as one line.
    /// </summary>
    private static FolderAssetSource FindAssets()
    {
        try
        {
            return FolderAssetSource.FindDefault();
        }
        catch (DirectoryNotFoundException e)
        {
            throw new UsageException(e.Message);
        }
    }
}
