/*
 * Runs the home scene end to end and checks when story screens appear, what they store and how the
 * player gets back home. A test writes a save if it needs one, then calls StartAtHome, because the
 * start reads that save to choose between the opening story, the guide, a chapter story and plain
 * home. HomeFixture owns the game and its host, while a StoryRobot on the same host turns pages
 * and picks answers. Results are checked on the live screens, in GameHelper's shared state and in
 * the save read back from disk.
 */
using Tessera.Engine.Input;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.Home;
using Tessera.Game.Story;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Story;

/// <summary>
/// The story screens inside the home scene, started as the executable starts it: what a start shows for
/// each point of the tutorial, the story after a cleared chapter, and the story log from the story icon.
/// Everything is done by taps and keys; the status and the answers are read from the saved file.
/// </summary>
public sealed class StoryAtHomeTests : IDisposable
{
    private readonly HomeFixture game = new();
    /// <summary>
    /// The robot gets a lookup instead of a Tutorial object, since it is built before a test has
    /// started the scene that holds the player.
    /// </summary>
    private readonly StoryRobot story;

    public StoryAtHomeTests() => story = new StoryRobot(game.Stage.Host, () => StageRobot.Find<Tutorial>());

    public void Dispose()
    {
        // The robot goes first because it works on the host that belongs to the game fixture.
        story.Dispose();
        game.Dispose();
    }

    private GuideLayer Guide => StageRobot.Find<GuideLayer>();

    /// <summary>Every game of the chapter completed (and cleared).</summary>
    internal static void Cleared(GameData data, int chapter)
    {
        // Chapters count from 1 but the list from 0, so Cleared(data, 1) fills ChapterProgress[0].
        // A missing GameProgress is created and assigned back, so the entries written below land
        // in the save data.
        var games = data.ChapterProgress![chapter - 1].GameProgress ??= [];
        for (var g = 0; g < GameHelper.GAMES_PER_CHAPTER; g++)
            games[g] = new GameProgress { IsCompleted = true, IsClear = true, Hint = 3, CompletedPiece = [], CompletedGroupIndexes = [], CompletedStageIndexes = [] };
    }

    [Fact]
    public void A_new_player_meets_the_opening_story_with_the_camera_still()
    {
        game.StartAtHome();

        Assert.True(story.Player.node.activeSelf);
        Assert.Equal((0, TutorialEvent.DialogType.Tutorial), (story.Player.storyIdx, story.Player._dialogType));
        // Asserting that the "or" is false requires both cameras to be off; one that still moved
        // would fail the test.
        Assert.False(game.Home.homePinchCamera.enabled || game.Home.homeDragCamera.enabled);
        Assert.False(Guide.node.activeSelf);
        // The first tap leaves the cover, so the client's first line can be read only after this
        // page turn.
        story.TurnPage("the cover");
        Assert.StartsWith("Hello, you must be the picture restorer.", story.ClientLine);
    }

