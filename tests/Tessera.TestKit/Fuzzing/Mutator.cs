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

    private string Apply(StringBuilder text)
    {
        var at = random.Next(text.Length + 1);
        switch (random.Next(7))
        {
            case 0 when text.Length > 0:
                at = Math.Min(at, text.Length - 1);
                var replacement = Pick(tokens);
                var old = text[at];
                text.Remove(at, 1).Insert(at, replacement);
                return $"'{Show(old.ToString())}' at {at} became '{Show(replacement)}'";
            case 1:
                var token = Pick(tokens);
                text.Insert(at, token);
                return $"'{Show(token)}' put in at {at}";
            case 2 when text.Length > 0:
                at = Math.Min(at, text.Length - 1);
                var cut = Math.Min(text.Length - at, 1 + random.Next(64));
                text.Remove(at, cut);
                return $"{cut} characters cut at {at}";
            case 3 when text.Length > 0:
                at = Math.Min(at, text.Length - 1);
                var length = Math.Min(text.Length - at, 1 + random.Next(256));
                var stretch = text.ToString(at, length);
                var times = 1 + random.Next(random.Next(2) == 0 ? 3 : 200);
                var to = random.Next(text.Length + 1);
                text.Insert(to, string.Concat(Enumerable.Repeat(stretch, times)));
                return $"{length} characters from {at} repeated {times} times at {to}";
            case 4:
                text.Length = Math.Min(at, text.Length);
                return $"cut off after {at} characters";
            default:
                var numbers = Number().Matches(text.ToString());
                if (numbers.Count == 0) goto case 1;
                var number = numbers[random.Next(numbers.Count)];
                var extreme = Pick(ExtremeNumbers);
                text.Remove(number.Index, number.Length).Insert(number.Index, extreme);
                return $"the number '{number.Value}' at {number.Index} became {extreme}";
        }
    }

    private string Pick(IReadOnlyList<string> from) => from[random.Next(from.Count)];

    private static string Show(string text) => text.Replace("\0", "\\0", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Number();
}
