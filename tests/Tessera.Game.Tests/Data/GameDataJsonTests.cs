/*
 * Pins the JSON text of a save record, as written by Serialize.ToJson and read by
 * GameData.FromJson. Most tests compare text with text: a record is read, written again and must
 * give the same characters, which covers field names, order, nulls and number formats at once.
 * Others cover what the reader must tolerate, such as unknown keys and a byte order mark, and what
 * it must reject.
 */
using System.Text;
using Newtonsoft.Json;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;

namespace Tessera.Game.Tests.Data;

public class GameDataJsonTests
{
    /// <summary>
    /// What a new GameData must give: absent parts are written as null and not left out.
    /// </summary>
    private const string EmptyRecordJson =
        "{\"isRated\":null,\"isLoadCloudData\":false,\"tutorialStatus\":0,\"isShowLastEpilogue\":false," +
        "\"isShowChapterScrollGuide\":false,\"settings\":null,\"lastPlayInfo\":null,\"chapterPlayInfo\":null," +
        "\"storyDialogFlow\":null,\"chapterProgress\":null}";

    /// <summary>
    /// Laid out exactly as the writer would produce it, since tests compare it character by
    /// character. It includes the awkward cases: a game keyed -1, a piece named "$ref", an empty
    /// inner list, and a stage map that is empty in one game and null in another.
    /// </summary>
    private const string FullRecordJson =
        "{\"isRated\":\"2024-05-01T10:00:00Z\",\"isLoadCloudData\":true,\"tutorialStatus\":6,\"isShowLastEpilogue\":false," +
        "\"isShowChapterScrollGuide\":true," +
        "\"settings\":{\"effectSound\":true,\"homeTitle\":false,\"puzzleNumber\":true,\"bgm\":null,\"bgmPlay\":true,\"vibration\":false}," +
        "\"lastPlayInfo\":{\"chapter\":2,\"gameIdx\":32,\"groupIdx\":3,\"stageIdx\":1}," +
        "\"chapterPlayInfo\":[{\"chapter\":1,\"gameIdx\":-1,\"groupIdx\":0,\"stageIdx\":0},{\"chapter\":2,\"gameIdx\":32,\"groupIdx\":3,\"stageIdx\":1}]," +
        "\"storyDialogFlow\":[[0,1,1],[]]," +
        "\"chapterProgress\":[{\"gameProgress\":{\"-1\":{\"completedPiece\":{\"piece0\":\"#ff0000\",\"$ref\":\"#000000\"},\"hint\":3," +
        "\"isCompleted\":true,\"isClear\":true,\"lastGroupIdx\":2,\"lastStageIdx\":0,\"isShowCompletedMenu\":false," +
        "\"completedGroupIndexes\":[0,1,2],\"completedStageIndexes\":{}},\"0\":{\"completedPiece\":{},\"hint\":0,\"isCompleted\":false," +
        "\"isClear\":true,\"lastGroupIdx\":0,\"lastStageIdx\":0,\"isShowCompletedMenu\":true,\"completedGroupIndexes\":[]," +
        "\"completedStageIndexes\":null},\"32\":{\"completedPiece\":{\"piece12\":\"#0a0b0c\"},\"hint\":1,\"isCompleted\":false," +
        "\"isClear\":false,\"lastGroupIdx\":3,\"lastStageIdx\":1,\"isShowCompletedMenu\":false,\"completedGroupIndexes\":[0,1,2]," +
        "\"completedStageIndexes\":{\"0\":[0,1],\"3\":[0]}}},\"gameGroupStageStatus\":[1,1,0,0,0]}]}";

    [Fact]
    public void Every_field_is_written_compact_in_table_order_even_when_absent()
    {
        Assert.Equal(EmptyRecordJson, Serialize.ToJson(new GameData()));
    }

    /// <summary>
    /// Comparing texts avoids the need for equality on the record types, and a field lost in
    /// reading shows up as a difference.
    /// </summary>
    [Fact]
    public void Text_written_by_ToJson_reads_back_to_the_same_text()
    {
        var record = GameData.FromJson(FullRecordJson);
        Assert.Equal(FullRecordJson, Serialize.ToJson(record));
    }