    /// <summary>
    /// Rows follow the tutorial's progress: up to PuzzleComplete the opening story plays from its
    /// start, at PuzzleAndDialogClear the guide takes over, and from StepGuideListIcon on neither
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(TutorialStatus.None, true, false)]
    [InlineData(TutorialStatus.Running, true, false)]
    [InlineData(TutorialStatus.PuzzleComplete, true, false)]
    [InlineData(TutorialStatus.PuzzleAndDialogClear, false, true)]
    [InlineData(TutorialStatus.StepGuideListIcon, false, false)]
    [InlineData(TutorialStatus.StepGuideChapterSelect, false, false)]
    [InlineData(TutorialStatus.AllGuideStepClear, false, false)]
    public void A_start_resumes_the_tutorial_where_the_save_left_it(TutorialStatus saved, bool openingStory, bool guide)
    {
        game.WriteSave(d => d.TutorialStatus = saved);
        game.StartAtHome();

        // Both conditions count, so a player that is open on another story would not pass as the
        // opening story.
        Assert.Equal(openingStory, story.Player.node.activeSelf && story.Player.storyIdx == 0);
        Assert.Equal(guide, Guide.node.activeSelf);
        if (guide)
        {
            Assert.True(Guide.ListIconPanel.node.activeSelf);
            // The guide advances the status in memory, but the file keeps PuzzleAndDialogClear. A
            // player who quits here is therefore shown the guide again, as this row's own start
            // demonstrates.
            Assert.Equal(TutorialStatus.StepGuideListIcon, GameHelper.gameData.TutorialStatus);
            Assert.Equal(TutorialStatus.PuzzleAndDialogClear, game.Saved().TutorialStatus);
            Assert.False(GameHelper.homeGraphicRaycaster!.enabled || GameHelper.uiGraphicRaycaster!.enabled, "only the guide takes taps");
        }
    }

    [Fact]
    public void The_guides_list_icon_panel_sits_over_the_list_icon()
    {
        game.WriteSave(d => d.TutorialStatus = TutorialStatus.PuzzleAndDialogClear);
        game.StartAtHome();
        // Two frames pass before the positions are measured, so the layout has run with the guide
        // on screen.
        game.Robot.Step(2);

        var panel = StageRobot.ScreenOf(Guide.ListIconPanel);
        var icon = StageRobot.ScreenOf((Tessera.Engine.Nodes.RectTransform)game.Home.listIcon.transform);
        // The centres may differ by less than 2 units, which leaves room for rounding in the
        // layout.
        Assert.True(System.Numerics.Vector2.Distance(panel, icon) < 2f, $"the panel at {panel}, the icon at {icon}");
    }

    [Fact]
    public void The_story_after_a_cleared_chapter_stores_its_answers_once_opens_the_next_chapter_and_reads_back_in_the_log()
    {
        game.WriteSave(d =>
        {
            d.TutorialStatus = TutorialStatus.AllGuideStepClear;
            // Entry 0 holds the prologue's seven answers. Entry 1, for the story after chapter 1,
            // is left alone, and that is what makes the story due at this start.
            d.StoryDialogFlow![0] = [0, 0, 0, 0, 0, 0, 0];
            Cleared(d, 1);
        });
        game.StartAtHome();
        // Stories 0 and 1 belong to the tutorial, so the story after chapter 1 has index 2, while
        // its answers go to StoryDialogFlow[1].
        Assert.Equal((2, TutorialEvent.DialogType.ChapterCompleted), (story.Player.storyIdx, story.Player._dialogType));
        // Until the story has ended the home button must not offer chapter 2; it may be hidden or
        // show another chapter.
        Assert.False(game.Home.homeChapterButton.node.activeSelf && game.Home.homeChapterButton.chapterNumber == 2);

        story.PlayThrough("the story after chapter 1", 1, 1, 0);
        // Six more taps after the end try to finish the story again. A second ending would raise
        // LastPagesTold above 1 or store the answers twice.
        for (var i = 0; i < 6; i++)
        {
            story.TapOverlay();
            story.Wait(0.1f);
        }
        story.Wait(1f);

        var saved = game.Saved();
        Assert.Equal(1, story.LastPagesTold);
        Assert.Equal([1, 1, 0], saved.StoryDialogFlow![1]);
        // ChapterProgress[1] is chapter 2, and its first stage group opens once the story has been
        // told.
        Assert.Equal(GameStageStatus.Unlock, saved.ChapterProgress![1].GameGroupStageStatus![0]);
        // The running answer list is emptied after it is stored, so these picks can't leak into
        // the next story.
        Assert.Empty(GameHelper.userDialogueFlow);
        Assert.False(story.Player.node.activeSelf);
        Assert.True(game.Home.homePinchCamera.enabled && game.Home.homeDragCamera.enabled);
        Assert.Equal(2, game.Home.homeChapterButton.chapterNumber);

        game.Tap(StageRobot.Find<StoryIcon>());
        story.Wait(0.6f);
        // Button 0 is the prologue, so button 1 opens the transcript of chapter 1.
        game.Tap(StageRobot.Find<ChapterStorySelectList>().chapterButtons[1]);
        story.Wait(0.6f);
        var players = StageRobot.Find<ChapterStory>().scrollRect.content!.GetComponentsInChildren<StoryDialog>()
            .Where(b => b.name.StartsWith("Player", StringComparison.Ordinal)).Select(b => b.text.text);
        // The three lines are the texts behind the stored picks 1, 1 and 0, which proves that the
        // log reads what the player wrote to the save.
        Assert.Equal(["Which one do you like best?", "Maybe he was promising to come back.", "Then let's go to the forest."], players);
    }

    [Fact]
    public void A_stored_chapter_story_is_not_played_again_at_the_next_start()
    {
        game.WriteSave(d =>
        {
            d.TutorialStatus = TutorialStatus.AllGuideStepClear;
            Cleared(d, 1);
            // Answers already present in entry 1 mark the story as told, even though chapter 1 is
            // cleared just as in the test above.
            d.StoryDialogFlow![1] = [0, 1, 0];
        });
        game.StartAtHome();

        Assert.False(story.Player.node.activeSelf);
        // The save prepared here doesn't set chapter 2's status, yet the file has it unlocked
        // after the start, without a story having to play.
        Assert.Equal(GameStageStatus.Unlock, game.Saved().ChapterProgress![1].GameGroupStageStatus![0]);
    }

    [Fact]
    public void The_story_log_opens_from_the_story_icon_and_back_leads_to_the_list_and_home()
    {
        game.WriteSave(d =>
        {
            d.TutorialStatus = TutorialStatus.AllGuideStepClear;
            // The first stored answer is 1, so the log must show the second choice of the first
            // turn, "Shall we get straight down to work?".
            d.StoryDialogFlow![0] = [1, 1, 1, 1, 0, 0, 0];
        });
        game.StartAtHome();
        // Both screens are looked up before they open, and the same references then follow them
        // through opening and closing.
        var list = StageRobot.Find<ChapterStorySelectList>();
        var transcript = StageRobot.Find<ChapterStory>();

        game.Tap(StageRobot.Find<StoryIcon>());
        story.Wait(0.6f);
        Assert.True(list.node.activeSelf);
        Assert.Equal(GameScene.ChapterStoryList, GameHelper.currentScene);
        Assert.False(list.chapterButtons[1].button.enabled, "chapter 1 is not cleared yet");

        game.Tap(list.chapterButtons[0]);
        story.Wait(0.6f);
        Assert.True(transcript.node.activeSelf);
        Assert.Equal(GameScene.ChapterStory, GameHelper.currentScene);
        Assert.Equal("Shall we get straight down to work?", transcript.scrollRect.content!.GetComponentsInChildren<StoryDialog>()
            .First(b => b.name.StartsWith("Player", StringComparison.Ordinal)).text.text);

        // The way back is tried by both inputs: the on-screen button leaves the transcript, and
        // Escape leaves the list. Each step goes back one screen.
        game.Tap(game.Home.backButton);
        story.Wait(0.6f);
        Assert.False(transcript.node.activeSelf);
        Assert.True(list.node.activeSelf);
        Assert.Equal(GameScene.ChapterStoryList, GameHelper.currentScene);

        game.Robot.Key(Key.Escape);
        story.Wait(0.6f);
        Assert.False(list.node.activeSelf);
        Assert.Equal(GameScene.Home, GameHelper.currentScene);
        Assert.True(game.Home.homePinchCamera.enabled, "home again, the camera moves");
    }
}
