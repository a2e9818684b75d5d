using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>
/// Chapter 2, an autumn forest: rust, amber and gold leaves, deep brown earth, olive moss, under the light of
/// a clear day, a plum dusk or an indigo night. Every drawn shape is large enough to keep a piece of its own
/// (a first-group piece is at least 0.06 % of the picture), so nothing drawn is lost in cutting.
/// </summary>
public static partial class Forest
{
    public const string Shadow = "#2a1a14", Light = "#fff1d2";
    private const string Gold = "#f2c14e", Amber = "#e8a23a", Orange = "#e08a2e", Rust = "#b5542b", Red = "#b8322a", Crimson = "#9a2a26",
        Olive = "#6b7a3a", Moss = "#4f5a2a", Pine = "#3e5a34", Bark = "#5a3a28", DarkBark = "#3a2419", Earth = "#7a4a2a",
        Cream = "#f8e7b9", White = "#f1e8da", Grey = "#8a8078", Stone = "#7d7670", Ink = "#211a1e", Fur = "#d8682a";

    /// <summary>The light a picture is painted in.</summary>
    private enum Mood { Day, Mist, Dusk, Night }

    private static (string Top, string Low) SkyOf(Mood mood) => mood switch
    {
        Mood.Day => ("#8dbccb", "#efe4c4"),
        Mood.Mist => ("#cfd1c3", "#efe7d3"),
        Mood.Dusk => ("#4a3661", "#ee985a"),
        _ => ("#141a31", "#3b3462"),
    };

    /// <summary>The sky down to <paramref name="horizon"/>, in the picture's light.</summary>
    private static void Sky(Canvas c, Mood mood, double horizon)
    {
        var (top, low) = SkyOf(mood);
        c.Fill(Rect(0, 0, c.Width, horizon), Tone.Backdrop(top, low));
    }

    /// <summary>A band of ground (or water, or a table) from <paramref name="top"/> to the bottom of the picture.</summary>
    private static void Ground(Canvas c, double top, string near, string far)
    {
        c.Fill(Rect(0, top, c.Width, c.Height - top), Tone.Backdrop(near, far));
    }

    /// <summary>A far line of rounded tree crowns (or hills) standing on <paramref name="baseline"/>.</summary>
    private static void Crowns(Canvas c, double baseline, string colour, params (double X, double Y, double R)[] crowns)
    {
        var shapes = crowns.Select(k => Circle(k.X, k.Y, k.R, 14)).Append(Rect(0, baseline - 30, c.Width, 30)).ToArray();
        c.Fill(Intersect(Union(shapes), Rect(0, 0, c.Width, baseline)), Tone.Far(colour, 0.3, 0.35));
    }

    /// <summary>Dim trunks of the wood behind a subject, from the top of the picture to <paramref name="ground"/>.</summary>
    private static void Trunks(Canvas c, double ground, string colour, params (double X, double W)[] trunks)
    {
        foreach (var (x, w) in trunks)
            c.Fill(Poly(x, 0, x + w, 0, x + w * 1.15, ground, x - w * 0.15, ground), Tone.Far(colour, 0.2, 0.3));
    }

    /// <summary>A round moon or low sun.</summary>
    private static void Orb(Canvas c, double x, double y, double r, string colour) => c.Fill(Circle(x, y, r, 16), Tone.Far(colour, 0.2, 0.4));

