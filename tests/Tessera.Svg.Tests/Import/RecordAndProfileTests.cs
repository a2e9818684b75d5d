/*
 * Checks what an import puts into the picture's records and how the profile changes the result.
 * Most tests pass a small body to ImportBody, or a whole text to SvgImporter.Import, and then read
 * the layers and shapes that come back. Geometry is judged by covered area and by point probes
 * instead of exact triangles, so another triangulation of the same region still passes. Profile
 * variants are made using a with expression on Exact, which leaves the shared profile unchanged
 * for other tests.
 */
using System.Numerics;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Shapes;
using static Tessera.Svg.Tests.PictureTestKit;

namespace Tessera.Svg.Tests.Import;

public class RecordAndProfileTests
{
    [Fact]
    public void Attribute_texts_are_copied_and_missing_ones_are_empty()
    {
        // The polygon has a stroke as well as a fill, so the loop below holds an outline shape to
        // the same attribute texts as the fill.
        var picture = ImportBody("<polygon class='st3' groupIndex='group-2' stageIndex='stage-1' pieceIndex='piece12' groupInPieceIndex='gp-4' "
            + "area='51.5' id='p12' points='0,0 4,0 4,4' stroke='#fff'/><rect width='1' height='1'/>");
        foreach (var shape in picture.layers[0].shapes)
        {
            Assert.Equal(("st3", "group-2", "stage-1", "piece12", "gp-4", "51.5", "p12", "0,0 4,0 4,4"),
                (shape.className, shape.groupIndex, shape.stageIndex, shape.pieceIndex, shape.groupInPieceIndex, shape.area, shape.id, shape.points));
        }
        var plain = picture.layers[1].shapes[0];
        Assert.All(new[] { plain.className, plain.groupIndex, plain.stageIndex, plain.pieceIndex, plain.groupInPieceIndex, plain.area, plain.id, plain.points },
            text => Assert.Equal(string.Empty, text));
        Assert.Equal("p12", picture.layers[0].name);
        Assert.False(plain.IsEmpty);
        Assert.True(SvgShape.CreateEmpty().IsEmpty);
    }

