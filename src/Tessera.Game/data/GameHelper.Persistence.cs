using Newtonsoft.Json;
using Tessera.Engine.Assets;
using Tessera.Engine.Logging;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;
using Tessera.Game.Data.StoryDataType;

namespace Tessera.Game.Data;

/// <summary>The hub's names for the save file and the story; the file itself is <see cref="SaveStore"/>'s.</summary>
public static partial class GameHelper
{
    private static (IAssetSource Assets, Task<StoryData> Reading)? storyReading;
    private static (IAssetSource Assets, string Path, Task<(GameData Data, SaveLoadReport Report)> Reading)? saveReading;

    public static string GameDataPath() => gameDataPath + ".dat";

    /// <summary>The save file: game.dat in the persistent data folder.</summary>
    public static string SaveFilePath() => Path.Combine(Platform.PersistentDataPath, GameDataPath());

    /// <summary>
    /// Reads the save file into <see cref="gameData"/>, or makes it from the initial data on the first
    /// start. An unreadable save is renamed aside (never deleted) and its backup is read instead, else
    /// the game starts from the initial data; <see cref="lastLoadReport"/> says which. Chapters added
    /// by an update since the save was written are taken from the initial data.
    /// </summary>
    /// <exception cref="JsonException">the initial data is needed and is not valid</exception>
    /// <exception cref="FileNotFoundException">the initial data is needed and is missing</exception>
    public static void LoadGameData()
    {
        if (HasUnsavedChanges && loadedGameData != null && !TrySave())
        {
            Log.Warning("the save file still cannot be written; the game in memory is kept rather than older progress read from disk");
            return;
        }
        var (data, report) = TakeEarlySave() ?? new SaveStore(SaveFilePath()).Load(() => ReadInitialData(Assets));
        loadedGameData = data;
        lastLoadReport = report;
        ownPictures.Load();
    }

    /// <summary>Enciphers the JSON and makes it the whole content of the file, keeping the previous file as its backup.</summary>
    /// <exception cref="SaveWriteException">the old file is intact</exception>
    public static void WriteJsonData(string filePath, string dataAsJson) => new SaveStore(filePath).WriteJson(dataAsJson);

    /// <summary>Writes the whole save game to the save file, and the own pictures' progress while one of them is played.</summary>
    /// <exception cref="SaveWriteException">the record in memory keeps its changes; the file keeps the last good save</exception>
    public static void Save()
    {
        var json = Serialize.ToJson(gameData);
        if (string.IsNullOrEmpty(json)) return;
        WriteJsonData(SaveFilePath(), json);
        if (!IsOwnPicture(currentChapterNum) && !ownPicturesUnsaved) return;
        // Kept until the shelf's file is written, so a later save of a shipped game still writes it.
        ownPicturesUnsaved = true;
        ownPictures.Save();
        ownPicturesUnsaved = false;
    }

    private static bool ownPicturesUnsaved;

    /// <summary>
    /// Saves like <see cref="Save"/>, but a file that cannot be written leaves the change in memory only:
    /// <see cref="HasUnsavedChanges"/> stays true until a save succeeds, and no load reads older progress over it.
    /// </summary>
    /// <returns>false when the file could not be written</returns>
    public static bool TrySave()
    {
        try
        {
            Save();
            HasUnsavedChanges = false;
            return true;
        }
        catch (SaveWriteException e)
        {
            HasUnsavedChanges = true;
            Log.Warning($"{e.Message}; the progress is kept in memory and saved with the next change");
            return false;
        }
    }

    /// <summary>The last save failed: the game in memory holds progress that the file does not.</summary>
    public static bool HasUnsavedChanges { get; private set; }

    /// <exception cref="FileNotFoundException">the story is missing</exception>
    /// <exception cref="JsonException">the story is not valid</exception>
    public static void LoadStory()
    {
        loadedStoryData = TakeEarly(ref storyReading, ReadStory);
    }

    /// <summary>
    /// Starts reading the story from these assets, and the save in this data folder (with the initial data), on
    /// workers at start before the window opens, so that the splash's <see cref="LoadStory"/> and
    /// <see cref="LoadGameData"/> find them read (or fail as they would have, with the same error). The save is
    /// read exactly as <see cref="LoadGameData"/> reads it, setting aside what cannot be read; call this once the
    /// log is open, for its warnings. Each is taken once; later loads read afresh.
    /// </summary>
    public static void BeginReadingStartData(IAssetSource assets, string dataFolder)
    {
        storyReading = (assets, Task.Run(() => ReadStory(assets)));
        var path = Path.Combine(dataFolder, GameDataPath());
        saveReading = (assets, path, Task.Run(() => new SaveStore(path).Load(() => ReadInitialData(assets))));
    }

    /// <summary>
    /// The save read early, taken once, when it is this load's file from the current assets; otherwise null, once
    /// that read is over, so that two reads never work on one file at a time.
    /// </summary>
    private static (GameData Data, SaveLoadReport Report)? TakeEarlySave()
    {
        var taken = saveReading;
        saveReading = null;
        if (taken is not { } early) return null;
        if (ReferenceEquals(early.Assets, Assets) && early.Path == SaveFilePath()) return early.Reading.GetAwaiter().GetResult();
        ((IAsyncResult)early.Reading).AsyncWaitHandle.WaitOne();
        return null;
    }

    /// <summary>What a worker read early from the current assets, taken once, else read now.</summary>
    private static T TakeEarly<T>(ref (IAssetSource Assets, Task<T> Reading)? early, Func<IAssetSource, T> read)
    {
        var taken = early;
        early = null;
        return taken is { } reading && ReferenceEquals(reading.Assets, Assets) ? reading.Reading.GetAwaiter().GetResult() : read(Assets);
    }

    private static StoryData ReadStory(IAssetSource assets)
    {
        var text = assets.LoadText("story") ?? throw new FileNotFoundException("the story resource 'story' is missing");
        return StoryData.FromJson(text);
    }

    private static GameData ReadInitialData(IAssetSource assets)
    {
        var text = assets.LoadText(resGameData)
            ?? throw new FileNotFoundException($"the initial save data resource '{resGameData}' is missing");
        return GameData.FromJson(text);
    }
}
