/*
 * Checks how LaunchOptions.Parse turns an argument list into typed options, and which lists it
 * refuses with a UsageException. Nothing is launched: every test calls the parser directly and
 * looks at the result or the exception.
 */
using Tessera.App;
using Tessera.App.Commands;

namespace Tessera.App.Tests.Launch;

public class LaunchOptionsTests
{
    [Fact]
    public void No_options_run_until_the_window_closes()
    {
        var options = LaunchOptions.Parse([]);
        // An option that was not given stays null, which keeps it distinct from any value a user
        // could pass.
        Assert.Null(options.Frames);
        Assert.Null(options.CaptureFile);
        Assert.Null(options.WindowSize);
        Assert.False(options.Headless);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var options = LaunchOptions.Parse(["--data-dir", "/tmp/d", "--window", "540x960", "--capture", "a.png", "--frames", "12", "--demo", "widgets"]);
        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal((540, 960), options.WindowSize);
        Assert.Equal("a.png", options.CaptureFile);
        Assert.Equal(12, options.Frames);
        Assert.Equal("widgets", options.Demo);
    }

    /// <summary>
    /// The language is brought to one form, lower-case language, underscore, upper-case region:
    /// en-us becomes en_US, while ko_KR passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("ko_KR", "ko_KR")]
    [InlineData("en-us", "en_US")]
    public void The_language_is_read_in_the_games_form(string value, string expected)
    {
        Assert.Equal(expected, LaunchOptions.Parse(["--lang", value]).Language);
        Assert.Null(LaunchOptions.Parse([]).Language);
    }

    [Fact]
    public void The_demo_page_is_counted_from_one()
    {
        Assert.Equal(3, LaunchOptions.Parse(["--demo", "widgets", "--page", "3"]).DemoPage);
        // Without --page the page is null and not 1, so a caller can tell that none was asked for.
        Assert.Null(LaunchOptions.Parse(["--demo", "widgets"]).DemoPage);
    }

    [Fact]
    public void A_capture_without_frames_takes_the_default_count()
    {
        // A capture alone still gets a frame count, so such a run has an end; compare the empty
        // list, where Frames stays null.
        Assert.Equal(LaunchOptions.DefaultCaptureFrames, LaunchOptions.Parse(["--capture", "a.png"]).Frames);
    }

    /// <summary>
    /// Zero, negative, oversized and non-numeric values are all refused, as are unknown options and
    /// a locale with an encoding suffix such as ko_KR.UTF-8.
    /// </summary>
    [Theory]
    [InlineData("--window", "540")]
    [InlineData("--window", "0x960")]
    [InlineData("--window", "-5x960")]
    [InlineData("--window", "99999x960")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-3")]
    [InlineData("--demo", "nothing")]
    [InlineData("--bogus", "1")]
    [InlineData("--page", "0")]
    [InlineData("--page", "4")]
    [InlineData("--page", "two")]
    [InlineData("--lang", "korean")]
    [InlineData("--lang", "ko_KR.UTF-8")]
    public void Bad_values_are_usage_errors(string name, string value)
    {
        Assert.Throws<UsageException>(() => LaunchOptions.Parse([name, value]));
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--capture")]
    [InlineData("--data-dir")]
    public void A_missing_value_is_a_usage_error(string name)
    {
        var error = Assert.Throws<UsageException>(() => LaunchOptions.Parse([name]));
        // The message has to name the option, so that the user can see which one lacks its value.
        Assert.Contains(name, error.Message);
    }

    [Fact]
    public void Headless_runs_need_frames_and_cannot_capture()
    {
        // Headless alone is refused and passes once --frames is added; the middle case has its
        // frames, so there the capture is what gets it refused.
        Assert.Throws<UsageException>(() => LaunchOptions.Parse(["--headless"]));
        Assert.Throws<UsageException>(() => LaunchOptions.Parse(["--headless", "--frames", "3", "--capture", "a.png"]));
        Assert.True(LaunchOptions.Parse(["--headless", "--frames", "3"]).Headless);
    }
}
