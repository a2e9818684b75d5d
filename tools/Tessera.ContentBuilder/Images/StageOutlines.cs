/*
 * Reads sizes straight from the SVG text with two generated regular expressions, without parsing
 * it as XML, so it depends on how the attributes are written and ordered. ImagesProducer sizes the
 * game frame from ViewBox and the hard frames from GroupBounds.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tessera.ContentBuilder.Images;

/// <summary>What the images need to know of a stage document: its viewBox and where each group's polygons lie.</summary>
public static partial class StageOutlines
{
    public static SKSize ViewBox(string svg)
    {
        var match = ViewBoxPattern().Match(svg);
        // Splits on single spaces, so "0 0 800 600" gives 800 × 600, while commas alone between
        // the numbers lead to the exception below.
        var parts = match.Success ? match.Groups[1].Value.Split(' ') : [];
        if (parts.Length < 4) throw new InvalidOperationException("the picture has no viewBox of four numbers");
        return new SKSize(float.Parse(parts[2], CultureInfo.InvariantCulture), float.Parse(parts[3], CultureInfo.InvariantCulture));
    }

    /// <summary>The bounds of every group's polygons, by group index.</summary>
    public static IReadOnlyDictionary<int, SKRect> GroupBounds(string svg)
    {
        var bounds = new Dictionary<int, SKRect>();
        foreach (Match polygon in PolygonPattern().Matches(svg))
        {
            var group = int.Parse(polygon.Groups["group"].Value, CultureInfo.InvariantCulture);
            foreach (var pair in polygon.Groups["points"].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var xy = pair.Split(',');
                var x = float.Parse(xy[0], CultureInfo.InvariantCulture);
                var y = float.Parse(xy[1], CultureInfo.InvariantCulture);
                // The first point opens an empty box that later ones stretch: 10,20 then 30,5
                // gives left 10, top 5, right 30, bottom 20.
                bounds[group] = bounds.TryGetValue(group, out var r)
                    ? new SKRect(Math.Min(r.Left, x), Math.Min(r.Top, y), Math.Max(r.Right, x), Math.Max(r.Bottom, y))
                    : new SKRect(x, y, x, y);
            }
        }
        return bounds;
    }

    [GeneratedRegex("viewBox=\"([^\"]*)\"")]
    private static partial Regex ViewBoxPattern();

    /// <summary>
    /// groupIndex must come before points in the tag; a polygon written otherwise, or without a
    /// group, is not matched.
    /// </summary>
    [GeneratedRegex("<polygon[^>]*groupIndex=\"group-(?<group>\\d+)\"[^>]*points=\"(?<points>[^\"]*)\"")]
    private static partial Regex PolygonPattern();
}
