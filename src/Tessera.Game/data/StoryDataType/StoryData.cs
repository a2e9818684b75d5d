using Newtonsoft.Json;

namespace Tessera.Game.Data.StoryDataType;

/// <summary>The story file: chapter counts and every story text, each table keyed by "ko_KR" or "en_US".</summary>
public sealed class StoryData
{
    [JsonProperty("gameInfo", Order = 0)] public GameInfo? GameInfo { get; set; }

    /// <summary>Language to the dialogues by story index (0 opening, 1 after the prologue, s after chapter s - 1).</summary>
    [JsonProperty("chapterStory", Order = 1)] public Dictionary<string, List<ChapterStory>>? ChapterStory { get; set; }

    /// <summary>Language to the epilogues, element chapter - 1.</summary>
    [JsonProperty("chapterEpilogue", Order = 2)] public Dictionary<string, List<ChapterEpilogue>>? ChapterEpilogue { get; set; }

    /// <summary>Language to [chapter - 1][game index] puzzle title and text.</summary>
    [JsonProperty("puzzleStory", Order = 3)] public Dictionary<string, List<List<PuzzleStory>>>? PolygonStory { get; set; }

    /// <exception cref="JsonException">the text is not JSON of this form</exception>
    public static StoryData FromJson(string json) =>
        JsonConvert.DeserializeObject<StoryData>(json, Converter.Settings)
        ?? throw new JsonSerializationException("the story data is empty (null)");
}
