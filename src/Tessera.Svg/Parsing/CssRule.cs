namespace Tessera.Svg.Parsing;

/// <summary>
/// One selector of a style rule with its declarations. Only compound selectors of one element
/// (type, classes, id, "*") take part in matching; selectors with combinators are kept but match nothing.
/// </summary>
internal sealed class CssRule
{
    private readonly string? type;
    private readonly string[] requiredClasses;
    private readonly string? requiredId;
    private readonly bool matchable;

    public CssRule(string selector, Dictionary<string, string> declarations, IReadOnlySet<string> important, int order)
    {
        Selector = selector;
        Declarations = declarations;
        Important = important;
        Order = order;
        matchable = !selector.Any(ch => char.IsWhiteSpace(ch) || ch is '>' or '+' or '~' or ':' or '[');
        var classes = new List<string>();
        if (matchable)
        {
            var parts = SplitCompound(selector);
            foreach (var part in parts)
            {
                if (part.StartsWith('.')) classes.Add(part[1..]);
                else if (part.StartsWith('#')) requiredId = part[1..];
                else if (part != "*") type = part;
            }
        }
        requiredClasses = classes.ToArray();
        Specificity = (requiredId != null ? 10000 : 0) + requiredClasses.Length * 100 + (type != null ? 1 : 0);
    }

    /// <summary>The key rules are filed by for matching: "#id", ".class", the type, or <see cref="AnyKey"/>; null when the rule matches nothing.</summary>
    public string? Key => !matchable ? null : requiredId != null ? "#" + requiredId : requiredClasses.Length > 0 ? "." + requiredClasses[0] : type ?? AnyKey;

    public const string AnyKey = "*";

    public string Selector { get; }
    /// <summary>Shared by the selectors of one rule, and only read.</summary>
    public Dictionary<string, string> Declarations { get; }

    /// <summary>The names of the declarations marked !important.</summary>
    public IReadOnlySet<string> Important { get; }
    public int Order { get; }
    public int Specificity { get; }

    public bool Matches(string elementName, string? id, IReadOnlySet<string> classes)
    {
        if (!matchable) return false;
        if (type != null && type != elementName) return false;
        if (requiredId != null && requiredId != id) return false;
        foreach (var cls in requiredClasses)
        {
            if (!classes.Contains(cls)) return false;
        }
        return true;
    }

    private static List<string> SplitCompound(string selector)
    {
        var parts = new List<string>();
        var start = 0;
        // Starting at 1 keeps a leading "." or "#" with its part, and the pass at Length closes
        // the last one: "a.b#c" gives "a", ".b", "#c".
        for (var i = 1; i <= selector.Length; i++)
        {
            if (i == selector.Length || selector[i] is '.' or '#')
            {
                parts.Add(selector[start..i]);
                start = i;
            }
        }
        return parts;
    }
}
