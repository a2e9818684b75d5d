using System.Globalization;
using Tessera.App.Commands;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Story;
using Tessera.Samples.Widgets;

namespace Tessera.App;

/// <summary>The game's own options on the command line (everything that is not a command).</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Half a second of game time at the 1/60 s step that GameLauncher sets for counted runs.
    /// </summary>
    public const int DefaultCaptureFrames = 30;

    public string? DataDir { get; init; }

    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>
    /// When Parse has set this, Frames is set as well and Headless is false.
    /// </summary>
    public string? CaptureFile { get; init; }

    /// <summary>Frames to run before exiting (and capturing); null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? Demo { get; init; }

    /// <summary>The stage to open straight away; null opens the game as usual.</summary>
    public PlayTarget? Play { get; init; }

    /// <summary>The demo page to open, counted from 1 as the demo's header counts them; null opens the first.</summary>
    public int? DemoPage { get; init; }

    public bool Headless { get; init; }

    /// <summary>Draw every frame, also those in which nothing moved.</summary>
    public bool DrawEveryFrame { get; init; }

    /// <summary>A story screen to open on its own; null opens the game as usual.</summary>
    public StoryPreviewTarget? Story { get; init; }

    /// <summary>The device language in "ko_KR" form; null takes the system's.</summary>
    public string? Language { get; init; }

    /// <summary>What the player should know about the options that were still taken (one line each).</summary>
    public IReadOnlyList<string> Warnings { get; init; } = [];

    /// <summary>One option: its name, the value it takes (null for a switch), its help line and what it sets.</summary>
    private sealed record Option(string Name, string? Value, string Help, Func<LaunchOptions, Func<string>, LaunchOptions> Apply);

    private static readonly Option[] Table =
    [
        new("--data-dir", "DIR", $"keep the save file, the window's placement and the log in DIR (default: ${DataFolder.EnvironmentVariable}, else the system's data folder)",
            (o, value) => o with { DataDir = ParseDataDir(value()) }),
        new("--window", "WxH", "open the window at this size in pixels (default: as it was left, else 9:16 at 85% of the screen height)",
            (o, value) => o with { WindowSize = ParseSize(value()) }),
        new("--capture", "FILE", $"write the window as PNG after the frames of --frames (default {DefaultCaptureFrames}), then exit",
            (o, value) => o with { CaptureFile = ParseCapture(value()) }),
        new("--frames", "N", "run N frames, then exit",
            (o, value) => o with { Frames = ParseFrames(value()) }),
        new("--lang", "CODE", "play in this language, like ko_KR or en_US (default: the system's)",
            (o, value) => WithLanguage(o, value())),
        new("--demo", "NAME", "show a demo scene instead of the game (" + string.Join(", ", DemoScenes.Names) + ")",
            (o, value) => o with { Demo = ParseDemo(value()) }),
        new("--page", "N", "open the demo on its page N (1 to " + WidgetsDemo.Pages.Count + ")",
            (o, value) => o with { DemoPage = ParsePage(value()) }),
        new("--story", "WHAT", "open a story screen on its own: " + StoryTarget.Usage,
            (o, value) => o with { Story = StoryTarget.Parse(value()) }),
        new("--headless", null, "run the frames without a window (needs --frames)",
            (o, _) => o with { Headless = true }),
        new("--draw-every-frame", null, "draw every frame, also while nothing on screen moves (to measure what idling saves)",
            (o, _) => o with { DrawEveryFrame = true }),
        new("--play", "tutorial | CHAPTER GAME | mine N", "open a stage straight away, over the home screen it leads back to: the prologue, a game of a chapter (GAME 1 to 32, or hard), or the Nth of your own pictures",
            (o, value) => o with { Play = PlayTarget.Read(value) }),
    ];

    /// <summary>Every option's name, as the command line reads it.</summary>
    public static IReadOnlyList<string> Names { get; } = Table.Select(o => o.Name).ToArray();

    /// <summary>Each option as its help shows it: the name with its value, and what it does.</summary>
    public static IReadOnlyList<(string Name, string Help)> HelpRows { get; } =
        Table.Select(o => (o.Value == null ? o.Name : $"{o.Name} {o.Value}", o.Help)).ToArray();

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            var option = Table.FirstOrDefault(o => o.Name == name) ?? throw new UsageException($"unknown option '{name}' (see --help)");
            string Value()
            {
                if (i + 1 >= args.Count) throw new UsageException($"{name} needs a value");
                var value = args[++i];
                // "--data-dir --headless" is a forgotten value, not a folder called "--headless".
                if (value.StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{name} needs a value, but the next word is the option '{value}'");
                return value;
            }
            options = option.Apply(options, Value);
        }
        if (options.Play != null && options.Demo != null)
            throw new UsageException("--play and --demo cannot go together");
        if (options.CaptureFile != null && options.Headless)
            throw new UsageException("--capture needs a window; leave out --headless");
        if (options.Headless && options.Frames == null)
            throw new UsageException("--headless needs --frames N");
        if (options.CaptureFile != null && options.Frames == null)
            options = options with { Frames = DefaultCaptureFrames };
        return options;
    }

    internal static string ParseDataDir(string text)
    {
        try
        {
            return DataFolder.Named(text, DataFolder.CommandLineOption);
        }
        catch (FormatException e)
        {
            throw new UsageException(e.Message);
        }
    }

    private static string ParseCapture(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new UsageException("--capture needs a file name for the PNG, not an empty one");
        if (Directory.Exists(text)) throw new UsageException($"--capture '{text}' is a folder; name the PNG file to write");
        return text;
    }

    /// <summary>A well-formed language the game has no texts in plays in English, with a warning rather than a refusal.</summary>
    private static LaunchOptions WithLanguage(LaunchOptions options, string text)
    {
        var language = ParseLanguage(text);
        if (GameHelper.IsPlayedLanguage(language)) return options with { Language = language };
        var english = GameHelper.LanguageFor(language);
        return options with
        {
            Language = english,
            Warnings = [.. options.Warnings, $"--lang {language}: the game has no texts in this language and plays in {english} ({string.Join(" or ", GameHelper.PlayedLanguages)})"],
        };
    }

    private static (int, int) ParseSize(string text) =>
        WindowSizing.TryParseSize(text, out var width, out var height)
            ? (width, height)
            : throw new UsageException($"--window wants WIDTHxHEIGHT in pixels ({WindowPlacement.SmallestSide} to {WindowPlacement.LargestSide}), not '{text}'");

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", " 5" and "1,000" are refused; a number too
    /// large for int fails in TryParse and gets the same message.
    /// </summary>
    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames is >= 1 and <= 1_000_000
            ? frames
            : throw new UsageException($"--frames wants a whole number from 1 to 1000000, not '{text}'");

    /// <summary>
    /// The limit is the page count of WidgetsDemo, whichever demo is chosen; with its three pages,
    /// 1 to 3 pass and 0 or 4 do not.
    /// </summary>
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
            // Rethrown as a usage error, so a mistyped code is reported like other bad options.
            throw new UsageException($"--lang: {e.Message}");
        }
    }

    private static string ParseDemo(string text) =>
        DemoScenes.Names.Contains(text)
            ? text
            : throw new UsageException($"no demo '{text}' (there is: {string.Join(", ", DemoScenes.Names)})");
}
