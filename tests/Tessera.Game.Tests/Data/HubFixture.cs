/*
 * Sets up GameHelper for a test and cleans up the disk afterwards. The constructor creates the
 * folder, the platform services and the assets, and hands them to GameHelper.Configure, but loads
 * nothing: the test calls LoadGameData or LoadStory itself, after placing any files it needs.
 * Dispose deletes the folder and leaves GameHelper configured for it, so the next test has to
 * build its own fixture.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Platform;
using Tessera.Engine.Resources;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;

namespace Tessera.Game.Tests.Data;

/// <summary>A configured hub over a fresh data folder and in-memory assets (initial data of three chapters, a small story).</summary>
internal sealed class HubFixture : IDisposable
{
    /// <summary>
    /// With withInitialData false, game.json is left out and initial is ignored, so a test can add
    /// its own text under that name or none. The story is added in either case.
    /// </summary>
    public HubFixture(string deviceLanguage = "en_US", GameData? initial = null, bool withInitialData = true)
    {
        Folder = Directory.CreateTempSubdirectory("tessera-hub-").FullName;
        Platform = new PlainPlatformServices(Folder, deviceLanguage);
        Assets = new MemoryAssetSource().AddText("story.json", StoryDataTests.SmallStory);
        if (withInitialData) Assets.AddText("game.json", Serialize.ToJson(initial ?? InitialData(3)));
        GameHelper.Configure(Assets, Platform);
    }

    public string Folder { get; }
    public PlainPlatformServices Platform { get; }
    public MemoryAssetSource Assets { get; }
    public string SavePath => Path.Combine(Folder, "game.dat");
    public string BackupPath => SavePath + ".bak";

    /// <summary>What a new player starts from: every chapter locked but the first, nothing played.</summary>
    public static GameData InitialData(int chapters) => new()
    {
        IsRated = "no",
        Settings = new Settings { EffectSound = true, HomeTitle = true, PuzzleNumber = true, BgmPlay = true, Vibration = true },
        LastPlayInfo = LastPlayInfo.None(),
        ChapterPlayInfo = Enumerable.Range(0, chapters).Select(_ => LastPlayInfo.None()).ToList(),
        StoryDialogFlow = Enumerable.Range(0, chapters + 1).Select(_ => new List<int>()).ToList(),
        ChapterProgress = Enumerable.Range(0, chapters).Select(c => new ChapterProgress
        {
            GameProgress = [],
            GameGroupStageStatus = [c == 0 ? GameStageStatus.Unlock : GameStageStatus.Lock, .. Enumerable.Repeat(GameStageStatus.Lock, 4)],
        }).ToList(),
    };

    /// <summary>
    /// Returns a new object with its own collections on each call, so changing one game's record
    /// cannot affect another's.
    /// </summary>
    public static GameProgress Completed() => new() { IsCompleted = true, IsClear = true, Hint = 3, CompletedPiece = [], CompletedGroupIndexes = [], CompletedStageIndexes = [] };

    /// <summary>Marks games 0 .. count-1 of a chapter completed.</summary>
    public static void Complete(int chapterNum, int count)
    {
        // This goes through SetGame and therefore needs loaded data. A count of 33 reaches index
        // 32, the hard game.
        for (var i = 0; i < count; i++) GameHelper.SetGame(chapterNum, i, Completed());
    }

    /// <summary>
    /// Lists files but not folders, so a folder placed as an obstacle does not show up.
    /// </summary>
    public string[] FilesInFolder() => Directory.GetFiles(Folder).Select(Path.GetFileName).Order().ToArray()!;

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
    }
}
