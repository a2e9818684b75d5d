/*
 * Paints forest subjects, one per method, as a run of toned shapes laid out for a frame of 720 ×
 * 800 with y growing downward. The methods return nothing; their result is what they leave on the
 * canvas. Fill order carries the depth: setting first, then the parts behind, the body, and small
 * features such as eyes last, so moving a line changes what hides what. Methods that test InScene
 * leave out their own backdrop when the subject is part of a larger scene. Positive turns run
 * clockwise on screen.
 */
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

public static partial class Forest
{
    public static void Rabbit(Canvas c)
    {
        Meadow(c, 560);
        var fur = Tone.Body("#b8a08a", 0.9);
        // The ears come before the head, whose top edge at y = 245 then hides their lower ends
        // near y = 309. The turns of -8 and 12 degrees lean the tips apart, left and right.
        c.Fill(Ellipse(300, 190, 36, 120, 10, -8), fur);
        c.Fill(Ellipse(400, 190, 36, 120, 10, 12), fur);
        // The inner ears repeat the centre and turn of the outer ones with smaller radii, leaving
        // a rim of 20 units at the sides and 30 at the tips; move or turn both together.
        c.Fill(Ellipse(300, 190, 16, 90, 8, -8), Tone.Flat("#e8b0a0"));
        c.Fill(Ellipse(400, 190, 16, 90, 8, 12), Tone.Flat("#e8b0a0"));
        c.Fill(Ellipse(380, 530, 170, 150, 14), fur);
        c.Fill(Circle(540, 580, 40, 8), Tone.Body(White, 0.6));
        c.Fill(Circle(350, 340, 95, 12), fur);
        c.Fill(Circle(320, 330, 12, 6), Tone.Flat(Shadow));
        c.Fill(Circle(285, 365, 12, 6), Tone.Flat("#c07070"));
        c.Fill(Ellipse(300, 660, 70, 26, 8), Tone.Body(White, 0.5));
    }

    public static void LogCabin(Canvas c)
    {
        Meadow(c, 520);
        // The puffs grow from radius 30 to 46 as they rise and drift to the right.
        foreach (var (x, y, r) in new[] { (520.0, 130.0, 30.0), (560, 80, 40), (610, 30, 46) })
            c.Fill(Circle(x, y, r, 8), Tone.Far("#d8c8b8", 0.4, 0.3));
        c.Fill(Rect(490, 170, 60, 130), Tone.Body(Grey, 0.5));
        // Six logs of 46 units stack from y = 400 to 676, which is also where the door ends. A new
        // log height or count has to move the door too.
        for (var i = 0; i < 6; i++)
            c.Fill(Rect(150, 400 + i * 46.0, 420, 46), Tone.Body(i % 2 == 0 ? "#8a5432" : "#7a4628", 0.5));
        // The eaves reach down to y = 410, ten units over the top log, so no gap shows between
        // wall and roof.
        c.Fill(Poly(110, 410, 610, 410, 500, 250, 220, 250), Tone.Body(Red, 0.8));
        c.Fill(Rect(300, 530, 90, 146), Tone.Body(DarkBark, 0.4));
        c.Fill(Rect(430, 480, 90, 80), Tone.Flat(Gold));
        c.Fill(Rect(190, 480, 80, 80), Tone.Flat(Gold));
    }

