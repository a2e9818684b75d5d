/*
 * Checks that SvgPictureMesh carries a picture's shapes into one set of vertex, colour and
 * triangle arrays. Both tests build the mesh first, then change the picture and call Refresh,
 * which brings the changes into the arrays. Draw order is read from the triangle indices, which
 * point into the vertex and colour arrays.
 */
using Tessera.Svg.Colors;
using Tessera.Svg.Model;
using static Tessera.Svg.Tests.PictureTestKit;

namespace Tessera.Svg.Tests.Model;

public class PictureMeshTests
{
    /// <summary>
    /// Square a spans x 0..10 and b spans 20..30, so the centred origin falls in the gap: a has
    /// negative x and b positive.
    /// </summary>
    private static SvgPicture TwoSquares() => ImportBody(
        "<rect id='a' width='10' height='10' fill='#ff0000' stroke='#0000ff'/><rect id='b' x='20' width='10' height='10' fill='#00ff00' fill-opacity='0.5'/>");

    [Fact]
    public void Colours_come_from_the_fills_times_opacity_and_tint()
    {
        var picture = TwoSquares();
        var mesh = new SvgPictureMesh(picture);
        picture.layers[0].shapes[0].fill.opacity = 0.5f;
        mesh.Refresh(new Color(1f, 0.5f, 1f, 0.8f));
        // The fill of square a is drawn first, the fill of square b last.
        Assert.Equal(new Color(1f, 0f, 0f, 0.4f), mesh.colors[mesh.triangles[0]]);
        var bIndex = mesh.triangles[mesh.TriangleIndexCount - 1];
        // Alpha 128 / 255 is about 0.502; times the tint's 0.8 it is about 0.402, equal to 0.4 at
        // two decimals.
        Assert.Equal(0.5f * 0.8f, mesh.colors[bIndex].a, 2);
        Assert.Equal(0.5f, mesh.colors[bIndex].g, 2);
        Assert.Equal(picture.shapes.Sum(s => s.triangles.Length), mesh.TriangleIndexCount);
    }

    [Fact]
    public void A_refresh_follows_a_reordered_layer_list_without_touching_positions()
    {
        var picture = TwoSquares();
        var mesh = new SvgPictureMesh(picture);
        mesh.Refresh(Color.white);
        // Z is left out because it follows the layer order and changes with the swap.
        var positions = mesh.vertices.Select(v => (v.X, v.Y)).ToArray();
        var firstDrawn = mesh.vertices[mesh.triangles[0]];
        Assert.True(firstDrawn.X < 0, "square a (on the left) is drawn first");

        picture.layers = [picture.layers[1], picture.layers[0]];
        picture.layers[0].shapes[0].fill.color = new Color32(1, 2, 3, 255);
        mesh.Refresh(Color.white);

        Assert.True(mesh.vertices[mesh.triangles[0]].X > 0, "square b is drawn first after the reorder");
        Assert.Equal(positions, mesh.vertices.Select(v => (v.X, v.Y)).ToArray());
        Assert.Equal((Color)new Color32(1, 2, 3, 255), mesh.colors[mesh.triangles[0]]);
        // Later layers sit nearer the viewer by the profile's depth offset.
        Assert.True(mesh.vertices[mesh.triangles[^1]].Z < mesh.vertices[mesh.triangles[0]].Z);
    }
}
