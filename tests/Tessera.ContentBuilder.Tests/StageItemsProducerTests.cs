/*
 * Builds the stage item pictures twice with the same seed into two temporary folders, checks the
 * first against the validator's rules and then both against each other byte for byte. xUnit calls
 * Dispose after the test, which removes both folders.
 */
using Tessera.ContentBuilder.Images;
using Tessera.Content;

namespace Tessera.ContentBuilder.Tests;

public sealed class StageItemsProducerTests : IDisposable
{
    private readonly string first = Directory.CreateTempSubdirectory("tessera-stage-items-").FullName;
    private readonly string second = Directory.CreateTempSubdirectory("tessera-stage-items-").FullName;

    public void Dispose()
    {
        Directory.Delete(first, recursive: true);
        Directory.Delete(second, recursive: true);
    }

    [Fact]
    public void TheStageItemPicturesHoldTheirRulesAndComeOutTheSameEveryTime()
    {
        new StageItemsProducer().Build(new ContentOutput(first), BuilderCommandLine.DefaultSeed);
        new StageItemsProducer().Build(new ContentOutput(second), BuilderCommandLine.DefaultSeed);

        // Single throws unless exactly one family has this name, so a renamed family fails here
        // instead of being skipped.
        Assert.Empty(ContentValidator.Families.Single(f => f.Family == "stage-items").Check(first));
        var images = Directory.GetFiles(first, "*.png", SearchOption.AllDirectories);
        // Pins the count, as the loop below would pass with no pictures.
        Assert.Equal(5, images.Length);
        foreach (var image in images)
            Assert.True(File.ReadAllBytes(image).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(second, Path.GetRelativePath(first, image)))), $"{image} differs between two builds");
    }
}
