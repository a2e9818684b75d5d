/*
 * Imports small SVG fragments and checks the triangulated picture against areas and bounds worked
 * out by hand. ImportBody wraps a fragment in a document and Area sums up a shape, both from
 * PictureTestKit. The expected structure is a picture of layers, one per drawn element, each
 * holding its fill and outline shapes. The tests go from basic shapes and units through strokes to
 * references, hidden elements and warnings.
 */
using Tessera.Svg.Model;
using static Tessera.Svg.Tests.PictureTestKit;

namespace Tessera.Svg.Tests.Import;

public class ElementKindTests
{
    /// <summary>
    /// A rounded corner of radii rx and ry removes (1 - π/4) * rx * ry, so four remove (4 - π) * rx
    /// * ry. With only ry='20' given, rx takes the same value, then both are capped at half the
    /// side: 10 and 5 for the 20 by 10 rect. The polyline is filled as if closed, giving the
    /// triangle's 50.
    /// </summary>
    public static TheoryData<string, double, float, float> FilledElements => new()
    {
        // element, expected area, expected bounds width and height
        { "<polygon points='0,0 10,0 10,10 0,10'/>", 100, 10, 10 },
        { "<polygon points='0 0 10 0 0 10'/>", 50, 10, 10 },
        { "<polyline points='0,0 10,0 10,10'/>", 50, 10, 10 },
        { "<rect x='5' y='5' width='20' height='10'/>", 200, 20, 10 },
        { "<rect width='20' height='20' rx='5'/>", 400 - (4 - Math.PI) * 25, 20, 20 },
        { "<rect width='20' height='10' ry='20'/>", 200 - (4 - Math.PI) * 10 * 5, 20, 10 },
        { "<circle cx='50' cy='50' r='10'/>", Math.PI * 100, 20, 20 },
        { "<ellipse cx='0' cy='0' rx='20' ry='5'/>", Math.PI * 100, 40, 10 },
        { "<path d='M0 0 L10 0 L10 10 Z'/>", 50, 10, 10 },
    };

    [Theory]
    [MemberData(nameof(FilledElements))]
    public void Each_element_kind_fills_its_area(string element, double area, float width, float height)
    {
        var picture = ImportBody(element);
        var shape = Assert.Single(Assert.Single(picture.layers).shapes);
        Assert.Equal(SvgShapeType.Fill, shape.type);
        // The tolerance is 0.3 percent of the area, because curves are filled as polygons and miss
        // a little of the true area.
        Assert.Equal(area, Area(shape), area * 0.003);
        Assert.Equal(width, shape.bounds.width, 0.02);
        Assert.Equal(height, shape.bounds.height, 0.02);
        Assert.Empty(picture.warnings);
    }

    /// <summary>
    /// Widths and rx refer to the viewport's width, heights and ry to its height. A circle's r
    /// refers to the normalized diagonal, sqrt((200² + 100²) / 2) = 158.11, so 10% is 15.811 and
    /// the circle is twice that across.
    /// </summary>
    [Theory]
    [InlineData("<rect width='100%' height='50%'/>", 200, 50)]
    [InlineData("<circle cx='50%' cy='50%' r='10%'/>", 2 * 15.811, 2 * 15.811)]
    [InlineData("<ellipse cx='0' cy='0' rx='25%' ry='10%'/>", 100, 20)]
    public void Percentages_refer_to_the_viewport(string element, float width, float height)
    {
        var shape = ImportBody(element, rootAttributes: "viewBox='0 0 200 100'").layers[0].shapes[0];
        Assert.Equal(width, shape.bounds.width, 0.05);
        Assert.Equal(height, shape.bounds.height, 0.05);
    }

    /// <summary>
    /// An inch is 96 units, 72 points, 6 picas or 25.4 millimetres, so 3pc is 3 * 16 = 48. The last
    /// row shows that a space before the unit and capital letters are accepted.
    /// </summary>
    [Theory]
    [InlineData("96", 96)]
    [InlineData("96px", 96)]
    [InlineData("72pt", 96)]
    [InlineData("3pc", 48)]
    [InlineData("25.4mm", 96)]
    [InlineData("1cm", 96 / 2.54)]
    [InlineData("0.5in", 48)]
    [InlineData("2 IN", 192)]
    public void Absolute_lengths_are_converted_at_96_user_units_per_inch(string length, double width)
    {
        var shape = ImportBody($"<rect width='{length}' height='10'/>").layers[0].shapes[0];
        Assert.Equal(width, shape.bounds.width, 0.01);
    }

    [Fact]
    public void A_line_has_no_fill_and_its_stroke_is_length_times_width()
    {
        var picture = ImportBody("<line x1='0' y1='0' x2='30' y2='40' stroke='red' stroke-width='2'/>");
        var shape = Assert.Single(Assert.Single(picture.layers).shapes);
        Assert.Equal(SvgShapeType.Outline, shape.type);
        // The line is the long side of a 3-4-5 triangle: 50 long and 2 wide makes 100.
        Assert.Equal(100, Area(shape), 0.5);
    }

