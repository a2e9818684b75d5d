using Newtonsoft.Json;

namespace Tessera.Game.Data.StoryDataType;

/// <summary>Chapter counts of the story file.</summary>
public sealed class GameInfo
{
    [JsonProperty("numOfChapters", Order = 0)] public long NumOfChapters { get; set; }

    /// <summary>Chapters that can be played; later ones show as coming soon.</summary>
    [JsonProperty("curNumOfChapters", Order = 1)] public long CurNumOfChapters { get; set; }

    /// <summary>Games per chapter including the hard game (33).</summary>
    [JsonProperty("numOfStagePerChapter", Order = 2)] public long NumOfStagePerChapter { get; set; }
}
