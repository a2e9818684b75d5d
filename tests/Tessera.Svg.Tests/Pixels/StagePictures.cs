namespace Tessera.Svg.Tests.Pixels;

/// <summary>The stage pictures the content builder wrote into assets/SVG, found from the test's folder upward.</summary>
internal static class StagePictures
{
    public static IReadOnlyList<string> Files { get; } = Find();

    public static string? Folder { get; private set; }

    private static IReadOnlyList<string> Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var folder = Path.Combine(dir.FullName, "assets", "SVG");
            if (!Directory.Exists(folder)) continue;
            Folder = folder;
            return Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal).ToArray();
        }
        return [];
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
