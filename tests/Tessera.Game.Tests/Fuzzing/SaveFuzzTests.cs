using System.Text;
using Newtonsoft.Json;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;
using Tessera.Game.Tests.Data;
using Tessera.TestKit.Fuzzing;

namespace Tessera.Game.Tests.Fuzzing;

/// <summary>
/// Hostile variants of save files through the save reader, both of the JSON inside (enciphered again, so they reach
/// the parser and its checks) and of the enciphered bytes on disk: a save game or the reader's own error, within bounds.
/// </summary>
public sealed class SaveFuzzTests
{
    private const int Seed = 17_2028;
    private const int Cases = 1200;

    // A save of a few chapters, repeated a few hundred times at most: milliseconds each.
    private static readonly RunBounds PerCase = new(10, 256L << 20);

    private static bool IsCleanError(Exception e) => e is DataDecodeException or JsonException;

    /// <summary>What a save read at start goes through: the reader, the upgrade from the initial data, and the next write.</summary>
    private static void Load(byte[] bytes, GameData initial)
    {
        var data = SaveStore.Decode(bytes);
        SaveDataUpgrade.AddMissingEntries(data, initial);
        GameData.FromJson(Serialize.ToJson(data));
    }

    private static List<(string Name, string Json)> Sources()
    {
        var played = HubFixture.InitialData(3);
        played.TutorialStatus = TutorialStatus.AllGuideStepClear;
        played.ChapterProgress![0].GameProgress![0] = HubFixture.Completed();
        played.ChapterProgress[0].GameProgress![32] = new GameProgress
        {
            CompletedPiece = new() { ["piece-1"] = "#102030", ["piece-2"] = "#405060" },
            Hint = 2,
            LastGroupIdx = 3,
            LastStageIdx = 1,
            CompletedGroupIndexes = [0, 1, 2],
            CompletedStageIndexes = new() { [3] = [0] },
        };
        played.StoryDialogFlow![0] = [0, 1, 1];
        var sources = new List<(string, string)> { ("a played save", Serialize.ToJson(played)) };
        if (RepositoryAssets.Built is { } assets) sources.Add(("the shipped game.json", File.ReadAllText(Path.Combine(assets, "game.json"))));
        return sources;
    }

    [Fact]
    public void Every_variant_of_the_json_inside_a_save_loads_or_is_refused_cleanly()
    {
        var initial = HubFixture.InitialData(3);
        FuzzRun.Texts("save json", Seed, Cases, Sources(), Mutator.JsonTokens, PerCase,
            json => Load(Encoding.UTF8.GetBytes(EncryptUtils.Encrypt(json)), initial),
            IsCleanError);
    }

    [Fact]
    public void Every_variant_of_the_bytes_of_a_save_file_loads_or_is_refused_cleanly()
    {
        var initial = HubFixture.InitialData(3);
        var files = Sources().Select(s => (s.Name, Encoding.UTF8.GetBytes(EncryptUtils.Encrypt(s.Json)))).ToList();
        FuzzRun.Bytes("save file", Seed, Cases / 2, files, PerCase, bytes => Load(bytes, initial), IsCleanError);
    }
}
