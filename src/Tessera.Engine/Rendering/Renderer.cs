using System.Numerics;
using Tessera.Engine.Nodes;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Rendering;

/// <summary>Something drawn in the world by the cameras whose culling mask holds its layer.</summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Multiplies every vertex colour.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Among renderers, higher orders draw later; equal orders draw far (high z) to near.</summary>
    public int sortingOrder { get; set; }

    public Material? material { get; set; }

    /// <summary>Hands the renderer this renderer's geometry in its own space, in white where it takes <see cref="color"/>.</summary>
    protected internal abstract void PopulateGeometry(IGeometrySink sink, in DrawContext context);

    /// <summary>Where the geometry is drawn, given the node's place in the world.</summary>
    protected internal virtual Matrix4x4 GeometryToWorld(Matrix4x4 toWorld) => toWorld;
}
