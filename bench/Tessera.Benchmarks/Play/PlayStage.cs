using Tessera.Engine.Assets;
using Tessera.Engine.Platform;
using Tessera.Engine.Scenes;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens;
using Tessera.Svg.Import;
using Tessera.Svg.Xml;

namespace Tessera.Benchmarks.Play;

/// <summary>Stages of the shipped content opened as the command line opens them, over a save made for the benchmark.</summary>
internal static class PlayStage
{
    public const int HardGameIdx = 32;

    /// <summary>
    /// A fresh data folder whose save opens every game of every chapter, of a player long past the tutorial (so no
    /// story waits on the home screen behind the stage); the hub is configured over it.
    /// </summary>
    public static string PrepareSave(IAssetSource assets)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"tessera-bench-play-{Environment.ProcessId}-{Guid.NewGuid():N}");
        GameHelper.Configure(assets, new PlainPlatformServices(folder));
        PlayEntry.LoadData();
        GameHelper.gameData.TutorialStatus = TutorialStatus.AllGuideStepClear;
        var chapters = GameHelper.gameData.ChapterProgress!.Count;
        for (var chapter = 1; chapter <= chapters; chapter++)
        {
            for (var game = 0; game < HardGameIdx; game++)
            {
                var done = GameProgress.CreateNew(isClear: true);
                done.IsCompleted = true;
                GameHelper.SetGame(chapter, game, done);
            }
        }
        GameHelper.Save();
        return folder;
    }

    /// <summary>A player past the tutorial for whom one game is still new.</summary>
    public static void FreshAfterTheTutorial(int chapter, int gameIdx)
    {
        GameHelper.gameData.TutorialStatus = TutorialStatus.AllGuideStepClear;
        GameHelper.SetGame(chapter, gameIdx, GameProgress.CreateNew());
        GameHelper.Save();
    }

    /// <summary>The hard game of a chapter resumes at a group, nothing of it placed yet.</summary>
    public static void ResumeHardGameAt(int chapter, int group)
    {
        var hard = GameProgress.CreateNew();
        hard.LastGroupIdx = group;
        GameHelper.SetGame(chapter, HardGameIdx, hard);
        GameHelper.Save();
    }

    /// <summary>The chapter and group whose hard board cut draws the most triangles.</summary>
    public static (int Chapter, int Group) LargestHardBoard(IAssetSource assets)
    {
        var best = (Chapter: 1, Group: 0, Triangles: -1);
        for (var chapter = 1; assets.Exists(StageDocuments.BoardPath(chapter, HardGameIdx), ".svg"); chapter++)
        {
            var board = StringUtils.FormatXml(assets.LoadText(StageDocuments.BoardPath(chapter, HardGameIdx))!);
            for (var group = 0; group < 8; group++)
            {
                var cut = StringUtils.FormatXml(HardDocumentCuts.BoardGroup(board, group));
                var triangles = SvgImporter.Import(cut, GameHelper.GetInGameSvgSettings(false)).shapes.Sum(s => s.triangles.Length / 3);
                if (triangles > best.Triangles) best = (chapter, group, triangles);
            }
        }
        return (best.Chapter, best.Group);
    }

    /// <summary>The normal game with the largest board document.</summary>
    public static (int Chapter, int GameIdx) LargestNormalGame(IAssetSource assets)
    {
        var best = (Chapter: 1, Game: 0, Length: -1);
        for (var chapter = 1; assets.Exists(StageDocuments.BoardPath(chapter, 0), ".svg"); chapter++)
        {
            for (var game = 0; game < HardGameIdx; game++)
            {
                var length = assets.LoadText(StageDocuments.BoardPath(chapter, game))?.Length ?? 0;
                if (length > best.Length) best = (chapter, game, length);
            }
        }
        return (best.Chapter, best.Game);
    }

    public static GameController Controller => SceneManager.FindObjectOfType<GameController>(includeInactive: true)
        ?? throw new InvalidOperationException("the game scene is not loaded");

    /// <summary>The stage has loaded its step; false while the home scene has still to add the game scene.</summary>
    public static bool IsReady => SceneManager.FindObjectOfType<GameController>(includeInactive: true) is { IsStepReady: true };
}
