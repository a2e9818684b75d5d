/*
 * Follows style and coordinates from the document into the imported shapes: which fill wins, how
 * opacity and transforms combine through groups, where the picture's origin lies, and what is
 * reported when a value cannot be read. User units have y down and picture units have y up around
 * a pivot, so tests of position either convert with UserToPicture or give numbers already flipped.
 * With the Exact profile the pivot is the centre of all the geometry, so adding an element to a
 * body can move the others. Faults become warnings under that profile, except where the text is no
 * SVG document at all.
 */
using System.Numerics;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using static Tessera.Svg.Tests.PictureTestKit;

namespace Tessera.Svg.Tests.Import;

public class StyleAndTransformTests
{
    /// <summary>
    /// Each row gives an element and the red, green, blue and alpha expected for its fill. Half
    /// opacity is 0.5 × 255 = 127.5, rounded to 128. The gradient comes out as one flat colour, the
    /// mean of its red and blue stops (128, 0, 128), and a reference to a missing paint uses the
    /// fallback colour after it.
    /// </summary>
    public static TheoryData<string, byte, byte, byte, byte> Colours => new()
    {
        { "<rect width='1' height='1'/>", 0, 0, 0, 255 },
        { "<rect width='1' height='1' fill='#f00'/>", 255, 0, 0, 255 },
        { "<rect width='1' height='1' class='a'/>", 0, 0, 255, 255 },
        // A class rule beats a presentation attribute; an inline style beats both.
        { "<rect width='1' height='1' class='a' fill='red'/>", 0, 0, 255, 255 },
        { "<rect width='1' height='1' class='a' style='fill:#00ff00'/>", 0, 255, 0, 255 },
        // Of two class rules, the later wins at equal specificity; the id rule beats both.
        { "<rect width='1' height='1' class='a b'/>", 255, 255, 0, 255 },
        { "<rect width='1' height='1' class='a b' id='x'/>", 128, 0, 128, 255 },
        // Selector lists give every selector the rule.
        { "<rect width='1' height='1' class='c'/>", 1, 2, 3, 255 },
        { "<rect width='1' height='1' class='d'/>", 1, 2, 3, 255 },
        { "<g fill='#123456'><rect width='1' height='1'/></g>", 18, 52, 86, 255 },
        { "<g fill='#123456'><rect width='1' height='1' fill='inherit'/></g>", 18, 52, 86, 255 },
        { "<rect width='1' height='1' fill='rgb(10,20,30)' fill-opacity='0.5'/>", 10, 20, 30, 128 },
        { "<rect width='1' height='1' style='fill: teal; fill-opacity: 50%'/>", 0, 128, 128, 128 },
        { "<rect width='1' height='1' color='orange' fill='currentColor'/>", 255, 165, 0, 255 },
        { "<rect width='1' height='1' fill='url(#grad)'/>", 128, 0, 128, 255 },
        { "<rect width='1' height='1' fill='url(#missing) green'/>", 0, 128, 0, 255 },
    };

    /// <summary>
    /// The order of the rules matters: .b must stay after .a, since the row with class 'a b'
    /// expects yellow from the later rule.
    /// </summary>
    private const string Sheet = "<defs><linearGradient id='grad'><stop offset='0' stop-color='red'/><stop offset='1' stop-color='#0000ff'/></linearGradient></defs>"
        + "<style>/* piece colours */ .a { fill: #0000ff; stroke: none } .b{fill:yellow} #x{fill:purple} .c, .d { fill: rgb(1,2,3); }</style>";

    [Theory]
    [MemberData(nameof(Colours))]
    public void Fill_colours_follow_the_cascade(string element, byte r, byte g, byte b, byte a)
    {
        var picture = ImportBody(Sheet + element);
        Assert.Equal(new Color32(r, g, b, a), picture.layers[0].shapes[0].fill.color);
        Assert.Equal(picture.layers[0].shapes[0].fill.color, picture.layers[0].shapes[0].fill.originalColor);
    }

    [Fact]
    public void Opacity_multiplies_through_groups_into_the_fill_record()
    {
        var picture = ImportBody("<g opacity='0.5'><g opacity='0.5'><rect width='1' height='1' opacity='0.8' stroke='red'/></g></g><rect width='1' height='1'/>");
        // 0.5 × 0.5 × 0.8 = 0.2. Unlike fill-opacity, which the colour rows find in the colour's
        // alpha, this product is kept in fill.opacity.
        Assert.All(picture.layers[0].shapes, s => Assert.Equal(0.2f, s.fill.opacity, 4));
        Assert.Equal(1f, picture.layers[1].shapes[0].fill.opacity);
    }

