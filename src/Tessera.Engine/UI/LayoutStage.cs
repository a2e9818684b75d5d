using System.Numerics;
using Tessera.Engine.Core;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.UI;

/// <summary>
/// The frame's layout stage: screen-space canvases take the size of the screen (or of their
/// camera's part of it), then the live layout controllers run, parents before children.
/// </summary>
internal sealed class LayoutStage
{
    private readonly EngineContext context;
    private readonly List<Canvas> canvases = [];
    private readonly List<Behaviour> controllers = [];
    private readonly List<Canvas> canvasWork = [];
    private readonly List<(Behaviour Controller, int Depth, int Order)> controllerWork = [];

    /// <summary>Parents before children; among equals, the order they became live.</summary>
    private static readonly Comparison<(Behaviour Controller, int Depth, int Order)> ParentsFirst =
        static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);
    private (int Width, int Height) laidOutScreen;

    internal LayoutStage(EngineContext context)
    {
        this.context = context;
    }

    /// <summary>Live canvases in the order they became live.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Runs every frame: it works in lists of its own, so a frame allocates nothing here.</summary>
    public void Run()
    {
        var screen = (context.Screen.width, context.Screen.height);
        if (screen != laidOutScreen) context.Activity.Moved();
        laidOutScreen = screen;
        canvasWork.Clear();
        canvasWork.AddRange(canvases);
        foreach (var canvas in canvasWork) PlaceCanvas(canvas);
        canvasWork.Clear();
        controllerWork.Clear();
        for (var i = 0; i < controllers.Count; i++) controllerWork.Add((controllers[i], Depth(controllers[i].transform), i));
        controllerWork.Sort(ParentsFirst);
        foreach (var (controller, _, _) in controllerWork)
        {
            if (!controller.isActiveAndEnabled) continue;
            try
            {
                ((ILayoutController)controller).SetLayout();
            }
            catch (Exception e)
            {
                context.Report(e, controller, "SetLayout");
            }
        }
        controllerWork.Clear();
    }

    internal void AddCanvas(Canvas canvas) => canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddController(Behaviour controller) => controllers.Add(controller);

    internal void RemoveController(Behaviour controller) => controllers.Remove(controller);

    /// <summary>Sizes and places a root screen-space canvas; nested and world-space canvases keep their rectangles.</summary>
    internal void PlaceCanvas(Canvas canvas)
    {
        if (!canvas.isRootCanvas || canvas.renderMode == RenderMode.WorldSpace) return;
        var camera = canvas.renderMode == RenderMode.ScreenSpaceCamera ? canvas.worldCamera : null;
        var screen = context.Screen;
        var pixels = camera?.pixelRect ?? new Rect(0f, 0f, screen.width, screen.height);
        var scaler = canvas.node.GetComponent<CanvasScaler>();
        var scale = scaler is { enabled: true } ? scaler.ScaleFor(pixels.width, pixels.height) : 1f;
        canvas.scaleFactor = scale;
        var rect = canvas.rectTransform;
        // At scale 2, 1920x1080 pixels become a 960x540 canvas, and the overlay's localScale of 2
        // brings it back to pixels.
        var size = new Vector2(pixels.width, pixels.height) / scale;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        if (camera == null)
        {
            rect.localScale = new Vector3(scale, scale, 1f);
            rect.localEulerZ = 0f;
            rect.localPosition = new Vector3(pixels.center, 0f);
            return;
        }
        // Orthographic size is half the view's height: 5 over a canvas height of 1000 gives 0.01
        // world units per canvas unit. Zero height falls back to 1 to avoid the division.
        var unitsPerCanvasUnit = size.Y <= 0f ? 1f : 2f * camera.orthographicSize / size.Y;
        rect.localScale = new Vector3(unitsPerCanvasUnit, unitsPerCanvasUnit, unitsPerCanvasUnit);
        rect.localEulerZ = camera.transform.eulerZ;
        rect.localPosition = camera.transform.position + new Vector3(0f, 0f, canvas.planeDistance);
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.parent; t != null; t = t.parent) depth++;
        return depth;
    }
}
