using System.Text.RegularExpressions;
using Tessera.Svg.Model;

namespace Tessera.Svg.Import;

/// <summary>
/// A document's warnings with repeats cut short: the first few of each kind as they came, then one line per kind
/// telling how many more there were. A file of a hundred thousand unknown elements stays a readable list.
/// </summary>
internal sealed class WarningTally
{
    /// <summary>The most warnings of one kind kept whole.</summary>
    public const int MostOfAKind = 5;

    // A kind is the message with its particulars (quoted values, numbers) left out: "unreadable fill 'x'" and
    // "unreadable fill 'y'" are the same fault.
    private static readonly Regex Particulars = new(@"'[^']*'|""[^""]*""|\d+(?:\.\d+)?", RegexOptions.CultureInvariant);

    private readonly List<SvgImportWarning> kept = [];
    private readonly Dictionary<string, int> seen = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (SvgImportWarning First, int Count)> omitted = new(StringComparer.Ordinal);
    private readonly List<string> omittedKinds = [];

    public void Add(SvgImportWarning warning)
    {
        var kind = Particulars.Replace(warning.Message, "_");
        var count = seen.GetValueOrDefault(kind) + 1;
        seen[kind] = count;
        if (count <= MostOfAKind)
        {
            kept.Add(warning);
        }
        else if (omitted.TryGetValue(kind, out var more))
        {
            omitted[kind] = more with { Count = more.Count + 1 };
        }
        else
        {
            omitted[kind] = (warning, 1);
            omittedKinds.Add(kind);
        }
    }

    public void AddRange(IEnumerable<SvgImportWarning> warnings)
    {
        foreach (var warning in warnings) Add(warning);
    }

    /// <summary>The warnings kept, then for each kind cut short a line on the first one left out.</summary>
    public List<SvgImportWarning> ToList()
    {
        var list = new List<SvgImportWarning>(kept);
        foreach (var kind in omittedKinds)
        {
            var (first, count) = omitted[kind];
            list.Add(first with { Id = string.Empty, Message = $"and {count} more like it ({first.Message})" });
        }
        return list;
    }
}
