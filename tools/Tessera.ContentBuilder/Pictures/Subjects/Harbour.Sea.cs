/*
 * Draws the sea pictures by stacking filled polygons on a Canvas the caller supplies, one public
 * method to a picture. A method lays its setting first, mostly through a shared helper such as
 * DaySea or NightSea, then fills the subject from back to front, so the order of the Fill calls
 * decides what hides what. Coordinates are literal units on a picture 720 wide, with y growing
 * downwards. Where a method tests c.InScene, it leaves out surroundings that belong only to the
 * picture standing alone. The methods share no fields and do not depend on one another.
 */
using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using Tessera.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>Chapter 1's boats and the things of the sea: what floats, sails, rows and shines on the water.</summary>
public static partial class Harbour
{
    public static void Buoy(Canvas c)
    {
        DaySea(c, 470, 170);
        c.Fill(Rect(366, 196, 30, 150), Tone.Body(DarkWood, 0.3, 1.5));
        c.Fill(Poly(340, 196, 422, 196, 412, 130, 350, 130), Tone.Body(Amber, 0.9, 1.5));
        c.Fill(Rect(322, 334, 118, 30), Tone.Body(Slate, 0.4));
        var body = Poly(262, 620, 500, 620, 446, 362, 316, 362);
        c.Fill(body, Tone.Body(Red, 0.9));
        // The stripe overhangs the sloping sides by 9 to 10 units: at y 450 the body's left edge
        // is near 298 and the stripe starts at 288. If the body's taper changes, these corners
        // must follow.
        c.Fill(Poly(288, 450, 474, 450, 488, 520, 274, 520), Tone.Body(White, 0.9));
        c.Fill(Ellipse(381, 624, 150, 32, 12), Tone.Body(DarkWood, 0.6));
        // Filled last so the swell passes in front of the buoy: near x 380 its crest is at 606,
        // above the body's foot at 620.
        c.Fill(Poly(0, 626, 110, 600, 230, 632, 380, 606, 530, 634, 640, 604, 720, 622, 720, 700, 0, 700), Tone.Far("#7fc0bc", 0.2, 0.4));
    }

    public static void Sailboat(Canvas c)
    {
        DuskSea(c, 520, 180);
        if (!c.InScene) c.Fill(Poly(450, 520, 520, 470, 600, 460, 680, 490, 720, 486, 720, 520), Tone.Far("#4e3c6e", 0.2, 0.3));
        // The mast runs down to 560, past the deck line at 536, and the hull filled later covers
        // its foot.
        c.Fill(Rect(356, 160, 18, 400), Tone.Body(DarkWood, 0.3));
        c.Fill(Poly(384, 182, 384, 516, 590, 516), Tone.Body(Cream, 0.6));
        c.Fill(Poly(346, 222, 346, 516, 180, 516), Tone.Body(White, 0.6));
        c.Fill(Poly(374, 160, 440, 178, 374, 196), Tone.Flat(Coral));
        c.Fill(Poly(150, 536, 610, 536, 548, 624, 212, 624), Tone.Body(Teal, 0.7));
        c.Fill(Poly(158, 536, 602, 536, 590, 562, 170, 562), Tone.Flat(Cream));
        Waves(c, 620);
    }

