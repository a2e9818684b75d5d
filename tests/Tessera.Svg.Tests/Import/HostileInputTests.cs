/*
 * Builds oversized, self-multiplying or numerically extreme documents as strings and checks how
 * the importer limits them. Within runs a piece of work and checks its time and allocations;
 * ImportWithin applies it to an import with the Exact profile on one thread. Only the nesting test
 * calls Within itself, because it expects an exception instead of a picture. Several tests put an
 * ordinary element last to show that a refused one does not stop the rest. Expected messages are
 * often built from the importer's own limit constants, so they follow a changed limit.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using static Tessera.Svg.Tests.PictureTestKit;

namespace Tessera.Svg.Tests.Import;

/// <summary>
/// Files made to hurt: each imports with a clear warning, within a generous bound of time and of memory allocated
/// (on one thread, where the allocations can be counted), and never crashes or hangs.
/// </summary>
public class HostileInputTests
{
    /// <summary>
    /// Within counts allocations of the calling thread, so work handed to other threads would
    /// escape its memory bound.
    /// </summary>
    private static readonly SvgImportOptions OneThread = new() { MaxThreads = 1 };

    [Fact]
    public void Ten_thousand_levels_of_nesting_are_refused_with_a_message()
    {
        var text = new StringBuilder("<svg xmlns='http://www.w3.org/2000/svg'><rect id='top' width='5' height='5'/>");
        for (var i = 0; i < 10_000; i++) text.Append("<g>");
        text.Append("<rect id='deep' width='5' height='5'/>");
        for (var i = 0; i < 10_000; i++) text.Append("</g>");
        // Excess nesting in the document itself throws and gives no picture at all. Assert.Throws
        // returns the exception, so the failing import is measured like any other and its message
        // can be checked afterwards.
        var refusal = Within(() => Assert.Throws<SvgParseException>(() => SvgImporter.Import(text.Append("</svg>").ToString(), Exact, OneThread)),
            seconds: 5, megabytes: 100);
        Assert.Contains($"more than {SvgDocument.MostNesting} deep", refusal.Message);
    }

    [Fact]
    public void References_that_lead_deeper_than_the_nesting_limit_are_not_drawn()
    {
        // Each group holds thirty levels and uses the next: the document is shallow, the picture it shows is not.
        var text = new StringBuilder("<svg xmlns='http://www.w3.org/2000/svg'><defs>");
        // Each group adds 31 levels, its own and thirty inner ones, so following the chain of
        // fifteen reaches 465 levels although no element is written much deeper than 33. The last
        // use points at the rect g15, which ends the chain.
        for (var i = 0; i < 15; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"<g id='g{i}'>").Append(string.Concat(Enumerable.Repeat("<g>", 30)))
                .Append(CultureInfo.InvariantCulture, $"<rect width='1' height='1'/><use href='#g{i + 1}'/>")
                .Append(string.Concat(Enumerable.Repeat("</g>", 31)));
        }
        var picture = ImportWithin(text.Append("<rect id='g15' width='1' height='1'/></defs><use href='#g0'/></svg>").ToString(), seconds: 5, megabytes: 100);
        Assert.Contains(picture.warnings, w => w.Message.Contains($"deeper than {ImportLimits.MostNesting} levels", StringComparison.Ordinal));
        // Each group reached draws one rect before going on to the next. At least one must appear,
        // and at most 14 means the chain was cut before the fifteenth group.
        Assert.InRange(picture.layers.Count, 1, 14);
    }

    [Fact]
    public void A_hundred_thousand_elements_are_drawn_within_bounds()
    {
        var text = new StringBuilder("<svg xmlns='http://www.w3.org/2000/svg'>");
        // Places the unit squares in rows of 300 without overlap: i = 301 lands at x = 1, y = 1.
        for (var i = 0; i < 100_000; i++) text.Append(CultureInfo.InvariantCulture, $"<rect x='{i % 300}' y='{i / 300}' width='1' height='1'/>");
        var picture = ImportWithin(text.Append("</svg>").ToString(), seconds: 15, megabytes: 1000);
        Assert.Empty(picture.warnings);
        Assert.Equal(100_000, picture.layers.Count);
    }

    [Fact]
    public void A_path_of_a_million_commands_is_refused_with_a_warning()
    {
        // A comb of teeth, the outline that is hardest to cut into triangles.
        var text = new StringBuilder("<svg xmlns='http://www.w3.org/2000/svg'><path id='long' stroke='black' d='M0 -10 L0 0");
        for (var i = 1; i <= 1_000_000; i++) text.Append(CultureInfo.InvariantCulture, $" L{i * 0.5} {(i % 2 == 1 ? 100 : 0)}");
        var picture = ImportWithin(text.Append(" Z'/></svg>").ToString(), seconds: 10, megabytes: 1000);
        // The path has both a default fill and a stroke, yet its refusal must be reported once,
        // not once per paint.
        var warning = Assert.Single(picture.warnings);
        Assert.Equal("long", warning.Id);
        Assert.Contains($"more than {ElementGeometry.MostCorners} corners", warning.Message);
    }

    [Fact]
    public void A_comb_of_a_hundred_thousand_teeth_is_filled()
    {
        var text = new StringBuilder("<svg xmlns='http://www.w3.org/2000/svg'><path d='M0 -10 L0 0");
        // Odd points are tips at height 100 and even ones return to 0, so two steps of 0.5 make
        // one tooth. The 200,000th point is at x = 100,000, from where the outline goes down to
        // the base at y = -10.
        for (var i = 1; i <= 200_000; i++) text.Append(CultureInfo.InvariantCulture, $" L{i * 0.5} {(i % 2 == 1 ? 100 : 0)}");
        var picture = ImportWithin(text.Append(" L100000 -10 Z'/></svg>").ToString(), seconds: 10, megabytes: 600);
        Assert.Empty(picture.warnings);
        // A base 100,000 wide and 10 high under 100,000 teeth, each 1 wide and 100 high.
        Assert.Equal(100_000 * 10 + 100_000 * (1 * 100 / 2.0), Area(picture.layers[0].shapes[0]), 1.0);
    }

    /// <summary>
    /// The kinds stress different things. Repeated closes add no geometry after the first, so that
    /// path must be drawn without a warning. A million tiny curves advance only 0.001 each, 1000
    /// units in all, yet still count by their corners. Each arc is a half circle of radius 5 that
    /// ends 10 further right.
    /// </summary>
    public static TheoryData<string, string, string, string?> MillionCommandPaths => new()
    {
        // name, the path's start, the command said a million times, what the warning says (null: drawn without one)
        { "moves, each a point the outline touches again", "", "M1 1 ", "too many to draw" },
        { "closes", "M0 0 L5 5 L0 5", " z", null },
        { "tiny curves", "M0 0", " c0.001 0 0.001 0.001 0 0.001", $"more than {ElementGeometry.MostCorners} corners" },
        { "arcs", "M0 0", " a5 5 0 1 1 10 0", $"more than {ElementGeometry.MostCorners} corners" },
    };

    [Theory]
    [MemberData(nameof(MillionCommandPaths))]
    public void A_path_of_a_million_commands_of_any_kind_ends_within_bounds(string name, string start, string command, string? warning)
    {
        // The capacity is the exact final length, so the builder need not grow. The text is
        // complete before ImportWithin starts, so building it does not count against the bounds.
        var d = new StringBuilder(start, start.Length + command.Length * 1_000_000);
        for (var i = 0; i < 1_000_000; i++) d.Append(command);
        var picture = ImportWithin($"<svg xmlns='http://www.w3.org/2000/svg'><path fill='none' stroke='black' d='{d}'/><rect id='after' width='1' height='1'/></svg>",
            seconds: 10, megabytes: 1000);
        if (warning == null) Assert.True(picture.warnings.Count == 0, $"{name}: {string.Join("; ", picture.warnings)}");
        else Assert.Contains(picture.warnings, w => w.Message.Contains(warning, StringComparison.Ordinal));
        // The path may be refused, but the rect behind it must still be drawn.
        Assert.Equal("after", picture.layers[^1].name);
    }

    /// <summary>
    /// The null rows must import without any warning; the last stays silent because its sheet holds
    /// exactly the permitted number of rules.
    /// </summary>
    public static TheoryData<string, string, string, string?> HundredThousandElements => new()
    {
        // name, what goes before them, the element said a hundred thousand times, what the warnings say (null: none)
        { "uses of one rect", "<defs><rect id='r' width='1' height='1'/></defs>", "<use href='#r'/>", null },
        { "elements that are not drawn", "", "<text>x</text>", "this kind of element is not drawn" },
        { "rects under a sheet of rules that all match", StarRules(CssStyleSheet.MaxRules), "<rect width='1' height='1'/>", null },
    };

    /// <summary>
    /// Every rule matches every element, so all of them take part in finding a fill. The colour is
    /// i as three hex digits, starting over after 4096 rules: i = 255 gives #0ff and i = 4096 gives
    /// #000 again.
    /// </summary>
    private static string StarRules(int count)
    {
        var css = new StringBuilder("<style>");
        for (var i = 0; i < count; i++) css.Append(CultureInfo.InvariantCulture, $"* {{ fill: #{i % 0x1000:x3} }} ");
        return css.Append("</style>").ToString();
    }

    [Theory]
    [MemberData(nameof(HundredThousandElements))]
    public void A_hundred_thousand_elements_of_any_kind_end_within_bounds(string name, string before, string element, string? warning)
    {
        var text = new StringBuilder("<svg xmlns='http://www.w3.org/2000/svg'>").Append(before);
        for (var i = 0; i < 100_000; i++) text.Append(element);
        var picture = ImportWithin(text.Append("</svg>").ToString(), seconds: 20, megabytes: 1000);
        if (warning == null) Assert.True(picture.warnings.Count == 0, $"{name}: {string.Join("; ", picture.warnings.Take(3))}");
        else Assert.All(picture.warnings, w => Assert.Contains(warning, w.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void Elements_of_a_hundred_thousand_classes_are_matched_within_bounds()
    {
        // Every rule asks for a class the elements lack, after one they have.
        var classes = string.Join(' ', Enumerable.Range(0, 100_000).Select(i => $"c{i}"));
        // The selector's first class is found and its second is not, so a match cannot be ruled
        // out by the first class alone.
        var rules = string.Concat(Enumerable.Repeat(".c0.missing { fill: red } ", CssStyleSheet.MaxRules));
        var body = string.Concat(Enumerable.Repeat($"<rect class='{classes}' width='1' height='1'/>", 20));
        var picture = ImportWithin($"<svg xmlns='http://www.w3.org/2000/svg'><style>{rules}</style>{body}</svg>", seconds: 10, megabytes: 1000);
        Assert.Equal(20, picture.layers.Count);
        // Black is the default fill; red would mean that a rule had matched wrongly.
        Assert.All(picture.shapes, s => Assert.Equal(new Color32(0, 0, 0, 255), s.fill.color));
    }

    [Fact]
    public void A_paint_of_endless_fallbacks_is_refused_with_a_short_warning()
    {
        // The value is 200,000 * 8 + 3 characters long, about 1.6 million. The warning must quote
        // just its beginning and end, so that its whole text stays within 500 characters.
        var paint = string.Concat(Enumerable.Repeat("url(#a) ", 200_000)) + "red";
        var picture = ImportWithin($"<svg xmlns='http://www.w3.org/2000/svg'><rect id='e' width='1' height='1' fill='{paint}'/></svg>", seconds: 5, megabytes: 200);
        var warning = Assert.Single(picture.warnings);
        Assert.StartsWith("unreadable fill 'url(#a) url(#a)", warning.Message, StringComparison.Ordinal);
        Assert.EndsWith("red'; it is ignored", warning.Message, StringComparison.Ordinal);
        Assert.InRange(warning.ToString().Length, 1, 500);
        // The whole paint is dropped, including the readable red at its end, so the default black
        // applies.
        Assert.Equal(new Color32(0, 0, 0, 255), picture.shapes.Single().fill.color);
    }

    [Theory]
    [InlineData("side by side", false, 10_000)]
    [InlineData("one inside the other", true, 1_000)]
    public void A_path_of_thousands_of_squares_is_drawn_whole(string name, bool nested, int squares)
    {
        var d = new StringBuilder();
        for (var i = 0; i < squares; i++)
        {
            // Nested square i spans -i to i + 1, so each surrounds the one before with a gap of 1:
            // i = 2 starts at -2 and is 5 wide. Side by side, squares of 2 stand 3 apart, 100 to a
            // row: i = 250 is at x = 150, y = 6. The stroke reaches only 0.1 outwards, so
            // neighbours never touch.
            var (x, y, size) = nested ? (-i, -i, 2 * i + 1) : (i % 100 * 3, i / 100 * 3, 2);
            d.Append(CultureInfo.InvariantCulture, $"M{x} {y} h{size} v{size} h{-size} z ");
        }
        var picture = ImportWithin($"<svg xmlns='http://www.w3.org/2000/svg'><path d='{d}' fill-rule='evenodd' stroke='black' stroke-width='0.2'/></svg>",
            seconds: 10, megabytes: 800);
        Assert.True(picture.warnings.Count == 0, $"{name}: {string.Join("; ", picture.warnings)}");
        // One fill and one outline: however many squares there are, each paint of the path makes a
        // single shape.
        Assert.Equal(2, picture.layers[0].shapes.Count);
    }

    [Fact]
    public void Uses_of_uses_stop_at_the_ceiling_of_visits()
    {
        // Ten levels of ten uses each would show ten billion rectangles.
        var text = new StringBuilder("<svg xmlns='http://www.w3.org/2000/svg'><defs><rect id='l0' width='1' height='1'/>");
        for (var level = 1; level <= 10; level++)
        {
            text.Append(CultureInfo.InvariantCulture, $"<g id='l{level}'>");
            // Each level uses the one below ten times, so the text grows by ten uses a level while
            // the picture grows tenfold.
            for (var i = 0; i < 10; i++) text.Append(CultureInfo.InvariantCulture, $"<use href='#l{level - 1}'/>");
            text.Append("</g>");
        }
        var picture = ImportWithin(text.Append("</defs><use href='#l10'/></svg>").ToString(), seconds: 10, megabytes: 1000);
        Assert.Contains(picture.warnings, w => w.Message.Contains($"more than {ImportLimits.MostElements} elements", StringComparison.Ordinal));
        Assert.True(picture.layers.Count <= ImportLimits.MostElements);
    }

    [Fact]
    public void A_style_sheet_of_a_hundred_thousand_rules_is_cut_short()
    {
        var css = new StringBuilder();
        // Far more rules than the sheet limit, unlike StarRules at its maximum, so a warning is
        // due here. The elements must all be drawn even so.
        for (var i = 0; i < 100_000; i++) css.Append(CultureInfo.InvariantCulture, $"* {{ fill: #{i % 0x1000:x3} }} ");
        var body = string.Concat(Enumerable.Repeat("<rect width='1' height='1'/>", 1000));
        var picture = ImportWithin($"<svg xmlns='http://www.w3.org/2000/svg'><style>{css}</style>{body}</svg>", seconds: 10, megabytes: 500);
        Assert.Equal(1000, picture.layers.Count);
        Assert.Contains(picture.warnings, w => w.Message.Contains("rules; the rest are ignored", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three kinds of bad number are covered. 1e308 fits a double but lies beyond the accepted
    /// range; two such scales are readable singly, but their product overflows; NaN and 1e999 are
    /// no finite number and count as unreadable. The faulty element carries the id e, which the
    /// test looks for in the warnings.
    /// </summary>
    public static TheoryData<string, string> Numbers => new()
    {
        { "<rect id='e' width='1e308' height='10'/>", "beyond ±" },
        { "<rect id='e' x='-1e308' width='10' height='10'/>", "beyond ±" },
        { "<circle id='e' cx='5' cy='5' r='1e308'/>", "beyond ±" },
        { "<polygon id='e' points='0,0 1e308,0 0,1e308'/>", "beyond ±" },
        { "<path id='e' d='M0 0 L1e308 1e308 L0 10 Z'/>", "beyond ±" },
        { "<rect id='e' width='10' height='10' transform='scale(1e308) scale(1e308)'/>", "beyond ±" },
        { "<rect id='e' width='10' height='10' stroke='black' stroke-width='1e308'/>", "units wide, beyond ±" },
        { "<rect id='e' width='1e999' height='10'/>", "unreadable width" },
        { "<rect id='e' width='NaN' height='10'/>", "unreadable width" },
        { "<polygon id='e' points='0,0 10,0 NaN,10'/>", "unreadable points" },
        { "<path id='e' d='M0 0 L10 NaN Z'/>", "path data" },
        { "<rect id='e' width='10' height='10' fill-opacity='NaN'/>", "unreadable fill-opacity" },
        { "<rect id='e' width='10' height='10' transform='rotate(NaN)'/>", "unreadable transform" },
        { "<svg id='e' width='1e308' height='1e308'><rect width='10' height='10'/></svg>", "beyond ±" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_no_picture_can_be_drawn_with_give_a_warning(string body, string message)
    {
        var picture = ImportWithin($"<svg xmlns='http://www.w3.org/2000/svg'>{body}<rect id='after' width='1' height='1'/></svg>", seconds: 5, megabytes: 50);
        Assert.Contains(picture.warnings, w => w.Id == "e" && w.Message.Contains(message, StringComparison.Ordinal));
        // The element after it is drawn as usual.
        Assert.Equal("after", picture.layers[^1].name);
        // Vertices are floats, and a double such as 1e308 turns into infinity when narrowed, so a
        // value that slipped past the checks would show here.
        Assert.All(picture.shapes.SelectMany(s => s.vertices), v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y)));
    }

    [Fact]
    public void Huge_numbers_in_the_document_canvas_draw_nothing_strange()
    {
        // Both the viewBox and the width and height are out of range and are reported separately.
        // The small rect, which does not depend on the canvas, must still be drawn last.
        var picture = ImportWithin("<svg xmlns='http://www.w3.org/2000/svg' width='1e308' height='1e308' viewBox='0 0 1e308 1e308'>"
            + "<rect width='50%' height='50%'/><rect id='small' width='1' height='1'/></svg>", seconds: 5, megabytes: 50);
        Assert.Contains(picture.warnings, w => w.Message.Contains("has no finite position and positive size", StringComparison.Ordinal));
        Assert.Contains(picture.warnings, w => w.Message.Contains("is not a positive length", StringComparison.Ordinal));
        Assert.Equal("small", picture.layers[^1].name);
    }

    private static SvgPicture ImportWithin(string text, int seconds, int megabytes) =>
        Within(() => SvgImporter.Import(text, Exact, OneThread), seconds, megabytes);

    /// <summary>
    /// Runs the work once, checks both bounds after it returns, and passes its result on; an
    /// exception from the work goes straight to the test.
    /// </summary>
    private static T Within<T>(Func<T> work, int seconds, int megabytes)
    {
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var result = work();
        clock.Stop();
        // Counts all bytes allocated during the work, including those already collected, so it is
        // not the peak in use. The division drops fractions: 99.9 MB counts as 99 and passes a
        // bound of 100.
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (1024 * 1024);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(seconds), $"the import took {clock.Elapsed.TotalSeconds:F1} s, more than {seconds} s");
        Assert.True(allocated < megabytes, $"the import allocated {allocated} MB, more than {megabytes} MB");
        return result;
    }
}
