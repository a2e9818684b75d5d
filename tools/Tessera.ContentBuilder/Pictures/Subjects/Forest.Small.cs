/*
 * Paints one woodland or camp subject per public method onto the Canvas it is given, with
 * coordinates laid out for an area 720 wide and 800 high, y growing downwards. A method starts
 * with its backdrop, mostly through Meadow, Woods, Warm or Dark, whose argument is the y where the
 * ground begins, and then fills the subject from back to front. That order matters, because later
 * fills cover the joints and loose ends of earlier ones. The methods keep no state and do not call
 * one another; the canvas carries the result, and its InScene flag decides whether the backdrop is
 * painted.
 */
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

public static partial class Forest
{
    public static void Acorn(Canvas c)
    {
        Warm(c, 640);
        c.Fill(Leaf(520, 320, 260, 40), Tone.Body(Olive, 0.5, 0.6));
        // The triangle hangs from the ellipse, whose lowest point is y 640, down to a tip at y
        // 690; Union makes them one outline, so they take a single tone without a seam.
        c.Fill(Union(Ellipse(340, 470, 150, 170, 14), Poly(260, 560, 420, 560, 340, 690)), Tone.Body("#c0803e", 1));
        c.Fill(Ellipse(340, 330, 190, 90, 14), Tone.Body(Bark, 0.9));
        c.Fill(Rect(330, 190, 22, 70), Tone.Body(DarkBark, 0.4));
    }

