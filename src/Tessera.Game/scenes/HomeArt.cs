using System.Globalization;
using System.Numerics;
using System.Text;
using Tessera.Engine.Resources;
using Color = Tessera.Svg.Colors.Color;
using Color32 = Tessera.Svg.Colors.Color32;

namespace Tessera.Game.Scenes;

/// <summary>
/// The look of the splash and the home scene, beside the game scene's colours: the mark and its tiles, the
/// icons drawn in code, the faint mosaic behind the home screen and the cream of the picture frames.
/// </summary>
public static class HomeArt
{
    public static readonly Color Cream = new(0.984f, 0.965f, 0.925f);
    public static readonly Color CreamEdge = new(0.86f, 0.82f, 0.74f);
    public static readonly Color FrameShadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color CaptionInk = new(0.87f, 0.86f, 0.83f);
    public static readonly Color NoticeInk = new(0.80f, 0.81f, 0.84f);
    public static readonly Color SwitchOff = new(0.24f, 0.26f, 0.31f);
    public static readonly Color KnobOn = new(0.984f, 0.965f, 0.925f);
    public static readonly Color KnobOff = new(0.72f, 0.74f, 0.78f);

    /// <summary>The colours of the mark's tiles, warm like the finished pictures.</summary>
    private static readonly string[][] TileShades =
    [
        ["#f2b65a", "#e8955a", "#d9774f", "#eaa46a"],
        ["#d4676a", "#b9505e", "#8e5a8a", "#c45d6b"],
        ["#8e5a8a", "#6f4d7f", "#5e4a7a", "#7b5484"],
    ];

    /// <summary>
    /// The game's mark: three tiles of four triangles each and the fourth tile a little apart, on its way to
    /// its place, as a piece is before it lands.
    /// </summary>
    public static string Mark()
    {
        var svg = new StringBuilder("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 220 220\">");
        Tile(svg, 10, 10, 96, TileShades[0]);
        Tile(svg, 114, 10, 96, TileShades[1]);
        Tile(svg, 10, 114, 96, TileShades[2]);
        svg.Append(Corners(116, 116, 92, 18, "#f4f1ea", 0.3f, 4.5f));
        Tile(svg, 124, 104, 92, ["#f2b65a", "#d4676a", "#e8955a", "#f0c27a"]);
        return svg.Append("</svg>").ToString();
    }

