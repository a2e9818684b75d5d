using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Rendering;
using Tessera.Engine.Svg;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// Draws a mesh into a 4x multisampled transparent target of its own and reads it back. Uses a batch of its own
/// and puts the device's targets and viewport back afterwards, so it may run between or during frames.
/// </summary>
internal sealed class GpuOffscreenMeshRenderer(GraphicsDevice device) : IOffscreenMeshRenderer, IDisposable
{
    private const float DepthRange = 100_000f;

    private DrawBatch? ownBatch;

    public byte[] Render(Mesh mesh, Color tint, int width, int height)
    {
        var batch = ownBatch ??= new DrawBatch(device);
        var targets = device.GetRenderTargets();
        var viewport = device.Viewport;
        using var target = new OffscreenTarget(device, width, height);
        try
        {
            target.Bind(Color.clear);
            batch.Begin(Matrix4x4.CreateOrthographicOffCenter(-width / 2f, width / 2f, -height / 2f, height / 2f, -DepthRange, DepthRange));
            var colours = mesh.colors.Length == mesh.vertices.Length ? mesh.colors : [];
            batch.AddTriangles(null, mesh.vertices, default, colours, tint, mesh.triangles);
            batch.End();
            return target.ReadPixels();
        }
        finally
        {
            device.SetRenderTargets(targets);
            device.Viewport = viewport;
        }
    }

    public void Dispose() => ownBatch?.Dispose();
}
