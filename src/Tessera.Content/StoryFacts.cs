using Newtonsoft.Json.Linq;

namespace Tessera.Content;

/// <summary>The chapter counts of story.json that the other content files must match.</summary>
public sealed record StoryFacts(int ReleasedChapters, int AllChapters, int GamesPerChapter)
{
    public const string StoryFile = "story.json";
    public const string SaveFile = "game.json";
    public const int GamesPerChapterTheGameCounts = 33;

    public static IReadOnlyList<string> LanguageCodes { get; } = ["ko_KR", "en_US"];

    /// <summary>Read from the story file; when it cannot be read (the story rules report why) one released chapter of four is assumed.</summary>
    public static StoryFacts Read(string assetsFolder)
    {
        var token = JsonContent.Load(assetsFolder, StoryFile, "story", []);
        var info = token?["gameInfo"] as JObject;
        return new StoryFacts(
            IntOr(info?["curNumOfChapters"], 1),
            IntOr(info?["numOfChapters"], 4),
            IntOr(info?["numOfStagePerChapter"], GamesPerChapterTheGameCounts));
    }

    private static int IntOr(JToken? token, int fallback) => token?.Type == JTokenType.Integer ? (int)token : fallback;
}
