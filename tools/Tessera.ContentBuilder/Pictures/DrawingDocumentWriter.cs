using System.Globalization;
using System.Text;
using Tessera.ContentBuilder.Pictures.Art;

namespace Tessera.ContentBuilder.Pictures;

/// <summary>
/// Writes what the artist drew for a picture, before it is cut: every painted shape in painting order, in its
/// own colour (a backdrop band as its vertical gradient), each of class "backdrop" or "subject". The content check compares it with the cut pieces, so that nothing
/// drawn is lost in cutting, and compares the chapter's backdrops with each other.
/// </summary>
public static class DrawingDocumentWriter
{
    public const string Folder = "Drawings";

    public static string Drawing(Canvas canvas)
    {
        var text = new StringBuilder();
        text.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 ").Append(Number(canvas.Width)).Append(' ').Append(Number(canvas.Height)).Append("\">\n<defs>\n");
        var paints = canvas.Paints;
        for (var i = 0; i < paints.Count; i++)
        {
            if (paints[i].Tone.Bottom is not { } bottom) continue;
            var bounds = Clipper2Lib.Clipper.GetBounds(paints[i].Shape);
            text.Append("<linearGradient id=\"g").Append(i).Append("\" gradientUnits=\"userSpaceOnUse\" x1=\"0\" y1=\"").Append(Number(bounds.top))
                .Append("\" x2=\"0\" y2=\"").Append(Number(bounds.bottom)).Append("\"><stop offset=\"0\" stop-color=\"").Append(paints[i].Tone.Top.ToHex())
                .Append("\"/><stop offset=\"1\" stop-color=\"").Append(bottom.ToHex()).Append("\"/></linearGradient>\n");
        }
        text.Append("</defs>\n");
        for (var i = 0; i < paints.Count; i++)
        {
            var fill = paints[i].Tone.Bottom == null ? paints[i].Tone.Top.ToHex() : "url(#g" + i.ToString(CultureInfo.InvariantCulture) + ")";
            text.Append("<path id=\"paint-").Append(i).Append("\" class=\"").Append(paints[i].Tone.IsBackdrop ? "backdrop" : "subject").Append("\" d=\"");
            foreach (var ring in paints[i].Shape)
            {
                for (var k = 0; k < ring.Count; k++)
                    text.Append(k == 0 ? 'M' : 'L').Append(Number(ring[k].x)).Append(' ').Append(Number(ring[k].y));
                text.Append('Z');
            }
            text.Append("\" fill=\"").Append(fill).Append("\"/>\n");
        }
        return text.Append("</svg>\n").ToString();
    }

    private static string Number(double value) => Math.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);
}
