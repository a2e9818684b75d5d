using Tessera.Engine.Logging;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Services;

namespace Tessera.Game.Screens.Home;

/// <summary>The road into a stage and every way back from it, and the back actions of the menus.</summary>
public sealed partial class HomeController
{
    private bool gameSceneLoaded;

    public void OnEvent(GameStageEvent e)
    {
        switch (e.action)
        {
            case GameStageEvent.Action.ClickNormalStageItem:
                ClickNormalStageItem(fromGallery: false);
                break;
            case GameStageEvent.Action.ClickNormalStageItemFromPuzzleIllustrated:
                ClickNormalStageItem(fromGallery: true);
                break;
            case GameStageEvent.Action.ClickHardStageItem:
                if (!RaiseStart(GameStageEvent.Action.StartGame, e.payload)) return;
                chapterPage?.DeActive();
                break;
            case GameStageEvent.Action.ClickHomeContinueButton:
                ClickHomeContinueButton();
                break;
            case GameStageEvent.Action.ClickTutorialItem:
                GameHelper.currentChapterNum = 1;
                GameHelper.currentGameIdx = -1;
                StartStage(GameStageEvent.Action.StartGameFromTutorial);
                break;
            case GameStageEvent.Action.StartGameFromContinue:
                PlayChapterMusic(GameHelper.currentChapterNum);
                if (chapterPage != null && !IsReadyFor(chapterPage, GameHelper.currentChapterNum)) chapterPage.Show(GameHelper.currentChapterNum, false, true);
                EnterStage();
                break;
            case GameStageEvent.Action.StartGame:
                EnterStage();
                break;
            case GameStageEvent.Action.StartGameFromTutorial:
                StopMusic();
                EnterStage();
                break;
            case GameStageEvent.Action.ReplayGame:
                ReplayGame();
                break;
            case GameStageEvent.Action.ShowReplayDialog:
                replayDialog.Show();
                break;
            case GameStageEvent.Action.HideReplayDialog:
                replayDialog.Hide();
                break;
            case GameStageEvent.Action.BackToChapterPage:
                BackToChapterPage(fromCompleted: false);
                ReturnToHomeView();
                break;
            case GameStageEvent.Action.BackToChapterPageFromCompleted:
                BackToChapterPage(fromCompleted: true);
                ReturnToHomeView();
                break;
            case GameStageEvent.Action.BackToHome:
                BackToHome();
                ReturnToHomeView();
                break;
            case GameStageEvent.Action.ClearAllStepHardMode:
                ClearAllStepHardMode();
                ReturnToHomeView();
                break;
            case GameStageEvent.Action.BackFromHome:
                if (exitDialog.IsShow()) exitDialog.Hide();
                else exitDialog.Show();
                break;
            case GameStageEvent.Action.BackFromChapterPage:
                GameHelper.currentScene = GameScene.ChapterSelectPage;
                PlayHomeMusic();
                chapterSelectPage?.Show();
                chapterPage?.Hide();
                break;
            case GameStageEvent.Action.BackFromChapterPageToHome:
                ActiveHomeScreen(true);
                chapterPage?.Hide();
                break;
            case GameStageEvent.Action.BackFromChapterStory:
                GameHelper.currentScene = GameScene.ChapterStoryList;
                chapterStory?.Hide();
                chapterStorySelectList?.Show();
                break;
            case GameStageEvent.Action.BackFromChapterSelect:
                ActiveHomeScreen(true);
                chapterSelectPage?.Hide();
                GuideBackToListIcon();
                break;
            case GameStageEvent.Action.BackFromPuzzleIllustratedPage:
                BackFromPuzzleIllustratedPage();
                break;
            case GameStageEvent.Action.BackFromHardCompletedPage:
                GameHelper.currentScene = GameScene.ChapterPage;
                chapterPage?.Active(false);
                chapterCompletedPage?.Hide();
                break;
            case GameStageEvent.Action.BackFromHardCompletedPageToHome:
                ActiveHomeScreen(true);
                chapterCompletedPage?.Hide();
                break;
        }
    }

