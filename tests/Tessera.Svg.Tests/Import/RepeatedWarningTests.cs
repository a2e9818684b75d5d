/*
 * Feeds documents with many faulty elements through the import and compares the resulting warning
 * list, in order, with one computed from WarningTally.MostOfAKind. Repeated builds the bodies with
 * one element per line, which also lets the last test predict a line number. The full warnings
 * come first in document order, followed by one count line for each kind that went over the limit.
 */
using System.Text;
using Tessera.Svg.Import;
using static Tessera.Svg.Tests.PictureTestKit;

namespace Tessera.Svg.Tests.Import;

/// <summary>A document full of one fault reports its first few and a count of the rest, each kind on its own.</summary>
public class RepeatedWarningTests
{
    private static string Repeated(int count, Func<int, string> element)
    {
        var body = new StringBuilder();
        for (var i = 0; i < count; i++) body.Append(element(i)).Append('\n');
        return body.ToString();
    }

    /// <summary>
    /// A kind is neither the element name nor the quoted value: thing0 and thing1 are counted
    /// together, and so are 'wrong0' and 'wrong1'. The expected lists need MostOfAKind to be at
    /// most 6, because the names repeat after thing6 and the interleaved case has only 8 of each
    /// kind.
    /// </summary>
    public static TheoryData<string, string, string[]> Documents => new()
    {
        // name, the body, the warnings expected (element and message)
        {
            "as many as are kept whole", Repeated(WarningTally.MostOfAKind, _ => "<text>x</text>"),
            [.. Enumerable.Repeat("text: this kind of element is not drawn", WarningTally.MostOfAKind)]
        },
        {
            "a hundred thousand unknown elements of many names", Repeated(100_000, i => $"<thing{i % 7}/>"),
            [
                .. Enumerable.Range(0, WarningTally.MostOfAKind).Select(i => $"thing{i}: this kind of element is not drawn"),
                $"thing{WarningTally.MostOfAKind}: and {100_000 - WarningTally.MostOfAKind} more like it (this kind of element is not drawn)",
            ]
        },
        {
            "two kinds interleaved, the values they quote differing",
            Repeated(8, i => $"<text>x</text><rect width='1' height='1' fill='wrong{i}'/>"),
            [
                .. Enumerable.Range(0, WarningTally.MostOfAKind).SelectMany(i => new[] { "text: this kind of element is not drawn", $"rect: unreadable fill 'wrong{i}'; it is ignored" }),
                $"text: and {8 - WarningTally.MostOfAKind} more like it (this kind of element is not drawn)",
                $"rect: and {8 - WarningTally.MostOfAKind} more like it (unreadable fill 'wrong{WarningTally.MostOfAKind}'; it is ignored)",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void Repeated_warnings_are_cut_to_the_first_few_of_each_kind_and_a_count(string name, string body, string[] expected)
    {
        var picture = ImportBody(body);
        // Take keeps the failure message short even if all 100,000 warnings come through.
        Assert.True(expected.SequenceEqual(picture.warnings.Select(w => $"{w.ElementName}: {w.Message}")),
            $"{name}: {string.Join(" | ", picture.warnings.Take(expected.Length + 2))}");
    }

    [Fact]
    public void The_count_line_points_at_the_first_warning_left_out()
    {
        var picture = ImportBody(Repeated(WarningTally.MostOfAKind + 3, i => $"<text id='t{i}'>x</text>"));
        var count = picture.warnings[^1];
        // Element number MostOfAKind, counted from zero, is the first left out and stands on line
        // MostOfAKind + 1. The count line has an empty Id although the elements have ids, so its
        // text starts with the element name.
        Assert.Equal(("", WarningTally.MostOfAKind + 1), (count.Id, count.Line));
        Assert.StartsWith("<text> at line", count.ToString(), StringComparison.Ordinal);
    }
}
