using Tessera.Engine.Input;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens;
using Tessera.Game.Services.Pictures;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Home;

/// <summary>The back key (Esc, the mouse's back button, a gamepad's B, which the window host turns into the back key) on each screen.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Back)]
    public void On_the_home_screen_the_back_key_opens_and_closes_the_exit_question(Key key)
    {
        game.StartAtHome();
        var exit = game.Home.exitDialog;
        game.Robot.Key(key);
        Assert.True(exit.IsShow(), "back on the home screen asks before leaving");
        game.Robot.Key(key);
        Assert.False(exit.IsShow(), "back again closes the question");
        Assert.False(game.Stage.Platform.QuitRequested);
    }

    public static TheoryData<GameScene, object> BackActions => new()
    {
        { GameScene.ChapterStoryList, new ChapterEvent(ChapterEvent.Action.ClickChapterStoryListDimArea) },
        { GameScene.ChapterStory, new GameStageEvent(GameStageEvent.Action.BackFromChapterStory) },
        { GameScene.ChapterSelectPage, new GameStageEvent(GameStageEvent.Action.BackFromChapterSelect) },
        { GameScene.ChapterPage, new GameStageEvent(GameStageEvent.Action.BackFromChapterPage) },
        { GameScene.ChapterPageFromHome, new GameStageEvent(GameStageEvent.Action.BackFromChapterPageToHome) },
        { GameScene.ChapterCompletedPage, new GameStageEvent(GameStageEvent.Action.BackFromHardCompletedPage) },
        { GameScene.ChapterCompletedPageFromHome, new GameStageEvent(GameStageEvent.Action.BackFromHardCompletedPageToHome) },
        { GameScene.PuzzleIllustratedPage, new GameStageEvent(GameStageEvent.Action.BackFromPuzzleIllustratedPage) },
    };

    /// <summary>The screens of the menus are other parts' to build; the screen in front is set as each of them sets it when it shows.</summary>
    [Theory]
    [MemberData(nameof(BackActions))]
    public void On_each_menu_screen_the_back_key_asks_for_that_screens_back_action(GameScene screen, object action)
    {
        game.StartAtHome();
        var log = new EventLog();
        GameHelper.currentScene = screen;
        game.Robot.Key(Key.Escape);
        Assert.Equal(action, log.Events.First());
    }

    [Fact]
    public void The_back_button_opens_the_exit_question_and_its_buttons_answer_it()
    {
        game.StartAtHomeAfterTheTutorial();
        var exit = game.Home.exitDialog;
        game.Tap(game.Home.backButton);
        Assert.True(exit.IsShow());
        Assert.Null(exit.reviewButton);
        game.Tap(exit.backToScreenButton);
        Assert.False(exit.IsShow(), "stay closes the question");
        Assert.False(game.Stage.Platform.QuitRequested);

        game.Tap(game.Home.backButton);
        game.Tap(exit.closeButton);
        Assert.False(exit.IsShow(), "the cross closes it too");

        game.Tap(game.Home.backButton);
        game.Tap(exit.exitButton);
        Assert.False(exit.IsShow());
        Assert.True(game.Stage.Platform.QuitRequested, "quit ends the game");
    }

    [Fact]
    public void During_the_tutorial_stage_the_back_key_only_asks_to_finish_it()
    {
        game.StartAtHome();
        // The story player raises this when the opening story ends: it starts the tutorial stage.
        EventBus<TutorialEvent>.Raise(new TutorialEvent(TutorialEvent.Action.ClickLastPage, 0, TutorialEvent.DialogType.Tutorial));
        game.Robot.UntilLoaded("the tutorial stage loads");
        Assert.Equal(GameScene.InGameFromTutorial, GameHelper.currentScene);
        Assert.Equal(TutorialStatus.Running, game.Saved().TutorialStatus);

        game.Robot.Key(Key.Escape);
        Assert.Equal(BackAction.TutorialToast, Toast.Current);
        Assert.False(StageRobot.Find<PauseDialog>().IsShow());
        game.Robot.Wait(0.5f);
        Assert.Equal(GameScene.InGameFromTutorial, GameHelper.currentScene);
        Assert.True(StageRobot.Find<GameController>().node.activeInHierarchy, "the stage goes on");
    }

    [Fact]
    public void While_a_stage_loads_the_back_key_waits()
    {
        game.WriteSave(data =>
        {
            data.LastPlayInfo = new LastPlayInfo { Chapter = 1, GameIdx = 2 };
            data.ChapterPlayInfo![0] = data.LastPlayInfo;
            data.TutorialStatus = TutorialStatus.AllGuideStepClear;
        });
        game.StartAtHome();
        game.UntilContinuePicture("the continue picture is drawn");
        game.Tap(game.Home.continueRenderer);
        Assert.True(game.Robot.Loading.IsShowing, "the stage is loading");
        Assert.Same(game.Robot.Loading, ResourceContainer.Instance.GetLoadingView());
        game.Robot.Key(Key.Escape);
        game.Robot.UntilLoaded("the stage loads");
        Assert.False(StageRobot.Find<PauseDialog>().IsShow(), "the back key pressed while loading did nothing");
        Assert.Equal(GameScene.InGameFromContinue, GameHelper.currentScene);
    }
}
