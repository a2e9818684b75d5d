/*
 * Checks how SdlVideo explains a missing or invisible display. Both methods take the environment
 * as a lookup function, so the tests supply variables without touching the process's own.
 * MissingDisplayReason looks at the variables alone, while InvisibleReason also looks at the
 * driver in use; null means nothing is wrong.
 */
using Tessera.Engine.Desktop.Hosting;

namespace Tessera.Engine.Desktop.Tests.Hosting;

/// <summary>Without a display SDL opens an invisible window; the host must say so rather than run unseen.</summary>
public class SdlVideoTests
{
    /// <summary>
    /// A name not in the list yields the default tuple, whose Value is null, just as an unset
    /// variable reads.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string Value)[] set) =>
        name => set.FirstOrDefault(s => s.Name == name).Value;

    [Fact]
    public void On_linux_no_display_variable_means_no_display_unless_a_driver_is_named()
    {
        // The rule concerns Linux only, so elsewhere the test ends here and passes.
        if (!OperatingSystem.IsLinux()) return;
        Assert.Contains("neither DISPLAY nor WAYLAND_DISPLAY", SdlVideo.MissingDisplayReason(Environment()));
        // A variable that is set but empty counts as not set.
        Assert.Contains("neither DISPLAY nor WAYLAND_DISPLAY", SdlVideo.MissingDisplayReason(Environment(("DISPLAY", ""))));
        Assert.Null(SdlVideo.MissingDisplayReason(Environment(("DISPLAY", ":0"))));
        Assert.Null(SdlVideo.MissingDisplayReason(Environment(("WAYLAND_DISPLAY", "wayland-0"))));
        Assert.Null(SdlVideo.MissingDisplayReason(Environment(("SDL_VIDEODRIVER", "kmsdrm"))));
    }

    [Theory]
    [InlineData("x11", null)]
    [InlineData("wayland", null)]
    [InlineData("windows", null)]
    [InlineData("cocoa", null)]
    [InlineData(null, null)]
    [InlineData("offscreen", "the display ':7' cannot be opened")]
    [InlineData("dummy", "the display ':7' cannot be opened")]
    public void An_invisible_driver_is_no_display(string? driver, string? reason)
    {
        var found = SdlVideo.InvisibleReason(driver, Environment(("DISPLAY", ":7")));
        if (reason == null) Assert.Null(found);
        else Assert.Contains(reason, found);
    }

    [Fact]
    public void An_invisible_driver_asked_for_by_name_is_meant()
    {
        // The same driver is refused above when only DISPLAY is set; naming it in SDL_VIDEODRIVER
        // makes it a choice.
        Assert.Null(SdlVideo.InvisibleReason("offscreen", Environment(("SDL_VIDEODRIVER", "offscreen"))));
    }
}
