/*
 * Checks the banner height worked out from screen density and canvas size, and the timing of
 * GamepadRumble, whose Step is driven here with fixed frames of a sixtieth of a second.
 */
using Tessera.Engine.Input;
using Tessera.Engine.Platform;

namespace Tessera.Engine.Tests.Platform;

public class ScreenAndRumbleTests
{
    [Theory]
    [InlineData(160f, 1920, 1920f, 50f)]
    [InlineData(480f, 1920, 1920f, 150f)]
    [InlineData(96f, 960, 1920f, 60f)]
    public void The_banner_height_follows_density_and_canvas(float dpi, int heightPixels, float canvasHeight, float expected)
    {
        var screen = new ScreenInfo { width = heightPixels * 9 / 16, height = heightPixels, dpi = dpi };
        // The height fits 50 units at 160 dpi, scaled to the canvas: 96 dpi gives 30 pixels, and
        // 1920 / 960 doubles that to 60.
        Assert.Equal(expected, ScreenFacts.BannerHeight(screen, canvasHeight), 3);
        screen.height = heightPixels * 2;
        Assert.Equal(expected / 2, ScreenFacts.BannerHeight(screen, canvasHeight), 3);
    }

    [Fact]
    public void A_short_vibration_still_gives_a_pulse_that_ends()
    {
        var rumble = new GamepadRumble();
        var motors = new List<float>();
        rumble.Request(5);
        for (var frame = 0; frame < 10; frame++) rumble.Step(1 / 60f, motors.Add);
        // Five milliseconds is shorter than one frame, yet the pulse is sent. Ten steps give two
        // motor calls, so Step reports changes only.
        Assert.Equal([GamepadRumble.PulseStrength, 0f], motors);
    }

    [Fact]
    public void A_long_vibration_lasts_its_length()
    {
        var rumble = new GamepadRumble();
        var frames = 0;
        rumble.Request(500);
        var strength = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            rumble.Step(1 / 60f, s => strength = s);
            if (strength > 0) frames++;
        }
        // 500 ms at 60 frames a second is 30 frames; the extra one leaves room for float rounding.
        Assert.InRange(frames, 30, 31);
    }
}
