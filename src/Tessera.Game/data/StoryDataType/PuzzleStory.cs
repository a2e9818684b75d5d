using Newtonsoft.Json;

namespace Tessera.Game.Data.StoryDataType;

/// <summary>Title and story text of one puzzle, shown in the gallery and the completion menu.</summary>
public sealed class PuzzleStory
{
    [JsonProperty("title", Order = 0)] public string? Title { get; set; }
    [JsonProperty("content", Order = 1)] public string? Content { get; set; }
}
