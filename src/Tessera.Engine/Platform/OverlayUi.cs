using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Platform;

/// <summary>Builds the engine's own overlays (toast, sponsor card) above every scene.</summary>
internal static class OverlayUi
{
    /// <summary>
    /// A screen overlay canvas, 1080 units wide, that survives scene changes. It has no raycaster:
    /// the toast lets every tap through, and the sponsor card reads its input before the game does.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var node = new Node(name, ui: true);
        var canvas = node.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        node.AddComponent<CanvasScaler>();
        Node.DontDestroyOnLoad(node);
        return canvas;
    }

    /// <summary>A child rectangle of a fixed size, its pivot placed at the anchor plus the position.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = UiBuilder.Area(parent, name, anchor, anchor, Vector2.Zero, Vector2.Zero);
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    public static RectTransform Fill(Transform parent, string name) => UiBuilder.Area(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
}
