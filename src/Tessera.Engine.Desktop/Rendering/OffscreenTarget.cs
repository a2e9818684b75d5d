using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// An offscreen target with 4x multisampling and a stencil buffer for masks. What is drawn into it
/// is read back as straight-alpha RGBA bytes, top row first, ready for a PNG or a sprite.
/// </summary>
internal sealed class OffscreenTarget : IDisposable
{
    public const int DefaultMultiSampleCount = 4;

    public OffscreenTarget(GraphicsDevice device, int width, int height, int multiSampleCount = DefaultMultiSampleCount)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a render texture of {width} x {height}");
        Target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8,
            multiSampleCount, RenderTargetUsage.PreserveContents);
    }

    public RenderTarget2D Target { get; }

    public int width => Target.Width;

    public int height => Target.Height;

    /// <summary>Makes this the target of what is drawn next, cleared to the colour (and the stencil to 0).</summary>
    public void Bind(Tessera.Svg.Colors.Color clearColour)
    {
        var device = Target.GraphicsDevice;
        device.SetRenderTarget(Target);
        device.Viewport = new Viewport(0, 0, width, height);
        device.Clear(ClearOptions.Target | ClearOptions.Stencil | ClearOptions.DepthBuffer, DrawBatch.Premultiply(clearColour), 1f, 0);
    }

    /// <summary>Returns drawing to the window; the multisampled image is resolved into the texture here.</summary>
    public void Unbind() => Target.GraphicsDevice.SetRenderTarget(null);

    /// <summary>The pixels as straight-alpha RGBA, top row first. Unbinds the target if it is bound.</summary>
    public byte[] ReadPixels()
    {
        var bindings = Target.GraphicsDevice.GetRenderTargets();
        if (bindings.Any(b => ReferenceEquals(b.RenderTarget, Target))) Unbind();
        var pixels = new XnaColor[width * height];
        Target.GetData(pixels);
        return PixelFormats.ToStraightRgba(pixels);
    }

    public void Dispose() => Target.Dispose();
}
