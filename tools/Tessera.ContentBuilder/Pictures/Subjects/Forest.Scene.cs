using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

public static partial class Forest
{
    /// <summary>Where the lake meets the far shore: the scene's horizon lies just above it.</summary>
    private const double FarShore = 418, NearShore = 486;

    /// <summary>The band of the scene a wide card shows with its subjects whole: the cabin across the lake and the stag at the water.</summary>
    public static (double X, double Y, double W, double H) CoverView { get; } = (26, 276, 668, 334);

    /// <summary>
    /// The square the home screen's card shows: from the cabin's chimney and the stag's antlers down to the log, the
    /// creatures in it whole; the crow on its branch lies wholly above it.
    /// </summary>
    public static (double X, double Y, double W, double H) ContinueView { get; } = (0, 280, 720, 720);

    // The hedgehog and the squirrel sit this far up the path from the scene's foot, so that the card's square,
    // which starts under the crow, ends below them; the squirrel less, its ears kept inside its own group.
    private const double HedgehogLift = 76, SquirrelLift = 36;

    /// <summary>
    /// The chapter's large scene: a golden afternoon by a forest lake, seen from the meadow path. Far off, a
    /// waterfall spills from a cliff above the trees; across the lake stands the log cabin; a stag waits at the
    /// water's edge; nearer, a fox sits in the grass by a wheelbarrow of raked leaves; at our feet a hedgehog
    /// noses past two toadstools and a squirrel sits on a log. The ground recedes to one horizon, so the nearer a
    /// creature stands the larger it is, and each of the eight groups (two columns, four rows) holds one of them.
    /// </summary>
    internal static void LakeScene(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, FarShore), Tone.Backdrop("#b4cdd0", "#f3dca8"));
        c.Fill(Poly(0, 300, 110, 236, 220, 282, 330, 214, 430, 262, 720, 240, 720, FarShore, 0, FarShore), Tone.Far("#a3a8b8", 0.2, 0.4));
        FarFalls(c);
        c.Fill(Union(Circle(30, 262, 84, 14), Circle(150, 228, 92, 14), Circle(270, 272, 80, 14), Circle(385, 318, 64, 14), Circle(480, 340, 60, 14),
            Circle(600, 336, 66, 14), Circle(700, 322, 62, 14), Rect(0, 330, 720, FarShore - 330)), Tone.Far("#b8582e", 0.3, 0.45));
        c.Fill(Union(Circle(120, 362, 62, 14), Circle(340, 366, 56, 14), Circle(530, 380, 52, 14), Circle(690, 372, 58, 14), Rect(0, 380, 720, FarShore - 380)),
            Tone.Far("#8a3e28", 0.3, 0.45));
        c.Fill(Union(Poly(10, FarShore, 52, 300, 94, FarShore), Poly(244, FarShore, 286, 296, 328, FarShore), Poly(400, FarShore, 445, 290, 490, FarShore), Poly(450, FarShore, 500, 310, 550, FarShore)),
            Tone.Far("#3e5236", 0.3, 0.4));
        Cabin(c);
        c.Fill(Rect(0, FarShore, 720, NearShore - FarShore), Tone.Backdrop("#8ab0bc", "#4f7f94", 0.5));
        c.Fill(Rect(0, NearShore, 720, 1080 - NearShore), Tone.Backdrop("#c8a650", "#5a5a28", 0.5));
        c.Fill(Poly(250, 1080, 500, 1080, 455, 900, 400, 790, 330, 640, 268, 540, 245, NearShore, 275, NearShore, 300, 540, 372, 640, 452, 790, 520, 900, 560, 1080),
            Tone.Far("#d8bc84", 0.2, 0.4));
        Stag(c);
        Branch(c);
        SittingFox(c);
        LeafBarrow(c);
        c.Place(0, -HedgehogLift, 1, SceneHedgehog);
        c.Place(0, -SquirrelLift, 1, SquirrelOnLog);
    }

    /// <summary>Group 1: a cliff far beyond the trees, the waterfall spilling from a notch in its top.</summary>
    private static void FarFalls(Canvas c)
    {
        c.Fill(Poly(440, 340, 468, 120, 520, 70, 640, 56, 720, 82, 720, 340), Tone.Body("#8c7f86", 0.5));
        c.Fill(Poly(612, 66, 720, 82, 720, 340, 640, 340), Tone.Body("#766a72", 0.4));
        foreach (var (x, y, r, colour) in new[] { (490.0, 78.0, 30.0, Gold), (556, 56, 34, Rust), (690, 66, 36, Amber) })
            c.Fill(Circle(x, y, r, 12), Tone.Body(colour, 0.6));
        c.Fill(Rect(540, 78, 36, 252), Tone.Body("#e4f2f4", 0.2));
        c.Fill(Rect(576, 78, 36, 252), Tone.Body("#b4d6e0", 0.2));
    }

    /// <summary>Group 3: the log cabin across the lake, slate-roofed and lit, between two dark firs.</summary>
    private static void Cabin(Canvas c)
    {
        c.Fill(Rect(190, 292, 18, 40), Tone.Body(Stone, 0.4));
        for (var i = 0; i < 3; i++)
            c.Fill(Rect(80, 350 + i * 22.7, 160, 22.7), Tone.Body(i % 2 == 0 ? "#7a4a2c" : "#6a3e24", 0.4));
        c.Fill(Poly(64, 356, 256, 356, 216, 304, 104, 304), Tone.Body("#4a4e5a", 0.5));
        c.Fill(Rect(140, 372, 30, FarShore - 372), Tone.Body(DarkBark, 0.3));
        c.Fill(Rect(96, 370, 28, 24), Tone.Flat("#f6c65a"));
        c.Fill(Rect(190, 370, 28, 24), Tone.Flat("#f6c65a"));
    }

    /// <summary>Group 4: a stag at the water's edge, the lake behind him.</summary>
    private static void Stag(Canvas c)
    {
        foreach (var (x0, x1, colour) in new[] { (512.0, 505.0, "#8a5230"), (532, 534, "#7a4628"), (598, 596, "#8a5230"), (620, 628, "#7a4628") })
            c.Fill(Stroke(12, x0, 466, x1, 528), Tone.Body(colour, 0.3));
        c.Fill(Ellipse(632, 434, 9, 13, 12), Tone.Body(White, 0.3));
        c.Fill(Ellipse(560, 450, 72, 34, 14), Tone.Body("#a8683a", 0.8));
        c.Fill(Poly(492, 448, 522, 440, 506, 380, 478, 386), Tone.Body("#a8683a", 0.6));
        c.Fill(Stroke(10, 494, 364, 506, 334, 526, 314), Tone.Body("#cdb88c", 0.2));
        c.Fill(Stroke(10, 504, 340, 486, 322), Tone.Body("#cdb88c", 0.2));
        c.Fill(Stroke(10, 482, 362, 470, 332, 452, 312), Tone.Body("#e4d2a8", 0.2));
        c.Fill(Stroke(10, 472, 338, 494, 318), Tone.Body("#e4d2a8", 0.2));
        c.Fill(Ellipse(498, 364, 15, 7, 10, -30), Tone.Body("#8a5230", 0.3));
        c.Fill(Union(Ellipse(478, 380, 19, 15, 12, -20), Poly(466, 372, 440, 394, 452, 404, 480, 392)), Tone.Body("#9a5e34", 0.6));
        c.Fill(Circle(445, 398, 7, 10), Tone.Flat(Ink));
        c.Fill(Circle(476, 374, 7, 10), Tone.Flat(Ink));
    }

    /// <summary>Group 1: a crow on the branch of a near tree, red leaves turning beside it.</summary>
    private static void Branch(Canvas c)
    {
        c.Fill(Stroke(22, -10, 216, 150, 200, 340, 168), Tone.Body(Bark, 0.4));
        c.Fill(MapleLeafShape(316, 140, 28), Tone.Body(Red, 0.5));
        c.Fill(MapleLeafShape(60, 240, 26), Tone.Body(Orange, 0.5));
        c.Fill(Poly(268, 168, 332, 204, 320, 222, 258, 190), Tone.Body("#2a2630", 0.5));
        c.Fill(Ellipse(224, 160, 62, 34, 14, 15), Tone.Body("#2a2630", 0.8));
        c.Fill(Poly(190, 150, 272, 142, 294, 186, 240, 190), Tone.Body("#3c3a4c", 0.5));
        c.Fill(Circle(170, 130, 28, 12), Tone.Body("#2a2630", 0.7));
        c.Fill(Poly(150, 122, 110, 134, 150, 146), Tone.Body("#4a4650", 0.3));
        c.Fill(Circle(166, 124, 7, 10), Tone.Flat(Cream));
    }

    /// <summary>Group 5: a fox sitting in the grass beside the path, its brush curled round its feet.</summary>
    private static void SittingFox(Canvas c)
    {
        const double x = 120, foot = 790;
        var tail = Ellipse(x - 20, foot - 22, 66, 22, 12, -8);
        c.Fill(tail, Tone.Body("#c85a24", 0.5));
        c.Fill(Intersect(tail, Circle(x - 82, foot - 14, 26, 12)), Tone.Body(White, 0.3));
        c.Fill(Union(Ellipse(x + 14, foot - 50, 50, 52, 14), Poly(x - 20, foot - 96, x + 48, foot - 96, x + 44, foot, x - 28, foot)), Tone.Body(Fur, 0.8));
        c.Fill(Ellipse(x + 32, foot - 72, 18, 34, 12), Tone.Body(White, 0.3));
        c.Fill(Rect(x + 18, foot - 56, 13, 56), Tone.Body("#4a2c1d", 0.3));
        c.Fill(Rect(x + 40, foot - 54, 13, 54), Tone.Body(DarkBark, 0.3));
        c.Fill(Poly(x + 2, foot - 136, x + 8, foot - 172, x + 28, foot - 140), Tone.Body("#b8561e", 0.4));
        c.Fill(Poly(x + 62, foot - 136, x + 56, foot - 172, x + 36, foot - 140), Tone.Body("#b8561e", 0.4));
        c.Fill(Poly(x, foot - 142, x + 64, foot - 142, x + 60, foot - 118, x + 32, foot - 94, x + 4, foot - 118), Tone.Body(Fur, 0.6));
        c.Fill(Poly(x + 6, foot - 122, x + 32, foot - 112, x + 58, foot - 122, x + 32, foot - 96), Tone.Body(White, 0.3));
        c.Fill(Circle(x + 32, foot - 100, 7, 10), Tone.Flat(Ink));
        c.Fill(Ellipse(x + 19, foot - 128, 7, 8, 12), Tone.Flat(Ink));
        c.Fill(Ellipse(x + 45, foot - 128, 7, 8, 12), Tone.Flat(Ink));
    }

    /// <summary>Group 6: the green wheelbarrow, heaped with raked leaves, left by the path.</summary>
    private static void LeafBarrow(Canvas c)
    {
        const double y0 = 40;
        c.Fill(Stroke(12, 634, 716 + y0, 644, 766 + y0), Tone.Body("#35583c", 0.3));
        c.Fill(Stroke(12, 672, 646 + y0, 730, 606 + y0), Tone.Body("#35583c", 0.3));
        c.Fill(Stroke(12, 500, 706 + y0, 452, 732 + y0), Tone.Body("#35583c", 0.3));
        foreach (var (x, y, l, t, colour) in new[] { (492.0, 626.0, 62.0, 40.0, Orange), (540, 612, 66, -30, Red), (600, 610, 66, 50, Gold), (652, 626, 58, -60, Rust), (570, 628, 54, 90, Amber) })
            c.Fill(Leaf(x, y + y0, l, t), Tone.Body(colour, 0.5));
        c.Fill(Poly(462, 646 + y0, 682, 646 + y0, 652, 720 + y0, 492, 720 + y0), Tone.Body("#4a7a52", 0.7));
        c.Fill(Rect(454, 634 + y0, 236, 14), Tone.Body("#3c6444", 0.3));
        c.Fill(Ring(452, 732 + y0, 14, 30, 14), Tone.Body(Ink, 0.5));
        c.Fill(Circle(452, 732 + y0, 14, 12), Tone.Body(Grey, 0.3));
    }

    /// <summary>Group 7: at our feet, a hedgehog nosing past two toadstools among the fallen leaves.</summary>
    private static void SceneHedgehog(Canvas c)
    {
        c.Fill(Leaf(60, 900, 56, 30), Tone.Body(Gold, 0.4));
        c.Fill(Leaf(250, 880, 56, -50), Tone.Body(Rust, 0.4));
        c.Fill(Intersect(Star(158, 1030, 76, 60, 18), Rect(0, 0, 720, 1050)), Tone.Body("#6a4a34", 0.8));
        c.Fill(Ellipse(86, 1030, 32, 21, 12, 15), Tone.Body("#d8b48a", 0.5));
        c.Fill(Circle(57, 1038, 8, 10), Tone.Flat(Ink));
        c.Fill(Circle(88, 1021, 7, 10), Tone.Flat(Ink));
        c.Fill(Circle(108, 1010, 9, 10), Tone.Body("#b08a64", 0.3));
        c.Fill(Rect(238, 998, 20, 54), Tone.Body(White, 0.4));
        c.Fill(Union(Arc(248, 1004, 0, 38, 180, 360, 8), Ellipse(248, 1004, 38, 9, 12)), Tone.Body("#c8402a", 0.7));
        c.Fill(Circle(236, 986, 7, 10), Tone.Flat(White));
        c.Fill(Circle(260, 980, 7, 10), Tone.Flat(White));
        c.Fill(Rect(298, 1022, 16, 32), Tone.Body(White, 0.4));
        c.Fill(Union(Arc(306, 1026, 0, 26, 180, 360, 8), Ellipse(306, 1026, 26, 8, 12)), Tone.Body("#d0702a", 0.7));
    }

    /// <summary>Group 8: a squirrel sitting up on a fallen log, an acorn in its paws.</summary>
    private static void SquirrelOnLog(Canvas c)
    {
        c.Fill(Leaf(420, 880, 56, 60), Tone.Body(Red, 0.4));
        c.Fill(Poly(470, 996, 660, 988, 660, 1018, 470, 1022), Tone.Body("#6a4a30", 0.5));
        c.Fill(Ellipse(660, 1003, 12, 15, 12), Tone.Body("#c8a070", 0.3));
        c.Fill(Union(Ellipse(632, 930, 30, 58, 12, 12), Circle(642, 870, 30, 12)), Tone.Body("#b06a3a", 0.7));
        c.Fill(Ellipse(582, 955, 34, 42, 14), Tone.Body("#9a5a34", 0.8));
        c.Fill(Ellipse(570, 962, 17, 28, 12), Tone.Body(Cream, 0.3));
        c.Fill(Circle(558, 900, 26, 12), Tone.Body("#9a5a34", 0.8));
        c.Fill(Poly(560, 878, 568, 850, 582, 880), Tone.Body("#7a4426", 0.3));
        c.Fill(Circle(548, 894, 7, 10), Tone.Flat(Ink));
        c.Fill(Circle(535, 905, 7, 10), Tone.Flat(Ink));
        c.Fill(Ellipse(540, 938, 12, 14, 12), Tone.Body("#c8843e", 0.5));
        c.Fill(Ellipse(540, 925, 14, 7, 12), Tone.Body("#6e4426", 0.3));
    }
}
