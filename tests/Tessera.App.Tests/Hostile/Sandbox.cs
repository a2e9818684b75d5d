namespace Tessera.App.Tests.Hostile;

/// <summary>
/// A throw-away home for one run of the executable: its own home and data folders and working folder,
/// so that no hostile case can reach the real per-user folder, and anything a run leaves behind shows.
/// </summary>
public sealed class Sandbox : IDisposable
{
    public Sandbox()
    {
        Root = Directory.CreateTempSubdirectory("tessera-hostile-").FullName;
        Directory.CreateDirectory(Home);
        Directory.CreateDirectory(Work);
    }

    public string Root { get; }
    public string Home => Path.Combine(Root, "home");

    /// <summary>The working folder of the run: relative names land here.</summary>
    public string Work => Path.Combine(Root, "work");

    public string PathOf(string name) => Path.Combine(Root, name);

    public string Write(string name, string text)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Runs the game's executable within <paramref name="bounds"/>; <paramref name="environment"/> adds to (or, with null, removes from) a clean environment.</summary>
    public BoundedRun Run(IEnumerable<string> arguments, RunBounds bounds, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var variables = new Dictionary<string, string?>
        {
            ["HOME"] = Home,
            ["XDG_DATA_HOME"] = Path.Combine(Home, ".local", "share"),
            ["TESSERA_DATA_DIR"] = null,
        };
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>()) variables[key] = value;
        return DotnetProcess.RunWithin("Tessera.dll", arguments, bounds, variables, Work);
    }

    /// <summary>Files and folders the run left in its working folder and home.</summary>
    public string[] LeftBehind() =>
        Directory.EnumerateFileSystemEntries(Work, "*", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFileSystemEntries(Home, "*", SearchOption.AllDirectories))
            .Select(p => Path.GetRelativePath(Root, p))
            .Order(StringComparer.Ordinal)
            .ToArray();

    public void Dispose()
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(Root, "*", SearchOption.AllDirectories))
        {
            if (!File.GetAttributes(entry).HasFlag(FileAttributes.ReparsePoint)) File.SetAttributes(entry, FileAttributes.Normal);
        }
        Directory.Delete(Root, recursive: true);
    }
}
