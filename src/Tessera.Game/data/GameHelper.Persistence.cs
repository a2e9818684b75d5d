using Newtonsoft.Json;
using Tessera.Engine.Logging;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.StoryDataType;

namespace Tessera.Game.Data;

public static partial class GameHelper
{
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
        var path = SaveFilePath();
        var setAside = new List<string>();
        var (data, outcome) = ReadSaveOrBackup(path, setAside);

        var initial = data == null ? ReadInitialData() : TryReadInitialData();
        if (data == null)
        {
            data = initial!;
            outcome = setAside.Count > 0 ? SaveLoadOutcome.StartedOverAfterUnreadableSave : SaveLoadOutcome.CreatedFromInitialData;
        }
        else if (initial != null)
        {
            SaveDataUpgrade.AddMissingEntries(data, initial);
        }

        if (outcome != SaveLoadOutcome.Loaded) WriteJsonData(path, Serialize.ToJson(data));
        loadedGameData = data;
        lastLoadReport = new SaveLoadReport(outcome, setAside);
    }

    /// <summary>Enciphers the JSON and makes it the whole content of the file, keeping the previous file as its backup.</summary>
    /// <exception cref="SaveWriteException">the old file is intact</exception>
    public static void WriteJsonData(string filePath, string dataAsJson) =>
        SaveFile.Write(filePath, EncryptUtils.Encrypt(dataAsJson));

    /// <summary>Writes the whole save game to the save file.</summary>
    /// <exception cref="SaveWriteException">the record in memory keeps its changes; the file keeps the last good save</exception>
    public static void Save()
    {
        var json = Serialize.ToJson(gameData);
        if (string.IsNullOrEmpty(json)) return;
        WriteJsonData(SaveFilePath(), json);
    }

    public static void LoadStory()
    {
        var text = Resources.LoadText("story") ?? throw new FileNotFoundException("the story resource 'story' is missing");
        loadedStoryData = StoryData.FromJson(text);
    }

    /// <summary>The save file, else its backup; null when neither exists or can be read.</summary>
    private static (GameData? data, SaveLoadOutcome outcome) ReadSaveOrBackup(string path, List<string> setAside)
    {
        if (File.Exists(path))
        {
            var save = TryRead(path, setAside);
            if (save != null) return (save, SaveLoadOutcome.Loaded);
        }
        var backup = SaveFile.BackupPath(path);
        if (File.Exists(backup))
        {
            var previous = TryRead(backup, setAside);
            if (previous != null)
            {
                Log.Warning($"the save file {path} is missing or unreadable; its backup was read instead");
                return (previous, SaveLoadOutcome.RestoredFromBackup);
            }
        }
        return (null, SaveLoadOutcome.CreatedFromInitialData);
    }

    private static GameData? TryRead(string path, List<string> setAside)
    {
        try
        {
            return GameData.FromEncryptJson(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is DataDecodeException or JsonException)
        {
            var aside = SaveFile.SetAside(path, DateTime.Now);
            setAside.Add(aside);
            Log.Warning($"the save file {path} cannot be read ({e.Message}); it is kept as {aside}");
            return null;
        }
    }

    private static GameData ReadInitialData()
    {
        var text = Resources.LoadText(resGameData)
            ?? throw new FileNotFoundException($"the initial save data resource '{resGameData}' is missing");
        return GameData.FromJson(text);
    }

    /// <summary>The initial data for filling in a readable save; a broken or missing resource must not keep that save from loading.</summary>
    private static GameData? TryReadInitialData()
    {
        try
        {
            return ReadInitialData();
        }
        catch (Exception e) when (e is FileNotFoundException or JsonException)
        {
            Log.Warning($"the initial save data cannot be read ({e.Message}); chapters added since the save was written are not filled in");
            return null;
        }
    }
}
