/*
 * Builds the table of small SVG documents and the pixels expected from each. The group properties
 * yield their cases through the ConformanceCase constructor or a helper: Paint for a fill probed
 * at the centre, Inherited for a colour that must be refused, Moved for a transform on one kind of
 * shape. All joins the groups into one sequence. A case tells right from wrong only by its probes,
 * so many pair a spot that must be painted with one that must stay empty, and a fill left unset
 * shows as black.
 */
namespace Tessera.Svg.Tests.Conformance;

/// <summary>
/// The small documents of the conformance table, one behaviour each, with the pixels a browser shows for them.
/// Coordinates are the documents' own user units, y down.
/// </summary>
public static class ConformanceCases
{
    /// <summary>
    /// Alpha is left at its default of 255, so the expected colour is opaque. In the style type
    /// cases red stands for a rule that applied, because a rect with no fill of its own is drawn
    /// black; in the inherit case it is the attribute's colour, which must not show.
    /// </summary>
    private static readonly Rgba Red = new(255, 0, 0);
    /// <summary>
    /// This is full green, which SVG calls lime. The keyword green is (0, 128, 0), so a document
    /// that expects this value has to write lime, #0f0 or an equal function such as hsl(480, 100%,
    /// 50%).
    /// </summary>
    private static readonly Rgba Green = new(0, 255, 0);
    /// <summary>
    /// Blue often marks a value that came from a group or from a lower-ranked declaration. It
    /// differs from the black of an unset fill, so a refused colour that wrongly reset the fill to
    /// its default would show as black and fail, and a refused rgb(255, 50%, 0) that was read after
    /// all would fail too.
    /// </summary>
    private static readonly Rgba Blue = new(0, 0, 255);

    /// <summary>
    /// A group takes part only when it is joined here. The properties are computed, so each read of
    /// All builds new ConformanceCase objects, and two objects for the same case are not equal,
    /// because the record compares its Probes array by reference. Match cases by Name instead,
    /// which is also what ToString gives, and keep the names distinct so that a failure points to
    /// one document.
    /// </summary>
    public static IEnumerable<ConformanceCase> All =>
        Colours.Concat(NestedViewports).Concat(Shapes).Concat(Transforms).Concat(Lengths).Concat(Cascade).Concat(Documents);

    /// <summary>A 20 × 20 square filled with <paramref name="paint"/>, probed at its centre.</summary>
    private static ConformanceCase Paint(string name, string paint, Rgba expected, string extra = "") =>
        new(name, $"<rect width='20' height='20' fill='{paint}' {extra}/>", [new(10, 10, expected)]);

