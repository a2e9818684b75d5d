/*
 * Checks text lookup by key and device language, with HubFixture setting up the services for a
 * given device while a test runs.
 */
using Tessera.Game.Services;
using Tessera.Game.Tests.Data;

namespace Tessera.Game.Tests.Services;

public class LocalizedTests
{
    /// <summary>
    /// Japanese gets English even though the table has Japanese texts. An unknown key gives an
    /// empty string, not the key or an exception.
    /// </summary>
    [Theory]
    [InlineData("ko_KR", "start_chapter", "챕터 {0} 시작하기")]
    [InlineData("en_US", "start_chapter", "Start Chapter {0}")]
    [InlineData("ja_JP", "saved", "Saved")]
    [InlineData("fr_FR", "completed_tutorial", "Finish the tutorial")]
    [InlineData("ko_KR", "없음", "없음")]
    [InlineData("en_US", "없음", "Off")]
    [InlineData("ko_KR", "no such key", "")]
    [InlineData("en_US", "", "")]
    public void Texts_are_Korean_on_a_Korean_device_and_English_on_any_other(string device, string key, string expected)
    {
        using var hub = new HubFixture(device);
        Assert.Equal(expected, Localized.GetString(key));
    }

    [Fact]
    public void Every_key_has_the_three_languages()
    {
        // Sorted first, so the order of entries in the table does not matter, but a missing or
        // extra language fails.
        Assert.All(Localized.text.Values, texts => Assert.Equal(["en_US", "ja_JP", "ko_KR"], texts.Keys.Order()));
    }

    [Fact]
    public void The_line_feed_caption_breaks_once_after_is()
    {
        using var hub = new HubFixture();
        var caption = Localized.GetString("coming_soon_chapter_line_feed");
        // The line feed must be a real one, and {0} must survive the lookup for string.Format to
        // fill in later.
        Assert.Equal("Chapter {0} is\ncoming soon.", caption);
        Assert.Equal("Chapter 3 is\ncoming soon.", string.Format(caption, 3));
    }
}
