/*
 * Draws the town pictures by filling polygons on a Canvas the caller supplies. The setting comes
 * first, either from a shared helper such as Quay or from backdrops painted in place, which are
 * left out when c.InScene is set. The subject follows from back to front, so later fills cover
 * earlier ones and hide their joints. Repeated parts such as spokes, awning stripes and arch
 * stones are computed in loops from an index and a step. The bicycle's parts have a private method
 * of their own, so one drawing serves both its own picture and the harbour scene.
 */
using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>Chapter 1's town: its rooms, streets, quays and the hills above the harbour.</summary>
public static partial class Harbour
{
    public static void ShipWheel(Canvas c)
    {
        if (!c.InScene)
            for (var i = 0; i < 4; i++)
                c.Fill(Rect(i * 180, 0, 180, 800), Tone.Backdrop(i % 2 == 0 ? "#7a5040" : "#6a4436", "#3a2428", 0.4));
        // The half-step of 22.5 puts the spokes at 22.5, 67.5 and so on to 337.5 degrees, so none
        // is upright or level. A spoke runs from radius 50 to 246; the handle starts at 236 and
        // covers its outer end, and the hub of radius 62 covers the inner one. Rim and hub must
        // therefore be filled after this loop.
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45.0 + 22.5;
            var inner = Polar(360, 420, 50, a);
            var outer = Polar(360, 420, 246, a);
            c.Fill(Stroke(26, inner.x, inner.y, outer.x, outer.y), Tone.Body("#c08a56", 0.5));
            // A handle tapers outward, so each points its own way and no two are the same piece.
            c.Fill(Turn(Poly(360 + 236, 404, 360 + 290, 410, 360 + 296, 420, 360 + 290, 430, 360 + 236, 436), 360, 420, a), Tone.Body("#c08a56", 0.8));
        }
        c.Fill(Ring(360, 420, 170, 210, 16), Tone.Body("#a0683e", 0.8));
        c.Fill(Circle(360, 420, 62, 10), Tone.Body(DarkWood, 0.9));
        c.Fill(Circle(360, 420, 26, 8), Tone.Body(Amber, 0.6));
    }

    public static void Teapot(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 600), Tone.Backdrop("#f3c9a0", Rose));
            c.Fill(Rect(430, 90, 220, 220), Tone.Far(Navy, 0.1, 0.3));
            c.Fill(Rect(450, 110, 180, 180), Tone.Backdrop(Coral, Violet, 0.3));
            c.Fill(Rect(0, 600, 720, 200), Tone.Backdrop(Wood, DarkWood));
        }
        var pot = Tone.Body(Teal, 1.0);
        c.Fill(Arc(500, 430, 55, 95, -80, 80, 6), pot);
        c.Fill(Poly(190, 470, 100, 330, 80, 320, 100, 310, 150, 340, 240, 420), pot);
        c.Fill(Ellipse(330, 470, 170, 140, 16), pot);
        // The band is a full-width strip clipped by the pot's own ellipse, so its ends follow the
        // curve. The ellipse repeats the pot's numbers and must change with them.
        c.Fill(Intersect(Ellipse(330, 470, 170, 140, 16), Rect(0, 455, 720, 30)), Tone.Body(Cream, 0.9));
        c.Fill(Ellipse(330, 340, 90, 26, 10), Tone.Body("#27606c", 0.5));
        c.Fill(Circle(330, 305, 24, 8), Tone.Body(Amber, 0.8));
        c.Fill(Ellipse(330, 610, 150, 20, 10), Tone.Body("#234a56", 0.4));
        c.Fill(Ellipse(610, 630, 80, 18, 10), Tone.Body(Cream, 0.5));
        c.Fill(Arc(660, 575, 18, 34, -80, 80, 6), Tone.Body(White, 0.7));
        c.Fill(Union(Poly(560, 560, 660, 560, 650, 620, 570, 620), Ellipse(610, 560, 50, 12, 8)), Tone.Body(White, 0.7));
    }

    public static void StreetLamp(Canvas c)
    {
        Quay(c, Mood.Night, 640);
        if (!c.InScene)
        {
            c.Fill(Circle(560, 130, 46, 12), Tone.Far(Moon, 0.3, 0.3));
            foreach (var (x, y) in new[] { (110.0, 430.0), (200, 450), (520, 440), (640, 430) })
                c.Fill(Rect(x, y, 26, 30), Tone.Far(Amber, 0.1, 0.3));
            c.Fill(Circle(360, 250, 150, 16), Tone.Far("#4a3e6e", 0.3, 0.3));
        }
        c.Fill(Rect(345, 300, 30, 360), Tone.Body(Shadow, 0.4));
        c.Fill(Poly(310, 700, 410, 700, 390, 640, 330, 640), Tone.Body(Shadow, 0.5));
        c.Fill(Poly(300, 300, 420, 300, 400, 320, 320, 320), Tone.Body(Shadow, 0.4));
        c.Fill(Poly(310, 300, 410, 300, 430, 190, 290, 190), Tone.Body(Amber, 0.9, 1.3));
        // This upright has to follow the glass, which would otherwise cover it; centred on x 360,
        // it leaves light showing on both sides.
        c.Fill(Rect(352, 190, 16, 110), Tone.Body(Shadow, 0.3));
        c.Fill(Poly(270, 190, 450, 190, 360, 130), Tone.Body(Shadow, 0.5));
        c.Fill(Circle(360, 120, 16, 6), Tone.Body(Shadow, 0.5));
    }

    public static void Cottage(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 420), Tone.Backdrop(DaySky, Haze));
            c.Fill(Clouds(560, 110, 0.9), Tone.Far(Cloud, 0.2, 0.3));
            c.Fill(Rect(0, 360, 720, 120), Tone.Backdrop(DayWater, DayDeep));
            c.Fill(Poly(0, 520, 200, 450, 480, 460, 720, 520, 720, 800, 0, 800), Tone.Backdrop("#9ab86a", "#5f7f46"));
        }
        c.Fill(Rect(450, 200, 50, 130), Tone.Body(Stone, 0.4));
        c.Fill(Rect(170, 360, 380, 250), Tone.Body(White, 0.7));
        c.Fill(Poly(130, 370, 590, 370, 470, 220, 250, 220), Tone.Body(Teal, 0.8));
        c.Fill(Rect(320, 480, 80, 130), Tone.Body(Red, 0.4));
        c.Fill(Rect(205, 420, 80, 70), Tone.Flat("#a9d6dc"));
        c.Fill(Rect(435, 420, 80, 70), Tone.Flat("#a9d6dc"));
        // The path starts as wide as the door, 320 to 400 at y 610, and widens to 220 units at
        // 800, so it seems to come nearer.
        c.Fill(Poly(320, 610, 400, 610, 470, 800, 250, 800), Tone.Body(Sand, 0.5));
        // Leaving here keeps the fence out of a scene. Anything added below would be missing there
        // too, so parts of the cottage itself belong above this line.
        if (c.InScene) return;
        foreach (var x in new[] { 40.0, 110, 560, 630 })
            c.Fill(Rect(x, 600, 20, 90), Tone.Body(Wood, 0.4));
        c.Fill(Rect(30, 620, 110, 18), Tone.Body(Wood, 0.3));
        c.Fill(Rect(550, 620, 110, 18), Tone.Body(Wood, 0.3));
    }

    public static void Crane(Canvas c)
    {
        Quay(c, Mood.Day, 650);
        var steel = Tone.Body("#f0b43e", 0.5);
        // The legs and the two lower crates end at 650, the value passed to Quay, so a change to
        // one needs the others changed as well.
        c.Fill(Poly(150, 650, 196, 650, 262, 390, 240, 390), steel);
        c.Fill(Poly(330, 650, 376, 650, 306, 390, 284, 390), steel);
        c.Fill(Rect(200, 500, 150, 24), Tone.Body("#c98a3e", 0.3));
        c.Fill(Poly(300, 330, 650, 130, 672, 162, 318, 366), steel);
        c.Fill(Rect(130, 320, 90, 60), Tone.Body(Slate, 0.5));
        c.Fill(Rect(210, 300, 120, 90), Tone.Body(Red, 0.6));
        c.Fill(Rect(232, 318, 76, 40), Tone.Flat("#a9d6dc"));
        // The cable drops from the boom's tip at x 650, which is also the centre of the hook block
        // (626 to 674) and of the load (560 plus half of 180). Shift them together to keep the
        // load hanging straight.
        c.Fill(Stroke(16, 650, 150, 650, 440), Tone.Flat(Shadow));
        c.Fill(Poly(626, 440, 674, 440, 666, 474, 634, 474), Tone.Body(Shadow, 0.4));
        c.Fill(Rect(560, 474, 180, 80), Tone.Body(Teal, 0.6));
        c.Fill(Rect(420, 570, 160, 80), Tone.Body(Red, 0.6));
        c.Fill(Rect(580, 570, 160, 80), Tone.Body("#5f6fa0", 0.6));
    }

    public static void ClockTower(Canvas c)
    {
        Quay(c, Mood.Night, 690);
        if (!c.InScene) c.Fill(Circle(150, 140, 44, 12), Tone.Far(Moon, 0.3, 0.3));
        var wall = Tone.Body("#b0606a", 0.6);
        c.Fill(Rect(260, 240, 200, 450), wall);
        c.Fill(Poly(240, 250, 480, 250, 360, 60), Tone.Body(Slate, 0.8));
        c.Fill(Circle(360, 340, 80, 16), Tone.Body(Cream, 0.5));
        c.Fill(Ring(360, 340, 80, 96, 16), Tone.Body(DarkWood, 0.5));
        // The upright hand is 60 units long and the other about 49, pointing 24 degrees below
        // level, so the clock reads close to four. Both follow the face, which would otherwise
        // hide them.
        c.Fill(Stroke(16, 360, 340, 360, 280), Tone.Flat(Shadow));
        c.Fill(Stroke(16, 360, 340, 405, 360), Tone.Flat(Shadow));
        c.Fill(Arc(360, 540, 0, 50, 180, 360, 6), Tone.Flat(Amber));
        c.Fill(Rect(310, 540, 100, 150), Tone.Flat(Amber));
        c.Fill(Rect(250, 470, 220, 22), Tone.Body("#a97a62", 0.3));
    }

    public static void Bicycle(Canvas c)
    {
        Quay(c, Mood.Dusk, 640);
        // The identity function and a scale of 1 leave the parts in their own coordinates.
        BicycleParts(c, shape => shape, 1, 18);
    }

    /// <summary>
    /// A bicycle drawn where <paramref name="place"/> puts it, <paramref name="scale"/> times its picture's size,
    /// its frame and tyres <paramref name="thickness"/> units thick wherever it stands.
    /// </summary>
    private static void BicycleParts(Canvas c, Func<PathsD, PathsD> place, double scale, double thickness)
    {
        // Strokes are made before place resizes them, so the wanted thickness is first divided by
        // scale: in the harbour scene 12 / 0.56 is about 21.4, which comes out as 12 again. Tyres
        // have a floor of 24 before placing, so they end up 24 wide at full size and about 13.4 in
        // the scene. The scale must match the factor place applies, and must not be zero.
        var (line, tyreWidth) = (thickness / scale, Math.Max(24, thickness / scale));
        var tyre = Tone.Body(Shadow, 0.6);
        // The width is taken off the outer radius, giving a ring from 80 to 104 at width 24, so a
        // thicker tyre grows inwards and the wheel keeps its size.
        c.Fill(place(Ring(200, 560, 104 - tyreWidth, 104, 16)), tyre);
        c.Fill(place(Ring(520, 560, 104 - tyreWidth, 104, 16)), tyre);
        var frame = Tone.Body(Teal, 0.5);
        c.Fill(place(Stroke(line, 200, 560, 310, 400, 480, 400, 520, 560)), frame);
        c.Fill(place(Stroke(line, 200, 560, 380, 560, 310, 400)), frame);
        c.Fill(place(Stroke(line, 380, 560, 480, 400)), frame);
        c.Fill(place(Stroke(line, 300, 400, 290, 350)), Tone.Body(Shadow, 0.3));
        c.Fill(place(Poly(250, 330, 330, 330, 320, 356, 260, 356)), Tone.Body(DarkWood, 0.5));
        c.Fill(place(Stroke(line, 480, 400, 470, 330, 520, 320)), Tone.Body(Shadow, 0.3));
        c.Fill(place(Circle(380, 560, 28, 8)), Tone.Body(Stone, 0.6));
        c.Fill(place(Poly(470, 380, 560, 380, 550, 440, 480, 440)), Tone.Body(Wood, 0.6));
    }

    public static void FishStall(Canvas c)
    {
        Quay(c, Mood.Day, 660);
        c.Fill(Rect(150, 230, 22, 440), Tone.Body(DarkWood, 0.3));
        c.Fill(Rect(548, 230, 22, 440), Tone.Body(DarkWood, 0.3));
        // Six stripes of 80 span x 120 to 600 and cover the tops of the posts, which start at 230.
        // Each dips from 250 at its sides to 280 in the middle, which makes the scalloped hem.
        for (var i = 0; i < 6; i++)
        {
            var x = 120 + i * 80.0;
            c.Fill(Poly(x, 150, x + 80, 150, x + 80, 250, x + 40, 280, x, 250), Tone.Body(i % 2 == 0 ? "#3f6aa6" : White, 0.5));
        }
        c.Fill(Rect(130, 480, 460, 200), Tone.Body(Wood, 0.6));
        c.Fill(Poly(130, 480, 590, 480, 560, 420, 160, 420), Tone.Body("#cfe3ea", 0.5));
        foreach (var (x, y, colour) in new[] { (220.0, 440.0, "#8aa0b8"), (340, 430, Coral), (460, 440, "#8aa0b8") })
        {
            c.Fill(Ellipse(x, y, 60, 22, 10), Tone.Body(colour, 0.8));
            c.Fill(Poly(x + 50, y, x + 90, y - 22, x + 90, y + 22), Tone.Body(colour, 0.5));
        }
        c.Fill(Rect(250, 540, 220, 70), Tone.Body(Cream, 0.3));
        c.Fill(Ellipse(360, 575, 60, 20, 8), Tone.Flat(Teal));
    }

    public static void Windmill(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 560), Tone.Backdrop("#9cc6c8", "#f6e2b4"));
            c.Fill(Clouds(150, 140, 0.8), Tone.Far(Cloud, 0.2, 0.3));
            c.Fill(Rect(0, 470, 720, 130), Tone.Backdrop(DayWater, DayDeep));
            c.Fill(Poly(0, 540, 200, 500, 420, 520, 560, 600, 620, 800, 0, 800), Tone.Backdrop("#e8c060", "#b0803e"));
            c.Fill(Poly(560, 600, 620, 800, 720, 800, 720, 640), Tone.Body("#8a7a80", 0.5));
        }
        c.Fill(Poly(250, 560, 410, 560, 380, 300, 280, 300), Tone.Body(White, 0.8));
        c.Fill(Union(Arc(330, 300, 0, 68, 180, 360, 8), Rect(262, 290, 136, 14)), Tone.Body(Red, 0.7));
        c.Fill(Rect(305, 470, 50, 90), Tone.Body(DarkWood, 0.4));
        c.Fill(Rect(310, 360, 40, 40), Tone.Flat("#a9d6dc"));
        // One sail is drawn pointing right from the shaft at (330, 265) and turned by 45, 135, 225
        // and 315 degrees into a diagonal cross. The hub comes afterwards to cover the roots.
        for (var i = 0; i < 4; i++)
            c.Fill(Turn(Poly(330, 265, 350, 250, 520, 230, 530, 290, 350, 285), 330, 265, i * 90 + 45), Tone.Body(i % 2 == 0 ? "#b07a50" : "#94603e", 0.4));
        c.Fill(Circle(330, 265, 20, 8), Tone.Body(DarkWood, 0.6));
    }

    public static void StoneBridge(Canvas c)
    {
        const double water = 560;
        var arches = new[] { (X: 90.0, R: 86.0), (X: 360, R: 150), (X: 630, R: 86) };
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, water), Tone.Backdrop("#2e2856", "#b0708a"));
            c.Fill(Circle(440, 110, 40, 12), Tone.Far(Moon, 0.3, 0.3));
            c.Fill(Poly(0, water, 0, 470, 70, 470, 70, 430, 150, 430, 150, 480, 250, 480, 250, 440, 330, 410, 410, 440, 410, 470, 520, 470, 520, 430, 600, 430, 600, 480, 720, 480, 720, water),
                Tone.Far("#3d2f5a", 0.2, 0.3));
            foreach (var (x, y) in new[] { (96.0, 446.0), (282, 452), (372, 448), (548, 446) })
                c.Fill(Rect(x, y, 22, 22), Tone.Far(Amber, 0.1, 0.3));
            c.Fill(Rect(0, water, 720, 800 - water), Tone.Backdrop("#5a4a7e", "#1f1d40"));
        }
        // Three stone arches on their piers, each ringed by its voussoirs, mirrored in the river below.
        var openings = arches.Select(a => Circle(a.X, water, a.R, 20)).ToArray();
        // The circles are centred on the waterline, so this cut uses their upper halves and the
        // next one their lower halves, which gives the reflection matching arches. The reflection
        // is 150 deep, the radius of the largest circle, so the middle opening just reaches its
        // lower edge.
        c.Fill(Minus(Rect(0, 330, 720, water - 330), openings), Tone.Body("#a58e98", 0.5));
        if (!c.InScene) c.Fill(Minus(Rect(0, water, 720, 150), openings), Tone.Far("#4a3e66", 0.1, 0.3));
        foreach (var (x, r) in arches)
        {
            // The count keeps the stones alike in size: 9 give 20 degrees each, about 52 units
            // along radius 150, and 6 give 30 degrees, about 45 along radius 86.
            var blocks = r > 100 ? 9 : 6;
            for (var i = 0; i < blocks; i++)
            {
                var a0 = 180 + 180.0 * i / blocks;
                // The stones are 34 thick, the same as the pier between the left opening's end at
                // 176 and the middle one's start at 210. Neighbouring rings share that strip at
                // the waterline, and the arch later in the list lies on top.
                c.Fill(Arc(x, water, r, r + 34, a0, a0 + 180.0 / blocks, 3), Tone.Body(i % 2 == 0 ? "#c4aeb2" : "#8e7684", 0.4));
            }
        }
        c.Fill(Rect(0, 292, 720, 44), Tone.Body("#8a7486", 0.4));
        c.Fill(Rect(0, 284, 720, 16), Tone.Body("#c4aeb2", 0.3));
        foreach (var x in new[] { 150.0, 570 })
        {
            c.Fill(Rect(x - 9, 190, 18, 96), Tone.Body(Shadow, 0.3));
            c.Fill(Poly(x - 24, 150, x + 24, 150, x + 16, 196, x - 16, 196), Tone.Body(Amber, 0.8));
            c.Fill(Poly(x - 28, 150, x + 28, 150, x, 124), Tone.Body(Shadow, 0.4));
        }
        c.Fill(Poly(320, 640, 410, 640, 392, 666, 336, 666), Tone.Body(White, 0.5));
        c.Fill(Poly(366, 596, 402, 640, 330, 640), Tone.Body(Cream, 0.6));
    }

    public static void Tram(Canvas c)
    {
        Quay(c, Mood.Day, 640);
        c.Fill(Stroke(16, 0, 120, 720, 120), Tone.Flat(Shadow));
        // The peak sits at y 120, the height of the wire, and the feet at 250, the top of the
        // roof.
        c.Fill(Stroke(16, 320, 250, 360, 120, 400, 250), Tone.Body(Shadow, 0.3));
        c.Fill(Poly(110, 270, 610, 270, 640, 300, 640, 590, 80, 590, 80, 300), Tone.Body(Red, 0.7));
        c.Fill(Poly(100, 250, 620, 250, 600, 275, 120, 275), Tone.Body(Cream, 0.4));
        for (var i = 0; i < 5; i++)
            c.Fill(Rect(110 + i * 104.0, 320, 80, 100), Tone.Flat("#a9d6dc"));
        c.Fill(Rect(80, 450, 560, 40), Tone.Body(Cream, 0.3));
        c.Fill(Circle(200, 600, 40, 10), Tone.Body(Shadow, 0.6));
        c.Fill(Circle(520, 600, 40, 10), Tone.Body(Shadow, 0.6));
        c.Fill(Rect(0, 640, 720, 16), Tone.Body(Stone, 0.2));
    }

    public static void Balloon(Canvas c)
    {
        OpenSky(c);
        if (!c.InScene) c.Fill(Poly(0, 720, 150, 680, 300, 700, 460, 660, 720, 700, 720, 800, 0, 800), Tone.Far("#5f8f8a", 0.2, 0.4));
        var envelope = Union(Ellipse(360, 300, 210, 220, 16), Poly(180, 390, 540, 390, 420, 560, 300, 560));
        var colours = new[] { Amber, Teal, Amber, Cream, Amber, Teal, Amber };
        // Seven stripes of 60 fill the 420 units from 150 to 570, so another number of colours
        // needs another step. The middle one spans 330 to 390, centred on x 360.
        for (var i = 0; i < colours.Length; i++)
        {
            var x = 150 + i * 60.0;
            // An edge is drawn in to 0.2 of its distance from the centre line at y 580 and pushed
            // out to 1.4 times at y 40, so the stripes fan upwards: x 150 becomes 318 below and 66
            // above. The right edge uses x + 60, the next stripe's x, so neighbours share an edge,
            // and Intersect trims the result to the envelope.
            c.Fill(Intersect(envelope, Poly(360 + (x - 360) * 0.2, 580, 360 + (x + 60 - 360) * 0.2, 580, x + 60 + (x + 60 - 360) * 0.4, 40, x + (x - 360) * 0.4, 40)),
                Tone.Body(colours[i], 0.9));
        }
        c.Fill(Stroke(16, 305, 560, 320, 640), Tone.Flat(Shadow));
        c.Fill(Stroke(16, 415, 560, 400, 640), Tone.Flat(Shadow));
        c.Fill(Poly(300, 630, 420, 630, 405, 710, 315, 710), Tone.Body(Wood, 0.6));
    }
}
