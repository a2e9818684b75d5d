using Newtonsoft.Json;

namespace Tessera.Game.Data.StoryDataType;

/// <summary>One line: the client's (type "client", text in element 0) or a player's turn with one or two answers.</summary>
public sealed class Dialogue
{
    public const string CLIENT_TYPE = "client";

    [JsonProperty("type", Order = 0)] public string? Type { get; set; }
    [JsonProperty("textBox", Order = 1)] public List<string>? TextBox { get; set; }

    [JsonIgnore] public bool IsClientLine => Type == CLIENT_TYPE;
}
