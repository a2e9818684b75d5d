/*
 * Turns one picture file into a puzzle and stores it on the player's shelf, then prints its place
 * and the command that plays it. Arguments are fully checked before the data folder is prepared,
 * and the picture is converted before the shelf is opened, so a refused picture adds nothing.
 * Import and save failures are rethrown as UsageException with the reason in one message.
 */
using System.Globalization;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Data.Saving;
using Tessera.OwnPictures;

namespace Tessera.App.Commands;

/// <summary>
/// import FILE [--pieces N] [--name TEXT] [--data-dir DIR]: makes a drawing or photo into a puzzle on the shelf of
/// the player's own pictures, as a file dropped on the window does, and says where it went.
/// </summary>
public sealed class ImportCommand : ICommand
{
    public string Name => "import";

    public string Usage =>
        $"import FILE [--pieces N] [--name TEXT] [--data-dir DIR]   make a PNG or JPEG photo or an SVG drawing a puzzle of {ImportRequest.FewestPieces} to {ImportRequest.MostPieces} pieces";

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        var (file, request, dataDir) = ParseArguments(args);
        var folder = GameLauncher.PrepareDataFolder(dataDir);
        OwnPuzzle puzzle;
        try
        {
            puzzle = PuzzleImport.Import(PictureFile.Read(file), request);
        }
        catch (PictureImportException e)
        {
            throw new UsageException($"import: nothing imported: {e.Message}");
        }
        var shelf = new OwnPictureShelf(folder);
        // The pictures already there must be loaded before the new one is added, as the place
        // reported below is taken from the count.
        shelf.Load();
        OwnPicture picture;
        try
        {
            picture = shelf.Add(puzzle, file);
        }
        catch (SaveWriteException e)
        {
            throw new UsageException($"import: nothing imported: {e.Message}");
        }
        // Read after Add, so it counts the new picture: with two on the shelf before, this is 3
        // and the hint ends in "mine 3".
        var place = shelf.Pictures.Count;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"imported '{picture.Name}' ({picture.Kind.ToString().ToLowerInvariant()}, {picture.Pieces} pieces in {picture.Groups} groups) as my picture {place}: {shelf.FolderOf(picture.Id)}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"play it: tessera --play mine {place}"));
        return 0;
    }

    private (string File, ImportRequest Request, string? DataDir) ParseArguments(string[] args)
    {
        string? file = null, name = null, dataDir = null;
        int? pieces = null;
        for (var i = 0; i < args.Length; i++)
        {
            // Takes the next word and moves i onto it, so the loop does not see the value again as
            // a file. A word starting with "--" is not taken, so "--pieces --name" reports that
            // --pieces needs a value; i has not moved by then and still points at the option.
            string Value() => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new UsageException($"import: {args[i]} needs a value (usage: {Usage})");
            switch (args[i])
            {
                case "--pieces":
                    var text = Value();
                    // NumberStyles.None accepts digits only, so "+50", "-5" and "1,000" are
                    // refused here.
                    pieces = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                        ? n
                        : throw new UsageException($"import: --pieces wants a whole number from {ImportRequest.FewestPieces} to {ImportRequest.MostPieces}, not '{text}'");
                    break;
                case "--name":
                    name = Value();
                    break;
                case "--data-dir":
                    dataDir = LaunchOptions.ParseDataDir(Value());
                    break;
                // Has to follow the known options and precede the default, or an unknown option
                // would be taken for the file.
                case var option when option.StartsWith("--", StringComparison.Ordinal):
                    throw new UsageException($"import: unknown option '{option}' (usage: {Usage})");
                default:
                    file = file == null ? args[i] : throw new UsageException($"import: one file at a time (usage: {Usage})");
                    break;
            }
        }
        if (string.IsNullOrWhiteSpace(file)) throw new UsageException($"usage: {Usage}");
        var request = new ImportRequest(pieces, name);
        // Refusal gives null for an acceptable request, otherwise the text to show.
        if (request.Refusal() is { } refusal) throw new UsageException($"import: {refusal}");
        return (file, request, dataDir);
    }
}