    /// <summary>Raises the start event <paramref name="action"/> with the group the current game resumes at.</summary>
    private void StartStage(GameStageEvent.Action action) =>
        RaiseStart(action, GameHelper.GetGameGroup(GameHelper.currentChapterNum, GameHelper.currentGameIdx));

    /// <summary>A stage starts only once the game scene is there to show it; before that a start is ignored.</summary>
    private bool RaiseStart(GameStageEvent.Action action, EventPayload group)
    {
        if (!gameSceneLoaded)
        {
            Log.Warning($"{action} ignored: the game scene is still loading");
            return false;
        }
        EventBus<GameStageEvent>.Raise(new GameStageEvent(action, group));
        return true;
    }

    /// <summary>The home scene steps aside for the game scene: its screen, its UI and guide canvases and its camera.</summary>
    private void EnterStage()
    {
        ActiveHomeScreen(false);
        uiCanvas.node.SetActive(false);
        guideCanvas?.node.SetActive(false);
        mainCamera.node.SetActive(false);
    }

    /// <summary>Back from the game scene: the home scene's canvases and camera return and the continue picture shows the stage just left.</summary>
    private void ReturnToHomeView()
    {
        uiCanvas.node.SetActive(true);
        guideCanvas?.node.SetActive(true);
        mainCamera.node.SetActive(true);
        LoadContinueRenderer();
    }

