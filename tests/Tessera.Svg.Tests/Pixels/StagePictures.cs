namespace Tessera.Svg.Tests.Pixels;

/// <summary>The stage pictures the content builder wrote into assets/SVG, in the repository's built assets.</summary>
internal static class StagePictures
{
    public static IReadOnlyList<string> Files { get; } = Find();

    public static string? Folder { get; private set; }

    private static IReadOnlyList<string> Find()
    {
        var folder = RepositoryAssets.Built == null ? null : Path.Combine(RepositoryAssets.Built, "SVG");
        if (folder == null || !Directory.Exists(folder)) return [];
        Folder = folder;
        return Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal).ToArray();
    }
}

/// <summary>A test over the stage pictures, skipped with its reason while the content has not been built.</summary>
internal sealed class StagePicturesFactAttribute : FactAttribute
{
    public StagePicturesFactAttribute()
    {
        if (StagePictures.Files.Count == 0)
        {
            Skip = "no stage pictures in assets/SVG yet: run `dotnet run --project tools/Tessera.ContentBuilder -- --out assets`";
        }
    }
}
