/*
 * Checks how anchors, pivot, offsets and size combine into a rectangle and a position, and how an
 * overlay canvas takes its size from the screen. The rectangle tests place a child in a 400 x 200
 * parent and read the results straight after setting properties, without a host step, so those
 * values must be current at once. Only the canvas test resizes and steps the host.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Engine.Tests.UI;

public class RectTransformTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The pivot is in the middle, so the parent's edges lie at -200 and 200 across and at -100 and
    /// 100 up. The expected numbers build on this.
    /// </summary>
    private static RectTransform Parent()
    {
        var parent = new Node("parent", ui: true).rectTransform!;
        parent.sizeDelta = new Vector2(400, 200);
        return parent;
    }

    private static RectTransform ChildOf(RectTransform parent)
    {
        var child = new Node("child", ui: true).rectTransform!;
        child.SetParent(parent, false);
        return child;
    }

    /// <summary>
    /// The size is the anchor span times the parent size, plus sizeDelta. The rectangle starts at
    /// minus pivot times size, and the position is the anchor point plus anchoredPosition. In the
    /// third row 400 - 20 = 380 wide gives a left edge of -190. In the last row the anchors lie on
    /// the bottom edge, so y is -100 + 30 = -70.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector3> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect, localPosition
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(100, 50), new Rect(-50, -25, 100, 50), new Vector3(10, 20, 0) },
        { new(0, 0), new(0, 0), new(0, 0), new(0, 0), new(100, 50), new Rect(0, 0, 100, 50), new Vector3(-200, -100, 0) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -10), new Rect(-190, -95, 380, 190), new Vector3(0, 0, 0) },
        { new(1, 1), new(1, 1), new(1, 1), new(-5, -5), new(50, 50), new Rect(-50, -50, 50, 50), new Vector3(195, 95, 0) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 30), new(0, 60), new Rect(-200, 0, 400, 60), new Vector3(0, -70, 0) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_offsets_place_the_rectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Rect expectedRect, Vector3 expectedLocal)
    {
        var child = ChildOf(Parent());
        child.anchorMin = anchorMin;
        child.anchorMax = anchorMax;
        child.pivot = pivot;
        child.anchoredPosition = anchored;
        child.sizeDelta = sizeDelta;
        Assert.Equal(expectedRect, child.rect);
        Assert.Equal(expectedLocal, child.localPosition);
    }

    [Fact]
    public void Offsets_move_the_edges_and_keep_the_other_edge()
    {
        var child = ChildOf(Parent());
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        // Puts the child's edges on the parent's, so each offset set next is the distance from a
        // parent edge.
        child.sizeDelta = Vector2.Zero;
        child.offsetMin = new Vector2(10, 20);
        child.offsetMax = new Vector2(-30, -40);
        // 400 - 10 - 30 = 360 wide and 200 - 20 - 40 = 140 high, measured from the centred pivot.
        // Setting the second offset must leave the first unchanged.
        Assert.Equal(new Rect(-180, -70, 360, 140), child.rect);
        Assert.Equal(new Vector2(10, 20), child.offsetMin);
        Assert.Equal(new Vector2(-30, -40), child.offsetMax);
        // Corner 0 is the lower left and corner 2 the upper right. The parent sits at the origin,
        // so the first is (-200 + 10, -100 + 20).
        var corners = child.GetWorldCorners();
        Assert.Equal(new Vector3(-190, -80, 0), corners[0]);
        Assert.Equal(new Vector3(170, 60, 0), corners[2]);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_and_sizes_with_current_anchors()
    {
        var parent = Parent();
        var child = ChildOf(parent);
        child.anchorMin = new Vector2(0, 0);
        child.anchorMax = new Vector2(1, 0);
        child.sizeDelta = new Vector2(0, 50);
        parent.sizeDelta = new Vector2(800, 200);
        Assert.Equal(800, child.rect.width);
        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);
        Assert.Equal(300, child.rect.width);
        // The anchors span the parent's 800, so a width of 300 is stored as 300 - 800 = -500.
        // Vertically both anchors are at 0, so there the size is stored as it is.
        Assert.Equal(-500, child.sizeDelta.X);
        child.SetSizeWithCurrentAnchors(RectAxis.Vertical, 70);
        Assert.Equal(70, child.rect.height);
    }

    [Fact]
    public void Setting_the_local_position_moves_the_anchored_position()
    {
        var child = ChildOf(Parent());
        child.anchorMin = child.anchorMax = Vector2.Zero;
        child.localPosition = new Vector3(-150, -50, 3);
        // Measured from the parent's lower left corner at (-200, -100), so -150 becomes 50 and -50
        // becomes 50. Depth has no anchor and passes through unchanged.
        Assert.Equal(new Vector2(50, 50), child.anchoredPosition);
        Assert.Equal(3, child.anchoredPosition3D.Z);
    }

    /// <summary>
    /// The scale is the screen width divided by 1080, and the canvas height is the screen height
    /// divided by that scale. For 1920 x 1080 this gives 1.7777778 and 607.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080, 1920, 1)]
    [InlineData(720, 1280, 1080, 1920, 0.6666667f)]
    [InlineData(1080, 2340, 1080, 2340, 1)]
    [InlineData(540, 1170, 1080, 2340, 0.5f)]
    [InlineData(1920, 1080, 1080, 607.5f, 1.7777778f)]
    public void An_overlay_canvas_is_1080_wide_and_follows_the_screen_aspect(int width, int height, float canvasWidth, float canvasHeight, float scale)
    {
        host.Resize(width, height);
        var canvasNode = new Node("canvas");
        var canvas = canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<CanvasScaler>();
        host.Step();
        Assert.Equal(canvasWidth, canvas.rectTransform.rect.width, 2);
        Assert.Equal(canvasHeight, canvas.rectTransform.rect.height, 2);
        Assert.Equal(scale, canvas.scaleFactor, 4);
        // World corners of an overlay canvas are screen pixels with the origin at the lower left,
        // so they match the screen size and not the canvas size.
        var corners = canvas.rectTransform.GetWorldCorners();
        Assert.Equal(0, corners[0].X, 3);
        Assert.Equal(width, corners[2].X, 2);
        Assert.Equal(height, corners[2].Y, 2);
    }
}