    /// <summary>
    /// Channels and alpha are rounded to bytes: 50% is 127.5 and becomes 128, an alpha of 25% is
    /// 63.75 and becomes 64. Hex digits are doubled, so the 8 of #00f8 is 88, or 136. For hsl(120,
    /// 100%, 25%) the largest channel is 2 × 0.25 = 0.5, giving (0, 128, 0). Hues wrap at 360, so
    /// 480 is 120 and -120 is 240, while saturation and lightness are clamped. Commas and blanks
    /// follow separate rules: mixing numbers with percentages in rgb, or plain numbers for
    /// percentages in hsl, is refused with commas and read with blanks.
    /// </summary>
    private static IEnumerable<ConformanceCase> Colours =>
    [
        Paint("rgb() with integers", "rgb(255, 0, 0)", Red),
        Paint("rgb() with percentages", "rgb(0%, 50%, 100%)", new(0, 128, 255)),
        Paint("rgb() channels beyond their range are clamped", "rgb(300, -20, 128)", new(255, 0, 128)),
        Paint("rgba() with an alpha number", "rgba(0, 0, 255, 0.5)", new(0, 0, 255, 128)),
        Paint("rgb() with blanks and an alpha percentage after a slash", "rgb(0 255 0 / 25%)", new(0, 255, 0, 64)),
        Paint("hsl()", "hsl(120, 100%, 25%)", new(0, 128, 0)),
        Paint("hsl() hue past a full turn wraps", "hsl(480, 100%, 50%)", Green),
        Paint("hsl() negative hue wraps", "hsl(-120, 100%, 50%)", Blue),
        Paint("hsl() saturation beyond 100% is clamped", "hsl(0, 150%, 50%)", Red),
        Paint("hsl() lightness below 0% is clamped", "hsl(0, 100%, -10%)", Rgba.Black),
        Paint("hsl() hue in turns", "hsl(0.5turn, 100%, 50%)", new(0, 255, 255)),
        Paint("hsla()", "hsla(240, 100%, 50%, 0.5)", new(0, 0, 255, 128)),
        Paint("colour keywords in any letter case", "CornflowerBlue", new(100, 149, 237)),
        Paint("transparent", "transparent", Rgba.None),
        Paint("currentColor takes the element's color", "currentColor", new(255, 136, 0), "color='#ff8800'"),
        new("currentColor takes an inherited color",
            "<g color='rgb(0, 0, 255)'><rect width='20' height='20' fill='currentColor'/></g>", [new(10, 10, Blue)]),
        Paint("hex with three digits", "#0f0", Green),
        Paint("hex with four digits carries alpha", "#00f8", new(0, 0, 255, 136)),
        Paint("hex with six digits", "#FF8000", new(255, 128, 0)),
        Paint("hex with eight digits carries alpha", "#00ff0080", new(0, 255, 0, 128)),
        Paint("rgb() percentages beyond their range are clamped", "rgb(150%, -10%, 0%)", Red),
        Paint("rgb() with fractions rounds", "rgb(127.6, 0, 0)", new(128, 0, 0)),
        Paint("rgb() with a fourth value takes it as alpha", "rgb(0, 0, 255, 0.5)", new(0, 0, 255, 128)),
        Paint("rgba() with three values is opaque", "rgba(0, 0, 255)", Blue),
        Paint("rgba() alpha as a percentage", "rgba(0, 255, 0, 50%)", new(0, 255, 0, 128)),
        Paint("rgba() alpha beyond 1 is clamped", "rgba(255, 0, 0, 2)", Red),
        Paint("rgb() mixing numbers and percentages between blanks", "rgb(255 50% 0)", new(255, 128, 0)),
        Paint("rgb() with none for a channel", "rgb(none 255 none)", Green),
        Inherited("rgb() mixing numbers and percentages between commas is no colour", "rgb(255, 50%, 0)"),
        Inherited("rgb() with commas and a slash is no colour", "rgb(255, 0, 0 / 0.5)"),
        Inherited("rgb() with commas and blanks mixed is no colour", "rgb(255 0, 0)"),
        Inherited("rgb() with a comma too many is no colour", "rgb(255, 0, 0,)"),
        Inherited("rgb() with an alpha and no slash between blanks is no colour", "rgb(255 0 0 0.5)"),
        Paint("hsl() hue in degrees", "hsl(240deg, 100%, 50%)", Blue),
        Paint("hsl() negative saturation is clamped", "hsl(120, -50%, 50%)", new(128, 128, 128)),
        Paint("hsl() lightness beyond 100% is clamped", "hsl(0, 100%, 150%)", new(255, 255, 255)),
        Paint("hsl() between blanks with an alpha after a slash", "hsl(240 100% 50% / 0.5)", new(0, 0, 255, 128)),
        Paint("hsl() between blanks takes numbers as percentages", "hsl(120 100 25)", new(0, 128, 0)),
        Paint("hsla() hue past a full turn wraps with its alpha", "hsla(600, 100%, 50%, 25%)", new(0, 0, 255, 64)),
        Inherited("hsl() with numbers for percentages between commas is no colour", "hsl(120, 100, 50)"),
        Paint("colour keywords of the newer list", "rebeccapurple", new(102, 51, 153)),
        Paint("colour keywords spelt grey", "DarkSlateGrey", new(47, 79, 79)),
        Inherited("a colour that cannot be read leaves the inherited fill", "#12"),
        Inherited("an unknown colour keyword leaves the inherited fill", "reddish"),
        new("transparent on a stroke draws nothing of it",
            "<line x1='0' y1='10' x2='20' y2='10' stroke='transparent' stroke-width='4'/>", [new(10, 10, Rgba.None)]),
        new("currentColor on a stroke", "<line x1='0' y1='10' x2='20' y2='10' color='lime' stroke='currentColor' stroke-width='4'/>",
            [new(10, 10, Green)]),
        Paint("currentColor with no color set is black", "currentColor", Rgba.Black),
        new("color currentColor keeps the inherited color",
            "<g color='blue'><rect width='20' height='20' color='currentColor' fill='currentColor'/></g>", [new(10, 10, Blue)]),
        new("currentColor follows the color of the element, not of the group",
            "<g color='blue' fill='currentColor'><rect width='20' height='20' color='lime'/></g>", [new(10, 10, Green)]),
    ];

