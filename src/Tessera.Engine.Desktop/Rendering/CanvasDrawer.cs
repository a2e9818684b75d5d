/*
 * Walks a canvas's transforms depth first, drawing each node before its children so that later
 * nodes land on top. World matrix, alpha and scissor rectangle travel down as arguments, so a
 * change made for one subtree does not reach its siblings. Scissor and stencil live in the shared
 * batch instead, so each node that changes them must put them back after its children.
 */
using System.Numerics;
using Tessera.Engine.Desktop.Fonts;
using Tessera.Engine.Fonts;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.UI;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// Draws one canvas tree in hierarchy order: canvas groups multiply their alpha down the tree,
/// rectangle masks clip their children with the scissor, masks clip them to their graphic's shape
/// with the stencil, shadows and outlines draw behind their graphic, renderers inside the canvas
/// draw in their place.
/// </summary>
internal sealed class CanvasDrawer
{
    private readonly DrawBatch batch;
    private readonly GraphicDrawer graphics;
    private readonly WorldDrawer world;
    /// <summary>
    /// Set by Draw and read throughout the recursion, so one drawer handles one canvas at a time.
    /// </summary>
    private DrawView view;

    public CanvasDrawer(DrawBatch batch, GraphicDrawer graphics, WorldDrawer world)
    {
        this.batch = batch;
        this.graphics = graphics;
        this.world = world;
    }

    public void Draw(Canvas canvas, DrawView target)
    {
        view = target;
        var transform = canvas.transform;
        // A canvas below another transform starts from its parent's world matrix and group alpha,
        // because the walk itself begins at the canvas.
        var parentWorld = transform.parent?.localToWorldMatrix ?? Matrix4x4.Identity;
        var parentAlpha = transform.parent == null ? 1f : CanvasGroup.AlphaAt(transform.parent);
        DrawNode(transform, parentWorld, parentAlpha, null);
        batch.SetScissor(null);
    }

    private void DrawNode(Transform transform, Matrix4x4 parentWorld, float alpha, XnaRectangle? clip)
    {
        var node = transform.node;
        // Returning here skips the whole subtree, before any batch state has changed.
        if (!node.activeSelf) return;
        var parts = DrawParts.Of(node);
        var toWorld = transform.localMatrix * parentWorld;
        // With an inherited alpha of 0.5, a group of 0.4 gives 0.2, or 0.4 when it ignores its
        // parents.
        if (parts.Group is { enabled: true } group) alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;

        var graphic = parts.Graphic is { enabled: true } live ? live : null;
        // A mask needs an enabled graphic to give it a shape; without one it does not clip.
        var masking = graphic != null && parts.Mask is { enabled: true };
        if (graphic != null)
        {
            if (masking)
            {
                // Effects are drawn before the mask write begins, so shadows and outlines do not
                // widen the masked shape.
                graphics.DrawEffects(graphic, parts, toWorld, alpha, view);
                batch.BeginMaskWrite(parts.Mask!.showMaskGraphic);
                graphics.DrawShape(graphic, toWorld, alpha, view);
                batch.EndMaskWrite();
            }
            else
            {
                graphics.Draw(graphic, parts, toWorld, alpha, view);
            }
        }
        else
        {
            foreach (var renderer in parts.Renderers)
            {
                if (renderer.enabled) world.Draw(renderer, view);
            }
        }

        var childClip = clip;
        if (parts.RectMask is { enabled: true } && transform is RectTransform rectTransform)
        {
            // Set only after the node's own graphic is drawn, so a rectangle mask clips the
            // children and not its own node.
            childClip = Intersect(clip, PixelBounds(rectTransform.rect, toWorld));
            batch.SetScissor(childClip);
        }
        for (var i = 0; i < transform.childCount; i++) DrawNode(transform.GetChild(i), toWorld, alpha, childClip);
        // The outer scissor must be back before the mask is erased, so that the erase covers the
        // same pixels as the write did.
        if (childClip != clip) batch.SetScissor(clip);

        if (masking)
        {
            // Draws the same shape with the same matrix and alpha to take this mask out of the
            // stencil again; leaving the method before this point would leave it clipping later
            // nodes.
            batch.BeginMaskErase();
            graphics.DrawShape(graphic!, toWorld, alpha, view);
            batch.EndMaskErase();
        }
    }

    /// <summary>The target pixels a rectangle covers, as an upright box (y down).</summary>
    private XnaRectangle PixelBounds(Rect rect, Matrix4x4 toWorld)
    {
        // All four corners are needed because a rotated rectangle can have its extremes at any of
        // them.
        Span<Vector2> corners =
        [
            view.ToTargetPixel(Vector3.Transform(new Vector3(rect.xMin, rect.yMin, 0f), toWorld)),
            view.ToTargetPixel(Vector3.Transform(new Vector3(rect.xMax, rect.yMin, 0f), toWorld)),
            view.ToTargetPixel(Vector3.Transform(new Vector3(rect.xMax, rect.yMax, 0f), toWorld)),
            view.ToTargetPixel(Vector3.Transform(new Vector3(rect.xMin, rect.yMax, 0f), toWorld)),
        ];
        var min = corners[0];
        var max = corners[0];
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }
        // Edges are rounded rather than the width: 10.4 to 20.6 becomes 10 to 21, 11 pixels wide,
        // so rectangles sharing an edge meet without a gap.
        var left = (int)MathF.Round(min.X);
        var top = (int)MathF.Round(min.Y);
        return new XnaRectangle(left, top, Math.Max(0, (int)MathF.Round(max.X) - left), Math.Max(0, (int)MathF.Round(max.Y) - top));
    }

    private static XnaRectangle Intersect(XnaRectangle? outer, XnaRectangle inner) =>
        outer is { } o ? XnaRectangle.Intersect(o, inner) : inner;
}
