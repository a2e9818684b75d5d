using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Core;
using Tessera.Engine.Desktop.Fonts;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Fonts;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.UI;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// One pass over the loaded scenes after the frame's logic: first the cameras that draw into render
/// textures, so that what this frame draws from them is this frame's; then the screen's cameras by depth,
/// each drawing its renderers and the canvases it sees by sorting order (a camera with a pass draws into a
/// scratch image that its pass then lays over its viewport); then the overlay canvases by sorting order.
/// Within a canvas, graphics draw in hierarchy order.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float DepthRange = 100_000f;

    private readonly GraphicsDevice device;
    private readonly DrawBatch batch;
    private readonly TextGlyphs glyphs;
    private readonly CanvasDrawer canvasDrawer;
    private readonly WorldDrawer worldDrawer;
    private readonly List<Renderer> renderers = [];
    private readonly List<Canvas> canvases = [];
    private readonly List<DrawItem> items = [];
    private readonly GpuRenderTargets targets;
    private readonly PassSink passes;

    public SceneRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        this.device = device;
        batch = new DrawBatch(device);
        Textures = new GpuTextures(device);
        glyphs = new TextGlyphs(device, fonts);
        var immediate = new BatchSink(batch, Textures, glyphs);
        worldDrawer = new WorldDrawer(immediate);
        var graphics = new GraphicDrawer(batch, immediate, new BufferSink(batch, Textures, glyphs), new GeometryBuffer(device));
        canvasDrawer = new CanvasDrawer(batch, graphics, worldDrawer);
        targets = new GpuRenderTargets(device);
        passes = new PassSink(batch, Textures, targets);
    }

    public DrawBatch Batch => batch;

    public GpuTextures Textures { get; }

    /// <summary>Draws every loaded scene into the bound target, in the given part of it.</summary>
    public void Render(EngineContext context, ContentArea area)
    {
        Gather(context);
        targets.DropReleased();
        var frameTargets = device.GetRenderTargets();
        var cameras = context.Cameras.ByDepth();
        foreach (var camera in cameras)
        {
            if (!camera.isActiveAndEnabled || camera.targetTexture is not { isReleased: false } texture) continue;
            var target = targets.Get(texture);
            target.Bind(Tessera.Svg.Colors.Color.clear);
            DrawCamera(camera, InTarget(camera.pixelRect, 0, 0, target.height));
            target.Unbind();
        }
        device.SetRenderTargets(frameTargets);
        foreach (var camera in cameras)
        {
            if (!camera.isActiveAndEnabled || camera.targetTexture != null) continue;
            var viewport = InTarget(camera.pixelRect, area.X, area.Y, area.Height);
            if (camera.GetComponent<CameraPass>() is { isActiveAndEnabled: true } pass) DrawThroughPass(camera, pass, viewport, frameTargets);
            else DrawCamera(camera, viewport);
        }
        DrawOverlays(area);
        glyphs.EndFrame();
        Textures.EndFrame();
    }

    /// <summary>The view-projection of an orthographic camera: its position and z rotation undone, its view squeezed into clip space.</summary>
    public static Matrix4x4 ViewProjection(Camera camera)
    {
        var t = camera.transform;
        var view = Matrix4x4.CreateTranslation(-t.position) * Matrix4x4.CreateRotationZ(-t.eulerZ * MathF.PI / 180f);
        var halfWidth = camera.orthographicHalfWidth;
        var halfHeight = camera.orthographicSize;
        return view * Matrix4x4.CreateOrthographicOffCenter(-halfWidth, halfWidth, -halfHeight, halfHeight, -DepthRange, DepthRange);
    }

    public void Dispose()
    {
        targets.Dispose();
        Textures.Dispose();
        batch.Dispose();
    }

    /// <summary>A camera's pixel rectangle (y up) as a viewport of a target (y down) whose drawing area starts at (x, y) and is <paramref name="height"/> tall.</summary>
    private static Viewport InTarget(Rect pixels, int x, int y, int height) => new(
        x + (int)MathF.Round(pixels.x),
        y + height - (int)MathF.Round(pixels.y + pixels.height),
        Math.Max(1, (int)MathF.Round(pixels.width)),
        Math.Max(1, (int)MathF.Round(pixels.height)));

    /// <summary>The camera draws into a scratch image of its viewport's size; its pass then lays its layers over the viewport of the frame.</summary>
    private void DrawThroughPass(Camera camera, CameraPass pass, Viewport viewport, RenderTargetBinding[] frameTargets)
    {
        var scratch = targets.Scratch(viewport.Width, viewport.Height);
        scratch.Bind(Tessera.Svg.Colors.Color.clear);
        DrawCamera(camera, new Viewport(0, 0, viewport.Width, viewport.Height));
        scratch.Unbind();
        device.SetRenderTargets(frameTargets);
        device.Viewport = viewport;
        passes.Draw(pass, scratch.Target);
    }

    private void DrawCamera(Camera camera, Viewport viewport)
    {
        device.Viewport = viewport;
        var viewProjection = ViewProjection(camera);
        batch.Begin(viewProjection);
        if (camera.clearFlags == CameraClearFlags.SolidColor) batch.FillViewport(camera.backgroundColor);
        var view = new DrawView(viewProjection, viewport, viewport.Height / (2f * camera.orthographicSize));

        items.Clear();
        foreach (var renderer in renderers)
        {
            if (camera.DrawsLayer(renderer.node.layer))
                items.Add(new DrawItem(renderer.sortingOrder, renderer.transform.position.Z, items.Count, renderer, null));
        }
        foreach (var canvas in canvases)
        {
            var seen = canvas.renderMode switch
            {
                RenderMode.WorldSpace => camera.DrawsLayer(canvas.node.layer),
                RenderMode.ScreenSpaceCamera => canvas.worldCamera == camera,
                _ => false,
            };
            if (seen) items.Add(new DrawItem(canvas.sortingOrder, canvas.transform.position.Z, items.Count, null, canvas));
        }
        items.Sort();
        foreach (var item in items)
        {
            if (item.Renderer != null) worldDrawer.Draw(item.Renderer, view);
            else canvasDrawer.Draw(item.Canvas!, view);
        }
        batch.End();
    }

    private void DrawOverlays(ContentArea area)
    {
        items.Clear();
        foreach (var canvas in canvases)
        {
            var overlay = canvas.renderMode == RenderMode.ScreenSpaceOverlay
                || canvas.renderMode == RenderMode.ScreenSpaceCamera && !Node.IsAlive(canvas.worldCamera);
            if (overlay) items.Add(new DrawItem(canvas.sortingOrder, 0f, items.Count, null, canvas));
        }
        if (items.Count == 0) return;
        items.Sort();
        var viewport = new Viewport(area.X, area.Y, area.Width, area.Height);
        device.Viewport = viewport;
        var projection = Matrix4x4.CreateOrthographicOffCenter(0f, area.Width, 0f, area.Height, -DepthRange, DepthRange);
        batch.Begin(projection);
        var view = new DrawView(projection, viewport, 1f);
        foreach (var item in items) canvasDrawer.Draw(item.Canvas!, view);
        batch.End();
    }

    /// <summary>Live renderers and root canvases of the loaded scenes and of the objects kept across loads, in hierarchy order.</summary>
    private void Gather(EngineContext context)
    {
        renderers.Clear();
        canvases.Clear();
        foreach (var scene in context.Scenes.AllScenes())
        {
            foreach (var root in scene.GetRootNodes()) Collect(root.transform);
        }
    }

    private void Collect(Transform transform)
    {
        var node = transform.node;
        if (!node.activeSelf) return;
        var parts = DrawParts.Of(node);
        if (parts.Canvas is { enabled: true } canvas)
        {
            canvases.Add(canvas);
            return;
        }
        foreach (var renderer in parts.Renderers)
        {
            if (renderer.enabled) renderers.Add(renderer);
        }
        for (var i = 0; i < transform.childCount; i++) Collect(transform.GetChild(i));
    }

    /// <summary>Higher sorting orders later; equal orders far (high z) to near; then in the order found.</summary>
    private readonly record struct DrawItem(int Order, float Z, int Index, Renderer? Renderer, Canvas? Canvas) : IComparable<DrawItem>
    {
        public int CompareTo(DrawItem other)
        {
            if (Order != other.Order) return Order.CompareTo(other.Order);
            if (Z != other.Z) return other.Z.CompareTo(Z);
            return Index.CompareTo(other.Index);
        }
    }
}

/// <summary>Where a pass draws: its view-projection, the viewport it fills, and target pixels per world unit.</summary>
internal readonly record struct DrawView(Matrix4x4 ViewProjection, Viewport Viewport, float PixelsPerUnit)
{
    /// <summary>A world point as a pixel of the render target (x right, y down).</summary>
    public Vector2 ToTargetPixel(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var w = clip.W == 0f ? 1f : clip.W;
        return new Vector2(
            Viewport.X + (clip.X / w * 0.5f + 0.5f) * Viewport.Width,
            Viewport.Y + (0.5f - clip.Y / w * 0.5f) * Viewport.Height);
    }
}
