using Newtonsoft.Json;
using Tessera.Game.Data.GameDataType;

namespace Tessera.Game.Data.OwnPictures;

/// <summary>
/// The progress of the player's own pictures, kept beside the save (the save's own form stays as it is): the number
/// the next imported picture gets, and a game record per picture, as the save keeps one per game of a chapter.
/// </summary>
public sealed class OwnProgress
{
    /// <summary>Numbers are never used twice, so a picture deleted and another imported never share a record or a name.</summary>
    [JsonProperty("nextId", Order = 0)] public int NextId { get; set; } = 1;

    [JsonProperty("games", Order = 1)] public Dictionary<int, GameProgress>? Games { get; set; }

    public static OwnProgress FromJson(string json) =>
        JsonConvert.DeserializeObject<OwnProgress>(json, Converter.Settings) ?? throw new JsonSerializationException("the progress of the own pictures is empty (null)");

    public string ToJson() => JsonConvert.SerializeObject(this, Converter.Settings);
}
