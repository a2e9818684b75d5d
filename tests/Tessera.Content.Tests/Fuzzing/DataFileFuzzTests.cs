using Newtonsoft.Json;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.StoryDataType;
using Tessera.TestKit.Fuzzing;

namespace Tessera.Content.Tests.Fuzzing;

/// <summary>
/// Hostile variants of the shipped story and initial save through the game's parsers (a record or their own error)
/// and through the content rules of both files (a list of problems, never an exception), within bounds.
/// </summary>
[Collection(FuzzCollection.Name)]
public sealed class DataFileFuzzTests : IDisposable
{
    private const int Seed = 17_2029;
    private const int Cases = 600;

    // The shipped story is forty kilobytes: a variant is read and checked in milliseconds.
    private static readonly RunBounds PerCase = new(10, 256L << 20);

    private readonly string folder = Directory.CreateTempSubdirectory("tessera-fuzz-content-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [BuiltAssetsFact]
    public void Every_variant_of_the_story_is_read_or_refused_and_its_rules_end_in_problems() =>
        Fuzz("story json", StoryFacts.StoryFile, StoryFacts.SaveFile, text => StoryData.FromJson(text));

    [BuiltAssetsFact]
    public void Every_variant_of_the_initial_save_is_read_or_refused_and_its_rules_end_in_problems() =>
        Fuzz("save data json", StoryFacts.SaveFile, StoryFacts.StoryFile, text => GameData.FromJson(text));

    /// <summary>Variants of <paramref name="file"/> beside the shipped <paramref name="other"/>, through the rules and then the game's parser.</summary>
    private void Fuzz(string reader, string file, string other, Action<string> parse)
    {
        File.Copy(Path.Combine(RepositoryAssets.Built!, other), Path.Combine(folder, other));
        var source = File.ReadAllText(Path.Combine(RepositoryAssets.Built!, file));
        FuzzRun.Texts(reader, Seed, Cases, [(file, source)], Mutator.JsonTokens, PerCase, text =>
        {
            File.WriteAllText(Path.Combine(folder, file), text);
            CheckRules();
            parse(text);
        }, e => e is JsonException);
    }

    /// <summary>The rules are called directly, past the validator's guard that would turn an exception into a problem.</summary>
    private void CheckRules()
    {
        new StoryRules().Check(folder).ToList();
        new SaveRules().Check(folder).ToList();
        StoryFacts.Read(folder);
    }
}
