using System.Globalization;
using Tessera.Engine.Scenes;
using Tessera.Game.Data;
using Tessera.Game.Puzzle;
using Tessera.Game.Scenes;

namespace Tessera.Game.Screens;

/// <summary>
/// Opening one stage straight away: the save of the data folder is loaded (made on the first start), the game
/// is checked against it, and the home scene starts with the stage asked for, which it opens as soon as the
/// game scene is there. Leaving the stage comes back to the home screen.
/// </summary>
public static class PlayEntry
{
    public const int TutorialGameIdx = StageDocuments.TutorialGameIdx;

    /// <summary>Loads the story and the save data; the hub must be configured.</summary>
    public static void LoadData()
    {
        GameHelper.LoadStory();
        GameHelper.LoadGameData();
    }

    /// <summary>Why the save does not let the player open this game yet, in one line; null when it does.</summary>
    public static string? Refusal(int chapter, int gameIdx)
    {
        if (GameHelper.IsOwnPicture(chapter)) return OwnRefusal(gameIdx);
        var released = (int)(GameHelper.storyData.GameInfo?.CurNumOfChapters ?? 0);
        var chapters = GameHelper.gameData.ChapterProgress?.Count ?? 0;
        var open = Math.Min(released, chapters);
        if (chapter < 1 || chapter > open) return Format("there is no chapter {0} to play (chapters 1 to {1} are released)", chapter, open);
        if (gameIdx == TutorialGameIdx) return null;
        var hard = GameHelper.GetHardGameIdx();
        if (gameIdx < 0 || gameIdx > hard) return Format("chapter {0} has no game {1} (games 1 to {2})", chapter, gameIdx + 1, hard + 1);
        if (chapter > 1 && !GameHelper.IsAllStageClearChapter(chapter - 1))
            return Format("chapter {0} opens once every game of chapter {1} has been cleared", chapter, chapter - 1);
        if (GameHelper.IsAvailablePlayGame(chapter, gameIdx)) return null;
        var needed = gameIdx / GameHelper.NUMBER_OF_GAMES_PER_GROUP * GameHelper.NUMBER_OF_GAMES_PER_GROUP;
        var what = gameIdx == hard ? "the hard game" : Format("game {0}", gameIdx + 1);
        return Format("{0} of chapter {1} opens after {2} completed games of the chapter ({3} so far)",
            what, chapter, needed, GameHelper.GetNumOfCompletedGame(chapter));
    }

    /// <summary>
    /// Loads the home scene, which adds the game scene and opens the stage; the data must be loaded. For the own
    /// pictures <paramref name="gameIdx"/> is the place on the shelf, from 1.
    /// </summary>
    public static void Start(int chapter, int gameIdx)
    {
        if (GameHelper.IsOwnPicture(chapter)) gameIdx = GameHelper.ownPictures.Pictures[gameIdx - 1].Id;
        GameScenes.Register();
        SceneManager.Register(GameScenes.Home, _ => HomeSceneBuilder.Build(stageOnStart: (chapter, gameIdx)));
        SceneManager.LoadScene(GameScenes.Home);
    }

    private static string? OwnRefusal(int place)
    {
        var count = GameHelper.ownPictures.Pictures.Count;
        if (place >= 1 && place <= count) return null;
        return count == 0
            ? Format("there is no picture {0} of yours to play: you have none yet (make one with 'tessera import FILE')", place)
            : Format("there is no picture {0} of yours to play (you have {1}: 1 to {1})", place, count);
    }

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
