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
        var path = Path.Combine(assetsFolder, file);
        if (!File.Exists(path))
        {
            problems.Add(new ContentProblem(file, 0, $"{family}-missing", "the file does not exist"));
            return null;
        }
        try
        {
            using var reader = new JsonTextReader(new StringReader(File.ReadAllText(path))) { DateParseHandling = DateParseHandling.None };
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

    public static int LineOf(JToken? token) => token is IJsonLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    /// <summary>Every string value under the token, with its line: the texts a screen may show.</summary>
    public static IEnumerable<(string Text, int Line)> Strings(JToken token) =>
        (token is JContainer container ? container.DescendantsAndSelf() : [token])
            .Where(t => t.Type == JTokenType.String)
            .Select(t => ((string)t!, LineOf(t)));
}
