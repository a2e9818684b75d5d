using Newtonsoft.Json;

namespace Tessera.Game.Data.GameDataType;

/// <summary>The player's switches in the settings dialog.</summary>
public sealed class Settings
{
    [JsonProperty("effectSound", Order = 0)] public bool EffectSound { get; set; }
    [JsonProperty("homeTitle", Order = 1)] public bool HomeTitle { get; set; }
    [JsonProperty("puzzleNumber", Order = 2)] public bool PuzzleNumber { get; set; }

    /// <summary>Kept from the file and written back unchanged.</summary>
    [JsonProperty("bgm", Order = 3)] public Dictionary<string, bool>? Bgm { get; set; }

    [JsonProperty("bgmPlay", Order = 4)] public bool BgmPlay { get; set; }
    [JsonProperty("vibration", Order = 5)] public bool Vibration { get; set; }
}
