using Tessera.ContentBuilder;

namespace Tessera.ContentBuilder.Tests;

/// <summary>The pictures and the images made from them, built once with the default seed; then the images alone again into a second folder holding the same pictures.</summary>
public sealed class BuiltImages : IDisposable
{
    public string First { get; } = Directory.CreateTempSubdirectory("tessera-images-").FullName;

    public string Second { get; } = Directory.CreateTempSubdirectory("tessera-images-").FullName;

    public BuiltImages()
    {
        BuilderCommandLine.Build(new ContentOutput(First), BuilderCommandLine.DefaultSeed, new HashSet<string> { "pictures", "images" });
        foreach (var file in Directory.GetFiles(Path.Combine(First, "SVG"), "*.svg", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Second, Path.GetRelativePath(First, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        new Images.ImagesProducer().Build(new ContentOutput(Second), BuilderCommandLine.DefaultSeed);
    }

    public void Dispose()
    {
        Directory.Delete(First, recursive: true);
        Directory.Delete(Second, recursive: true);
    }
}
