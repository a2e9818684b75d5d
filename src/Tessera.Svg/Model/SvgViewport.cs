
namespace Tessera.Svg.Model;

/// <summary>
/// The canvas a document declares, in user units: its viewBox (when given) and its width and height
/// (0 when missing or relative).
/// </summary>
/// <param name="viewBox">The viewBox; null when missing or unreadable.</param>
/// <param name="width">The width attribute in user units; 0 when missing or relative.</param>
/// <param name="height">The height attribute in user units; 0 when missing or relative.</param>
/// <param name="preserveAspectRatio">How the viewBox is fitted to width and height, as written ("xMidYMid meet" by default).</param>
public sealed record SvgViewport(SvgRect? viewBox, float width, float height, string preserveAspectRatio)
{
    /// <summary>The size the document asks to be shown at: width and height, else the viewBox size, else the geometry's.</summary>
    public (float Width, float Height) IntrinsicSize(SvgRect geometryInUserUnits)
    {
        var w = width;
        var h = height;
        if (viewBox is { } box && box.width > 0 && box.height > 0)
        {
            if (w <= 0 && h <= 0) return (box.width, box.height);
            if (w <= 0) w = h * box.width / box.height;
            if (h <= 0) h = w * box.height / box.width;
            return (w, h);
        }
        if (w > 0 && h > 0) return (w, h);
        return (geometryInUserUnits.xMax > 0 ? geometryInUserUnits.xMax : 1, geometryInUserUnits.yMax > 0 ? geometryInUserUnits.yMax : 1);
    }
}