    /// <summary>A colour no browser reads: the fill falls back to the group's blue.</summary>
    private static ConformanceCase Inherited(string name, string paint) =>
        new(name, $"<g fill='blue'><rect width='20' height='20' fill='{paint}'/></g>", [new(10, 10, Blue)]);

    /// <summary>
    /// A viewBox is fitted by the smaller scale with meet and by the larger with slice. A 10 × 10
    /// box in a 20 × 10 viewport scales by 1 and leaves 10 units over, so it covers x 5 to 15 when
    /// centred, 0 to 10 with xMin and 10 to 20 with xMax. With slice it scales by 2 to 20 × 20 and
    /// starts at y -5, so a rect 5 high ends at y 5: painted at 2, empty at 7. Content beyond the
    /// viewport is cut unless overflow is visible.
    /// </summary>
    private static IEnumerable<ConformanceCase> NestedViewports =>
    [
        new("nested svg placed at its x and y",
            "<svg x='10' y='5' width='10' height='10'><rect width='5' height='5'/></svg>",
            [new(12, 7, Rgba.Black), new(2, 2, Rgba.None), new(8, 7, Rgba.None)]),
        new("nested svg viewBox scales its content",
            "<svg width='20' height='20' viewBox='0 0 10 10'><rect width='5' height='5'/></svg>",
            [new(8, 8, Rgba.Black), new(12, 12, Rgba.None)]),
        new("nested svg keeps its aspect and centres by default",
            "<svg width='20' height='10' viewBox='0 0 10 10'><rect width='10' height='10'/></svg>",
            [new(2, 5, Rgba.None), new(10, 5, Rgba.Black), new(17, 5, Rgba.None)]),
        new("nested svg preserveAspectRatio none stretches",
            "<svg width='20' height='10' viewBox='0 0 10 10' preserveAspectRatio='none'><rect width='10' height='10'/></svg>",
            [new(2, 5, Rgba.Black), new(10, 15, Rgba.None)]),
        new("nested svg preserveAspectRatio xMinYMin",
            "<svg width='20' height='10' viewBox='0 0 10 10' preserveAspectRatio='xMinYMin meet'><rect width='10' height='10'/></svg>",
            [new(5, 5, Rgba.Black), new(15, 5, Rgba.None)]),
        new("nested svg preserveAspectRatio slice fills and cuts",
            "<svg width='20' height='10' viewBox='0 0 10 10' preserveAspectRatio='xMidYMid slice'><rect width='10' height='5'/></svg>",
            [new(10, 2, Rgba.Black), new(10, 7, Rgba.None)]),
        new("nested svg percentages refer to the outer viewport",
            "<svg x='50%' width='50%' height='100%'><rect width='100%' height='50%'/></svg>",
            [new(15, 5, Rgba.Black), new(5, 5, Rgba.None), new(15, 15, Rgba.None)]),
        new("nested svg cuts its content to its viewport",
            "<svg width='10' height='10'><rect width='20' height='20'/></svg>",
            [new(5, 5, Rgba.Black), new(15, 15, Rgba.None), new(15, 5, Rgba.None)]),
        new("nested svg with overflow visible does not cut",
            "<svg width='10' height='10' overflow='visible'><rect width='20' height='20'/></svg>",
            [new(15, 15, Rgba.Black)]),
        new("nested svg of zero width draws nothing",
            "<svg width='0' height='20'><rect width='20' height='20'/></svg>",
            [new(10, 10, Rgba.None)]),
        new("nested svg of negative width draws nothing",
            "<svg width='-10' height='20'><rect width='20' height='20'/></svg><rect x='15' width='5' height='5'/>",
            [new(10, 10, Rgba.None), new(17, 2, Rgba.Black)]),
        new("nested svg without width and height fills its parent",
            "<svg viewBox='0 0 10 10'><rect width='10' height='10'/></svg>", [new(1, 1, Rgba.Black), new(18, 18, Rgba.Black)]),
        new("nested svg preserveAspectRatio xMaxYMax",
            "<svg width='20' height='10' viewBox='0 0 10 10' preserveAspectRatio='xMaxYMax meet'><rect width='10' height='10'/></svg>",
            [new(5, 5, Rgba.None), new(15, 5, Rgba.Black)]),
        new("nested svg slice xMax shows the right part of its viewBox",
            "<svg width='10' height='20' viewBox='0 0 10 10' preserveAspectRatio='xMaxYMid slice'><rect x='5' width='5' height='10'/></svg>",
            [new(2, 10, Rgba.Black), new(8, 10, Rgba.Black), new(15, 10, Rgba.None)]),
        new("nested svg slice xMin shows the left part of its viewBox",
            "<svg width='10' height='20' viewBox='0 0 10 10' preserveAspectRatio='xMinYMid slice'><rect x='5' width='5' height='10'/></svg>",
            [new(2, 10, Rgba.None), new(8, 10, Rgba.None)]),
        new("nested svg viewBox with its origin elsewhere",
            "<svg width='20' height='20' viewBox='10 10 10 10'><rect x='10' y='10' width='5' height='5'/></svg>",
            [new(5, 5, Rgba.Black), new(15, 15, Rgba.None)]),
        new("percentages inside a nested svg refer to its viewBox",
            "<svg width='20' height='20' viewBox='0 0 10 10'><rect width='50%' height='50%'/></svg>",
            [new(8, 8, Rgba.Black), new(12, 12, Rgba.None)]),
        new("nested svg inside nested svg adds both places",
            "<svg x='5' y='5'><svg x='5' y='5' width='5' height='5'><rect width='20' height='20'/></svg></svg>",
            [new(12, 12, Rgba.Black), new(7, 7, Rgba.None), new(17, 17, Rgba.None)]),
        new("a stroke-width percentage inside a nested svg refers to its viewBox",
            "<svg width='20' height='20' viewBox='0 0 40 40'><line x1='0' y1='20' x2='40' y2='20' stroke='black' stroke-width='10%'/></svg>",
            [new(10, 9, Rgba.Black), new(10, 7, Rgba.None)]),
    ];