    [Fact]
    public void Stroke_style_is_inherited_and_its_width_follows_the_transform()
    {
        var picture = ImportBody("<g stroke='black' stroke-width='2' transform='scale(2)'><line x1='0' y1='0' x2='10' y2='0'/></g>");
        var stroke = Assert.Single(picture.layers[0].shapes);
        // A line has no interior to fill, so the stroke is the only shape. Scaling by 2 makes the
        // length 20 and the width 4, an area of 80.
        Assert.Equal(20 * 4, Area(stroke), 0.5);
    }

    /// <summary>
    /// The element's own transform applies first and the group's after it. With scale(2) around
    /// translate(1 1), the unit square moves to 1..2 and is then doubled to 2..4. In a list the
    /// rightmost function applies first: rotate(90) takes x to -1..0, then translate(5,5) takes it
    /// to 4..5.
    /// </summary>
    public static TheoryData<string, string, float, float, float, float> Transforms => new()
    {
        // group transform, element transform -> bounds of a unit square at the origin in user units (x, y, w, h)
        { "translate(10,20)", "", 10, 20, 1, 1 },
        { "translate(10)", "", 10, 0, 1, 1 },
        { "scale(2)", "translate(1 1)", 2, 2, 2, 2 },
        { "scale(2,3)", "", 0, 0, 2, 3 },
        { "rotate(90)", "", -1, 0, 1, 1 },
        { "rotate(180, 1, 1)", "", 1, 1, 1, 1 },
        { "matrix(1 0 0 1 5 6)", "scale(3)", 5, 6, 3, 3 },
        { "skewX(45)", "", 0, 0, 2, 1 },
        { "skewY(45)", "", 0, 0, 1, 2 },
        { "translate(5,5) rotate(90)", "", 4, 5, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void Transforms_nest_through_groups(string group, string element, float x, float y, float w, float h)
    {
        // A second fixed square at (-100,-100) keeps the pivot known: the picture's centre is the centre of both.
        var picture = ImportBody($"<g transform='{group}'><rect width='1' height='1' transform='{element}'/></g><rect x='-100' y='-100' width='0.001' height='0.001'/>");
        var bounds = picture.layers[0].shapes[0].bounds;
        // With y up, the lowest edge of the bounds comes from the largest user y, which is y + h.
        var topLeft = picture.UserToPicture(new Vector2(x, y + h));
        Assert.Equal(topLeft.X, bounds.x, 0.01);
        Assert.Equal(topLeft.Y, bounds.y, 0.01);
        Assert.Equal(w, bounds.width, 0.01);
        Assert.Equal(h, bounds.height, 0.01);
    }

    /// <summary>
    /// A rotation repeats after 360 degrees, but a skew after 180, because it depends on the
    /// tangent. The remainder keeps the sign of the angle, so negative angles are compared with a
    /// negative or zero remainder.
    /// </summary>
    [Theory]
    [InlineData("rotate", 1e308, 360)]
    [InlineData("rotate", -7.5e200, 360)]
    [InlineData("skewX", 1e300, 180)]
    [InlineData("skewY", -3e250, 180)]
    public void Angles_of_any_finite_size_turn_as_their_remainder(string function, double angle, double turn)
    {
        // The R format writes a double so that it reads back as the same value; a rounded huge
        // angle would have a different remainder. Only sizes are compared, and the 2 by 1
        // rectangle makes a wrong turn change them.
        SvgRect Bounds(double degrees) =>
            ImportBody(FormattableString.Invariant($"<rect width='2' height='1' transform='{function}({degrees:R})'/>")).layers.Single().shapes[0].bounds;
        var huge = Bounds(angle);
        var reduced = Bounds(angle % turn);
        Assert.Equal(reduced.width, huge.width, 0.001);
        Assert.Equal(reduced.height, huge.height, 0.001);
    }

    [Fact]
    public void Picture_units_are_user_units_times_scale_with_y_up_around_the_geometry_centre()
    {
        var profile = Exact with { Scale = 0.5f };
        var picture = ImportBody("<rect x='100' y='200' width='40' height='20'/><rect x='100' y='200' width='10' height='10' fill='red'/>",
            profile, "viewBox='0 0 1000 1000' width='1000' height='1000'");
        // The large rectangle spans 100..140 by 200..220, so its centre is (120, 210), and the
        // 1000 by 1000 canvas has no say. Scaled by 0.5, the red square's left edge is (100 - 120)
        // × 0.5 = -10 and its top is (210 - 200) × 0.5 = 5.
        Assert.Equal(new Vector2(120, 210), picture.pivotInUserUnits);
        Assert.Equal(new SvgRect(-10, -5, 20, 10), picture.bounds);
        // The small red square sits at the top left in the document, so at the top left (y up) in the picture.
        var red = picture.layers[1].shapes[0].bounds;
        Assert.Equal(-10, red.xMin, 3);
        Assert.Equal(5, red.yMax, 3);
        Assert.All(picture.layers[1].shapes[0].vertices, v => Assert.InRange(v.Y, -0.001f, 5.001f));
    }

    [Fact]
    public void The_profile_can_move_the_pivot_or_take_it_from_the_canvas()
    {
        const string body = "<rect x='100' y='200' width='40' height='20'/>";
        // Pivot (0, 0) means the bottom left of the geometry, with y up. In the canvas case the
        // origin is the viewBox centre (200, 200), so the rectangle's lower edge at user y 220
        // lands at -20.
        var bottomLeft = ImportBody(body, Exact with { PivotX = 0, PivotY = 0, CustomPivot = true });
        Assert.Equal(new SvgRect(0, 0, 40, 20), bottomLeft.bounds);
        var canvas = ImportBody(body, Exact with { IgnoreSvgCanvas = false }, "viewBox='0 0 400 400'");
        Assert.Equal(new Vector2(200, 200), canvas.pivotInUserUnits);
        Assert.Equal(new SvgRect(-100, -20, 40, 20), canvas.bounds);
    }

    [Fact]
    public void Malformed_elements_get_a_warning_that_names_them_and_their_line()
    {
        var text = "<svg xmlns='http://www.w3.org/2000/svg'>\n<rect width='1' height='1'/>\n<polygon id='p7' points='0,0 10'/>\n"
            + "<rect id='r' width='x' height='1'/>\n<g transform='spin(3)'><rect width='1' height='1'/></g>\n<circle r='1' fill='#zz'/>\n</svg>";
        var picture = SvgImporter.Import(text, Exact);
        // The points are drawn up to their error and the group without its transform; the rect without a width is skipped.
        Assert.Equal(["rect", "p7", "rect", "circle"], picture.layers.Select(l => l.name));
        Assert.Equal(["p7 3", "r 4", " 5", " 6"], picture.warnings.Select(w => $"{w.Id} {w.Line}"));
        Assert.Contains("line 3", picture.warnings[0].ToString());
        // The circle with an unreadable fill is drawn with the inherited (initial) black.
        Assert.Equal(new Color32(0, 0, 0, 255), picture.layers[3].shapes[0].fill.color);
    }

    [Fact]
    public void Only_the_unreadable_values_the_cascade_reaches_are_told()
    {
        // The bad attribute is beaten by the rule and never read; the bad inline value is told and passed over.
        var picture = ImportBody("<style>#r { fill: blue }</style><rect id='r' width='1' height='1' fill='#1' style='fill: wrong; stroke-width: -1'/>");
        Assert.Equal(new Color32(0, 0, 255, 255), picture.layers[0].shapes[0].fill.color);
        Assert.Equal(["unreadable fill 'wrong'; it is ignored", "unreadable stroke-width '-1'; it is ignored"],
            picture.warnings.Select(w => w.Message).Order());
    }

    [Fact]
    public void With_import_errors_not_ignored_the_first_one_is_thrown()
    {
        // The same polygon only gives a warning in the malformed-elements test; here
        // IgnoreImportErrors alone turns it into an exception.
        var ex = Assert.Throws<Tessera.Svg.Parsing.SvgParseException>(() =>
            ImportBody("<polygon id='p7' points='0,0 10'/>", Exact with { IgnoreImportErrors = false }));
        Assert.Contains("p7", ex.Message);
    }

    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<svg><rect></svg>")]
    [InlineData("<html/>")]
    [InlineData("")]
    public void A_text_that_is_no_svg_document_throws_a_parse_error(string text)
    {
        // Throws accepts only this exact exception type, so an XML reader's own exception must not
        // escape. Ignoring import errors does not cover these texts: plain words, mismatched tags,
        // another root element and an empty string.
        Assert.Throws<Tessera.Svg.Parsing.SvgParseException>(() => SvgImporter.Import(text, Exact));
    }
}
