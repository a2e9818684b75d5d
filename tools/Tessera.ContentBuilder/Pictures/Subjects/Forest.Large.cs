/*
 * Paints sixteen scenes of the autumn chapter, one method each, in the coordinates of a normal
 * picture, 720 wide and 800 high with y growing downward. A method only adds shapes to the canvas
 * it is given and does not depend on the others having run. Shapes go on from back to front and
 * later ones hide earlier ones, so moving a Fill call changes what is seen and therefore what is
 * later cut into pieces. The methods share the colours and the helpers for sky, ground, trees and
 * leaves with the rest of the class, and build their outlines with Shapes.
 */
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>The second half of the chapter: busier scenes with more to find, the animals at home in their places.</summary>
public static partial class Forest
{
    /// <summary>Day on the meadow: a rabbit in full leap towards the edge of the wood.</summary>
    public static void Rabbit(Canvas c)
    {
        Sky(c, Mood.Day, 430);
        Crowns(c, 450, "#d08a34", (60, 400, 80), (200, 380, 90), (360, 405, 80), (520, 380, 100), (680, 400, 80));
        Crowns(c, 450, "#a0562a", (130, 430, 60), (440, 425, 70), (620, 435, 50));
        Ground(c, 450, "#98a04a", "#5e6a2c");
        c.Fill(Poly(380, 450, 430, 450, 620, 800, 300, 800), Tone.Far("#d6c286", 0.1, 0.3));
        var (fur, shade) = ("#b09478", "#927860");
        // A positive turn is clockwise on screen. Turned by 40, this ear runs from (389, 298) down
        // to about (281, 426), which lies inside the head; the head is painted later and hides the
        // root of both ears.
        c.Fill(Ellipse(335, 362, 24, 84, 12, 40), Tone.Body(shade, 0.6));
        c.Fill(Ellipse(358, 376, 26, 88, 12, 55), Tone.Body(fur, 0.7));
        // Union makes thigh and foot one outline, so the leg is a single paint with no edge where
        // the two ellipses overlap.
        c.Fill(Union(Ellipse(560, 585, 105, 30, 12, 28), Ellipse(640, 640, 50, 20, 10, 28)), Tone.Body(shade, 0.6));
        c.Fill(Ellipse(420, 520, 165, 78, 16, -10), Tone.Body(fur, 0.9));
        c.Fill(Ellipse(410, 565, 110, 30, 12, -10), Tone.Body(Cream, 0.4));
        c.Fill(Stroke(22, 290, 550, 200, 610), Tone.Body(fur, 0.4));
        c.Fill(Stroke(22, 310, 565, 230, 640), Tone.Body(shade, 0.4));
        c.Fill(Circle(580, 470, 30, 12), Tone.Body(White, 0.5));
        c.Fill(Ellipse(255, 460, 74, 58, 14, -15), Tone.Body(fur, 0.9));
        c.Fill(Circle(240, 445, 12, 10), Tone.Flat(Ink));
        c.Fill(Circle(186, 470, 10, 10), Tone.Flat("#c07070"));
        // Each tuft is one outline with two blades and a notch between them, standing on the lower
        // edge of the picture. The first has its tips at (51, 690) and (82.5, 701) and its notch
        // at (65, 750.5).
        foreach (var (x, w, h) in new[] { (30.0, 70.0, 110.0), (110, 60, 90), (560, 80, 120), (650, 60, 90) })
            c.Fill(Poly(x, 800, x + w * 0.3, 800 - h, x + w * 0.5, 800 - h * 0.45, x + w * 0.75, 800 - h * 0.9, x + w, 800), Tone.Body("#6e8a36", 0.4));
        FallenLeaves(c, (90, 640, 70, 30), (420, 760, 80, -50), (250, 740, 70, 70));
    }

    /// <summary>Night in the firs: the log cabin where the windows stay lit, smoke curling from the chimney.</summary>
    public static void LogCabin(Canvas c)
    {
        Sky(c, Mood.Night, 540);
        Orb(c, 120, 130, 70, "#f3e2b0");
        Stars(c, (300, 80), (640, 70), (250, 200));
        c.Fill(Union(Poly(-20, 560, 60, 250, 140, 560), Poly(560, 560, 640, 220, 720, 560), Poly(650, 560, 720, 300, 790, 560)), Tone.Far("#1a2a28", 0.2, 0.3));
        Ground(c, 540, "#2c3a34", "#141a18");
        c.Fill(Poly(300, 640, 420, 640, 520, 800, 200, 800), Tone.Far("#4a4a30", 0.1, 0.3));
        // The puffs grow and drift to the right as they rise. The lowest, centred at y = 150 with
        // radius 30, just touches the chimney top at 180, so moving the chimney means moving the
        // smoke.
        foreach (var (x, y, r) in new[] { (500.0, 150.0, 30.0), (530, 95, 38), (575, 45, 46) })
            c.Fill(Circle(x, y, r, 12), Tone.Far("#4a4c68", 0.3, 0.3));
        // The chimney is painted before the roof, which hides its lower part. Its right edge ends
        // at y = 290, where the slope of the roof passes x = 515 at about 289.5, so it seems to
        // stand on the roof.
        c.Fill(Rect(460, 180, 55, 110), Tone.Body(Stone, 0.5));
        // Six logs of 42 fill the wall from 385 to 637, where the door also ends and the step
        // begins. The roof, painted next, reaches down to 395 and covers the upper edge of the
        // first log.
        for (var i = 0; i < 6; i++)
            c.Fill(Rect(170, 385 + i * 42.0, 380, 42), Tone.Body(i % 2 == 0 ? "#6a4028" : "#5a3420", 0.5));
        c.Fill(Poly(125, 395, 595, 395, 485, 250, 235, 250), Tone.Body("#6a2a24", 0.7));
        c.Fill(Rect(320, 480, 80, 157), Tone.Body(DarkBark, 0.4));
        // Each window is 84 wide with a 16-wide bar at 34, which leaves equal panes of 34 on both
        // sides.
        foreach (var x in new[] { 205.0, 435 })
        {
            c.Fill(Rect(x, 450, 84, 74), Tone.Flat("#f6c65a"));
            c.Fill(Rect(x + 34, 450, 16, 74), Tone.Flat(DarkBark));
        }
        c.Fill(Rect(300, 637, 120, 22), Tone.Body(Bark, 0.3));
    }

