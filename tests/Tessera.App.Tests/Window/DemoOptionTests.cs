/*
 * Opens the demo twice, once through the game and once through the sample's own executable, and
 * demands identical captures. Each theory row pairs the game's options with the sample's, and only
 * the game is also given a data folder. Both windows use the same size and the same default frame
 * count, without which the pixels could not be compared.
 */
namespace Tessera.App.Tests.Window;

/// <summary>The widgets demo stays reachable from the executable: the same window, pixel for pixel, as the sample shows by itself.</summary>
[Trait("Category", "Window")]
public sealed class DemoOptionTests
{
    private const string SampleAssembly = "Tessera.Samples.Widgets.dll";

    public static TheoryData<string[], string[]> GameAndSampleOptions => new()
    {
        { ["--demo", "widgets"], [] },
        { ["--demo", "widgets", "--page", "3"], ["--page", "3"] },
    };

    [WindowTheory]
    [MemberData(nameof(GameAndSampleOptions))]
    public void The_game_shows_the_sample_as_the_sample_shows_itself(string[] gameOptions, string[] sampleOptions)
    {
        using var game = new WindowCapture(GameProcess.Assembly, folder => [.. gameOptions, "--data-dir", folder], 270, 480);
        using var sample = new WindowCapture(SampleAssembly, _ => sampleOptions, 270, 480);
        Assert.True(game.ExitCode == 0, game.Error);
        Assert.True(sample.ExitCode == 0, sample.Error);
        // Sizes are compared first, since two pictures of different shape can hold equally many
        // bytes: 270 by 480 and 480 by 270, for instance.
        Assert.Equal((sample.Image.width, sample.Image.height), (game.Image.width, game.Image.height));
        Assert.True(sample.Image.pixels.AsSpan().SequenceEqual(game.Image.pixels), "the game's window differs from the sample's");
    }
}
