/*
 * Checks the parts of GameHelper around the save: the story language and story resource, the
 * review page, the layout values and the render profiles for pictures. Tests that depend on the
 * device, the assets or the layout state build a HubFixture first. The review address and the
 * render profiles are computed from their arguments alone and are called without one.
 */
using Tessera.Game.Data;
using Tessera.Svg.Model;

namespace Tessera.Game.Tests.Data;

public class GameHelperServicesTests
{
    /// <summary>
    /// Korean is matched as a whole language code, with or without a region and with either
    /// separator. The kok_IN row rules out a plain test for the prefix "ko", and Japanese falls
    /// back to English here.
    /// </summary>
    [Theory]
    [InlineData("ko_KR", "ko_KR")]
    [InlineData("ko", "ko_KR")]
    [InlineData("ko-KR", "ko_KR")]
    [InlineData("en_US", "en_US")]
    [InlineData("ja_JP", "en_US")]
    [InlineData("fr_FR", "en_US")]
    [InlineData("kok_IN", "en_US")]
    public void The_story_language_is_Korean_only_for_a_Korean_device(string device, string expected)
    {
        using var hub = new HubFixture(device);
        Assert.Equal(expected, GameHelper.GetSystemLanguage());
    }

    [Fact]
    public void The_story_is_loaded_from_its_resource_and_gives_the_hard_game_index()
    {
        using var hub = new HubFixture();
        GameHelper.LoadStory();
        Assert.Equal(32, GameHelper.GetHardGameIdx());
        Assert.Equal("Start", GameHelper.storyData.ChapterStory![GameHelper.GetSystemLanguage()][0].Title);
    }

    [Fact]
    public void Without_a_review_page_in_the_build_a_review_opens_nothing()
    {
        using var hub = new HubFixture();
        Assert.False(GameHelper.HasReviewPage);
        GameHelper.OpenReviewPage();
        Assert.Empty(hub.Platform.OpenedUrls);
    }

    /// <summary>
    /// A missing or blank setting gives null, surrounding spaces are trimmed, and {0} is replaced
    /// by the package identifier. A setting without {0} comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("https://tessera.example.org/review", "https://tessera.example.org/review")]
    [InlineData(" https://store.example.org/app/{0} ", "https://store.example.org/app/app.tessera.puzzle")]
    public void The_review_page_is_the_build_setting_with_the_package_identifier(string? setting, string? expected)
    {
        Assert.Equal(expected, GameHelper.ReviewPageAddress(setting, "app.tessera.puzzle"));
    }

    /// <summary>
    /// The third height is the midpoint of the first two, and so are its expected values: the frame
    /// position -2.25 lies between -2.5 and -2, and the box 210 between 180 and 240. The zoom grows
    /// in proportion to the height, 13.5 * 2717.3335 / 1920 being about 19.106.
    /// </summary>
    [Theory]
    [InlineData(1920f, 13.5f, -2.5f, -4.5f, 180f)]
    [InlineData(3514.667f, 24.7126f, -2f, -4f, 240f)]
    [InlineData(2717.3335f, 19.1063f, -2.25f, -4.25f, 210f)]
    public void Layout_values_follow_the_canvas_height(float height, float zoom, float completedY, float allCompletedY, float box)
    {
        using var hub = new HubFixture();
        Assert.Equal(0f, GameHelper.cameraZoom);
        GameHelper.SetUiCanvasHeight(height);
        Assert.Equal(height, GameHelper.uiCanvasHeight);
        Assert.Equal(zoom, GameHelper.cameraZoom, 3);
        Assert.Equal(completedY, GameHelper.completedFramePosY, 3);
        Assert.Equal(allCompletedY, GameHelper.allCompletedFramePosY, 3);
        Assert.Equal(box, GameHelper.boundingBoxSize, 2);
    }

    /// <summary>
    /// xUnit reads this property outside the test body, so these calls cannot rely on a hub made
    /// there. The piece scale is divided by the first argument: 0.5 gives 1 / 0.5 * 0.018525 * 2 =
    /// 0.0741, and 2 gives 0.5 * 0.0342 * 2 = 0.0342.
    /// </summary>
    public static TheoryData<string, SvgRenderProfile, float, float, MeshCompression, bool, bool, bool> Profiles => new()
    {
        { "piece normal", GameHelper.GetPieceSvgSettings(0.5f, true), 100, 1f / 0.5f * 0.018525f * 2f, MeshCompression.High, true, true, true },
        { "piece hard", GameHelper.GetPieceSvgSettings(2f, false), 100, 0.5f * 0.0342f * 2f, MeshCompression.High, true, true, true },
        { "in game normal", GameHelper.GetInGameSvgSettings(true), 500, 0.018525f, MeshCompression.High, true, true, false },
        { "in game hard", GameHelper.GetInGameSvgSettings(false), 500, 0.0342f, MeshCompression.High, true, true, false },
        { "list", GameHelper.GetListSvgSettings(), 160, 0.01f, MeshCompression.High, false, false, false },
        { "hard list", GameHelper.GetHardListSvgSettings(), 200, 0.01f, MeshCompression.Off, false, false, false },
        { "screenshot", GameHelper.GetScreenshotSvgSettings(), 0, 1.445f, MeshCompression.High, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void Each_use_of_a_picture_has_its_render_profile(string use, SvgRenderProfile profile, float density, float scale,
        MeshCompression compression, bool compressDepth, bool optimise, bool collider)
    {
        Assert.False(string.IsNullOrEmpty(use));
        Assert.Equal(density, profile.VerticesPerMeter);
        Assert.Equal(scale, profile.Scale, 6);
        Assert.Equal(compression, profile.MeshCompression);
        Assert.Equal(compressDepth, profile.CompressDepth);
        Assert.Equal(optimise, profile.OptimizeMesh);
        Assert.Equal(collider, profile.GenerateCollider);
        // The row's name doubles as a switch here, so renaming "screenshot" in the data would
        // break this check.
        Assert.Equal(use == "screenshot" ? 10f : null, profile.SeparateDensity);
        Assert.True(profile.TransparentOutput && profile.KeepShapesInLayers && profile.IgnoreSvgCanvas && profile.IgnoreImportErrors);
        Assert.False(profile.UseGradients || profile.Antialiasing || profile.CustomPivot || profile.KeepSourceText);
    }
}
