using System.Numerics;
using Tessera.Engine.Core;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;

namespace Tessera.Engine.UI;

/// <summary>
/// Finds the raycast targets under a screen point. Overlay canvases lie above camera canvases;
/// camera and world canvases order by their camera's depth, then by sorting order; within a canvas
/// later nodes in the hierarchy lie above earlier ones. Masks clip, and a canvas group that does not
/// block raycasts makes its subtree transparent to the pointer.
/// </summary>
internal static class UiRaycaster
{
    /// <summary>The canvases under the point and their hits, kept per context: the pointer is traced every frame.</summary>
    private sealed class Work
    {
        public readonly List<(Canvas Canvas, Camera? Camera, float CameraDepth, int Order, int Index)> Canvases = [];
        public readonly List<RaycastResult> CanvasHits = [];
        public bool Busy;
    }

    /// <summary>Topmost first: higher camera depth, then higher sorting order, then the later canvas.</summary>
    private static readonly Comparison<(Canvas Canvas, Camera? Camera, float CameraDepth, int Order, int Index)> Topmost = static (a, b) =>
        a.CameraDepth != b.CameraDepth ? b.CameraDepth.CompareTo(a.CameraDepth)
        : a.Order != b.Order ? b.Order.CompareTo(a.Order)
        : b.Index.CompareTo(a.Index);

    public static void RaycastAll(EngineContext context, Vector2 screenPoint, List<RaycastResult> results)
    {
        var work = context.Service<Work>();
        // A raycast asked for from inside another (a handler's own query) gets lists of its own.
        if (work.Busy) work = new Work();
        work.Busy = true;
        try
        {
            Trace(context, screenPoint, results, work);
        }
        finally
        {
            work.Busy = false;
        }
    }

    private static void Trace(EngineContext context, Vector2 screenPoint, List<RaycastResult> results, Work work)
    {
        var canvases = work.Canvases;
        canvases.Clear();
        var live = context.Layout.Canvases;
        for (var c = 0; c < live.Count; c++)
        {
            var canvas = live[c];
            if (!canvas.isRootCanvas) continue;
            var camera = canvas.renderMode == RenderMode.WorldSpace && canvas.worldCamera == null
                ? TopCameraSeeing(context, canvas, screenPoint)
                : canvas.eventCamera;
            if (canvas.renderMode == RenderMode.WorldSpace && camera == null) continue;
            if (camera != null && (!camera.isActiveAndEnabled || !camera.ContainsScreenPoint(screenPoint))) continue;
            var depth = camera == null ? float.MaxValue : camera.depth;
            canvases.Add((canvas, camera, depth, canvas.sortingOrder, canvases.Count));
        }
        canvases.Sort(Topmost);
        var canvasHits = work.CanvasHits;
        foreach (var entry in canvases)
        {
            canvasHits.Clear();
            var world = entry.Camera == null ? new Vector3(screenPoint, 0f) : entry.Camera.ScreenToWorldPoint(screenPoint);
            var raycasterOn = entry.Canvas.node.GetComponent<GraphicRaycaster>() is { isActiveAndEnabled: true };
            Collect(entry.Canvas.node, entry.Canvas, entry.Camera, screenPoint, world, raycasterOn, false, canvasHits);
            for (var i = canvasHits.Count - 1; i >= 0; i--) results.Add(canvasHits[i]);
        }
        canvases.Clear();
        canvasHits.Clear();
    }

    /// <summary>For a world-space canvas without its own camera: the topmost live camera that draws its layer under the point.</summary>
    private static Camera? TopCameraSeeing(EngineContext context, Canvas canvas, Vector2 screenPoint)
    {
        var cameras = context.Cameras.InDepthOrder();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].DrawsLayer(canvas.node.layer) && cameras[i].ContainsScreenPoint(screenPoint)) return cameras[i];
        }
        return null;
    }

    /// <summary>
    /// Walks a canvas subtree in drawing order. <paramref name="blocked"/>: a canvas group above lets
    /// the pointer through (a group that ignores its parents decides afresh).
    /// </summary>
    private static void Collect(Node node, Canvas canvas, Camera? camera, Vector2 screen, Vector3 world, bool raycasterOn, bool blocked, List<RaycastResult> hits)
    {
        if (!node.activeSelf || node.IsDestroyed) return;
        var rect = node.rectTransform;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { enabled: true } group:
                    blocked = group.ignoreParentGroups ? !group.blocksRaycasts : blocked || !group.blocksRaycasts;
                    break;
                case GraphicRaycaster raycaster when node.GetComponent<Canvas>() != null:
                    raycasterOn = raycaster.enabled;
                    break;
                case Mask { enabled: true } or RectMask2D { enabled: true } when rect != null && !rect.ContainsWorldPoint(world):
                    return;
            }
        }
        if (raycasterOn && !blocked && rect != null)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic { raycastTarget: true, enabled: true } graphic || graphic.IsDestroyed) continue;
                if (!rect.ContainsWorldPoint(world) || !graphic.Raycast(screen, camera)) continue;
                hits.Add(new RaycastResult(graphic, canvas, camera, screen, world));
            }
        }
        var children = node.transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].node, canvas, camera, screen, world, raycasterOn, blocked, hits);
    }
}
