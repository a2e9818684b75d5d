/*
 * Drives the whole game headlessly to check what the back key does on each screen. HomeFixture
 * runs the game, ChapterTour and StoryRobot move through chapters and stories, and the properties
 * below find the live screens. The main theory takes a row of the Screens table, prepares its
 * save, reaches the screen by taps, presses Escape and checks first the event raised, then the
 * place it leads to. The remaining tests cover states that need more than one step: the exit
 * question, the opening story, the guide, the tutorial stage and loading.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Input;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Screens.Gallery;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services.Pictures;
using Tessera.Game.Story;
using Tessera.Game.Tests.Chapters;
using Tessera.Game.Tests.Play;
using Tessera.Game.Tests.Story;

namespace Tessera.Game.Tests.Home;

/// <summary>
/// The back key (Esc, the mouse's back button, a gamepad's B, which the window host turns into the back key) on
/// each screen of the game, every screen reached by taps as a player reaches it: each asks for its own back
/// action and leads where that action leads.
/// </summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly HomeFixture game = new();
    private readonly ChapterTour tour;
    private readonly StoryRobot story;

    public BackKeyTests()
    {
        tour = new ChapterTour(game);
        // The tutorial is passed as a lookup, not as an object, because the game has not been
        // started at this point.
        story = new StoryRobot(game.Stage.Host, () => StageRobot.Find<Tutorial>());
    }

    public void Dispose()
    {
        // The story robot works on the game's host, so it is disposed first.
        story.Dispose();
        game.Dispose();
    }

    private HomeController Home => game.Home;
    /// <summary>
    /// Both conditions matter: the scene value alone does not show that the home container is
    /// visible, and a visible container does not show that the game regards itself as being at
    /// home.
    /// </summary>
    private bool AtHome => GameHelper.currentScene == GameScene.Home && Home.homeContainer.node.activeInHierarchy;
    private ChapterStorySelectList StoryList => StageRobot.Find<ChapterStorySelectList>();
    private ChapterStory Transcript => StageRobot.Find<ChapterStory>();
    private PuzzleIllustrated Gallery => StageRobot.Find<PuzzleIllustrated>();
    private ChapterCompletedPage Completed => StageRobot.Find<ChapterCompletedPage>();
    private PauseDialog Pause => StageRobot.Find<PauseDialog>();
    private GuideLayer Guide => StageRobot.Find<GuideLayer>();

    /// <summary>
    /// A screen: the save its player has, the taps that reach it, the back action it asks for, and where the back
    /// key leaves the player (checked once the screens' fades have run).
    /// </summary>
    private sealed record Screen(Action<GameData, IAssetSource>? Save, Action<BackKeyTests> Reach, object Back, Func<BackKeyTests, bool> Leads);

    /// <summary>
    /// Back holds the exact event expected, typed as object because the rows use two event types.
    /// Some screens appear twice, since the way in decides the way out: a chapter page opened from
    /// the list returns to the list, one opened from home returns home. A null Save keeps the save
    /// as the fixture makes it.
    /// </summary>
    private static readonly Dictionary<string, Screen> Screens = new()
    {
        ["home"] = new(null, _ => { }, Stage(GameStageEvent.Action.BackFromHome), t => t.Home.exitDialog.IsShow()),
        ["story log"] = new(null, t => t.OpenStoryLog(),
            new ChapterEvent(ChapterEvent.Action.ClickChapterStoryListDimArea), t => t.AtHome && !t.StoryList.node.activeSelf),
        ["story log transcript"] = new(null, t => t.OpenPrologueTranscript(),
            Stage(GameStageEvent.Action.BackFromChapterStory),
            t => GameHelper.currentScene == GameScene.ChapterStoryList && t.StoryList.node.activeSelf && !t.Transcript.node.activeSelf),
        ["chapter list"] = new(null, t => t.tour.OpenChapterList(),
            Stage(GameStageEvent.Action.BackFromChapterSelect), t => t.AtHome && !t.tour.Select.IsShowing),
        ["chapter page"] = new(null, t => OpenChapter1(t),
            Stage(GameStageEvent.Action.BackFromChapterPage),
            t => GameHelper.currentScene == GameScene.ChapterSelectPage && t.tour.Select.IsShowing && !t.tour.Page.IsActive()),
        ["chapter page from home"] = new(ChapterOneCleared, t => t.OpenChapter2FromHome(),
            Stage(GameStageEvent.Action.BackFromChapterPageToHome), t => t.AtHome && !t.tour.Page.IsActive()),
        ["gallery from a chapter page"] = new(FirstGameFinished, t => t.OpenGalleryFromChapterPage(),
            Stage(GameStageEvent.Action.BackFromPuzzleIllustratedPage),
            t => GameHelper.currentScene == GameScene.ChapterPage && t.tour.Page.IsActive() && !t.Gallery.IsShowing),
        ["gallery from home"] = new(FirstGameFinished, t => t.ContinueInto("the gallery page", () => t.Gallery.IsShowing),
            Stage(GameStageEvent.Action.BackFromPuzzleIllustratedPage), t => t.AtHome && !t.Gallery.IsShowing),
        ["completed chapter"] = new(ChapterOneCleared, t => t.OpenCompletedFromChapterPage(),
            Stage(GameStageEvent.Action.BackFromHardCompletedPage),
            t => GameHelper.currentScene == GameScene.ChapterPage && t.tour.Page.IsActive() && !t.Completed.IsShowing),
        ["completed chapter from home"] = new(ChapterOneClearedHardLast, t => t.ContinueInto("the completed chapter", () => t.Completed.IsShowing, t.Home.hardClearContinue),
            Stage(GameStageEvent.Action.BackFromHardCompletedPageToHome), t => t.AtHome && !t.Completed.IsShowing),
        ["stage"] = new(null, t => t.OpenStageFromChapterPage(),
            Stage(GameStageEvent.Action.Pause), t => GameHelper.currentScene == GameScene.InGame && t.Pause.IsShow()),
        ["stage continued from home"] = new(SecondGameStarted, t => t.ContinueInto("the stage", () => t.game.Robot.Game.IsStepReady && !t.game.Robot.Loading.IsShowing),
            Stage(GameStageEvent.Action.Pause), t => GameHelper.currentScene == GameScene.InGameFromContinue && t.Pause.IsShow()),
    };

    /// <summary>
    /// Only the names go to the theory, as the rows hold delegates; the test looks its row up by
    /// name, and a new row becomes a case without further work.
    /// </summary>
    public static TheoryData<string> ScreenNames => [.. Screens.Keys];

    private static GameStageEvent Stage(GameStageEvent.Action action) => new(action);

    /// <summary>
    /// Clears every game of chapter 1 and leaves LastPlayInfo untouched, so home offers chapter 2.
    /// </summary>
    private static void ChapterOneCleared(GameData data, IAssetSource assets)
    {
        PlayedRecords.Finish(data, assets, 1, Enumerable.Range(0, GameHelper.GAMES_PER_CHAPTER));
        PlayedRecords.ShowOpenGroups(data, 1);
        // The story after chapter 1 has been told; chapter 2's first group waits to be opened from home.
        data.StoryDialogFlow = [[1], [1], [], []];
        // Chapter numbers start at 1 but this list starts at 0, so chapter 1 is entry 0. GameIdx
        // also starts at 0, which makes the last game GAMES_PER_CHAPTER - 1.
        data.ChapterPlayInfo![0] = new LastPlayInfo { Chapter = 1, GameIdx = GameHelper.GAMES_PER_CHAPTER - 1, GroupIdx = 7 };
    }

    private static void ChapterOneClearedHardLast(GameData data, IAssetSource assets)
    {
        ChapterOneCleared(data, assets);
        // This one assignment separates the save from ChapterOneCleared: with the cleared chapter
        // as the last thing played, home shows its picture in place of the continue picture.
        data.LastPlayInfo = data.ChapterPlayInfo![0];
    }

    /// <summary>
    /// The last game played is also finished, so both the continue picture and the game's item on
    /// the chapter page lead to the gallery.
    /// </summary>
    private static void FirstGameFinished(GameData data, IAssetSource assets)
    {
        PlayedRecords.Finish(data, assets, 1, [0]);
        data.LastPlayInfo = new LastPlayInfo { Chapter = 1, GameIdx = 0 };
        data.ChapterPlayInfo![0] = data.LastPlayInfo;
    }

    /// <summary>
    /// Game 1 was played last but is not finished, so the continue picture leads into the stage.
    /// </summary>
    private static void SecondGameStarted(GameData data, IAssetSource assets)
    {
        data.LastPlayInfo = new LastPlayInfo { Chapter = 1, GameIdx = 1 };
        data.ChapterPlayInfo![0] = data.LastPlayInfo;
    }

    private void OpenStoryLog()
    {
        game.Tap(StageRobot.Find<StoryIcon>());
        game.Robot.Until("the story log opens", () => StoryList.node.activeSelf && GameHelper.currentScene == GameScene.ChapterStoryList, 2f);
        // The conditions above can hold while the list is still fading in; the wait lets that end
        // before the next tap or key.
        game.Robot.Wait(0.6f);
    }

    private void OpenPrologueTranscript()
    {
        OpenStoryLog();
        // Entry 0 is the prologue, so the chapters follow from entry 1.
        game.Tap(StoryList.chapterButtons[0]);
        game.Robot.Until("the prologue's transcript opens", () => Transcript.node.activeSelf && GameHelper.currentScene == GameScene.ChapterStory, 2f);
        game.Robot.Wait(0.6f);
    }

    private static void OpenChapter1(BackKeyTests t)
    {
        t.tour.OpenChapterList();
        t.tour.OpenChapter(1);
    }

    private void OpenChapter2FromHome()
    {
        // Checks the save's effect first, so a wrong save fails here with a clear message and not
        // as a tap that leads nowhere.
        Assert.True(Home.homeChapterButton.node.activeInHierarchy, "home offers chapter 2");
        game.Tap(Home.homeChapterButton);
        // ChapterPageFromHome, not ChapterPage, is the scene that goes with a back action leading
        // straight home.
        game.Robot.Until("chapter 2's page opens from home", () => tour.Page.IsActive() && GameHelper.currentScene == GameScene.ChapterPageFromHome, 2f);
        tour.WaitForPage("chapter 2's page loads");
    }

    private void OpenGalleryFromChapterPage()
    {
        OpenChapter1(this);
        // The same item is tapped in OpenStageFromChapterPage; here the save has game 0 finished,
        // so it opens the gallery and not the stage.
        game.Tap(tour.Item(0));
        game.Robot.Until("the finished game's gallery page opens", () => Gallery.IsShowing && !tour.Page.IsActive(), 3f);
    }

    private void OpenCompletedFromChapterPage()
    {
        OpenChapter1(this);
        tour.TapHardPicture();
        // Waits for the chapter page to be gone as well, so the back key cannot land while both
        // are showing.
        game.Robot.Until("the completed chapter opens", () => Completed.IsShowing && !tour.Page.IsActive(), 5f, paced: true);
    }

    private void OpenStageFromChapterPage()
    {
        OpenChapter1(this);
        game.Tap(tour.Item(0));
        // The stage counts as reached only after loading, because the back key does nothing while
        // the loading view shows.
        game.Robot.UntilLoaded("the first game loads");
    }

    /// <summary>Taps the continue picture (or the cleared chapter's picture in its place) once it is there.</summary>
    private void ContinueInto(string what, Func<bool> opened, Engine.Nodes.Behaviour? picture = null)
    {
        // The continue picture has to be drawn before it can be tapped; the cleared chapter's
        // picture only has to be active.
        if (picture == null) game.UntilContinuePicture("the continue picture is drawn");
        else game.Robot.Until("the cleared chapter's picture shows", () => picture.node.activeInHierarchy, 2f);
        game.Tap(picture ?? Home.continueRenderer);
        // The limit is long because the same call also covers loading a stage, not only opening a
        // page.
        game.Robot.Until($"{what} opens from home", opened, 30f, paced: true);
        game.Robot.Wait(1f);
    }

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void On_each_screen_the_back_key_does_that_screens_back_action(string name)
    {
        var screen = Screens[name];
        var assets = game.Stage.Assets;
        game.StartAtHomeAfterTheTutorial(data => screen.Save?.Invoke(data, assets));
        screen.Reach(this);
        // Created after the screen is reached, so the taps on the way there are not in it and the
        // first event is the back key's.
        var log = new EventLog();

        game.Robot.Key(Key.Escape);
        // First throws on an empty log, so a key that raises nothing fails here too.
        Assert.Equal(screen.Back, log.Events.First());
        game.Robot.Until($"back from the {name} leads where it should", () => screen.Leads(this), 3f);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Back)]
    public void On_the_home_screen_the_back_key_opens_and_closes_the_exit_question(Key key)
    {
        game.StartAtHome();
        var exit = Home.exitDialog;
        game.Robot.Key(key);
        Assert.True(exit.IsShow(), "back on the home screen asks before leaving");
        game.Robot.Key(key);
        Assert.False(exit.IsShow(), "back again closes the question");
        // Neither opening nor closing the question may ask the platform to quit.
        Assert.False(game.Stage.Platform.QuitRequested);
    }

    [Fact]
    public void Over_the_opening_story_the_back_key_asks_before_leaving_and_the_story_stays()
    {
        game.StartAtHome();
        game.Robot.Until("the opening story opens", () => story.Player.node.activeSelf && story.Player.storyIdx == 0, 3f);
        // Turning the cover brings the story to dialogue 0, the position checked again at the end.
        story.TurnPage("the cover");
        var log = new EventLog();
        game.Robot.Key(Key.Escape);
        Assert.Equal(Stage(GameStageEvent.Action.BackFromHome), log.Events.First());
        Assert.True(Home.exitDialog.IsShow(), "the exit question comes over the story");
        game.Tap(Home.exitDialog.backToScreenButton);
        Assert.False(Home.exitDialog.IsShow());
        Assert.True(story.Player.node.activeSelf && story.Player.curDialogueIdx == 0, "the story goes on where it was");
    }

    [Fact]
    public void Over_the_guide_the_back_key_asks_before_leaving_and_the_question_can_be_answered()
    {
        // With this status the guide starts at home by pointing at the list icon.
        game.WriteSave(data => data.TutorialStatus = TutorialStatus.PuzzleAndDialogClear);
        game.StartAtHome();
        Assert.True(Guide.node.activeSelf && Guide.ListIconPanel.node.activeSelf, "the guide points at the list icon");
        var log = new EventLog();
        game.Robot.Key(Key.Escape);
        Assert.Equal(Stage(GameStageEvent.Action.BackFromHome), log.Events.First());
        var exit = Home.exitDialog;
        Assert.True(exit.IsShow(), "the exit question comes over the guide");
        // The guide is still active at this moment, so the tap arrives only if the question lies
        // above it and takes input first.
        game.Tap(exit.backToScreenButton);
        Assert.False(exit.IsShow(), "its stay button takes the tap");
        Assert.True(Guide.node.activeSelf && Guide.ListIconPanel.node.activeSelf, "the guide still points at the list icon");
        // Shows that the guide still reacts to taps after the question has closed, and is not
        // merely visible.
        game.Tap(Guide.ListIconPanel);
        game.Robot.Wait(0.6f);
        Assert.True(Guide.Chapter1.node.activeSelf, "and leads on");
    }

    [Fact]
    public void Back_from_the_chapter_list_while_the_guide_points_at_chapter_1_points_it_at_the_list_icon_again()
    {
        game.WriteSave(data => data.TutorialStatus = TutorialStatus.PuzzleAndDialogClear);
        game.StartAtHome();
        game.Tap(Guide.ListIconPanel);
        game.Robot.Until("the guide points at chapter 1", () => tour.Select.IsShowing && Guide.Chapter1.node.activeSelf, 2f);
        var log = new EventLog();
        game.Robot.Key(Key.Escape);
        Assert.Equal(Stage(GameStageEvent.Action.BackFromChapterSelect), log.Events.First());
        game.Robot.Until("home again", () => AtHome && !tour.Select.IsShowing, 3f);
        Assert.True(Guide.node.activeSelf && Guide.ListIconPanel.node.activeSelf && !Guide.Chapter1.node.activeSelf, "the guide points at the list icon, not at a cover no longer there");
        // Guide steps move only in memory. The file keeps PuzzleAndDialogClear until chapter 1's
        // page opens, so a game closed halfway begins the guide again at the list icon.
        Assert.Equal(TutorialStatus.StepGuideListIcon, GameHelper.gameData.TutorialStatus);
        Assert.Equal(TutorialStatus.PuzzleAndDialogClear, game.Saved().TutorialStatus);

        game.Tap(Guide.ListIconPanel);
        game.Robot.Until("the guide leads to chapter 1 again", () => tour.Select.IsShowing && Guide.Chapter1.node.activeSelf, 2f);
        // Lets the chapter list finish fading in before its cover is tapped.
        game.Robot.Wait(0.6f);
        game.Tap(Guide.Chapter1);
        game.Robot.Until("chapter 1's page opens", () => GameHelper.currentScene == GameScene.ChapterPage && tour.Page.IsActive(), 3f);
        Assert.Equal(TutorialStatus.AllGuideStepClear, game.Saved().TutorialStatus);
    }

    [Fact]
    public void The_back_button_opens_the_exit_question_and_its_buttons_answer_it()
    {
        game.StartAtHomeAfterTheTutorial();
        var exit = Home.exitDialog;
        game.Tap(Home.backButton);
        Assert.True(exit.IsShow());
        Assert.Null(exit.reviewButton);
        game.Tap(exit.backToScreenButton);
        Assert.False(exit.IsShow(), "stay closes the question");
        // Checked before the quit button is used, so the later true value can come only from that
        // button.
        Assert.False(game.Stage.Platform.QuitRequested);

        game.Tap(Home.backButton);
        game.Tap(exit.closeButton);
        Assert.False(exit.IsShow(), "the cross closes it too");

        game.Tap(Home.backButton);
        game.Tap(exit.exitButton);
        Assert.False(exit.IsShow());
        Assert.True(game.Stage.Platform.QuitRequested, "quit ends the game");
    }

    [Fact]
    public void During_the_tutorial_stage_the_back_key_only_asks_to_finish_it()
    {
        game.StartAtHome();
        game.Robot.Until("the opening story opens", () => story.Player.node.activeSelf && story.Player.storyIdx == 0, 3f);
        // The story has to be played to its end, since that is what starts the tutorial stage.
        story.PlayThrough("the opening story", 0, 0, 0, 0);
        game.Robot.UntilLoaded("the tutorial stage loads");
        Assert.Equal(GameScene.InGameFromTutorial, GameHelper.currentScene);
        Assert.Equal(TutorialStatus.Running, game.Saved().TutorialStatus);

        var log = new EventLog();
        game.Robot.Key(Key.Escape);
        Assert.Equal(BackAction.TutorialToast, Toast.Current);
        // The key is answered by the toast alone: no event is raised, so no screen can react to
        // it.
        Assert.Empty(log.Events);
        Assert.False(Pause.IsShow());
        // Gives a delayed scene change time to show before the scene is checked again.
        game.Robot.Wait(0.5f);
        Assert.Equal(GameScene.InGameFromTutorial, GameHelper.currentScene);
        Assert.True(StageRobot.Find<GameController>().node.activeInHierarchy, "the stage goes on");
    }

    [Fact]
    public void While_a_stage_loads_the_back_key_waits()
    {
        game.WriteSave(data =>
        {
            // Game 2 is the last played and not finished, so the continue picture starts loading a
            // stage.
            data.LastPlayInfo = new LastPlayInfo { Chapter = 1, GameIdx = 2 };
            data.ChapterPlayInfo![0] = data.LastPlayInfo;
            data.TutorialStatus = TutorialStatus.AllGuideStepClear;
        });
        game.StartAtHome();
        game.UntilContinuePicture("the continue picture is drawn");
        game.Tap(Home.continueRenderer);
        // Without this check the test could pass with the key pressed after loading, which is not
        // the case it is about.
        Assert.True(game.Robot.Loading.IsShowing, "the stage is loading");
        Assert.Same(game.Robot.Loading, ResourceContainer.Instance.GetLoadingView());
        game.Robot.Key(Key.Escape);
        game.Robot.UntilLoaded("the stage loads");
        // Checked after loading has ended, so a key press that was held back and delivered late
        // would also be noticed.
        Assert.False(Pause.IsShow(), "the back key pressed while loading did nothing");
        Assert.Equal(GameScene.InGameFromContinue, GameHelper.currentScene);
    }
}