    /// <summary>Stars of a night sky: small diamonds, each big enough to keep a piece of its own and each of its own size, so no two are twins.</summary>
    private static void Stars(Canvas c, params (double X, double Y)[] stars)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            var (x, y, r) = (stars[i].X, stars[i].Y, 11 + 1.5 * i);
            c.Fill(Poly(x, y - r, x + r * 0.75, y, x, y + r, x - r * 0.75, y), Tone.Far("#f3e6b8", 0.1, 0.3));
        }
    }

    private static PathsD Leaf(double cx, double cy, double length, double turn) =>
        Turn(Poly(cx, cy - length / 2, cx + length * 0.3, cy - length * 0.12, cx + length * 0.22, cy + length * 0.28, cx, cy + length / 2,
            cx - length * 0.22, cy + length * 0.28, cx - length * 0.3, cy - length * 0.12), cx, cy, turn);

    /// <summary>An oak leaf: a long blade with three rounded lobes on each side, its stalk at the bottom.</summary>
    private static PathsD OakLeaf(double cx, double cy, double length, double turn)
    {
        var l = length / 2;
        var lobes = new List<PathsD> { Ellipse(cx, cy, l * 0.26, l, 12) };
        foreach (var (t, r) in new[] { (-0.55, 0.3), (-0.05, 0.36), (0.45, 0.3) })
        {
            lobes.Add(Circle(cx - l * 0.3, cy + t * l, l * r, 10));
            lobes.Add(Circle(cx + l * 0.3, cy + t * l + l * 0.1, l * r, 10));
        }
        return Turn(Union(lobes.ToArray()), cx, cy, turn);
    }

    private static PathsD MapleLeafShape(double cx, double cy, double r) =>
        Poly(cx, cy - r, cx + 0.2 * r, cy - 0.58 * r, cx + 0.48 * r, cy - 0.72 * r, cx + 0.4 * r, cy - 0.27 * r, cx + 0.95 * r, cy - 0.45 * r,
            cx + 0.76 * r, cy - 0.06 * r, cx + 0.95 * r, cy + 0.1 * r, cx + 0.46 * r, cy + 0.4 * r, cx + 0.52 * r, cy + 0.62 * r, cx + 0.08 * r, cy + 0.5 * r,
            cx - 0.08 * r, cy + 0.5 * r, cx - 0.52 * r, cy + 0.62 * r, cx - 0.46 * r, cy + 0.4 * r, cx - 0.95 * r, cy + 0.1 * r, cx - 0.76 * r, cy - 0.06 * r,
            cx - 0.95 * r, cy - 0.45 * r, cx - 0.4 * r, cy - 0.27 * r, cx - 0.48 * r, cy - 0.72 * r, cx - 0.2 * r, cy - 0.58 * r);

    /// <summary>A fir: a trunk and <paramref name="tiers"/> broad tiers of needles, its foot at (x, foot).</summary>
    private static void Fir(Canvas c, double x, double foot, double height, double width, string green, string shade, int tiers = 4)
    {
        c.Fill(Rect(x - width * 0.07, foot - height * 0.16, width * 0.14, height * 0.16), Tone.Body(DarkBark, 0.4));
        var tier = (height * 0.86) / (tiers * 0.72 + 0.28);
        for (var i = 0; i < tiers; i++)
        {
            var top = foot - height + i * tier * 0.72;
            var half = width / 2 * (0.45 + 0.55 * (i + 1) / tiers);
            c.Fill(Poly(x, top, x + half, top + tier, x - half, top + tier), Tone.Body(i % 2 == 0 ? green : shade, 0.7));
        }
    }

    /// <summary>A heap of fallen leaves on the ground, in turns of the autumn colours.</summary>
    private static void FallenLeaves(Canvas c, params (double X, double Y, double Length, double Turn)[] leaves)
    {
        var colours = new[] { Gold, Rust, Orange, Red, Amber };
        for (var i = 0; i < leaves.Length; i++)
            c.Fill(Leaf(leaves[i].X, leaves[i].Y, leaves[i].Length, leaves[i].Turn), Tone.Body(colours[i % colours.Length], 0.5, 0.6));
    }

    /// <summary>A flame of three tongues, the tallest a little left of the middle, rising from its base at (cx, foot).</summary>
    private static PathsD Flame(double cx, double foot, double width, double height)
    {
        var (w, h) = (width / 2, height);
        return Poly(cx - w * 0.9, foot, cx - w, foot - h * 0.3, cx - w * 0.72, foot - h * 0.6, cx - w * 0.45, foot - h * 0.45, cx - w * 0.15, foot - h,
            cx + w * 0.18, foot - h * 0.58, cx + w * 0.58, foot - h * 0.8, cx + w * 0.72, foot - h * 0.42, cx + w, foot - h * 0.22, cx + w * 0.9, foot);
    }
}
