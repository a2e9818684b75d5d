using System.Globalization;
using Tessera.App.Commands;
using Tessera.Game.Story;

namespace Tessera.App;

/// <summary>
/// Reads the screen asked for with --story: "N" (story N at its cover), "N:PAGE" (turned to a page, counted
/// from 0), "log" (the story log's list), "log:C" (the transcript of chapter C, 0 the prologue), "guide:1" or "guide:2".
/// </summary>
public static class StoryTarget
{
    public const string Usage = "N, N:PAGE, log, log:CHAPTER, guide:1 or guide:2";

    public static StoryPreviewTarget Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length > 2) throw Refused(text);
        var second = parts.Length == 2 ? Number(parts[1], text) : (int?)null;
        return parts[0] switch
        {
            "log" => second is { } chapter
                ? new StoryPreviewTarget(StoryPreviewTarget.Screen.Transcript, chapter)
                : new StoryPreviewTarget(StoryPreviewTarget.Screen.StoryLog),
            "guide" when second is 1 or 2 => new StoryPreviewTarget(StoryPreviewTarget.Screen.Guide, second.Value),
            "guide" => throw Refused(text),
            _ => new StoryPreviewTarget(StoryPreviewTarget.Screen.Story, Number(parts[0], text), second ?? -1),
        };
    }

    private static int Number(string part, string whole) =>
        int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value <= 999 ? value : throw Refused(whole);

    private static UsageException Refused(string text) => new($"--story wants {Usage}, not '{text}'");
}
