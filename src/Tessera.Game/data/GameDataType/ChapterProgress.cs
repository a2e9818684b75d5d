using Newtonsoft.Json;

namespace Tessera.Game.Data.GameDataType;

/// <summary>One chapter: a record per game entered at least once, and the lock state of its five panels.</summary>
public sealed class ChapterProgress
{
    /// <summary>Game index (-1 the prologue, 0-31 normal, 32 hard) to its progress; absent means never entered.</summary>
    [JsonProperty("gameProgress", Order = 0)] public Dictionary<int, GameProgress>? GameProgress { get; set; }

    /// <summary>Elements 0-3 the normal groups, 4 the hard panel; element 0 also marks the chapter as opened.</summary>
    [JsonProperty("gameGroupStageStatus", Order = 1)] public List<GameStageStatus>? GameGroupStageStatus { get; set; }
}
