using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessera.Content;

/// <summary>Reads a JSON content file keeping line numbers, so every problem can point at its line.</summary>
public static class JsonContent
{
    private static readonly JsonLoadSettings LoadSettings = new()
    {
        LineInfoHandling = LineInfoHandling.Load,
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    /// <summary>The parsed file, or null with the problem that stopped it (missing, or not JSON).</summary>
    public static JToken? Load(string assetsFolder, string file, string family, List<ContentProblem> problems)
    {
        var text = ContentFile.ReadText(assetsFolder, file, ContentFile.MaxDataBytes, family, "file", problems);
        if (text == null) return null;
        var path = Path.Combine(assetsFolder, file);
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var token = JToken.ReadFrom(reader, LoadSettings);
            if (reader.Read())
                throw new JsonReaderException($"text after the end of the JSON value at line {reader.LineNumber}", path, reader.LineNumber, reader.LinePosition, null);
            return token;
        }
        catch (JsonReaderException e)
        {
            problems.Add(new ContentProblem(file, e.LineNumber, $"{family}-json", e.Message));
            return null;
        }
    }

    /// <summary>The value of a JSON whole number that fits in 64 bits; null for anything else (a text, a fraction, a number past the range).</summary>
    public static long? WholeNumber(JToken? token) => token is JValue { Type: JTokenType.Integer, Value: long value } ? value : null;

    /// <summary>The text of a JSON string; null for anything else (an object where a text belongs must not throw).</summary>
    public static string? Text(JToken? token) => token is JValue { Type: JTokenType.String, Value: string text } ? text : null;

    public static int LineOf(JToken? token) => token is IJsonLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    /// <summary>Every string value under the token, with its line: the texts a screen may show.</summary>
    public static IEnumerable<(string Text, int Line)> Strings(JToken token) =>
        (token is JContainer container ? container.DescendantsAndSelf() : [token])
            .Where(t => t.Type == JTokenType.String)
            .Select(t => ((string)t!, LineOf(t)));
}
