using Newtonsoft.Json;

namespace Tessera.Game.Data.StoryDataType;

/// <summary>Subtitle and text of a chapter's completed page.</summary>
public sealed class ChapterEpilogue
{
    [JsonProperty("title", Order = 0)] public string? Title { get; set; }
    [JsonProperty("content", Order = 1)] public string? Content { get; set; }
}
