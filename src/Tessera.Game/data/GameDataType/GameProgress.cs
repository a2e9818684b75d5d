using Newtonsoft.Json;

namespace Tessera.Game.Data.GameDataType;

/// <summary>One game of a chapter.</summary>
public sealed class GameProgress
{
    public const int INITIAL_HINTS = 3;

    /// <summary>Piece label to its fill colour ("#rrggbb") for every piece placed in the current play.</summary>
    [JsonProperty("completedPiece", Order = 0)] public Dictionary<string, string>? CompletedPiece { get; set; }

    [JsonProperty("hint", Order = 1)] public int Hint { get; set; }
    [JsonProperty("isCompleted", Order = 2)] public bool IsCompleted { get; set; }

    /// <summary>Completed at least once; a restart keeps it.</summary>
    [JsonProperty("isClear", Order = 3)] public bool IsClear { get; set; }

    [JsonProperty("lastGroupIdx", Order = 4)] public int LastGroupIdx { get; set; }
    [JsonProperty("lastStageIdx", Order = 5)] public int LastStageIdx { get; set; }
    [JsonProperty("isShowCompletedMenu", Order = 6)] public bool IsShowCompletedMenu { get; set; }
    [JsonProperty("completedGroupIndexes", Order = 7)] public List<int>? CompletedGroupIndexes { get; set; }

    /// <summary>Hard mode: per group, the stage indexes finished.</summary>
    [JsonProperty("completedStageIndexes", Order = 8)] public Dictionary<int, List<int>>? CompletedStageIndexes { get; set; }

    /// <summary>The record of a game entered for the first time, or restarted (then <paramref name="isClear"/> is kept true).</summary>
    public static GameProgress CreateNew(bool isClear = false) => new()
    {
        CompletedPiece = [],
        Hint = INITIAL_HINTS,
        IsClear = isClear,
        CompletedGroupIndexes = [],
        CompletedStageIndexes = [],
    };
}
