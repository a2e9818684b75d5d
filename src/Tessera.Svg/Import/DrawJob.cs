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

    /// <summary>A warning about the element, with its id and the line it starts on.</summary>
    public static SvgImportWarning WarningAt(XElement element, string message)
    {
        var line = element is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
        return new SvgImportWarning(element.Name.LocalName, (string?)element.Attribute("id") ?? string.Empty, line, message);
    }
}
