using Newtonsoft.Json;

namespace Tessera.Game.Data.StoryDataType;

/// <summary>One dialogue between the client and the player.</summary>
public sealed class ChapterStory
{
    [JsonProperty("type", Order = 0)] public string? Type { get; set; }
    [JsonProperty("title", Order = 1)] public string? Title { get; set; }
    [JsonProperty("dialogue", Order = 2)] public List<Dialogue>? Dialogue { get; set; }
}
