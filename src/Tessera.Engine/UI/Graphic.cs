using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.UI;

/// <summary>
/// Something drawn on a canvas over its rectangle: it hands the renderer its shape, which the renderer
/// tints with <see cref="color"/>, draws shadows and outlines from and masks with. With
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
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IRaycastFilter filter || filter is Behaviour { enabled: false }) continue;
            if (!filter.IsRaycastLocationValid(screenPoint, eventCamera)) return false;
        }
        return true;
    }

    /// <summary>
    /// Hands the renderer the graphic's shape in its own space, in white where it takes the graphic's
    /// colour (vertex colours of its own multiply with it). Called for every drawing of the shape.
    /// </summary>
    protected internal abstract void PopulateShape(IGeometrySink sink, in DrawContext context);

    /// <summary>Where the shape is drawn, given the graphic's place in the world and the target pixels per world unit.</summary>
    protected internal virtual Matrix4x4 ShapeToWorld(Matrix4x4 toWorld, float pixelsPerUnit) => toWorld;

    /// <summary>Sizes the rectangle to the graphic's natural size, where it has one.</summary>
    public virtual void SetNativeSize()
    {
    }
}
