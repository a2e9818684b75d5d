namespace Tessera.Svg.Tests.Conformance;

/// <summary>
/// The small documents of the conformance table, one behaviour each, with the pixels a browser shows for them.
/// Coordinates are the documents' own user units, y down.
/// </summary>
public static class ConformanceCases
{
    private static readonly Rgba Red = new(255, 0, 0);
    private static readonly Rgba Green = new(0, 255, 0);
    private static readonly Rgba Blue = new(0, 0, 255);

    public static IEnumerable<ConformanceCase> All =>
        Colours.Concat(NestedViewports).Concat(Shapes).Concat(Transforms).Concat(Lengths).Concat(Documents);

    /// <summary>A 20 × 20 square filled with <paramref name="paint"/>, probed at its centre.</summary>
    private static ConformanceCase Paint(string name, string paint, Rgba expected, string extra = "") =>
        new(name, $"<rect width='20' height='20' fill='{paint}' {extra}/>", [new(10, 10, expected)]);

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
    ];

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
    ];

    private static IEnumerable<ConformanceCase> Shapes =>
    [
        new("ellipse with rx missing takes ry", "<ellipse cx='10' cy='10' ry='5'/>",
            [new(14, 10, Rgba.Black), new(10, 14, Rgba.Black), new(16, 10, Rgba.None)]),
        new("ellipse with ry auto takes rx", "<ellipse cx='10' cy='10' rx='5' ry='auto'/>",
            [new(10, 14, Rgba.Black), new(10, 16, Rgba.None)]),
        new("ellipse with a negative radius draws nothing", "<ellipse cx='10' cy='10' rx='-5' ry='5'/>",
            [new(10, 10, Rgba.None)]),
        new("polygon with an odd coordinate drops it", "<polygon points='0,0 20,0 20,20 0,20 5'/>",
            [new(10, 10, Rgba.Black), new(2, 18, Rgba.Black)]),
        new("polygon with bad data draws up to it", "<polygon points='0,0 20,0 20,20 x 0,20'/>",
            [new(15, 5, Rgba.Black), new(5, 15, Rgba.None)]),
        new("polyline with bad data draws up to it", "<polyline points='0,0 20,0 20,20 0,20 bad 0,0' fill='none' stroke='black' stroke-width='2'/>",
            [new(10, 0.5, Rgba.Black), new(10, 19.5, Rgba.Black), new(0.5, 10, Rgba.None)]),
    ];

    private static IEnumerable<ConformanceCase> Transforms =>
    [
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
    ];

    private static IEnumerable<ConformanceCase> Documents =>
    [
        new("a document of zero width draws nothing", "<rect width='20' height='20'/>", [new(10, 10, Rgba.None)], "width='0' height='20'"),
        new("a document of negative height draws nothing", "<rect width='20' height='20'/>", [new(10, 10, Rgba.None)], "width='20' height='-5'"),
        new("a document whose viewBox has no area draws nothing", "<rect width='20' height='20'/>", [new(10, 10, Rgba.None)], "width='20' height='20' viewBox='0 0 0 20'"),
        new("a style of another type than CSS is ignored", "<style type='text/x-other'>rect { fill: red }</style><rect width='20' height='20'/>",
            [new(10, 10, Rgba.Black)]),
        new("a style typed text/css applies", "<style type='text/css'>rect { fill: red }</style><rect width='20' height='20'/>",
            [new(10, 10, Red)]),
    ];
}
