/*
 * Checks the scales, offsets and fades that the story screens take at several window heights, with
 * the width fixed at 1080. OpenAt sizes the window first and then opens the preview on the
 * transcript, so the layout is computed for that height from the start. The resize test goes the
 * other way and changes the height while the screens are up. Expected values are compared to a set
 * number of decimals, since they come from float arithmetic.
 */
using Tessera.Engine.UI;
using Tessera.Game.Foundation;
using Tessera.Game.Story;

namespace Tessera.Game.Tests.Story;

/// <summary>The story screens' layout follows the canvas height, and follows it again when the window is resized.</summary>
public sealed class StoryLayoutTests : IDisposable
{
    private readonly StoryFixture story = new();

    public void Dispose() => story.Dispose();

    private void OpenAt(int screenHeight)
    {
        story.Host.Resize(1080, screenHeight);
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.Transcript, 0));
        // One frame more than Open takes, so the layout has settled before it is measured.
        story.Step();
    }

    [Theory]
    [InlineData(1920, 0.68f, 0.6f, 50f, 0.84f)]
    [InlineData(3515, 1f, 1f, 200f, 1f)]
    public void The_player_the_list_and_the_column_shrink_on_shorter_screens(int height, float player, float list, float lift, float column)
    {
        OpenAt(height);
        var preview = story.Preview;
        // The preview holds the three screens together, so the player and the list can be shown
        // over the open transcript and measured in one go.
        preview.tutorial.Show(2, TutorialEvent.DialogType.ChapterCompleted);
        preview.chapterStorySelectList.Show();
        story.Step();

        Assert.Equal(player, preview.tutorial.container.localScale.X, 2);
        Assert.Equal(1f, preview.tutorial.container.localScale.Z);
        Assert.Equal(list, preview.chapterStorySelectList.container.localScale.X, 2);
        // Both vertical offsets equal the lift, so the list is moved up by 50 or 200 units without
        // changing its height.
        Assert.Equal(lift, preview.chapterStorySelectList.container.offsetMin.Y, 0);
        Assert.Equal(lift, preview.chapterStorySelectList.container.offsetMax.Y, 0);
        Assert.Equal(column, preview.chapterStory.scrollRect.transform.localScale.X, 2);
        var screen = ((Tessera.Engine.Nodes.RectTransform)preview.tutorial.transform).rect.size;
        // The container is widened to make up for its scale: at 0.68 it must be about 1.47 screen
        // widths wide, so that it still spans the screen once shrunk.
        Assert.Equal(screen.X, preview.tutorial.container.rect.width * player, 0);
    }

    /// <summary>
    /// The middle row shows which values are interpolated. 2560 lies 640 / 1595 = 0.401 of the way
    /// from 1920 to 3515, so the header is 402 + 0.401 x 88 = 437.3 and the footer 340.9. The
    /// column insets don't follow that line, which would give about 345 and 160 instead of 335.6
    /// and 84.6.
    /// </summary>
    public static TheoryData<int, float, float, float, float, float, float, float, float> TranscriptLayouts => new()
    {
        // height: top and bottom gradient extents, top and bottom shadow heights, header and footer heights, column top and bottom insets
        { 1920, 0.274f, 0.278f, -290f, 290f, 402f, 298f, 325f, 0f },
        { 2560, 0.183f, 0.185f, -320f, 320f, 437.3f, 340.9f, 335.6f, 84.6f },
        { 3515, 0.047f, 0.047f, -370f, 370f, 490f, 405f, 375f, 400f },
    };

    [Theory]
    [MemberData(nameof(TranscriptLayouts))]
    public void The_transcripts_fades_and_column_are_placed_for_the_height(int height, float topExtent, float bottomExtent,
        float topShadow, float bottomShadow, float header, float footer, float columnTop, float columnBottom)
    {
        OpenAt(height);
        var transcript = story.Preview.chapterStory;
        var view = (Tessera.Engine.Nodes.RectTransform)transcript.scrollRect.transform;

        Assert.Equal(topExtent, transcript.topBg.material!.GetFloat(GradientImage.ProgressProperty), 3);
        Assert.Equal(bottomExtent, transcript.btmBg.material!.GetFloat(GradientImage.ProgressProperty), 3);
        Assert.Equal(topShadow, transcript.topShadow.anchoredPosition.Y, 0);
        Assert.Equal(bottomShadow, transcript.btmShadow.anchoredPosition.Y, 0);
        Assert.Equal(header, transcript.topDim.rect.height, 0);
        Assert.Equal(footer, transcript.btmDim.rect.height, 0);
        // An inset from the top is a negative offsetMax.Y, so 325 is read as -325; the bottom
        // inset is a positive offsetMin.Y.
        Assert.Equal(-columnTop, view.offsetMax.Y, 1);
        Assert.Equal(columnBottom, view.offsetMin.Y, 1);
    }

    [Fact]
    public void A_resized_window_lays_the_screens_out_again()
    {
        OpenAt(1920);
        story.Preview.tutorial.Show(2, TutorialEvent.DialogType.ChapterCompleted);
        story.Step();
        // The scene isn't opened again, so the screens have to notice the new height themselves
        // within the two frames below.
        story.Host.Resize(1080, 3515);
        story.Step(2);

        Assert.Equal(1f, story.Preview.tutorial.container.localScale.X, 2);
        // The same value as the 3515 row of the table: resizing must end in the layout that
        // opening at that height gives.
        Assert.Equal(0.047f, story.Preview.chapterStory.topBg.material!.GetFloat(GradientImage.ProgressProperty), 3);
    }

    [Fact]
    public void Each_gradient_keeps_its_own_extent()
    {
        OpenAt(1920);
        var transcript = story.Preview.chapterStory;

        // The extent is a property of the material. With a shared one, the second write would win,
        // and at 1920 the top could not keep 0.274 while the bottom has 0.278.
        Assert.NotSame(transcript.topBg.material, transcript.btmBg.material);
    }
}
