namespace Tessera.TestKit;

/// <summary>A test of the repository's built assets folder (<see cref="RepositoryAssets.Built"/>), skipped with a reason while the content builder has not filled it.</summary>
public sealed class BuiltAssetsFactAttribute : FactAttribute
{
    public BuiltAssetsFactAttribute()
    {
        if (RepositoryAssets.Built == null)
            Skip = "assets/ is not built: run dotnet run --project tools/Tessera.ContentBuilder -- --out assets";
    }
}
