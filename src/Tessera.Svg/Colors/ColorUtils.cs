namespace Tessera.Svg.Colors;

/// <summary>Colour texts to colours and back, as the pictures and the save file write them.</summary>
public static class ColorUtils
{
    /// <summary>
    /// The colour written in <paramref name="hexColor"/> ("#" optional, names accepted) with its alpha replaced;
    /// black with that alpha when the text is no colour.
    /// </summary>
    public static Color32 Hex2RGB(string hexColor, float alpha)
    {
        var text = (hexColor ?? string.Empty).Trim();
        var alphaByte = ToByte(alpha);
        if (HtmlColor.TryParse(text, out var color) || (!text.StartsWith('#') && HtmlColor.TryParse("#" + text, out color)))
        {
            return color with { a = alphaByte };
        }
        return new Color32(0, 0, 0, alphaByte);
    }

    /// <summary>The colour as "RRGGBBAA", upper case, without "#".</summary>
    public static string RGB2Hex(Color color, float alpha)
    {
        var c = (Color32)color.WithAlpha(alpha);
        return $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}";
    }

    /// <summary><paramref name="color"/> with its alpha replaced.</summary>
    public static Color ColorWithAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    private static byte ToByte(float unit) => (byte)Math.Clamp((int)MathF.Round(unit * 255f), 0, 255);
}