    public static void Deer(Canvas c)
    {
        Woods(c, 620);
        var coat = Tone.Body("#b06a3a", 0.9);
        // The legs start at y = 470, inside the body, which is filled next and covers their tops.
        // Those left of x = 400 slant 10 units left and the others 10 right, so the feet stand
        // wider than the hips.
        foreach (var x in new[] { 260.0, 300, 470, 510 })
            c.Fill(Stroke(24, x, 470, x + (x < 400 ? -10 : 10), 690), Tone.Body("#8a4e2a", 0.4));
        c.Fill(Ellipse(390, 440, 170, 90, 14), coat);
        c.Fill(Poly(230, 420, 180, 250, 240, 230, 300, 400), coat);
        c.Fill(Ellipse(200, 230, 70, 44, 10, -20), coat);
        c.Fill(Poly(140, 240, 110, 270, 160, 260), Tone.Flat(Shadow));
        c.Fill(Ellipse(250, 190, 30, 16, 8, -30), coat);
        c.Fill(Stroke(16, 220, 190, 250, 110, 230, 60), Tone.Body(Cream, 0.3));
        c.Fill(Stroke(16, 240, 140, 290, 110), Tone.Body(Cream, 0.3));
        c.Fill(Stroke(16, 190, 190, 150, 110, 170, 60), Tone.Body(Cream, 0.3));
        c.Fill(Circle(195, 220, 8, 6), Tone.Flat(Shadow));
        // Centred on the body's right end, 390 + 170 = 560, so half of the tail sticks out.
        c.Fill(Ellipse(560, 410, 26, 20, 8), Tone.Body(White, 0.4));
        foreach (var (x, y) in new[] { (380.0, 410.0), (440, 430), (330, 440) })
            c.Fill(Circle(x, y, 12, 6), Tone.Flat(Cream));
    }

    public static void AppleBasket(Canvas c)
    {
        Warm(c, 600);
        // Angles 180 to 360 pass over the top, because 270 degrees points up when y grows
        // downward. The handle is filled first and so stays behind the apples.
        c.Fill(Arc(360, 420, 190, 214, 180, 360, 10), Tone.Body(Bark, 0.5));
        foreach (var (x, y, colour) in new[] { (230.0, 410.0, Red), (340, 390, Red), (450, 400, Gold), (290, 330, Gold), (400, 320, Red), (510, 420, Red) })
            c.Fill(Circle(x, y, 62, 12), Tone.Body(colour, 1.0));
        // Filled after the apples so that its rim at y = 430 hides their lower parts, and kept in
        // a variable because the bands below are cut to the same outline.
        var basket = Poly(140, 430, 580, 430, 520, 680, 200, 680);
        c.Fill(basket, Tone.Body("#b07a42", 0.7));
        // Each band starts as wide as the picture; Intersect trims it to the basket's slanting
        // sides, so the bands follow when the basket changes shape.
        for (var i = 0; i < 3; i++)
            c.Fill(Intersect(basket, Rect(0, 470 + i * 70.0, 720, 24)), Tone.Body("#8a5a2e", 0.5));
    }

    public static void Boots(Canvas c)
    {
        Woods(c, 620);
        c.Fill(Ellipse(360, 690, 300, 50, 14), Tone.Far("#8aa0a8", 0.2, 0.4));
        // The first boot reaches x = 180 + 240 = 420 and the second starts at 400, so the second,
        // filled later, stands slightly in front.
        foreach (var (x, colour) in new[] { (180.0, Gold), (400, Red) })
        {
            // Shaft and foot overlap between y = 560 and 630; the union makes them one outline,
            // without an inner edge at the ankle.
            c.Fill(Union(Rect(x, 300, 130, 330), Poly(x, 560, x + 230, 600, x + 240, 670, x, 670)), Tone.Body(colour, 0.9));
            c.Fill(Rect(x - 10, 290, 150, 40), Tone.Body(colour, 0.5));
            c.Fill(Rect(x, 650, 240, 24), Tone.Body(DarkBark, 0.3));
        }
        FallenLeaves(c, 560);
    }

