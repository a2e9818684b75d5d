/*
 * Renders a mesh, seen through a view rectangle, to a new engine texture by borrowing the graphics
 * device: RenderMesh notes its targets and viewport, draws with one reused batch, reads the pixels
 * and then hands the device back.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Core;
using Color = Tessera.Graphics.Color;
using EngineTexture = Tessera.Engine.Core.Texture2D;

namespace Tessera.Engine.Rendering.Gpu;

/// <summary>Offscreen drawing on the window's graphics device, into a multisampled target that is read back at once.</summary>
public sealed class GpuOffscreenRenderer(GraphicsDevice device) : IOffscreenRenderer, IDisposable
{
    private readonly DrawBatch batch = new(device);

    public EngineTexture RenderMesh(Mesh mesh, Rect view, int width, int height, Color tint)
    {
        var previousTargets = device.GetRenderTargets();
        var previousViewport = device.Viewport;
        using var target = new RenderTexture(device, width, height);
        target.Bind(Color.clear);
        // The view rectangle fills the target whatever its shape, so a 2 by 1 view in a 100 by 100
        // target comes out stretched.
        batch.Begin(Matrix4x4.CreateOrthographicOffCenter(view.xMin, view.xMax, view.yMin, view.yMax, -100_000f, 100_000f));
        batch.AddMesh(mesh, Matrix4x4.Identity, tint);
        batch.End();
        var pixels = target.ReadPixels();
        device.SetRenderTargets(previousTargets);
        device.Viewport = previousViewport;
        return new EngineTexture(width, height, pixels);
    }

    public void Dispose() => batch.Dispose();
}
