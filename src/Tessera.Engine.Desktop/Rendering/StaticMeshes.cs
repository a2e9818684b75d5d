using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Rendering;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// The GPU buffers of engine meshes, kept while a mesh's version holds: its vertices in its own space with their
/// colours premultiplied, and its triangles. A mesh that changes is written again; one that is gone takes its
/// buffers with it.
/// </summary>
internal sealed class StaticMeshes(GraphicsDevice device) : IDisposable
{
    private readonly ConditionalWeakTable<Mesh, Buffers> kept = [];
    private VertexPositionColor[] vertexScratch = new VertexPositionColor[256];

    /// <summary>The mesh's buffers, written again when the mesh changed since they were.</summary>
    public Buffers For(Mesh mesh)
    {
        if (kept.TryGetValue(mesh, out var buffers) && buffers.Version == mesh.version) return buffers;
        if (buffers == null)
        {
            buffers = new Buffers();
            kept.Add(mesh, buffers);
        }
        Write(buffers, mesh);
        return buffers;
    }

    private void Write(Buffers buffers, Mesh mesh)
    {
        var positions = mesh.vertices;
        var colours = mesh.colors.Length == positions.Length ? mesh.colors : [];
        if (vertexScratch.Length < positions.Length) vertexScratch = new VertexPositionColor[Math.Max(positions.Length, 2 * vertexScratch.Length)];
        var white = DrawBatch.Premultiply(Tessera.Svg.Colors.Color.white);
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            vertexScratch[i] = new VertexPositionColor(new XnaVector3(p.X, p.Y, p.Z), colours.Length == 0 ? white : DrawBatch.Premultiply(colours[i]));
        }
        if (buffers.Vertices == null || buffers.Vertices.VertexCount < positions.Length)
        {
            buffers.Vertices?.Dispose();
            buffers.Vertices = new VertexBuffer(device, typeof(VertexPositionColor), Math.Max(positions.Length, 1), BufferUsage.WriteOnly);
        }
        var triangles = mesh.triangles;
        if (buffers.Indices == null || buffers.Indices.IndexCount < triangles.Length)
        {
            buffers.Indices?.Dispose();
            buffers.Indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, Math.Max(triangles.Length, 3), BufferUsage.WriteOnly);
        }
        if (positions.Length > 0) buffers.Vertices.SetData(vertexScratch, 0, positions.Length);
        buffers.Indices.SetData(triangles, 0, triangles.Length);
        buffers.TriangleCount = triangles.Length / 3;
        buffers.Version = mesh.version;
    }

    public void Dispose()
    {
        foreach (var (_, buffers) in kept)
        {
            buffers.Vertices?.Dispose();
            buffers.Indices?.Dispose();
        }
        kept.Clear();
    }

    /// <summary>One mesh's buffers on the GPU and the version of the mesh they hold.</summary>
    public sealed class Buffers
    {
        public VertexBuffer? Vertices { get; set; }
        public IndexBuffer? Indices { get; set; }
        public int TriangleCount { get; set; }
        public int Version { get; set; } = -1;
    }
}
