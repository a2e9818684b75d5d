/*
 * Checks that SvgDocument.ParseCss turns css text into a map from selector to property to value,
 * and that a parsed document hands out its raw style text through StyleText. The tests feed in
 * literal text and share no state.
 */
using Tessera.Svg.Parsing;

namespace Tessera.Svg.Tests.Parsing;

public class CssAndDocumentTests
{
    [Fact]
    public void Css_gives_each_selector_of_a_list_its_declarations()
    {
        var map = SvgDocument.ParseCss("""
            /* colours */
            .st0, .st1 { fill: #FF0000; stroke: none }
            .st2{fill:#00ff00;stroke-width:0.5px;}
            .st0 { opacity: 0.5 }
            @media print { .st9 { fill: red } }
            polygon { fill-rule: evenodd }
            """);
        // The grouped rule gives .st0 its fill and stroke and a later rule its opacity, so a
        // repeated selector must add to its declarations, not replace them.
        Assert.Equal(["#FF0000", "none", "0.5"], new[] { map[".st0"]["fill"], map[".st0"]["stroke"], map[".st0"]["opacity"] });
        Assert.Equal("#FF0000", map[".st1"]["fill"]);
        Assert.Equal("0.5px", map[".st2"]["stroke-width"]);
        Assert.Equal("evenodd", map["polygon"]["fill-rule"]);
        Assert.False(map.ContainsKey(".st9"));
    }

    [Fact]
    public void Css_values_come_without_their_important_mark()
    {
        var map = SvgDocument.ParseCss(".a { fill: #00ff00 !important; stroke: red ! IMPORTANT } .b { fill: important }");
        // The mark counts in any letter case and with a space after the "!"; without the "!" the
        // word is an ordinary value.
        Assert.Equal(["#00ff00", "red", "important"], new[] { map[".a"]["fill"], map[".a"]["stroke"], map[".b"]["fill"] });
    }

    /// <summary>
    /// Assert.All passes on an empty collection, so both an empty map and a selector with no
    /// properties are accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(".a { }")]
    public void Empty_css_gives_no_properties(string css) => Assert.All(SvgDocument.ParseCss(css).Values, Assert.Empty);

    [Fact]
    public void The_document_gives_the_text_of_its_first_style_element()
    {
        var document = SvgDocument.Parse("<svg xmlns='http://www.w3.org/2000/svg'><defs><style><![CDATA[.a{fill:red}]]></style></defs><style>.b{fill:blue}</style></svg>");
        Assert.Equal(".a{fill:red}", document.StyleText);
        Assert.Equal(string.Empty, SvgDocument.Parse("<svg/>").StyleText);
    }
}
