using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tessera.Game.Data.GameDataType;

/// <summary>The one set of serializer settings of the save data, made once.</summary>
public static class Converter
{
    public static readonly JsonSerializerSettings Settings = Create();

    /// <summary>
    /// Compact, every field written (nulls, false and 0 too), unknown keys ignored, "$" keys ordinary,
    /// date-like texts kept as texts, enumerations only from their own numbers. Shared with the story data, which
    /// must read the same way.
    /// </summary>
    public static JsonSerializerSettings Create() => new()
    {
        Formatting = Formatting.None,
        NullValueHandling = NullValueHandling.Include,
        DefaultValueHandling = DefaultValueHandling.Include,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        FloatParseHandling = FloatParseHandling.Double,
        StringEscapeHandling = StringEscapeHandling.Default,
        Culture = CultureInfo.InvariantCulture,
        Converters = { new IsoDateTimeConverter { DateTimeStyles = DateTimeStyles.AdjustToUniversal }, new DefinedEnumConverter() },
    };
}