    /// <summary>
    /// Opens the stage asked for at start, as the home screen opens one: the prologue as its story does, a game of
    /// a chapter with that chapter's music. No chapter page stands behind it, so every way back leads home.
    /// </summary>
    private void OpenStageOnStart()
    {
        if (stageOnStart is not { } asked) return;
        stageOnStart = null;
        if (GameHelper.IsOwnPicture(asked.Chapter))
        {
            OpenOwnPicture(asked.GameIdx, fromShelf: false);
            return;
        }
        if (asked.GameIdx == StageDocuments.TutorialGameIdx)
        {
            EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ClickTutorialItem));
            return;
        }
        GameHelper.currentChapterNum = asked.Chapter;
        GameHelper.currentGameIdx = asked.GameIdx;
        GameHelper.currentNormalStageItem = null;
        GameHelper.currentHardStageItem = null;
        PlayChapterMusic(asked.Chapter);
        StartStage(GameStageEvent.Action.StartGame);
    }

    /// <summary>The chapter page shows the chapter asked for: started, and built for that chapter rather than another.</summary>
    private static bool IsReadyFor(IChapterPage page, int chapter) => page.IsStarted && page.chapterNum == chapter;

    private void ClickNormalStageItem(bool fromGallery)
    {
        var chapter = GameHelper.currentChapterNum;
        var game = GameHelper.currentGameIdx;
        if (GameHelper.IsCompletedGame(chapter, game))
        {
            if (puzzleIllustrated == null) return;
            StopMusic();
            puzzleIllustrated.Show(chapter, game, GameScene.ChapterPage, () => chapterPage?.DeActive());
            return;
        }
        if (!gameSceneLoaded) return;
        if (fromGallery && chapterPage != null)
        {
            GameHelper.currentNormalStageItem = chapterPage.GetNormalStageItem(game);
            chapterPage.GoToPanel(game / GameHelper.NUMBER_OF_GAMES_PER_GROUP);
            puzzleIllustrated?.Hide();
            PlayChapterMusic(chapter);
            if (IsReadyFor(chapterPage, chapter)) chapterPage.DeActive();
            else chapterPage.Show(chapter, false, true);
        }
        else
        {
            chapterPage?.DeActive();
        }
        StartStage(GameStageEvent.Action.StartGame);
    }

    private void ClickHomeContinueButton()
    {
        if (GameHelper.LastPlayInfo is not { Chapter: >= 1 } last) return;
        var (chapter, game) = (last.Chapter, last.GameIdx);
        var completed = game >= 0 && GameHelper.IsCompletedGame(chapter, game);
        var hard = game == GameHelper.GetHardGameIdx();
        if (completed && (hard ? chapterCompletedPage == null : puzzleIllustrated == null)) return;
        if (!completed && !gameSceneLoaded) return;
        ActiveHomeScreen(false);
        GameHelper.currentChapterNum = chapter;
        if (completed && hard)
        {
            StopMusic();
            EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickHardCompletedPageFromHome));
            return;
        }
        if (completed)
        {
            StopMusic();
            puzzleIllustrated!.Show(chapter, game, GameScene.Home, null);
            return;
        }
        GameHelper.currentGameIdx = game;
        StartStage(GameStageEvent.Action.StartGameFromContinue);
    }

    private void ReplayGame()
    {
        if (GameHelper.currentScene != GameScene.PuzzleIllustratedPage)
        {
            EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.RestartGame));
            return;
        }
        PlayChapterMusic(GameHelper.currentChapterNum);
        GameHelper.SetGame(GameHelper.currentChapterNum, GameHelper.currentGameIdx, GameProgress.CreateNew(isClear: true));
        Save();
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ClickNormalStageItemFromPuzzleIllustrated));
    }

    /// <summary>
    /// Back on the chapter page after a stage, with the save read again so the page sees what the stage saved.
    /// The entry just played is repainted; a page built for another chapter than the one played (a game
    /// continued from home after visiting another chapter's page) is built again for the chapter played,
    /// never repainted with the wrong chapter's progress.
    /// </summary>
    private void BackToChapterPage(bool fromCompleted)
    {
        ReloadSave();
        if (GameHelper.IsOwnPicture(GameHelper.currentChapterNum))
        {
            BackToOwnPictures();
            return;
        }
        GameHelper.currentScene = GameScene.ChapterPage;
        var chapter = GameHelper.currentChapterNum;
        var hard = GameHelper.currentGameIdx == GameHelper.GetHardGameIdx();
        // A stage opened with no chapter page behind it (from the command line) comes home.
        if (chapterPage is not { IsStarted: true } page)
        {
            ActiveHomeScreen(true);
            return;
        }
        if (page.chapterNum != chapter)
        {
            page.Show(chapter, false, false);
            return;
        }
        if (fromCompleted)
        {
            var item = hard ? page.GetHardStageItem() : page.GetNormalStageItem(GameHelper.currentGameIdx);
            if (hard) GameHelper.currentHardStageItem = item;
            else GameHelper.currentNormalStageItem = item;
            item?.chapterNumber = chapter;
        }
        var played = hard ? GameHelper.currentHardStageItem : GameHelper.currentNormalStageItem;
        if (played == null)
        {
            ActiveHomeScreen(true);
            return;
        }
        if (fromCompleted)
        {
            page.Active(true);
            StartRoutine(played.Refresh());
        }
        else
        {
            StartRoutine(played.Refresh());
            page.Active(true);
        }
    }

    private void BackToHome()
    {
        if (Status == TutorialStatus.Running)
        {
            Status = TutorialStatus.PuzzleComplete;
            Save();
            if (tutorial != null)
            {
                ActivePinchAndDrag(false);
                tutorial.Show(1, TutorialEvent.DialogType.Tutorial);
            }
        }
        ActiveHomeScreen(true);
    }

    private void ClearAllStepHardMode()
    {
        SoundController.Instance.Resume();
        if (chapterCompletedPage == null)
        {
            ActiveHomeScreen(true);
            return;
        }
        backButton.node.SetActive(false);
        settingsButton.node.SetActive(false);
        chapterCompletedPage.Show(fromInGame: true, fromHome: false, fadeIn: false, null);
    }

    private void BackFromPuzzleIllustratedPage()
    {
        if (puzzleIllustrated?.PreviousPage == GameScene.ChapterPage && chapterPage != null)
        {
            PlayChapterMusic(GameHelper.currentChapterNum);
            GameHelper.currentScene = GameScene.ChapterPage;
            chapterPage.Active(true);
        }
        else
        {
            ActiveHomeScreen(true);
        }
        puzzleIllustrated?.Hide();
    }

    /// <summary>Reads the save again (the game scene wrote it) and tells the player once if it could not be read.</summary>
    private void ReloadSave()
    {
        GameHelper.LoadGameData();
        saveNotice.TellAboutLastLoad();
    }
}
