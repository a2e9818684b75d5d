/*
 * Breaks the story and the initial save in one place at a time and checks that the content rules
 * name the fault. A ContentFixture holds both documents as JSON objects; a case edits one of them
 * in memory, WriteData puts them on disk, and Check runs the named rule families and returns their
 * problems. The order matters, as an edit made after WriteData would not reach the files. The
 * cases on missing and unreadable files work the other way round and damage a file after
 * WriteData.
 */
using Newtonsoft.Json.Linq;

namespace Tessera.Content.Tests;

public sealed class DataRulesTests
{
    /// <summary>
    /// The baseline for the cases below: with nothing broken there must be no problem at all, or a
    /// broken case could pass on a fault that the fixture brought itself.
    /// </summary>
    [Fact]
    public void The_fixture_holds_every_data_rule()
    {
        using var fixture = new ContentFixture();
        fixture.WriteData();
        Assert.Empty(fixture.Check("story", "save", "fonts"));
    }

    /// <summary>
    /// Each row holds a label for the failure text, the edit, the expected rule and a part of its
    /// message. Story and page numbers in the messages count from 0 like the JSON, but chapters and
    /// puzzles count from 1: puzzleStory entry 0, puzzle 5 is reported as chapter 1 puzzle 6. C2C
    /// describes a client line, a turn with two answers and a client line; cutting the English turn
    /// to one text makes it C1C.
    /// </summary>
    public static TheoryData<string, Action<JObject>, string, string> BrokenStories => new()
    {
        { "a story missing a required index", s => ((JArray)s["chapterStory"]!["en_US"]!).RemoveAt(3), "story-index", "en_US story index 3 is missing (the story after chapter 2)" },
        { "a hard-game count the game does not use", s => s["gameInfo"]!["numOfStagePerChapter"] = 30, "story-game-info", "numOfStagePerChapter is 30" },
        { "fewer chapters than released", s => s["gameInfo"]!["numOfChapters"] = 1, "story-game-info", "numOfChapters (1) is below curNumOfChapters (2)" },
        { "a language missing", s => ((JObject)s["chapterEpilogue"]!).Remove("ko_KR"), "story-language", "chapterEpilogue has no ko_KR list" },
        { "a turn with three answers", s => Page(s, "ko_KR", 2, 1)["textBox"] = new JArray("가", "나", "다"), "story-page", "offers 3 answers" },
        { "a client line with two texts", s => Page(s, "ko_KR", 2, 0)["textBox"] = new JArray("가", "나"), "story-page", "client line with 2 texts" },
        { "an empty answer", s => Page(s, "ko_KR", 0, 1)["textBox"] = new JArray(""), "story-page", "needs a textBox of non-empty texts" },
        { "an answer right after an answer", s => Page(s, "ko_KR", 3, 2)["type"] = "user", "story-answer-order", "ko_KR story 3 page 2 is an answer right after an answer" },
        { "a chapter story without an answer", s => AllPagesClient(s, 2), "story-answer", "story 2 offers the player no answer" },
        { "languages with different answer counts", s => Page(s, "en_US", 1, 1)["textBox"] = new JArray("Yes."), "story-languages-match", "story 1 has pages C2C in ko_KR but C1C in en_US" },
        { "a story with no pages", s => ((JArray)s["chapterStory"]!["ko_KR"]!)[1]["dialogue"] = new JArray(), "story-empty", "ko_KR story 1 has no pages" },
        { "a story without a title", s => ((JObject)((JArray)s["chapterStory"]!["en_US"]!)[0]).Remove("title"), "story-title", "en_US story 0 has no title" },
        { "a chapter with 32 puzzle texts", s => ((JArray)s["puzzleStory"]!["ko_KR"]![1]!).RemoveAt(0), "story-puzzle", "ko_KR chapter 2 must have 33 puzzle texts, has 32" },
        { "a puzzle without a title", s => s["puzzleStory"]!["en_US"]![0]![5]!["title"] = "", "story-puzzle", "en_US chapter 1 puzzle 6 needs a non-empty title and content" },
        { "a missing epilogue", s => ((JArray)s["chapterEpilogue"]!["en_US"]!).RemoveAt(1), "story-epilogue", "en_US epilogue of chapter 2 is missing" },
        { "a text the fonts cannot draw", s => Page(s, "ko_KR", 0, 0)["textBox"] = new JArray("안녕 \U0001F600"), "font-glyph", "U+1F600" },
        { "a title whose type the game cannot read", s => ((JArray)s["chapterStory"]!["ko_KR"]!)[0]["dialogue"] = "none", "story-parse", "the game cannot read it" },
    };

    [Theory]
    [MemberData(nameof(BrokenStories))]
    public void A_broken_story_fails_with_its_own_message(string fault, Action<JObject> breakIt, string rule, string message)
    {
        using var fixture = new ContentFixture();
        breakIt(fixture.Story);
        fixture.WriteData();
        var problems = fixture.Check("story", "fonts");
        // One edit can upset several rules, so the expected problem is looked for among all of
        // them. Rule and text must match on the same problem.
        Assert.True(problems.Any(p => p.Rule == rule && p.Message.Contains(message)),
            $"{fault}: expected [{rule}] '{message}', got:\n{string.Join("\n", problems)}");
        // Side effects of the edit are held to this too, not just the expected problem. The list
        // cannot be empty here, since the assertion above has found a match.
        Assert.All(problems, p => Assert.True(p.Line > 0, $"{p} should point at a line"));
    }

