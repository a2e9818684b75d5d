namespace Tessera.Engine.Rendering;

/// <summary>
/// A UI graphic drawn from a mesh of its own (a vector picture) instead of a sprite or a label.
/// The renderer draws the mesh in the graphic's own space, tinted by the graphic's colour.
/// </summary>
public interface IMeshGraphic
{
    /// <summary>The triangles to draw, or null while there is nothing to draw.</summary>
    Mesh? mesh { get; }
}
