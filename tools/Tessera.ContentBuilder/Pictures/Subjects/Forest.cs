/*
 * Holds the palette, the shared backdrops and the leaf shapes from which the forest pictures are
 * built. A picture calls one backdrop helper first, since the sky and ground fills would cover
 * anything painted earlier, and then adds its subject. The backdrop helpers do nothing when the
 * canvas is marked InScene, so only the subject is painted there. The shape helpers return
 * geometry and paint nothing, while FallenLeaves paints whatever the flag says.
 */
using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>Chapter 2, an autumn forest: pale gold sky, rust and amber leaves, deep brown earth.</summary>
public static partial class Forest
{
    public const string Shadow = "#2a1a14", Light = "#fff1d2";
    private const string SkyTop = "#f6dfae", SkyLow = "#eaa95e", Gold = "#f2c14e", Orange = "#e08a2e", Rust = "#b5542b",
        Red = "#a8362a", Olive = "#6b7a3a", Moss = "#4f5a2a", Bark = "#5a3a28", DarkBark = "#3a2419", Earth = "#7a4a2a",
        Cream = "#f8e7b9", White = "#f1e8da", Grey = "#8a8078", Fur = "#d9702e", Night = "#2e2440";

    /// <summary>A clearing: warm sky, a far line of autumn trees, earth from <paramref name="horizon"/> down.</summary>
    private static void Meadow(Canvas c, double horizon = 540)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, horizon), Tone.Backdrop(SkyTop, SkyLow));
        // Heights are relative to the horizon, but x values are fixed for a width of 720. The
        // crowns reach below the horizon, the first by 60, and the ground fill that follows cuts
        // them off level, so it must come after both tree lines.
        c.Fill(Union(Circle(60, horizon - 30, 90, 10), Circle(210, horizon - 60, 100, 10), Circle(380, horizon - 20, 90, 10), Rect(0, horizon - 40, 720, 60)),
            Tone.Far("#c7793a", 0.3, 0.35));
        c.Fill(Union(Circle(520, horizon - 50, 100, 10), Circle(680, horizon - 20, 90, 10), Rect(400, horizon - 30, 320, 50)), Tone.Far("#9a5a34", 0.3, 0.35));
        c.Fill(Rect(0, horizon, c.Width, c.Height - horizon), Tone.Backdrop("#a86a36", "#5a3420"));
    }

    /// <summary>Deep in the wood: dim trunks behind, a carpet of leaves from <paramref name="ground"/> down.</summary>
    private static void Woods(Canvas c, double ground = 600)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, ground), Tone.Backdrop("#e9c48a", "#c98a4e"));
        foreach (var (x, w) in new[] { (40.0, 60.0), (230, 44), (470, 70), (640, 50) })
            c.Fill(Rect(x, 0, w, ground), Tone.Far("#8a5a3e", 0.2, 0.3));
        c.Fill(Rect(0, ground, c.Width, c.Height - ground), Tone.Backdrop("#b0622e", "#5a3020"));
    }

    /// <summary>A warm plain background for still lifes.</summary>
    private static void Warm(Canvas c, double table = 620)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, table), Tone.Backdrop(SkyTop, "#d99a64"));
        c.Fill(Rect(0, table, c.Width, c.Height - table), Tone.Backdrop(Earth, DarkBark));
    }

    /// <summary>
    /// A night backdrop for firelit subjects: dark sky down to the ground line, darker earth below
    /// it.
    /// </summary>
    private static void Dark(Canvas c, double ground = 620)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, ground), Tone.Backdrop(Night, "#7a3a3a"));
        c.Fill(Rect(0, ground, c.Width, c.Height - ground), Tone.Backdrop("#4a2a22", "#23140f"));
    }

    /// <summary>
    /// Six points around the centre, widest at 0.28 of the length to either side and slightly above
    /// the middle, then turned about that centre. Leaf(520, 320, 260, 40) spans y 190 to 450 and x
    /// 447.2 to 592.8 before the turn.
    /// </summary>
    private static PathsD Leaf(double cx, double cy, double length, double turn) =>
        Turn(Poly(cx, cy - length / 2, cx + length * 0.28, cy - length * 0.1, cx + length * 0.18, cy + length * 0.3, cx, cy + length / 2,
            cx - length * 0.18, cy + length * 0.3, cx - length * 0.28, cy - length * 0.1), cx, cy, turn);

    /// <summary>
    /// The points run from the top tip down the right side and back up the left, each left point
    /// mirroring a right one, so an edit needs both. With centre (360, 400) and r 300 the tip is at
    /// y 100, the side lobes reach x 75 and 645, and the lowest points are at y 586.
    /// </summary>
    private static PathsD MapleLeafShape(double cx, double cy, double r) =>
        Poly(cx, cy - r, cx + 0.18 * r, cy - 0.55 * r, cx + 0.45 * r, cy - 0.7 * r, cx + 0.38 * r, cy - 0.25 * r, cx + 0.95 * r, cy - 0.45 * r,
            cx + 0.75 * r, cy - 0.05 * r, cx + 0.95 * r, cy + 0.1 * r, cx + 0.45 * r, cy + 0.4 * r, cx + 0.5 * r, cy + 0.62 * r, cx + 0.08 * r, cy + 0.5 * r,
            cx - 0.08 * r, cy + 0.5 * r, cx - 0.5 * r, cy + 0.62 * r, cx - 0.45 * r, cy + 0.4 * r, cx - 0.95 * r, cy + 0.1 * r, cx - 0.75 * r, cy - 0.05 * r,
            cx - 0.95 * r, cy - 0.45 * r, cx - 0.38 * r, cy - 0.25 * r, cx - 0.45 * r, cy - 0.7 * r, cx - 0.18 * r, cy - 0.55 * r);

    /// <summary>
    /// Expects y to be the ground line: the offsets of 40 to 90 put the leaves below it, so 620
    /// gives centres at y 680, 710 and 660.
    /// </summary>
    private static void FallenLeaves(Canvas c, double y)
    {
        c.Fill(Leaf(120, y + 60, 70, 60), Tone.Body(Gold, 0.5, 0.5));
        c.Fill(Leaf(600, y + 90, 80, -40), Tone.Body(Rust, 0.5, 0.5));
        c.Fill(Leaf(520, y + 40, 60, 20), Tone.Body(Orange, 0.5, 0.5));
    }
}
