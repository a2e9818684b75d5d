namespace Tessera.Content;

/// <summary>The whole content folder stays small enough to ship and to keep in the repository.</summary>
public sealed class AssetSizeRules : IContentRules
{
    public const long MaxBytes = 60L * 1024 * 1024;

    public string Family => "size";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var total = Directory.EnumerateFiles(assetsFolder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        if (total > MaxBytes)
            yield return new ContentProblem(".", 0, "assets-size", $"the content takes {total / 1048576.0:0.0} MB; keep it under {MaxBytes / 1048576} MB");
    }
}