    [Fact]
    public void Random_records_read_back_to_the_same_text()
    {
        // The fixed seed makes a failing sample come back on the next run.
        var random = new Random(9);
        for (var sample = 0; sample < 50; sample++)
        {
            // The first text comes from the writer itself, so this shows that reading loses
            // nothing the writer puts out; the exact format is held by the fixed texts.
            var json = Serialize.ToJson(RandomRecord(random));
            Assert.Equal(json, Serialize.ToJson(GameData.FromJson(json)));
        }
    }

    /// <summary>
    /// Builds a record with any optional part possibly missing. The order of the calls to random
    /// decides the contents, so adding a field changes every later sample.
    /// </summary>
    private static GameData RandomRecord(Random random)
    {
        // Gives null about one time in four, so absent and present values both turn up at every
        // level.
        T? Maybe<T>(Func<T> make) where T : class => random.Next(4) == 0 ? null : make();
        // Zero to four numbers from -2 to 39, so empty lists and negative values are included.
        List<int> Ints() => Enumerable.Range(0, random.Next(5)).Select(_ => random.Next(-2, 40)).ToList();
        LastPlayInfo Place() => new() { Chapter = random.Next(-1, 5), GameIdx = random.Next(-1, 33), GroupIdx = random.Next(8), StageIdx = random.Next(2) };
        // Map keys are computed from the index to stay distinct, as ToDictionary throws on a
        // duplicate. Stage keys g * 2 - 1 run -1, 1, 3, which also tries a negative key.
        GameProgress Game() => new()
        {
            CompletedPiece = Maybe(() => Enumerable.Range(0, random.Next(6)).ToDictionary(i => $"piece{i * 7}", _ => $"#{random.Next(0x1000000):x6}")),
            Hint = random.Next(-1, 10),
            IsCompleted = random.Next(2) == 0,
            IsClear = random.Next(2) == 0,
            LastGroupIdx = random.Next(8),
            LastStageIdx = random.Next(2),
            IsShowCompletedMenu = random.Next(2) == 0,
            CompletedGroupIndexes = Maybe(Ints),
            CompletedStageIndexes = Maybe(() => Enumerable.Range(0, random.Next(4)).ToDictionary(g => g * 2 - 1, _ => Ints())),
        };
        // The texts include an ISO date with an offset and a "$type" key, two things a JSON
        // library may treat specially. Game keys i * 11 start at -11, then 0, 11 and 22.
        return new GameData
        {
            IsRated = Maybe(() => random.Next(2) == 0 ? "2030-01-02T03:04:05+09:00" : "별점 ★"),
            IsLoadCloudData = random.Next(2) == 0,
            TutorialStatus = (TutorialStatus)random.Next(7),
            IsShowLastEpilogue = random.Next(2) == 0,
            Settings = Maybe(() => new Settings
            {
                EffectSound = random.Next(2) == 0,
                Bgm = Maybe(() => new Dictionary<string, bool> { ["$type"] = true, ["theme"] = false }),
                BgmPlay = random.Next(2) == 0,
            }),
            LastPlayInfo = Maybe(Place),
            ChapterPlayInfo = Maybe(() => Enumerable.Range(0, random.Next(4)).Select(_ => Place()).ToList()),
            StoryDialogFlow = Maybe(() => Enumerable.Range(0, random.Next(4)).Select(_ => Ints()).ToList()),
            ChapterProgress = Maybe(() => Enumerable.Range(0, random.Next(4)).Select(_ => new ChapterProgress
            {
                GameProgress = Maybe(() => Enumerable.Range(-1, random.Next(5)).ToDictionary(i => i * 11, _ => Game())),
                GameGroupStageStatus = Maybe(() => Enumerable.Range(0, 5).Select(_ => (GameStageStatus)random.Next(2)).ToList()),
            }).ToList()),
        };
    }

