/*
 * Produces the same content in two separate folders, so that tests can compare one build with the
 * other or inspect either. The two property initialisers each run Build when xUnit creates the
 * fixture, and Dispose deletes both folders after the class's last test.
 */
using Tessera.ContentBuilder;
using Tessera.Engine.Resources;

namespace Tessera.ContentBuilder.Tests;

/// <summary>The story, save and sounds built twice with the default seed into two temporary folders, shared by the tests of a class.</summary>
public sealed class BuiltMedia : IDisposable
{
    public static readonly string[] Keys = ["story", "save", "sounds"];

    public string First { get; } = Build();

    public string Second { get; } = Build();

    public void Dispose()
    {
        Directory.Delete(First, recursive: true);
        Directory.Delete(Second, recursive: true);
    }

    private static string Build()
    {
        var folder = Directory.CreateTempSubdirectory("tessera-built-").FullName;
        BuilderCommandLine.Build(new ContentOutput(folder), BuilderCommandLine.DefaultSeed, Keys.ToHashSet());
        // Fonts are not among the built keys, so they are copied from the repository, searching
        // from the test's output folder. Without them the set-up stops here with a clear message.
        var assets = FolderResourceSource.FindAssetsFolder(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("the repository's assets/Fonts folder is needed");
        Directory.CreateDirectory(Path.Combine(folder, "Fonts"));
        foreach (var font in Directory.GetFiles(Path.Combine(assets, "Fonts"), "*.ttf"))
            File.Copy(font, Path.Combine(folder, "Fonts", Path.GetFileName(font)));
        return folder;
    }
}