    /// <summary>A square cut by its diagonals into four triangles of the given shades (top, right, bottom, left).</summary>
    private static void Tile(StringBuilder svg, float x, float y, float size, string[] shades)
    {
        var cx = x + size / 2f;
        var cy = y + size / 2f;
        (float, float)[][] corners =
        [
            [(x, y), (x + size, y)],
            [(x + size, y), (x + size, y + size)],
            [(x + size, y + size), (x, y + size)],
            [(x, y + size), (x, y)],
        ];
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (corners[i][0], corners[i][1]);
            svg.Append(Invariant($"<polygon points=\"{a.Item1},{a.Item2} {b.Item1},{b.Item2} {cx},{cy}\" fill=\"{shades[i]}\"/>"));
        }
    }

    /// <summary>The four corners of a square's outline, drawn as brackets: the mark of a place waiting for its tile.</summary>
    private static string Corners(float x, float y, float size, float arm, string colour, float opacity, float width)
    {
        var (r, b) = (x + size, y + size);
        var d = Invariant($"M{x} {y + arm} V{y} H{x + arm} M{r - arm} {y} H{r} V{y + arm} M{r} {b - arm} V{b} H{r - arm} M{x + arm} {b} H{x} V{b - arm}");
        return Invariant($"<path d=\"{d}\" fill=\"none\" stroke=\"{colour}\" stroke-opacity=\"{opacity}\" stroke-width=\"{width}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>");
    }

    /// <summary>The settings gear: eight rounded teeth round a ring.</summary>
    public static string Gear()
    {
        const int teeth = 8;
        const float outer = 44f, inner = 35f, hole = 14f;
        var path = new StringBuilder();
        for (var i = 0; i < teeth * 4; i++)
        {
            var angle = (i - 0.5f) * MathF.Tau / (teeth * 4);
            var radius = (i % 4) is 1 or 2 ? outer : inner;
            path.Append(i == 0 ? 'M' : 'L').Append(Invariant($"{50 + radius * MathF.Cos(angle):0.##} {50 + radius * MathF.Sin(angle):0.##} "));
        }
        path.Append(Invariant($"Z M {50 + hole} 50 A {hole} {hole} 0 1 0 {50 - hole} 50 A {hole} {hole} 0 1 0 {50 + hole} 50 Z"));
        return "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
            $"<path d=\"{path}\" fill=\"#f4f1ea\" fill-rule=\"evenodd\" stroke=\"#f4f1ea\" stroke-width=\"3\" stroke-linejoin=\"round\"/></svg>";
    }

    /// <summary>The story icon: a cream tile like the chapter-list icon, with two speech bubbles of the client and the player.</summary>
    public const string StoryTile =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 240 240\">" +
        "<rect x=\"22\" y=\"22\" width=\"196\" height=\"200\" rx=\"50\" fill=\"#000000\" fill-opacity=\"0.16\"/>" +
        "<rect x=\"20\" y=\"14\" width=\"200\" height=\"200\" rx=\"50\" fill=\"#fbf6ec\" stroke=\"#dcd1bd\" stroke-width=\"3\"/>" +
        "<path d=\"M58 62 H150 A18 18 0 0 1 168 80 V118 A18 18 0 0 1 150 136 H96 L72 156 L76 136 H58 A18 18 0 0 1 40 118 V80 A18 18 0 0 1 58 62 Z\" fill=\"#d4676a\"/>" +
        "<rect x=\"60\" y=\"86\" width=\"84\" height=\"11\" rx=\"5.5\" fill=\"#fbf6ec\" fill-opacity=\"0.85\"/>" +
        "<rect x=\"60\" y=\"106\" width=\"56\" height=\"11\" rx=\"5.5\" fill=\"#fbf6ec\" fill-opacity=\"0.85\"/>" +
        "<path d=\"M110 120 H182 A16 16 0 0 1 198 136 V164 A16 16 0 0 1 182 180 H176 L180 198 L158 180 H110 A16 16 0 0 1 94 164 V136 A16 16 0 0 1 110 120 Z\" fill=\"#8e5a8a\"/>" +
        "<rect x=\"112\" y=\"142\" width=\"66\" height=\"11\" rx=\"5.5\" fill=\"#fbf6ec\" fill-opacity=\"0.85\"/>" +
        "<rect x=\"112\" y=\"160\" width=\"40\" height=\"11\" rx=\"5.5\" fill=\"#fbf6ec\" fill-opacity=\"0.85\"/></svg>";

    /// <summary>The play badge on the continue picture.</summary>
    public const string PlayBadge =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
        "<circle cx=\"50\" cy=\"53\" r=\"46\" fill=\"#000000\" fill-opacity=\"0.25\"/>" +
        "<circle cx=\"50\" cy=\"50\" r=\"46\" fill=\"#f2b65a\"/>" +
        "<path d=\"M40 31 L71 50 L40 69 Z\" fill=\"#2a1c0d\" stroke=\"#2a1c0d\" stroke-width=\"6\" stroke-linejoin=\"round\"/></svg>";

    /// <summary>What the continue frame shows while no picture is in progress: three quiet tiles and the place of a fourth.</summary>
    public static string EmptyFrame() =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 200\">" +
        "<rect x=\"20\" y=\"20\" width=\"72\" height=\"72\" rx=\"12\" fill=\"#ffffff\" fill-opacity=\"0.07\"/>" +
        "<rect x=\"108\" y=\"20\" width=\"72\" height=\"72\" rx=\"12\" fill=\"#ffffff\" fill-opacity=\"0.07\"/>" +
        "<rect x=\"20\" y=\"108\" width=\"72\" height=\"72\" rx=\"12\" fill=\"#ffffff\" fill-opacity=\"0.07\"/>" +
        Corners(110, 110, 68, 16, "#ffffff", 0.22f, 3.5f) + "</svg>";

    /// <summary>
    /// The mosaic behind the home screen: a field of very faint triangles, taller than any screen, so that the
    /// screen is never bare and never busy.
    /// </summary>
    public static string Mosaic(int columns = 6, int rows = 22)
    {
        const float cell = 180f;
        var svg = new StringBuilder(Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {columns * cell} {rows * cell}\">"));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var x = column * cell;
                var y = row * cell;
                var flip = (row + column) % 2 == 0;
                var (a, b) = flip
                    ? (Invariant($"{x},{y} {x + cell},{y} {x},{y + cell}"), Invariant($"{x + cell},{y} {x + cell},{y + cell} {x},{y + cell}"))
                    : (Invariant($"{x},{y} {x + cell},{y} {x + cell},{y + cell}"), Invariant($"{x},{y} {x + cell},{y + cell} {x},{y + cell}"));
                svg.Append(Invariant($"<polygon points=\"{a}\" fill=\"#ffffff\" fill-opacity=\"{Shade(row, column, 0)}\"/>"));
                svg.Append(Invariant($"<polygon points=\"{b}\" fill=\"#f2b65a\" fill-opacity=\"{Shade(row, column, 1)}\"/>"));
            }
        }
        return svg.Append("</svg>").ToString();
    }

    /// <summary>A fixed scatter of opacities from 0.006 to 0.024: the same mosaic on every start.</summary>
    private static string Shade(int row, int column, int half)
    {
        var hash = (uint)(row * 73856093) ^ (uint)(column * 19349663) ^ (uint)(half * 83492791);
        hash ^= hash >> 13;
        hash *= 0x5bd1e995;
        hash ^= hash >> 15;
        var share = (hash % 1000) / 1000f;
        return Invariant($"{0.006f + share * share * 0.018f:0.####}");
    }

    /// <summary>A switch knob: a disc with a soft shadow under it and a smooth edge, in the given colour.</summary>
    public static Sprite Knob(Color colour, string name)
    {
        const int size = 96;
        const float radius = 40f;
        var texture = new Texture2D(size, size);
        var centre = new Vector2(size / 2f, size / 2f + 2f);
        var shadowCentre = new Vector2(size / 2f, size / 2f - 3f);
        var fill = (Color32)colour;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var disc = Math.Clamp(radius - Vector2.Distance(p, centre) + 0.5f, 0f, 1f);
                var shadow = Math.Clamp((radius + 5f - Vector2.Distance(p, shadowCentre)) / 8f, 0f, 1f) * 0.35f;
                var alpha = disc + shadow * (1f - disc);
                var tone = alpha > 0f ? disc / alpha : 0f;
                texture.SetPixel(x, y, new Color32((byte)(fill.r * tone), (byte)(fill.g * tone), (byte)(fill.b * tone), (byte)(alpha * 255f)));
            }
        }
        texture.Apply();
        texture.name = name;
        return new Sprite(texture) { name = name };
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
