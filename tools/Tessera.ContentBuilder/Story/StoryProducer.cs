/*
 * Builds one JSON document from the release counts and the static story lists, and hands it to the
 * content output. Json opens the root object and writes its sections in turn. PerLanguage repeats
 * a section once per language code, and the two item writers pick that language's text from each
 * Bilingual. The writer only moves forward, so every start call needs its matching end call in the
 * right order.
 */
using System.Text.Json;

namespace Tessera.ContentBuilder.Story;

/// <summary>Writes story.json: the chapter counts, the dialogues, the chapter epilogues and every puzzle's title and text, in Korean and English.</summary>
public sealed class StoryProducer : IContentProducer
{
    public const string FileName = "story.json";

    public string Key => "story";

    public void Build(ContentOutput output, int seed) => output.WriteText(FileName, Json());

    /// <summary>
    /// Needs neither output nor seed, so the text can be had without writing a file and does not
    /// vary with the seed.
    /// </summary>
    public static string Json() => JsonText.Write(w =>
    {
        w.WriteStartObject();
        w.WriteStartObject("gameInfo");
        w.WriteNumber("numOfChapters", ReleasePlan.AllChapters);
        w.WriteNumber("curNumOfChapters", ReleasePlan.ReleasedChapters);
        w.WriteNumber("numOfStagePerChapter", ReleasePlan.GamesPerChapter);
        w.WriteEndObject();

        PerLanguage(w, "chapterStory", language =>
        {
            foreach (var dialogue in StoryScript.Dialogues) WriteDialogue(w, dialogue, language);
        });
        PerLanguage(w, "chapterEpilogue", language =>
        {
            foreach (var epilogue in ChapterEpilogues.Epilogues) WriteTitled(w, epilogue, language);
        });
        PerLanguage(w, "puzzleStory", language =>
        {
            foreach (var chapter in PuzzleTexts.Chapters)
            {
                // An unnamed array per chapter inside the language array: a puzzle is found by
                // chapter index, then by its index within the chapter.
                w.WriteStartArray();
                foreach (var puzzle in chapter) WriteTitled(w, puzzle, language);
                w.WriteEndArray();
            }
        });
        w.WriteEndObject();
    });

    /// <summary>
    /// Gives the shape key: { ko_KR: [...], en_US: [...] }. The callback runs once per language
    /// while that array is open, so it must write whole, unnamed values.
    /// </summary>
    private static void PerLanguage(Utf8JsonWriter w, string key, Action<string> writeItems)
    {
        w.WriteStartObject(key);
        foreach (var language in Bilingual.LanguageCodes)
        {
            w.WriteStartArray(language);
            writeItems(language);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    private static void WriteDialogue(Utf8JsonWriter w, StoryDialogue dialogue, string language)
    {
        w.WriteStartObject();
        w.WriteString("type", dialogue.Type);
        w.WriteString("title", dialogue.Title.In(language));
        w.WriteStartArray("dialogue");
        foreach (var page in dialogue.Pages)
        {
            w.WriteStartObject();
            w.WriteString("type", page.Type);
            w.WriteStartArray("textBox");
            // A client line gives one string and a player page one or two, so a single string does
            // not tell who speaks; the page's type does.
            foreach (var text in page.Texts) w.WriteStringValue(text.In(language));
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteTitled(Utf8JsonWriter w, TitledText text, string language)
    {
        w.WriteStartObject();
        w.WriteString("title", text.Title.In(language));
        w.WriteString("content", text.Content.In(language));
        w.WriteEndObject();
    }
}
