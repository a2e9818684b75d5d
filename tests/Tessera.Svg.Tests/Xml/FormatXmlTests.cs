/*
 * Checks that StringUtils.FormatXml lays well-formed XML out on indented lines and hands back its
 * input when the text is malformed, nests too deep or would swell with indentation. The costly
 * inputs run through Within.Bounds, so taking too much time or memory fails the test as well as a
 * wrong result.
 */
using Tessera.Svg.Xml;

namespace Tessera.Svg.Tests.Xml;

public class FormatXmlTests
{
    [Fact]
    public void Puts_one_element_per_line_indented_by_two_keeping_attribute_order_and_dropping_the_declaration()
    {
        const string xml = "<?xml version=\"1.0\" encoding=\"utf-8\"?><svg viewBox=\"0 0 10 10\" id=\"a\"><g groupIndex=\"0\" stageIndex=\"1\">" +
                           "<polygon points=\"1,2\n3,4\" class=\"c1\"/></g><style><![CDATA[.c1{fill:#fff}]]></style></svg>";
        // The line break inside points becomes a space because an XML parser normalises white
        // space in attribute values. The CDATA section stays on its element's line.
        var expected = string.Join(Environment.NewLine,
            "<svg viewBox=\"0 0 10 10\" id=\"a\">",
            "  <g groupIndex=\"0\" stageIndex=\"1\">",
            "    <polygon points=\"1,2 3,4\" class=\"c1\" />",
            "  </g>",
            "  <style><![CDATA[.c1{fill:#fff}]]></style>",
            "</svg>");
        Assert.Equal(expected, StringUtils.FormatXml(xml));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not xml at all")]
    [InlineData("<svg><g></svg>")]
    [InlineData("<svg/><svg/>")]
    [InlineData("<svg>&undefined;</svg>")]
    public void A_text_that_is_not_well_formed_comes_back_unchanged(string text)
    {
        Assert.Equal(text, StringUtils.FormatXml(text));
    }

    // A text of a few megabytes is read twice as a stream and given back: well under a second, tens of megabytes.
    private static readonly RunBounds Hostile = new(10, 256L << 20);

    /// <summary>
    /// The root is at depth 0, so MaxDepth + 2 nested elements are the first count to be refused.
    /// In the last case about 2 million characters would gain 500,000 * 400 = 200 million spaces.
    /// </summary>
    public static TheoryData<string, string> TooDeepOrTooWide => new()
    {
        { "groups nested a hundred thousand deep", string.Concat(Enumerable.Repeat("<g>", 100_000)) + string.Concat(Enumerable.Repeat("</g>", 100_000)) },
        { "just past the deepest nesting", string.Concat(Enumerable.Repeat("<g>", StringUtils.MaxDepth + 2)) + string.Concat(Enumerable.Repeat("</g>", StringUtils.MaxDepth + 2)) },
        { "half a million elements two hundred deep, each indented four hundred spaces",
            string.Concat(Enumerable.Repeat("<g>", 200)) + string.Concat(Enumerable.Repeat("<a/>", 500_000)) + string.Concat(Enumerable.Repeat("</g>", 200)) },
    };

    [Theory]
    [MemberData(nameof(TooDeepOrTooWide))]
    public void A_text_that_nests_too_deep_or_would_grow_many_times_over_comes_back_unchanged(string name, string text)
    {
        var formatted = Within.Bounds(name, Hostile, () => StringUtils.FormatXml(text));
        // Same asks for the very string passed in, not an equal copy.
        Assert.Same(text, formatted);
    }

    [Fact]
    public void The_deepest_nesting_allowed_is_still_formatted_when_its_lines_carry_more_than_their_indent()
    {
        var level = $"<g d=\"{new string('x', 600)}\">";
        var text = string.Concat(Enumerable.Repeat(level, StringUtils.MaxDepth + 1)) + string.Concat(Enumerable.Repeat("</g>", StringUtils.MaxDepth + 1));
        var lines = StringUtils.FormatXml(text).Split(Environment.NewLine);
        // There are MaxDepth + 1 opening lines, the innermost of which also holds its closing tag,
        // and then MaxDepth closing lines.
        Assert.Equal(2 * StringUtils.MaxDepth + 1, lines.Length);
        Assert.Equal(new string(' ', 2 * StringUtils.MaxDepth) + level + "</g>", lines[StringUtils.MaxDepth]);
    }
}
