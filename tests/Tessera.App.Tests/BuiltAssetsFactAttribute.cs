namespace Tessera.App.Tests;

/// <summary>A test of the repository's built assets folder, skipped with a reason while the content builder has not filled it.</summary>
public sealed class BuiltAssetsFactAttribute : FactAttribute
{
    public static string? Folder { get; } = FindBuilt(AppContext.BaseDirectory);

    public BuiltAssetsFactAttribute()
    {
        if (Folder == null)
            Skip = "assets/ is not built: run dotnet run --project tools/Tessera.ContentBuilder -- --out assets";
    }

    /// <summary>
    /// The build copies assets/ beside the tests as it was then, often the fonts alone, so the search goes
    /// on upward to the repository's folder that the content builder filled.
    /// </summary>
    private static string? FindBuilt(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "game.json"))) return candidate;
        }
        return null;
    }
}
