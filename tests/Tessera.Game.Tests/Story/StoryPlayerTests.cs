/*
 * Plays the shipped stories page by page and checks the text shown, the picks recorded in
 * GameHelper.userDialogueFlow and the events told. Story 0 is the opening with a cover, 1 its
 * continuation and 2 the story after chapter 1. TurnPage, Answer and PlayThrough move through
 * pages, while the timing tests use raw taps and short waits to look into the middle of a fade.
 * curDialogueIdx is -1 on a cover and then counts lines and turns alike.
 */
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Story;

namespace Tessera.Game.Tests.Story;

/// <summary>The story player from the shipped stories: pages in order in the player's language, answers recorded, the end told once.</summary>
public sealed class StoryPlayerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the language test swaps in a fixture of its own.
    /// </summary>
    private StoryFixture story = new();

    public void Dispose() => story.Dispose();

    private static StoryPreviewTarget Story(int index) => new(StoryPreviewTarget.Screen.Story, index);

    /// <summary>
    /// The ja_JP row expects the English text, so a language without a story of its own falls back
    /// to en_US.
    /// </summary>
    [Theory]
    [InlineData("en_US", "A Box of Broken Pictures", "Hello, you must be the picture restorer.")]
    [InlineData("ko_KR", "조각난 그림 상자", "안녕하세요, 그림을 복원해 주시는 분 맞죠?")]
    [InlineData("ja_JP", "A Box of Broken Pictures", "Hello, you must be the picture restorer.")]
    public void The_opening_story_opens_on_its_cover_and_plays_in_the_players_language(string language, string title, string firstLine)
    {
        story.Dispose();
        story = new StoryFixture(language);
        story.Open(Story(0));
        story.Wait(0.6f);

        Assert.True(story.Player.node.activeSelf);
        Assert.Equal(-1, story.Player.curDialogueIdx);
        Assert.Equal(title, story.Player.titleText.text);
        Assert.True(story.Player.tutorialPage.IsShowing(), "the cover shows first");
        Assert.Equal(Tutorial.BackdropAlpha, story.Player.bg.color.a, 3);
        // The client's text is empty behind the cover, so no line shows before the first tap.
        Assert.Equal("", story.ClientLine);

        story.TurnPage("tap the cover");
        Assert.StartsWith(firstLine, story.ClientLine);
        Assert.False(story.Player.tutorialPage.IsShowing(), "the cover has gone");
        Assert.Equal(1f, story.Player.clientDialogue.text.color.a, 3);
    }

    [Fact]
    public void Answers_are_offered_on_the_players_page_and_recorded_in_page_order()
    {
        story.Open(Story(0));
        // The pages run line, turn, line, line, turn. After the cover this reaches page 0, then
        // the answers on page 1; the pick leads to page 2, and two more turns reach the second
        // answers on page 4.
        story.TurnPage("cover to page 0");
        story.TurnPage("page 0 to the first answers");

        Assert.Equal(["Nice to meet you. Take your time.", "Shall we get straight down to work?"], story.OfferedAnswers());
        Assert.False(story.Player.clientDialogue.IsShowing(), "the client's card makes way for the answers");

        story.Answer("first answers: the second", 1);
        Assert.StartsWith("This box belongs to my little brother", story.ClientLine);
        story.TurnPage("page 3");
        story.TurnPage("second answers");
        story.Answer("second answers: the first", 0);

        // Picks are stored by turn, not by page, so pages 1 and 4 fill entries 0 and 1.
        Assert.Equal([1, 0], GameHelper.userDialogueFlow);
        Assert.All(story.Told.Where(e => e.action == TutorialEvent.Action.ClickMenuButton),
            e => Assert.Equal((0, TutorialEvent.DialogType.Tutorial), (e.payload.AsInt(), e.dialogType)));
    }

    [Fact]
    public void Taps_while_answers_are_offered_and_while_they_fade_out_turn_nothing()
    {
        story.Open(Story(0));
        story.TurnPage("cover to page 0");
        story.TurnPage("page 0 to the first answers");

        // While answers are offered the overlay must not turn the page, or the turn would be
        // passed without a pick.
        story.TapOverlay();
        story.Wait(0.5f);
        Assert.Equal(1, story.Player.curDialogueIdx);
        Assert.Equal(2, story.OfferedAnswers().Length);

        // The button is tapped directly so that the test controls the time after it. The index
        // moves to 2 at once, but the answers are still fading, and the two overlay taps that
        // follow must be swallowed.
        story.Tap((Tessera.Engine.Nodes.RectTransform)story.Player.userDialogue.menuButton1.transform);
        Assert.Equal(2, story.Player.curDialogueIdx);
        story.TapOverlay();
        story.Wait(0.2f);
        story.TapOverlay();
        Assert.Equal(2, story.Player.curDialogueIdx);
        // With about 0.8 s gone since the pick the fade is over, so the next tap turns to page 3.
        story.Wait(0.6f);
        story.TapOverlay();
        Assert.Equal(3, story.Player.curDialogueIdx);
        Assert.Equal([0], GameHelper.userDialogueFlow);
    }

    [Fact]
    public void A_new_line_fades_the_old_one_out_before_it_fades_in()
    {
        story.Open(Story(0));
        story.TurnPage("cover to page 0");
        story.TurnPage("page 0 to the first answers");
        story.Answer("first answers", 0);
        var old = story.ClientLine;

        // The fade is sampled at 0.25, 0.75 and 1.25 s after this tap: the old line half faded,
        // the new line half visible, then the new line at full alpha. The text is swapped between
        // the first two samples, while nothing can be read.
        story.TapOverlay();
        story.Wait(0.25f);
        Assert.Equal(old, story.ClientLine);
        Assert.InRange(story.Player.clientDialogue.text.color.a, 0.3f, 0.7f);
        story.Wait(0.5f);
        Assert.StartsWith("One day three years ago", story.ClientLine);
        Assert.InRange(story.Player.clientDialogue.text.color.a, 0.2f, 0.8f);
        story.Wait(0.5f);
        Assert.Equal(1f, story.Player.clientDialogue.text.color.a, 3);
    }

    [Fact]
    public void The_answer_on_the_last_page_ends_the_story_once_however_often_the_player_taps()
    {
        story.Open(Story(0));
        // The opening has four turns and its last page is one of them, so the fourth pick ends the
        // story without a further tap.
        story.PlayThrough("the opening story", 0, 1, 1, 0);

        Assert.Equal(1, story.LastPagesTold);
        var end = story.Told.Last();
        Assert.Equal((TutorialEvent.Action.ClickLastPage, 0, TutorialEvent.DialogType.Tutorial), (end.action, end.payload.AsInt(), end.dialogType));
        Assert.Equal("", story.Player.clientDialogue.text.text);
        Assert.Equal([0, 1, 1, 0], GameHelper.userDialogueFlow);

        // Twelve taps over 1.2 s cover the time after the end, when a second ClickLastPage would
        // run the ending again.
        for (var i = 0; i < 12; i++)
        {
            story.TapOverlay();
            story.Wait(0.1f);
        }
        Assert.Equal(1, story.LastPagesTold);
    }

    [Fact]
    public void The_continuation_opens_on_its_first_page_without_cover_or_title()
    {
        story.Open(Story(1));
        story.Wait(0.6f);

        // The continuation starts on page 0, not on -1, so its first line shows without a tap.
        Assert.Equal(0, story.Player.curDialogueIdx);
        Assert.False(story.Player.tutorialPage.IsShowing());
        Assert.False(story.Player.titleText.transform.parent!.node.activeSelf, "no title panel");
        Assert.StartsWith("Oh... a paper boat.", story.ClientLine);
    }

    [Fact]
    public void A_chapter_story_ends_on_a_tap_after_its_last_line_and_the_player_closes()
    {
        story.Open(Story(2));
        story.PlayThrough("the story after chapter 1", 1, 0, 1);

        var end = story.Told.Last();
        Assert.Equal((TutorialEvent.Action.ClickLastPage, 2, TutorialEvent.DialogType.ChapterCompleted), (end.action, end.payload.AsInt(), end.dialogType));
        // The last page is a line, so the ending comes from one more tap there, and the index
        // stays on that page instead of running past it.
        Assert.Equal(StoryBook.Pages(2).Count - 1, story.Player.curDialogueIdx);
        story.Wait(0.6f);
        Assert.False(story.Player.node.activeSelf, "the preview closes the player at the story's end");
        // The hint must stop with the player, or its animation would go on under a closed screen.
        Assert.False(story.Player.pulseAnimation.IsAnimated);
    }

    [Fact]
    public void The_tap_hints_come_on_after_a_moment_and_go_with_the_player()
    {
        story.Open(Story(2));
        // The hint is due between 1 s and 1.35 s after opening, so it is checked on both sides of
        // that moment.
        story.Wait(1f);
        Assert.False(story.Player.pulseAnimation.IsAnimated);
        story.Wait(0.35f);
        Assert.True(story.Player.pulseAnimation.IsAnimated);
        story.TurnPage("the first line");
        story.Wait(0.3f);
        Assert.True(story.Player.clientDialogue.pulseAnimation.IsAnimated);

        // No frame passes between Hide and the checks, so Hide itself must stop the pulse and set
        // the hint's scale to 0.
        story.Player.Hide();
        Assert.False(story.Player.pulseAnimation.IsAnimated);
        Assert.Equal(0f, story.Player.pulseAnimation.transform.localScale.X);
    }
}
