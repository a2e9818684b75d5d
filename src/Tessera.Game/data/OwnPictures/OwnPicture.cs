using Newtonsoft.Json;
using Tessera.OwnPictures;

namespace Tessera.Game.Data.OwnPictures;

/// <summary>One puzzle on the shelf of the player's own pictures, as its folder describes it.</summary>
public sealed record OwnPicture
{
    [JsonProperty("id", Order = 0)] public int Id { get; init; }
    [JsonProperty("name", Order = 1)] public string Name { get; init; } = "";
    [JsonProperty("kind", Order = 2)] public PictureKind Kind { get; init; }
    [JsonProperty("pieces", Order = 3)] public int Pieces { get; init; }
    [JsonProperty("groups", Order = 4)] public int Groups { get; init; }
    [JsonProperty("width", Order = 5)] public double Width { get; init; }
    [JsonProperty("height", Order = 6)] public double Height { get; init; }

    /// <summary>The name of the file it was made of, as the player had it.</summary>
    [JsonProperty("source", Order = 7)] public string Source { get; init; } = "";

    [JsonProperty("added", Order = 8)] public DateTime Added { get; init; }
}