    /// <summary>
    /// A radius left out or auto copies the other one: ry 5 alone reaches x 15, so 14 is painted
    /// and 16 is not. Broken point lists keep the whole pairs before the fault. Cut after (20, 20),
    /// the square becomes the triangle above its diagonal, which holds (15, 5) but not (5, 15). The
    /// polyline with a bad word runs along the canvas edge, where half of its stroke of 2 falls
    /// outside, hence the probes at 0.5 and 19.5; its left side is never drawn, so (0.5, 10) stays
    /// empty.
    /// </summary>
    private static IEnumerable<ConformanceCase> Shapes =>
    [
        new("ellipse with rx missing takes ry", "<ellipse cx='10' cy='10' ry='5'/>",
            [new(14, 10, Rgba.Black), new(10, 14, Rgba.Black), new(16, 10, Rgba.None)]),
        new("ellipse with ry auto takes rx", "<ellipse cx='10' cy='10' rx='5' ry='auto'/>",
            [new(10, 14, Rgba.Black), new(10, 16, Rgba.None)]),
        new("ellipse with a negative radius draws nothing", "<ellipse cx='10' cy='10' rx='-5' ry='5'/>",
            [new(10, 10, Rgba.None)]),
        new("ellipse with both radii missing draws nothing", "<ellipse cx='10' cy='10'/>", [new(10, 10, Rgba.None)]),
        new("ellipse with both radii auto draws nothing", "<ellipse cx='10' cy='10' rx='auto' ry='auto'/>", [new(10, 10, Rgba.None)]),
        new("ellipse with rx auto and a negative ry draws nothing", "<ellipse cx='10' cy='10' rx='auto' ry='-5'/>", [new(10, 10, Rgba.None)]),
        new("ellipse with a zero radius draws nothing", "<ellipse cx='10' cy='10' rx='0' ry='5'/>", [new(10, 10, Rgba.None)]),
        new("ellipse with rx as a percentage and ry auto", "<ellipse cx='10' cy='10' rx='25%'/>",
            [new(14, 10, Rgba.Black), new(10, 14, Rgba.Black), new(10, 16, Rgba.None)]),
        new("circle with a negative radius draws nothing", "<circle cx='10' cy='10' r='-5'/>", [new(10, 10, Rgba.None)]),
        new("polygon with an odd coordinate drops it", "<polygon points='0,0 20,0 20,20 0,20 5'/>",
            [new(10, 10, Rgba.Black), new(2, 18, Rgba.Black)]),
        new("polygon with bad data draws up to it", "<polygon points='0,0 20,0 20,20 x 0,20'/>",
            [new(15, 5, Rgba.Black), new(5, 15, Rgba.None)]),
        new("polyline with bad data draws up to it", "<polyline points='0,0 20,0 20,20 0,20 bad 0,0' fill='none' stroke='black' stroke-width='2'/>",
            [new(10, 0.5, Rgba.Black), new(10, 19.5, Rgba.Black), new(0.5, 10, Rgba.None)]),
        new("polyline with an odd coordinate drops it", "<polyline points='0,10 20,10 15' fill='none' stroke='black' stroke-width='2'/>",
            [new(10, 10, Rgba.Black), new(17, 12, Rgba.None)]),
        new("polygon with a bad number inside a pair drops the pair", "<polygon points='0,0 20,0 20,20 0,x 0,20'/>",
            [new(15, 5, Rgba.Black), new(5, 15, Rgba.None)]),
        new("polygon with commas only between all numbers", "<polygon points='0,0,20,0,20,20,0,20'/>", [new(2, 18, Rgba.Black)]),
        new("polygon with numbers run together by their signs", "<polygon points='0-0 20-0 20 20-0 20'/>", [new(2, 18, Rgba.Black)]),
        new("path with bad data draws up to the command that holds it", "<path d='M0 0 H20 V20 L0 x H0 Z'/>",
            [new(15, 5, Rgba.Black), new(5, 15, Rgba.None)]),
        new("path that does not start with a move draws nothing", "<path d='L20 0 L20 20 L0 20 Z'/>", [new(10, 10, Rgba.None)]),
        new("polygon of two points draws nothing", "<polygon points='0,0 20,20'/>", [new(10, 10, Rgba.None)]),
    ];

