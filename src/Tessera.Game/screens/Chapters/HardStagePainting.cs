using System.Globalization;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Svg.Colors;
using Tessera.Svg.Model;

namespace Tessera.Game.Screens.Chapters;

/// <summary>
/// Paints the hard game's whole picture for its entry on the chapter page: placed pieces in their colours, the
/// rest black with white seams, the seams of finished groups black, and each group's number white while it is
/// the one to play next, grey while it waits and gone once the group is finished.
/// </summary>
public static class HardStagePainting
{
    public const string GroupPrefix = "group-";
    public const string GroupLabelPrefix = "group-text-";

    /// <summary>Paints every layer from the hard game's record (null: never entered); the layers are painted side by side.</summary>
    public static void Paint(SvgPicture picture, GameProgress? progress, bool hardGroupAvailable)
    {
        var layers = picture.layers;
        Parallel.For(0, layers.Count, i => PaintLayer(layers[i], progress, hardGroupAvailable));
    }

    private static void PaintLayer(SvgLayer layer, GameProgress? progress, bool hardGroupAvailable)
    {
        SvgShape? area = null;
        SvgShape? outline = null;
        foreach (var shape in layer.shapes)
        {
            if (shape.type == SvgShapeType.Fill) area ??= shape;
            else outline ??= shape;
        }
        if (area == null) return;
        var label = LabelNumber(area.id);
        if (progress == null) PaintNew(area, outline, label, hardGroupAvailable);
        else PaintPlayed(area, outline, label, progress);
    }

    private static void PaintPlayed(SvgShape area, SvgShape? outline, int? label, GameProgress progress)
    {
        var finished = progress.CompletedGroupIndexes ?? [];
        if (label is { } number)
        {
            area.fill.color = finished.Contains(number) ? GameHelper.stageClearColor
                : number > progress.LastGroupIdx ? GameHelper.stageLightGrayLineColor
                : GameHelper.stageWhiteLineColor;
            return;
        }
        if (progress.CompletedPiece != null && progress.CompletedPiece.TryGetValue(area.pieceIndex, out var colour))
        {
            area.fill.color = (Color32)ColorHelper.GetSafeThreadColor(colour, 255);
            area.fill.opacity = 1f;
            if (outline == null) return;
            outline.fill.opacity = 1f;
            outline.fill.color = GroupOf(area) is { } group && finished.Contains(group) ? GameHelper.stageBlackLineColor : GameHelper.stageWhiteLineColor;
            return;
        }
        area.fill.color = GameHelper.stageBlackLineColor;
        outline?.fill.color = GameHelper.stageWhiteLineColor;
    }

    private static void PaintNew(SvgShape area, SvgShape? outline, int? label, bool hardGroupAvailable)
    {
        if (label is { } number)
        {
            area.fill.color = hardGroupAvailable && number == 0 ? GameHelper.stageWhiteLineColor : GameHelper.stageLightGrayLineColor;
            return;
        }
        if (area.id.Contains(GroupPrefix, StringComparison.Ordinal))
        {
            area.fill.color = GameHelper.stageWhiteLineColor;
            return;
        }
        area.fill.color = GameHelper.stageBlackLineColor;
        area.fill.opacity = 1f;
        if (outline == null) return;
        outline.fill.color = GameHelper.stageWhiteLineColor;
        outline.fill.opacity = 1f;
    }

    /// <summary>The group number a label's id names ("group-text-3" is 3); null for every shape that is no group label.</summary>
    public static int? LabelNumber(string id)
    {
        var at = id.IndexOf(GroupLabelPrefix, StringComparison.Ordinal);
        if (at < 0) return null;
        var digits = id.AsSpan(at + GroupLabelPrefix.Length);
        var end = 0;
        while (end < digits.Length && char.IsAsciiDigit(digits[end])) end++;
        return end > 0 && int.TryParse(digits[..end], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    private static int? GroupOf(SvgShape shape) =>
        shape.groupIndex.StartsWith(GroupPrefix, StringComparison.Ordinal)
        && int.TryParse(shape.groupIndex.AsSpan(GroupPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var group)
            ? group : null;
}
