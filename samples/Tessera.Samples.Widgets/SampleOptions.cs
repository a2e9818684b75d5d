using System.Globalization;
using Tessera.Engine.Desktop.Hosting;

namespace Tessera.Samples.Widgets;

/// <summary>The sample's command line: which page, how large a window, and an optional capture after a number of frames.</summary>
public sealed record SampleOptions
{
    public const int DefaultCaptureFrames = 30;

    public static readonly string[] Usage =
    [
        "usage: Tessera.Samples.Widgets [--page N] [--window WxH] [--capture FILE] [--frames N]",
        "  --page N        open on page N (1 to " + WidgetsDemo.Pages.Count + ")",
        "  --window WxH    open the window at this size in pixels (default: 9:16, 85% of the screen height)",
        "  --capture FILE  write the window as PNG after the frames of --frames (default " + DefaultCaptureFrames + "), then exit",
        "  --frames N      run N frames, then exit",
    ];

    /// <summary>Counted from 1; null opens the first page.</summary>
    public int? Page { get; init; }

    public (int Width, int Height)? WindowSize { get; init; }

    public string? CaptureFile { get; init; }

    /// <summary>Frames to run before exiting (and capturing); null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <exception cref="FormatException">an unknown option or a value out of range; the message says which</exception>
    public static SampleOptions Parse(IReadOnlyList<string> args)
    {
        var options = new SampleOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value");
            options = name switch
            {
                "--page" => options with { Page = ParseNumber(name, Value(), WidgetsDemo.Pages.Count) },
                "--window" => options with { WindowSize = ParseSize(Value()) },
                "--capture" => options with { CaptureFile = Value() },
                "--frames" => options with { Frames = ParseNumber(name, Value(), 1_000_000) },
                _ => throw new FormatException($"unknown option '{name}'"),
            };
        }
        if (options.CaptureFile != null && options.Frames == null) options = options with { Frames = DefaultCaptureFrames };
        return options;
    }

    private static (int, int) ParseSize(string text) =>
        WindowSizing.TryParseSize(text, out var width, out var height)
            ? (width, height)
            : throw new FormatException($"--window wants WIDTHxHEIGHT in pixels (64 to 16384), not '{text}'");

    private static int ParseNumber(string name, string text, int largest) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= 1 && number <= largest
            ? number
            : throw new FormatException($"{name} wants a whole number from 1 to {largest}, not '{text}'");
}