    public static void Scarecrow(Canvas c)
    {
        Meadow(c, 580);
        c.Fill(Rect(345, 300, 30, 420), Tone.Body(Bark, 0.4));
        c.Fill(Rect(130, 330, 460, 28), Tone.Body(Bark, 0.4));
        c.Fill(Poly(250, 330, 470, 330, 450, 560, 270, 560), Tone.Body("#5a6a8a", 0.8));
        c.Fill(Rect(320, 400, 60, 60), Tone.Flat(Rust));
        // Sleeves and the straw hands below are written as mirrored pairs about x = 360: each x on
        // the left becomes 720 - x on the right, as 160 and 560. Change both sides together.
        c.Fill(Poly(160, 340, 250, 330, 250, 380, 170, 380), Tone.Body("#5a6a8a", 0.5));
        c.Fill(Poly(560, 340, 470, 330, 470, 380, 550, 380), Tone.Body("#5a6a8a", 0.5));
        c.Fill(Poly(120, 345, 160, 330, 160, 390), Tone.Body(Gold, 0.4));
        c.Fill(Poly(600, 345, 560, 330, 560, 390), Tone.Body(Gold, 0.4));
        c.Fill(Circle(360, 250, 75, 12), Tone.Body("#e0c08a", 0.8));
        // Comes after the head: the brim ends at y = 200 and covers the top of the head, which
        // starts at 175.
        c.Fill(Poly(230, 200, 490, 200, 420, 170, 400, 80, 320, 80, 300, 170), Tone.Body(DarkBark, 0.6));
        c.Fill(Circle(330, 250, 10, 6), Tone.Flat(Shadow));
        c.Fill(Circle(390, 250, 10, 6), Tone.Flat(Shadow));
        c.Fill(Poly(530, 140, 600, 120, 640, 150, 580, 170), Tone.Body(Shadow, 0.4));
    }

    public static void Bear(Canvas c)
    {
        Woods(c, 640);
        var fur = Tone.Body("#6a4028", 0.9);
        c.Fill(Ellipse(360, 520, 200, 170, 14), fur);
        c.Fill(Ellipse(360, 560, 110, 110, 12), Tone.Body("#8a5a3a", 0.6));
        // Ears, eyes and paws are placed in pairs at equal distances from x = 360, here 110 to
        // each side. The ears come before the head, which overlaps their inner edges.
        c.Fill(Circle(250, 220, 46, 10), fur);
        c.Fill(Circle(470, 220, 46, 10), fur);
        c.Fill(Circle(360, 300, 120, 14), fur);
        c.Fill(Ellipse(360, 350, 60, 44, 10), Tone.Body("#b08a62", 0.6));
        c.Fill(Ellipse(360, 330, 22, 14, 8), Tone.Flat(Shadow));
        c.Fill(Circle(315, 280, 11, 6), Tone.Flat(Shadow));
        c.Fill(Circle(405, 280, 11, 6), Tone.Flat(Shadow));
        c.Fill(Ellipse(230, 640, 70, 40, 10), fur);
        c.Fill(Ellipse(490, 640, 70, 40, 10), fur);
    }

    public static void Wheelbarrow(Canvas c)
    {
        Meadow(c, 560);
        c.Fill(Stroke(18, 160, 520, 40, 440), Tone.Body(Bark, 0.4));
        c.Fill(Stroke(18, 240, 560, 220, 680), Tone.Body(Bark, 0.4));
        // The load is filled before the tray, whose rim at y = 420 hides its lowest 50 units, so
        // it seems to sit inside.
        foreach (var (x, r) in new[] { (290.0, 80.0), (420, 90) })
            c.Fill(Ellipse(x, 400, r, 70, 12), Tone.Body(Orange, 0.9));
        c.Fill(Poly(140, 420, 580, 420, 520, 560, 200, 560), Tone.Body("#4a6a7a", 0.8));
        // Ring cuts a real hole of radius 30, so the meadow shows through the wheel; the strut
        // filled next ends at the wheel's centre.
        c.Fill(Ring(560, 620, 30, 70, 14), Tone.Body(DarkBark, 0.6));
        c.Fill(Stroke(18, 520, 560, 560, 620), Tone.Body(Bark, 0.4));
    }

