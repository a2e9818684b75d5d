using Newtonsoft.Json;

namespace Tessera.Game.Data.GameDataType;

/// <summary>A place in the game; chapter -1 while no game has been entered.</summary>
public sealed class LastPlayInfo
{
    [JsonProperty("chapter", Order = 0)] public int Chapter { get; set; }
    [JsonProperty("gameIdx", Order = 1)] public int GameIdx { get; set; }
    [JsonProperty("groupIdx", Order = 2)] public int GroupIdx { get; set; }
    [JsonProperty("stageIdx", Order = 3)] public int StageIdx { get; set; }

    public static LastPlayInfo None() => new() { Chapter = -1 };
}
