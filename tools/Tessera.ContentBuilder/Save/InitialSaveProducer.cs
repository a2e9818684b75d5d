using System.Text.Json;

namespace Tessera.ContentBuilder.Save;

/// <summary>
/// Writes game.json, the save a new player starts from: the tutorial not begun, no game entered,
/// chapter 1's first group open and everything else locked, every setting on.
/// </summary>
public sealed class InitialSaveProducer : IContentProducer
{
    public const string FileName = "game.json";

    private const int Lock = 0;
    private const int Unlock = 1;

    public string Key => "save";

    public void Build(ContentOutput output, int seed) => output.WriteText(FileName, Json());

    /// <summary>
    /// Progress and play records cover every chapter the chapter selection shows, not only the released
    /// ones: the list icon asks about chapters 1 to 4 whatever is released.
    /// </summary>
    public static string Json() => JsonText.Write(w =>
    {
        w.WriteStartObject();
        w.WriteString("isRated", "");
        w.WriteBoolean("isLoadCloudData", false);
        w.WriteNumber("tutorialStatus", 0);
        w.WriteBoolean("isShowLastEpilogue", false);
        w.WriteBoolean("isShowChapterScrollGuide", false);

        w.WriteStartObject("settings");
        w.WriteBoolean("effectSound", true);
        w.WriteBoolean("homeTitle", true);
        w.WriteBoolean("puzzleNumber", true);
        w.WriteStartObject("bgm");
        w.WriteEndObject();
        w.WriteBoolean("bgmPlay", true);
        w.WriteBoolean("vibration", true);
        w.WriteEndObject();

        w.WritePropertyName("lastPlayInfo");
        WritePlace(w, -1);
        w.WriteStartArray("chapterPlayInfo");
        for (var chapter = 1; chapter <= Chapters; chapter++) WritePlace(w, chapter);
        w.WriteEndArray();

        w.WriteStartArray("storyDialogFlow");
        for (var story = 0; story <= ReleasePlan.ReleasedChapters; story++)
        {
            w.WriteStartArray();
            w.WriteEndArray();
        }
        w.WriteEndArray();

        w.WriteStartArray("chapterProgress");
        for (var chapter = 1; chapter <= Chapters; chapter++)
        {
            w.WriteStartObject();
            w.WriteStartObject("gameProgress");
            w.WriteEndObject();
            w.WriteStartArray("gameGroupStageStatus");
            for (var panel = 0; panel < ReleasePlan.PanelsPerChapter; panel++)
                w.WriteNumberValue(chapter == 1 && panel == 0 ? Unlock : Lock);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    });

    private static int Chapters => Math.Max(ReleasePlan.AllChapters, ReleasePlan.ReleasedChapters + 1);

    private static void WritePlace(Utf8JsonWriter w, int chapter)
    {
        w.WriteStartObject();
        w.WriteNumber("chapter", chapter);
        w.WriteNumber("gameIdx", 0);
        w.WriteNumber("groupIdx", 0);
        w.WriteNumber("stageIdx", 0);
        w.WriteEndObject();
    }
}
