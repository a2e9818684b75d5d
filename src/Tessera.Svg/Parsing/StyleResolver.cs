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
        "stroke-linejoin", "stroke-linecap", "stroke-miterlimit", "color", "display", "visibility", "transform", "overflow", "font-size",
    ];

    // The rules filed by what an element must have to match them (its id, one of its classes, its type, or nothing),
    // so that an element is compared only with the rules it could match.
    private readonly Dictionary<string, List<CssRule>> rulesByKey = File(sheet.Rules);
    private readonly List<CssRule> candidates = [];
    // The properties of the element being resolved that a declaration has set.
    private readonly HashSet<string> settled = new(StringComparer.Ordinal);
    // Its classes, as a set: a rule asks for each of its own, and an element may have thousands.
    private readonly HashSet<string> classes = new(StringComparer.Ordinal);
    private readonly List<CssRule> matched = [];
    private readonly HashSet<string> inlineImportant = new(StringComparer.Ordinal);

    private static readonly Comparison<CssRule> ByPrecedence = (a, b) =>
        a.Specificity != b.Specificity ? a.Specificity.CompareTo(b.Specificity) : a.Order.CompareTo(b.Order);

    /// <summary>
    /// The element's style. Each property takes its value of highest precedence that can be read: one that cannot is
    /// told in <paramref name="problems"/> and passed over, as a browser drops it, for the next one down the cascade
    /// (at the bottom, the inherited value).
    /// </summary>
    public SvgStyle Resolve(XElement element, SvgStyle parent, List<string> problems)
    {
        var style = parent.ForChild();
        settled.Clear();
        inlineImportant.Clear();
        var inline = CssStyleSheet.ParseDeclarations((string?)element.Attribute("style"), inlineImportant);
        Match(element);
        // From the highest precedence down, so that each property is read once and what lies under it is passed over:
        // the declarations marked important, then the others (inline first, then the rules), then the attributes.
        if (inlineImportant.Count > 0 || matched.Exists(rule => rule.Important.Count > 0)) OfferAll(ref style, parent, inline, important: true, problems);
        OfferAll(ref style, parent, inline, important: false, problems);
        foreach (var attribute in element.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (attribute.Name.NamespaceName.Length == 0 && Properties.Contains(name)) Offer(ref style, parent, name, attribute.Value.Trim(), problems);
        }
        if (element.Parent == null) style = style with { RootFontSize = style.FontSize };
        // currentColor stays itself as it is inherited, so that each element paints with its own color.
        if (style.Fill.IsCurrentColor) style = style with { Fill = style.Fill with { Color = style.CurrentColor } };
        if (style.Stroke.IsCurrentColor) style = style with { Stroke = style.Stroke with { Color = style.CurrentColor } };
        return style;
    }

    /// <summary>Puts the rules that match the element in <see cref="matched"/>, the one of highest precedence first.</summary>
    private void Match(XElement element)
    {
        matched.Clear();
        if (rulesByKey.Count == 0) return;
        var id = (string?)element.Attribute("id");
        classes.Clear();
        classes.UnionWith(((string?)element.Attribute("class") ?? string.Empty).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        candidates.Clear();
        var lists = Gather(CssRule.AnyKey) + Gather(element.Name.LocalName) + (id != null ? Gather("#" + id) : 0);
        foreach (var cls in classes) lists += Gather("." + cls);
        // Each list is filed in precedence already; rules from several are put in one order.
        if (lists > 1) candidates.Sort(ByPrecedence);
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            if (candidates[i].Matches(element.Name.LocalName, id, classes)) matched.Add(candidates[i]);
        }
    }

    /// <summary>Offers the inline declarations and those of the matched rules that are (or are not) marked important.</summary>
    private void OfferAll(ref SvgStyle style, SvgStyle parent, Dictionary<string, string> inline, bool important, List<string> problems)
    {
        foreach (var (name, value) in inline)
        {
            if (inlineImportant.Contains(name) == important) Offer(ref style, parent, name, value, problems);
        }
        foreach (var rule in matched)
        {
            foreach (var (name, value) in rule.Declarations)
            {
                if (rule.Important.Contains(name) == important) Offer(ref style, parent, name, value, problems);
            }
        }
    }

    /// <summary>Sets a property not yet settled by a declaration above this one, when the value can be read.</summary>
    private void Offer(ref SvgStyle style, SvgStyle parent, string name, string value, List<string> problems)
    {
        if (settled.Contains(name)) return;
        if (value == "inherit") style = Inherit(style, parent, name);
        else if (!TryApply(ref style, parent, name, value, out var problem))
        {
            problems.Add((problem ?? $"unreadable {name} '{value}'") + "; it is ignored");
            return;
        }
        settled.Add(name);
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
        "font-size" => style with { FontSize = parent.FontSize },
        _ => style,
    };

    /// <summary>Adds the rules filed under the key; 1 when there were any.</summary>
    private int Gather(string key)
    {
        if (!rulesByKey.TryGetValue(key, out var rules)) return 0;
        candidates.AddRange(rules);
        return 1;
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
        foreach (var list in byKey.Values) list.Sort(ByPrecedence);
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
            "font-size" => TryFontSize(value, parent, out var fontSize) ? style with { FontSize = fontSize } : null,
            _ => style,
        };
        if (next == null) return false;
        style = next;
        return true;
    }

    private static readonly Dictionary<string, double> FontSizeKeywords = new(StringComparer.OrdinalIgnoreCase)
    {
        ["xx-small"] = 9, ["x-small"] = 10, ["small"] = 13, ["medium"] = 16, ["large"] = 18, ["x-large"] = 24, ["xx-large"] = 32, ["xxx-large"] = 48,
    };

    // How much larger and smaller step from the parent's size.
    private const double FontSizeStep = 1.2;

    /// <summary>A font size: a keyword, larger or smaller, a length in user units, or em, rem and % of the parent's.</summary>
    private static bool TryFontSize(string value, SvgStyle parent, out double size)
    {
        if (FontSizeKeywords.TryGetValue(value, out size)) return true;
        size = value.ToLowerInvariant() switch
        {
            "larger" => parent.FontSize * FontSizeStep,
            "smaller" => parent.FontSize / FontSizeStep,
            _ when SvgLength.TryRead(value, out var length) => length.Unit switch
            {
                LengthUnit.User => length.Value,
                LengthUnit.Percent or LengthUnit.FontSize => length.Value * parent.FontSize,
                LengthUnit.RootFontSize => length.Value * parent.RootFontSize,
                _ => double.NaN,
            },
            _ => double.NaN,
        };
        return size >= 0 && double.IsFinite(size);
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

    /// <summary>none, currentColor, a colour, or url(#id) with perhaps one of the others as its fallback.</summary>
    private bool TryPaint(string value, SvgStyle style, out SvgPaint paint)
    {
        if (!value.StartsWith("url(", StringComparison.OrdinalIgnoreCase)) return TryPlainPaint(value, style, out paint);
        paint = SvgPaint.None;
        var close = value.IndexOf(')');
        if (close < 0) return false;
        var reference = value[4..close].Trim().Trim('\'', '"').TrimStart('#');
        var fallbackText = value[(close + 1)..].Trim();
        // The fallback is no second url: a file could chain them without end.
        var fallback = SvgPaint.None;
        if (fallbackText.Length > 0 && !TryPlainPaint(fallbackText, style, out fallback)) return false;
        var server = paintServerColor(reference);
        paint = server.HasValue ? new SvgPaint(false, server.Value) : fallback;
        return true;
    }

    private static bool TryPlainPaint(string value, SvgStyle style, out SvgPaint paint)
    {
        paint = SvgPaint.None;
        if (value == "none") return true;
        if (value.Equals("currentColor", StringComparison.OrdinalIgnoreCase))
        {
            paint = new SvgPaint(false, style.CurrentColor, IsCurrentColor: true);
            return true;
        }
        if (!HtmlColor.TryParse(value, out var color)) return false;
        paint = new SvgPaint(false, color);
        return true;
    }
}
