/*
 * Plays three tiny stories, written as JSON in place of the shipped story file, to pin down page
 * shapes at the player's limits. Each test opens a story by its index, drives it through the
 * fixture and inspects the events the player told. The payload of an answer event matters most
 * here: it is normally the story index, but -1 when the answer closes the continuation, story 1.
 */
using System.Text.Json;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Story;

namespace Tessera.Game.Tests.Story;

/// <summary>The story player on a small story file of its own: an empty story, a one-answer turn, a continuation that ends on answers.</summary>
public sealed class StoryEdgeCaseTests : IDisposable
{
    private readonly StoryFixture story = new(story: SmallStories());

    public void Dispose() => story.Dispose();

    /// <summary>Story 0 has no pages; story 1 is a line, a turn with one answer, and a last turn with two.</summary>
    private static string SmallStories()
    {
        object Line(string text) => new { type = "client", textBox = new[] { text } };
        object Turn(params string[] answers) => new { type = "user", textBox = answers };
        // The position in this array is the story index used by the tests: 0 and 1 are tutorial
        // stories, 2 is the story after chapter 1.
        var stories = new object[]
        {
            new { type = "tutorial", title = "Empty", dialogue = Array.Empty<object>() },
            new { type = "tutorial", title = "Short", dialogue = new[] { Line("first line"), Turn("only answer"), Line("second line"), Turn("yes", "no") } },
            new { type = "chapter", title = "After one", dialogue = new[] { Line("done"), Turn("one", "two") } },
        };
        // Both language keys hold the same stories, so the fixture's default en_US finds its text
        // here.
        return JsonSerializer.Serialize(new
        {
            gameInfo = new { numOfChapters = 2, curNumOfChapters = 1, numOfStagePerChapter = 33 },
            chapterStory = new Dictionary<string, object[]> { ["ko_KR"] = stories, ["en_US"] = stories },
        });
    }

    [Fact]
    public void A_story_without_pages_ends_at_the_first_tap()
    {
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.Story, 0));
        story.Wait(0.6f);

        // With no pages to turn to, one tap on the cover ends the story, and the page index stays
        // at -1, its value on a cover.
        story.TapOverlay();

        Assert.Equal(1, story.LastPagesTold);
        Assert.Equal(-1, story.Player.curDialogueIdx);
    }

    [Fact]
    public void A_turn_with_one_answer_offers_one_button_and_the_last_turn_of_the_continuation_carries_minus_one()
    {
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.Story, 1));
        story.Wait(0.6f);
        // Story 1 has no cover, so its page 0 is readable without a tap.
        Assert.Equal("first line", story.ClientLine);

        story.TurnPage("the one-answer turn");
        Assert.Equal(["only answer"], story.OfferedAnswers());
        Assert.False(story.Player.userDialogue.menuButton2.enabled, "the second button is hidden");
        story.Answer("the only answer", 0);
        // This turn is page 1 of 4, so its event carries the story index, 1.
        Assert.Equal(1, story.Told.Single(e => e.action == TutorialEvent.Action.ClickMenuButton).payload.AsInt());

        story.TurnPage("the last turn");
        Assert.Equal(["yes", "no"], story.OfferedAnswers());
        story.Answer("the last answer", 1);

        // The list records the position of the button picked, one entry per turn: 0 for "only
        // answer", then 1 for "no".
        Assert.Equal([0, 1], GameHelper.userDialogueFlow);
        var picks = story.Told.Where(e => e.action == TutorialEvent.Action.ClickMenuButton).Select(e => e.payload.AsInt());
        // The second pick is on the last page of the continuation, hence -1. The closing event
        // still carries the story index 1.
        Assert.Equal([1, -1], picks);
        Assert.Equal(1, story.LastPagesTold);
        Assert.Equal(1, story.Told.Last().payload.AsInt());
    }

    [Fact]
    public void A_chapter_story_whose_last_page_is_a_turn_keeps_its_story_index_on_the_answers()
    {
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.Story, 2));
        story.PlayThrough("the story after chapter 1", 0);

        // Here the last page is a turn too, but in story 2, so the payload stays 2; the -1 is
        // particular to the continuation.
        var pick = story.Told.Single(e => e.action == TutorialEvent.Action.ClickMenuButton);
        Assert.Equal((2, TutorialEvent.DialogType.ChapterCompleted), (pick.payload.AsInt(), pick.dialogType));
    }
}
