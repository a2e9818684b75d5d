using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Engine.Tests.Widgets;

/// <summary>
/// A headless 1080 x 1920 screen with one overlay canvas of the same size (canvas units are pixels,
/// the canvas centre is the screen centre), and pointer gestures stepped frame by frame.
/// </summary>
internal sealed class WidgetScene
{
    public const float CenterX = 540f;
    public const float CenterY = 960f;

    public WidgetScene()
    {
        Host = new HeadlessHost(1080, 1920);
        var node = new Node("canvas");
        Canvas = node.AddComponent<Canvas>();
        node.AddComponent<CanvasScaler>();
        node.AddComponent<GraphicRaycaster>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    /// <summary>A rectangle of the given size centred at a canvas point (canvas units from the centre of its parent).</summary>
    public RectTransform Rect(string name, Transform? parent = null, Vector2 center = default, Vector2? size = null)
    {
        var node = new Node(name, ui: true);
        node.transform.SetParent(parent ?? Canvas.transform, false);
        var rect = node.rectTransform!;
        rect.anchoredPosition = center;
        rect.sizeDelta = size ?? new Vector2(100f, 100f);
        return rect;
    }

    public Image Image(string name, Transform? parent = null, Vector2 center = default, Vector2? size = null) =>
        Rect(name, parent, center, size).node.AddComponent<Image>();

    /// <summary>Presses at a screen point, moves to each point one frame apart, and releases at the last.</summary>
    public void Drag(Vector2 from, params Vector2[] path)
    {
        Host.PointerDown(from.X, from.Y);
        Host.Step();
        foreach (var point in path)
        {
            Host.PointerMove(point.X, point.Y);
            Host.Step();
        }
        var end = path.Length > 0 ? path[^1] : from;
        Host.PointerUp(end.X, end.Y);
        Host.Step();
    }

    /// <summary>A straight drag split into equal frame steps.</summary>
    public void DragLine(Vector2 from, Vector2 to, int frames) =>
        Drag(from, Enumerable.Range(1, frames).Select(i => Vector2.Lerp(from, to, i / (float)frames)).ToArray());

    public static Vector2 Screen(float canvasX, float canvasY) => new(CenterX + canvasX, CenterY + canvasY);
}
