using System.Numerics;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Svg.Model;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Svg;

/// <summary>
/// Renders pictures into textures off screen: a transparent image of a given size, four samples per pixel,
/// a pixel projection with the mesh at the centre. The window host installs its GPU renderer; without one
/// (headless runs, tools) the same image is drawn on the CPU.
/// </summary>
public static class SvgOffscreen
{
    private static readonly IOffscreenMeshRenderer Software = new SoftwareOffscreen();

    private static IOffscreenMeshRenderer? gpu;
    private static int gpuThread;

    /// <summary>
    /// The GPU renderer of the running window, if any. It draws only on the thread that installed it (the one that
    /// owns the GL context); calls from other threads are drawn on the CPU.
    /// </summary>
    internal static IOffscreenMeshRenderer? Gpu
    {
        get => gpu;
        set
        {
            gpu = value;
            gpuThread = Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>Whether a render from this thread goes to the GPU.</summary>
    public static bool UsesGpu => gpu != null && gpuThread == Environment.CurrentManagedThreadId;

    private static IOffscreenMeshRenderer Current => UsesGpu ? gpu! : Software;

    /// <summary>The mesh (in pixels, origin at the centre, y up) tinted and drawn into a new texture.</summary>
    public static Texture2D Render(Mesh mesh, int width, int height, Color? tint = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"an offscreen image of {width} x {height}");
        return new Texture2D(width, height, Current.Render(mesh, tint ?? Color.white, width, height));
    }

    /// <summary>What a renderer shows, with its tint, at one pixel per picture unit.</summary>
    public static Texture2D Render(SvgRenderer renderer, int width, int height)
    {
        var mesh = renderer.mesh ?? throw new InvalidOperationException($"{renderer} has no picture to render");
        return Render(mesh, width, height, renderer.color);
    }

    /// <summary>A whole document as a browser shows it: its viewBox mapped onto an image of the given size.</summary>
    public static Texture2D RenderDocument(SvgPicture picture, int width, int height)
    {
        var placed = new PictureMeshBinding(picture);
        placed.Repaint();
        var source = placed.Source.vertices;
        var toPixels = SvgPlacement.PictureToPixels(picture, width, height);
        // The offscreen projection has the origin at the centre and y up.
        var toCentred = toPixels * new Matrix3x2(1, 0, 0, -1, -width / 2f, height / 2f);
        var vertices = new Vector3[source.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = Vector2.Transform(new Vector2(source[i].X, source[i].Y), toCentred);
            vertices[i] = new Vector3(p, source[i].Z);
        }
        placed.Mesh.vertices = vertices;
        return Render(placed.Mesh, width, height);
    }

    private sealed class SoftwareOffscreen : IOffscreenMeshRenderer
    {
        public byte[] Render(Mesh mesh, Color tint, int width, int height) =>
            SoftwareMeshRasterizer.Render(mesh, tint, new Matrix3x2(1, 0, 0, -1, width / 2f, height / 2f), width, height);
    }
}
