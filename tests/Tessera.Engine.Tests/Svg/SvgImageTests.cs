/*
 * Exercises SvgImage, which fits a vector picture into a UI rectangle, repaints it from its fills
 * and maps world points back to picture units. Each test adds the component to a UI node, assigns
 * the picture built by SvgRendererTests.TwoPlaces and reads the resulting mesh.
 */
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Svg;
using Tessera.Svg.Colors;

namespace Tessera.Engine.Tests.Svg;

public class SvgImageTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void The_picture_is_fitted_into_the_rectangle_keeping_its_proportions()
    {
        var node = new Node("thumb", ui: true);
        var image = node.AddComponent<SvgImage>();
        var rect = (RectTransform)node.transform;
        rect.sizeDelta = new System.Numerics.Vector2(100, 300);
        image.picture = SvgRendererTests.TwoPlaces();
        var bounds = image.mesh!.bounds;
        // A wide picture in a tall rectangle: as wide as the rectangle, centred on the pivot, proportions kept.
        var own = image.picture.bounds;
        Assert.Equal(-50f, bounds.xMin, 3);
        Assert.Equal(50f, bounds.xMax, 3);
        // The picture is 20.25 units wide, so a width of 100 scales it by about 4.94, and the
        // height must grow by the same factor.
        Assert.Equal(own.height * 100f / own.width, bounds.height, 2);
        Assert.Equal(0f, bounds.center.Y, 3);

        // Only the rectangle changes here; the picture is not assigned again, so the next read of
        // the mesh must already show the new fit.
        rect.sizeDelta = new System.Numerics.Vector2(40, 40);
        Assert.Equal(40f, image.mesh!.bounds.width, 3);
    }

    [Fact]
    public void UpdateRenderer_repaints_from_the_fills_and_alpha_is_the_graphic_colour()
    {
        var node = new Node("thumb", ui: true);
        var image = node.AddComponent<SvgImage>();
        var picture = SvgRendererTests.TwoPlaces();
        image.picture = picture;
        // The white stroke is a shape with a fill of its own, so the loop has to repaint it too
        // before every vertex can match.
        foreach (var shape in picture.shapes) shape.fill.color = new Color32(26, 26, 26, 255);
        image.UpdateRenderer();
        Assert.All(image.mesh!.colors, c => Assert.Equal((Color)new Color32(26, 26, 26, 255), c));
        image.alpha = 0f;
        Assert.Equal(0f, image.color.a);
    }

    [Fact]
    public void A_world_point_over_the_fitted_image_lands_on_the_shape_drawn_there()
    {
        var node = new Node("thumb", ui: true);
        // Position, node scale and the fit inside the rectangle all lie between picture and world,
        // so WorldToPicture has to undo the three together.
        node.transform.position = new System.Numerics.Vector3(500, 200, 0);
        node.transform.localScale = new System.Numerics.Vector3(2, 2, 1);
        var image = node.AddComponent<SvgImage>();
        ((RectTransform)node.transform).sizeDelta = new System.Numerics.Vector2(100, 300);
        image.picture = SvgRendererTests.TwoPlaces();
        var mesh = image.mesh!;
        var first = image.picture.layers[0].shapes[0];
        var second = image.picture.layers[1].shapes[0];
        // Where the first place is drawn: the middle of its first triangle, carried to the world.
        var drawn = (mesh.vertices[mesh.triangles[0]] + mesh.vertices[mesh.triangles[1]] + mesh.vertices[mesh.triangles[2]]) / 3;
        var world = node.transform.TransformPoint(drawn);
        var point = image.WorldToPicture(world);
        // The second check rules out a mapping that lands inside whatever shape it is given.
        Assert.True(Tessera.Svg.Shapes.SVGHelper.InsideShape(first, point));
        Assert.False(Tessera.Svg.Shapes.SVGHelper.InsideShape(second, point));
    }
}
