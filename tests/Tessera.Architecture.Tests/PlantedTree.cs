namespace Tessera.Architecture.Tests;

/// <summary>
/// A copy of the repository's project files and core engine sources in a temporary folder, in which
/// a test plants one fault and checks that the boundary finds it.
/// </summary>
public sealed class PlantedTree : IDisposable
{
    public PlantedTree()
    {
        Root = Path.Combine(Path.GetTempPath(), "tessera-planted-" + Guid.NewGuid().ToString("N"));
        foreach (var project in Directory.EnumerateFiles(Repository.Root, "*.csproj", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(Repository.Root, project);
            if (relative.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj")) continue;
            Copy(relative);
        }
        var core = Path.Combine(Repository.Root, "src", "Tessera.Engine");
        foreach (var source in Directory.EnumerateFiles(core, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(Repository.Root, source);
            if (!relative.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj")) Copy(relative);
        }
    }

    public string Root { get; }

    /// <summary>Writes a file of the tree, given by its path from the root with '/' between folders.</summary>
    public void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public string Read(string relative) => File.ReadAllText(Path.Combine(Root, relative));

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private void Copy(string relative)
    {
        var target = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(Path.Combine(Repository.Root, relative), target);
    }
}
