using System.Globalization;
using Newtonsoft.Json;

namespace Tessera.Game.Data.GameDataType;

/// <summary>
/// Reads an enumeration only from a JSON whole number that is one of its values, so that a save edited to a
/// status the game has no screen for (77, -5, or a number past the integer range, which would wrap) fails to
/// load, naming the field, instead of being kept. Writing stays the serializer's: the number.
/// </summary>
internal sealed class DefinedEnumConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => (Nullable.GetUnderlyingType(objectType) ?? objectType).IsEnum;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        if (reader.TokenType == JsonToken.Null && type != objectType) return null;
        var field = string.IsNullOrEmpty(reader.Path) ? type.Name : reader.Path;
        var values = Enum.GetValues(type).Cast<object>().Select(v => Convert.ToInt64(v, CultureInfo.InvariantCulture)).Order().ToArray();
        var range = $"a whole number from {values[0]} to {values[^1]}";
        if (reader.TokenType != JsonToken.Integer)
            throw new JsonSerializationException($"{field} must be {range}, not {Describe(reader)}");
        if (reader.Value is not long number || !values.Contains(number))
            throw new JsonSerializationException($"{field} is {Convert.ToString(reader.Value, CultureInfo.InvariantCulture)}; it must be {range}");
        return Enum.ToObject(type, number);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("enumerations are written by the serializer itself");

    private static string Describe(JsonReader reader) => reader.TokenType switch
    {
        JsonToken.String => $"the text \"{reader.Value}\"",
        JsonToken.Float => $"the number {Convert.ToString(reader.Value, CultureInfo.InvariantCulture)}",
        _ => reader.TokenType.ToString().ToLowerInvariant(),
    };
}
