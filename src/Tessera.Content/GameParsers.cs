using Newtonsoft.Json;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.StoryDataType;

namespace Tessera.Content;

/// <summary>Reads the data files with the game's own parsers, which are what the start sequence uses.</summary>
public static class GameParsers
{
    public static IEnumerable<ContentProblem> CheckStory(string assetsFolder, string file) =>
        Parse(assetsFolder, file, "story-parse", text => StoryData.FromJson(text));

    /// <summary>The initial save must also survive the first write: parse, write, parse again.</summary>
    public static IEnumerable<ContentProblem> CheckSave(string assetsFolder, string file) =>
        Parse(assetsFolder, file, "save-parse", text => GameData.FromJson(Serialize.ToJson(GameData.FromJson(text))));

    private static IEnumerable<ContentProblem> Parse(string assetsFolder, string file, string rule, Action<string> parse)
    {
        // The file's own rules already say when it is missing or cannot be read.
        var text = ContentFile.ReadText(assetsFolder, file, ContentFile.MaxDataBytes, rule, "file", []);
        if (text == null) yield break;
        ContentProblem? problem = null;
        try
        {
            parse(text);
        }
        catch (JsonException e)
        {
            var line = e switch
            {
                JsonReaderException r => r.LineNumber,
                JsonSerializationException s => s.LineNumber,
                _ => 0,
            };
            problem = new ContentProblem(file, line, rule, $"the game cannot read it: {e.Message}");
        }
        if (problem != null) yield return problem;
    }
}
