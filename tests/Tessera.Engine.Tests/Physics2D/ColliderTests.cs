/*
 * Checks 2D box colliders in two ways: through mouse presses that a camera turns into hits, and
 * through direct ray and point queries. Piece builds a node with a box and a Recorder, which
 * writes the calls it receives into the shared log under the node's name. ScreenOf turns a world
 * point into the pixel to press. The press tests clear the log before the input and then look only
 * at its mouse entries.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Physics2D;
using Tessera.Engine.Rendering;
using Tessera.Engine.Tests.Core;

namespace Tessera.Engine.Tests.Physics2D;

public class ColliderTests
{
    private readonly HeadlessHost host = new(1080, 1920);
    private readonly List<string> log = [];
    private readonly Camera camera;

    public ColliderTests()
    {
        var node = new Node("camera") { tag = Camera.MainCameraTag };
        // Away from the origin and with a small size, so a press that ignored the camera's
        // position or zoom would miss the boxes.
        node.transform.position = new Vector3(20, 30, -10);
        camera = node.AddComponent<Camera>();
        camera.orthographicSize = 2;
    }

    private BoxCollider2D Piece(string name, Vector2 at, Vector2 size, float z = 0f)
    {
        var node = new Node(name);
        node.transform.position = new Vector3(at, z);
        var box = node.AddComponent<BoxCollider2D>();
        box.size = size;
        Recorder.AddTo(node, log, name + ".");
        return box;
    }

    private Vector2 ScreenOf(Vector2 world)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void A_press_under_a_zoomed_panned_camera_reaches_every_behaviour_of_the_hit_node_enabled_or_not()
    {
        var piece = Piece("piece", new Vector2(20.8f, 30.5f), new Vector2(0.5f, 0.5f));
        var second = Recorder.AddTo(piece.node, log, "second.");
        // Disabled on purpose: mouse calls must reach it all the same, right after those of the
        // enabled recorder.
        second.enabled = false;
        log.Clear();
        var press = ScreenOf(new Vector2(20.9f, 30.6f));
        host.PointerDown(press.X, press.Y);
        host.Step();
        // The pointer is now far off the piece, yet drag and release still go to the node that was
        // pressed.
        host.PointerMove(0, 0);
        host.Step();
        host.PointerUp(0, 0);
        host.Step();
        Assert.Equal(["piece.OnMouseDown", "second.OnMouseDown"], log.Where(l => l.Contains("Mouse")).Take(2));
        Assert.Equal(["piece.OnMouseDrag", "second.OnMouseDrag", "piece.OnMouseUp", "second.OnMouseUp"], log.Where(l => l.Contains("Mouse")).Skip(2));
    }

    [Fact]
    public void A_press_beside_the_box_hits_nothing_and_the_nearest_box_along_the_ray_wins()
    {
        // The far box is made first, so picking by order of creation would give the wrong one.
        // Seen from the camera at z -10 the boxes are 15 and 11 units away.
        Piece("far", new Vector2(20, 30), new Vector2(1, 1), z: 5);
        Piece("near", new Vector2(20, 30), new Vector2(1, 1), z: 1);
        log.Clear();
        // The boxes reach from 19.5 to 20.5 in x, so 20.7 is just outside.
        var miss = ScreenOf(new Vector2(20.7f, 30));
        host.Click(miss.X, miss.Y);
        host.Step();
        Assert.DoesNotContain(log, l => l.Contains("Mouse"));
        var hit = ScreenOf(new Vector2(20.2f, 30.2f));
        host.Click(hit.X, hit.Y);
        host.Step();
        Assert.Equal(["near.OnMouseDown", "near.OnMouseUp"], log.Where(l => l.Contains("Mouse")));
    }

    [Fact]
    public void Rays_collect_every_hit_in_distance_order_and_point_tests_follow_rotation_and_scale()
    {
        var a = Piece("a", new Vector2(0, 0), new Vector2(1, 1));
        var b = Piece("b", new Vector2(3, 0), new Vector2(1, 1));
        var c = Piece("c", new Vector2(0, 3), new Vector2(1, 1));
        // The ray starts at x -5 and meets the near side of a at -0.5, a distance of 4.5, and that
        // of b at 2.5. It runs along y 0 and passes below c, which begins at 2.5.
        var hits = Tessera.Engine.Physics2D.Physics2D.RaycastAll(new Vector2(-5, 0), Vector2.UnitX);
        Assert.Equal([a, b], hits.Select(h => h.collider));
        Assert.Equal(4.5f, hits[0].distance, 4);
        Assert.Equal(new Vector2(2.5f, 0), hits[1].point);
        Assert.Equal([c], Tessera.Engine.Physics2D.Physics2D.OverlapPointAll(new Vector2(0.4f, 3.4f)));

        // Scaled to a side of 2 and turned by 45 degrees, the box is a diamond whose corners lie
        // about 1.414 from its centre. A point 1.3 above is inside, though an unturned box would
        // end at 1; one offset by 0.9 both ways is outside, though an unturned box would hold it.
        b.transform.localEulerZ = 45;
        b.transform.localScale = new Vector3(2, 2, 1);
        Assert.True(b.OverlapPoint(new Vector2(3, 1.3f)));
        Assert.False(b.OverlapPoint(new Vector2(3.9f, 0.9f)));
        b.enabled = false;
        // The point is the centre of b, so only its being disabled can explain the empty result.
        Assert.Empty(Tessera.Engine.Physics2D.Physics2D.OverlapPointAll(new Vector2(3, 0)));
    }
}
