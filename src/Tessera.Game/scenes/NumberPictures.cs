using System.Globalization;
using System.Text;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Shapes;

namespace Tessera.Game.Scenes;

/// <summary>Numbers drawn as the board's number labels are drawn, one picture per number, made once and shared by every piece that shows it.</summary>
public static class NumberPictures
{
    /// <summary>The digits' fill: the tray's light ink.</summary>
    public const string Ink = "#f4f1ea";

    private static readonly Dictionary<string, SvgPicture> made = [];

    /// <summary>The picture of a number written in decimal; none for a text that is not one.</summary>
    public static SvgPicture? For(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return null;
        lock (made)
        {
            if (made.TryGetValue(text, out var picture)) return picture;
            picture = SvgImporter.Import(Document(number), GameArt.IconProfile);
            made[text] = picture;
            return picture;
        }
    }

    private static string Document(int number)
    {
        var d = new StringBuilder();
        foreach (var path in DigitGlyphs.Number(number, 0, 0, 10))
        {
            for (var i = 0; i < path.Count; i++)
            {
                d.Append(i == 0 ? 'M' : 'L');
                d.Append((path[i].X / DigitGlyphs.Units).ToString("0.##", CultureInfo.InvariantCulture)).Append(' ');
                d.Append((path[i].Y / DigitGlyphs.Units).ToString("0.##", CultureInfo.InvariantCulture)).Append(' ');
            }
            d.Append('Z');
        }
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\"><path d=\"{d}\" fill=\"{Ink}\"/></svg>";
    }
}
