/*
 * Paints eleven animal portraits, one per public method, each in layers from back to front on the
 * canvas it is given. A method first lays the setting, through a helper such as Underwater, Beach
 * or Quay or by its own fills, then the parts of the animal, with a later fill covering an earlier
 * one. Several methods test c.InScene and leave out scenery or loose props when it is true, so
 * that the animal can be drawn as part of a larger scene. Coordinates are fixed for a picture 720
 * wide and 800 high, and no state is kept between calls.
 */
using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>Chapter 1's animals, each a portrait that fills its picture: under the waves, on the shore and about the quay.</summary>
public static partial class Harbour
{
    /// <summary>
    /// Tail and back fin go in before the body, which covers their roots, while the lower fin
    /// follows it and lies on top.
    /// </summary>
    public static void Fish(Canvas c)
    {
        Underwater(c, 690, rays: false);
        if (!c.InScene)
            foreach (var (x, y, r) in new[] { (150.0, 250.0, 22.0), (120, 150, 28) })
                c.Fill(Circle(x, y, r, 10), Tone.Body("#a8dcd8", 0.6, 0.3));
        c.Fill(Poly(480, 420, 650, 290, 620, 420, 650, 550), Tone.Body(Coral, 0.6));
        c.Fill(Poly(250, 330, 330, 226, 450, 330), Tone.Body(Rose, 0.5));
        var body = Ellipse(340, 420, 210, 120, 16);
        c.Fill(body, Tone.Body(Amber, 1));
        // Clipping to the body keeps the pale belly inside the outline: the ellipse alone would
        // reach y 585, below the body's lowest point at 540.
        c.Fill(Intersect(body, Ellipse(340, 505, 200, 80, 14)), Tone.Body(Cream, 0.7));
        // An arc from -70 to 70 degrees bulges to the right, so this thin band, 86 to 106 from its
        // centre, crosses the body near x 286 as the edge of the gill.
        c.Fill(Intersect(body, Arc(190, 420, 86, 106, -70, 70, 6)), Tone.Body("#e0a04e", 0.4));
        c.Fill(Poly(310, 474, 390, 474, 340, 566), Tone.Body(Coral, 0.4));
        c.Fill(Circle(210, 392, 30, 10), Tone.Flat(White));
        c.Fill(Circle(204, 392, 16, 8), Tone.Flat(Shadow, 4));
    }

