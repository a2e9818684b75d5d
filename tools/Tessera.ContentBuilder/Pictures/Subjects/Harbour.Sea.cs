/*
 * Paints one harbour or sea subject per public method onto the given Canvas, in fixed coordinates
 * for an area 720 wide and 800 high with y growing downwards. Most methods begin with a shared
 * backdrop call, Deep, Beach or Dusk; the others paint their own and skip it when the canvas is
 * InScene. The subject is then filled from back to front, so bodies, shells and hubs hide the
 * inner ends of limbs and spokes. Tones and outlines used more than once are kept in locals, and
 * nothing is carried from one method to another.
 */
using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

public static partial class Harbour
{
    public static void Anchor(Canvas c)
    {
        Deep(c, 660);
        var iron = Tone.Body(Slate, 0.8);
        c.Fill(Ring(360, 190, 22, 44, 12), iron);
        // The shank starts at y 228, inside the ring's lower edge at y 234, and ends at y 608,
        // inside the curved arm, whose inner edge is at y 600 there. Overlaps like these keep the
        // iron parts joined.
        c.Fill(Rect(340, 228, 40, 380), iron);
        c.Fill(Rect(250, 270, 220, 32), Tone.Body(Wood, 0.6));
        // With y downwards, 20 to 160 is the lower part of the circle, which gives the upturned
        // arms. The flukes that follow are mirrored about x 360.
        c.Fill(Arc(360, 450, 150, 190, 20, 160, 8), iron);
        c.Fill(Poly(540, 470, 600, 410, 560, 540), iron);
        c.Fill(Poly(180, 470, 120, 410, 160, 540), iron);
        c.Fill(Poly(300, 620, 420, 620, 360, 660), iron);
    }

    public static void Starfish(Canvas c)
    {
        Beach(c, 220);
        c.Fill(Ellipse(150, 640, 50, 26, 8), Tone.Body(Stone, 0.8, 0.5));
        c.Fill(Ellipse(590, 300, 40, 22, 8), Tone.Body("#b8a9b8", 0.8, 0.5));
        // The start angle of -90 points the first arm straight up, to y 200.
        c.Fill(Star(360, 470, 270, 105, 5, -90), Tone.Body(Coral, 1.1));
        c.Fill(Circle(360, 470, 40, 10), Tone.Body(Amber, 0.5));
    }