    public static void Lighthouse(Canvas c)
    {
        NightSea(c, 560, 150, 130);
        if (!c.InScene)
        {
            // Both beams start from (360, 230), inside the lamp room filled later over 208 to 272,
            // so their tips end up behind the light.
            c.Fill(Poly(360, 230, 0, 70, 0, 330), Tone.Far("#6d6796", 0.1, 0.3));
            c.Fill(Poly(360, 230, 720, 150, 720, 340), Tone.Far("#6d6796", 0.1, 0.3));
            c.Fill(Circle(360, 232, 96, 16), Tone.Far("#8a7aa2", 0.2, 0.3));
        }
        c.Fill(Poly(90, 800, 170, 650, 270, 610, 460, 604, 560, 660, 650, 800), Tone.Body("#5d5a7e", 0.7));
        // The tower narrows from 124 at its foot to 76 at the gallery; each band follows the taper, a hair wider.
        double Half(double y) => 38 + (y - 290) / 360 * 24;
        // Cuts a slice of the tower between two heights, taking the half-width at both ends from
        // Half so that it keeps the taper. Half(360) is 38 + 70 / 360 * 24, about 42.7, so the red
        // band starting there, with 1 unit over, spans about 316.3 to 403.7 at its top.
        PathsD Band(double top, double bottom, double over) =>
            Poly(360 - Half(top) - over, top, 360 + Half(top) + over, top, 360 + Half(bottom) + over, bottom, 360 - Half(bottom) - over, bottom);
        c.Fill(Band(290, 650, 0), Tone.Body(White, 0.9));
        c.Fill(Band(360, 430, 1), Tone.Body(Red, 0.9));
        c.Fill(Band(500, 570, 1), Tone.Body(Red, 0.9));
        c.Fill(Rect(346, 590, 28, 60), Tone.Flat(DarkWood));
        c.Fill(Rect(312, 272, 96, 24), Tone.Body(Slate, 0.4));
        c.Fill(Rect(328, 208, 64, 64), Tone.Body(Amber, 0.8, 1.2));
        c.Fill(Poly(316, 208, 404, 208, 360, 160), Tone.Body(Red, 0.6));
    }

    public static void Anchor(Canvas c)
    {
        Underwater(c, 650, rays: false);
        var iron = Tone.Body("#3e4f7c", 0.8);
        // The rope goes first because its lower end, (360, 150), lies 40 units from the ring's
        // centre, within the iron between radii 24 and 48 that then covers it.
        c.Fill(Stroke(20, 360, 150, 400, 60, 470, 0), Tone.Body(Sand, 0.4));
        c.Fill(Ring(360, 190, 24, 48, 12), iron);
        c.Fill(Rect(338, 232, 44, 380), iron);
        c.Fill(Rect(244, 272, 232, 34), Tone.Body(Wood, 0.6));
        // With y growing downwards, 20 to 160 degrees is the curve below the centre. The two tips
        // that follow mirror each other about x 360 (604 and 116, 540 and 180), so move them
        // together.
        c.Fill(Arc(360, 450, 150, 194, 20, 160, 8), iron);
        c.Fill(Poly(540, 468, 604, 404, 566, 540), iron);
        c.Fill(Poly(180, 468, 116, 404, 154, 540), iron);
        c.Fill(Poly(296, 622, 424, 622, 360, 664), iron);
        if (!c.InScene) c.Fill(Stroke(26, 110, 800, 90, 700, 120, 620), Tone.Body("#4f8a5a", 0.4));
    }

    public static void ShipLantern(Canvas c)
    {
        NightSea(c, 500, 150, 130);
        if (!c.InScene)
        {
            c.Fill(Poly(0, 500, 0, 466, 120, 452, 230, 480, 300, 500), Tone.Far("#1b1a3a", 0.2, 0.3));
            c.Fill(Circle(356, 372, 170, 16), Tone.Far("#4b3d70", 0.2, 0.3));
            c.Fill(Poly(310, 640, 400, 640, 420, 800, 290, 800), Tone.Far("#8a6a62", 0.1, 0.3));
        }
        // The bow of a wooden boat coming in from the left, a post at its stem and the lantern hanging from its arm.
        c.Fill(Poly(0, 800, 0, 640, 300, 612, 560, 560, 520, 680, 430, 800), Tone.Body(Wood, 0.7));
        c.Fill(Poly(0, 640, 300, 612, 560, 560, 556, 586, 300, 640, 0, 668), Tone.Body(Cream, 0.4));
        c.Fill(Rect(500, 180, 28, 400), Tone.Body(DarkWood, 0.4));
        c.Fill(Rect(340, 180, 188, 24), Tone.Body(DarkWood, 0.4));
        c.Fill(Rect(346, 200, 20, 40), Tone.Flat(Shadow));
        c.Fill(Poly(300, 290, 412, 290, 390, 236, 322, 236), Tone.Body(DarkWood, 0.6));
        // The glass must come before the flame and the two 18-unit bars at its edges, or it would
        // cover them.
        c.Fill(Rect(300, 290, 112, 150), Tone.Body(Amber, 1.0, 1.3));
        c.Fill(Poly(338, 406, 374, 406, 386, 350, 356, 306, 326, 350), Tone.Body(Cream, 0.4));
        c.Fill(Rect(300, 290, 18, 150), Tone.Body(DarkWood, 0.4));
        c.Fill(Rect(394, 290, 18, 150), Tone.Body(DarkWood, 0.4));
        c.Fill(Poly(292, 440, 420, 440, 404, 478, 308, 478), Tone.Body(DarkWood, 0.6));
    }

