using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Tessera.Engine.Logging;
using Tessera.Engine.Platform;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;
using Tessera.OwnPictures;

namespace Tessera.Game.Data.OwnPictures;

/// <summary>
/// The player's own pictures in the data folder: each puzzle a folder of its own ("my-pictures/N", its piece list,
/// board and description), and their progress in "my-pictures.dat" beside the save, written and recovered as the save
/// is (<see cref="SaveStore"/>). A puzzle comes onto the shelf whole or not at all: it is written into a folder of its
/// own and flushed, and only then given its name in one step; a kill before that leaves a leftover that the next start
/// clears away. Deleting renames the folder out of the shelf first, the same way.
/// </summary>
public sealed class OwnPictureShelf(string dataFolder)
{
    public const string FolderName = "my-pictures";
    public const string ProgressFileName = "my-pictures.dat";
    public const string PieceListName = "stage", BoardName = "group_stage", AboutName = "picture";
    private const string Incoming = ".incoming-", Leaving = ".leaving-";

    private OwnProgress progress = new();

    /// <summary>The folder the puzzles are in.</summary>
    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    public SaveStore Store { get; } = new(Path.Combine(dataFolder, ProgressFileName));

    /// <summary>The puzzles on the shelf, in the order they were added.</summary>
    public IReadOnlyList<OwnPicture> Pictures { get; private set; } = [];

    /// <summary>The progress file's last load.</summary>
    public SaveLoadReport LoadReport { get; private set; } = SaveLoadReport.None;

    /// <summary>Reads the progress and the shelf; what an import or a delete cut off is cleared away, unreadable puzzles left out.</summary>
    public void Load()
    {
        if (!Directory.Exists(Folder) && !RegularFile.AnythingAt(Store.Path) && !RegularFile.AnythingAt(Store.BackupPath))
        {
            // Nobody has made a picture here yet: nothing to read, and no file is made for it.
            (progress, LoadReport, Pictures) = (new OwnProgress(), SaveLoadReport.None, []);
            return;
        }
        (progress, LoadReport) = Store.Load(OwnProgress.FromJson, () => new OwnProgress(), p => p.ToJson());
        var pictures = new List<OwnPicture>();
        var newest = 0;
        if (Directory.Exists(Folder))
        {
            foreach (var folder in Directory.GetDirectories(Folder))
            {
                var name = Path.GetFileName(folder);
                if (name.StartsWith(Incoming, StringComparison.Ordinal) || name.StartsWith(Leaving, StringComparison.Ordinal)) Remove(folder);
                else if (Read(folder) is { } picture) pictures.Add(picture);
                // A folder that is not read still holds its number: it is never written over.
                if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var id)) newest = Math.Max(newest, id);
            }
        }
        Pictures = pictures.OrderBy(p => p.Id).ToList();
        if (progress.NextId <= newest) progress.NextId = newest + 1;
    }

    /// <summary>Puts a puzzle on the shelf, whole, and gives it the next number.</summary>
    /// <exception cref="SaveWriteException">nothing was put on the shelf</exception>
    public OwnPicture Add(OwnPuzzle puzzle, string source)
    {
        var picture = new OwnPicture
        {
            Id = progress.NextId,
            Name = puzzle.Name,
            Kind = puzzle.Kind,
            Pieces = puzzle.PieceCount,
            Groups = puzzle.GroupCount,
            Width = puzzle.Picture.Width,
            Height = puzzle.Picture.Height,
            Source = Path.GetFileName(source),
            Added = DateTime.UtcNow,
        };
        var target = FolderOf(picture.Id);
        var incoming = Path.Combine(Folder, Incoming + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(incoming);
            WriteFlushed(Path.Combine(incoming, PieceListName + ".svg"), puzzle.PieceList);
            WriteFlushed(Path.Combine(incoming, BoardName + ".svg"), puzzle.Board);
            WriteFlushed(Path.Combine(incoming, AboutName + ".json"), JsonConvert.SerializeObject(picture, Formatting.Indented));
            AtomicFile.FlushNames(incoming);
            Directory.Move(incoming, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Remove(incoming);
            throw new SaveWriteException(target, e);
        }
        AtomicFile.FlushNames(Folder);
        progress.NextId = picture.Id + 1;
        Pictures = [.. Pictures, picture];
        Save();
        return picture;
    }

    /// <summary>Takes a puzzle off the shelf, with its progress.</summary>
    /// <exception cref="SaveWriteException">the puzzle could not be moved off the shelf; it is still there</exception>
    public void Delete(int id)
    {
        var folder = FolderOf(id);
        var leaving = Path.Combine(Folder, Leaving + id.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N"));
        if (Directory.Exists(folder))
        {
            try
            {
                Directory.Move(folder, leaving);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new SaveWriteException(folder, e);
            }
        }
        AtomicFile.FlushNames(Folder);
        Pictures = Pictures.Where(p => p.Id != id).ToList();
        progress.Games?.Remove(id);
        Save();
        Remove(leaving);
    }

    public OwnPicture? Find(int id) => Pictures.FirstOrDefault(p => p.Id == id);

    public GameProgress? GetGame(int id) => progress.Games?.GetValueOrDefault(id);

    public void SetGame(int id, GameProgress game)
    {
        progress.Games ??= [];
        progress.Games[id] = game;
    }

    /// <summary>Writes the progress as the save is written.</summary>
    /// <exception cref="SaveWriteException">the file keeps the last good progress</exception>
    public void Save() => Store.WriteJson(progress.ToJson());

    public string FolderOf(int id) => Path.Combine(Folder, id.ToString(CultureInfo.InvariantCulture));

    /// <summary>The puzzle of a shelf folder; null (and told in the log) when its description cannot be read.</summary>
    private static OwnPicture? Read(string folder)
    {
        if (!int.TryParse(Path.GetFileName(folder), NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return null;
        try
        {
            var about = JsonConvert.DeserializeObject<OwnPicture>(File.ReadAllText(Path.Combine(folder, AboutName + ".json")), Converter.Settings);
            var whole = File.Exists(Path.Combine(folder, PieceListName + ".svg")) && File.Exists(Path.Combine(folder, BoardName + ".svg"));
            if (about != null && about.Id == id && whole) return about;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"the own picture in {folder} cannot be read ({e.Message}); it is left out of the shelf");
            return null;
        }
        Log.Warning($"the own picture in {folder} is not whole; it is left out of the shelf");
        return null;
    }

    private static void WriteFlushed(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(new UTF8Encoding(false).GetBytes(text));
        stream.Flush(flushToDisk: true);
    }

    private static void Remove(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{folder} could not be cleared away ({e.Message}); the next start tries again");
        }
    }
}
