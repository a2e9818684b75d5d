/*
 * Checks that a story read ahead through GameHelper.BeginReadingStory gives LoadStory the same
 * outcome as a direct read: the same title, no result from a foreign asset source, and the same
 * error when the story is missing.
 */
using Tessera.Engine.Assets;
using Tessera.Game.Data;

namespace Tessera.Game.Tests.Data;

/// <summary>The story read on a worker at start is what the splash's load takes, or fails as that load would.</summary>
public class StoryReadingTests
{
    private static string? Title() => GameHelper.storyData.ChapterStory![GameHelper.GetSystemLanguage()][0].Title;

    [Fact]
    public void The_story_read_early_is_the_story_the_load_gives()
    {
        using var hub = new HubFixture();
        GameHelper.BeginReadingStory(hub.Assets);
        GameHelper.LoadStory();
        Assert.Equal("Start", Title());
    }

    [Fact]
    public void A_story_read_early_from_other_assets_is_not_taken()
    {
        using var hub = new HubFixture();
        // Only the title is changed, so "Start" proves that the load used the hub's own assets.
        GameHelper.BeginReadingStory(new MemoryAssetSource().AddText("story.json", StoryDataTests.SmallStory.Replace("\"Start\"", "\"Elsewhere\"", StringComparison.Ordinal)));
        GameHelper.LoadStory();
        Assert.Equal("Start", Title());
    }

    [Fact]
    public void A_missing_story_read_early_fails_the_load_as_a_direct_read_does()
    {
        using var hub = new HubFixture();
        var empty = new MemoryAssetSource();
        GameHelper.Configure(empty, hub.Platform);
        GameHelper.BeginReadingStory(empty);
        // One early read serves one load: the first call reports its failure, the second reads
        // directly.
        var early = Assert.Throws<FileNotFoundException>(GameHelper.LoadStory);
        var direct = Assert.Throws<FileNotFoundException>(GameHelper.LoadStory);
        Assert.Equal(direct.Message, early.Message);
    }
}
