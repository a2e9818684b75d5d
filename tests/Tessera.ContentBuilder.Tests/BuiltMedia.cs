namespace Tessera.ContentBuilder.Tests;

/// <summary>The story, save and sounds built twice, each beside a copy of the repository's fonts.</summary>
public sealed class BuiltMedia() : BuiltTwice(Keys, "tessera-built-", RepositoryAssets.CopyFonts)
{
    public static readonly string[] Keys = ["story", "save", "sounds"];
}
