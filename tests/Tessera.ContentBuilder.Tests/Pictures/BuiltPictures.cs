namespace Tessera.ContentBuilder.Tests.Pictures;

/// <summary>The pictures (with the story, whose chapter counts the stage rules read) built twice.</summary>
public sealed class BuiltPictures() : BuiltTwice(Keys, "tessera-pictures-")
{
    public static readonly string[] Keys = ["pictures", "story"];
}
