using System.Text;

namespace Tessera.Svg.Parsing;

/// <summary>The rules of a picture's &lt;style&gt; element: selector lists, several declarations each.</summary>
internal sealed class CssStyleSheet
{
    /// <summary>Rules beyond this many are not read: each element is matched against the rules, and pictures need far fewer.</summary>
    public const int MaxRules = 2000;

    private readonly List<CssRule> rules = [];

    internal IReadOnlyList<CssRule> Rules => rules;

    /// <summary>The sheet had more than <see cref="MaxRules"/> rules; the later ones were dropped.</summary>
    public bool Truncated { get; private set; }

    public static CssStyleSheet Parse(string? css)
    {
        var sheet = new CssStyleSheet();
        if (string.IsNullOrWhiteSpace(css)) return sheet;
        var text = StripComments(css);
        var position = 0;
        while (position < text.Length)
        {
            var open = text.IndexOf('{', position);
            if (open < 0) break;
            var close = FindBlockEnd(text, open);
            var selectors = text[position..open].Trim();
            var body = text[(open + 1)..close];
            position = close + 1;
            // At-rules (@media, @font-face, ...) carry no colours of pictures; their blocks are passed over.
            if (selectors.StartsWith('@')) continue;
            var important = new HashSet<string>(StringComparer.Ordinal);
            var declarations = ParseDeclarations(body, important);
            foreach (var selector in selectors.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (sheet.rules.Count == MaxRules)
                {
                    sheet.Truncated = true;
                    return sheet;
                }
                sheet.rules.Add(new CssRule(selector, declarations, important, sheet.rules.Count));
            }
        }
        return sheet;
    }

    /// <summary>Selector (as written, a class with its dot) to property to value; a selector written twice merges, the later value winning.</summary>
    public Dictionary<string, Dictionary<string, string>> ToMap()
    {
        var map = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var rule in rules)
        {
            if (!map.TryGetValue(rule.Selector, out var properties))
            {
                properties = new Dictionary<string, string>(StringComparer.Ordinal);
                map[rule.Selector] = properties;
            }
            foreach (var (name, value) in rule.Declarations) properties[name] = value;
        }
        return map;
    }

    /// <summary>
    /// Reads "name: value; name: value" as an inline style or the body of a rule is written; the names of the
    /// declarations marked !important (the mark taken off their values) go into <paramref name="important"/>.
    /// </summary>
    public static Dictionary<string, string> ParseDeclarations(string? body, HashSet<string>? important = null)
    {
        var declarations = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(body)) return declarations;
        foreach (var declaration in body.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = declaration.IndexOf(':');
            if (colon <= 0) continue;
            var name = declaration[..colon].Trim().ToLowerInvariant();
            var value = declaration[(colon + 1)..].Trim();
            var marked = value.EndsWith("important", StringComparison.OrdinalIgnoreCase) && value[..^"important".Length].TrimEnd().EndsWith('!');
            if (marked) value = value[..^"important".Length].TrimEnd()[..^1].TrimEnd();
            if (name.Length == 0 || value.Length == 0) continue;
            declarations[name] = value;
            if (marked) important?.Add(name);
            else important?.Remove(name);
        }
        return declarations;
    }

    private static int FindBlockEnd(string text, int open)
    {
        var depth = 0;
        for (var i = open; i < text.Length; i++)
        {
            if (text[i] == '{') depth++;
            else if (text[i] == '}' && --depth == 0) return i;
        }
        return text.Length;
    }

    /// <summary>
    /// An unclosed comment swallows the rest of the text.
    /// </summary>
    private static string StripComments(string css)
    {
        if (!css.Contains("/*", StringComparison.Ordinal)) return css;
        var builder = new StringBuilder(css.Length);
        var position = 0;
        while (position < css.Length)
        {
            var start = css.IndexOf("/*", position, StringComparison.Ordinal);
            if (start < 0)
            {
                builder.Append(css, position, css.Length - position);
                break;
            }
            builder.Append(css, position, start - position);
            var end = css.IndexOf("*/", start + 2, StringComparison.Ordinal);
            position = end < 0 ? css.Length : end + 2;
        }
        return builder.ToString();
    }
}
