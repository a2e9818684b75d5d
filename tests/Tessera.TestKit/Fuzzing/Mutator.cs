using System.Text;
using System.Text.RegularExpressions;

namespace Tessera.TestKit.Fuzzing;

/// <summary>
/// Makes hostile variants of a good input the way damage and mischief do: a character swapped, a token of the
/// format dropped in where it does not belong, a stretch cut out or repeated (which deepens nesting and multiplies
/// references), the end cut off, a number made extreme. Each variant names what was done, so a failure can be told.
/// </summary>
public sealed partial class Mutator(Random random, IReadOnlyList<string> tokens)
{
    /// <summary>Numbers at the edges of every reader: past the integer ranges, beyond doubles, not numbers at all.</summary>
    public static readonly IReadOnlyList<string> ExtremeNumbers =
        ["0", "-0", "-1", "-5", "77", "2147483648", "99999999999", "123456789012345678901234567890", "1e308", "-1e308", "1e-320", "1e400", "NaN", "Infinity", "-Infinity", "0.000000001", "1.5"];

    /// <summary>Values a field of a JSON record may be given in its place: other kinds, edges of ranges, odd texts.</summary>
    public static readonly IReadOnlyList<string> JsonValues =
    [
        "null", "true", "false", "[]", "{}", "[null]", "[[]]", "{\"\":null}", "\"\"", "\"x\"", "\"\\u0000\"", "\"한글\"", "\"#zzzzzz\"",
        "0", "-1", "-5", "7", "77", "2147483647", "2147483648", "-2147483649", "99999999999", "123456789012345678901234567890",
        "1.5", "-0.0", "1e400", "1e-400", "[1,2,3]", "{\"-1\":{}}", "{\"2147483648\":{}}",
    ];

    public static readonly IReadOnlyList<string> SvgTokens =
    [
        "\"", "'", "<", ">", "/>", "<g>", "</g>", "<svg>", "</svg>", "<use href=\"#a\"/>", " id=\"a\"", "<g id=\"a\">",
        " transform=\"scale(1e300)\"", " transform=\"rotate(NaN)\"", " viewBox=\"0 0 1 1e-38\"", " viewBox=\"1e308 1e308 1 1\"",
        " width=\"NaN\"", " height=\"-1\"", " fill=\"#zzzzzz\"", " style=\"fill:url(#a)\"", " d=\"M 0 0 L 1e308 1e308 Z\"",
        " points=\"0 0 1e308 0 0 1e308\"", "<path d=\"M0 0 A 1e308 1 0 1 1 5 5\"/>", "<polygon points=\"0,0 10\"/>", "&amp;", "&#0;",
        "&#xFFFF;", "]]>", "<!--", "-->", "<?x?>", "<!DOCTYPE svg [<!ENTITY a \"aaaaaaaaaa\">]>", "&a;", "\u0000", "\uFFFE",
    ];

    public static readonly IReadOnlyList<string> JsonTokens =
    [
        "{", "}", "[", "]", "\"", ":", ",", "null", "true", "false", "{}", "[]", "\"\"", "\"$type\":\"System.Object\",", "\"$ref\":\"1\",",
        "\\u0000", "\"\\ud800\"", "\\", "/*", "*/", "//", "\uFEFF", "\"2024-01-01T00:00:00Z\"", "1.0e+", "-", "\u00e9", "한",
    ];

    /// <summary>One hostile variant of <paramref name="text"/> and the list of what was done to it.</summary>
    public (string Text, List<string> Steps) Mutate(string text)
    {
        var steps = new List<string>();
        var builder = new StringBuilder(text);
        var count = 1 + random.Next(4);
        for (var i = 0; i < count; i++) steps.Add(Apply(builder));
        return (builder.ToString(), steps);
    }

    /// <summary>One hostile variant of binary data: bytes flipped, cut out, repeated or cut off.</summary>
    public (byte[] Bytes, List<string> Steps) Mutate(byte[] bytes)
    {
        var steps = new List<string>();
        var list = new List<byte>(bytes);
        var count = 1 + random.Next(4);
        for (var i = 0; i < count && list.Count > 0; i++)
        {
            var at = random.Next(list.Count);
            switch (random.Next(4))
            {
                case 0:
                    var value = (byte)random.Next(256);
                    steps.Add($"byte {at} set to {value}");
                    list[at] = value;
                    break;
                case 1:
                    var cut = Math.Min(list.Count - at, 1 + random.Next(32));
                    steps.Add($"{cut} bytes cut at {at}");
                    list.RemoveRange(at, cut);
                    break;
                case 2:
                    var copied = list.GetRange(at, Math.Min(list.Count - at, 1 + random.Next(64)));
                    var to = random.Next(list.Count + 1);
                    steps.Add($"{copied.Count} bytes from {at} repeated at {to}");
                    list.InsertRange(to, copied);
                    break;
                default:
                    steps.Add($"cut off after {at} bytes");
                    list.RemoveRange(at, list.Count - at);
                    break;
            }
        }
        return (list.ToArray(), steps);
    }

    // Half the steps keep the text well-formed where they can, so that variants reach past the reader's first check.
    private string Apply(StringBuilder text) => random.Next(2) == 0 ? Keeping(text) : Any(text);

