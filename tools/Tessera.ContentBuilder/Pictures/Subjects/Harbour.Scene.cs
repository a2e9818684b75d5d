using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>
/// Chapter 1's hard picture: the harbour seen from its quay at dusk, one view in one perspective. The horizon
/// runs at 440; what is far (the lighthouse on its headland, the town on the hill) is small, what is near (the
/// cat on the quay) is larger, and each of the eight cells (two columns, four rows) holds one subject of its
/// own, none over another. Every part is drawn for this size: at least 12 units across, none thinner than 8.
/// </summary>
public static partial class Harbour
{
    private const double Horizon = 440, QuayEdge = 830;

    /// <summary>The band of the scene a wide card shows with its subjects whole: the town, the lighthouse and the sunset above the two boats on the water.</summary>
    public static (double X, double Y, double W, double H) CoverView { get; } = (0, 350, 720, 360);

    /// <summary>The square the home screen's card shows: from the town and the lighthouse down to the cat and the bicycle on the quay.</summary>
    public static (double X, double Y, double W, double H) ContinueView { get; } = (0, 340, 720, 720);

    public static void QuayAtDusk(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, Horizon), Tone.Backdrop("#231d45", "#f08a5d", 0.5));
        c.Fill(Ellipse(150, 250, 170, 26, 10), Tone.Far("#8a5a86", 0.3, 0.4));
        c.Fill(Ellipse(560, 300, 150, 22, 10), Tone.Far("#b0687e", 0.3, 0.4));
        c.Fill(Minus(Circle(300, 44, 26, 12), Circle(312, 36, 24, 12)), Tone.Far(Moon, 0.3, 0.4));
        c.Fill(Circle(470, Horizon, 46, 14), Tone.Far(Amber, 0.2, 0.4));
        c.Fill(Rect(0, Horizon, 720, QuayEdge - Horizon), Tone.Backdrop("#6b4f80", "#24264e", 0.5));
        c.Fill(Poly(424, 452, 516, 452, 536, 470, 404, 470), Tone.Far("#e48a6e", 0.1, 0.4));
        FlyingGull(c, 180, 150);
        DistantBalloon(c, 540, 120);
        HillTown(c);
        HeadlandLighthouse(c);
        SceneSailboat(c);
        MooredBoat(c);
        QuayFront(c);
        CatOnCrateNear(c, 150, 1052);
        // A bicycle left on the quay (cell 7), its frame twelve units thick at this size.
        BicycleParts(c, shape => Map(shape, p => new PointD(430 + (p.x - 200) * 0.56, 980 + (p.y - 560) * 0.56)), 0.56, 12);
    }

    /// <summary>A gull gliding towards the left, wings raised (cell 0).</summary>
    private static void FlyingGull(Canvas c, double x, double y)
    {
        c.Fill(Poly(x - 10, y - 4, x - 70, y - 70, x - 40, y - 74, x + 20, y - 8), Tone.Body("#c9c4d6", 0.5));
        c.Fill(Poly(x - 76, y - 64, x - 118, y - 100, x - 30, y - 82), Tone.Flat(Shadow));
        c.Fill(Poly(x + 10, y - 6, x + 96, y - 60, x + 120, y - 44, x + 36, y + 6), Tone.Body("#d9d4e2", 0.5));
        c.Fill(Poly(x + 96, y - 60, x + 150, y - 74, x + 120, y - 44), Tone.Flat(Shadow));
        c.Fill(Ellipse(x, y + 6, 62, 20, 12, -6), Tone.Body(White, 0.8));
        c.Fill(Poly(x + 56, y, x + 92, y - 6, x + 84, y + 20), Tone.Body(White, 0.5));
        c.Fill(Circle(x - 62, y - 2, 18, 10), Tone.Body(White, 0.8));
        c.Fill(Poly(x - 78, y - 8, x - 108, y + 2, x - 78, y + 8), Tone.Body(Amber, 0.4));
        c.Fill(Circle(x - 64, y - 8, 8, 8), Tone.Flat(Shadow));
    }

    /// <summary>A hot-air balloon drifting far off in the evening sky (cell 1).</summary>
    private static void DistantBalloon(Canvas c, double x, double y)
    {
        var envelope = Union(Circle(x, y, 62, 16), Poly(x - 54, y + 30, x + 54, y + 30, x + 20, y + 92, x - 20, y + 92));
        var colours = new[] { Amber, Teal, Cream, Teal, Amber };
        for (var i = 0; i < colours.Length; i++)
        {
            var (left, right) = (x - 62 + i * 24.8, x - 62 + (i + 1) * 24.8);
            c.Fill(Intersect(envelope, Poly(x + (left - x) * 0.3, y + 96, x + (right - x) * 0.3, y + 96, right + (right - x) * 0.2, y - 70, left + (left - x) * 0.2, y - 70)),
                Tone.Body(colours[i], 0.9));
        }
        c.Fill(Poly(x - 20, y + 92, x + 20, y + 92, x + 14, y + 110, x - 14, y + 110), Tone.Body(Shadow, 0.4));
        c.Fill(Rect(x - 18, y + 110, 36, 26), Tone.Body(Wood, 0.6));
    }

    /// <summary>The town on the hill across the water: houses with lit windows around the clock tower (cell 2).</summary>
    private static void HillTown(Canvas c)
    {
        c.Fill(Poly(0, 330, 120, 350, 260, 400, 340, 446, 360, 470, 360, 540, 0, 540), Tone.Far("#4a3a66", 0.3, 0.5));
        var houses = new[] { (10.0, 456.0, 64.0, "#c2607a"), (78, 474, 56, "#e3b98f"), (226, 470, 62, "#8e8aa6"), (290, 490, 58, "#c8434b") };
        foreach (var (hx, hy, w, colour) in houses)
        {
            c.Fill(Rect(hx, hy, w, 540 - hy), Tone.Body(colour, 0.5));
            c.Fill(Poly(hx - 8, hy, hx + w + 8, hy, hx + w / 2, hy - 36), Tone.Body(DarkWood, 0.5));
            c.Fill(Rect(hx + w / 2 - 11, hy + 22, 22, 24), Tone.Flat(Amber));
        }
        c.Fill(Rect(145, 420, 70, 120), Tone.Body("#b0606a", 0.6));
        c.Fill(Poly(134, 424, 226, 424, 180, 374), Tone.Body(Slate, 0.8));
        c.Fill(Circle(180, 456, 26, 14), Tone.Body(Cream, 0.5));
        c.Fill(Ring(180, 456, 26, 34, 14), Tone.Body(DarkWood, 0.5));
        c.Fill(Poly(176, 458, 176, 436, 184, 436, 184, 452, 198, 452, 198, 460, 180, 460), Tone.Flat(Shadow));
        c.Fill(Union(Arc(180, 508, 0, 14, 180, 360, 6), Rect(166, 508, 28, 32)), Tone.Flat(Amber));
    }

    /// <summary>The lighthouse on the far headland, its lamp lit (cell 3).</summary>
    private static void HeadlandLighthouse(Canvas c)
    {
        c.Fill(Poly(500, Horizon, 560, 470, 640, 476, 720, 470, 720, 530, 540, 530), Tone.Far("#3d3160", 0.3, 0.5));
        static PathsD Away(PathsD shape) => About(shape, 620, 478, 0.8);
        c.Fill(Away(Poly(603, 396, 637, 396, 644, 478, 596, 478)), Tone.Body(White, 0.8));
        c.Fill(Away(Poly(599, 428, 641, 428, 643, 454, 597, 454)), Tone.Body(Red, 0.8));
        c.Fill(Away(Rect(596, 382, 48, 16)), Tone.Body(Slate, 0.4));
        c.Fill(Away(Rect(606, 358, 28, 26)), Tone.Body(Amber, 0.8));
        c.Fill(Away(Poly(600, 358, 640, 358, 620, 336)), Tone.Body(Red, 0.5));
    }

    /// <summary>A sailboat out on the water, sails full (cell 4).</summary>
    private static void SceneSailboat(Canvas c)
    {
        static PathsD Away(PathsD shape) => Map(shape, p => new PointD(220 + (p.x - 170) * 0.8, 606 + (p.y - 616) * 0.8));
        c.Fill(Away(Rect(168, 542, 12, 146)), Tone.Body(DarkWood, 0.3));
        c.Fill(Away(Poly(186, 552, 186, 676, 262, 676)), Tone.Body(Cream, 0.6));
        c.Fill(Away(Poly(162, 566, 162, 676, 92, 676)), Tone.Body(White, 0.6));
        c.Fill(Away(Poly(180, 544, 214, 554, 180, 566)), Tone.Flat(Coral));
        c.Fill(Away(Poly(80, 684, 272, 684, 248, 716, 104, 716)), Tone.Body(Teal, 0.7));
        c.Fill(Away(Poly(84, 684, 268, 684, 261, 700, 91, 700)), Tone.Flat(Cream));
        c.Fill(Away(Poly(70, 722, 130, 710, 200, 722, 280, 710, 300, 724, 290, 740, 80, 740)), Tone.Far("#8a6a9a", 0.1, 0.3));
    }

    /// <summary>A fishing boat at anchor out on the water, its mast lamp lit (cell 5).</summary>
    private static void MooredBoat(Canvas c)
    {
        static PathsD Off(PathsD shape) => Map(shape, p => new PointD(548 + (p.x - 548) * 0.64, 546 + (p.y - 546) * 0.6));
        c.Fill(Off(Stroke(16, 600, 610, 684, 740)), Tone.Body(DarkWood, 0.3));
        c.Fill(Off(Rect(584, 560, 22, 180)), Tone.Body(DarkWood, 0.3));
        c.Fill(Off(Circle(595, 556, 14, 8)), Tone.Body(Amber, 0.6));
        c.Fill(Off(Rect(450, 660, 100, 76)), Tone.Body(White, 0.7));
        c.Fill(Off(Poly(440, 660, 560, 660, 548, 638, 452, 638)), Tone.Body(Teal, 0.5));
        c.Fill(Off(Rect(462, 674, 32, 32)), Tone.Flat(Amber));
        c.Fill(Off(Rect(506, 674, 32, 32)), Tone.Flat(Amber));
        c.Fill(Off(Poly(390, 736, 706, 736, 670, 800, 430, 800)), Tone.Body(Red, 0.9));
        c.Fill(Off(Poly(396, 736, 700, 736, 690, 758, 404, 758)), Tone.Body(White, 0.5));
        c.Fill(Off(Poly(420, 780, 680, 780, 670, 800, 430, 800)), Tone.Body(DarkWood, 0.4));
    }

    /// <summary>The quay in front: its stone edge and the pavement.</summary>
    private static void QuayFront(Canvas c)
    {
        c.Fill(Rect(0, QuayEdge, 720, 1080 - QuayEdge), Tone.Backdrop("#7a6a86", "#3b3050", 0.6));
        c.Fill(Rect(0, QuayEdge, 720, 40), Tone.Body("#8e8aa6", 0.3));
    }

    /// <summary>A ginger cat sitting on a fish crate at the front of the quay (cell 6), standing at (<paramref name="x"/>, <paramref name="bottom"/>).</summary>
    private static void CatOnCrateNear(Canvas c, double x, double bottom)
    {
        c.Fill(Rect(x - 70, bottom - 92, 140, 92), Tone.Body(Wood, 0.7));
        c.Fill(Rect(x - 70, bottom - 60, 140, 16), Tone.Body(DarkWood, 0.3));
        c.Fill(Stroke(12, x + 34, bottom - 100, x + 70, bottom - 112, x + 84, bottom - 146), Tone.Body("#e07a3a", 0.5));
        c.Fill(Ellipse(x, bottom - 128, 46, 40, 14), Tone.Body("#e8873e", 0.9));
        c.Fill(Circle(x - 8, bottom - 186, 30, 12), Tone.Body("#e8873e", 0.9));
        c.Fill(Poly(x - 36, bottom - 198, x - 34, bottom - 236, x - 14, bottom - 212), Tone.Body("#d06a2e", 0.5));
        c.Fill(Poly(x - 2, bottom - 212, x + 18, bottom - 236, x + 20, bottom - 198), Tone.Body("#d06a2e", 0.5));
        c.Fill(Ellipse(x - 8, bottom - 172, 16, 10, 8), Tone.Body(Cream, 0.5));
        c.Fill(Circle(x - 19, bottom - 192, 7, 8), Tone.Flat(Shadow));
        c.Fill(Circle(x + 3, bottom - 192, 7, 8), Tone.Flat(Shadow));
        c.Fill(Ellipse(x - 22, bottom - 92, 16, 9, 8), Tone.Body(Cream, 0.5));
        c.Fill(Ellipse(x + 14, bottom - 92, 16, 9, 8), Tone.Body(Cream, 0.5));
    }
}
