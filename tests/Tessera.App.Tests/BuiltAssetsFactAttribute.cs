using Tessera.Engine.Resources;

namespace Tessera.App.Tests;

/// <summary>A test of the repository's built assets folder, skipped with a reason while the content builder has not filled it.</summary>
public sealed class BuiltAssetsFactAttribute : FactAttribute
{
    public static string? Folder { get; } = FolderResourceSource.FindAssetsFolder(AppContext.BaseDirectory) is { } folder
        && File.Exists(Path.Combine(folder, "game.json")) ? folder : null;

    public BuiltAssetsFactAttribute()
    {
        if (Folder == null)
            Skip = "assets/ is not built: run dotnet run --project tools/Tessera.ContentBuilder -- --out assets";
    }
}