    private string Keeping(StringBuilder text) => random.Next(4) switch
    {
        0 => Extreme(text) ?? Any(text),
        1 => InsertWhereItFits(text) ?? ReplaceValue(text) ?? Any(text),
        2 => RepeatElement(text) ?? ReplaceValue(text) ?? Any(text),
        _ => ReplaceValue(text) ?? Extreme(text) ?? Any(text),
    };

    private string Any(StringBuilder text) => random.Next(9) switch
    {
        0 => Swap(text) ?? Insert(text),
        1 => Insert(text),
        2 => Cut(text) ?? Insert(text),
        3 => Repeat(text) ?? Insert(text),
        4 => CutOff(text),
        5 or 6 => Extreme(text) ?? Insert(text),
        7 => InsertWhereItFits(text) ?? Insert(text),
        _ => RepeatElement(text) ?? Repeat(text) ?? Insert(text),
    };

    private string? Swap(StringBuilder text)
    {
        if (text.Length == 0) return null;
        var at = random.Next(text.Length);
        var replacement = Pick(tokens);
        var old = text[at];
        text.Remove(at, 1).Insert(at, replacement);
        return $"'{Show(old.ToString())}' at {at} became '{Show(replacement)}'";
    }

    private string Insert(StringBuilder text)
    {
        var at = random.Next(text.Length + 1);
        var token = Pick(tokens);
        text.Insert(at, token);
        return $"'{Show(token)}' put in at {at}";
    }

    private string? Cut(StringBuilder text)
    {
        if (text.Length == 0) return null;
        var at = random.Next(text.Length);
        var cut = Math.Min(text.Length - at, 1 + random.Next(64));
        text.Remove(at, cut);
        return $"{cut} characters cut at {at}";
    }

    /// <summary>A stretch repeated: a few times, or hundreds (which nests and multiplies whatever it holds).</summary>
    private string? Repeat(StringBuilder text)
    {
        if (text.Length == 0) return null;
        var at = random.Next(text.Length);
        var length = Math.Min(text.Length - at, 1 + random.Next(256));
        var stretch = text.ToString(at, length);
        var times = 1 + random.Next(random.Next(2) == 0 ? 3 : 200);
        var to = random.Next(text.Length + 1);
        text.Insert(to, string.Concat(Enumerable.Repeat(stretch, times)));
        return $"{length} characters from {at} repeated {times} times at {to}";
    }

    private string CutOff(StringBuilder text)
    {
        var at = random.Next(text.Length + 1);
        text.Length = at;
        return $"cut off after {at} characters";
    }

    private string? Extreme(StringBuilder text)
    {
        var numbers = Number().Matches(text.ToString());
        if (numbers.Count == 0) return null;
        var number = numbers[random.Next(numbers.Count)];
        var extreme = Pick(ExtremeNumbers);
        text.Remove(number.Index, number.Length).Insert(number.Index, extreme);
        return $"the number '{number.Value}' at {number.Index} became {extreme}";
    }

    /// <summary>A token put where the format lets it stand (an attribute inside a tag, an element after one), so it is read rather than refused at once.</summary>
    private string? InsertWhereItFits(StringBuilder text)
    {
        var token = Pick(tokens);
        var matches = (token.StartsWith(' ') && token.Contains('=') ? TagName() : token.StartsWith('<') ? TagEnd() : null)?.Matches(text.ToString());
        if (matches is not { Count: > 0 }) return null;
        var match = matches[random.Next(matches.Count)];
        var at = match.Index + match.Length;
        text.Insert(at, token);
        return $"'{Show(token)}' put in at {at}, where it fits";
    }

    /// <summary>A value of a key replaced by one of another kind or at the edge of its range: still JSON, wrong for the record.</summary>
    private string? ReplaceValue(StringBuilder text)
    {
        var values = JsonValue().Matches(text.ToString());
        if (values.Count == 0) return null;
        var value = values[random.Next(values.Count)];
        var replacement = Pick(JsonValues);
        text.Remove(value.Index, value.Length).Insert(value.Index, replacement);
        return $"the value '{Show(value.Value)}' at {value.Index} became {Show(replacement)}";
    }

    /// <summary>A whole self-closing element repeated: more elements, more references, more work for the reader.</summary>
    private string? RepeatElement(StringBuilder text)
    {
        var matches = SelfClosing().Matches(text.ToString());
        if (matches.Count == 0) return null;
        var element = matches[random.Next(matches.Count)];
        var copies = 1 + random.Next(random.Next(2) == 0 ? 10 : 2000);
        text.Insert(element.Index + element.Length, string.Concat(Enumerable.Repeat(element.Value, copies)));
        return $"the element at {element.Index} ({element.Length} characters) repeated {copies} times";
    }

    private string Pick(IReadOnlyList<string> from) => from[random.Next(from.Count)];

    private static string Show(string text) => text.Replace("\0", "\\0", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Number();

    [GeneratedRegex(@"(?<=[:\[,]\s*)(""(?:[^""\\]|\\.)*""|-?\d+(?:\.\d+)?(?:[eE][-+]?\d+)?|true|false|null)")]
    private static partial Regex JsonValue();

    [GeneratedRegex(@"<[A-Za-z][\w:-]*")]
    private static partial Regex TagName();

    [GeneratedRegex(@"(?<=<[^<>]*)>")]
    private static partial Regex TagEnd();

    [GeneratedRegex(@"<[A-Za-z][^<>]*/>")]
    private static partial Regex SelfClosing();
}