    [Theory]
    [InlineData("zero")]
    [InlineData("eight")]
    public void Glyph_outlines_keep_their_holes_under_both_fill_rules(string glyph)
    {
        var picture = SvgImporter.Import(Fixture("glyphs.svg"), Exact);
        var layer = picture.layers.Single(l => l.name == glyph);
        var fill = layer.shapes[0];
        var holes = picture.layers.Where(l => l.name.StartsWith(glyph + "-hole", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(holes);
        foreach (var hole in holes)
        {
            // The marker circles sit inside the holes: their centres are not inside the glyph.
            var centre = hole.shapes[0].bounds.center;
            Assert.False(SVGHelper.InsideShape(fill, centre), $"{glyph}: the hole at {centre} is filled");
        }
        // Holes and rounded corners must leave at least a fifth of the bounding box empty. The
        // probe after this guards the opposite failure, a glyph with no ink at its left side.
        Assert.True(Area(fill) < fill.bounds.width * fill.bounds.height * 0.8);
        Assert.True(SVGHelper.InsideShape(fill, new Vector2(fill.bounds.xMin + 1f, fill.bounds.center.Y + 0.37f)),
            $"{glyph}: the left side is not filled");
    }

    [Fact]
    public void Evenodd_and_nonzero_differ_for_a_ring_wound_one_way()
    {
        // Both squares run the same way round, so a point in the inner one has winding number 2.
        // That is even, hence a hole under evenodd (900 - 100 = 800), but not zero, hence filled
        // under the default nonzero rule (900).
        const string rings = "M0 0 H30 V30 H0 Z M10 10 H20 V20 H10 Z";
        var evenOdd = ImportBody($"<path d='{rings}' fill-rule='evenodd'/>");
        var nonZero = ImportBody($"<path d='{rings}'/>");
        Assert.Equal(800, Area(evenOdd.layers[0].shapes[0]), 0.01);
        Assert.Equal(900, Area(nonZero.layers[0].shapes[0]), 0.01);
        // Wound the other way the inner ring cancels under nonzero as well.
        var opposite = ImportBody("<path d='M0 0 H30 V30 H0 Z M10 10 V20 H20 V10 Z'/>");
        Assert.Equal(800, Area(opposite.layers[0].shapes[0]), 0.01);
    }

    [Fact]
    public void A_ring_that_nearly_touches_itself_is_covered_exactly_once()
    {
        // A square with a notch cut almost shut: its mouth is 1/1000 of a unit wide.
        var picture = ImportBody("<polygon points='0,0 100,0 100,100 0,100 0,50.0005 90,50.0005 90,49.9995 0,49.9995'/>");
        var shape = picture.layers[0].shapes[0];
        // The notch removes 90 × 0.001 = 0.09, far less than the 0.5 allowed, so this catches
        // large parts lost or counted twice. The probe at x = 95 lies beyond the notch's end at
        // 90, in solid material.
        Assert.Equal(10000 - 90 * 0.001, Area(shape), 0.5);
        Assert.True(SVGHelper.InsideShape(shape, picture.UserToPicture(new Vector2(95, 50))));
    }

    [Fact]
    public void The_profile_density_sets_how_finely_curves_are_cut()
    {
        var coarse = ImportBody("<circle r='100'/>", Exact with { VerticesPerMeter = 1 });
        var fine = ImportBody("<circle r='100'/>", Exact with { VerticesPerMeter = 1000 });
        // A circle's chord count grows with about the square root of the density, so 1000 times
        // the density could give some 32 times the vertices. Asking for more than 4 times leaves
        // room for the grid's limit.
        Assert.True(fine.layers[0].shapes[0].vertices.Length > 4 * coarse.layers[0].shapes[0].vertices.Length);
        // Within 1/density (but never finer than the integer grid allows): the area lost stays below perimeter × tolerance.
        Assert.Equal(Math.PI * 10000, Area(fine.layers[0].shapes[0]), 2 * Math.PI * 100 * 0.002);
        Assert.Equal(Math.PI * 10000, Area(coarse.layers[0].shapes[0]), 2 * Math.PI * 100 * 1);
    }

    [Fact]
    public void Mesh_compression_welds_near_corners()
    {
        // The first three points lie within 0.04 of each other, less than the 0.1 spacing of 10
        // vertices per unit. Merging them hardly changes the area of 100.
        const string dense = "<polygon points='0,0 0.02,0.01 0.04,0 10,0 10,10 0,10'/>";
        var off = ImportBody(dense, Exact with { MeshCompression = MeshCompression.Off });
        var high = ImportBody(dense, Exact with { MeshCompression = MeshCompression.High, VerticesPerMeter = 10 });
        Assert.True(high.layers[0].shapes[0].vertices.Length < off.layers[0].shapes[0].vertices.Length);
        Assert.Equal(100, Area(high.layers[0].shapes[0]), 0.1);
    }

    [Fact]
    public void The_source_text_is_kept_only_when_the_profile_asks()
    {
        const string text = "<svg xmlns='http://www.w3.org/2000/svg'><rect width='1' height='1'/></svg>";
        Assert.Null(SvgImporter.Import(text, Exact).sourceText);
        Assert.Equal(text, SvgImporter.Import(text, Exact with { KeepSourceText = true }).sourceText);
    }

    [Fact]
    public void The_layer_list_can_be_replaced()
    {
        var picture = ImportBody("<rect id='a' width='1' height='1'/><rect id='b' width='1' height='1'/>");
        picture.layers = picture.layers.OrderByDescending(l => l.name).ToList();
        Assert.Equal(["b", "a"], picture.layers.Select(l => l.name));
    }

    [Fact]
    public void The_viewport_is_read_from_the_root()
    {
        var picture = ImportBody("<rect width='1' height='1'/>", rootAttributes: "viewBox='0,0 300 150' width='600px' height='50%'");
        Assert.Equal(new SvgRect(0, 0, 300, 150), picture.viewport.viewBox);
        Assert.Equal(600, picture.viewport.width);
        Assert.Equal(0, picture.viewport.height);
        // The percentage height is stored as 0, and the intrinsic height then follows from the
        // width and the viewBox ratio: 600 × 150 / 300 = 300.
        Assert.Equal((600f, 300f), picture.viewport.IntrinsicSize(default));
    }
}
