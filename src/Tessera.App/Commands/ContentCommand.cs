/*
 * Checks an assets folder with ContentValidator, prints each problem on its own line and ends with
 * a summary. The exit code is 0 when no problem is found and 1 otherwise, while wrong arguments or
 * a missing folder leave as a UsageException.
 */
using Tessera.Content;
using Tessera.Engine.Assets;

namespace Tessera.App.Commands;

/// <summary>content check [DIR]: runs every content rule over an assets folder and lists what is broken.</summary>
public sealed class ContentCommand : ICommand
{
    public string Name => "content";

    public string Usage => "content check [DIR]   check the game's content (default: ./assets, else the assets beside the game)";

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        // The length is tested first, so args[0] is read only when it exists.
        if (args.Length is 0 or > 2 || args[0] != "check")
            throw new UsageException($"usage: {Usage}");
        var folder = args.Length == 2 ? args[1] : DefaultFolder();
        if (folder == null || !Directory.Exists(folder))
            throw new UsageException($"content check: no such folder '{folder ?? "assets"}'");
        var problems = ContentValidator.Check(folder);
        foreach (var problem in problems) output.WriteLine(problem);
        var families = string.Join(", ", ContentValidator.Families.Select(f => f.Family));
        output.WriteLine(problems.Count == 0
            ? $"content check: every rule holds in {folder} ({families})"
            : $"content check: {problems.Count} problem(s) in {folder}");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// A folder named assets in the working directory wins over one found from the program's own
    /// directory. A null result is reported by Run as a missing 'assets'.
    /// </summary>
    private static string? DefaultFolder() =>
        Directory.Exists("assets") ? "assets" : FolderAssetSource.FindAssetsFolder(AppContext.BaseDirectory);
}
