using System.Text;
using Newtonsoft.Json;
using Tessera.Engine.Logging;
using Tessera.Engine.Platform;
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

    /// <summary>
    /// The largest save file read: a save of every chapter with every piece placed is a few hundred kilobytes a
    /// chapter, so anything near this is not a save. JSON made into a save is held to three quarters of it, which
    /// enciphers to less.
    /// </summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public const long MaxJsonBytes = MaxFileBytes / 4 * 3 - 1024;

    public string Path { get; } = path;

    public string BackupPath => Path + BackupSuffix;

    public string TempPath => Path + TempSuffix;

    /// <summary>
    /// Reads the save, else its backup, else starts from <paramref name="initialData"/>; a save that was not
    /// read as it stood is written back at once. Chapters added by an update since the save was written are
    /// taken from the initial data, which must then not keep a readable save from loading. Whatever cannot be read,
    /// or stands at the backup's or temporary file's name without being a file, is renamed aside; a write back that
    /// fails (a read-only folder) is in the report's <see cref="SaveLoadReport.WriteError"/>, not thrown.
    /// </summary>
    /// <exception cref="JsonException">the initial data is needed and is not valid</exception>
    /// <exception cref="FileNotFoundException">the initial data is needed and is missing</exception>
    public (GameData Data, SaveLoadReport Report) Load(Func<GameData> initialData) =>
        Load(GameData.FromJson, initialData, Serialize.ToJson, SaveDataUpgrade.AddMissingEntries);

    /// <summary>
    /// Reads a record kept the way the save is (another file beside it), else its backup, else starts from
    /// <paramref name="initial"/>, with everything <see cref="Load(Func{GameData})"/> does to unreadable files and to
    /// a record that was not read as it stood. With <paramref name="upgrade"/>, a record read is brought up to the
    /// initial one (which must then not keep a readable record from loading).
    /// </summary>
    public (T Data, SaveLoadReport Report) Load<T>(Func<string, T> parse, Func<T> initial, Func<T, string> toJson, Action<T, T>? upgrade = null)
        where T : class
    {
        var setAside = new List<string>();
        var stuck = new List<string>();
        SetAsideUnlessFile(TempPath, "the temporary save", setAside, stuck);
        var (data, outcome) = ReadSaveOrBackup(parse, setAside, stuck);
        if (outcome == SaveLoadOutcome.Loaded) SetAsideUnlessFile(BackupPath, "the backup", setAside, stuck);

        var start = data == null ? initial() : upgrade == null ? null : TryReadInitialData(initial);
        if (data == null)
        {
            data = start!;
            outcome = setAside.Count + stuck.Count > 0 ? SaveLoadOutcome.StartedOverAfterUnreadableSave : SaveLoadOutcome.CreatedFromInitialData;
        }
        else if (start != null)
        {
            upgrade!(data, start);
        }

        string? writeError = null;
        if (stuck.Count > 0)
        {
            // Writing now would move an unreadable file that could not be kept aside into the backup's place, over the backup.
            writeError = $"{string.Join(", ", stuck)} cannot be read or moved aside, so nothing is written over it";
            Log.Warning($"the save is not written: {writeError}");
        }
        else if (outcome != SaveLoadOutcome.Loaded)
        {
            try
            {
                WriteJson(toJson(data));
            }
            catch (SaveWriteException e)
            {
                writeError = e.Message;
                Log.Warning($"the save read at start cannot be written back: {e.Message}");
            }
        }
        return (data, new SaveLoadReport(outcome, setAside, writeError));
    }

    /// <summary>Writes the whole save game as the file's new content.</summary>
    /// <exception cref="SaveWriteException">the file keeps the last good save</exception>
    public void Write(GameData data) => WriteJson(Serialize.ToJson(data));

    /// <summary>Enciphers the JSON and makes it the whole content of the file, keeping the previous file as its backup.</summary>
    /// <exception cref="SaveWriteException">the old file is intact</exception>
    public void WriteJson(string dataAsJson) => AtomicFile.Write(Path, BackupPath, EncryptUtils.Encrypt(dataAsJson));

    /// <summary>The JSON text inside the file, as it stands.</summary>
    /// <exception cref="DataDecodeException">the file is not this build's cipher text</exception>
    /// <exception cref="FileRefusedException">the name is not a regular file, or the file is far larger than a save</exception>
    public string ReadJson() => DecodeJson(RegularFile.ReadAllBytes(Path, MaxFileBytes));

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
    private (T? data, SaveLoadOutcome outcome) ReadSaveOrBackup<T>(Func<string, T> parse, List<string> setAside, List<string> stuck) where T : class
    {
        var save = TryRead(Path, parse, setAside, stuck);
        if (save != null) return (save, SaveLoadOutcome.Loaded);
        var previous = TryRead(BackupPath, parse, setAside, stuck);
        if (previous != null)
        {
            Log.Warning($"the save file {Path} is missing or unreadable; its backup was read instead");
            return (previous, SaveLoadOutcome.RestoredFromBackup);
        }
        return (null, SaveLoadOutcome.CreatedFromInitialData);
    }

    /// <summary>The record in <paramref name="file"/>; null when nothing is there, or when it cannot be read and is set aside.</summary>
    private static T? TryRead<T>(string file, Func<string, T> parse, List<string> setAside, List<string> stuck) where T : class
    {
        if (!RegularFile.AnythingAt(file)) return null;
        try
        {
            return parse(DecodeJson(RegularFile.ReadAllBytes(file, MaxFileBytes)));
        }
        catch (Exception e) when (e is DataDecodeException or JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(file, e.Message, setAside, stuck);
            return null;
        }
    }

    /// <summary>Anything but a regular file at a name the save writes to would fail every save: it is moved aside.</summary>
    private static void SetAsideUnlessFile(string file, string what, List<string> setAside, List<string> stuck)
    {
        if (!RegularFile.AnythingAt(file)) return;
        var kind = RegularFile.KindOf(file);
        if (kind != FileKind.Regular) SetAside(file, $"{what} is {RegularFile.Describe(kind)}", setAside, stuck);
    }

    private static void SetAside(string file, string reason, List<string> setAside, List<string> stuck)
    {
        try
        {
            var aside = AtomicFile.SetAside(file, DateTime.Now);
            setAside.Add(aside);
            Log.Warning($"the save file {file} cannot be read ({reason}); it is kept as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stuck.Add(file);
            Log.Warning($"the save file {file} cannot be read ({reason}) nor moved aside ({e.Message}); it is left as it is");
        }
    }

    private static T? TryReadInitialData<T>(Func<T> initialData) where T : class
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
