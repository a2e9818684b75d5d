namespace Tessera.Game.Data;

/// <summary>The screen now in front; the back button and back key choose their action by it.</summary>
public enum GameScene
{
    Home = 0,
    ChapterStoryList = 1,
    ChapterStory = 2,
    ChapterDialog = 3,
    ChapterSelectPage = 4,
    ChapterPage = 5,
    ChapterPageFromHome = 6,
    ChapterCompletedPage = 7,
    ChapterCompletedPageFromHome = 8,
    PuzzleIllustratedPage = 9,
    InGame = 10,
    InGameFromContinue = 11,
    InGameFromTutorial = 12,
}
