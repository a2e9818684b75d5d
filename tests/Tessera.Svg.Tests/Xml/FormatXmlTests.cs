/*
 * Checks that StringUtils.FormatXml lays out well-formed XML in a fixed way and hands back
 * anything it cannot parse as it came, without throwing.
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
        // The line break inside the points attribute becomes a space, because an XML parser
        // normalises white space in attribute values. The CDATA section stays on its element's
        // line, since added indentation would become part of the style text.
        var expected = string.Join(Environment.NewLine,
            "<svg viewBox=\"0 0 10 10\" id=\"a\">",
            "  <g groupIndex=\"0\" stageIndex=\"1\">",
            "    <polygon points=\"1,2 3,4\" class=\"c1\" />",
            "  </g>",
            "  <style><![CDATA[.c1{fill:#fff}]]></style>",
            "</svg>");
        Assert.Equal(expected, StringUtils.FormatXml(xml));
    }

    /// <summary>
    /// Covers plain text, a mismatched end tag, two root elements and an undeclared entity.
    /// </summary>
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
}