    /// <summary>
    /// JSON object keys can only be text, so the integer keys must be converted both ways. Enums
    /// are stored as numbers: 6 reads back as AllGuideStepClear and 1 as Unlock.
    /// </summary>
    [Fact]
    public void Integer_map_keys_are_decimal_texts_and_read_back_as_integers()
    {
        var record = GameData.FromJson(FullRecordJson);
        var games = record.ChapterProgress![0].GameProgress!;
        // Sorted first, so the check does not depend on the order in which the dictionary lists
        // its keys.
        Assert.Equal([-1, 0, 32], games.Keys.Order());
        Assert.Equal([0, 1], games[32].CompletedStageIndexes![0]);
        Assert.Equal(TutorialStatus.AllGuideStepClear, record.TutorialStatus);
        Assert.Equal(GameStageStatus.Unlock, record.ChapterProgress[0].GameGroupStageStatus![1]);
    }

    /// <summary>
    /// Newtonsoft.Json by default treats "$ref" as an object reference and recognises ISO dates.
    /// Here the first must remain a piece name and the second must keep its exact characters.
    /// </summary>
    [Fact]
    public void Dollar_keys_are_ordinary_and_date_like_texts_stay_texts()
    {
        var record = GameData.FromJson(FullRecordJson);
        Assert.Equal("#000000", record.ChapterProgress![0].GameProgress![-1].CompletedPiece!["$ref"]);
        Assert.Equal("2024-05-01T10:00:00Z", record.IsRated);
    }

    [Fact]
    public void Keys_of_older_builds_are_ignored_and_dropped_at_the_next_write()
    {
        // The "$type" names a class that does not exist here, so reading succeeds only if that key
        // is not acted on. Unknown keys appear both at the top level and inside the settings.
        var old = "{\"$id\":\"1\",\"$type\":\"Somewhere.Else, Old\",\"isRated\":\"yes\",\"coins\":120," +
                  "\"settings\":{\"theme\":\"dark\",\"bgmPlay\":true},\"tutorialStatus\":3}";
        var record = GameData.FromJson(old);
        Assert.Equal("yes", record.IsRated);
        Assert.True(record.Settings!.BgmPlay);
        Assert.Null(record.Settings.Bgm);
        var written = Serialize.ToJson(record);
        Assert.DoesNotContain("coins", written);
        Assert.DoesNotContain("theme", written);
        // A field the old text lacked is read as null and then written out explicitly, so the next
        // save has the full set of fields.
        Assert.Contains("\"bgm\":null", written);
    }

    [Fact]
    public void Korean_text_is_written_as_it_is_with_the_usual_escapes()
    {
        var record = new GameData { IsRated = "평가 \"좋음\"\\\n" };
        Assert.StartsWith("{\"isRated\":\"평가 \\\"좋음\\\"\\\\\\n\",", Serialize.ToJson(record));
    }

    /// <summary>
    /// Covers broken syntax, an unknown enum name, an object where a list belongs and a map key
    /// that is not an integer. The last case is valid JSON but holds no record, and it must throw
    /// instead of handing back null.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("{\"tutorialStatus\":\"many\"}")]
    [InlineData("{\"chapterProgress\":{\"a\":1}}")]
    [InlineData("{\"chapterProgress\":[{\"gameProgress\":{\"x\":{}}}]}")]
    [InlineData("null")]
    public void Text_that_is_not_a_save_record_fails_to_parse(string json)
    {
        // ThrowsAny also accepts subclasses of JsonException, so reader and serializer errors both
        // count.
        Assert.ThrowsAny<JsonException>(() => GameData.FromJson(json));
    }

    [Fact]
    public void Enciphered_save_bytes_parse_with_or_without_a_byte_order_mark()
    {
        var cipher = EncryptUtils.Encrypt(FullRecordJson);
        var plain = Encoding.UTF8.GetBytes(cipher);
        // EF BB BF is the UTF-8 byte order mark. It is not part of the Base64 text, so
        // FromEncryptJson has to drop it before deciphering.
        byte[] withMark = [0xEF, 0xBB, 0xBF, .. plain];
        Assert.Equal(FullRecordJson, Serialize.ToJson(GameData.FromEncryptJson(plain)));
        Assert.Equal(FullRecordJson, Serialize.ToJson(GameData.FromEncryptJson(withMark)));
    }
}