    /// <summary>An element of 5 × 5 at the origin moved by (10, 10): drawn at (12, 12), not at (2, 2).</summary>
    private static ConformanceCase Moved(string name, string element) =>
        new($"transform on {name}", element.Replace("/>", " transform='translate(10, 10)'/>", StringComparison.Ordinal),
            [new(12, 12, Rgba.Black), new(2, 2, Rgba.None)]);

    /// <summary>
    /// A 5 × 5 square moved by (10, 10) covers 10 to 15, so (12, 12) is painted when it moved and
    /// (2, 2) when it did not. With translate(10, 10) scale(2) a point p goes to 2p + 10, covering
    /// 10 to 20; in the other order it would start at 20, off the canvas. For translate(20px, 0)
    /// rotate(90deg) a point (x, y) goes to (20 - y, x), so the 10 × 5 rect covers x 15 to 20 and y
    /// 0 to 10. Inline style beats a rule and a rule beats the attribute, but an unreadable rule
    /// gives way to the attribute.
    /// </summary>
    private static IEnumerable<ConformanceCase> Transforms =>
    [
        Moved("a rect", "<rect width='5' height='5'/>"),
        Moved("a circle", "<circle cx='2.5' cy='2.5' r='2.5'/>"),
        Moved("an ellipse", "<ellipse cx='2.5' cy='2.5' rx='2.5' ry='2.5'/>"),
        Moved("a polygon", "<polygon points='0,0 5,0 5,5 0,5'/>"),
        Moved("a polyline", "<polyline points='0,0 5,0 5,5 0,5'/>"),
        Moved("a path", "<path d='M0 0 h5 v5 h-5 z'/>"),
        new("transform on a use adds to its x and y",
            "<defs><rect id='u' width='5' height='5'/></defs><use href='#u' x='5' transform='translate(5, 10)'/>",
            [new(12, 12, Rgba.Black), new(2, 2, Rgba.None), new(7, 12, Rgba.None)]),
        new("transform on a group", "<g transform='translate(10, 10)'><rect width='5' height='5'/></g>",
            [new(12, 12, Rgba.Black), new(2, 2, Rgba.None)]),
        new("transform functions apply left to right", "<rect width='5' height='5' transform='translate(10, 10) scale(2)'/>",
            [new(18, 18, Rgba.Black), new(8, 8, Rgba.None)]),
        new("transform functions may be parted by commas", "<rect width='5' height='5' transform='translate(10, 0), translate(0, 10)'/>",
            [new(12, 12, Rgba.Black), new(12, 2, Rgba.None)]),
        new("a transform missing its bracket is ignored", "<rect width='5' height='5' transform='translate(10, 10'/>",
            [new(2, 2, Rgba.Black), new(12, 12, Rgba.None)]),
        new("a transform with the wrong count of numbers is ignored", "<rect width='5' height='5' transform='rotate(45 10)'/>",
            [new(2, 2, Rgba.Black), new(12, 12, Rgba.None)]),
        new("a bad transform leaves its sibling's transform", "<rect width='5' height='5' transform='bad'/><rect width='5' height='5' transform='translate(10, 10)'/>",
            [new(2, 2, Rgba.Black), new(12, 12, Rgba.Black)]),
        new("a bad transform in a style rule leaves the attribute's",
            "<style>.m { transform: spin(3) }</style><rect class='m' transform='translate(10, 10)' width='5' height='5'/>",
            [new(12, 12, Rgba.Black), new(2, 2, Rgba.None)]),
        new("transform none in a style rule cancels the attribute",
            "<style>.m { transform: none }</style><rect class='m' transform='translate(10, 10)' width='5' height='5'/>",
            [new(2, 2, Rgba.Black), new(12, 12, Rgba.None)]),
        new("an inline style transform wins over a style rule",
            "<style>.m { transform: translate(10px, 0) }</style><rect class='m' style='transform: translate(10px, 10px)' width='5' height='5'/>",
            [new(12, 12, Rgba.Black), new(12, 2, Rgba.None)]),
        new("a style rule's transform on a group", "<style>g { transform: translate(10px, 10px) }</style><g><rect width='5' height='5'/></g>",
            [new(12, 12, Rgba.Black), new(2, 2, Rgba.None)]),
        new("transform on a line", "<line x1='0' y1='10' x2='20' y2='10' stroke='black' stroke-width='2' transform='rotate(90 10 10)'/>",
            [new(10, 2, Rgba.Black), new(2, 10, Rgba.None)]),
        new("a bad transform ignores only itself", "<rect width='10' height='10' transform='spin(3)'/>",
            [new(5, 5, Rgba.Black), new(15, 15, Rgba.None)]),
        new("a bad transform on a group leaves its children drawn", "<g transform='translate(5, 5) oops'><rect width='10' height='10'/></g>",
            [new(2, 2, Rgba.Black), new(12, 12, Rgba.None)]),
        new("transform given in a style rule", "<style>.m { transform: translate(10px, 10px) }</style><rect class='m' width='5' height='5'/>",
            [new(12, 12, Rgba.Black), new(2, 2, Rgba.None)]),
        new("a style rule's transform wins over the attribute",
            "<style>.m { transform: translate(10px, 10px) }</style><rect class='m' transform='translate(0, 0)' width='5' height='5'/>",
            [new(12, 12, Rgba.Black), new(2, 2, Rgba.None)]),
        new("a style rule's transform with angle units", "<style>.r { transform: translate(20px, 0) rotate(90deg) }</style><rect class='r' width='10' height='5'/>",
            [new(17, 5, Rgba.Black), new(5, 2, Rgba.None)]),
    ];

