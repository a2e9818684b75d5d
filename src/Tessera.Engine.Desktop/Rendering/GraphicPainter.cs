/*
 * Draws one graphic at a time by one of two paths. With no enabled effect, a simple stretched
 * image or a mesh goes straight into the batch; other shapes are first built as white triangles in
 * a geometry buffer, which is then drawn once per effect copy and once for the graphic itself.
 * Images and meshes share a single scratch buffer, so a built shape must be drawn before the next
 * is built. Labels have a buffer each, rebuilt only when their text request changes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Tessera.Engine.Desktop.Fonts;
using Tessera.Engine.Fonts;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Color = Tessera.Svg.Colors.Color;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// Turns one UI graphic into triangles: images (simple, aspect-kept, sliced, filled), labels and
/// mesh graphics, with their shadows and outlines behind them. Label geometry is kept between
/// frames while the label is unchanged; its colour is applied at draw time.
/// </summary>
internal sealed class GraphicPainter
{
    private readonly DrawBatch batch;
    private readonly FontLibrary fonts;
    private readonly GpuTextures textures;
    /// <summary>
    /// Holds the last image or mesh built by Shape; the next such build clears it, so no reference
    /// to it may be kept.
    /// </summary>
    private readonly GeometryBuffer scratch;
    /// <summary>
    /// Weak keys: an entry does not keep its label alive, and goes once the label is collected.
    /// </summary>
    private readonly ConditionalWeakTable<Text, CachedText> texts = new();
    private readonly List<Shadow> effects = [];

    public GraphicPainter(DrawBatch batch, FontLibrary fonts, GpuTextures textures)
    {
        this.batch = batch;
        this.fonts = fonts;
        this.textures = textures;
        scratch = new GeometryBuffer(batch.GraphicsDevice);
    }

    /// <summary>The graphic with its effects behind it.</summary>
    public void Draw(Graphic graphic, Matrix4x4 toWorld, float alpha, DrawView view)
    {
        var colour = graphic.color.WithAlpha(graphic.color.a * alpha);
        if (!HasEffects(graphic))
        {
            // Without effects the shape is needed only once, so these two kinds skip the scratch
            // buffer. Anything else, such as a label or a sliced image, falls out of the switch to
            // the general path.
            switch (graphic)
            {
                case Image { type: ImageType.Simple, preserveAspect: false } plain:
                    if (colour.a > 0f) DrawPlainImage(plain, toWorld, colour);
                    return;
                case IMeshGraphic meshGraphic:
                    if (meshGraphic.mesh is { } mesh) batch.AddMesh(mesh, toWorld, colour);
                    return;
            }
        }
        var geometry = Shape(graphic, toWorld, view);
        if (geometry == null) return;
        // Rounded only after Shape has run; the move changes the translation alone, which label
        // geometry does not depend on, so the cached buffer stays valid.
        if (graphic is Text) toWorld = OnWholePixels(toWorld, view);
        // Effects go into the batch first so that the graphic covers them. They are drawn even
        // when the graphic's own alpha is 0, because an effect may ignore that alpha.
        DrawEffects(graphic, geometry, toWorld, colour, alpha);
        if (colour.a > 0f) geometry.DrawTo(batch, toWorld, Vector2.Zero, colour);
    }

    /// <summary>Only the effects of the graphic (a mask draws its own shape separately).</summary>
    public void DrawEffects(Graphic graphic, Matrix4x4 toWorld, float alpha, DrawView view)
    {
        if (!HasEffects(graphic)) return;
        var geometry = Shape(graphic, toWorld, view);
        if (geometry != null) DrawEffects(graphic, geometry, toWorld, graphic.color.WithAlpha(graphic.color.a * alpha), alpha);
    }

    /// <summary>Only the graphic's own shape, for writing or erasing a mask.</summary>
    public void DrawShape(Graphic graphic, Matrix4x4 toWorld, float alpha, DrawView view)
    {
        // Unlike Draw, this makes no alpha test: a mask graphic with a fully clear colour still
        // hands its shape to the batch.
        var geometry = Shape(graphic, toWorld, view);
        geometry?.DrawTo(batch, toWorld, Vector2.Zero, graphic.color.WithAlpha(graphic.color.a * alpha));
    }

    private static bool HasEffects(Graphic graphic)
    {
        // Disabled effects do not count: a graphic whose effects are all switched off takes the
        // same direct path as one with none.
        if (graphic.node.GetComponent<Shadow>() == null) return false;
        foreach (var effect in graphic.node.GetComponents<Shadow>())
        {
            if (effect.enabled) return true;
        }
        return false;
    }

    /// <param name="groupAlpha">The canvas groups' alpha: it fades effects that ignore their graphic's alpha as well.</param>
    private void DrawEffects(Graphic graphic, GeometryBuffer geometry, Matrix4x4 toWorld, Color colour, float groupAlpha)
    {
        effects.Clear();
        foreach (var effect in graphic.node.GetComponents<Shadow>())
        {
            if (effect.enabled) effects.Add(effect);
        }
        foreach (var effect in effects)
        {
            // White, so the hue comes from the effect colour alone; only the alpha carries the
            // fade. With a graphic alpha of 0.5 under a group alpha of 0.8, colour.a is 0.4: an
            // effect using it fades to 0.4, one ignoring it to 0.8.
            var tint = new Color(1f, 1f, 1f, effect.useGraphicAlpha ? colour.a : groupAlpha);
            if (tint.a * effect.effectColor.a <= 0f) continue;
            // One effect may need several offset copies, each with its share of the alpha: a tint
            // of 0.4 and a share of 0.5 draw that copy at 0.2.
            foreach (var (offset, share) in EffectCopies.For(effect))
                geometry.DrawTo(batch, toWorld, offset, tint.WithAlpha(tint.a * share), effect.effectColor);
        }
    }

    /// <summary>An upright label drawn in screen pixels moves its origin onto a whole pixel, so its glyphs are not smeared.</summary>
    private static Matrix4x4 OnWholePixels(Matrix4x4 toWorld, DrawView view)
    {
        // M12 and M21 are zero only without rotation or skew; a turned label, or one whose units
        // are not pixels, gains nothing from rounding and keeps its place. The matrix is a
        // by-value copy, so the caller's is untouched.
        if (view.PixelsPerUnit != 1f || toWorld.M12 != 0f || toWorld.M21 != 0f) return toWorld;
        toWorld.M41 = MathF.Round(toWorld.M41);
        toWorld.M42 = MathF.Round(toWorld.M42);
        return toWorld;
    }

    /// <summary>The graphic's triangles in its own space, white; null when it draws nothing.</summary>
    private GeometryBuffer? Shape(Graphic graphic, Matrix4x4 toWorld, DrawView view)
    {
        switch (graphic)
        {
            case Image image:
                // Cleared before building, since the buffer still holds the previous graphic's
                // triangles.
                scratch.Clear();
                BuildImage(image, scratch);
                return scratch.IsEmpty ? null : scratch;
            case Text text:
                return TextShape(text, toWorld, view);
            case IMeshGraphic meshGraphic:
                scratch.Clear();
                MeshShape(meshGraphic.mesh, scratch);
                return scratch.IsEmpty ? null : scratch;
            default:
                return null;
        }
    }

    /// <summary>
    /// Must match what BuildImage gives for a simple image without kept aspect, as the same image
    /// switches between the two when an effect is enabled.
    /// </summary>
    private void DrawPlainImage(Image image, Matrix4x4 toWorld, Color colour)
    {
        var r = image.rectTransform.rect;
        var (texture, uvMin, uvMax) = SpriteTexture(image.sprite);
        batch.Transform = toWorld;
        batch.AddQuad(texture, r.min, new Vector2(r.xMax, r.yMin), r.max, new Vector2(r.xMin, r.yMax), uvMin, uvMax, colour);
        // The transform is state of the batch, so it is put back; otherwise it would carry over to
        // quads added later.
        batch.Transform = Matrix4x4.Identity;
    }

    private void BuildImage(Image image, GeometryBuffer buffer)
    {
        var r = image.rectTransform.rect;
        var (texture, uvMin, uvMax) = SpriteTexture(image.sprite);
        var sprite = image.sprite;
        var min = r.min;
        var max = r.max;
        // Sliced images are left out: their borders keep their size while the middle stretches, so
        // they fill the whole rectangle.
        if (image.preserveAspect && sprite != null && image.type != ImageType.Sliced)
            (min, max) = ImageGeometry.FitAspect(min, max, sprite.size, image.rectTransform.pivot);
        switch (image.type)
        {
            // A sliced image without a sprite or with no border fails this guard, matches no
            // filled case and ends in the default as a simple quad.
            case ImageType.Sliced when sprite != null && sprite.border != Vector4.Zero:
                var unitsPerPixel = SlicedUnitsPerPixel(image, sprite);
                var border = sprite.border;
                // The border is needed twice: in canvas units for positions and as a fraction of
                // the texture for uvs. A 16 pixel border on a texture 64 wide is 0.25 in uv.
                var borderUv = new Vector4(
                    border.X / sprite.texture.width, border.Y / sprite.texture.height,
                    border.Z / sprite.texture.width, border.W / sprite.texture.height);
                ImageGeometry.Sliced(buffer, texture, min, max, uvMin, uvMax, border * unitsPerPixel, borderUv, image.fillCenter, Color.white);
                break;
            case ImageType.Filled when image.fillMethod == FillMethod.Radial360:
                ImageGeometry.FilledRadial(buffer, texture, min, max, uvMin, uvMax, image.fillOrigin, image.fillClockwise, image.fillAmount, Color.white);
                break;
            case ImageType.Filled:
                ImageGeometry.FilledStraight(buffer, texture, min, max, uvMin, uvMax,
                    image.fillMethod == FillMethod.Horizontal, image.fillOrigin == 1, image.fillAmount, Color.white);
                break;
            default:
                ImageGeometry.Simple(buffer, texture, min, max, uvMin, uvMax, Color.white);
                break;
        }
    }

    /// <summary>Canvas units per sprite pixel for sliced borders: the canvas's reference density over the sprite's.</summary>
    private static float SlicedUnitsPerPixel(Image image, Sprite sprite)
    {
        // Example: reference 100, sprite density 200 and multiplier 1 give 0.5, so a 16 pixel
        // border becomes 8 units. An image outside a canvas uses 100, and a multiplier of zero or
        // less counts as 1, which avoids a division by zero.
        var reference = image.canvas?.referencePixelsPerUnit ?? 100f;
        var multiplier = image.pixelsPerUnitMultiplier <= 0f ? 1f : image.pixelsPerUnitMultiplier;
        return reference / (sprite.pixelsPerUnit * multiplier);
    }

    private (XnaTexture? Texture, Vector2 UvMin, Vector2 UvMax) SpriteTexture(Sprite? sprite)
    {
        // No sprite means a plain colour: no texture, with uvs over the full range.
        if (sprite == null) return (null, Vector2.Zero, Vector2.One);
        var texture = sprite.texture;
        var r = sprite.rect;
        // Sprite rectangles have y up and uvs y down, so the top edge gives the smaller v. In a
        // texture 100 tall, a rectangle from y 20 to 60 gets v from 0.4 to 0.8.
        var uvMin = new Vector2(r.xMin / texture.width, 1f - r.yMax / texture.height);
        var uvMax = new Vector2(r.xMax / texture.width, 1f - r.yMin / texture.height);
        return (textures.Get(texture), uvMin, uvMax);
    }

    private GeometryBuffer? TextShape(Text text, Matrix4x4 toWorld, DrawView view)
    {
        if (string.IsNullOrEmpty(text.text)) return null;
        var r = text.rectTransform.rect;
        // Length of the transformed x axis, so rotation does not change it: M11 0.6 and M12 0.8
        // still give 1. It sets the size glyphs are rasterised at.
        var unitsToPixels = new Vector2(toWorld.M11, toWorld.M12).Length() * view.PixelsPerUnit;
        // The request is the cache key: whatever the geometry depends on must be in it, or a
        // change would leave stale triangles. Colour stays out because it is applied when drawing.
        // Both best-fit sizes are 0 when best fit is off.
        var request = new TextRequest(
            text.text, text.fontSize, text.fontStyle == FontStyle.Bold, TextAlignment.Of(text.alignment), text.lineSpacing,
            text.horizontalOverflow == HorizontalWrapMode.Wrap, text.verticalOverflow == VerticalWrapMode.Truncate,
            r.min, r.max, TextGeometry.RasterSize(text.fontSize * unitsToPixels),
            text.resizeTextForBestFit ? text.resizeTextMinSize : 0, text.resizeTextForBestFit ? text.resizeTextMaxSize : 0);
        var cached = texts.GetValue(text, _ => new CachedText(new GeometryBuffer(batch.GraphicsDevice)));
        // A new entry has a null request, so it is built on first use. A build that yields nothing
        // is remembered too, and not repeated each frame.
        if (cached.Request != request)
        {
            cached.Buffer.Clear();
            TextGeometry.Build(cached.Buffer, fonts, request);
            cached.Request = request;
        }
        return cached.Buffer.IsEmpty ? null : cached.Buffer;
    }

    private static void MeshShape(Mesh? mesh, GeometryBuffer buffer)
    {
        if (mesh == null || mesh.triangles.Length == 0) return;
        // Vertex colours are used only with exactly one per vertex; 4 vertices with 3 colours are
        // passed on as having none.
        buffer.AddMesh(mesh.vertices, mesh.colors.Length == mesh.vertices.Length ? mesh.colors : [], mesh.triangles);
    }

    private sealed class CachedText(GeometryBuffer buffer)
    {
        public GeometryBuffer Buffer { get; } = buffer;

        public TextRequest? Request { get; set; }
    }
}
