using System.Text;
using Newtonsoft.Json;
using Tessera.Engine.Logging;
using Tessera.Game.Data.GameDataType;

namespace Tessera.Game.Data.Saving;

/// <summary>
/// One save file and everything done to it: its enciphered JSON text, reading it (else its backup, with
/// unreadable files set aside, never deleted), and writing it in one step with the previous content kept
/// as "NAME.bak". The hub's names (<see cref="GameHelper.LoadGameData"/>, <see cref="GameHelper.Save"/>) and
/// the save command go through here.
/// </summary>
public sealed class SaveStore(string path)
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string UnreadableSuffix = ".unreadable-";

    public string Path { get; } = path;

    public string BackupPath => Path + BackupSuffix;

    /// <summary>
    /// Reads the save, else its backup, else starts from <paramref name="initialData"/>; a save that was not
    /// read as it stood is written back at once. Chapters added by an update since the save was written are
    /// taken from the initial data, which must then not keep a readable save from loading.
    /// </summary>
    /// <exception cref="JsonException">the initial data is needed and is not valid</exception>
    /// <exception cref="FileNotFoundException">the initial data is needed and is missing</exception>
    public (GameData Data, SaveLoadReport Report) Load(Func<GameData> initialData)
    {
        var setAside = new List<string>();
        var (data, outcome) = ReadSaveOrBackup(setAside);

        var initial = data == null ? initialData() : TryReadInitialData(initialData);
        if (data == null)
        {
            data = initial!;
            outcome = setAside.Count > 0 ? SaveLoadOutcome.StartedOverAfterUnreadableSave : SaveLoadOutcome.CreatedFromInitialData;
        }
        else if (initial != null)
        {
            SaveDataUpgrade.AddMissingEntries(data, initial);
        }

        if (outcome != SaveLoadOutcome.Loaded) Write(data);
        return (data, new SaveLoadReport(outcome, setAside));
    }

    /// <summary>Writes the whole save game as the file's new content.</summary>
    /// <exception cref="SaveWriteException">the file keeps the last good save</exception>
    public void Write(GameData data) => WriteJson(Serialize.ToJson(data));

    /// <summary>Enciphers the JSON and makes it the whole content of the file, keeping the previous file as its backup.</summary>
    /// <exception cref="SaveWriteException">the old file is intact</exception>
    public void WriteJson(string dataAsJson) => AtomicFile.Write(Path, BackupPath, EncryptUtils.Encrypt(dataAsJson));

    /// <summary>The JSON text inside the file, as it stands.</summary>
    /// <exception cref="DataDecodeException">the file is not this build's cipher text</exception>
    public string ReadJson() => DecodeJson(File.ReadAllBytes(Path));

    /// <summary>The save game in a save file's bytes.</summary>
    /// <exception cref="DataDecodeException">the bytes are not this build's cipher text</exception>
    /// <exception cref="JsonException">the deciphered text is not JSON of this form</exception>
    public static GameData Decode(byte[] bytes) => GameData.FromJson(DecodeJson(bytes));

    /// <summary>The JSON text inside a save file's bytes: UTF-8 Base64 of the enciphered JSON. A leading byte-order mark is tolerated.</summary>
    /// <exception cref="DataDecodeException">the bytes are not this build's cipher text</exception>
    public static string DecodeJson(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        return EncryptUtils.Decrypt(text);
    }

    /// <summary>The save file, else its backup; null when neither exists or can be read.</summary>
    private (GameData? data, SaveLoadOutcome outcome) ReadSaveOrBackup(List<string> setAside)
    {
        if (File.Exists(Path))
        {
            var save = TryRead(Path, setAside);
            if (save != null) return (save, SaveLoadOutcome.Loaded);
        }
        if (File.Exists(BackupPath))
        {
            var previous = TryRead(BackupPath, setAside);
            if (previous != null)
            {
                Log.Warning($"the save file {Path} is missing or unreadable; its backup was read instead");
                return (previous, SaveLoadOutcome.RestoredFromBackup);
            }
        }
        return (null, SaveLoadOutcome.CreatedFromInitialData);
    }

    private static GameData? TryRead(string file, List<string> setAside)
    {
        try
        {
            return Decode(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is DataDecodeException or JsonException)
        {
            var aside = AtomicFile.SetAside(file, DateTime.Now);
            setAside.Add(aside);
            Log.Warning($"the save file {file} cannot be read ({e.Message}); it is kept as {aside}");
            return null;
        }
    }

    private static GameData? TryReadInitialData(Func<GameData> initialData)
    {
        try
        {
            return initialData();
        }
        catch (Exception e) when (e is FileNotFoundException or JsonException)
        {
            Log.Warning($"the initial save data cannot be read ({e.Message}); chapters added since the save was written are not filled in");
            return null;
        }
    }
}