    public static void Bottle(Canvas c)
    {
        DuskBeach(c, 300);
        if (!c.InScene) c.Fill(Poly(0, 300, 0, 330, 160, 350, 330, 322, 520, 352, 720, 326, 720, 300), Tone.Far("#e9c3b3", 0.1, 0.3));
        // Union merges body and neck into one outline, so they fill as a single piece. The neck is
        // drawn level and turned -20 degrees about its left end (500, 410), which raises its right
        // end; that slope reaches y 359 at x 640, where the cork is centred at 358. The later
        // turned parts use the same -20, so a new tilt means changing them all.
        var glass = Union(Ellipse(330, 520, 200, 100, 14, -20), Turn(Rect(500, 380, 130, 60), 500, 410, -20));
        c.Fill(glass, Tone.Body("#5fa89a", 0.9));
        c.Fill(Turn(Rect(615, 325, 50, 66), 640, 358, -20), Tone.Body(Wood, 0.6));
        c.Fill(Turn(Rect(230, 490, 200, 70), 330, 525, -20), Tone.Body(Cream, 0.5));
        c.Fill(Turn(Rect(250, 518, 160, 16), 330, 526, -20), Tone.Flat(Red));
        c.Fill(Turn(Rect(170, 430, 180, 20), 260, 440, -20), Tone.Flat("#b6e0d4"));
        c.Fill(Ellipse(560, 640, 46, 24, 10), Tone.Body("#f2c9b8", 0.6, 0.5));
        c.Fill(Poly(0, 720, 200, 700, 420, 740, 720, 710, 720, 800, 0, 800), Tone.Far("#7c5252", 0.2, 0.4));
    }

