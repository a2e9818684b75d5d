using Tessera.Engine.Core;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;

namespace Tessera.Engine.UI;

/// <summary>
/// The root of a UI tree. Screen-space canvases take the screen's size (divided by the scale
/// factor of their <see cref="CanvasScaler"/>) in the layout stage and when they become live;
/// world-space canvases keep the rectangle they have.
/// </summary>
[RequireRectTransform]
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    public Camera? worldCamera { get; set; }

    /// <summary>Among canvases seen by the same camera (or among overlays), higher orders draw later and are hit first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>How far in front of its camera a screen-space camera canvas sits.</summary>
    public float planeDistance { get; set; } = 100f;

    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>Canvas units to screen pixels, as the last layout found it.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    public RectTransform rectTransform => (RectTransform)transform;

    public bool isRootCanvas => transform.parent?.GetComponentInParent<Canvas>(includeInactive: true) == null;

    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var canvas = t.node.GetComponent<Canvas>();
                if (canvas != null) root = canvas;
            }
            return root;
        }
    }

    /// <summary>The camera through which screen points reach this canvas; null for overlays (a world-space canvas without a camera of its own is reached through the topmost camera that draws its layer).</summary>
    public Camera? eventCamera
    {
        get
        {
            var root = rootCanvas;
            return root.renderMode switch
            {
                RenderMode.ScreenSpaceOverlay => null,
                RenderMode.ScreenSpaceCamera => root.worldCamera,
                _ => root.worldCamera ?? Camera.main,
            };
        }
    }

    /// <summary>Runs the layout stage now (canvas sizes and layout controllers).</summary>
    public static void ForceUpdateCanvases() => EngineContext.Current.Layout.Run();

    internal override void OnBecameLive()
    {
        node.Context.Layout.AddCanvas(this);
        node.Context.Layout.PlaceCanvas(this);
    }

    internal override void OnStoppedLive() => node.Context.Layout.RemoveCanvas(this);
}
