/*
 * Drives the game from its splash through a HomeFixture and checks which screen is showing, which
 * scene is current and which music is selected. xUnit builds a new instance for each test and
 * disposes it afterwards, so no fixture is shared between tests. A save has to be written before
 * the game starts, because the splash reads it; a test that writes none plays from the initial
 * data.
 */
using Tessera.Engine.Audio;
using Tessera.Engine.Input;
using Tessera.Engine.Scenes;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Puzzle;
using Tessera.Game.Scenes;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Home;

/// <summary>The game from its start: the splash, the home screen, a stage entered from home and the way back.</summary>
public sealed class HomeFlowTests : IDisposable
{
    /// <summary>Chapter 1, game 6: one group of it placed before the start.</summary>
    private const int Chapter = 1;
    /// <summary>
    /// Counts from 0 while Chapter counts from 1: index 5 is the game the home screen calls Puzzle
    /// 6, and per-chapter lists are read at Chapter - 1.
    /// </summary>
    private const int GameIdx = 5;

    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    private void WriteGameInProgress() => game.WriteSave(data =>
    {
        data.TutorialStatus = TutorialStatus.AllGuideStepClear;
        data.LastPlayInfo = new LastPlayInfo { Chapter = Chapter, GameIdx = GameIdx, GroupIdx = 1 };
        // The chapter's own entry is the same object as the overall last play, so the two cannot
        // disagree about where to continue.
        data.ChapterPlayInfo![Chapter - 1] = data.LastPlayInfo;
        // Group 0 is recorded as complete and LastGroupIdx is 1, matching GroupIdx above, so
        // continuing is expected to open on group index 1.
        data.ChapterProgress![Chapter - 1].GameProgress![GameIdx] = new GameProgress
        {
            CompletedPiece = new() { ["piece-0"] = "#d2615e" },
            Hint = 3,
            LastGroupIdx = 1,
            CompletedGroupIndexes = [0],
            CompletedStageIndexes = [],
        };
    });

    [Fact]
    public void The_splash_holds_the_home_scene_back_until_its_logo_has_faded()
    {
        // Started by hand, since StartAtHome runs on until the home screen has faded in and the
        // splash would be gone.
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Splash);
        game.Robot.Step();
        var splash = StageRobot.Find<SplashScreen>();
        Assert.Equal(1f, splash.logo.alpha);
        Assert.True(GameHelper.IsGameDataLoaded, "the splash reads the save before anything else");
        Assert.True(File.Exists(game.SavePath), "the first start writes the save from the initial data");

        // Stops at 90% of the fade: a linear fade from 1 leaves an alpha near 0.1, inside the
        // range checked next, while the home scene must still be absent.
        game.Robot.Wait(SplashScreen.FadeDelaySeconds + SplashScreen.FadeSeconds * 0.9f);
        Assert.True(splash.logo.alpha is > 0f and < 0.2f, $"the logo fades out linearly (alpha {splash.logo.alpha})");
        Assert.Null(SceneManager.FindObjectOfType<HomeController>());

        game.Robot.Until("the home scene is shown once the fade is over", () => SceneManager.FindObjectOfType<HomeController>() != null, 1f);
        Assert.Null(SceneManager.FindObjectOfType<SplashScreen>());
        Assert.Equal(GameScene.Home, GameHelper.currentScene);
        game.Robot.Until("the game scene is added beside the home scene", () => SceneManager.FindObjectOfType<GameSceneController>(includeInactive: true) != null, 1f);
        Assert.NotNull(SceneManager.GetSceneByName(GameScenes.Home));
        Assert.Same(AudioSourceStorage.Instance.GetGameBgMusic(), SoundController.Instance.CurrentClip);
        Assert.True(GameAudio.Music.isPlaying, "the home music plays");
    }

    [Fact]
    public void Continue_opens_the_last_stage_and_leaving_it_comes_back_home()
    {
        WriteGameInProgress();
        game.StartAtHome();
        // Kept for the whole test: home is hidden during the stage rather than destroyed, so the
        // same controller is checked again after the return.
        var home = game.Home;
        game.UntilContinuePicture("the continue picture is drawn");
        Assert.Equal("Chapter 1 · Puzzle 6", home.continueInfo.text);

        game.Tap(home.continueRenderer);
        game.Robot.UntilLoaded("the continued stage loads");
        Assert.Equal(GameScene.InGameFromContinue, GameHelper.currentScene);
        Assert.Equal((Chapter, GameIdx), (GameHelper.currentChapterNum, GameHelper.currentGameIdx));
        Assert.Equal(1, game.Robot.Game.currentGroupIndex);
        Assert.False(home.homeContainer.node.activeInHierarchy, "the home screen steps aside");
        Assert.False(home.uiCanvas.node.activeSelf, "and so does its UI canvas");
        Assert.Same(AudioSourceStorage.Instance.GetChapterMusic(Chapter), SoundController.Instance.CurrentClip);

        // The back key only opens the pause dialog; it is the dialog's exit button that leaves the
        // stage.
        game.Robot.Key(Key.Escape);
        var pause = StageRobot.Find<PauseDialog>();
        game.Robot.Until("the back key pauses the stage", () => pause.IsShow(), 2f);
        game.Tap(pause.exitButton);
        game.Robot.Until("leaving the stage brings the home screen back", () => home.homeContainer.node.activeInHierarchy, 3f);
        Assert.Equal(GameScene.Home, GameHelper.currentScene);
        Assert.True(home.uiCanvas.node.activeSelf);
        Assert.True(home.mainCamera.node.activeSelf);
        Assert.False(StageRobot.Find<GameController>().node.activeInHierarchy, "the game scene has switched itself off");
        Assert.Same(AudioSourceStorage.Instance.GetGameBgMusic(), SoundController.Instance.CurrentClip);
    }

    [Fact]
    public void Continue_does_nothing_for_a_player_who_has_played_nothing()
    {
        game.StartAtHome();
        var home = game.Home;
        Assert.Equal(Localized.GetString("continue_none"), home.continueInfo.text);
        Assert.True(home.emptyContinue.activeSelf, "the empty frame shows");
        game.Tap(home.continueRenderer);
        // A full second passes so that a scene change begun by the tap would have time to show
        // before home is checked.
        game.Robot.Wait(1f);
        Assert.Equal(GameScene.Home, GameHelper.currentScene);
        Assert.True(home.homeContainer.node.activeInHierarchy);
    }
}
