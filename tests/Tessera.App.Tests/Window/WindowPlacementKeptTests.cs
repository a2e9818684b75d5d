/*
 * Starts the game twice on one data folder, the first time with a given window size and the second
 * time without one. The second start's capture must have the first one's size, which it can only
 * learn from the stored placement.
 */
using Tessera.Engine.Rendering;

namespace Tessera.App.Tests.Window;

/// <summary>The window opens as the player left it: the placement is kept in the data folder, beside the save.</summary>
[Trait("Category", "Window")]
public sealed class WindowPlacementKeptTests : IDisposable
{
    /// <summary>
    /// Only a path is made here; the game has to create the folder, so Dispose checks that it
    /// exists before deleting.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "tessera-placement-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, true);
    }

    [WindowFact]
    public void The_window_size_of_one_start_is_the_size_of_the_next()
    {
        var first = GameProcess.Run(["--data-dir", data, "--window", "310x530", "--frames", "2"]);
        Assert.True(first.ExitCode == 0, first.Error);
        Assert.True(File.Exists(Path.Combine(data, "window.json")), "the first start kept no placement");

        var capture = Path.Combine(data, "second.png");
        // Leaving out --window is the point of this start: passing a size would hide a placement
        // that was not read back.
        var second = GameProcess.Run(["--data-dir", data, "--frames", "2", "--capture", capture]);
        Assert.True(second.ExitCode == 0, second.Error);
        var image = ImageDecoder.Decode(File.ReadAllBytes(capture), "second start");
        Assert.Equal((310, 530), (image.width, image.height));
    }
}
