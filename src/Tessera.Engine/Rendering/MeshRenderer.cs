namespace Tessera.Engine.Rendering;

/// <summary>Draws a mesh with its vertex colours, tinted by <see cref="Renderer.color"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh { get; set; }
}
