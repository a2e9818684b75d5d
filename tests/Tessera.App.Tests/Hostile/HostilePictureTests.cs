using System.Globalization;
using System.Text;

namespace Tessera.App.Tests.Hostile;

/// <summary>
/// Small pictures made to hurt the importer and the renderer: numbers at the edges of the number range, nesting
/// and references that multiply, outlines that cross themselves everywhere. Each is drawn as far as it can be and
/// the rest is told, or refused in one line, within bounds.
/// </summary>
public sealed class HostilePictureTests
{
    // A picture is drawn in well under a second; the worst of these takes a few. The heap covers the largest
    // picture the limits let through (a quarter of a million elements).
    private static readonly RunBounds Bounds = new(30, 768L << 20);

    private const string Open = "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'>";

    private static string Picture(string body) => Open + body + "</svg>";

    private static string Repeat(int count, Func<int, string> part) => string.Concat(Enumerable.Range(0, count).Select(part));

    /// <summary>A path of random segments over the picture: nearly every one crosses many others.</summary>
    private static string Scribble(int segments, int seed)
    {
        var random = new Random(seed);
        var data = new StringBuilder("M0 0");
        for (var i = 0; i < segments; i++)
            data.Append(CultureInfo.InvariantCulture, $" L{random.NextDouble() * 100:0.00} {random.NextDouble() * 100:0.00}");
        return $"<path d='{data}Z'/>";
    }

    /// <summary>Ten references to the level below, fifteen levels up (a chain of references no deeper than a loop): a million billion rectangles if all were drawn.</summary>
    private static string FanOut()
    {
        var levels = new StringBuilder("<defs><rect id='l0' width='1' height='1'/>");
        for (var level = 1; level <= 15; level++)
            levels.Append($"<g id='l{level}'>").Append(Repeat(10, _ => $"<use href='#l{level - 1}'/>")).Append("</g>");
        return Picture(levels.Append("</defs><use href='#l15'/>").ToString());
    }

    public static TheoryData<string, string, int, string?> Cases => new()
    {
        { "a viewBox a billionth of a billionth high", Open.Replace("width='100' height='100'", "viewBox='0 0 1 1e-38'") + "<rect width='1' height='1'/></svg>", 0, null },
        { "a viewBox at 1e308", Open.Replace("width='100' height='100'", "viewBox='1e308 1e308 1 1'") + "<rect width='1' height='1'/></svg>", 0, "the viewBox '1e308 1e308 1 1' has no finite position and positive size" },
        { "a rectangle at -1e308", Picture("<rect x='-1e308' width='1e308' height='1e308'/>"), 0, "beyond ±1048576 user units; the element is skipped" },
        { "a polygon out to 1e308", Picture("<polygon points='0 0 1e308 0 0 1e308'/>"), 0, "beyond ±1048576 user units; the element is skipped" },
        { "a shape scaled by 1e300", Picture("<rect width='5' height='5' transform='scale(1e300)'/>"), 0, "beyond ±1048576 user units; the element is skipped" },
        { "a shape scaled twice past the double range", Picture("<g transform='scale(1e200)'><rect width='5' height='5' transform='scale(1e200)'/></g>"), 0, "the element is skipped" },
        { "a stroke 1e300 wide", Picture("<rect width='5' height='5' stroke='red' stroke-width='1e300'/>"), 0, "its stroke is 1E+300 units wide" },
        { "a width that is not a number", Open.Replace("width='100'", "width='NaN'") + "<rect width='5' height='5'/></svg>", 0, "the document's width 'NaN' is not a positive length" },
        { "a width of nothing", Open.Replace("width='100'", "width='0'") + "<rect width='5' height='5'/></svg>", 0, "the document's width '0' is not a positive length" },
        { "a negative height", Open.Replace("height='100'", "height='-5'") + "<rect width='5' height='5'/></svg>", 0, "the document's height '-5' is not a positive length" },
        { "an infinite width", Open.Replace("width='100'", "width='1e400'") + "<rect width='5' height='5'/></svg>", 0, "the document's width '1e400' is not a positive length" },
        { "groups nested a hundred thousand deep", Picture(Repeat(100_000, _ => "<g>") + "<rect width='5' height='5'/>" + Repeat(100_000, _ => "</g>")), 2, "nests elements more than 256 deep" },
        { "references fanning out ten by ten", FanOut(), 0, "the picture shows more than 250000 elements" },
        { "a hundred thousand rectangles", Picture(Repeat(100_000, i => $"<rect x='{i % 100}' y='{i / 100 % 100}' width='1' height='1'/>")), 0, null },
        { "a path of a million commands", Picture($"<path d='M0 0{Repeat(1_000_000, i => $" L{i % 100} {i * 7 % 100}")}'/>"), 0, "the path has more than 1000000 corners" },
        { "a path of two hundred thousand arcs", Picture($"<path d='M0 0{Repeat(200_000, i => $" A 50 50 0 1 1 {i * 13 % 100} {i * 7 % 100}")}'/>"), 0, "the path has more than 1000000 corners" },
        { "three thousand segments crossing", Picture(Scribble(3_000, 1)), 0, "its outline crosses itself about" },
        { "ten thousand segments crossing", Picture(Scribble(10_000, 2)), 0, "its outline crosses itself about" },
        { "thirty shapes each just under the crossing limit", Picture(Repeat(30, i => Scribble(600, 10 + i))), 0, "the picture's outlines cross themselves more than 500000 times in all" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_picture_is_drawn_as_far_as_it_can_be_and_the_rest_is_told(string name, string svg, int exitCode, string? message)
    {
        using var sandbox = new Sandbox();
        var output = sandbox.PathOf("out.png");

        var run = sandbox.Run(["render", sandbox.Write("in.svg", svg), output], Bounds);

        CleanEnd.Assert(name, run, exitCode, message, Bounds, warnings: exitCode == 0);
        Assert.Equal(exitCode == 0, File.Exists(output));
    }

    [Fact]
    public void An_image_of_more_pixels_than_can_be_drawn_is_refused_before_it_is_made()
    {
        using var sandbox = new Sandbox();

        var run = sandbox.Run(["render", sandbox.Write("in.svg", Picture("<rect width='5' height='5'/>")), sandbox.PathOf("out.png"), "--width", "16384"], Bounds);

        CleanEnd.Assert("a square 16384 wide", run, 2, "16384 x 16384 pixels is more than 40 million; give a smaller --width", Bounds);
    }
}
