/*
 * Checks that DeviceLanguage yields codes of the form ko_KR, both from a .NET culture and from
 * command line text. A bare language such as ko gains a region, and separators, letter case and
 * outer spaces are normalised, while malformed text throws instead of falling back.
 */
using System.Globalization;
using Tessera.Engine.Platform;

namespace Tessera.Engine.Tests.Platform;

public class DeviceLanguageTests
{
    [Theory]
    [InlineData("ko-KR", "ko_KR")]
    [InlineData("ko", "ko_KR")]
    [InlineData("en-GB", "en_GB")]
    [InlineData("ja-JP", "ja_JP")]
    [InlineData("", "en_US")]
    public void TakesTheUserInterfaceCulture(string culture, string expected)
    {
        // The zero-length case selects InvariantCulture, which names no country and is expected to
        // give en_US.
        Assert.Equal(expected, DeviceLanguage.FromCulture(culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture)));
    }

    [Theory]
    [InlineData("ko_KR", "ko_KR")]
    [InlineData("ko-kr", "ko_KR")]
    [InlineData(" en_US ", "en_US")]
    [InlineData("ko", "ko_KR")]
    public void ParsesCommandLineValues(string value, string expected)
    {
        Assert.Equal(expected, DeviceLanguage.Parse(value));
    }

    [Theory]
    [InlineData("")]
    [InlineData("korean")]
    [InlineData("ko_KR.UTF-8")]
    [InlineData("k")]
    [InlineData("ko__KR")]
    [InlineData("../ko")]
    public void RefusesMalformedValues(string value)
    {
        var error = Assert.Throws<FormatException>(() => DeviceLanguage.Parse(value));
        // The message has to show a well-formed example, so that the user can correct the value.
        Assert.Contains("ko_KR", error.Message);
    }
}
