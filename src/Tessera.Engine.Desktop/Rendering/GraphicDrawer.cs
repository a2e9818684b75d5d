using System.Numerics;
using Tessera.Engine.Rendering;
using Tessera.Engine.UI;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// Draws one UI graphic from the shape it hands over: straight into the batch, or, with shadows and
/// outlines, kept once and drawn behind itself for each effect copy first. Knows no kind of graphic.
/// </summary>
internal sealed class GraphicDrawer(DrawBatch batch, BatchSink immediate, BufferSink buffered, GeometryBuffer scratch)
{
    private readonly List<Shadow> effects = [];

    /// <summary>The graphic with its effects behind it.</summary>
    public void Draw(Graphic graphic, DrawParts parts, Matrix4x4 toWorld, float alpha, DrawView view)
    {
        var colour = Tinted(graphic, alpha);
        var context = new DrawContext(toWorld, view.PixelsPerUnit);
        var placed = graphic.ShapeToWorld(toWorld, view.PixelsPerUnit);
        if (!parts.HasLiveEffects)
        {
            if (colour.a > 0f) graphic.PopulateShape(immediate.At(placed, colour), context);
            return;
        }
        graphic.PopulateShape(buffered.Into(scratch, placed), context);
        DrawEffects(parts, placed, colour, alpha);
        if (colour.a > 0f) scratch.DrawTo(batch, placed, Vector2.Zero, colour);
    }

    /// <summary>Only the effects of the graphic (a mask draws its own shape separately).</summary>
    public void DrawEffects(Graphic graphic, DrawParts parts, Matrix4x4 toWorld, float alpha, DrawView view)
    {
        if (!parts.HasLiveEffects) return;
        var placed = graphic.ShapeToWorld(toWorld, view.PixelsPerUnit);
        graphic.PopulateShape(buffered.Into(scratch, placed), new DrawContext(toWorld, view.PixelsPerUnit));
        DrawEffects(parts, placed, Tinted(graphic, alpha), alpha);
    }

    /// <summary>Only the graphic's own shape, for writing or erasing a mask.</summary>
    public void DrawShape(Graphic graphic, Matrix4x4 toWorld, float alpha, DrawView view) =>
        graphic.PopulateShape(immediate.At(graphic.ShapeToWorld(toWorld, view.PixelsPerUnit), Tinted(graphic, alpha)), new DrawContext(toWorld, view.PixelsPerUnit));

    private static Color Tinted(Graphic graphic, float alpha) => graphic.color.WithAlpha(graphic.color.a * alpha);

    /// <param name="groupAlpha">The canvas groups' alpha: it fades effects that ignore their graphic's alpha as well.</param>
    private void DrawEffects(DrawParts parts, Matrix4x4 toWorld, Color colour, float groupAlpha)
    {
        effects.Clear();
        foreach (var effect in parts.Effects)
        {
            if (effect.enabled) effects.Add(effect);
        }
        foreach (var effect in effects)
        {
            var tint = new Color(1f, 1f, 1f, effect.useGraphicAlpha ? colour.a : groupAlpha);
            if (tint.a * effect.effectColor.a <= 0f) continue;
            foreach (var (offset, share) in EffectCopies.For(effect))
                scratch.DrawTo(batch, toWorld, offset, tint.WithAlpha(tint.a * share), effect.effectColor);
        }
    }
}