    public static void MapleLeaf(Canvas c)
    {
        // The leaf has a plain sky over the whole area instead of a shared backdrop, so it has to
        // test InScene itself.
        if (!c.InScene) c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop(Cream, "#e9b872"));
        c.Fill(Stroke(20, 360, 560, 380, 740), Tone.Body(Bark, 0.3));
        c.Fill(MapleLeafShape(360, 400, 300), Tone.Body(Red, 1.0));
    }

    public static void Mushroom(Canvas c)
    {
        Warm(c, 640);
        c.Fill(Poly(290, 660, 430, 660, 410, 420, 310, 420), Tone.Body(White, 0.7));
        // An inner radius of 0 makes the arc a solid half disc, and 180 to 360 is its upper half,
        // from y 200 to 440. The rectangle adds a straight rim down to y 444, which hides the top
        // of the stalk at y 420.
        var cap = Union(Arc(360, 440, 0, 240, 180, 360, 10), Rect(120, 420, 480, 24));
        c.Fill(cap, Tone.Body(Red, 1.0));
        // The first tuple is written with decimals so that the array's element type is inferred as
        // doubles; the whole numbers after it convert. Every spot lies inside the cap's radius of
        // 240: the second reaches furthest, about 165 + 36 = 201 from the cap's centre.
        foreach (var (x, y, r) in new[] { (270.0, 330.0, 32.0), (400, 280, 36), (480, 380, 26), (200, 400, 22), (340, 400, 24) })
            c.Fill(Circle(x, y, r, 8), Tone.Body(White, 0.5, 3));
        c.Fill(Poly(180, 660, 540, 660, 600, 700, 120, 700), Tone.Far(Moss, 0.3, 0.5));
    }

    public static void Apple(Canvas c)
    {
        Warm(c, 620);
        // The two upper circles cross at x 360 near y 275 and leave a dip there. The stem starts
        // at y 290, just inside the fruit, so it looks rooted in the dip.
        c.Fill(Union(Circle(290, 430, 170, 16), Circle(430, 430, 170, 16), Circle(360, 520, 140, 14)), Tone.Body(Red, 1.0));
        c.Fill(Stroke(20, 360, 290, 380, 190), Tone.Body(DarkBark, 0.3));
        c.Fill(Leaf(450, 220, 140, 70), Tone.Body(Olive, 0.6));
    }

    public static void Pumpkin(Canvas c)
    {
        Meadow(c, 560);
        // The ribs run from the outer pair to the inner pair to the middle one, so each overlaps
        // its outer neighbour. The middle rib must stay last, and its x must stay 360, because the
        // colour test below picks it out by that value.
        foreach (var (x, rx) in new[] { (230.0, 120.0), (490, 120), (300, 120), (420, 120), (360, 110) })
            c.Fill(Ellipse(x, 500, rx, 170, 14), Tone.Body(x == 360 ? "#ee9436" : Orange, 0.9));
        c.Fill(Poly(340, 340, 380, 340, 400, 250, 360, 240), Tone.Body(Moss, 0.5));
        c.Fill(Leaf(460, 320, 110, 70), Tone.Body(Olive, 0.5));
    }

    public static void FirTree(Canvas c)
    {
        Meadow(c, 600);
        c.Fill(Rect(335, 580, 50, 110), Tone.Body(DarkBark, 0.5));
        // Tiers go from top to bottom, each wider and overlapping the one above. For i = 0 the tip
        // is at y 90 and the base at y 300; for i = 1 they are 200 and 410, an overlap of 100. The
        // last base, at y 630, covers the top of the trunk.
        for (var i = 0; i < 4; i++)
        {
            var y = 160 + i * 110.0;
            var w = 130 + i * 45.0;
            c.Fill(Poly(360, y - 70, 360 + w, y + 140, 360 - w, y + 140), Tone.Body(i % 2 == 0 ? Moss : "#5d6a32", 0.7));
        }
    }

    public static void Chestnut(Canvas c)
    {
        Warm(c, 640);
        c.Fill(Star(460, 330, 180, 140, 18), Tone.Body(Olive, 0.8, 0.7));
        c.Fill(Circle(460, 330, 120, 12), Tone.Body("#d9c07a", 0.5, 0.6));
        c.Fill(Union(Circle(310, 500, 150, 14), Poly(210, 400, 310, 300, 410, 400)), Tone.Body("#7a3a1e", 1.0));
        // The pale patch is the nut's own outline cut to the band below y 580, so its lower edge
        // follows the nut exactly. The outline is written out twice; a change to the nut above has
        // to be made here too.
        c.Fill(Intersect(Union(Circle(310, 500, 150, 14), Poly(210, 400, 310, 300, 410, 400)), Rect(0, 580, 720, 100)), Tone.Body("#d9b07a", 0.6));
    }

    public static void Snail(Canvas c)
    {
        Woods(c, 600);
        c.Fill(Poly(120, 640, 560, 640, 620, 600, 560, 580, 180, 590), Tone.Body("#c9a27a", 0.6));
        c.Fill(Stroke(16, 560, 590, 590, 480), Tone.Body("#c9a27a", 0.4));
        c.Fill(Stroke(16, 580, 595, 640, 500), Tone.Body("#c9a27a", 0.4));
        var tones = new[] { Rust, Orange, Rust, Gold };
        // Radii shrink through 200, 152, 104 and 56 while the centre moves 12 right and 10 up.
        // That shift of about 16 is less than the 48 lost in radius, so each circle stays inside
        // the last. The tones array needs an entry for each turn of the loop.
        for (var i = 0; i < 4; i++)
        {
            var r = 200 - i * 48.0;
            c.Fill(Circle(330 + i * 12, 450 - i * 10, r, 14), Tone.Body(tones[i], 0.8));
        }
    }

    public static void Hedgehog(Canvas c)
    {
        Woods(c, 620);
        // The spiky star is cut off at y 560 to give a flat underside, which is where the belly
        // polygon below begins.
        c.Fill(Intersect(Star(330, 520, 270, 210, 26), Rect(0, 0, 720, 560)), Tone.Body(Bark, 0.9));
        c.Fill(Poly(470, 470, 650, 560, 470, 620), Tone.Body("#e0b07a", 0.7));
        c.Fill(Circle(650, 560, 16, 6), Tone.Flat(Shadow));
        c.Fill(Circle(530, 520, 10, 6), Tone.Flat(Shadow));
        c.Fill(Poly(100, 560, 480, 560, 470, 620, 130, 620), Tone.Body("#c99a6a", 0.6));
        // Called last so that the leaves lie in front of the animal.
        FallenLeaves(c, 620);
    }

    /// <summary>
    /// Face and feet are mirrored about x 360, so the x values of a pair add up to 720: 295 and 425
    /// for the eyes, 302 and 418 for the pupils. Move both halves together. The claws come last
    /// because they must lie over both the body and the branch, whose top is y 620.
    /// </summary>
    public static void Owl(Canvas c)
    {
        Woods(c, 660);
        c.Fill(Rect(0, 620, 720, 44), Tone.Body(Bark, 0.4));
        c.Fill(Ellipse(360, 430, 170, 210, 14), Tone.Body("#8a5a3a", 0.9));
        c.Fill(Ellipse(360, 500, 110, 130, 12), Tone.Body("#e0c090", 0.6));
        c.Fill(Poly(200, 280, 230, 170, 290, 250), Tone.Body("#6e4630", 0.5));
        c.Fill(Poly(520, 280, 490, 170, 430, 250), Tone.Body("#6e4630", 0.5));
        c.Fill(Circle(295, 330, 62, 12), Tone.Flat(Cream));
        c.Fill(Circle(425, 330, 62, 12), Tone.Flat(Cream));
        c.Fill(Circle(300, 335, 34, 10), Tone.Body(Gold, 0.5));
        c.Fill(Circle(420, 335, 34, 10), Tone.Body(Gold, 0.5));
        c.Fill(Circle(302, 337, 16, 6), Tone.Flat(Shadow));
        c.Fill(Circle(418, 337, 16, 6), Tone.Flat(Shadow));
        c.Fill(Poly(340, 380, 380, 380, 360, 420), Tone.Body(Orange, 0.4));
        c.Fill(Poly(300, 620, 340, 620, 320, 650), Tone.Body(Orange, 0.3));
        c.Fill(Poly(380, 620, 420, 620, 400, 650), Tone.Body(Orange, 0.3));
    }

    public static void Fox(Canvas c)
    {
        Meadow(c, 560);
        // The tail goes first so that the body covers its root.
        c.Fill(Union(Ellipse(520, 560, 160, 70, 12, -30), Ellipse(620, 470, 70, 40, 8, -60)), Tone.Body(Fur, 0.8));
        c.Fill(Ellipse(650, 420, 40, 30, 8, -60), Tone.Body(White, 0.6));
        c.Fill(Union(Ellipse(330, 520, 140, 160, 14), Poly(230, 640, 430, 640, 400, 700, 260, 700)), Tone.Body(Fur, 0.9));
        c.Fill(Ellipse(320, 560, 70, 100, 10), Tone.Body(White, 0.6));
        c.Fill(Poly(190, 250, 230, 120, 300, 230), Tone.Body("#b8561e", 0.5));
        c.Fill(Poly(460, 250, 420, 120, 350, 230), Tone.Body("#b8561e", 0.5));
        // The head is filled after the ears and hides their lower corners. Ears, eyes and muzzle
        // are mirrored about x 325, the x of the chin, so paired values add up to 650.
        c.Fill(Poly(180, 240, 470, 240, 325, 420), Tone.Body(Fur, 0.9));
        c.Fill(Poly(240, 330, 410, 330, 325, 420), Tone.Body(White, 0.5));
        c.Fill(Circle(325, 410, 16, 6), Tone.Flat(Shadow));
        c.Fill(Poly(255, 290, 295, 280, 285, 305), Tone.Flat(Shadow));
        c.Fill(Poly(395, 290, 355, 280, 365, 305), Tone.Flat(Shadow));
    }

    public static void Squirrel(Canvas c)
    {
        Woods(c, 640);
        c.Fill(Union(Ellipse(470, 330, 110, 200, 14, 20), Ellipse(430, 560, 80, 100, 10)), Tone.Body("#c0602a", 0.9));
        c.Fill(Ellipse(320, 500, 110, 140, 12), Tone.Body("#b8561e", 0.9));
        c.Fill(Ellipse(300, 540, 60, 90, 10), Tone.Body(Cream, 0.5));
        c.Fill(Circle(290, 320, 80, 12), Tone.Body("#b8561e", 0.9));
        c.Fill(Poly(280, 250, 300, 170, 330, 255), Tone.Body("#a04a1a", 0.5));
        c.Fill(Circle(265, 310, 12, 6), Tone.Flat(Shadow));
        // The nut and its cap come last, so they lie in front of the body as if held.
        c.Fill(Ellipse(240, 450, 40, 46, 8), Tone.Body("#c0803e", 0.8));
        c.Fill(Ellipse(240, 415, 46, 20, 8), Tone.Body(Bark, 0.6));
    }

    public static void FieldTree(Canvas c)
    {
        Meadow(c, 560);
        c.Fill(Poly(330, 680, 390, 680, 380, 400, 340, 400), Tone.Body(DarkBark, 0.6));
        c.Fill(Stroke(20, 365, 470, 460, 380), Tone.Body(DarkBark, 0.4));
        foreach (var (x, y, r, colour) in new[] { (250.0, 330.0, 120.0, Rust), (470, 330, 120, Orange), (360, 230, 140, Gold), (360, 380, 110, Orange) })
            c.Fill(Circle(x, y, r, 12), Tone.Body(colour, 0.9));
        // This strip of near ground belongs to the backdrop, though it is filled last. Meadow's
        // early return ends only Meadow, so the InScene test is needed again here.
        if (!c.InScene) c.Fill(Poly(0, 700, 720, 690, 720, 800, 0, 800), Tone.Far("#8a5a2a", 0.2, 0.4));
    }

    public static void Tent(Canvas c)
    {
        Woods(c, 600);
        c.Fill(Poly(360, 200, 640, 640, 80, 640), Tone.Body(Orange, 0.8));
        // The dark opening and the lit gap below share the apex at (360, 260) but are 200 and 100
        // wide at the foot, which leaves a dark flap on either side of the light.
        c.Fill(Poly(360, 260, 460, 640, 260, 640), Tone.Body(DarkBark, 0.4));
        c.Fill(Poly(360, 260, 400, 640, 300, 640), Tone.Flat(Gold));
        c.Fill(Stroke(16, 360, 200, 360, 150), Tone.Body(Bark, 0.3));
        c.Fill(Stroke(16, 80, 640, 30, 690), Tone.Body(Bark, 0.3));
        c.Fill(Stroke(16, 640, 640, 690, 690), Tone.Body(Bark, 0.3));
    }

    public static void Campfire(Canvas c)
    {
        Dark(c, 600);
        c.Fill(Circle(360, 480, 220, 16), Tone.Far("#6a3a3a", 0.2, 0.3));
        c.Fill(Ellipse(360, 640, 240, 50, 14), Tone.Body("#3a2a24", 0.4));
        foreach (var x in new[] { 160.0, 240, 330, 420, 500, 570 })
            c.Fill(Ellipse(x, 640, 40, 28, 8), Tone.Body(Grey, 0.8, 0.6));
        // Both logs are the same rectangle turned by 16 and -16 about its own centre, (360, 612),
        // so they cross in the middle.
        c.Fill(Turn(Rect(190, 590, 340, 44), 360, 612, 16), Tone.Body(Bark, 0.6));
        c.Fill(Turn(Rect(190, 590, 340, 44), 360, 612, -16), Tone.Body("#6a4430", 0.6));
        // The flames are nested from large to small on a common base line at y 560; in another
        // order the red one would hide the others.
        c.Fill(Poly(360, 220, 470, 430, 470, 560, 250, 560, 250, 430, 300, 350), Tone.Body(Red, 0.6, 1.2));
        c.Fill(Poly(370, 320, 440, 460, 420, 560, 290, 560, 290, 460), Tone.Body(Orange, 0.6, 1.2));
        c.Fill(Poly(360, 410, 400, 500, 390, 560, 330, 560, 320, 500), Tone.Body(Gold, 0.4, 1.2));
    }

    public static void Kettle(Canvas c)
    {
        Dark(c, 620);
        c.Fill(Arc(360, 360, 130, 150, 180, 360, 8), Tone.Body(DarkBark, 0.5));
        // The spout comes before the body, which covers its root: at y 470 the body's side is at
        // about x 525, just past the spout's corner at 520.
        c.Fill(Poly(520, 470, 640, 380, 650, 400, 560, 520), Tone.Body(Olive, 0.7));
        // The ellipse's half width of 200 matches the bottom edge from x 160 to 560, so it rounds
        // off the base. The lid below fits the top edge, 220 to 500, in the same way.
        c.Fill(Union(Poly(220, 380, 500, 380, 560, 600, 160, 600), Ellipse(360, 600, 200, 40, 12)), Tone.Body(Olive, 1.0));
        c.Fill(Ellipse(360, 380, 140, 30, 10), Tone.Body(Moss, 0.5));
        c.Fill(Circle(360, 350, 22, 8), Tone.Body(DarkBark, 0.5));
        foreach (var (x, y, r) in new[] { (640.0, 300.0, 26.0), (600, 220, 34), (650, 140, 40) })
            c.Fill(Circle(x, y, r, 8), Tone.Far("#8a7080", 0.4, 0.3));
        c.Fill(Poly(250, 660, 470, 660, 420, 720, 300, 720), Tone.Body(Orange, 0.5, 0.6));
    }
}