    /// <summary>A misty morning: a stag at the edge of the firs, turned to look straight at us.</summary>
    public static void Deer(Canvas c)
    {
        Sky(c, Mood.Mist, 620);
        c.Fill(Union(Poly(-40, 620, 40, 330, 120, 620), Poly(440, 620, 520, 300, 600, 620), Poly(560, 620, 640, 360, 720, 620), Poly(640, 620, 720, 280, 800, 620)),
            Tone.Far("#bcbfb0", 0.2, 0.3));
        c.Fill(Union(Poly(60, 620, 150, 400, 240, 620), Poly(480, 620, 580, 420, 680, 620)), Tone.Far("#a3a996", 0.2, 0.3));
        Ground(c, 620, "#bab28c", "#8a7a5a");
        var coat = "#a8683a";
        // The hoof starts at y = 670, ten units above the end of the leg, so the slanting strokes
        // leave no gap where they meet. The body comes after the loop and hides the leg tops at y
        // = 500.
        foreach (var (x0, x1) in new[] { (300.0, 290.0), (345, 355), (500, 490), (550, 565) })
        {
            c.Fill(Stroke(24, x0, 500, x1, 680), Tone.Body("#8a5230", 0.4));
            c.Fill(Stroke(24, x1, 670, x1 + 2, 705), Tone.Body(DarkBark, 0.3));
        }
        c.Fill(Ellipse(430, 470, 175, 85, 16), Tone.Body(coat, 0.9));
        c.Fill(Ellipse(430, 525, 120, 26, 12), Tone.Body("#d8b088", 0.4));
        c.Fill(Ellipse(600, 425, 20, 32, 10, 20), Tone.Body(White, 0.4));
        c.Fill(Poly(250, 330, 330, 320, 345, 470, 270, 490), Tone.Body(coat, 0.8));
        c.Fill(Ellipse(298, 380, 32, 24, 12), Tone.Body(White, 0.4));
        // Ears, antlers and eyes are mirrored about x = 290, the middle of the head: the x values
        // of each pair add up to 580, as in 205 and 375. Move one side and the other has to
        // follow.
        c.Fill(Ellipse(205, 230, 48, 20, 12, -25), Tone.Body("#8a5230", 0.5));
        c.Fill(Ellipse(375, 230, 48, 20, 12, 25), Tone.Body("#8a5230", 0.5));
        // The antlers start at y = 205, just inside the upper edge of the head ellipse, which is
        // about 202 at that x. They must come before the head so that it covers their roots.
        c.Fill(Stroke(14, 262, 205, 235, 140, 200, 95), Tone.Body("#e4d2a8", 0.3));
        c.Fill(Stroke(14, 240, 150, 270, 110), Tone.Body("#e4d2a8", 0.3));
        c.Fill(Stroke(14, 318, 205, 345, 140, 380, 95), Tone.Body("#e4d2a8", 0.3));
        c.Fill(Stroke(14, 340, 150, 310, 110), Tone.Body("#e4d2a8", 0.3));
        c.Fill(Union(Ellipse(290, 255, 55, 62, 14), Ellipse(290, 305, 36, 32, 12)), Tone.Body(coat, 0.8));
        c.Fill(Ellipse(290, 318, 24, 18, 10), Tone.Flat(DarkBark));
        c.Fill(Circle(266, 250, 10, 10), Tone.Flat(Ink));
        c.Fill(Circle(314, 250, 10, 10), Tone.Flat(Ink));
    }

    /// <summary>Still life in the orchard: a wicker basket heaped with red and golden apples on the grass.</summary>
    public static void AppleBasket(Canvas c)
    {
        Sky(c, Mood.Day, 420);
        c.Fill(Union(Circle(80, 60, 160, 14), Circle(300, 20, 140, 14), Circle(620, 70, 170, 14)), Tone.Far("#7a8a3e", 0.3, 0.35));
        foreach (var (x, y) in new[] { (60.0, 150.0), (200, 90), (560, 120), (680, 190) })
            c.Fill(Circle(x, y, 17, 10), Tone.Far("#b8402e", 0.2, 0.3));
        Ground(c, 420, "#9aa04a", "#5e6a2c");
        c.Fill(Ellipse(430, 690, 230, 36, 14), Tone.Far("#55602a", 0.1, 0.3));
        c.Fill(Ellipse(430, 440, 190, 40, 14), Tone.Body("#8a5a2e", 0.4));
        // With y growing downward, 270 degrees points up, so the sweep from 190 to 350 makes an
        // arch with its top at y = 450 - 190 = 260.
        c.Fill(Arc(430, 450, 168, 190, 190, 350, 12), Tone.Body("#8a5a2e", 0.4));
        // The apples go between handle and basket: the top one, at (425, 300) with radius 66,
        // covers the crown of the handle, and the basket painted afterwards hides the lower part
        // of the heap.
        foreach (var (x, y, colour) in new[] { (320.0, 410.0, Red), (420, 395, Crimson), (530, 410, Red), (370, 345, Gold), (480, 340, Crimson), (300, 455, Red), (560, 455, Crimson), (425, 300, Red) })
            c.Fill(Circle(x, y, 66, 14), Tone.Body(colour, 1));
        var basket = Poly(240, 450, 620, 450, 570, 680, 290, 680);
        c.Fill(basket, Tone.Body("#b07a42", 0.7));
        // Each band is a strip across the full width cut to the basket's outline, so its ends
        // follow the slanting sides. The strips start at y 495, 555 and 615, and a change to the
        // basket carries over to them.
        for (var i = 0; i < 3; i++)
            c.Fill(Intersect(basket, Rect(0, 495 + i * 60.0, 720, 26)), Tone.Body("#8a5a2e", 0.5));
        c.Fill(Rect(232, 440, 396, 24), Tone.Body("#9a6a36", 0.4));
        c.Fill(Circle(140, 640, 58, 14), Tone.Body(Red, 1));
        c.Fill(Circle(190, 710, 50, 12), Tone.Body(Gold, 1));
        c.Fill(Circle(640, 700, 54, 12), Tone.Body(Crimson, 1));
        c.Fill(Stroke(14, 140, 585, 150, 555), Tone.Body(DarkBark, 0.3));
    }

