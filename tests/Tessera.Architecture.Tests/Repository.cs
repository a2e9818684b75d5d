namespace Tessera.Architecture.Tests;

/// <summary>The checkout these tests were built from: the folder above them that holds the solution.</summary>
public static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tessera.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException($"no Tessera.slnx above {AppContext.BaseDirectory}");
    }
}
