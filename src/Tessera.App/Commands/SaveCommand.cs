using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessera.Engine.Platform;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;

namespace Tessera.App.Commands;

/// <summary>
/// Looks inside a save file and makes one from JSON, for players and support, through the game's own
/// <see cref="SaveStore"/>: a save file that is replaced keeps its previous content as FILE.bak.
/// </summary>
public sealed class SaveCommand : ICommand
{
    public string Name => "save";

    public string Usage => "save decode FILE [--indented]  |  save encode JSON_FILE OUT_FILE";

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Checked before the shapes are matched, so a blank argument gets this message whatever
        // the command.
        if (args.Any(string.IsNullOrWhiteSpace)) throw new UsageException("a file name is empty");
        // The patterns fix both count and order: "decode FILE --indented" matches, while "decode
        // --indented FILE" falls through to the usage error.
        switch (args)
        {
            case ["decode", var file]:
                output.WriteLine(Decode(file, indented: false));
                return 0;
            case ["decode", var file, "--indented"]:
                output.WriteLine(Decode(file, indented: true));
                return 0;
            case ["encode", var jsonFile, var outFile]:
                Encode(jsonFile, outFile);
                output.WriteLine($"wrote {outFile}");
                return 0;
            default:
                throw new UsageException($"usage: {Usage}");
        }
    }

    private static string Decode(string file, bool indented)
    {
        string json;
        try
        {
            json = new SaveStore(file).ReadJson();
        }
        catch (DataDecodeException e)
        {
            throw new UsageException($"{file} is not a save file of this game: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new UsageException($"cannot read {file}: {e.Message}");
        }
        ParseSaveData(json, file + " (deciphered)");
        return indented ? JToken.Parse(json).ToString(Formatting.Indented) : json;
    }

    private static void Encode(string jsonFile, string outFile)
    {
        string text;
        try
        {
            // Text that is not UTF-8 would be saved with its bad bytes replaced: refused instead.
            text = RegularFile.ReadAllText(jsonFile, SaveStore.MaxJsonBytes, strict: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new UsageException($"cannot read {jsonFile}: {e.Message}");
        }
        var data = ParseSaveData(text, jsonFile);
        // The link would be replaced by the new save, not written through: the player named the link, so it stays.
        if (RegularFile.IsSymbolicLink(outFile))
            throw new UsageException($"cannot write {outFile}: it is a symbolic link; name the file it leads to");
        try
        {
            new SaveStore(outFile).Write(data);
        }
        catch (SaveWriteException e)
        {
            throw new UsageException(e.Message);
        }
        catch (ArgumentException e)
        {
            throw new UsageException($"cannot write {outFile}: {e.Message}");
        }
    }

    private static GameData ParseSaveData(string json, string source)
    {
        try
        {
            return GameData.FromJson(json);
        }
        catch (JsonException e)
        {
            // The source names the stage that failed: Decode adds "(deciphered)" to show that the
            // file was deciphered but its JSON did not parse.
            throw new UsageException($"{source} is not save data: {OneLine(e.Message)}");
        }
    }

    /// <summary>
    /// Parser messages may span lines, while a usage error is meant to be printed as one.
    /// </summary>
    private static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