    /// <summary>
    /// Within a scene the whole setting is left out, backdrop included, so the caller must already
    /// have painted something behind the starfish.
    /// </summary>
    public static void Starfish(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop("#5fb0ac", "#2f7a86"));
            c.Fill(Poly(0, 0, 300, 0, 250, 90, 120, 150, 0, 120), Tone.Body("#8a7a70", 0.6, 0.5));
            c.Fill(Poly(720, 560, 560, 620, 470, 720, 500, 800, 720, 800), Tone.Body("#7a6a66", 0.6, 0.5));
            c.Fill(Poly(0, 600, 110, 640, 160, 800, 0, 800), Tone.Body("#9a8a7e", 0.6, 0.5));
            c.Fill(Ellipse(600, 150, 60, 38, 10), Tone.Body("#b0a090", 0.6, 0.5));
            c.Fill(Stroke(22, 620, 420, 660, 340, 640, 260), Tone.Body("#4f8a5a", 0.4));
        }
        c.Fill(Turn(Star(350, 420, 280, 110, 5, -90), 350, 420, 12), Tone.Body(Coral, 1.1));
        c.Fill(Circle(350, 420, 44, 10), Tone.Body(Amber, 0.5));
        // These are the directions of the five arms: the star starts at -90 and is turned by 12,
        // giving -78, and the rest follow in steps of 360 / 5 = 72. If the turn changes, the
        // angles must change by the same amount, or the spots slide off the arms.
        foreach (var a in new[] { -78.0, -6, 66, 138, 210 })
        {
            var p = Polar(350, 420, 150, a);
            c.Fill(Circle(p.x, p.y, 16, 8), Tone.Body(Cream, 0.4));
        }
    }

    /// <summary>
    /// The shell is a fan of seven ribs with a base laid over the point where they meet; the pebble
    /// and the second shell are left out within a scene.
    /// </summary>
    public static void Seashell(Canvas c)
    {
        Beach(c, 190);
        if (!c.InScene)
        {
            c.Fill(Ellipse(150, 650, 60, 34, 10), Tone.Body(Stone, 0.7, 0.5));
            c.Fill(Union(Turn(Poly(520, 330, 610, 300, 640, 350, 560, 420), 580, 360, 0), Circle(548, 398, 30, 10)), Tone.Body("#e9c8a8", 0.7));
            c.Fill(Poly(604, 302, 650, 282, 640, 350), Tone.Body("#c9a080", 0.5));
        }
        // The ribs cover 200 to 340 degrees in steps of 20, each starting where the last one ends.
        // The radius falls by 14 per step from the middle, from 300 at i = 3 to 258 at both ends,
        // which rounds the fan. Even ribs take the darker pink, so the outer two match.
        for (var i = 0; i < 7; i++)
        {
            var a0 = 200 + i * 20.0;
            c.Fill(Arc(340, 640, 0, 300 - Math.Abs(i - 3) * 14, a0, a0 + 20, 2), Tone.Body(i % 2 == 0 ? "#ee8f9a" : "#f6b8b4", 0.9));
        }
        c.Fill(Poly(290, 640, 390, 640, 420, 712, 260, 712), Tone.Body(Rose, 0.7));
    }

    /// <summary>
    /// The legs are painted after the post and before the body: they end at y 566, just over the
    /// post's top at 560, and the body hides their upper ends.
    /// </summary>
    public static void Seagull(Canvas c)
    {
        OpenSky(c);
        c.Fill(Rect(300, 560, 130, 240), Tone.Body(Wood, 0.8));
        c.Fill(Rect(296, 620, 138, 28), Tone.Body(DarkWood, 0.3));
        c.Fill(Stroke(14, 340, 480, 336, 566), Tone.Body(Amber, 0.3));
        c.Fill(Stroke(14, 392, 480, 396, 566), Tone.Body(Amber, 0.3));
        c.Fill(Poly(500, 420, 620, 460, 610, 488, 470, 460), Tone.Body(Slate, 0.5));
        c.Fill(Ellipse(380, 410, 150, 86, 14, 12), Tone.Body(White, 0.9));
        c.Fill(Poly(300, 360, 520, 380, 560, 440, 400, 450, 320, 420), Tone.Body("#a9a6bc", 0.7));
        c.Fill(Circle(260, 300, 62, 12), Tone.Body(White, 0.9));
        c.Fill(Poly(190, 300, 110, 320, 188, 334), Tone.Body(Amber, 0.5));
        c.Fill(Circle(160, 322, 9, 6), Tone.Flat(Red));
        c.Fill(Circle(236, 288, 11, 8), Tone.Flat(Shadow));
    }

    /// <summary>
    /// Limbs, claws and eyes are described for the right side and mirrored for the left. The shell
    /// follows the loop so that it covers the inner ends of the legs on both sides.
    /// </summary>
    public static void Crab(Canvas c)
    {
        Beach(c, 190);
        var shell = Tone.Body(Red, 1);
        foreach (var side in new[] { 1.0, -1.0 })
        {
            // Returns the shape as it is on the right and mirrored about x 360 on the left, so a
            // point at 470 lands at 250. The shell is centred on the same 360; move both together.
            PathsD M(PathsD s) => side > 0 ? s : MirrorX(s, 360);
            c.Fill(M(Stroke(22, 470, 530, 570, 570, 610, 650)), Tone.Body(Red, 0.4));
            c.Fill(M(Stroke(22, 480, 490, 600, 510, 660, 590)), Tone.Body(Red, 0.4));
            c.Fill(M(Stroke(26, 450, 430, 530, 370, 560, 310)), Tone.Body(Red, 0.4));
            // Taking the wedge out of the ellipse opens the claw. It shares its tone with the
            // shell, while the thinner limbs have their own.
            c.Fill(M(Minus(Ellipse(570, 260, 75, 60, 12, -30), Poly(560, 250, 660, 180, 680, 240))), shell);
            c.Fill(M(Rect(398, 330, 18, 70)), Tone.Body(Red, 0.3));
            c.Fill(M(Circle(407, 318, 22, 10)), Tone.Body(White, 0.6));
            c.Fill(M(Circle(407, 316, 10, 6)), Tone.Flat(Shadow));
        }
        c.Fill(Ellipse(360, 470, 170, 100, 14), shell);
        c.Fill(Poly(310, 520, 410, 520, 360, 548), Tone.Body("#e5745a", 0.3));
        if (!c.InScene) c.Fill(Ellipse(120, 300, 44, 26, 10, -20), Tone.Body("#f3d7c0", 0.6, 0.5));
    }

    /// <summary>
    /// The whale is painted over the sea, and the waves come last so that they lie in front of
    /// whatever they meet.
    /// </summary>
    public static void Whale(Canvas c)
    {
        DaySea(c, 330, 520);
        c.Fill(Poly(150, 240, 126, 150, 90, 96, 160, 150, 178, 80, 192, 156, 226, 100, 188, 240), Tone.Body(Cloud, 0.5, 0.6));
        c.Fill(Poly(560, 430, 690, 330, 700, 400, 650, 440, 700, 490, 680, 540), Tone.Body("#35477a", 0.8));
        // Trunk and tail root are joined first, so that the belly below can be clipped to a single
        // outline.
        var body = Union(Ellipse(340, 450, 270, 130, 16), Poly(500, 380, 600, 430, 580, 480, 480, 520));
        c.Fill(body, Tone.Body("#41598c", 0.9));
        c.Fill(Intersect(body, Ellipse(320, 560, 260, 100, 14)), Tone.Body("#cfd6e0", 0.6));
        c.Fill(Poly(290, 520, 400, 540, 330, 620), Tone.Body("#324471", 0.6));
        c.Fill(Circle(170, 440, 16, 8), Tone.Flat(Shadow));
        Waves(c, 660, "#5aa2a6");
    }

    /// <summary>
    /// The bird is built upwards from the post: legs, body, wing, neck, head, then beak and pouch.
    /// The pouch's upper edge follows the beak's lower one, from about (338, 198) to (560, 232), so
    /// they must move together.
    /// </summary>
    public static void Pelican(Canvas c)
    {
        DuskSea(c, 560, 620);
        c.Fill(Rect(300, 560, 90, 240), Tone.Body(Wood, 0.8));
        c.Fill(Stroke(16, 330, 480, 330, 565), Tone.Body(Amber, 0.3));
        c.Fill(Stroke(16, 370, 480, 370, 565), Tone.Body(Amber, 0.3));
        c.Fill(Ellipse(360, 420, 130, 90, 14, -15), Tone.Body(White, 0.9));
        c.Fill(Ellipse(400, 420, 100, 55, 10, -25), Tone.Body("#b9b4c6", 0.7));
        c.Fill(Poly(262, 430, 196, 500, 232, 510, 290, 462), Tone.Body("#b9b4c6", 0.5));
        c.Fill(Stroke(40, 300, 350, 280, 260, 300, 190), Tone.Body(White, 0.6));
        c.Fill(Circle(310, 180, 40, 10), Tone.Body(White, 0.9));
        c.Fill(Poly(336, 158, 556, 200, 578, 214, 566, 232, 336, 198), Tone.Body(Amber, 0.5));
        c.Fill(Poly(338, 198, 560, 232, 438, 284, 345, 248), Tone.Body(Coral, 0.7));
        // The tail of the fish in its pouch, sticking out of the pouch's lower edge.
        c.Fill(Poly(470, 246, 500, 240, 530, 296, 506, 288, 488, 318, 478, 270), Tone.Body("#9fb4c4", 0.6));
        c.Fill(Circle(312, 170, 9, 6), Tone.Flat(Shadow));
    }

    /// <summary>
    /// The arms come before the head, whose lower edge, near y 452 at the outermost arms, hides
    /// their starting points at 420 to 450.
    /// </summary>
    public static void Octopus(Canvas c)
    {
        Underwater(c, 700);
        if (!c.InScene)
        {
            c.Fill(Poly(0, 800, 0, 640, 90, 610, 180, 660, 220, 800), Tone.Body("#6a5a6e", 0.6, 0.5));
            c.Fill(Poly(720, 800, 720, 620, 640, 640, 560, 720, 580, 800), Tone.Body("#5e5468", 0.6, 0.5));
        }
        var skin = Tone.Body(Rose, 0.6);
        // Each row is one arm as x, y pairs, from the head to the tip. Each row needs a decimal of
        // its own to be a double array; a row of whole numbers would be an int array and the list
        // would not compile.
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

    /// <summary>
    /// Threads and thicker arms start at y 380 and are painted before the bell, so its scalloped
    /// hem overlaps their upper ends.
    /// </summary>
    public static void Jellyfish(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop("#1f4a6a", "#0f1630"));
            c.Fill(Poly(420, 0, 560, 0, 360, 800, 280, 800), Tone.Far("#2a5a7a", 0.1, 0.3));
            foreach (var (x, y) in new[] { (140.0, 160.0), (600, 260), (560, 620) })
                c.Fill(Circle(x, y, 14, 6), Tone.Far("#9fd0e0", 0.4, 0.3));
        }
        foreach (var x in new[] { 260.0, 320, 380, 440 })
            c.Fill(Stroke(18, x, 380, x - 30, 480, x + 20, 580, x - 20, 700), Tone.Body("#d9a0c8", 0.4));
        c.Fill(Stroke(30, 330, 380, 300, 520, 350, 640), Tone.Body("#f0b8d8", 0.5));
        c.Fill(Stroke(30, 390, 380, 420, 520, 380, 640), Tone.Body("#f0b8d8", 0.5));
        // The bell joins the upper half of a disc to a zigzag strip along its flat side at y 380,
        // so dome and hem are one piece without a seam.
        c.Fill(Union(Arc(360, 380, 0, 200, 180, 360, 10), Poly(160, 380, 560, 380, 530, 410, 480, 390, 420, 412, 360, 390, 300, 412, 240, 390, 190, 410)),
            Tone.Body("#b67ad6", 1.0, 1.2));
        c.Fill(Arc(360, 380, 0, 120, 200, 340, 6), Tone.Body("#dcaaf0", 0.6));
    }

    /// <summary>
    /// Flippers and head share one tone and go in before the shell, which covers their inner ends.
    /// Each left flipper has a partner mirrored about x 360, with the sign of its turn reversed.
    /// </summary>
    public static void SeaTurtle(Canvas c)
    {
        Underwater(c, 720);
        if (!c.InScene)
        {
            c.Fill(Poly(500, 800, 540, 700, 620, 680, 700, 720, 720, 800), Tone.Body("#c77a6a", 0.6, 0.5));
            c.Fill(Stroke(22, 80, 800, 60, 720, 90, 650), Tone.Body("#4f8a5a", 0.4));
        }
        var skin = Tone.Body("#8aa85e", 0.8);
        c.Fill(Ellipse(200, 300, 130, 50, 10, -35), skin);
        c.Fill(Ellipse(520, 300, 130, 50, 10, 35), skin);
        c.Fill(Ellipse(250, 570, 84, 38, 10, 30), skin);
        c.Fill(Ellipse(470, 570, 84, 38, 10, -30), skin);
        c.Fill(Ellipse(360, 210, 60, 74, 10), skin);
        c.Fill(Circle(330, 196, 12, 8), Tone.Flat(Shadow));
        c.Fill(Circle(390, 196, 12, 8), Tone.Flat(Shadow));
        var shell = Ellipse(360, 430, 170, 200, 16);
        c.Fill(shell, Tone.Body("#4f6a3a", 1));
        // Plates of their own sizes, so that no two pieces are the same shape.
        var plates = new[] { (360.0, 326.0, 50.0), (360, 436, 58), (360, 542, 46), (268, 386, 44), (452, 390, 48), (272, 498, 52), (448, 500, 42) };
        foreach (var (x, y, r) in plates)
            c.Fill(Intersect(shell, Ellipse(x, y, r, r * 0.9, 6, 0, 30)), Tone.Body("#9aae5e", 0.7));
    }

    /// <summary>
    /// The cat is stacked in front of the crate: tail first, so that the body hides its root, then
    /// body, head and ears.
    /// </summary>
    public static void CatOnCrate(Canvas c)
    {
        Quay(c, Mood.Dusk, 660);
        c.Fill(Rect(190, 480, 340, 220), Tone.Body(Wood, 0.7));
        c.Fill(Rect(190, 570, 340, 36), Tone.Body(DarkWood, 0.3));
        c.Fill(Stroke(30, 430, 470, 520, 440, 560, 360), Tone.Body("#e07a3a", 0.5));
        c.Fill(Ellipse(360, 400, 110, 95, 14), Tone.Body("#e8873e", 0.9));
        c.Fill(Circle(340, 270, 72, 12), Tone.Body("#e8873e", 0.9));
        c.Fill(Poly(280, 240, 285, 165, 330, 210), Tone.Body("#d06a2e", 0.5));
        c.Fill(Poly(350, 205, 395, 165, 400, 240), Tone.Body("#d06a2e", 0.5));
        c.Fill(Ellipse(340, 300, 40, 26, 8), Tone.Body(Cream, 0.5));
        c.Fill(Circle(315, 260, 10, 6), Tone.Flat(Shadow));
        c.Fill(Circle(365, 260, 10, 6), Tone.Flat(Shadow));
        // The paws are centred on y 480, the crate's upper edge, and come last so that they hang
        // over it.
        c.Fill(Ellipse(310, 480, 36, 20, 8), Tone.Body(Cream, 0.5));
        c.Fill(Ellipse(400, 480, 36, 20, 8), Tone.Body(Cream, 0.5));
    }
}