    public static void ShipLantern(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop(Navy, Violet));
            // The glow counts as backdrop here, so it disappears with the rest when the lantern
            // stands in a scene.
            c.Fill(Circle(360, 430, 260, 16), Tone.Far("#5a3f72", 0.3, 0.4));
            c.Fill(Rect(0, 700, 720, 100), Tone.Backdrop(Wood, DarkWood));
        }
        c.Fill(Arc(360, 230, 50, 76, 180, 360, 6), Tone.Body(DarkWood, 0.6));
        c.Fill(Poly(270, 300, 450, 300, 410, 230, 310, 230), Tone.Body(DarkWood, 0.6));
        c.Fill(Rect(285, 300, 150, 300), Tone.Body(Amber, 1.0, 1.3));
        c.Fill(Poly(340, 520, 380, 520, 392, 440, 360, 360, 328, 440), Tone.Body(Cream, 0.4));
        // The two posts lie along the inside edges of the glass, x 285 to 435, and come after it
        // so that they frame the light.
        c.Fill(Rect(285, 300, 22, 300), Tone.Body(DarkWood, 0.4));
        c.Fill(Rect(413, 300, 22, 300), Tone.Body(DarkWood, 0.4));
        c.Fill(Poly(250, 600, 470, 600, 450, 680, 270, 680), Tone.Body(DarkWood, 0.6));
    }

    public static void Seashell(Canvas c)
    {
        Beach(c, 200);
        // Seven wedges of 20 degrees fan out from (360, 620), covering 200 to 340 and so centred
        // on straight up, 270. The radius falls by 12 for each step from the middle wedge: 254,
        // 266, 278, 290, 278, 266, 254, which gives the scalloped edge.
        for (var i = 0; i < 7; i++)
        {
            var a0 = 200 + i * 20.0;
            c.Fill(Arc(360, 620, 0, 290 - Math.Abs(i - 3) * 12, a0, a0 + 20, 2), Tone.Body(i % 2 == 0 ? Coral : "#f3b58c", 0.9));
        }
        c.Fill(Poly(310, 620, 410, 620, 440, 690, 280, 690), Tone.Body(Rose, 0.7));
    }

    public static void Seagull(Canvas c)
    {
        Dusk(c, 620, 200);
        // This wing comes before the body and the other after it, so one seems to be behind the
        // bird and one in front. Each dark tip reuses two corners of its wing; move them together.
        c.Fill(Poly(330, 380, 80, 250, 40, 300, 300, 430), Tone.Body("#b9b4c6", 0.6));
        c.Fill(Poly(80, 250, 40, 300, 20, 260), Tone.Flat(Shadow));
        c.Fill(Ellipse(380, 420, 150, 60, 12), Tone.Body(White, 0.9));
        c.Fill(Poly(230, 420, 160, 380, 170, 450), Tone.Body(White, 0.5));
        c.Fill(Circle(520, 385, 45, 10), Tone.Body(White, 0.9));
        c.Fill(Poly(555, 375, 630, 392, 555, 405), Tone.Body(Amber, 0.5));
        c.Fill(Circle(530, 375, 8, 6), Tone.Flat(Shadow));
        c.Fill(Poly(420, 390, 640, 230, 680, 280, 450, 430), Tone.Body("#cfcad9", 0.6));
        c.Fill(Poly(640, 230, 680, 280, 700, 235), Tone.Flat(Shadow));
    }

    public static void Crab(Canvas c)
    {
        Beach(c, 200);
        var shell = Tone.Body(Red, 1);
        foreach (var side in new[] { 1.0, -1.0 })
        {
            // Limbs, claws and eyes are written for the right side only. The first pass uses them
            // as they are and the second mirrors them about x 360, so the eye at x 408 also
            // appears at 312.
            PathsD M(PathsD s) => side > 0 ? s : MirrorX(s, 360);
            c.Fill(M(Stroke(22, 460, 520, 560, 560, 600, 640)), Tone.Body(Red, 0.4));
            c.Fill(M(Stroke(22, 470, 480, 590, 500, 650, 580)), Tone.Body(Red, 0.4));
            c.Fill(M(Stroke(26, 450, 420, 530, 360, 560, 300)), Tone.Body(Red, 0.4));
            // Cutting a wedge out of the ellipse opens the claw into two pincers.
            c.Fill(M(Minus(Ellipse(570, 250, 75, 60, 12, -30), Poly(560, 240, 660, 170, 680, 230))), shell);
            c.Fill(M(Rect(400, 330, 16, 60)), Tone.Body(Red, 0.3));
            c.Fill(M(Circle(408, 320, 20, 8)), Tone.Body(White, 0.6));
        }
        // The body follows the loop because it has to cover the inner ends of the legs and the
        // feet of the eye stalks.
        c.Fill(Ellipse(360, 460, 170, 100, 14), shell);
        c.Fill(Poly(320, 500, 400, 500, 360, 530), Tone.Body("#e5745a", 0.3));
    }

    public static void Bottle(Canvas c)
    {
        Beach(c, 260);
        // All parts of the bottle share the tilt of -20. The neck turns about the middle of its
        // left end, (500, 390), which moves its far end to about (622, 346), where the cork sits.
        // A new tilt means placing the cork again.
        var glass = Union(Ellipse(330, 500, 200, 100, 14, -20), Turn(Rect(500, 360, 130, 60), 500, 390, -20));
        c.Fill(glass, Tone.Body("#6fa8a0", 0.9));
        c.Fill(Turn(Rect(615, 305, 50, 66), 640, 338, -20), Tone.Body(Wood, 0.6));
        c.Fill(Turn(Rect(230, 470, 200, 70), 330, 505, -20), Tone.Body(Cream, 0.5));
        c.Fill(Turn(Rect(250, 500, 160, 14), 330, 507, -20), Tone.Flat(Red));
        c.Fill(Poly(0, 700, 200, 680, 420, 720, 720, 690, 720, 800, 0, 800), Tone.Far("#c99a72", 0.2, 0.4));
    }

    public static void Rowboat(Canvas c)
    {
        Dusk(c, 470, 520);
        c.Fill(Stroke(20, 150, 420, 330, 640), Tone.Body(Wood, 0.4));
        c.Fill(Poly(100, 500, 620, 500, 560, 600, 200, 620), Tone.Body(Teal, 0.9));
        c.Fill(Poly(110, 500, 610, 500, 600, 522, 120, 522), Tone.Body(White, 0.5));
        c.Fill(Poly(200, 470, 560, 470, 610, 500, 110, 500), Tone.Body(DarkWood, 0.5));
        // The second oar is filled after the hull and the first before it, so the boat lies
        // between them.
        c.Fill(Stroke(20, 560, 430, 420, 650), Tone.Body(Wood, 0.4));
        c.Fill(Rect(420, 440, 40, 40), Tone.Flat(Amber));
        // Comes last so that the waves lie over the hull, whose bottom edge runs between y 600 and
        // 620.
        Waves(c, 610);
    }

    public static void ShipWheel(Canvas c)
    {
        if (!c.InScene)
            for (var i = 0; i < 6; i++)
                c.Fill(Rect(i * 120, 0, 120, 800), Tone.Backdrop(i % 2 == 0 ? "#5a3f48" : "#4e3640", "#2e2230", 0.4));
        var wood = Tone.Body(Wood, 0.8);
        // Eight spokes stand 45 degrees apart; Polar turns a radius and angle about the hub into a
        // point. For i = 0 the spoke runs from (410, 420) to (610, 420) with its knob at (622,
        // 420). The inner ends, at radius 50, disappear under the hub of radius 62.
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45.0;
            var inner = Polar(360, 420, 50, a);
            var outer = Polar(360, 420, 250, a);
            c.Fill(Stroke(26, inner.x, inner.y, outer.x, outer.y), Tone.Body("#a06b4c", 0.5));
            var knob = Polar(360, 420, 262, a);
            c.Fill(Circle(knob.x, knob.y, 24, 8), Tone.Body("#a06b4c", 0.8));
        }
        c.Fill(Ring(360, 420, 170, 210, 16), wood);
        c.Fill(Circle(360, 420, 62, 10), Tone.Body(DarkWood, 0.9));
        c.Fill(Circle(360, 420, 26, 8), Tone.Body(Amber, 0.6));
    }

    public static void Whale(Canvas c)
    {
        Dusk(c, 330, 600);
        c.Fill(Poly(520, 200, 500, 120, 470, 60, 540, 130, 560, 60, 570, 140, 600, 80, 560, 200), Tone.Body("#cfe3ea", 0.5, 0.6));
        c.Fill(Poly(560, 430, 690, 330, 700, 400, 650, 440, 700, 490, 680, 540), Tone.Body(Slate, 0.8));
        var body = Union(Ellipse(340, 450, 270, 130, 16), Poly(500, 380, 600, 430, 580, 480, 480, 520));
        c.Fill(body, Tone.Body("#4d5f8a", 0.9));
        // Clipping the pale ellipse to the body's outline keeps the belly from spilling outside
        // the whale, even if the body is reshaped.
        c.Fill(Intersect(body, Ellipse(320, 560, 260, 100, 14)), Tone.Body("#c9c3d6", 0.6));
        c.Fill(Poly(290, 520, 400, 540, 330, 620), Tone.Body("#3d4c74", 0.6));
        c.Fill(Circle(160, 440, 14, 8), Tone.Flat(Shadow));
        Waves(c, 660, "#3f3566");
    }

    public static void Octopus(Canvas c)
    {
        Deep(c, 700);
        var skin = Tone.Body(Rose, 0.6);
        // Each arm is a list of x, y pairs passed to Stroke as one path. The first number of each
        // list needs its decimal, or that list would be inferred as int and the outer array would
        // not compile. The starting points all lie inside the head ellipse, which is filled
        // afterwards and hides them.
        var arms = new[]
        {
            new[] { 290.0, 420, 200, 520, 110, 560, 80, 660 }, new[] { 320.0, 440, 280, 560, 220, 650, 250, 720 },
            new[] { 350.0, 450, 350, 580, 320, 680, 360, 740 }, new[] { 380.0, 450, 410, 580, 450, 660, 420, 730 },
            new[] { 410.0, 440, 470, 540, 540, 600, 520, 690 }, new[] { 430.0, 420, 540, 480, 620, 500, 660, 600 },
        };
        foreach (var arm in arms) c.Fill(Stroke(34, arm), skin);
        c.Fill(Ellipse(360, 290, 160, 180, 16), Tone.Body(Rose, 1.0));
        c.Fill(Circle(300, 360, 30, 10), Tone.Flat(White));
        c.Fill(Circle(420, 360, 30, 10), Tone.Flat(White));
        c.Fill(Circle(305, 366, 14, 8), Tone.Flat(Shadow));
        c.Fill(Circle(415, 366, 14, 8), Tone.Flat(Shadow));
    }

    public static void Jellyfish(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop("#2a3c66", "#151a33"));
            c.Fill(Poly(420, 0, 560, 0, 360, 800, 280, 800), Tone.Far("#2f4a74", 0.1, 0.3));
        }
        // Each thin tentacle sways by fixed offsets from its starting x, so the four run parallel.
        // All tentacles start at y 380 and must precede the bell, which covers their tops.
        foreach (var x in new[] { 260.0, 320, 380, 440 })
            c.Fill(Stroke(18, x, 380, x - 30, 480, x + 20, 580, x - 20, 700), Tone.Body("#d9a0c8", 0.4));
        c.Fill(Stroke(30, 330, 380, 300, 520, 350, 640), Tone.Body("#f0b8d8", 0.5));
        c.Fill(Stroke(30, 390, 380, 420, 520, 380, 640), Tone.Body("#f0b8d8", 0.5));
        // The half disc and the zigzag strip share the edge from x 160 to 560 at y 380, so Union
        // gives a bell with a frilled rim.
        c.Fill(Union(Arc(360, 380, 0, 200, 180, 360, 10), Poly(160, 380, 560, 380, 530, 410, 480, 390, 420, 412, 360, 390, 300, 412, 240, 390, 190, 410)),
            Tone.Body("#c98bd6", 1.0, 1.2));
        c.Fill(Arc(360, 380, 0, 120, 200, 340, 6), Tone.Body("#e6b7ec", 0.6));
        foreach (var (x, y) in new[] { (140.0, 160.0), (600, 260), (560, 620) })
            c.Fill(Circle(x, y, 14, 6), Tone.Far("#9fc8e0", 0.4, 0.3));
    }

    public static void SeaTurtle(Canvas c)
    {
        Deep(c, 720);
        var skin = Tone.Body("#7f9a6a", 0.8);
        c.Fill(Ellipse(210, 300, 120, 48, 10, -35), skin);
        c.Fill(Ellipse(510, 300, 120, 48, 10, 35), skin);
        c.Fill(Ellipse(250, 560, 80, 36, 10, 30), skin);
        c.Fill(Ellipse(470, 560, 80, 36, 10, -30), skin);
        c.Fill(Ellipse(360, 230, 56, 70, 10), skin);
        c.Fill(Circle(335, 215, 9, 6), Tone.Flat(Shadow));
        c.Fill(Circle(385, 215, 9, 6), Tone.Flat(Shadow));
        // The outline is kept because the plates below are clipped to it, which holds them within
        // the shell if either is moved. The shell follows the flippers and head so that it covers
        // where they join.
        var shell = Ellipse(360, 430, 170, 200, 16);
        c.Fill(shell, Tone.Body("#6b5a3a", 1));
        var plates = new[] { (360.0, 330.0), (360, 440), (360, 540), (270, 390), (450, 390), (270, 500), (450, 500) };
        foreach (var (x, y) in plates)
            c.Fill(Intersect(shell, Ellipse(x, y, 52, 48, 6, 0, 30)), Tone.Body("#a07c44", 0.7));
    }
}
