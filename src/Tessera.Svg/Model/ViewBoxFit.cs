namespace Tessera.Svg.Model;

/// <summary>How preserveAspectRatio fits a viewBox into a viewport: the scale on each axis and the offset after it.</summary>
internal readonly record struct ViewBoxFit(double ScaleX, double ScaleY, double OffsetX, double OffsetY)
{
    /// <summary>The fit of the box (x, y, width, height) into a viewport of the given size, by the attribute's text.</summary>
    public static ViewBoxFit Of(double x, double y, double boxWidth, double boxHeight, double width, double height, string preserveAspectRatio)
    {
        var words = preserveAspectRatio.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var align = words.FirstOrDefault(w => w != "defer") ?? "xMidYMid";
        var slice = words.Contains("slice");
        var sx = width / boxWidth;
        var sy = height / boxHeight;
        if (align == "none") return new ViewBoxFit(sx, sy, -x * sx, -y * sy);
        var s = slice ? Math.Max(sx, sy) : Math.Min(sx, sy);
        var freeX = width - boxWidth * s;
        var freeY = height - boxHeight * s;
        var tx = align.Contains("xMid", StringComparison.Ordinal) ? freeX / 2 : align.Contains("xMax", StringComparison.Ordinal) ? freeX : 0;
        var ty = align.Contains("YMid", StringComparison.Ordinal) ? freeY / 2 : align.Contains("YMax", StringComparison.Ordinal) ? freeY : 0;
        return new ViewBoxFit(s, s, tx - x * s, ty - y * s);
    }
}
