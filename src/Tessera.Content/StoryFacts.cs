using Newtonsoft.Json.Linq;
using Tessera.Game.Data;

namespace Tessera.Content;

/// <summary>The chapter counts of story.json that the other content files must match.</summary>
public sealed record StoryFacts(int ReleasedChapters, int AllChapters, int GamesPerChapter)
{
    public const string StoryFile = "story.json";
    public const string SaveFile = "game.json";
    public const int GamesPerChapterTheGameCounts = 33;

    /// <summary>More chapters or games than this is no story of this game: the other rules, which loop over them, take the fallback.</summary>
    public const int MostCounted = 99;

    public static IReadOnlyList<string> LanguageCodes => GameHelper.PlayedLanguages;

    /// <summary>
    /// Read from the story file; when it cannot be read, or a count is out of range (the story rules report why), one
    /// released chapter of four, of 33 games each, is assumed.
    /// </summary>
    public static StoryFacts Read(string assetsFolder)
    {
        var info = (JsonContent.Load(assetsFolder, StoryFile, "story", []) as JObject)?["gameInfo"] as JObject;
        return new StoryFacts(
            IntOr(info?["curNumOfChapters"], 1),
            IntOr(info?["numOfChapters"], 4),
            IntOr(info?["numOfStagePerChapter"], GamesPerChapterTheGameCounts));
    }

    private static int IntOr(JToken? token, int fallback) =>
        JsonContent.WholeNumber(token) is { } value && value is >= 1 and <= MostCounted ? (int)value : fallback;
}
