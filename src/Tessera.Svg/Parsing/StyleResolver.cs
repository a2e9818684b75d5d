using System.Xml.Linq;
using Clipper2Lib;
using Tessera.Svg.Colors;
using Tessera.Svg.Geometry;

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

    /// <summary>
    /// The element's style. Each property takes its value of highest precedence that can be read: one that cannot is
    /// told in <paramref name="problems"/> and passed over, as a browser drops it, for the next one down the cascade
    /// (at the bottom, the inherited value).
    /// </summary>
    public SvgStyle Resolve(XElement element, SvgStyle parent, List<string> problems)
    {
        // Each property's values in rising precedence.
        var declared = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        void Declare(string name, string value)
        {
            if (!declared.TryGetValue(name, out var values)) declared[name] = values = new List<string>(1);
            values.Add(value);
        }
        foreach (var attribute in element.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (attribute.Name.NamespaceName.Length == 0 && Properties.Contains(name)) Declare(name, attribute.Value.Trim());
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
                foreach (var (name, value) in rule.Declarations) Declare(name, value);
            }
        }
        var inline = (string?)element.Attribute("style");
        if (inline != null)
        {
            foreach (var (name, value) in CssStyleSheet.ParseDeclarations(inline)) Declare(name, value);
        }

        var style = parent.ForChild();
        // currentColor in fill or stroke refers to the element's own color property, so read that first.
        if (declared.Remove("color", out var colors)) style = Cascade(style, parent, "color", colors, problems);
        foreach (var (name, values) in declared) style = Cascade(style, parent, name, values, problems);
        // currentColor stays itself as it is inherited, so that each element paints with its own color.
        if (style.Fill.IsCurrentColor) style = style with { Fill = style.Fill with { Color = style.CurrentColor } };
        if (style.Stroke.IsCurrentColor) style = style with { Stroke = style.Stroke with { Color = style.CurrentColor } };
        return style;
    }

    /// <summary>The style with the property's first readable value from the top of the cascade down.</summary>
    private SvgStyle Cascade(SvgStyle style, SvgStyle parent, string name, List<string> values, List<string> problems)
    {
        for (var i = values.Count - 1; i >= 0; i--)
        {
            var value = values[i];
            if (value == "inherit") return Inherit(style, parent, name);
            if (TryApply(ref style, parent, name, value, out var problem)) return style;
            problems.Add((problem ?? $"unreadable {name} '{value}'") + "; it is ignored");
        }
        return style;
    }

    /// <summary>The parent's value of the property, as inherit asks.</summary>
    private static SvgStyle Inherit(SvgStyle style, SvgStyle parent, string name) => name switch
    {
        "fill" => style with { Fill = parent.Fill },
        "stroke" => style with { Stroke = parent.Stroke },
        "stroke-width" => style with { StrokeWidth = parent.StrokeWidth },
        "fill-opacity" => style with { FillOpacity = parent.FillOpacity },
        "stroke-opacity" => style with { StrokeOpacity = parent.StrokeOpacity },
        "fill-rule" => style with { FillRule = parent.FillRule },
        "stroke-linejoin" => style with { LineJoin = parent.LineJoin },
        "stroke-linecap" => style with { LineCap = parent.LineCap },
        "stroke-miterlimit" => style with { MiterLimit = parent.MiterLimit },
        "color" => style with { CurrentColor = parent.CurrentColor },
        "visibility" => style with { Visible = parent.Visible },
        _ => style,
    };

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

    /// <summary>Sets the property to the value; false when the value cannot be read, with the reason when there is more to tell.</summary>
    private bool TryApply(ref SvgStyle style, SvgStyle parent, string name, string value, out string? problem)
    {
        problem = null;
        SvgStyle? next = name switch
        {
            "color" => value.Equals("currentColor", StringComparison.OrdinalIgnoreCase) ? style
                : HtmlColor.TryParse(value, out var current) ? style with { CurrentColor = current } : null,
            "fill" => TryPaint(value, style, out var fill) ? style with { Fill = fill } : null,
            "stroke" => TryPaint(value, style, out var stroke) ? style with { Stroke = stroke } : null,
            "stroke-width" => SvgLength.TryRead(value, out var width) && width.Value >= 0 ? style with { StrokeWidth = width } : null,
            "fill-opacity" => SvgLength.TryParseUnit(value, out var fillOpacity) ? style with { FillOpacity = fillOpacity } : null,
            "stroke-opacity" => SvgLength.TryParseUnit(value, out var strokeOpacity) ? style with { StrokeOpacity = strokeOpacity } : null,
            "opacity" => SvgLength.TryParseUnit(value, out var opacity) ? style with { Opacity = parent.Opacity * opacity } : null,
            "fill-rule" => value switch
            {
                "nonzero" => style with { FillRule = FillRule.NonZero },
                "evenodd" => style with { FillRule = FillRule.EvenOdd },
                _ => null,
            },
            "stroke-linejoin" => value switch
            {
                "miter" or "miter-clip" or "arcs" => style with { LineJoin = JoinType.Miter },
                "round" => style with { LineJoin = JoinType.Round },
                "bevel" => style with { LineJoin = JoinType.Bevel },
                _ => null,
            },
            "stroke-linecap" => value switch
            {
                "butt" => style with { LineCap = EndType.Butt },
                "round" => style with { LineCap = EndType.Round },
                "square" => style with { LineCap = EndType.Square },
                _ => null,
            },
            "stroke-miterlimit" => SvgLength.TryParse(value, out var limit) && limit >= 1 ? style with { MiterLimit = limit } : null,
            "display" => style with { Displayed = value != "none" },
            "visibility" => style with { Visible = value is not ("hidden" or "collapse") },
            "transform" => TryTransform(value, out var transform, out problem) ? style with { Transform = transform } : null,
            "overflow" => style with { OverflowVisible = value is "visible" or "auto" },
            _ => style,
        };
        if (next == null) return false;
        style = next;
        return true;
    }

    private static bool TryTransform(string value, out Matrix2D transform, out string? problem)
    {
        problem = null;
        try
        {
            transform = TransformParser.Parse(value);
            return true;
        }
        catch (SvgFormatException e)
        {
            transform = Matrix2D.Identity;
            problem = e.Message;
            return false;
        }
    }

    private bool TryPaint(string value, SvgStyle style, out SvgPaint paint)
    {
        paint = SvgPaint.None;
        if (value == "none") return true;
        if (value.Equals("currentColor", StringComparison.OrdinalIgnoreCase))
        {
            paint = new SvgPaint(false, style.CurrentColor, IsCurrentColor: true);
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
