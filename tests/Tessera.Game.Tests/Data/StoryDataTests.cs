/*
 * Checks how the JSON text of a story becomes the object tree that StoryData.FromJson returns. One
 * small constant document serves both tests of a successful read: one walks its tables by language
 * and position, the other reads it twice and compares the results as text. A theory feeds in
 * broken documents and expects a JSON exception.
 */
using Newtonsoft.Json;
using Tessera.Game.Data.StoryDataType;

namespace Tessera.Game.Tests.Data;

public class StoryDataTests
{
    /// <summary>
    /// The epilogue and puzzle tables hold en_US only, so a lookup of ko_KR works in chapterStory
    /// but not in those two.
    /// </summary>
    internal const string SmallStory = """
        {
          "$id": "7",
          "gameInfo": { "numOfChapters": 5, "curNumOfChapters": 2, "numOfStagePerChapter": 33, "released": "2024-01-01T00:00:00Z" },
          "chapterStory": {
            "ko_KR": [ { "type": "intro", "title": "시작", "dialogue": [
                { "type": "client", "textBox": [ "안녕하세요." ] },
                { "type": "player", "textBox": [ "네." ] },
                { "type": "player", "textBox": [ "좋아요.", "싫어요." ] } ] } ],
            "en_US": [ { "type": "intro", "title": "Start", "dialogue": [
                { "type": "client", "textBox": [ "Hello." ] },
                { "type": "player", "textBox": [ "Yes." ] },
                { "type": "player", "textBox": [ "Sure.", "No." ] } ] } ]
          },
          "chapterEpilogue": { "en_US": [ { "title": "2024-02-03", "content": "The end." } ] },
          "puzzleStory": { "en_US": [ [ { "title": "Cat", "content": "A cat." }, { "title": "Dog", "content": "A dog." } ] ] }
        }
        """;

    [Fact]
    public void Reads_every_table_by_language_with_64_bit_counts()
    {
        var story = StoryData.FromJson(SmallStory);
        Assert.Equal(33L, story.GameInfo!.NumOfStagePerChapter);
        Assert.Equal(2L, story.GameInfo.CurNumOfChapters);
        var dialogue = story.ChapterStory!["en_US"][0].Dialogue!;
        Assert.True(dialogue[0].IsClientLine);
        Assert.Single(dialogue[1].TextBox!);
        Assert.Equal(["Sure.", "No."], dialogue[2].TextBox);
        Assert.Equal("시작", story.ChapterStory["ko_KR"][0].Title);
        // PolygonStory is filled from the puzzleStory key. After the language come two list
        // levels, so [0][1] is the second entry of the first list, Dog.
        Assert.Equal("Dog", story.PolygonStory!["en_US"][0][1].Title);
        // This title looks like a date but must come through as unchanged text.
        Assert.Equal("2024-02-03", story.ChapterEpilogue!["en_US"][0].Title);
    }

    [Fact]
    public void Two_reads_of_one_file_give_equal_records()
    {
        // Writing both trees back with the same settings compares nested lists and dictionaries by
        // content, not by reference.
        var first = JsonConvert.SerializeObject(StoryData.FromJson(SmallStory), Converter.Settings);
        var second = JsonConvert.SerializeObject(StoryData.FromJson(SmallStory), Converter.Settings);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// In order: an array where an object belongs, an object where a list belongs, and text that
    /// ends too early.
    /// </summary>
    [Theory]
    [InlineData("{\"gameInfo\":[]}")]
    [InlineData("{\"chapterStory\":{\"en_US\":{}}}")]
    [InlineData("[")]
    public void A_malformed_story_file_fails_to_parse(string json)
    {
        Assert.ThrowsAny<JsonException>(() => StoryData.FromJson(json));
    }
}
