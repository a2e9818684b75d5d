/*
 * Checks that the home screen's scales, positions and camera follow the shape of the window, and
 * that the mouse wheel zooms only while no dialog is open. Each test builds its own HomeFixture,
 * starts at home and compares the live nodes, along with the layout values kept static in
 * GameHelper, against expected numbers. The fixture is disposed at the end of each test.
 */
using Tessera.Game.Data;

namespace Tessera.Game.Tests.Home;

/// <summary>The home screen laid out for the height of the screen, and again whenever the window changes shape.</summary>
public sealed class HomeLayoutTests
{
    /// <summary>
    /// Each row is a window size followed by the layout expected for it; the rows run from the
    /// tallest shape to the squarest.
    /// </summary>
    [Theory]
    [InlineData(1080, 3515, 1f, 1f, 450f, 24.7148f, 240.0125f)]
    [InlineData(1080, 2880, 1f, 0.9602f, 300f, 20.25f, 216.1204f)]
    [InlineData(1080, 1920, 0.7f, 0.9f, -75f, 13.5f, 180f)]
    [InlineData(1200, 1600, 0.6097f, 0.8699f, -75f, 12.296f, 161.9398f)]
    public void The_layout_follows_the_canvas_height(int width, int height, float containerScale, float buttonScale, float buttonY, float zoom, float box)
    {
        using var game = new HomeFixture(width: width, height: height);
        game.StartAtHome();
        var home = game.Home;
        // The canvas stays 1080 units wide whatever the window, so its height comes from the
        // aspect ratio alone: 1200 x 1600 gives 1440, and half of that at 0.01 per unit makes a
        // camera size of 7.2.
        var canvasHeight = 1080f * height / width;
        Assert.Equal(canvasHeight, GameHelper.uiCanvasHeight, 1);
        Assert.Equal(containerScale, home.homeContainer.localScale.X, 3);
        Assert.Equal(buttonScale, home.homeChapterButton.transform.localScale.X, 3);
        Assert.Equal(buttonY, ((Tessera.Engine.Nodes.RectTransform)home.homeChapterButton.transform).anchoredPosition.Y, 2);
        Assert.Equal(zoom, GameHelper.cameraZoom, 3);
        Assert.Equal(box, GameHelper.boundingBoxSize, 2);
        Assert.Equal(canvasHeight * 0.01f / 2f, home.mainCamera.orthographicSize, 3);
    }

    [Fact]
    public void A_window_made_taller_lays_the_home_screen_out_again()
    {
        using var game = new HomeFixture(width: 1080, height: 1920);
        game.StartAtHome();
        // Resized after the home screen is up, so the new values can only come from a second
        // layout; the short wait gives it frames to run in.
        game.Stage.Host.Resize(1080, 2880);
        game.Robot.Wait(0.2f);
        Assert.Equal(2880f, GameHelper.uiCanvasHeight, 1);
        Assert.Equal(1f, game.Home.homeContainer.localScale.X, 3);
        Assert.Equal(14.4f, game.Home.mainCamera.orthographicSize, 3);
        Assert.Equal(2880f, game.Home.homeCanvas.rectTransform.rect.height, 1);
    }

    [Fact]
    public void The_wheel_zooms_the_home_screen_but_not_from_behind_an_open_dialog()
    {
        using var game = new HomeFixture();
        game.StartAtHomeAfterTheTutorial();
        var camera = game.Home.mainCamera;
        // The unzoomed size, which both halves of the test are measured against.
        var whole = camera.orthographicSize;
        game.Stage.Host.PointerMove(540f, 960f);
        game.Tap(game.Home.settingsButton);
        game.Stage.Host.Wheel(3f);
        game.Robot.Wait(0.5f);
        Assert.Equal(whole, camera.orthographicSize, 3);

        game.Tap(game.Home.settingsDialog.closeButton);
        game.Stage.Host.PointerMove(540f, 960f);
        game.Stage.Host.Wheel(3f);
        game.Robot.Wait(0.5f);
        Assert.True(camera.orthographicSize < whole * 0.9f, $"the wheel zooms in (size {camera.orthographicSize} of {whole})");
        // The small tolerance allows for float rounding when the zoom stops exactly at its limit.
        Assert.True(camera.orthographicSize >= whole * Tessera.Game.Screens.Home.HomeController.ZoomInLimitShare - 1e-3f, "no further than its limit");
    }
}
