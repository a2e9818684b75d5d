namespace Tessera.Engine.Rendering;

/// <summary>Draws a mesh with its vertex colours, tinted by <see cref="Renderer.color"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh { get; set; }

    protected internal override void PopulateGeometry(IGeometrySink sink, in DrawContext context)
    {
        if (mesh is not { } shape || shape.triangles.Length == 0) return;
        sink.AddMesh(shape);
    }
}
