using Newtonsoft.Json;
using Tessera.Game.Data.Saving;

namespace Tessera.Game.Data.GameDataType;

/// <summary>All of the player's progress and settings: the whole save file.</summary>
public sealed class GameData
{
    [JsonProperty("isRated", Order = 0)] public string? IsRated { get; set; }
    [JsonProperty("isLoadCloudData", Order = 1)] public bool IsLoadCloudData { get; set; }
    [JsonProperty("tutorialStatus", Order = 2)] public TutorialStatus TutorialStatus { get; set; }
    [JsonProperty("isShowLastEpilogue", Order = 3)] public bool IsShowLastEpilogue { get; set; }
    [JsonProperty("isShowChapterScrollGuide", Order = 4)] public bool IsShowChapterScrollGuide { get; set; }
    [JsonProperty("settings", Order = 5)] public Settings? Settings { get; set; }
    [JsonProperty("lastPlayInfo", Order = 6)] public LastPlayInfo? LastPlayInfo { get; set; }

    /// <summary>Element chapter - 1: the game most recently entered in that chapter.</summary>
    [JsonProperty("chapterPlayInfo", Order = 7)] public List<LastPlayInfo>? ChapterPlayInfo { get; set; }

    /// <summary>Answers picked per finished story: element 0 the opening and prologue stories, element c the story after chapter c.</summary>
    [JsonProperty("storyDialogFlow", Order = 8)] public List<List<int>>? StoryDialogFlow { get; set; }

    /// <summary>Element chapter - 1: that chapter's progress.</summary>
    [JsonProperty("chapterProgress", Order = 9)] public List<ChapterProgress>? ChapterProgress { get; set; }

    /// <exception cref="JsonException">the text is not JSON of this form</exception>
    public static GameData FromJson(string json) =>
        JsonConvert.DeserializeObject<GameData>(json, Converter.Settings)
        ?? throw new JsonSerializationException("the save data is empty (null)");

    /// <summary>The save file's bytes: UTF-8 Base64 of the enciphered JSON. A leading byte-order mark is tolerated.</summary>
    /// <exception cref="DataDecodeException">the bytes are not this build's cipher text</exception>
    /// <exception cref="JsonException">the deciphered text is not JSON of this form</exception>
    public static GameData FromEncryptJson(byte[] bytes) => SaveStore.Decode(bytes);
}
