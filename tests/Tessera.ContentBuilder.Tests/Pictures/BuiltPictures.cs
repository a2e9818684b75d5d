namespace Tessera.ContentBuilder.Tests.Pictures;

/// <summary>The pictures (with the story, whose chapter counts the stage rules read) built twice with the default seed into two temporary folders.</summary>
public sealed class BuiltPictures : IDisposable
{
    public static readonly string[] Keys = ["pictures", "story"];

    public string First { get; } = Build();

    public string Second { get; } = Build();

    public void Dispose()
    {
        Directory.Delete(First, recursive: true);
        Directory.Delete(Second, recursive: true);
    }

    private static string Build()
    {
        var folder = Directory.CreateTempSubdirectory("tessera-pictures-").FullName;
        BuilderCommandLine.Build(new ContentOutput(folder), BuilderCommandLine.DefaultSeed, Keys.ToHashSet());
        return folder;
    }
}
