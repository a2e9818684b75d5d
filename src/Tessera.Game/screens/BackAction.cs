using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens;

/// <summary>What "back" means on each screen: the event the back button and the back key raise for it.</summary>
public static class BackAction
{
    /// <summary>Shown instead of leaving the prologue stage, in every language.</summary>
    public const string TutorialToast = "튜토리얼을 완료해주세요.";

    public static void Perform(GameScene scene)
    {
        // The full preview of a chapter's pictures lies over its screen: back closes the preview, not the screen.
        if (GameHelper.currentScreenAction == ScreenEvent.Action.EnterGameListSVGPreview)
        {
            EventBus<SVGPreviewEvent>.Raise(new SVGPreviewEvent(SVGPreviewEvent.Action.ClosePreview));
            return;
        }
        switch (scene)
        {
            case GameScene.Home:
                Raise(GameStageEvent.Action.BackFromHome);
                break;
            case GameScene.ChapterStoryList:
                EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickChapterStoryListDimArea));
                break;
            case GameScene.ChapterStory:
                Raise(GameStageEvent.Action.BackFromChapterStory);
                break;
            case GameScene.ChapterSelectPage:
                Raise(GameStageEvent.Action.BackFromChapterSelect);
                break;
            case GameScene.ChapterPage:
                Raise(GameStageEvent.Action.BackFromChapterPage);
                break;
            case GameScene.ChapterPageFromHome:
                Raise(GameStageEvent.Action.BackFromChapterPageToHome);
                break;
            case GameScene.ChapterCompletedPage:
                Raise(GameStageEvent.Action.BackFromHardCompletedPage);
                break;
            case GameScene.ChapterCompletedPageFromHome:
                Raise(GameStageEvent.Action.BackFromHardCompletedPageToHome);
                break;
            case GameScene.PuzzleIllustratedPage:
                Raise(GameStageEvent.Action.BackFromPuzzleIllustratedPage);
                break;
            case GameScene.InGame:
            case GameScene.InGameFromContinue:
                Raise(GameStageEvent.Action.Pause);
                break;
            case GameScene.InGameFromTutorial:
                Toast.Show(TutorialToast);
                break;
        }
    }

    private static void Raise(GameStageEvent.Action action) => EventBus<GameStageEvent>.Raise(new GameStageEvent(action));
}