    /// <summary>
    /// The bare stroke covers 50 * 4 = 200. Square caps add half the width at both ends, making it
    /// 54 long; round caps add two half discs of radius 2, together π * 4 = 12.566.
    /// </summary>
    [Theory]
    [InlineData("butt", 200)]
    [InlineData("square", 54 * 4)]
    [InlineData("round", 200 + 12.566)]
    public void Stroke_caps_extend_open_paths(string cap, double area)
    {
        var picture = ImportBody($"<path d='M0 0 H50' stroke='black' stroke-width='4' stroke-linecap='{cap}' fill='none'/>");
        Assert.Equal(area, Area(Assert.Single(picture.layers[0].shapes)), 0.5);
    }

    /// <summary>
    /// The stroke lies between a 12 by 12 and an 8 by 8 square, 80 in all with sharp corners. A
    /// bevel cuts a triangle of 0.5 off each outer corner, leaving 78; a round join cuts off a 1 by
    /// 1 square less its quarter disc, leaving about 79.14.
    /// </summary>
    [Theory]
    [InlineData("miter", 12 * 12 - 8 * 8)]
    [InlineData("bevel", 12 * 12 - 8 * 8 - 4 * 0.5)]
    [InlineData("round", 12 * 12 - 8 * 8 - 4 * (1 - Math.PI / 4))]
    public void Stroke_joins_shape_the_corners_of_a_closed_outline(string join, double area)
    {
        var picture = ImportBody($"<rect x='2' y='2' width='10' height='10' fill='none' stroke='black' stroke-width='2' stroke-linejoin='{join}'/>");
        var stroke = Assert.Single(picture.layers[0].shapes);
        Assert.Equal(SvgShapeType.Outline, stroke.type);
        Assert.Equal(area, Area(stroke), 0.1);
    }

    [Fact]
    public void A_filled_and_outlined_element_is_one_layer_fill_first_then_outline()
    {
        // The extra rect proves that the polygon's two shapes share a layer: two elements give two
        // layers, not three.
        var picture = ImportBody("<polygon points='0,0 10,0 10,10' fill='#00ff00' stroke='#0000ff' stroke-width='1'/><rect width='1' height='1'/>");
        Assert.Equal(2, picture.layers.Count);
        var shapes = picture.layers[0].shapes;
        Assert.Equal([SvgShapeType.Fill, SvgShapeType.Outline], shapes.Select(s => s.type));
        Assert.Equal(new Tessera.Svg.Colors.Color32(0, 255, 0, 255), shapes[0].fill.color);
        Assert.Equal(new Tessera.Svg.Colors.Color32(0, 0, 255, 255), shapes[1].fill.color);
    }

    [Fact]
    public void Unsupported_and_passive_elements_draw_nothing_but_only_drawable_ones_are_reported()
    {
        var picture = ImportBody("<title>t</title><defs><rect width='5' height='5'/></defs><text id='label'>hi</text><image id='photo'/><rect width='2' height='2'/>");
        Assert.Single(picture.layers);
        // The title and the rect inside defs are passed over silently. Text and image would have
        // shown something, so they are reported, in document order and with their ids.
        Assert.Equal([("text", "label"), ("image", "photo")], picture.warnings.Select(w => (w.ElementName, w.Id)));
    }

    [Fact]
    public void A_use_draws_its_element_moved_and_styled_by_the_use()
    {
        // The first use gives one triangle and the symbol two, placed 20 apart, hence three
        // layers. Layers are named after the referenced polygon, not the use. The polygon sets no
        // fill, so it inherits red from the first use. The self-reference and the missing target
        // draw nothing and give one warning each.
        var picture = ImportBody("<defs><polygon id='tri' points='0,0 10,0 0,10'/><symbol id='pair'><use href='#tri'/><use href='#tri' x='20'/></symbol></defs>"
            + "<use href='#tri' x='100' y='0' fill='red'/><use href='#pair' y='50'/><use id='loop' href='#loop'/><use id='none' href='#nothing'/>");
        Assert.Equal(3, picture.layers.Count);
        Assert.All(picture.layers, l => Assert.Equal("tri", l.name));
        Assert.Equal(new Tessera.Svg.Colors.Color32(255, 0, 0, 255), picture.layers[0].shapes[0].fill.color);
        Assert.Equal(50, Area(picture.layers[2].shapes[0]), 0.01);
        Assert.Equal(20, picture.layers[2].shapes[0].bounds.xMin - picture.layers[1].shapes[0].bounds.xMin, 0.01);
        Assert.Equal(["loop", "none"], picture.warnings.Select(w => w.Id));
    }

    [Fact]
    public void Hidden_elements_make_no_layer()
    {
        var picture = ImportBody("<g display='none'><rect width='2' height='2'/></g><rect width='2' height='2' visibility='hidden'/><rect width='1' height='1'/>");
        Assert.Single(picture.layers);
    }

    [Fact]
    public void An_element_with_neither_fill_nor_stroke_keeps_an_empty_layer()
    {
        var picture = ImportBody("<rect width='2' height='2' fill='none'/>");
        // Unlike a hidden element, an unpainted one still takes its place among the layers, so
        // code that indexes shapes must expect an empty list.
        Assert.Empty(Assert.Single(picture.layers).shapes);
    }
}