    /// <summary>
    /// The counts in the messages follow from the edits: RemoveAt(3) leaves 3 of 4 chapters,
    /// RemoveAt(4) leaves 4 of 5 lock states and RemoveAt(2) leaves 2 of 3 answer lists. In
    /// gameGroupStageStatus 0 is locked and 1 is open, so the two save-unlock rows each write the
    /// value that is wrong for their chapter.
    /// </summary>
    public static TheoryData<string, Action<JObject>, string, string> BrokenSaves => new()
    {
        { "a tutorial already begun", s => s["tutorialStatus"] = 2, "save-tutorial", "tutorialStatus is 2" },
        { "a game already entered", s => s["lastPlayInfo"]!["chapter"] = 1, "save-last-play", "lastPlayInfo.chapter is 1" },
        { "a missing field", s => s.Remove("storyDialogFlow"), "save-field", "storyDialogFlow is missing" },
        { "a field of the wrong type", s => s["tutorialStatus"] = "none", "save-field", "tutorialStatus must be a whole number, is a text" },
        { "a field the game cannot read", s => s["chapterProgress"] = new JArray("x"), "save-parse", "the game cannot read it" },
        { "too few chapters of progress", s => ((JArray)s["chapterProgress"]!).RemoveAt(3), "save-progress", "chapterProgress has 3 chapters; the game asks about 4" },
        { "four lock states", s => ((JArray)s["chapterProgress"]![1]!["gameGroupStageStatus"]!).RemoveAt(4), "save-progress", "chapterProgress[1].gameGroupStageStatus must hold 5 lock states" },
        { "chapter 1 locked", s => s["chapterProgress"]![0]!["gameGroupStageStatus"]![0] = 0, "save-unlock", "the first group of chapter 1 must be open" },
        { "chapter 2 already open", s => s["chapterProgress"]![1]!["gameGroupStageStatus"]![0] = 1, "save-unlock", "the first group of chapter 2 must start locked" },
        { "a game already entered in a chapter", s => s["chapterProgress"]![0]!["gameProgress"] = JObject.Parse("""{"0":{"hint":3}}"""), "save-progress", "chapterProgress[0].gameProgress must be empty" },
        { "an answer list too few", s => ((JArray)s["storyDialogFlow"]!).RemoveAt(2), "save-dialog-flow", "storyDialogFlow has 2 answer lists; stories 1 to 3 need 3" },
        { "answers already given", s => s["storyDialogFlow"]![0] = new JArray(1), "save-dialog-flow", "storyDialogFlow[0] must be an empty list" },
        { "a play place for one chapter only", s => s["chapterPlayInfo"] = new JArray(s["chapterPlayInfo"]![0]!), "save-chapter-play", "every playable chapter (2) needs one" },
        { "a setting that is not a switch", s => s["settings"]!["bgmPlay"] = 1, "save-settings", "settings.bgmPlay must be true or false" },
    };

    /// <summary>
    /// Takes the same path as the broken stories, but runs the save family alone and asks nothing
    /// of the line numbers.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenSaves))]
    public void A_broken_save_fails_with_its_own_message(string fault, Action<JObject> breakIt, string rule, string message)
    {
        using var fixture = new ContentFixture();
        breakIt(fixture.Save);
        fixture.WriteData();
        var problems = fixture.Check("save");
        Assert.True(problems.Any(p => p.Rule == rule && p.Message.Contains(message)),
            $"{fault}: expected [{rule}] '{message}', got:\n{string.Join("\n", problems)}");
    }

    [Theory]
    [InlineData("story.json", "story", "story-missing")]
    [InlineData("game.json", "save", "save-missing")]
    public void A_missing_data_file_is_named(string file, string family, string rule)
    {
        using var fixture = new ContentFixture();
        fixture.WriteData();
        // Deleted after WriteData, which would otherwise create the file again. Single then also
        // demands that the rules add no further problems about contents they could not read.
        fixture.Delete(file);
        var problem = Assert.Single(fixture.Check(family));
        Assert.Equal((file, rule), (problem.File, problem.Rule));
    }

    [Fact]
    public void Text_that_is_not_json_points_at_the_broken_line()
    {
        using var fixture = new ContentFixture();
        fixture.WriteData();
        // Replaces the valid story. The doubled comma stands on the third line of this text, hence
        // the 3 in the assertion.
        fixture.WriteText("story.json", "{\n  \"gameInfo\": {\n    \"numOfChapters\": 4,,\n  }\n}");
        var problem = Assert.Single(fixture.Check("story"));
        Assert.Equal(("story-json", 3), (problem.Rule, problem.Line));
    }

    /// <summary>
    /// Returns the node inside the story, not a copy, so setting a field on the result changes what
    /// WriteData will write. Both indexes count from 0. The null-forgiving marks check nothing at
    /// run time; a wrong path ends in an exception inside the test.
    /// </summary>
    private static JToken Page(JObject story, string language, int storyIndex, int page) =>
        story["chapterStory"]![language]![storyIndex]!["dialogue"]![page]!;

    /// <summary>
    /// Turns page 1 of the story into a client line and leaves the other pages alone, so the
    /// no-answer case relies on page 1 being the story's one answer turn. Both languages are
    /// changed, or the other one would still offer an answer.
    /// </summary>
    private static void AllPagesClient(JObject story, int storyIndex)
    {
        foreach (var language in new[] { "ko_KR", "en_US" })
            Page(story, language, storyIndex, 1)["type"] = "client";
        // A client line with two texts breaks story-page, so the former answers give way to a
        // single text.
        foreach (var language in new[] { "ko_KR", "en_US" })
            Page(story, language, storyIndex, 1)["textBox"] = new JArray("좋아요.");
    }
}
