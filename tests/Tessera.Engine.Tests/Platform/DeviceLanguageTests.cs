/*
 * Pins how a language code of the form ko_KR is made from a .NET culture and from text given on
 * the command line. Both routes fill in a region when just the language is given. They differ on
 * bad input: the text route throws a FormatException, while the invariant culture, which belongs
 * to no country, falls back to en_US.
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
    public void Takes_the_user_interface_culture(string culture, string expected)
    {
        Assert.Equal(expected, DeviceLanguage.FromCulture(culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture)));
    }

    [Theory]
    [InlineData("ko_KR", "ko_KR")]
    [InlineData("ko-kr", "ko_KR")]
    [InlineData(" en_US ", "en_US")]
    [InlineData("ko", "ko_KR")]
    public void Parses_command_line_values(string value, string expected)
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
    public void Refuses_malformed_values(string value)
    {
        var error = Assert.Throws<FormatException>(() => DeviceLanguage.Parse(value));
        // The message has to show a valid example, so whoever mistyped the value can see the
        // expected form.
        Assert.Contains("ko_KR", error.Message);
    }
}
