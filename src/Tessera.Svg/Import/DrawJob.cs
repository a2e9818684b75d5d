using System.Xml;
using System.Xml.Linq;
using Tessera.Svg.Geometry;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;

namespace Tessera.Svg.Import;

/// <summary>One element to tessellate, with what the walk found for it; the result and its warnings are filled in later.</summary>
internal sealed class DrawJob(XElement element, SvgStyle style, Matrix2D transform, ViewportScope scope)
{
    public XElement Element { get; } = element;
    public SvgStyle Style { get; } = style;
    public Matrix2D Transform { get; } = transform;
    public ViewportScope Scope { get; } = scope;
    public LayerDraft? Layer { get; set; }

    /// <summary>The job was not started: the picture had long passed its triangle limit when its turn came.</summary>
    public bool OverBudget { get; set; }
    public List<SvgImportWarning> Warnings { get; } = [];

    public void Warn(string message) => Warnings.Add(WarningAt(Element, message));

    // Warnings quote what they could not read; a file may hold a megabyte of it in one attribute.
    private const int LongestMessage = 300;
    private const int LongestId = 80;

    /// <summary>A warning about the element, with its id and the line it starts on, each cut to a readable length.</summary>
    public static SvgImportWarning WarningAt(XElement element, string message)
    {
        var line = element is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
        var id = (string?)element.Attribute("id") ?? string.Empty;
        return new SvgImportWarning(Excerpt(element.Name.LocalName, LongestId), Excerpt(id, LongestId), line, Excerpt(message, LongestMessage));
    }

    /// <summary>The text, or its beginning and its end around an ellipsis when it is longer than <paramref name="most"/>.</summary>
    private static string Excerpt(string text, int most) =>
        text.Length <= most ? text : string.Concat(text.AsSpan(0, most * 2 / 3), "…", text.AsSpan(text.Length - most / 3));
}
