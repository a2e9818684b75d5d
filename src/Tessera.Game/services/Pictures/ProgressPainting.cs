using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Svg.Colors;
using Tessera.Svg.Model;

namespace Tessera.Game.Services.Pictures;

/// <summary>
/// Paints a loaded stage picture by the player's progress, as the lists show it: a placed piece in the colour it
/// was placed with, every other place dark with a light outline. Only fills change: the picture is never parsed
/// or tessellated again, so a list is repainted in a fraction of what an import costs.
/// </summary>
public static class ProgressPainting
{
    /// <summary>Layers are painted side by side on at most this many threads; each touches only its own fills.</summary>
    public const int MaxWorkers = 4;

    private static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = MaxWorkers };

    /// <summary>Paints every layer of <paramref name="picture"/> from <paramref name="progress"/> (null: nothing placed yet).</summary>
    public static void Paint(SvgPicture picture, GameProgress? progress)
    {
        var placed = progress?.CompletedPiece;
        var layers = picture.layers;
        Parallel.For(0, layers.Count, Workers, i => PaintLayer(layers[i], placed));
    }

    /// <summary>Makes every filled area see-through, so the picture shows as its outlines alone.</summary>
    public static void ShowOutlinesOnly(SvgPicture picture)
    {
        foreach (var shape in picture.shapes)
        {
            if (shape.type == SvgShapeType.Fill) shape.fill.color = shape.fill.color with { a = 0 };
        }
    }

    private static void PaintLayer(SvgLayer layer, Dictionary<string, string>? placed)
    {
        SvgShape? area = null;
        SvgShape? outline = null;
        foreach (var shape in layer.shapes)
        {
            if (shape.type == SvgShapeType.Fill) area ??= shape;
            else outline ??= shape;
        }
        if (area == null) return;
        if (placed != null && placed.TryGetValue(area.pieceIndex, out var colour))
        {
            area.fill.color = (Color32)ColorHelper.GetSafeThreadColor(colour, 255);
        }
        else
        {
            area.fill.color = GameHelper.stageDefaultFillColor;
            outline?.fill.color = GameHelper.stageDefaultLineColor;
        }
        area.fill.opacity = 1f;
        outline?.fill.opacity = 1f;
    }
}
