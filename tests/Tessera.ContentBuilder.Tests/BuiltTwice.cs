namespace Tessera.ContentBuilder.Tests;

/// <summary>
/// Some of the content built twice with the default seed into two temporary folders, shared by the tests of a
/// class: the same bytes in both show that the builder depends on nothing but the seed.
/// </summary>
public abstract class BuiltTwice : IDisposable
{
    protected BuiltTwice(IReadOnlyCollection<string> keys, string prefix, Action<string>? complete = null)
    {
        First = Build(keys, prefix, complete);
        Second = Build(keys, prefix, complete);
    }

    public string First { get; }

    public string Second { get; }

    public void Dispose()
    {
        Directory.Delete(First, recursive: true);
        Directory.Delete(Second, recursive: true);
        GC.SuppressFinalize(this);
    }

    private static string Build(IReadOnlyCollection<string> keys, string prefix, Action<string>? complete)
    {
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        BuilderCommandLine.Build(new ContentOutput(folder), BuilderCommandLine.DefaultSeed, keys.ToHashSet());
        complete?.Invoke(folder);
        return folder;
    }
}
