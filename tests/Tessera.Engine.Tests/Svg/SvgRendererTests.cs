/*
 * Exercises SvgRenderer, which turns an imported picture into one mesh and hands it to a
 * MeshRenderer on the same node. Assigning the picture builds the geometry, and later edits to
 * fills or layer order reach the mesh through UpdateRenderer. The tests follow that path and also
 * check tint, point mapping, the generated collider and copying of nodes. Profile and TwoPlaces
 * supply the shared input, and SvgImageTests uses TwoPlaces as well.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Physics2D;
using Tessera.Engine.Rendering;
using Tessera.Engine.Svg;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;
using Tessera.Svg.Model;

namespace Tessera.Engine.Tests.Svg;

public class SvgRendererTests
{
    private readonly HeadlessHost host = new();

    internal static readonly SvgRenderProfile Profile = PictureProfiles.Scene;

    /// <summary>
    /// Layer 0 holds the red square and its white stroke, layer 1 the green square. Every call
    /// imports a new picture, so a test may edit fills and layers without touching another test's
    /// data. The gap between x = 10 and x = 30 keeps the squares apart for the point tests.
    /// </summary>
    internal static SvgPicture TwoPlaces() => SvgImporter.Import(
        "<svg xmlns='http://www.w3.org/2000/svg'><rect id='a' width='10' height='10' fill='#ff0000' stroke='#ffffff'/>"
        + "<rect id='b' x='30' width='10' height='10' fill='#00ff00'/></svg>", Profile);

    [Fact]
    public void A_picture_is_drawn_as_one_mesh_in_layer_order_through_a_mesh_renderer()
    {
        var renderer = new Node("board").AddComponent<SvgRenderer>();
        renderer.picture = TwoPlaces();
        var mesh = renderer.GetComponent<MeshRenderer>()!.mesh!;
        Assert.Same(renderer.mesh, mesh);
        Assert.Equal(renderer.picture.shapes.Sum(s => s.triangles.Length), mesh.triangles.Length);
        // Triangle order is paint order, so the first index must belong to the red fill of layer 0
        // and the last to the green fill of layer 1.
        Assert.Equal((Color)new Color32(255, 0, 0, 255), mesh.colors[mesh.triangles[0]]);
        Assert.Equal((Color)new Color32(0, 255, 0, 255), mesh.colors[mesh.triangles[^1]]);
        // Picture units: 40 user units and half a stroke on the left at scale 0.5, centred on the node.
        Assert.Equal(-10.125f, mesh.bounds.xMin, 3);
        Assert.Equal(10.125f, mesh.bounds.xMax, 3);
    }

    [Fact]
    public void UpdateRenderer_repaints_from_the_fills_and_follows_a_new_layer_order_without_new_geometry()
    {
        var renderer = new Node("board").AddComponent<SvgRenderer>();
        var picture = TwoPlaces();
        renderer.picture = picture;
        var mesh = renderer.mesh!;
        // Keeps the array itself, not a copy, so that the later identity check can tell a repaint
        // from rebuilt geometry.
        var vertices = mesh.vertices;
        var version = mesh.version;

        picture.layers[1].shapes[0].fill.color = new Color32(0, 0, 255, 255);
        picture.layers[1].shapes[0].fill.opacity = 0.5f;
        picture.layers = [picture.layers[1], picture.layers[0]];
        renderer.UpdateRenderer();

        Assert.Same(vertices, mesh.vertices);
        // The mesh object stays the same, so the version number is what reveals the change to its
        // contents.
        Assert.True(mesh.version > version);
        // The former layer 1 is now painted first, in blue with the fill opacity as its alpha. The
        // last triangle belongs to the white stroke, which follows the red fill within its layer.
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), mesh.colors[mesh.triangles[0]]);
        Assert.Equal((Color)new Color32(255, 255, 255, 255), mesh.colors[mesh.triangles[^1]]);
    }

    [Fact]
    public void The_tint_and_its_alpha_go_to_the_mesh_renderer()
    {
        var renderer = new Node("board").AddComponent<SvgRenderer>();
        renderer.picture = TwoPlaces();
        renderer.color = new Color(1f, 0.5f, 0.5f, 1f);
        // Replaces only the alpha of the tint set just before; the three colour channels must
        // survive.
        renderer.alpha = 0.25f;
        renderer.sortingOrder = 3;
        var target = renderer.GetComponent<MeshRenderer>()!;
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.25f), target.color);
        Assert.Equal(3, target.sortingOrder);
    }

    [Fact]
    public void A_world_point_lands_in_the_picture_units_of_the_shapes()
    {
        var node = new Node("board");
        node.transform.position = new Vector3(100, 50, 0);
        node.transform.localScale = new Vector3(2, 2, 1);
        var renderer = node.AddComponent<SvgRenderer>();
        renderer.picture = TwoPlaces();
        // World x = 85 becomes (85 - 100) / 2 = -7.5 on the node. The red fill spans about -9.875
        // to -4.875 there, so the point falls near its middle.
        var point = renderer.WorldToPicture(new Vector3(100 - 2 * 7.5f, 50, 0));
        var place = renderer.picture.layers[0].shapes[0];
        Assert.True(Tessera.Svg.Shapes.SVGHelper.InsideShape(place, point));
    }

    [Fact]
    public void The_collider_profile_fits_a_box_to_the_picture()
    {
        var renderer = new Node("piece").AddComponent<SvgRenderer>();
        // At scale 0.5 the 10 × 4 rectangle becomes 5 × 2. It has no stroke to widen it, and
        // centring the picture on the node leaves the offset at zero. The with expression leaves
        // the shared Profile unchanged.
        renderer.picture = SvgImporter.Import("<svg xmlns='http://www.w3.org/2000/svg'><rect width='10' height='4'/></svg>",
            Profile with { GenerateCollider = true });
        var collider = renderer.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(5, 2), collider.size);
        Assert.Equal(Vector2.Zero, collider.offset);
    }

    [Fact]
    public void A_copy_draws_a_mesh_of_its_own()
    {
        var template = new Node("piece").AddComponent<SvgRenderer>();
        template.picture = TwoPlaces();
        var copy = Node.Instantiate(template.node).GetComponent<SvgRenderer>()!;
        // UpdateRenderer writes into the existing mesh, so a shared one would let a repaint of the
        // copy change the template. The checks after this confirm that each MeshRenderer points at
        // its own renderer's mesh.
        Assert.NotSame(template.mesh, copy.mesh);
        Assert.Same(copy.mesh, copy.GetComponent<MeshRenderer>()!.mesh);
        Assert.Same(template.mesh, template.GetComponent<MeshRenderer>()!.mesh);
    }
}
