using System.Xml.Linq;
using Clipper2Lib;
using Tessera.Svg.Colors;

namespace Tessera.Svg.Parsing;

/// <summary>
/// Works out an element's style: inherited from its parent, then presentation attributes, then the matching
/// class rules (by specificity, later rules winning ties), then the inline style.
/// </summary>
internal sealed class StyleResolver(CssStyleSheet sheet, Func<string, Color32?> paintServerColor)
{
    private static readonly HashSet<string> Properties =
    [
        "fill", "stroke", "stroke-width", "fill-opacity", "stroke-opacity", "opacity", "fill-rule",
        "stroke-linejoin", "stroke-linecap", "stroke-miterlimit", "color", "display", "visibility", "transform", "overflow",
    ];

    // The rules filed by what an element must have to match them (its id, one of its classes, its type, or nothing),
    // so that an element is compared only with the rules it could match.
    private readonly Dictionary<string, List<CssRule>> rulesByKey = File(sheet.Rules);
    private readonly List<CssRule> candidates = [];

    private static readonly Comparison<CssRule> ByPrecedence = (a, b) =>
        a.Specificity != b.Specificity ? a.Specificity.CompareTo(b.Specificity) : a.Order.CompareTo(b.Order);

    public SvgStyle Resolve(XElement element, SvgStyle parent, List<string> problems)
    {
        var declarations = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var attribute in element.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (attribute.Name.NamespaceName.Length == 0 && Properties.Contains(name)) declarations[name] = attribute.Value.Trim();
        }
        if (rulesByKey.Count > 0)
        {
            var id = (string?)element.Attribute("id");
            var classes = ((string?)element.Attribute("class") ?? string.Empty)
                .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            candidates.Clear();
            Gather(CssRule.AnyKey);
            Gather(element.Name.LocalName);
            if (id != null) Gather("#" + id);
            foreach (var cls in classes.Distinct()) Gather("." + cls);
            // By specificity, later rules winning ties.
            candidates.Sort(ByPrecedence);
            foreach (var rule in candidates)
            {
                if (!rule.Matches(element.Name.LocalName, id, classes)) continue;
                foreach (var (name, value) in rule.Declarations) declarations[name] = value;
            }
        }
        var inline = (string?)element.Attribute("style");
        if (inline != null)
        {
            foreach (var (name, value) in CssStyleSheet.ParseDeclarations(inline)) declarations[name] = value;
        }

        var style = parent.ForChild();
        // currentColor in fill or stroke refers to the element's own color property, so read that first.
        if (declarations.TryGetValue("color", out var colorText) && colorText != "inherit")
        {
            if (HtmlColor.TryParse(colorText, out var current)) style = style with { CurrentColor = current };
            else problems.Add($"unreadable color '{colorText}'");
        }
        foreach (var (name, value) in declarations)
        {
            if (value == "inherit" || name == "color") continue;
            style = Apply(style, parent, name, value, problems);
        }
        return style;
    }

    private void Gather(string key)
    {
        if (rulesByKey.TryGetValue(key, out var rules)) candidates.AddRange(rules);
    }

    private static Dictionary<string, List<CssRule>> File(IReadOnlyList<CssRule> rules)
    {
        var byKey = new Dictionary<string, List<CssRule>>(StringComparer.Ordinal);
        foreach (var rule in rules)
        {
            if (rule.Key is not { } key) continue;
            if (!byKey.TryGetValue(key, out var list)) byKey[key] = list = [];
            list.Add(rule);
        }
        return byKey;
    }

    private SvgStyle Apply(SvgStyle style, SvgStyle parent, string name, string value, List<string> problems)
    {
        switch (name)
        {
            case "fill":
                return TryPaint(value, style, out var fill) ? style with { Fill = fill } : Unreadable(style, name, value, problems);
            case "stroke":
                return TryPaint(value, style, out var stroke) ? style with { Stroke = stroke } : Unreadable(style, name, value, problems);
            case "stroke-width":
                return SvgLength.TryRead(value, out var width) && width.Value >= 0
                    ? style with { StrokeWidth = width }
                    : Unreadable(style, name, value, problems);
            case "fill-opacity":
                return SvgLength.TryParseUnit(value, out var fillOpacity) ? style with { FillOpacity = fillOpacity } : Unreadable(style, name, value, problems);
            case "stroke-opacity":
                return SvgLength.TryParseUnit(value, out var strokeOpacity) ? style with { StrokeOpacity = strokeOpacity } : Unreadable(style, name, value, problems);
            case "opacity":
                return SvgLength.TryParseUnit(value, out var opacity) ? style with { Opacity = parent.Opacity * opacity } : Unreadable(style, name, value, problems);
            case "fill-rule":
                return value switch
                {
                    "nonzero" => style with { FillRule = FillRule.NonZero },
                    "evenodd" => style with { FillRule = FillRule.EvenOdd },
                    _ => Unreadable(style, name, value, problems),
                };
            case "stroke-linejoin":
                return value switch
                {
                    "miter" or "miter-clip" or "arcs" => style with { LineJoin = JoinType.Miter },
                    "round" => style with { LineJoin = JoinType.Round },
                    "bevel" => style with { LineJoin = JoinType.Bevel },
                    _ => Unreadable(style, name, value, problems),
                };
            case "stroke-linecap":
                return value switch
                {
                    "butt" => style with { LineCap = EndType.Butt },
                    "round" => style with { LineCap = EndType.Round },
                    "square" => style with { LineCap = EndType.Square },
                    _ => Unreadable(style, name, value, problems),
                };
            case "stroke-miterlimit":
                return SvgLength.TryParse(value, out var limit) && limit >= 1 ? style with { MiterLimit = limit } : Unreadable(style, name, value, problems);
            case "display":
                return style with { Displayed = value != "none" };
            case "visibility":
                return style with { Visible = value is not ("hidden" or "collapse") };
            case "transform":
                return style with { Transform = value };
            case "overflow":
                return style with { OverflowVisible = value is "visible" or "auto" };
            default:
                return style;
        }
    }

    private static SvgStyle Unreadable(SvgStyle style, string name, string value, List<string> problems)
    {
        problems.Add($"unreadable {name} '{value}'");
        return style;
    }

    private bool TryPaint(string value, SvgStyle style, out SvgPaint paint)
    {
        paint = SvgPaint.None;
        if (value == "none") return true;
        if (value.Equals("currentColor", StringComparison.OrdinalIgnoreCase))
        {
            paint = new SvgPaint(false, style.CurrentColor);
            return true;
        }
        if (value.StartsWith("url(", StringComparison.OrdinalIgnoreCase))
        {
            var close = value.IndexOf(')');
            if (close < 0) return false;
            var reference = value[4..close].Trim().Trim('\'', '"').TrimStart('#');
            var fallback = value[(close + 1)..].Trim();
            var server = paintServerColor(reference);
            if (server.HasValue)
            {
                paint = new SvgPaint(false, server.Value);
                return true;
            }
            return fallback.Length == 0 || TryPaint(fallback, style, out paint);
        }
        if (!HtmlColor.TryParse(value, out var color)) return false;
        paint = new SvgPaint(false, color);
        return true;
    }
}
