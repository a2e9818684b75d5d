using System.Globalization;
using Tessera.App.Commands;
using Tessera.Samples.Widgets;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Platform;

namespace Tessera.App;

/// <summary>The game's own options on the command line (everything that is not a command).</summary>
public sealed record LaunchOptions
{
    public const int DefaultCaptureFrames = 30;

    public string? DataDir { get; init; }

    public (int Width, int Height)? WindowSize { get; init; }

    public string? CaptureFile { get; init; }

    /// <summary>Frames to run before exiting (and capturing); null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? Demo { get; init; }

    /// <summary>The demo page to open, counted from 1 as the demo's header counts them; null opens the first.</summary>
    public int? DemoPage { get; init; }

    public bool Headless { get; init; }

    /// <summary>The device language in "ko_KR" form; null takes the system's.</summary>
    public string? Language { get; init; }

    public static readonly string[] Usage =
    [
        "game options:",
        "  --data-dir DIR     keep the save file and the log in DIR",
        "  --window WxH       open the window at this size in pixels (default: 9:16, 85% of the screen height)",
        "  --capture FILE     write the window as PNG after the frames of --frames (default " + DefaultCaptureFrames + "), then exit",
        "  --frames N         run N frames, then exit",
        "  --demo NAME        show a demo scene instead of the game (" + string.Join(", ", DemoScenes.Names) + ")",
        "  --page N           open the demo on its page N (1 to " + WidgetsDemo.Pages.Count + ")",
        "  --headless         run the frames without a window (needs --frames)",
        "  --lang CODE        play in this language, like ko_KR or en_US (default: the system's)",
    ];

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new UsageException($"{name} needs a value");
            options = name switch
            {
                "--data-dir" => options with { DataDir = Value() },
                "--window" => options with { WindowSize = ParseSize(Value()) },
                "--capture" => options with { CaptureFile = Value() },
                "--frames" => options with { Frames = ParseFrames(Value()) },
                "--demo" => options with { Demo = ParseDemo(Value()) },
                "--page" => options with { DemoPage = ParsePage(Value()) },
                "--headless" => options with { Headless = true },
                "--lang" => options with { Language = ParseLanguage(Value()) },
                _ => throw new UsageException($"unknown option '{name}' (see --help)"),
            };
        }
        if (options.CaptureFile != null && options.Headless)
            throw new UsageException("--capture needs a window; leave out --headless");
        if (options.Headless && options.Frames == null)
            throw new UsageException("--headless needs --frames N");
        if (options.CaptureFile != null && options.Frames == null)
            options = options with { Frames = DefaultCaptureFrames };
        return options;
    }

    private static (int, int) ParseSize(string text) =>
        WindowSizing.TryParseSize(text, out var width, out var height)
            ? (width, height)
            : throw new UsageException($"--window wants WIDTHxHEIGHT in pixels (64 to 16384), not '{text}'");

    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames is >= 1 and <= 1_000_000
            ? frames
            : throw new UsageException($"--frames wants a whole number from 1 to 1000000, not '{text}'");

    private static int ParsePage(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var page) && page >= 1 && page <= WidgetsDemo.Pages.Count
            ? page
            : throw new UsageException($"--page wants a demo page from 1 to {WidgetsDemo.Pages.Count}, not '{text}'");

    private static string ParseLanguage(string text)
    {
        try
        {
            return DeviceLanguage.Parse(text);
        }
        catch (FormatException e)
        {
            throw new UsageException($"--lang: {e.Message}");
        }
    }

    private static string ParseDemo(string text) =>
        DemoScenes.Names.Contains(text)
            ? text
            : throw new UsageException($"no demo '{text}' (there is: {string.Join(", ", DemoScenes.Names)})");
}
