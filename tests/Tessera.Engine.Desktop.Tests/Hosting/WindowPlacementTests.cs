/*
 * Checks how a remembered window placement is fitted to the screens now present, and how it is
 * saved and loaded. FitTo is tested as a plain calculation on screen areas. The file tests each
 * work in their own temporary folder and remove it afterwards, so no real settings are touched.
 */
using Tessera.Engine.Desktop.Hosting;

namespace Tessera.Engine.Desktop.Tests.Hosting;

public class WindowPlacementTests
{
    private static readonly ScreenArea Left = new(0, 0, 1920, 1040);
    /// <summary>
    /// Starts where Left ends, so x = 2000 lies on this screen.
    /// </summary>
    private static readonly ScreenArea Right = new(1920, 0, 1280, 984);

    /// <summary>
    /// Worked cases. Pulled in: 1920 - 540 = 1380 and 1040 - 960 = 80. Shrunk: 1040 / 1600 = 0.65
    /// turns 900 into 585. Centred: (1920 - 540) / 2 = 690. On Right, 984 / 1920 turns 1080 into
    /// 553.5, rounded to 554, and x is 1920 + (1280 - 554) / 2 = 2283.
    /// </summary>
    public static TheoryData<string, WindowPlacement, ScreenArea[], WindowPlacement> Fits => new()
    {
        { "a window on its screen stays as it was", new(540, 960, 100, 40), [Left, Right], new(540, 960, 100, 40) },
        { "a window on the second screen stays there", new(540, 900, 2000, 20), [Left, Right], new(540, 900, 2000, 20) },
        { "a window hanging off the bottom right is pulled in", new(540, 960, 1500, 500), [Left], new(540, 960, 1380, 80) },
        { "a window above the top left is pulled in", new(540, 960, -200, -100), [Left], new(540, 960, 0, 0) },
        { "a window taller than its screen shrinks keeping its shape", new(900, 1600, 50, 0), [Left], new(585, 1040, 50, 0) },
        { "a window on a screen that is gone is centred on the first", new(540, 960, 4000, 100), [Left], new(540, 960, 690, 40) },
        { "a window too big for the first screen and on none shrinks and centres", new(1080, 1920, 5000, 0), [Right], new(554, 984, 2283, 0) },
        { "a window that never had a place gets none, only a size that fits", new(1080, 1920), [Left], new(585, 1040) },
        { "full screen is kept", new(540, 960, 10, 10, true), [Left], new(540, 960, 10, 10, true) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_placement_is_fitted_to_the_screens_of_today(string why, WindowPlacement kept, ScreenArea[] screens, WindowPlacement expected)
    {
        Assert.True(expected == kept.FitTo(screens), why);
    }

    [Fact]
    public void Without_screens_the_placement_is_kept_as_it_is()
    {
        var kept = new WindowPlacement(540, 960, 3000, 3000);
        Assert.Equal(kept, kept.FitTo([]));
    }

    [Fact]
    public void The_placement_file_round_trips()
    {
        var folder = Directory.CreateTempSubdirectory("tessera-window-").FullName;
        try
        {
            // A folder without the file gives null, not an exception.
            Assert.Null(WindowPlacementFile.Load(folder));
            WindowPlacementFile.Save(folder, new WindowPlacement(600, 1000, -20, 35, FullScreen: true));
            Assert.Equal(new WindowPlacement(600, 1000, -20, 35, FullScreen: true), WindowPlacementFile.Load(folder));
            // No temporary file may be left beside the saved one.
            Assert.False(File.Exists(WindowPlacementFile.PathIn(folder) + ".tmp"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The cases are text that is no JSON, a width too small, a height too large, an x without its
    /// y, a width that is not a number, and an empty file. Each must load as null, leaving the
    /// caller to use its default.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"width\": 10, \"height\": 900}")]
    [InlineData("{\"width\": 600, \"height\": 99999}")]
    [InlineData("{\"width\": 600, \"height\": 900, \"x\": 5}")]
    [InlineData("{\"width\": \"wide\", \"height\": 900}")]
    [InlineData("")]
    public void A_broken_or_impossible_placement_file_means_the_default_window(string content)
    {
        var folder = Directory.CreateTempSubdirectory("tessera-window-").FullName;
        try
        {
            File.WriteAllText(WindowPlacementFile.PathIn(folder), content);
            Assert.Null(WindowPlacementFile.Load(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_placement_that_cannot_be_written_is_logged_not_thrown()
    {
        // A real file used as if it were a folder: nothing can be created beneath it, so the save
        // has to fail.
        var blocker = Path.GetTempFileName();
        try
        {
            // The test passes if this call returns without throwing.
            WindowPlacementFile.Save(Path.Combine(blocker, "inside"), new WindowPlacement(600, 1000));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
