using System.Numerics;
using System.Runtime.CompilerServices;
using Tessera.Engine.Desktop.Fonts;
using Tessera.Engine.Fonts;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>Draws the renderers of the world: meshes with their vertex colours, sprites on their pivot, world labels.</summary>
internal sealed class WorldDrawer
{
    private readonly DrawBatch batch;
    private readonly FontLibrary fonts;
    private readonly GpuTextures textures;
    private readonly ConditionalWeakTable<WorldText, CachedLabel> labels = new();

    public WorldDrawer(DrawBatch batch, FontLibrary fonts, GpuTextures textures)
    {
        this.batch = batch;
        this.fonts = fonts;
        this.textures = textures;
    }

    public void Draw(Renderer renderer, DrawView view)
    {
        var toWorld = renderer.transform.localToWorldMatrix;
        switch (renderer)
        {
            case MeshRenderer { mesh: { } mesh }:
                batch.AddMesh(mesh, toWorld, renderer.color);
                break;
            case SpriteRenderer { sprite: { } sprite } spriteRenderer:
                DrawSprite(spriteRenderer, sprite, toWorld);
                break;
            case WorldText label:
                DrawLabel(label, toWorld, view);
                break;
        }
    }

    private void DrawSprite(SpriteRenderer renderer, Sprite sprite, Matrix4x4 toWorld)
    {
        if (renderer.color.a <= 0f) return;
        var size = renderer.size;
        var min = -sprite.pivot * size;
        var max = min + size;
        var texture = sprite.texture;
        var r = sprite.rect;
        var uvMin = new Vector2(r.xMin / texture.width, 1f - r.yMax / texture.height);
        var uvMax = new Vector2(r.xMax / texture.width, 1f - r.yMin / texture.height);
        if (renderer.flipX) (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        if (renderer.flipY) (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        batch.Transform = toWorld;
        batch.AddQuad(textures.Get(texture), min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y), uvMin, uvMax, renderer.color);
        batch.Transform = Matrix4x4.Identity;
    }

    /// <summary>A world label is laid out in font pixels around its node's origin, then scaled to world units.</summary>
    private void DrawLabel(WorldText label, Matrix4x4 toWorld, DrawView view)
    {
        if (string.IsNullOrEmpty(label.text) || label.color.a <= 0f) return;
        var scaled = Matrix4x4.CreateScale(label.characterSize, label.characterSize, 1f) * toWorld;
        var unitsToPixels = new Vector2(scaled.M11, scaled.M12).Length() * view.PixelsPerUnit;
        var request = new TextRequest(label.text, label.fontSize, label.fontStyle == FontStyle.Bold,
            TextAlignment.Of(label.alignment), label.lineSpacing, Wrap: false, Truncate: false,
            Vector2.Zero, Vector2.Zero, TextGeometry.RasterSize(label.fontSize * unitsToPixels));
        var cached = labels.GetValue(label, _ => new CachedLabel(new GeometryBuffer(batch.GraphicsDevice)));
        if (cached.Request != request)
        {
            cached.Buffer.Clear();
            TextGeometry.Build(cached.Buffer, fonts, request);
            cached.Request = request;
        }
        cached.Buffer.DrawTo(batch, scaled, Vector2.Zero, label.color);
    }

    private sealed class CachedLabel(GeometryBuffer buffer)
    {
        public GeometryBuffer Buffer { get; } = buffer;

        public TextRequest? Request { get; set; }
    }
}
