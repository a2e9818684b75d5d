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
    public static void RaycastAll(EngineContext context, Vector2 screenPoint, List<RaycastResult> results)
    {
        var canvases = new List<(Canvas canvas, Camera? camera, float cameraDepth, int order)>();
        foreach (var canvas in context.Layout.Canvases)
        {
            if (!canvas.isRootCanvas) continue;
            var camera = canvas.renderMode == RenderMode.WorldSpace && canvas.worldCamera == null
                ? TopCameraSeeing(context, canvas, screenPoint)
                : canvas.eventCamera;
            if (canvas.renderMode == RenderMode.WorldSpace && camera == null) continue;
            if (camera != null && (!camera.isActiveAndEnabled || !camera.ContainsScreenPoint(screenPoint))) continue;
            var depth = camera == null ? float.MaxValue : camera.depth;
            canvases.Add((canvas, camera, depth, canvas.sortingOrder));
        }
        var ordered = canvases
            .Select((entry, index) => (entry, index))
            .OrderByDescending(e => e.entry.cameraDepth)
            .ThenByDescending(e => e.entry.order)
            .ThenByDescending(e => e.index);
        var canvasHits = new List<RaycastResult>();
        foreach (var (entry, _) in ordered)
        {
            canvasHits.Clear();
            var world = entry.camera == null ? new Vector3(screenPoint, 0f) : entry.camera.ScreenToWorldPoint(screenPoint);
            var raycasterOn = entry.canvas.node.GetComponent<GraphicRaycaster>() is { isActiveAndEnabled: true };
            Collect(entry.canvas.node, entry.canvas, entry.camera, screenPoint, world, raycasterOn, false, canvasHits);
            for (var i = canvasHits.Count - 1; i >= 0; i--) results.Add(canvasHits[i]);
        }
    }

    /// <summary>For a world-space canvas without its own camera: the topmost live camera that draws its layer under the point.</summary>
    private static Camera? TopCameraSeeing(EngineContext context, Canvas canvas, Vector2 screenPoint)
    {
        var cameras = context.Cameras.ByDepth();
        for (var i = cameras.Length - 1; i >= 0; i--)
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
