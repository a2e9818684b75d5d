/*
 * Checks which addresses LinkTarget.Resolve lets through: it returns the parsed form for web and
 * mail addresses and null, not an exception, for the refused ones.
 */
using Tessera.Engine.Platform;

namespace Tessera.Engine.Tests.Platform;

public class LinkTargetTests
{
    /// <summary>
    /// The result is the normalised address, not the input text, so a bare host gains a trailing
    /// slash.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?a=1", "https://example.com/page?a=1")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("mailto:team@example.com", "mailto:team@example.com")]
    public void Opens_web_and_mail_addresses(string url, string expected)
    {
        Assert.Equal(expected, LinkTarget.Resolve(url));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("https://exa mple.com")]
    [InlineData("https://example.com/\nsecond")]
    [InlineData("ftp://example.com")]
    [InlineData("market://details?id=com.example.tessera")]
    [InlineData("market://details?id=../../x")]
    [InlineData("market://details?id=")]
    [InlineData("market://search?q=puzzle")]
    [InlineData("")]
    public void Refuses_everything_else(string url)
    {
        // A null result is the refusal, so callers have to test for it.
        Assert.Null(LinkTarget.Resolve(url));
    }
}