    /// <summary>After the rain: a pair of yellow rain boots standing in a puddle on the forest path.</summary>
    public static void Boots(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, 400), Tone.Backdrop("#98acb6", "#dcd4bc"));
        Crowns(c, 410, "#b07a4a", (60, 360, 90), (250, 340, 100), (470, 360, 90), (660, 330, 110));
        Ground(c, 410, "#7a6048", "#4a3828");
        c.Fill(Ellipse(370, 680, 330, 80, 16), Tone.Far("#a8bcc4", 0.1, 0.35));
        // Here x is near the heel and y is the underside of the sole; the other points are offsets
        // from them. The boot further back comes first, as the nearer one overlaps it between x
        // 352 and 372.
        foreach (var (x, y, shade) in new[] { (360.0, 640.0, "#d8a428"), (120, 690, "#e8b62e") })
        {
            c.Fill(Poly(x - 8, y - 380, x + 128, y - 380, x + 122, y - 160, x + 165, y - 118, x + 222, y - 98, x + 250, y - 70, x + 252, y - 30,
                x + 240, y - 22, x - 4, y - 22), Tone.Body(shade, 0.8));
            c.Fill(Poly(x - 12, y - 392, x + 132, y - 392, x + 130, y - 352, x - 10, y - 352), Tone.Body("#b8861c", 0.4));
            // The sole begins at y - 26 while the boot above ends at y - 22, and this overlap of 4
            // keeps the background from showing between them.
            c.Fill(Poly(x - 6, y - 26, x + 250, y - 26, x + 244, y, x - 6, y), Tone.Body(Ink, 0.3));
            c.Fill(Circle(x + 60, y - 250, 20, 12), Tone.Body("#b8861c", 0.3));
        }
        FallenLeaves(c, (640, 720, 80, 60), (60, 740, 70, -30), (590, 470, 60, 20));
    }

    /// <summary>Dusk over the stubble field: the scarecrow in its hat, a crow resting on its arm.</summary>
    public static void Scarecrow(Canvas c)
    {
        Sky(c, Mood.Dusk, 580);
        Orb(c, 560, 560, 110, "#f7c46a");
        Crowns(c, 590, "#4a2a3a", (60, 560, 90), (250, 570, 70), (480, 565, 80), (680, 555, 90));
        Ground(c, 590, "#c08a3e", "#5e3a1e");
        c.Fill(Rect(308, 330, 26, 400), Tone.Body(Bark, 0.4));
        c.Fill(Poly(230, 340, 410, 340, 440, 610, 200, 610), Tone.Body("#3a6a9e", 0.8));
        // Sleeves, straw hands and straw feet are mirrored about x = 320: each pair of x values
        // adds up to 640, as in 140 and 500. Both sides have to be changed together.
        c.Fill(Poly(140, 345, 232, 338, 232, 400, 150, 398), Tone.Body("#33608e", 0.5));
        c.Fill(Poly(500, 345, 408, 338, 408, 400, 490, 398), Tone.Body("#33608e", 0.5));
        c.Fill(Rect(282, 430, 54, 54), Tone.Flat(Rust));
        c.Fill(Poly(98, 362, 145, 338, 150, 405), Tone.Body(Gold, 0.4));
        c.Fill(Poly(542, 362, 495, 338, 490, 405), Tone.Body(Gold, 0.4));
        c.Fill(Poly(225, 610, 285, 610, 255, 660), Tone.Body(Gold, 0.4));
        c.Fill(Poly(355, 610, 415, 610, 385, 660), Tone.Body(Gold, 0.4));
        c.Fill(Circle(320, 270, 72, 14), Tone.Body("#d8b880", 0.8));
        c.Fill(Circle(295, 262, 12, 10), Tone.Flat(Ink));
        c.Fill(Circle(347, 262, 12, 10), Tone.Flat(Ink));
        c.Fill(Stroke(16, 292, 300, 350, 300), Tone.Flat(Ink));
        c.Fill(Poly(262, 205, 378, 205, 366, 110, 274, 110), Tone.Body("#5a3a28", 0.6));
        c.Fill(Rect(262, 158, 116, 34), Tone.Body(Rust, 0.3));
        // The brim is painted after the crown of the hat and the head, because it covers the lower
        // edge of the one, at y = 205, and the top of the other, at 198.
        c.Fill(Ellipse(320, 210, 125, 26, 14), Tone.Body("#4a2e20", 0.5));
        // The crow comes after sleeve and straw so that its body overlaps the end of the arm,
        // whose upper edge lies at about y = 340. Its own order is tail, body, head, beak.
        c.Fill(Poly(548, 318, 600, 300, 610, 330, 560, 345), Tone.Body(Ink, 0.5));
        c.Fill(Ellipse(520, 322, 42, 26, 12, -10), Tone.Body(Ink, 0.7));
        c.Fill(Circle(482, 300, 20, 10), Tone.Body(Ink, 0.6));
        c.Fill(Poly(472, 290, 430, 304, 472, 314), Tone.Body("#5a5460", 0.3));
        c.Fill(Ellipse(150, 700, 70, 50, 12), Tone.Body(Orange, 0.8));
        c.Fill(Ellipse(520, 720, 60, 44, 12), Tone.Body("#d9702a", 0.8));
    }

    /// <summary>Day by the stream: a wild black bear with a pale crescent on its chest, ambling along the bank.</summary>
    public static void Bear(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, 520), Tone.Backdrop("#ecd59e", "#d8a866"));
        Crowns(c, 520, "#d0702e", (40, 80, 120), (230, 40, 110), (480, 70, 120), (690, 40, 110), (0, 300, 90), (720, 320, 90));
        Trunks(c, 520, "#7a5238", (120, 40), (400, 34), (600, 46));
        Ground(c, 520, "#8a6a3a", "#5a4020");
        c.Fill(Poly(0, 650, 720, 620, 720, 715, 0, 760), Tone.Far("#5a8a98", 0.2, 0.4));
        foreach (var (x, y, r) in new[] { (120.0, 700.0, 40.0), (560, 670, 36) })
            c.Fill(Ellipse(x, y, r * 1.4, r, 12), Tone.Body(Stone, 0.7, 0.6));
        var fur = "#2e2624";
        // A lift of 10 raises the foot by 10 and moves it 10 to the left, which gives the walking
        // step: the leg at 310 ends at y = 630 between x 272 and 328. Legs left of x = 400 take
        // the fur colour, the hind pair a lighter one.
        foreach (var (x, lift) in new[] { (250.0, 0.0), (310, 10), (500, 0), (560, 10) })
            c.Fill(Poly(x - 30, 500, x + 30, 500, x + 28 - lift, 640 - lift, x - 28 - lift, 640 - lift), Tone.Body(x < 400 ? fur : "#3a302c", 0.5));
        c.Fill(Union(Ellipse(420, 460, 200, 110, 16), Circle(330, 410, 90, 14)), Tone.Body(fur, 0.9));
        // The crescent goes on after the body and before the head, whose circle of radius 78 round
        // (215, 410) hides the upper corner at (230, 455), so that the mark seems to start under
        // the chin.
        c.Fill(Poly(230, 455, 290, 480, 305, 545, 282, 512, 240, 495), Tone.Body("#efe6d4", 0.3));
        c.Fill(Circle(200, 350, 26, 12), Tone.Body(fur, 0.6));
        c.Fill(Circle(258, 340, 26, 12), Tone.Body(fur, 0.6));
        c.Fill(Union(Circle(215, 410, 78, 14), Ellipse(148, 440, 60, 40, 12, 15)), Tone.Body(fur, 0.9));
        c.Fill(Ellipse(132, 448, 44, 30, 12, 15), Tone.Body("#b08a62", 0.5));
        c.Fill(Circle(98, 440, 15, 10), Tone.Flat(Ink));
        c.Fill(Circle(194, 396, 12, 10), Tone.Flat("#a08060"));
    }

    /// <summary>Day in the garden: a green wheelbarrow heaped with raked leaves, the leaf pile beside it.</summary>
    public static void Wheelbarrow(Canvas c)
    {
        Sky(c, Mood.Day, 440);
        Crowns(c, 440, "#e0a83a", (40, 360, 110), (240, 330, 120), (470, 350, 110), (690, 330, 120));
        // Nine boards, 60 wide and 82 apart, leave gaps of 22 and reach from x = 0 to 716. They
        // end at y = 540, ten units below the level passed to Ground, which is called after them.
        for (var i = 0; i < 9; i++)
            c.Fill(Poly(i * 82.0, 300, i * 82.0 + 30, 270, i * 82.0 + 60, 300, i * 82.0 + 60, 540, i * 82.0, 540), Tone.Far("#c0a27c", 0.2, 0.3));
        Ground(c, 530, "#8a9a48", "#56602a");
        FallenLeaves(c, (600, 700, 80, 30), (660, 620, 80, -50), (470, 730, 70, -20));
        var green = "#3f8a4a";
        c.Fill(Stroke(16, 480, 570, 505, 690), Tone.Body("#35583c", 0.4));
        c.Fill(Stroke(16, 530, 455, 690, 395), Tone.Body("#35583c", 0.4));
        c.Fill(Stroke(16, 250, 560, 170, 615), Tone.Body("#35583c", 0.4));
        // The load is painted before the tray, so the tray hides its lower part. The sign of t
        // also picks the colour: 60 and 40 give orange, -30 gives red.
        foreach (var (x, y, l, t) in new[] { (260.0, 420.0, 110.0, 60.0), (370, 405, 120, -30), (480, 418, 110, 40) })
            c.Fill(Leaf(x, y, l, t), Tone.Body(t > 0 ? Orange : Red, 0.6));
        c.Fill(Poly(180, 440, 560, 440, 500, 585, 240, 585), Tone.Body(green, 0.8));
        c.Fill(Rect(170, 430, 400, 22), Tone.Body("#2f6e3a", 0.4));
        // Ring cuts a real hole of radius 26, and the hub has radius 20, so the strut painted
        // earlier shows through the gap of 6 between them.
        c.Fill(Ring(170, 620, 26, 64, 16), Tone.Body(Ink, 0.6));
        c.Fill(Circle(170, 620, 20, 10), Tone.Body(Grey, 0.4));
    }

    /// <summary>Dusk on the lake: a red canoe gliding over the mirrored autumn forest.</summary>
    public static void Canoe(Canvas c)
    {
        Sky(c, Mood.Dusk, 380);
        Crowns(c, 380, "#c0602e", (60, 330, 80), (220, 300, 100), (400, 330, 80), (580, 300, 100), (720, 330, 70));
        Crowns(c, 380, "#7a3a2a", (140, 360, 50), (330, 355, 60), (500, 360, 50), (660, 355, 50));
        Ground(c, 380, "#c07a6a", "#3a3050");
        // The reflection is the first row of crowns mirrored in the waterline y = 380: a crown at
        // y = 330 comes back at 430, one at 300 at 460, with the same x and radius. The clip to y
        // 380–490 keeps it below the shore, so both lists have to be changed together.
        c.Fill(Intersect(Union(Circle(60, 430, 80, 14), Circle(220, 460, 100, 14), Circle(400, 430, 80, 14), Circle(580, 460, 100, 14), Circle(720, 430, 70, 14)), Rect(0, 380, 720, 110)),
            Tone.Far("#8a4a46", 0.2, 0.3));
        // Here x is the left end and w the full length, so the first streak spans x 60 to 220. The
        // decimals in the first row keep w / 2 from being a whole-number division.
        foreach (var (x, y, w) in new[] { (60.0, 650.0, 160.0), (470, 700, 200), (250, 740, 140) })
            c.Fill(Ellipse(x + w / 2, y, w / 2, 9, 12), Tone.Far("#d09a8a", 0.1, 0.3));
        c.Fill(Poly(150, 600, 580, 600, 530, 625, 200, 625), Tone.Far("#5a2a30", 0.1, 0.3));
        // Shaft and blade come before the hull, which hides the stretch that crosses it; the
        // paddle is seen again below, where the blade meets the water.
        c.Fill(Stroke(12, 300, 440, 455, 630), Tone.Body(Bark, 0.3));
        c.Fill(Ellipse(468, 645, 22, 48, 10, -38), Tone.Body(Bark, 0.5));
        c.Fill(Poly(330, 470, 392, 470, 404, 545, 318, 545), Tone.Body("#4f5a2a", 0.6));
        c.Fill(Circle(361, 444, 25, 12), Tone.Body("#e0b088", 0.6));
        c.Fill(Ellipse(361, 424, 30, 12, 10), Tone.Body(Gold, 0.4));
        c.Fill(Poly(100, 520, 180, 560, 560, 560, 640, 520, 585, 600, 150, 600), Tone.Body("#d0582a", 0.9));
        c.Fill(Poly(180, 560, 560, 560, 545, 575, 195, 575), Tone.Body(Cream, 0.3));
    }

    /// <summary>Night: a grey wolf sitting on the rocks, muzzle raised to the full moon, howling.</summary>
    public static void Wolf(Canvas c)
    {
        Sky(c, Mood.Night, 800);
        Orb(c, 300, 250, 160, "#f2e3b8");
        Stars(c, (560, 90), (660, 260), (90, 560), (640, 470), (80, 120));
        c.Fill(Union(Circle(60, 650, 120, 14), Circle(660, 640, 130, 14), Rect(0, 630, 720, 60)), Tone.Far("#2a2844", 0.2, 0.3));
        c.Fill(Poly(0, 800, 0, 680, 170, 640, 430, 645, 600, 675, 720, 710, 720, 800), Tone.Body("#3a3440", 0.6));
        var grey = "#6a6b7e";
        c.Fill(Union(Ellipse(560, 680, 120, 30, 14, -6), Ellipse(660, 662, 40, 24, 10, -25)), Tone.Body("#57586c", 0.6));
        c.Fill(Ellipse(470, 580, 105, 88, 14, 8), Tone.Body("#57586c", 0.8));
        c.Fill(Poly(285, 640, 530, 650, 545, 540, 430, 430, 375, 330, 300, 335, 262, 470), Tone.Body(grey, 0.8));
        c.Fill(Poly(300, 335, 352, 360, 362, 520, 345, 580, 282, 580, 262, 470), Tone.Body("#b2b2c2", 0.5));
        c.Fill(Stroke(30, 315, 560, 312, 675), Tone.Body("#7a7b8e", 0.4));
        c.Fill(Stroke(30, 372, 570, 372, 675), Tone.Body("#5e5f72", 0.4));
        // This ear is painted before the head and the other after it, so the head hides the root
        // of the far ear while the near one stands in front.
        c.Fill(Poly(340, 262, 366, 190, 392, 290), Tone.Body("#4c4d60", 0.4));
        // Skull and raised muzzle are joined into one outline, so no edge runs across the face.
        // The muzzle ends between (252, 170) and (228, 196), and the nose below sits exactly
        // halfway, at (240, 183), in front of the moon.
        c.Fill(Union(Ellipse(330, 300, 62, 52, 14, -40), Poly(352, 258, 252, 170, 228, 196, 296, 320)), Tone.Body(grey, 0.8));
        c.Fill(Poly(318, 268, 342, 196, 362, 282), Tone.Body("#57586c", 0.4));
        c.Fill(Circle(240, 183, 16, 10), Tone.Flat(Ink));
        c.Fill(Ellipse(300, 262, 14, 8, 10, -40), Tone.Flat(Ink));
    }

    /// <summary>Golden afternoon: a raccoon peering over a log, a stolen biscuit in its paws.</summary>
    public static void Raccoon(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, 600), Tone.Backdrop("#f0c860", "#d8902e"));
        foreach (var (x, y, r) in new[] { (90.0, 110.0, 80.0), (620, 80, 90), (380, 60, 60), (680, 300, 60) })
            c.Fill(Circle(x, y, r, 14), Tone.Far("#f6dc80", 0.1, 0.3));
        Trunks(c, 600, "#6a4a30", (-10, 50), (200, 36), (640, 56));
        Ground(c, 600, "#9a6a30", "#5a3a1e");
        var grey = "#8a8078";
        var tail = Ellipse(575, 400, 50, 150, 14, 22);
        c.Fill(tail, Tone.Body(grey, 0.8));
        // The bands are laid level at y 300, 370 and 440, then turned about the tail's centre by
        // the tail's own 22 degrees and clipped to it. Centre and angle must stay equal to those
        // of the tail, or the bands no longer run straight across it.
        for (var i = 0; i < 3; i++)
            c.Fill(Intersect(tail, Turn(Rect(400, 300 + i * 70.0, 340, 30), 575, 400, 22)), Tone.Body("#3a3430", 0.6));
        // Ears, mask and eyes are mirrored about x = 340, the middle of the head, so each pair of
        // x values adds up to 680, as in 215 and 465.
        c.Fill(Poly(215, 300, 240, 200, 300, 275), Tone.Body(grey, 0.6));
        c.Fill(Poly(465, 300, 440, 200, 380, 275), Tone.Body(grey, 0.6));
        c.Fill(Ellipse(340, 420, 150, 115, 16), Tone.Body(grey, 0.9));
        c.Fill(Poly(230, 395, 450, 395, 420, 450, 360, 425, 320, 425, 260, 450), Tone.Body("#2e2a28", 0.5));
        c.Fill(Circle(290, 418, 13, 10), Tone.Flat(White));
        c.Fill(Circle(390, 418, 13, 10), Tone.Flat(White));
        c.Fill(Poly(300, 455, 380, 455, 340, 505), Tone.Body(White, 0.4));
        c.Fill(Circle(340, 492, 13, 10), Tone.Flat(Ink));
        c.Fill(Poly(0, 560, 720, 530, 720, 690, 0, 715), Tone.Body("#6a4a2e", 0.6));
        c.Fill(Poly(0, 560, 720, 530, 720, 552, 0, 584), Tone.Body("#8a6040", 0.3));
        // The biscuit comes after the log and before the paws: it spans x 202 to 278, and the paws
        // at 205 and 280 overlap its two sides, which makes it look held.
        c.Fill(Circle(240, 530, 38, 14), Tone.Body("#d8a860", 0.6));
        c.Fill(Ellipse(205, 555, 28, 20, 12), Tone.Body(grey, 0.5));
        c.Fill(Ellipse(280, 555, 28, 20, 12), Tone.Body(grey, 0.5));
        c.Fill(Ellipse(470, 548, 32, 20, 12), Tone.Body(grey, 0.5));
    }

    /// <summary>Day: a crow on a maple branch, a shiny coat button in its beak.</summary>
    public static void Crow(Canvas c)
    {
        Sky(c, Mood.Day, 800);
        c.Fill(Ellipse(560, 150, 150, 40, 12), Tone.Far("#f4ead2", 0.1, 0.3));
        // The branch runs from x = -10 to 740, past both sides of the picture, so its square ends
        // fall outside the frame that the canvas is cut to.
        c.Fill(Stroke(30, -10, 580, 320, 535, 740, 480), Tone.Body(Bark, 0.5));
        c.Fill(Stroke(18, 470, 505, 570, 390), Tone.Body(Bark, 0.4));
        c.Fill(Stroke(16, 120, 565, 90, 470), Tone.Body(Bark, 0.4));
        c.Fill(MapleLeafShape(585, 320, 95), Tone.Body(Red, 0.7));
        c.Fill(MapleLeafShape(95, 420, 80), Tone.Body(Crimson, 0.7));
        c.Fill(MapleLeafShape(660, 590, 85), Tone.Body("#c8402a", 0.7));
        c.Fill(MapleLeafShape(220, 660, 75), Tone.Body(Red, 0.7));
        var feather = "#2a2630";
        c.Fill(Poly(440, 430, 600, 540, 580, 575, 420, 480), Tone.Body(feather, 0.7));
        c.Fill(Ellipse(350, 440, 135, 82, 16, 15), Tone.Body(feather, 0.8));
        // The wing is painted over the body and its outline reaches to y = 505; the legs follow
        // and end at 540, on the branch, whose middle line passes (320, 535).
        c.Fill(Poly(290, 435, 470, 410, 520, 505, 395, 505), Tone.Body("#3c3a4c", 0.6));
        c.Fill(Stroke(14, 330, 515, 320, 540), Tone.Body("#4a4650", 0.3));
        c.Fill(Stroke(14, 385, 515, 395, 540), Tone.Body("#4a4650", 0.3));
        c.Fill(Circle(232, 368, 64, 14), Tone.Body(feather, 0.8));
        c.Fill(Poly(180, 352, 100, 378, 182, 392), Tone.Body("#4a4650", 0.4));
        c.Fill(Circle(226, 352, 12, 10), Tone.Flat(Cream));
        // The button holes are really cut out, so what lies behind shows through them. They sit 9
        // to each side of the centre with radius 7, which leaves a bridge of 4 between them. The
        // button comes last to cover the tip of the beak at (100, 378).
        c.Fill(Minus(Circle(100, 392, 28, 14), Circle(91, 392, 7, 8), Circle(109, 392, 7, 8)), Tone.Body(Gold, 0.5));
    }

    /// <summary>Landscape, day: a waterfall pouring between cliffs crowned with red and gold trees into a green pool.</summary>
    public static void Waterfall(Canvas c)
    {
        Sky(c, Mood.Day, 320);
        c.Fill(Poly(0, 180, 720, 160, 720, 320, 0, 320), Tone.Far("#9aaab0", 0.2, 0.3));
        c.Fill(Poly(0, 130, 250, 150, 285, 620, 0, 650), Tone.Body("#7a6a62", 0.7));
        c.Fill(Poly(720, 110, 470, 155, 440, 620, 720, 650), Tone.Body("#6a5a54", 0.7));
        c.Fill(Poly(0, 380, 200, 360, 260, 420, 0, 450), Tone.Body("#8a7a70", 0.4));
        c.Fill(Poly(720, 360, 520, 350, 470, 400, 720, 430), Tone.Body("#7a6a62", 0.4));
        foreach (var (x, y, r, colour) in new[] { (50.0, 120.0, 90.0, Rust), (190, 110, 80, Orange), (570, 100, 90, Gold), (700, 120, 80, Red) })
            c.Fill(Circle(x, y, r, 14), Tone.Body(colour, 0.8));
        // The strips are 46 wide but only 45 apart, so each overlaps the one before by 1 and no
        // sliver shows between them: the first spans x 272 to 318 at the top, the second starts at
        // 317.
        for (var i = 0; i < 4; i++)
            c.Fill(Poly(272 + i * 45.0, 150, 318 + i * 45.0, 150, 316 + i * 45.0, 620, 270 + i * 45.0, 620), Tone.Body(i % 2 == 0 ? "#d2eaf0" : "#8ec6dc", 0.3));
        // The pool follows cliffs and water because it covers their feet, which end between y =
        // 620 and 650. The foam painted next then lies over the line where the falls meet the
        // pool.
        c.Fill(Ellipse(360, 700, 420, 130, 16), Tone.Backdrop("#4a9aa0", "#2a5a64"));
        c.Fill(Ellipse(360, 625, 170, 38, 14), Tone.Body(White, 0.5));
        c.Fill(Ellipse(110, 740, 120, 60, 12), Tone.Body("#5e6a3a", 0.7));
        c.Fill(Ellipse(620, 750, 130, 64, 12), Tone.Body(Moss, 0.7));
    }

    /// <summary>Golden evening: a wooden footbridge arching over the stream between the turning trees.</summary>
    public static void WoodenBridge(Canvas c)
    {
        Sky(c, Mood.Dusk, 420);
        Crowns(c, 440, "#e08a2e", (40, 330, 110), (220, 370, 90), (500, 360, 100), (690, 320, 120));
        // The circles reach down to y = 490 and 500; clipping them at 440, the level passed to
        // Ground, gives the far trees a flat foot.
        c.Fill(Intersect(Union(Circle(120, 420, 70, 14), Circle(600, 420, 80, 14)), Rect(0, 0, 720, 440)), Tone.Far("#a8482a", 0.3, 0.35));
        Ground(c, 440, "#7a6a34", "#4a4020");
        var stream = Poly(250, 440, 470, 440, 620, 800, 100, 800);
        c.Fill(stream, Tone.Far("#4a6a8a", 0.2, 0.35));
        c.Fill(Poly(320, 520, 410, 520, 440, 600, 290, 600), Tone.Far("#8aa0b8", 0.1, 0.3));
        // The bridge's shadow is an arc wider than the water, clipped to the stream so that it
        // does not fall on the banks. It has to use the same outline as the stream.
        c.Fill(Intersect(stream, Arc(360, 980, 420, 455, 220, 320, 10)), Tone.Far("#33485e", 0.1, 0.3));
        c.Fill(Arc(360, 820, 380, 430, 215, 325, 12), Tone.Body("#7a4a2a", 0.6));
        // Four pieces of 22 degrees make the rail from 226 to 314, evenly about 270, the top of
        // the arch. Each starts at the angle where the last one ended, so they meet without a gap.
        for (var i = 0; i < 4; i++)
            c.Fill(Arc(360, 820, 490, 512, 226 + i * 22, 248 + i * 22, 4), Tone.Body(i % 2 == 0 ? "#9a6a3a" : "#8e6034", 0.4));
        for (var i = 0; i < 5; i++)
        {
            // The post stands on the outer edge of the deck, radius 430 about the same centre as
            // the deck and rail. The middle one has its foot at (360, 390) and its top at 306,
            // just above the rail's upper edge at 308.
            var p = Polar(360, 820, 430, 226 + i * 22);
            c.Fill(Rect(p.x - 10, p.y - 84, 20, 84), Tone.Body("#8a5a32", 0.4));
        }
        FallenLeaves(c, (200, 700, 60, 30), (480, 740, 60, -40), (380, 660, 50, 70));
        c.Fill(Stroke(18, -10, 40, 150, 110), Tone.Body(DarkBark, 0.3));
        foreach (var (x, y, r, colour) in new[] { (60.0, 120.0, 60.0, Red), (150, 70, 55, Crimson), (650, 60, 60, Red) })
            c.Fill(MapleLeafShape(x, y, r), Tone.Body(colour, 0.6));
    }

    /// <summary>Night at the pond: a beaver at work on its dam of sticks, a fresh branch in its paws, a gnawed stump beside it.</summary>
    public static void Beaver(Canvas c)
    {
        Sky(c, Mood.Night, 430);
        Orb(c, 420, 130, 62, "#f3e2b0");
        c.Fill(Union(Poly(-20, 440, 50, 260, 120, 440), Poly(80, 440, 150, 300, 220, 440), Poly(520, 440, 600, 250, 680, 440), Poly(620, 440, 690, 300, 760, 440)),
            Tone.Far("#1c2430", 0.2, 0.3));
        Ground(c, 430, "#45466e", "#1c1c36");
        c.Fill(Ellipse(420, 472, 60, 20, 12), Tone.Far("#8a86a0", 0.1, 0.3));
        c.Fill(Poly(0, 520, 720, 500, 720, 640, 0, 660), Tone.Body("#4a3428", 0.5));
        // Each row holds the two ends of a stick and its colour. The ends differ in height so that
        // the sticks lie crooked over the band of earth painted before them.
        var sticks = new[] { (10.0, 540.0, 200.0, 515.0, Bark), (170, 525, 360, 540, Earth), (400, 510, 590, 525, "#6a4a30"), (560, 530, 715, 512, Earth),
            (40, 600, 230, 585, "#6a4a30"), (260, 590, 450, 600, Bark), (480, 595, 690, 570, "#8a5a34") };
        foreach (var (x0, y0, x1, y1, colour) in sticks)
            c.Fill(Stroke(24, x0, y0, x1, y1), Tone.Body(colour, 0.4));
        c.Fill(Poly(560, 520, 640, 520, 640, 420, 620, 390, 600, 420, 580, 390, 560, 420), Tone.Body(Bark, 0.5));
        // The pale wood uses the same corner points as the notched top of the stump, from (560,
        // 420) to (640, 420), so the gnawed part fits its outline. Change the points in both
        // shapes.
        c.Fill(Poly(580, 390, 600, 420, 620, 390, 640, 420, 560, 420), Tone.Body("#d8b080", 0.3));
        c.Fill(Ellipse(450, 520, 110, 38, 12, 12), Tone.Body("#3a2a24", 0.6));
        var fur = "#7a4a2a";
        c.Fill(Ellipse(340, 430, 110, 100, 16), Tone.Body(fur, 0.9));
        c.Fill(Ellipse(320, 455, 60, 62, 12), Tone.Body("#a06a42", 0.5));
        c.Fill(Circle(260, 340, 62, 14), Tone.Body(fur, 0.9));
        c.Fill(Circle(288, 288, 15, 10), Tone.Body("#5a3420", 0.4));
        c.Fill(Circle(245, 328, 11, 10), Tone.Flat(Ink));
        c.Fill(Ellipse(203, 352, 15, 11, 10), Tone.Flat(Ink));
        c.Fill(Rect(210, 372, 22, 22), Tone.Flat(Cream));
        // The branch goes over head and body, and the paw, painted last, closes over it: at x =
        // 280 the branch passes y = 409, within the paw's 402 to 438.
        c.Fill(Stroke(18, 170, 440, 330, 395), Tone.Body("#8a5a34", 0.4));
        c.Fill(Leaf(165, 420, 60, -60), Tone.Body(Gold, 0.5));
        c.Fill(Ellipse(280, 420, 24, 18, 10), Tone.Body("#5a3420", 0.4));
    }

    /// <summary>Day among the ferns: a wild boar leading her striped piglets across the forest floor.</summary>
    public static void WildBoar(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, 600), Tone.Backdrop("#d8d49a", "#b0a060"));
        Trunks(c, 600, "#6a5a3a", (60, 60), (300, 40), (560, 70));
        Ground(c, 600, "#6a5a2e", "#3a3018");
        // The sign of t picks the shade as well as the lean: 20 and 35 give the lighter green, -30
        // and -15 the darker one.
        foreach (var (x, y, l, t) in new[] { (60.0, 650.0, 240.0, -30.0), (160, 690, 220, 20), (660, 720, 220, 35), (300, 760, 200, -15) })
            c.Fill(Leaf(x, y, l, t), Tone.Body(t > 0 ? "#7a8a36" : "#6a7a30", 0.5, 0.6));
        var hide = "#4a3a32";
        foreach (var x in new[] { 190.0, 240, 390, 440 })
            c.Fill(Rect(x, 500, 36, 140), Tone.Body("#3a2a24", 0.4));
        // The hump is joined to the body ellipse so that back and flank form one outline. The legs
        // before it start at y = 500 and have their tops hidden by the body.
        c.Fill(Union(Ellipse(330, 450, 175, 100, 16), Poly(240, 345, 310, 315, 400, 320, 470, 350)), Tone.Body(hide, 0.9));
        c.Fill(Poly(240, 342, 470, 348, 455, 375, 255, 372), Tone.Body("#2e2420", 0.5));
        c.Fill(Poly(185, 380, 50, 455, 55, 515, 190, 530), Tone.Body(hide, 0.8));
        c.Fill(Ellipse(52, 485, 22, 32, 12), Tone.Body("#b08a7a", 0.5));
        c.Fill(Poly(88, 500, 72, 455, 106, 485), Tone.Body(Cream, 0.4));
        c.Fill(Poly(170, 385, 195, 320, 225, 392), Tone.Body("#3a2a24", 0.5));
        c.Fill(Circle(140, 432, 11, 10), Tone.Flat(Ink));
        foreach (var (px, py) in new[] { (600.0, 560.0), (560, 690) })
        {
            // Legs first, body second: the legs start at py + 30, and the body reaches to about py
            // + 40 there, so it hides their tops. They end at py + 80, which is 640 for the first
            // piglet, just above the back of the second at 642.
            foreach (var dx in new[] { -45.0, 25 })
                c.Fill(Rect(px + dx, py + 30, 18, 50), Tone.Body("#5a3a24", 0.3));
            var body = Ellipse(px, py, 82, 48, 14);
            c.Fill(body, Tone.Body("#a8784a", 0.8));
            // Both stripes are strips across the full width clipped to this piglet's body, so they
            // end on its curve. For the piglet at y = 560 they cover 534 to 552 and 570 to 588.
            c.Fill(Intersect(body, Rect(0, py - 26, 720, 18)), Tone.Body("#e8c890", 0.3));
            c.Fill(Intersect(body, Rect(0, py + 10, 720, 18)), Tone.Body("#e8c890", 0.3));
            c.Fill(Poly(px - 70, py - 30, px - 135, py + 4, px - 128, py + 30, px - 64, py + 36), Tone.Body("#9a6a40", 0.5));
            c.Fill(Circle(px - 96, py, 9, 10), Tone.Flat(Ink));
        }
    }
}
