/*
 * Provokes four failed starts and checks that each ends with code 2 and a single line on the error
 * stream. The data folder case calls CommandLine.Run inside the test process; the others start the
 * executable, because they depend on its environment or on a real window. Each test makes its own
 * temporary paths and removes them in a finally block, so a failed assertion leaves nothing
 * behind.
 */
namespace Tessera.App.Tests.Window;

/// <summary>Starting the game where it cannot run gives one clear line and exit code 2, never a stack trace.</summary>
public class LaunchFailureTests
{
    [Fact]
    public void An_unusable_data_folder_is_one_line_and_exit_two()
    {
        // An existing file stands where a parent folder is needed, so the folder inside it can
        // never be created.
        var file = Path.GetTempFileName();
        try
        {
            var error = new StringWriter();
            var code = CommandLine.Run(["--data-dir", Path.Combine(file, "inside"), "--frames", "1"], new StringWriter(), error);
            Assert.Equal(2, code);
            var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.StartsWith("tessera: cannot use the data folder", lines[0]);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [WindowFact]
    [Trait("Category", "Window")]
    public void A_capture_that_cannot_be_written_is_one_line_and_exit_two()
    {
        var blocker = Path.GetTempFileName();
        var data = Path.Combine(Path.GetTempPath(), "tessera-capture-fail-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, _, error) = GameProcess.Run(["--window", "180x320", "--frames", "2", "--capture", Path.Combine(blocker, "shot.png"), "--data-dir", data]);
            Assert.Equal(2, code);
            // Lines from the ALSA sound library and lines marked [warn] are left out of the count,
            // since they depend on the machine and not on the failed capture.
            var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("ALSA") && !l.StartsWith("[warn]")).ToList();
            Assert.Single(lines);
            Assert.StartsWith("tessera: cannot write the capture", lines[0]);
        }
        finally
        {
            File.Delete(blocker);
            // The game may stop before it creates the folder, and deleting a missing directory
            // throws, which would hide the real test failure.
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    [Fact]
    public void No_graphics_device_is_one_line_and_exit_two()
    {
        var data = Path.Combine(Path.GetTempPath(), "tessera-nogpu-" + Guid.NewGuid().ToString("N"));
        try
        {
            // SDL is told to use a video driver that does not exist, which makes the start fail
            // even on a machine with working graphics.
            var (code, _, error) = GameProcess.Run(["--frames", "1", "--data-dir", data], new Dictionary<string, string> { ["SDL_VIDEODRIVER"] = "none-such" });
            Assert.Equal(2, code);
            var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.StartsWith("tessera: no graphics device", lines[0]);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    [Fact]
    public void No_display_is_one_line_and_exit_two_instead_of_a_window_nobody_sees()
    {
        // DISPLAY and WAYLAND_DISPLAY only matter on Linux; elsewhere the test returns at once and
        // counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var data = Path.Combine(Path.GetTempPath(), "tessera-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            // No frame limit is passed, so the exit has to come from the missing display itself.
            var (code, _, error) = GameProcess.Run(["--data-dir", data], new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" });
            Assert.Equal(2, code);
            var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.StartsWith("tessera: no display to open the window on", lines[0]);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
