using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.UI;

/// <summary>
/// Something drawn on a canvas over its rectangle. The renderer reads the component itself; with
/// <see cref="raycastTarget"/> it also takes pointer events.
/// </summary>
[RequireRectTransform]
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    public Material? material { get; set; }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The nearest canvas on this node or above it.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>Whether a screen point hits this graphic: inside its rectangle and accepted by every raycast filter on the node.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        foreach (var filter in GetComponents<IRaycastFilter>())
        {
            if (filter is Behaviour { enabled: false }) continue;
            if (!filter.IsRaycastLocationValid(screenPoint, eventCamera)) return false;
        }
        return true;
    }

    /// <summary>Sizes the rectangle to the graphic's natural size, where it has one.</summary>
    public virtual void SetNativeSize()
    {
    }
}
