using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Desktop.Fonts;
using Tessera.Engine.Desktop.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tessera.Engine.Desktop.Hosting;

/// <summary>
/// Every frame is drawn into one 4x multisampled target of the window's size and then copied to
/// the window. Software GL offers no multisampled window surfaces, but it does offer multisampled
/// targets, so edges are smooth everywhere, and a capture reads exactly what the window shows.
/// </summary>
internal sealed class FramePresenter : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch copier;
    private OffscreenTarget? frame;

    public FramePresenter(GraphicsDevice device)
    {
        this.device = device;
        copier = new SpriteBatch(device);
    }

    /// <summary>The last frame drawn, or null before the first.</summary>
    public OffscreenTarget? Frame => frame;

    /// <summary>The target of the frame being drawn, cleared to the border colour.</summary>
    public OffscreenTarget Begin(int width, int height, Tessera.Svg.Colors.Color border)
    {
        if (frame == null || frame.width != width || frame.height != height)
        {
            frame?.Dispose();
            frame = new OffscreenTarget(device, Math.Max(1, width), Math.Max(1, height));
        }
        frame.Bind(border);
        return frame;
    }

    /// <summary>Copies the finished frame to the window.</summary>
    public void Present()
    {
        if (frame == null) return;
        frame.Unbind();
        var bounds = device.PresentationParameters.Bounds;
        device.Viewport = new Viewport(bounds);
        device.Clear(XnaColor.Black);
        copier.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        copier.Draw(frame.Target, new XnaRectangle(0, 0, frame.width, frame.height), XnaColor.White);
        copier.End();
    }

    public void Dispose()
    {
        frame?.Dispose();
        copier.Dispose();
    }
}