    public static void Canoe(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 300), Tone.Backdrop(SkyTop, SkyLow));
            c.Fill(Union(Circle(80, 300, 110, 10), Circle(250, 280, 120, 10), Circle(450, 300, 110, 10), Circle(640, 280, 120, 10)), Tone.Far(Rust, 0.3, 0.4));
            c.Fill(Rect(0, 300, 720, 500), Tone.Backdrop("#6a8a8a", "#2e4a52"));
            c.Fill(Rect(0, 300, 720, 26), Tone.Far(Moss, 0.2, 0.3));
            // Reflections of the far trees: the circles are centred on the bank's lower edge at y
            // = 326, and the intersection keeps just their lower parts, down to y = 396.
            var trees = Union(Circle(80, 326, 80, 10), Circle(250, 326, 90, 10), Circle(450, 326, 80, 10), Circle(640, 326, 90, 10));
            c.Fill(Intersect(trees, Rect(0, 326, 720, 70)), Tone.Far("#7e6a5a", 0.2, 0.3));
        }
        // The shaft passes behind the hull, which is filled later and hides its middle. It runs
        // 160 across and 270 down, about 30 degrees off vertical, which is why the blade is turned
        // by -30.
        c.Fill(Stroke(18, 300, 330, 460, 600), Tone.Body(Bark, 0.4));
        c.Fill(Ellipse(470, 615, 34, 56, 8, -30), Tone.Body(Bark, 0.6));
        c.Fill(Poly(80, 460, 160, 500, 560, 500, 640, 460, 580, 540, 140, 540), Tone.Body(Red, 0.9));
        c.Fill(Poly(160, 500, 560, 500, 540, 512, 180, 512), Tone.Body(Cream, 0.4));
        c.Fill(Poly(100, 560, 620, 560, 560, 600, 160, 600), Tone.Far("#8aa8a8", 0.2, 0.4));
    }

    public static void Wolf(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop(Night, "#8a4a4a"));
            c.Fill(Circle(470, 230, 170, 16), Tone.Body(Cream, 0.3, 0.5));
            c.Fill(Union(Circle(60, 560, 90, 10), Circle(640, 580, 100, 10), Rect(0, 560, 720, 60)), Tone.Far("#3e2a38", 0.2, 0.4));
        }
        c.Fill(Poly(0, 800, 0, 700, 140, 660, 420, 670, 640, 700, 720, 760, 720, 800), Tone.Body("#3a2a30", 0.6));
        // The whole silhouette is one polygon, kept so that the lighter chest can be cut to it and
        // doesn't spill past the throat.
        var wolf = Poly(640, 690, 560, 600, 540, 510, 470, 420, 410, 330, 385, 250, 405, 185, 362, 212, 330, 200, 262, 128, 236, 118,
            252, 160, 300, 190, 286, 206, 322, 282, 300, 380, 292, 470, 300, 650, 258, 690, 330, 700, 380, 640, 480, 690, 610, 705);
        c.Fill(wolf, Tone.Body("#5d5f73", 0.8));
        c.Fill(Intersect(wolf, Poly(250, 200, 360, 300, 340, 520, 270, 520)), Tone.Body("#a4a4b4", 0.6));
        // The tail shares the points (640, 690) and (610, 705) with the silhouette; move them in
        // both places or the two come apart.
        c.Fill(Poly(640, 690, 700, 640, 720, 700, 610, 705), Tone.Body("#4a4c5e", 0.6));
        c.Fill(Circle(318, 196, 8, 6), Tone.Flat(Shadow));
    }

    public static void Raccoon(Canvas c)
    {
        Woods(c, 640);
        var grey = Tone.Body("#8a8078", 0.9);
        var tail = Union(Ellipse(560, 520, 70, 170, 12, 30));
        c.Fill(tail, grey);
        // The stripes are turned about the tail's own centre by the tail's own 30 degrees, so they
        // run straight across it, and are then cut to its outline. A new position or turn for the
        // tail must be repeated here.
        for (var i = 0; i < 3; i++)
            c.Fill(Intersect(tail, Turn(Rect(400, 400 + i * 90.0, 320, 36), 560, 520, 30)), Tone.Body("#3a3430", 0.6));
        c.Fill(Ellipse(340, 540, 150, 130, 14), grey);
        c.Fill(Poly(220, 260, 250, 160, 310, 240), grey);
        c.Fill(Poly(460, 260, 430, 160, 370, 240), grey);
        c.Fill(Ellipse(340, 330, 150, 110, 14), grey);
        c.Fill(Poly(220, 310, 460, 310, 430, 370, 360, 340, 320, 340, 250, 370), Tone.Body("#2e2a28", 0.5));
        c.Fill(Circle(290, 335, 13, 6), Tone.Flat(White));
        c.Fill(Circle(390, 335, 13, 6), Tone.Flat(White));
        c.Fill(Poly(300, 380, 380, 380, 340, 430), Tone.Body(White, 0.4));
        c.Fill(Circle(340, 415, 12, 6), Tone.Flat(Shadow));
    }

    public static void Crow(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop(Gold, Rust));
            c.Fill(Rect(0, 560, 720, 40), Tone.Body(Bark, 0.4));
            c.Fill(Rect(560, 560, 40, 240), Tone.Body(Bark, 0.4));
            c.Fill(Rect(120, 560, 40, 240), Tone.Body(Bark, 0.4));
        }
        else
        {
            // In a scene a single branch replaces the fence. Like the rail, it passes under the
            // feet, which end at y = 565, so the crow needs no second position.
            c.Fill(Poly(200, 560, 720, 540, 720, 590, 200, 600), Tone.Body(Bark, 0.4));
        }
        var feather = Tone.Body("#2a2630", 0.8);
        c.Fill(Poly(500, 420, 660, 520, 640, 560, 470, 470), feather);
        c.Fill(Ellipse(380, 430, 150, 100, 14, 15), feather);
        c.Fill(Poly(300, 430, 500, 400, 560, 500, 420, 500), Tone.Body("#3a3644", 0.6));
        c.Fill(Circle(250, 330, 70, 12), feather);
        c.Fill(Poly(190, 320, 90, 350, 195, 360), Tone.Body(Grey, 0.4));
        c.Fill(Circle(240, 315, 11, 6), Tone.Flat(Cream));
        c.Fill(Stroke(16, 360, 520, 350, 565), Tone.Body(Grey, 0.3));
        c.Fill(Stroke(16, 410, 520, 420, 565), Tone.Body(Grey, 0.3));
    }

    public static void Waterfall(Canvas c)
    {
        if (!c.InScene) c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop(SkyTop, SkyLow));
        c.Fill(Poly(0, 120, 260, 140, 280, 620, 0, 640), Tone.Body("#7a6a62", 0.7));
        c.Fill(Poly(720, 100, 460, 150, 440, 620, 720, 640), Tone.Body("#6a5a54", 0.7));
        foreach (var (x, y, r, colour) in new[] { (60.0, 110.0, 90.0, Rust), (200, 90, 80, Orange), (560, 90, 90, Gold), (690, 120, 80, Rust) })
            c.Fill(Circle(x, y, r, 10), Tone.Body(colour, 0.8));
        // Four strips of 45 units meet edge to edge from x = 270 to 450, in alternating colours.
        // They end at y = 620, below the upper edge of the pool filled next, which hides their
        // ends.
        for (var i = 0; i < 4; i++)
            c.Fill(Poly(270 + i * 45.0, 150, 315 + i * 45.0, 150, 315 + i * 45.0, 620, 270 + i * 45.0, 620), Tone.Body(i % 2 == 0 ? "#bfe0e8" : "#9ac8d8", 0.3));
        c.Fill(Ellipse(360, 680, 400, 120, 16), Tone.Backdrop("#6a9aa8", "#2e5a6a"));
        c.Fill(Ellipse(360, 625, 150, 34, 10), Tone.Body(White, 0.5));
    }

    public static void WoodenBridge(Canvas c)
    {
        Meadow(c, 420);
        c.Fill(Rect(0, 500, 720, 300), Tone.Backdrop("#5a8a94", "#2a4a58"));
        // The arc's centre lies 100 units below the picture, so just a shallow arch is seen, with
        // its crown at y = 900 - 480 = 420.
        var deck = Minus(Arc(360, 900, 420, 480, 215, 325, 10), Rect(0, 0, 0.1, 0.1));
        c.Fill(deck, Tone.Body(Bark, 0.7));
        for (var i = 0; i < 7; i++)
        {
            // Each post stands on the deck's outer radius of 480, at angles from 220 to about 320
            // degrees. The middle post rises from y = 420 to 330, where the handrail's outer
            // radius of 570 has its crown; change these radii and the post height together.
            var p = Polar(360, 900, 480, 220 + i * 16.7);
            c.Fill(Rect(p.x - 9, p.y - 90, 18, 90), Tone.Body("#7a4a2a", 0.4));
        }
        c.Fill(Arc(360, 900, 550, 570, 218, 322, 10), Tone.Body("#7a4a2a", 0.5));
        c.Fill(Poly(0, 420, 140, 440, 180, 520, 0, 560), Tone.Far(Olive, 0.3, 0.5));
        c.Fill(Poly(720, 420, 580, 440, 540, 520, 720, 560), Tone.Far(Olive, 0.3, 0.5));
    }

    public static void Beaver(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 500), Tone.Backdrop(SkyTop, "#c98a4e"));
            c.Fill(Rect(0, 500, 720, 300), Tone.Backdrop("#5a8a94", "#2a4a58"));
        }
        // Turned about its own centre (320, 590), the log stays in place while its right end rises
        // by 260 · sin 8° ≈ 36 units.
        c.Fill(Turn(Rect(60, 560, 520, 60), 320, 590, -8), Tone.Body("#8a5a32", 0.7));
        c.Fill(Circle(80, 597, 30, 8), Tone.Body("#d9a86a", 0.4));
        c.Fill(Ellipse(560, 560, 120, 50, 10, 25), Tone.Body("#4a3a34", 0.7));
        var fur = Tone.Body("#7a4a2a", 0.9);
        c.Fill(Ellipse(400, 440, 150, 140, 14), fur);
        c.Fill(Circle(280, 330, 90, 12), fur);
        c.Fill(Circle(230, 260, 22, 8), fur);
        c.Fill(Ellipse(240, 370, 50, 36, 8), Tone.Body("#a06a42", 0.6));
        // Begins just above the muzzle's lower edge at y = 406, so about 19 units of tooth show
        // below it.
        c.Fill(Rect(225, 395, 30, 30), Tone.Flat(Cream));
        c.Fill(Circle(215, 345, 12, 6), Tone.Flat(Shadow));
        c.Fill(Circle(275, 300, 11, 6), Tone.Flat(Shadow));
    }

    public static void WildBoar(Canvas c)
    {
        Woods(c, 640);
        var hide = Tone.Body("#5a4034", 0.9);
        foreach (var x in new[] { 240.0, 290, 470, 520 })
            c.Fill(Rect(x, 540, 34, 130), Tone.Body("#4a3028", 0.4));
        // The raised back is joined to the body, so both are filled as one outline. The legs were
        // filled before and stay behind it.
        c.Fill(Union(Ellipse(400, 460, 210, 130, 14), Poly(300, 340, 360, 300, 440, 310, 520, 340)), hide);
        c.Fill(Poly(250, 360, 90, 440, 100, 520, 250, 540), hide);
        c.Fill(Ellipse(95, 480, 30, 40, 8), Tone.Body("#c08a7a", 0.5));
        c.Fill(Poly(130, 500, 110, 440, 150, 490), Tone.Body(Cream, 0.4));
        c.Fill(Poly(230, 360, 250, 290, 280, 360), Tone.Body("#4a3028", 0.5));
        c.Fill(Circle(190, 420, 11, 6), Tone.Flat(Shadow));
        c.Fill(Poly(300, 330, 540, 330, 520, 360, 320, 360), Tone.Body("#3a2a24", 0.5));
        FallenLeaves(c, 620);
    }
}
