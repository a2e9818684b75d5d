/*
 * Checks which chapters the story log opens and that a transcript combines a story's pages with
 * the picks stored in StoryDialogFlow. Tests shape the save through the callback of
 * StoryFixture.Open, go from the list to a transcript by taps, and read the bubbles back as
 * speaker and line. Expected rebuilds the same sequence from the pages and answers for comparison.
 * Entry 0 covers the prologue, which spans stories 0 and 1, and entry 1 covers story 2, told after
 * chapter 1.
 */
using Tessera.Engine.Nodes;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Story;

namespace Tessera.Game.Tests.Story;

/// <summary>The story log: which chapters open, and transcripts built from the stories and the answers stored in the save.</summary>
public sealed class StoryLogTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the title test replaces it with a fixture in another language.
    /// </summary>
    private StoryFixture story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// Looked up through the fixture at each use, so it follows the preview that was opened last.
    /// </summary>
    private ChapterStorySelectList List => story.Preview.chapterStorySelectList;
    private ChapterStory Transcript => story.Preview.chapterStory;

    /// <summary>
    /// One pick for each turn of the prologue: the opening story takes the first four and the
    /// continuation the other three.
    /// </summary>
    private static readonly int[] PrologueAnswers = [1, 0, 1, 1, 0, 0, 1];

    private static void PrologueDone(GameData data)
    {
        data.TutorialStatus = TutorialStatus.AllGuideStepClear;
        // The spread makes a new list, so the save doesn't share the static array that the tests
        // compare against.
        data.StoryDialogFlow![0] = [.. PrologueAnswers];
    }

    private static void ChapterOneCleared(GameData data, List<int> answers)
    {
        // Clearing chapter 1 builds on a finished prologue, so both log entries are open in this
        // save.
        PrologueDone(data);
        var games = data.ChapterProgress![0].GameProgress ??= [];
        for (var g = 0; g < GameHelper.GAMES_PER_CHAPTER; g++) games[g] = new GameProgress { IsCompleted = true, IsClear = true, Hint = 3 };
        data.StoryDialogFlow![1] = answers;
    }

    /// <summary>The bubbles of the transcript in order: who speaks, and the line.</summary>
    private (bool Player, string Line)[] Bubbles() =>
        Transcript.scrollRect.content!.GetComponentsInChildren<StoryDialog>()
            .Select(b => (b.name.StartsWith("Player", StringComparison.Ordinal), b.text.text)).ToArray();

    /// <summary>The bubbles a transcript should show: the pages' lines, the player's as the stored answers pick them.</summary>
    private static (bool Player, string Line)[] Expected(int chapter, IReadOnlyList<int> answers)
    {
        // Counts the player's turns, not the pages, since answers are stored one per turn. With
        // the single answer [1], the first turn yields its second choice and later turns yield no
        // bubble. An answer past the offered choices would throw here, so the test with such a
        // list spells out its lines instead.
        var turn = 0;
        var expected = new List<(bool, string)>();
        foreach (var page in ChapterStory.TranscriptPages(chapter))
        {
            if (page.IsClientLine) expected.Add((false, page.TextBox![0]));
            else if (turn < answers.Count) expected.Add((true, page.TextBox![answers[turn++]]));
            else turn++;
        }
        return [.. expected];
    }

    /// <summary>
    /// Needs the list on screen. The first wait lets it finish opening before the tap, the second
    /// does the same for the transcript; the index is the button's, with 0 for the prologue.
    /// </summary>
    private void OpenTranscriptFromTheList(int chapter)
    {
        story.Wait(0.6f);
        story.Tap((Tessera.Engine.Nodes.RectTransform)List.chapterButtons[chapter].transform);
        story.Wait(0.6f);
    }

    [Fact]
    public void The_prologue_reads_the_opening_then_the_continuation_with_the_answers_stored_after_the_tutorial()
    {
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.StoryLog), PrologueDone);
        OpenTranscriptFromTheList(0);

        Assert.Equal(GameScene.ChapterStory, GameHelper.currentScene);
        Assert.False(List.node.activeSelf);
        Assert.Equal("Prologue", Transcript.titleText.text);
        var bubbles = Bubbles();
        Assert.Equal(Expected(0, PrologueAnswers), bubbles);
        // With seven answers for seven turns nothing is skipped, so there is one bubble for each
        // page of both stories.
        Assert.Equal(StoryBook.Pages(0).Count + StoryBook.Pages(1).Count, bubbles.Length);
        Assert.Equal("Shall we get straight down to work?", bubbles.First(b => b.Player).Line);
        Assert.Equal("Let's rebuild them one at a time.", bubbles.Last(b => b.Player).Line);
    }

    [Fact]
    public void A_chapters_transcript_shows_exactly_the_answers_stored_for_its_story()
    {
        List<int> answers = [1, 1, 0];
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.StoryLog), d => ChapterOneCleared(d, answers));
        OpenTranscriptFromTheList(1);

        Assert.Equal("Chapter 01", Transcript.titleText.text);
        Assert.Equal(Expected(1, answers), Bubbles());
        Assert.Equal(["Which one do you like best?", "Maybe he was promising to come back.", "Then let's go to the forest."],
            Bubbles().Where(b => b.Player).Select(b => b.Line));
    }

    /// <summary>
    /// A bad answer costs only its own turn. In [0, 7, 1] the 7 has no matching choice and is
    /// dropped, yet the 1 still belongs to the third turn and shows its second choice. Surplus
    /// answers, as in [0, 0, 0, 1, 1], are ignored.
    /// </summary>
    public static TheoryData<string, int[], string[]> OddAnswerLists => new()
    {
        { "fewer answers than turns", [1], ["Which one do you like best?"] },
        { "no answers", [], [] },
        { "an answer past the offered ones", [0, 7, 1], ["It's a beautiful town.", "It's all right to rest a moment first."] },
        { "more answers than turns", [0, 0, 0, 1, 1], ["It's a beautiful town.", "He wanted to say goodbye.", "Then let's go to the forest."] },
    };

    [Theory]
    [MemberData(nameof(OddAnswerLists))]
    public void A_save_with_a_short_or_odd_answer_list_shows_what_is_there(string what, int[] stored, string[] playerLines)
    {
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.StoryLog), d => ChapterOneCleared(d, [.. stored]));
        OpenTranscriptFromTheList(1);

        Assert.True(playerLines.SequenceEqual(Bubbles().Where(b => b.Player).Select(b => b.Line)), what);
        // The client's lines don't depend on the answers, so their number must equal that of story
        // 2, the one told after chapter 1.
        Assert.Equal(StoryBook.Pages(2).Count(p => p.IsClientLine), Bubbles().Count(b => !b.Player));
    }

    [Fact]
    public void A_save_without_the_entry_at_all_shows_the_clients_lines()
    {
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.Transcript, 1), d =>
        {
            ChapterOneCleared(d, []);
            // Cuts the list down to the prologue's entry, so index 1 doesn't exist at all, unlike
            // the empty list in the test above.
            d.StoryDialogFlow!.RemoveRange(1, d.StoryDialogFlow.Count - 1);
        });
        story.Wait(0.6f);

        Assert.All(Bubbles(), b => Assert.False(b.Player));
        // Assert.All passes on an empty sequence, so this makes sure that there were bubbles to
        // check.
        Assert.NotEmpty(Bubbles());
    }

    [Fact]
    public void Locked_chapters_show_their_locked_face_and_take_no_taps()
    {
        // At PuzzleComplete the continuation hasn't been played, so the prologue is locked along
        // with the chapters.
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.StoryLog), d => d.TutorialStatus = TutorialStatus.PuzzleComplete);
        story.Wait(0.6f);

        foreach (var button in List.chapterButtons)
        {
            Assert.Same(button.disableSp, button.image.sprite);
            Assert.Equal(ChapterStoryButton.DisabledLabel, button.text.color);
            Assert.False(button.button.enabled);
        }
        // The disabled button is tapped as well, to show that the list stays open and no
        // transcript appears.
        story.Tap((Tessera.Engine.Nodes.RectTransform)List.chapterButtons[1].transform);
        story.Wait(0.6f);
        Assert.False(Transcript.node.activeSelf);
        Assert.True(List.node.activeSelf);
    }

    /// <summary>
    /// The boundary lies between PuzzleComplete and PuzzleAndDialogClear; later statuses keep the
    /// prologue open.
    /// </summary>
    [Theory]
    [InlineData(TutorialStatus.PuzzleComplete, false)]
    [InlineData(TutorialStatus.PuzzleAndDialogClear, true)]
    [InlineData(TutorialStatus.StepGuideListIcon, true)]
    public void The_prologue_opens_once_the_continuation_has_been_played(TutorialStatus status, bool open)
    {
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.StoryLog), d => d.TutorialStatus = status);
        story.Wait(0.6f);
        var prologue = List.chapterButtons[0];

        Assert.Equal(open, prologue.button.enabled);
        Assert.Same(open ? prologue.enableSp : prologue.disableSp, prologue.image.sprite);
        Assert.Equal(open ? ChapterStoryButton.EnabledLabel : ChapterStoryButton.DisabledLabel, prologue.text.color);
    }

    [Fact]
    public void Back_from_a_transcript_returns_to_the_list_and_a_second_transcript_shows_only_its_own_bubbles()
    {
        // Two entries must be readable here, so that a second transcript with different content
        // can follow the first.
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.StoryLog), d => ChapterOneCleared(d, [0, 0, 0]));
        OpenTranscriptFromTheList(1);
        Assert.Equal(Expected(1, [0, 0, 0]).Length, Bubbles().Length);

        story.Host.KeyPress(Engine.Input.Key.Escape);
        story.Wait(0.6f);
        Assert.Equal(GameScene.ChapterStoryList, GameHelper.currentScene);
        Assert.True(List.node.activeSelf);
        Assert.False(Transcript.node.activeSelf);

        OpenTranscriptFromTheList(0);
        // The whole sequence is compared, so bubbles left over from chapter 1 would make it
        // differ.
        Assert.Equal(Expected(0, PrologueAnswers), Bubbles());

        // The first Escape returns to the list and the second closes it, with a wait between so
        // that each screen change finishes.
        story.Host.KeyPress(Engine.Input.Key.Escape);
        story.Wait(0.6f);
        story.Host.KeyPress(Engine.Input.Key.Escape);
        story.Wait(0.6f);
        Assert.False(List.node.activeSelf, "back on the list closes it");
    }

    /// <summary>
    /// A fixed 0 goes before the number, which isn't padded to two digits: 3 gives "Chapter 03" and
    /// 10 gives "Chapter 010".
    /// </summary>
    [Theory]
    [InlineData(0, "en_US", "Prologue")]
    [InlineData(0, "ko_KR", "프롤로그")]
    [InlineData(3, "en_US", "Chapter 03")]
    [InlineData(10, "en_US", "Chapter 010")]
    public void Titles_name_the_prologue_in_the_players_language_and_chapters_by_number(int chapter, string language, string title)
    {
        // The language is set when a fixture is built, so the default one is disposed and
        // replaced. No screen is opened, as the title depends just on the chapter and the
        // language.
        story.Dispose();
        story = new StoryFixture(language);
        Tessera.Game.Data.GameHelper.Configure(story.Assets, story.Platform);

        Assert.Equal(title, ChapterStory.Title(chapter));
    }

    [Fact]
    public void Tapping_the_dim_area_around_the_list_closes_it()
    {
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.StoryLog));
        story.Wait(0.6f);

        // A point near the corner of the window, outside the list's panel.
        story.Tap(new System.Numerics.Vector2(30f, 30f));
        story.Wait(0.6f);

        Assert.False(List.node.activeSelf);
        Assert.Equal(GameScene.Home, GameHelper.currentScene);
    }
}