    public static void Rowboat(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 420), Tone.Backdrop("#f2c6b2", "#fbe8cc"));
            c.Fill(Poly(0, 420, 0, 340, 140, 300, 300, 350, 430, 310, 580, 330, 720, 290, 720, 420), Tone.Far("#8aa592", 0.2, 0.3));
            c.Fill(Rect(0, 420, 720, 380), Tone.Backdrop("#8fc0c4", "#3f7f92"));
            c.Fill(Poly(60, 640, 660, 640, 600, 690, 120, 690), Tone.Far("#4c8aa0", 0.1, 0.3));
        }
        // The father rows, his oar down into the water; Haneul sits at the stern with his sketchbook. The boat is
        // drawn a fifth larger about its middle, so the two read at a glance.
        static PathsD Near(PathsD shape) => About(shape, 375, 470, 1.2);
        // The figures end at 470, the hull's rim. That is also the centre height of the
        // enlargement, so the rim stays put while the hull's ends move from 110 and 640 to 57 and
        // 693, still inside the 720 width.
        c.Fill(Near(Poly(254, 470, 300, 470, 296, 380, 258, 380)), Tone.Body("#3b3a5a", 0.5));
        c.Fill(Near(Poly(246, 386, 318, 386, 308, 300, 256, 300)), Tone.Body(Coral, 0.7));
        c.Fill(Near(Circle(282, 272, 30, 12)), Tone.Body(Skin, 0.7));
        c.Fill(Near(Poly(246, 262, 318, 262, 306, 232, 258, 232)), Tone.Body("#3b3a5a", 0.5));
        c.Fill(Near(Poly(470, 470, 512, 470, 512, 410, 472, 410)), Tone.Body(Amber, 0.6));
        c.Fill(Near(Circle(492, 386, 24, 10)), Tone.Body(Skin, 0.7));
        c.Fill(Near(Poly(466, 376, 518, 376, 512, 354, 472, 354)), Tone.Body(Red, 0.4));
        c.Fill(Near(Turn(Rect(426, 422, 50, 36), 451, 440, -12)), Tone.Flat(White));
        c.Fill(Near(Poly(110, 470, 640, 470, 590, 560, 180, 566)), Tone.Body("#3f6aa6", 0.8));
        c.Fill(Near(Poly(110, 470, 640, 470, 632, 490, 118, 490)), Tone.Body(White, 0.4));
        // Arm, oar and hand follow the hull so they pass in front of it. The hand is last because
        // it closes over both the sleeve's end at (206, 436) and the oar's top at (214, 430).
        c.Fill(Near(Stroke(18, 262, 322, 230, 380, 206, 436)), Tone.Body(Coral, 0.5));
        c.Fill(Near(Stroke(16, 214, 430, 92, 664)), Tone.Body(Wood, 0.4));
        c.Fill(Near(Turn(Ellipse(84, 676, 44, 16, 8), 84, 676, -62)), Tone.Body(Wood, 0.5));
        c.Fill(Near(Circle(208, 432, 16, 8)), Tone.Body(Skin, 0.5));
    }

    public static void FishingBoat(Canvas c)
    {
        DaySea(c, 500, 560);
        c.Fill(Stroke(16, 470, 240, 620, 470), Tone.Body(DarkWood, 0.3));
        // Mast and cabin reach 510 and 500, past the deck line at 490, so the hull filled over
        // them leaves no gap.
        c.Fill(Rect(440, 180, 16, 330), Tone.Body(DarkWood, 0.3));
        c.Fill(Circle(448, 170, 18, 8), Tone.Body(Amber, 0.6));
        c.Fill(Rect(230, 360, 170, 140), Tone.Body(White, 0.7));
        c.Fill(Poly(215, 360, 415, 360, 395, 330, 235, 330), Tone.Body(Teal, 0.5));
        c.Fill(Rect(255, 390, 50, 46), Tone.Flat("#a9d6dc"));
        c.Fill(Rect(325, 390, 50, 46), Tone.Flat("#a9d6dc"));
        c.Fill(Poly(90, 490, 650, 490, 590, 610, 160, 610), Tone.Body(Red, 0.9));
        c.Fill(Poly(100, 490, 640, 490, 625, 522, 115, 522), Tone.Body(White, 0.5));
        c.Fill(Poly(140, 580, 610, 580, 590, 610, 160, 610), Tone.Body(DarkWood, 0.4));
        Waves(c, 615, "#5aa2a6");
    }

    public static void Steamship(Canvas c)
    {
        DaySea(c, 520, 140);
        // Three puffs rise over the left funnel and two over the right. The left group's lowest
        // puff ends at 210 + 40 = 250, exactly the funnel's top, so the two heights must change
        // together.
        foreach (var (x, y, r) in new[] { (300.0, 210.0, 40.0), (270, 150, 50), (330, 90, 44), (470, 230, 36), (450, 170, 44) })
            c.Fill(Circle(x, y, r, 10), Tone.Body("#c9c6d4", 0.6, 0.5));
        c.Fill(Rect(280, 250, 60, 140), Tone.Body(Red, 0.7));
        c.Fill(Rect(280, 250, 60, 30), Tone.Body(Shadow, 0.3));
        c.Fill(Rect(440, 270, 60, 120), Tone.Body(Red, 0.7));
        c.Fill(Rect(440, 270, 60, 30), Tone.Body(Shadow, 0.3));
        c.Fill(Rect(170, 390, 420, 80), Tone.Body(White, 0.6));
        foreach (var x in new[] { 200.0, 270, 340, 410, 480 })
            c.Fill(Circle(x + 20, 428, 18, 10), Tone.Flat(Slate));
        c.Fill(Poly(60, 470, 680, 470, 620, 590, 120, 590), Tone.Body("#2c2c48", 0.8));
        c.Fill(Poly(110, 560, 630, 560, 620, 590, 120, 590), Tone.Body(Red, 0.4));
        Waves(c, 600, "#5aa2a6");
    }
}