    /// <summary>
    /// A stroke width in percent is taken of the square root of (w² + h²) / 2. For 40 × 20 that is
    /// 31.6, so 20% is 6.3 and the stroke covers y 6.84 to 13.16: 7.2 is painted, 6.6 empty. Taking
    /// the width would give 8 and paint 6.6; the height would give 4 and miss 7.2. Viewport units
    /// follow the document's size: 50vw of 40 is 20 units even with a viewBox 20 wide, and the
    /// viewBox serves only when the root has no size. 10Q is 2.5 mm, or 9.45 units at 96 to the
    /// inch.
    /// </summary>
    private static IEnumerable<ConformanceCase> Lengths =>
    [
        new("stroke-width as a percentage of the viewport's diagonal", "<line x1='0' y1='10' x2='20' y2='10' stroke='black' stroke-width='25%'/>",
            [new(10, 8, Rgba.Black), new(10, 6, Rgba.None)]),
        new("vw is a hundredth of the viewport's width", "<rect width='50vw' height='5'/>",
            [new(8, 2, Rgba.Black), new(12, 2, Rgba.None)]),
        new("vh is a hundredth of the viewport's height", "<rect width='5' height='50vh'/>",
            [new(2, 8, Rgba.Black), new(2, 12, Rgba.None)]),
        new("vmin is a hundredth of the smaller side", "<rect width='50vmin' height='5'/>",
            [new(8, 2, Rgba.Black), new(12, 2, Rgba.None)], "width='40' height='20' viewBox='0 0 40 20'"),
        new("vmax is a hundredth of the larger side", "<rect width='50vmax' height='5'/>",
            [new(18, 2, Rgba.Black), new(22, 2, Rgba.None)], "width='40' height='20' viewBox='0 0 40 20'"),
        new("Q is a quarter of a millimetre", "<rect width='10Q' height='5'/>",
            [new(9, 2, Rgba.Black), new(10, 2, Rgba.None)]),
        new("vw is of the document's own width, not of its viewBox", "<rect width='50vw' height='5'/>",
            [new(15, 2, Rgba.Black)], "width='40' height='40' viewBox='0 0 20 20'"),
        new("vw inside a nested svg is still of the document", "<svg width='10' height='10' viewBox='0 0 10 10'><rect width='50vw' height='5'/></svg>",
            [new(8, 2, Rgba.Black), new(12, 2, Rgba.None)]),
        new("vmin without a document size is of the viewBox", "<rect width='50vmin' height='5'/>",
            [new(8, 2, Rgba.Black), new(12, 2, Rgba.None)], "viewBox='0 0 40 20'"),
        new("stroke-width percentage of a viewport that is not square", "<line x1='0' y1='10' x2='40' y2='10' stroke='black' stroke-width='20%'/>",
            [new(20, 7.2, Rgba.Black), new(20, 6.6, Rgba.None)], "width='40' height='20' viewBox='0 0 40 20'"),
        new("in is ninety-six units", "<rect width='0.125in' height='5'/>",
            [new(11, 2, Rgba.Black), new(13, 2, Rgba.None)]),
    ];

