using Newtonsoft.Json;

namespace Tessera.Game.Data.GameDataType;

public static class Serialize
{
    /// <summary>The save data's JSON: compact, keys in record order, every field written.</summary>
    public static string ToJson(GameData gameData) => JsonConvert.SerializeObject(gameData, Converter.Settings);
}
