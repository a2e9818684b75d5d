/*
 * Pins down the point tests of SVGUtils and SVGHelper, for bare triangles and for whole shapes,
 * along with the float comparison in MathUtils. The tests use one right triangle, either as the
 * corners A, B and C or as the shape that Triangle builds from them. The two classes are checked
 * separately because InsideShape takes a radius in SVGUtils and none in SVGHelper.
 */
using System.Numerics;
using Tessera.Svg.Geometry;
using Tessera.Svg.Model;
using Tessera.Svg.Shapes;

namespace Tessera.Svg.Tests.Shapes;

public class ShapeTestTests
{
    /// <summary>
    /// The long side runs along x + y = 4, so (1, 1) is inside, while (3, 3) is outside the
    /// triangle but within its bounds.
    /// </summary>
    private static readonly Vector2 A = new(0, 0);
    private static readonly Vector2 B = new(4, 0);
    private static readonly Vector2 C = new(0, 4);

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 3, false)]
    [InlineData(-1, 1, false)]
    [InlineData(1, -0.5f, false)]
    public void PointInTriangle_tells_inside_from_outside_for_both_windings(float x, float y, bool inside)
    {
        var p = new Vector2(x, y);
        Assert.Equal(inside, SVGUtils.PointInTriangle(p, A, B, C));
        // Swapping two corners reverses the winding, which must not change the answer.
        Assert.Equal(inside, SVGUtils.PointInTriangle(p, A, C, B));
        Assert.Equal(inside, SVGHelper.PointInTriangle(p, A, B, C));
    }

    [Fact]
    public void A_degenerate_triangle_whose_corners_coincide_contains_only_that_point()
    {
        // With coinciding corners each edge has no length and its cross product is zero for any
        // point, so signs alone could not turn down the two points expected to be outside.
        var corner = new Vector2(2, 3);
        Assert.True(SVGUtils.PointInTriangle(corner, corner, corner, corner));
        Assert.False(SVGUtils.PointInTriangle(new Vector2(2, 3.001f), corner, corner, corner));
        Assert.False(SVGHelper.PointInTriangle(new Vector2(0, 0), corner, corner, corner));
    }

    [Fact]
    public void Sign_is_the_cross_product_about_the_third_point()
    {
        // (B − A) × (C − A) = 4·4 − 0·0 = 16; exchanging the first two arguments flips the sign.
        Assert.Equal(16f, SVGUtils.Sign(B, C, A));
        Assert.Equal(-16f, SVGHelper.Sign(C, B, A));
    }

    [Theory]
    [InlineData(1f, 1.00009f, true)]
    [InlineData(1f, 1.0002f, false)]
    [InlineData(-0.5f, -0.5f, true)]
    public void IsEqualFloat_allows_a_ten_thousandth(float a, float b, bool equal) => Assert.Equal(equal, MathUtils.IsEqualFloat(a, b));

    // A right triangle with legs of 4 along the axes: the bounds are 0..4 on both axes.
    private static SvgShape Triangle() => new()
    {
        type = SvgShapeType.Fill,
        vertices = [A, B, C],
        triangles = [0, 1, 2],
        bounds = new SvgRect(0, 0, 4, 4),
    };

    /// <summary>
    /// A radius of 0.2 grows the bounds by 0.1, so x = 4.1 is accepted and 4.11 is not. At that
    /// radius (3.5, 3.5) passes on the bounds alone although it lies beyond the long side; at
    /// radius 0 the triangles reject it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, true)]
    [InlineData(3.5f, 3.5f, 0, false)]
    [InlineData(3.5f, 3.5f, 0.2f, true)]
    [InlineData(4.1f, 2, 0.2f, true)]
    [InlineData(4.11f, 2, 0.2f, false)]
    [InlineData(-0.1f, -0.1f, 0.2f, true)]
    [InlineData(-0.1f, -0.1f, 0.00005f, false)]
    public void InsideShape_grows_the_bounds_by_half_the_radius_and_tests_triangles_only_for_tiny_radii(float x, float y, float radius, bool inside)
    {
        Assert.Equal(inside, SVGUtils.InsideShape(Triangle(), new Vector2(x, y), radius));
    }

    /// <summary>
    /// (3.5, 3.5) passes the bounds and fails the triangles; (4.05, 0) already lies outside the
    /// bounds, which are not grown here.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3.5f, 3.5f, false)]
    [InlineData(4.05f, 0, false)]
    public void The_helper_test_is_bounds_then_triangles(float x, float y, bool inside)
    {
        Assert.Equal(inside, SVGHelper.InsideShape(Triangle(), new Vector2(x, y)));
    }

    [Fact]
    public void A_point_on_the_far_edge_of_the_bounds_is_within_them()
    {
        // 0.1f + 0.2f rounds up in single precision: the record's xMax lies beyond xMin + width summed in double.
        var shape = new SvgShape
        {
            type = SvgShapeType.Fill,
            vertices = [new(0.1f, 0), new(0.1f + 0.2f, 0), new(0.1f + 0.2f, 1)],
            triangles = [0, 1, 2],
            bounds = new SvgRect(0.1f, 0, 0.2f, 1),
        };
        // The triangle's right side stands on this same x from y = 0 to 1, so the point must pass
        // the bounds and then lie on a triangle edge.
        var onEdge = new Vector2(shape.bounds.xMax, 0.5f);
        Assert.True(SVGHelper.InsideShape(shape, onEdge));
        Assert.True(SVGUtils.InsideShape(shape, onEdge, 0));
        Assert.False(SVGUtils.InsideShape(shape, onEdge + new Vector2(0.001f, 0), 0));
    }
}