    /// <summary>
    /// The sources rank inline style, style rule, attribute, inherited value. A declaration that
    /// cannot be read counts as absent, so the next readable one is used: #1 has too few digits for
    /// a colour, and the rule's blue shows. Treating it as set would lose that blue. The keyword
    /// inherit can be read, so it does win its place: the rect passes over its own red attribute
    /// and takes the group's blue.
    /// </summary>
    private static IEnumerable<ConformanceCase> Cascade =>
    [
        new("an unreadable fill in a style rule leaves the attribute's", "<style>rect { fill: nonsense }</style><rect width='20' height='20' fill='blue'/>",
            [new(10, 10, Blue)]),
        new("an unreadable inline fill leaves the style rule's", "<style>rect { fill: blue }</style><rect width='20' height='20' style='fill: #1'/>",
            [new(10, 10, Blue)]),
        new("inherit in an inline style beats the attribute", "<g fill='blue'><rect width='20' height='20' fill='red' style='fill: inherit'/></g>",
            [new(10, 10, Blue)]),
    ];

    /// <summary>
    /// The size cases pass their own Root, which replaces the default size and viewBox. A width or
    /// height of zero or less has to stop the drawing even where a viewBox of 20 × 20 could supply
    /// a size, as it does for vmin when the root gives none. In the style cases the probe reads
    /// black when the rule is ignored and red when it applies. The type is matched without regard
    /// to letter case or to parameters after the semicolon, and an empty type counts as CSS.
    /// </summary>
    private static IEnumerable<ConformanceCase> Documents =>
    [
        new("a document of zero width draws nothing", "<rect width='20' height='20'/>", [new(10, 10, Rgba.None)], "width='0' height='20'"),
        new("a document of negative height draws nothing", "<rect width='20' height='20'/>", [new(10, 10, Rgba.None)], "width='20' height='-5'"),
        new("a document whose viewBox has no area draws nothing", "<rect width='20' height='20'/>", [new(10, 10, Rgba.None)], "width='20' height='20' viewBox='0 0 0 20'"),
        new("a style of another type than CSS is ignored", "<style type='text/x-other'>rect { fill: red }</style><rect width='20' height='20'/>",
            [new(10, 10, Rgba.Black)]),
        new("a style typed text/css applies", "<style type='text/css'>rect { fill: red }</style><rect width='20' height='20'/>",
            [new(10, 10, Red)]),
        new("a style type is read in any letter case and with parameters", "<style type='TEXT/CSS; charset=utf-8'>rect { fill: red }</style><rect width='20' height='20'/>",
            [new(10, 10, Red)]),
        new("a style with an empty type applies", "<style type=''>rect { fill: red }</style><rect width='20' height='20'/>",
            [new(10, 10, Red)]),
        new("a document of negative width draws nothing", "<rect width='20' height='20'/>", [new(10, 10, Rgba.None)], "width='-20' height='20' viewBox='0 0 20 20'"),
        new("a document of zero height with a viewBox draws nothing", "<rect width='20' height='20'/>", [new(10, 10, Rgba.None)], "width='20' height='0' viewBox='0 0 20 20'"),

    ];
}
