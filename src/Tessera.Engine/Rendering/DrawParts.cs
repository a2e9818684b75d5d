using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Engine.Rendering;

/// <summary>
/// What of a node takes part in drawing: read from its components once, and again only after a
/// component was added or removed, so a draw pass asks nothing of a node's components per frame.
/// </summary>
internal sealed class DrawParts
{
    private readonly int version;

    private DrawParts(Node node)
    {
        version = node.ComponentsVersion;
        Canvas = node.GetComponent<Canvas>();
        Group = node.GetComponent<CanvasGroup>();
        Graphic = node.GetComponent<Graphic>();
        Mask = node.GetComponent<Mask>();
        RectMask = node.GetComponent<RectMask2D>();
        Renderers = node.GetComponents<Renderer>();
        Effects = node.GetComponents<Shadow>();
    }

    public Canvas? Canvas { get; }

    public CanvasGroup? Group { get; }

    /// <summary>The node's first graphic; a node draws one.</summary>
    public Graphic? Graphic { get; }

    public Mask? Mask { get; }

    public RectMask2D? RectMask { get; }

    public Renderer[] Renderers { get; }

    /// <summary>Shadows and outlines of the graphic, in the order they were added.</summary>
    public Shadow[] Effects { get; }

    public static DrawParts Of(Node node)
    {
        var parts = node.DrawParts;
        if (parts == null || parts.version != node.ComponentsVersion) node.DrawParts = parts = new DrawParts(node);
        return parts;
    }

    public bool HasLiveEffects
    {
        get
        {
            foreach (var effect in Effects)
            {
                if (effect.enabled) return true;
            }
            return false;
        }
    }
}
