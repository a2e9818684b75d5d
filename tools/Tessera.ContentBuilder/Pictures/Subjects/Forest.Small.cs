/*
 * Paints fifteen autumn pictures, one per public method, as layers of flat shapes on the canvas
 * passed in. A method lays its backdrop first, often through the shared Sky, Crowns, Trunks and
 * Ground helpers, then fills the subject from back to front, since a later fill covers an earlier
 * one. The order of the calls is therefore part of the drawing. The methods share palette
 * constants and shape helpers but no changing state, so they can run in any order on separate
 * canvases. Subject coordinates are fixed numbers for a picture 720 wide and 800 high, while Sky
 * and Ground measure the canvas itself.
 */
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>The first half of the chapter: few, large shapes, close-ups and still lifes first, the first night at game 10.</summary>
public static partial class Forest
{
    /// <summary>Close-up, day: two acorns hanging from an oak twig against the sky.</summary>
    public static void Acorn(Canvas c)
    {
        // A horizon of 800 carries the sky to the bottom edge, because this close-up has no
        // ground.
        Sky(c, Mood.Day, 800);
        c.Fill(Union(Circle(640, 90, 170, 14), Circle(720, 330, 130, 12)), Tone.Far("#dcb860", 0.2, 0.3));
        c.Fill(OakLeaf(130, 360, 340, 20), Tone.Body("#7e8e36", 0.6, 0.7));
        c.Fill(OakLeaf(650, 590, 300, -15), Tone.Body("#8a9a3a", 0.6, 0.7));
        c.Fill(Stroke(28, -10, 170, 250, 200, 470, 150, 730, 100), Tone.Body(DarkBark, 0.4));
        // Sizes hang on top and r. For the first acorn, r = 120 puts the cap at y 204 to 324, the
        // nut from 234 and its point at 210 + 2.9 * 120 = 558. The decimals in the first tuple
        // make the whole array double.
        foreach (var (x, top, r) in new[] { (300.0, 210.0, 120.0), (545, 165, 82) })
        {
            c.Fill(Union(Ellipse(x, top + r * 1.35, r * 0.9, r * 1.15, 14), Poly(x - r * 0.5, top + r * 2, x + r * 0.5, top + r * 2, x, top + r * 2.9)), Tone.Body("#c8843e", 1));
            // The cap comes after the nut and is wider, 1.05 r against 0.9 r, so it hides the
            // nut's rounded top and overhangs it on both sides.
            c.Fill(Ellipse(x, top + r * 0.45, r * 1.05, r * 0.5, 14), Tone.Body("#6e4426", 0.8));
        }
    }

    /// <summary>Close-up, day: a red maple leaf laid on the pages of an open book on a wooden table.</summary>
    public static void MapleLeaf(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop("#8e5a36", "#5a3422"));
        // The cover runs past the right and bottom edges, to x 780 and y 880, so the book looks
        // cropped by the picture.
        c.Fill(Poly(70, 120, 760, 80, 780, 860, 50, 880), Tone.Body("#3f5a48", 0.3));
        // Both pages use the edge from (405, 132) to (410, 860) as the fold. Move those two points
        // in both polygons together, or a strip of cover shows between the pages.
        c.Fill(Poly(105, 155, 405, 132, 410, 860, 95, 880), Tone.Flat("#f3e6c8"));
        c.Fill(Poly(405, 132, 720, 112, 730, 840, 410, 860), Tone.Flat("#e6d6b0"));
        c.Fill(Turn(MapleLeafShape(200, 560, 120), 200, 560, 30), Tone.Body(Gold, 0.6, 0.8));
        c.Fill(Stroke(18, 420, 560, 470, 700), Tone.Body(Crimson, 0.3));
        // The turn uses the leaf's own centre as pivot, so the leaf tilts where it lies. Another
        // pivot would also carry it across the page.
        c.Fill(Turn(MapleLeafShape(400, 380, 250), 400, 380, -18), Tone.Body(Red, 0.9));
    }

    /// <summary>Dusk in the wood: a golden toadstool with white spots and its small neighbour on a mound of moss.</summary>
    public static void Mushroom(Canvas c)
    {
        // The 560 here is repeated for the trunks' feet and the top of the ground; the three must
        // move together to keep the trunks standing on the ground.
        Sky(c, Mood.Dusk, 560);
        Trunks(c, 560, "#3a2840", (40, 80), (590, 90));
        Ground(c, 560, "#4a4a26", "#2a2616");
        c.Fill(Ellipse(330, 650, 300, 70, 14), Tone.Body(Moss, 0.5));
        c.Fill(Poly(265, 650, 375, 650, 355, 420, 285, 420), Tone.Body(White, 0.7));
        // With y growing downwards, 180 to 360 degrees is the upper half of the circle, and the
        // flat ellipse rounds its lower edge. The rim reaches y 474, so it hides the stem's top at
        // 420 and has to follow the stem.
        c.Fill(Union(Arc(320, 440, 0, 215, 180, 360, 10), Ellipse(320, 440, 215, 34, 14)), Tone.Body("#e8b030", 1));
        // The spots lie wholly inside the dome of radius 215 about (320, 440): the one at (345,
        // 300) reaches about 142 + 34 = 176 from that centre. Their radii differ, so no two are
        // the same shape.
        foreach (var (x, y, r) in new[] { (230.0, 360.0, 30.0), (345, 300, 34), (430, 390, 26) })
            c.Fill(Circle(x, y, r, 10), Tone.Body(White, 0.4, 2));
        c.Fill(Poly(500, 660, 552, 660, 546, 560, 506, 560), Tone.Body(White, 0.6));
        c.Fill(Union(Arc(526, 565, 0, 105, 180, 360, 8), Ellipse(526, 565, 105, 20, 12)), Tone.Body("#d8922a", 0.9));
    }

    /// <summary>Still life, day: a red apple and a half of one on the kitchen table by the window.</summary>
    public static void Apple(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, 540), Tone.Backdrop("#ddd5ae", "#c2b48a"));
        c.Fill(Rect(430, 50, 240, 280), Tone.Far("#b09a74", 0.2, 0.3));
        // The pane is inset by 25 on each side of the rectangle before it, and what stays
        // uncovered is the window frame.
        c.Fill(Rect(455, 75, 190, 230), Tone.Far("#cfe0da", 0.1, 0.3));
        Ground(c, 540, "#a06a3e", "#5e3a24");
        // Two circles side by side give the fruit its shoulders and a third narrows it below. They
        // cross at x 310, near y 352, which makes the dip at the top; the union keeps it one
        // shape.
        c.Fill(Union(Circle(255, 470, 130, 16), Circle(365, 470, 130, 16), Circle(310, 560, 110, 14)), Tone.Body("#c0302a", 1));
        // The stalk starts at y 370, a little below the dip, so it is painted over the fruit and
        // seems to grow out of it.
        c.Fill(Stroke(18, 312, 370, 330, 285), Tone.Body(DarkBark, 0.3));
        c.Fill(Leaf(390, 300, 120, 65), Tone.Body(Olive, 0.6));
        var half = Union(Circle(530, 640, 85, 14), Circle(615, 640, 85, 14), Circle(572, 700, 70, 12));
        c.Fill(half, Tone.Body("#b02a26", 0.6));
        // The flesh repeats the three circles of the half with smaller radii, 70 against 85 and 58
        // against 70. The skin left around it is about 17 wide at the left and at the bottom, so
        // resize both unions together.
        c.Fill(Union(Circle(532, 642, 70, 14), Circle(613, 642, 70, 14), Circle(572, 695, 58, 12)), Tone.Flat("#f4e2ac"));
        foreach (var x in new[] { 550.0, 595 })
            c.Fill(Ellipse(x, 655, 13, 22, 10), Tone.Flat("#5a3020"));
    }

    /// <summary>Dusk on the farm: a pumpkin on a hay bale and, in front, one carved into a glowing lantern.</summary>
    public static void Pumpkin(Canvas c)
    {
        // The sky ends at 520 but the ground starts at 540. Crowns closes the gap, because it adds
        // a full-width strip 30 high above its baseline, here from 510 to 540.
        Sky(c, Mood.Dusk, 520);
        // The low sun goes in before the trees and the ground so that they stand in front of it.
        Orb(c, 560, 500, 70, "#f6c26a");
        Crowns(c, 540, "#5a3858", (100, 520, 120), (330, 500, 140), (620, 530, 110));
        Ground(c, 540, "#7a4a30", "#3e2418");
        c.Fill(Poly(340, 450, 650, 450, 670, 690, 325, 690), Tone.Body("#d0a04a", 0.6));
        // The top of the bale shares the edge at y 450 with its front and narrows upwards, from
        // 310 wide to 260, to look as if it recedes.
        c.Fill(Poly(340, 450, 650, 450, 625, 420, 365, 420), Tone.Body("#eac46a", 0.3));
        // The middle rib is last in the list so that it overlaps the two outer ones. Its lighter
        // colour is picked by comparing x with 497, so a new x in the list needs the same change
        // in the comparison, or the rib turns plain Orange.
        foreach (var (x, rx) in new[] { (440.0, 80.0), (555, 80), (497, 78) })
            c.Fill(Ellipse(x, 350, rx, 90, 14), Tone.Body(x == 497 ? "#f09a3a" : Orange, 0.9));
        c.Fill(Poly(485, 268, 510, 268, 522, 225, 497, 220), Tone.Body(Moss, 0.5));
        c.Fill(Union(Ellipse(230, 620, 160, 125, 16), Ellipse(170, 625, 100, 118, 12), Ellipse(290, 625, 100, 118, 12)), Tone.Body("#d9702a", 0.9));
        c.Fill(Poly(222, 500, 246, 500, 256, 455, 230, 450), Tone.Body(Moss, 0.5));
        // The face is painted as bright flat shapes on top of the pumpkin, not cut out of it. The
        // two eyes are not exact copies: their tips stand 32 and 33 from their left corners.
        c.Fill(Poly(150, 600, 215, 600, 182, 545), Tone.Flat("#ffd062"));
        c.Fill(Poly(245, 600, 310, 600, 278, 545), Tone.Flat("#ffd062"));
        c.Fill(Poly(140, 640, 320, 640, 300, 690, 262, 668, 230, 695, 198, 668, 160, 690), Tone.Flat("#ffd062"));
        c.Fill(Ellipse(620, 720, 62, 48, 12), Tone.Body(Orange, 0.8));
    }

    /// <summary>Landscape, day: a tall fir, green among the turning trees, where the meadow path leads into the hills.</summary>
    public static void FirTree(Canvas c)
    {
        Sky(c, Mood.Day, 540);
        c.Fill(Poly(0, 430, 140, 330, 260, 400, 400, 300, 560, 390, 720, 330, 720, 540, 0, 540), Tone.Far("#8aa2ac", 0.2, 0.3));
        Crowns(c, 560, "#c8702e", (40, 520, 70), (160, 505, 80), (280, 525, 60), (590, 510, 80), (700, 525, 60));
        Ground(c, 560, "#a0a24c", "#5e682c");
        // The path shrinks from 180 wide at the bottom edge to 40 at the horizon, which gives the
        // meadow its depth.
        c.Fill(Poly(330, 560, 370, 560, 300, 800, 120, 800), Tone.Far("#d8c286", 0.1, 0.3));
        // The smaller fir stands further off, with its foot at 620 against 720. Three tiers over a
        // height of 280 come out about 99 high each, the lowest ending near y 581, just below the
        // trunk's top at 575, so no gap opens. The two greens are swapped between the firs.
        Fir(c, 150, 620, 280, 170, "#4d6a3c", Pine, 3);
        Fir(c, 500, 720, 600, 360, Pine, "#4d6a3c");
    }

    /// <summary>Close-up, day: two glossy chestnuts on the leaf litter, the spiny burr they fell from split open behind them.</summary>
    public static void Chestnut(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop("#b07a44", "#5e3a22"));
        c.Fill(Leaf(600, 150, 280, 40), Tone.Far("#d8a23e", 0.3, 0.35));
        c.Fill(Leaf(120, 660, 260, -30), Tone.Far("#a8482a", 0.3, 0.35));
        c.Fill(Star(250, 260, 200, 160, 16), Tone.Body("#8a9a40", 0.8));
        c.Fill(Ellipse(250, 250, 110, 78, 16, -8), Tone.Body("#e6d29a", 0.4));
        // The list runs from back to front: the small nut in the burr, then two larger ones, the
        // last overlapping the one before. The factor s scales a whole nut about its point (x, y).
        foreach (var (x, y, s, colour) in new[] { (250.0, 268.0, 0.8, "#74321e"), (460, 560, 1.35, "#6a2e1c"), (560, 640, 1.45, "#7a3420") })
        {
            var nut = Union(Ellipse(x, y, 78 * s, 70 * s, 16), Poly(x - 52 * s, y - 42 * s, x + 52 * s, y - 42 * s, x, y - 108 * s));
            // The nut is split at y + 30 s: this band ends there and the pale base below begins
            // there, so the two meet without gap or overlap. For s = 1.35 at y 560 the seam is at
            // 600.5. Change the band's height and the base's start together.
            c.Fill(Intersect(nut, Rect(x - 100 * s, y - 120 * s, 200 * s, 150 * s)), Tone.Body(colour, 1));
            c.Fill(Intersect(nut, Rect(x - 100 * s, y + 30 * s, 200 * s, 60 * s)), Tone.Body("#d8b07a", 0.5));
        }
        // This mark lies on the last nut, so it has to follow the loop.
        c.Fill(Ellipse(520, 598, 34, 20, 12, -30), Tone.Flat("#a0522e"));
    }

    /// <summary>Close-up, day: a snail with a golden shell creeping along a mossy log.</summary>
    public static void Snail(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop("#d8cf90", "#8a8a48"));
        foreach (var (x, y, r) in new[] { (120.0, 140.0, 90.0), (600, 90, 70), (470, 260, 50) })
            c.Fill(Circle(x, y, r, 14), Tone.Far("#e9e0aa", 0.1, 0.3));
        c.Fill(Poly(0, 600, 720, 560, 720, 800, 0, 800), Tone.Body("#6a4a30", 0.5));
        // The moss runs parallel to the log's upper edge, from 25 above it to 25 below, and so
        // hides the join. Both fall by the same 40 across the picture; tilt them together.
        c.Fill(Poly(0, 575, 720, 535, 720, 585, 0, 625), Tone.Body(Moss, 0.5));
        c.Fill(Ellipse(380, 585, 330, 62, 16, -3), Tone.Body("#7e9036", 0.6));
        // Foot and raised neck are joined into one shape, so no seam shows between them. The shell
        // comes later and covers the middle of the back.
        c.Fill(Union(Ellipse(380, 555, 240, 32, 14), Ellipse(610, 505, 48, 78, 12, 25)), Tone.Body("#c9b296", 0.7));
        c.Fill(Stroke(16, 615, 450, 630, 365), Tone.Body("#b09a7e", 0.3));
        c.Fill(Stroke(16, 648, 462, 690, 385), Tone.Body("#b09a7e", 0.3));
        // The eyes sit on the ends of the two stalks at (630, 365) and (690, 385), so moving a
        // stalk means moving its eye.
        c.Fill(Circle(631, 360, 13, 10), Tone.Flat(Ink));
        c.Fill(Circle(692, 380, 13, 10), Tone.Flat(Ink));
        // The spiral is four discs, each lying inside the one before with its centre a little
        // further right and up. The second reaches about 17 + 122 = 139 from the first centre,
        // within 168. They must stay in order from large to small, or the big disc hides the rest.
        var shell = new[] { (360.0, 390.0, 168.0, "#d89a2a"), (374, 380, 122, "#f2c84e"), (386, 372, 80, "#e0a832"), (394, 366, 42, Rust) };
        foreach (var (x, y, r, colour) in shell) c.Fill(Circle(x, y, r, 16), Tone.Body(colour, 0.8));
    }

    /// <summary>Day in the wood: a hedgehog asleep, curled in a heap of fallen leaves.</summary>
    public static void Hedgehog(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, 560), Tone.Backdrop("#e6dba8", "#cfae6e"));
        Trunks(c, 560, "#9a7a58", (40, 70), (250, 40), (580, 80));
        Ground(c, 560, "#a8622e", "#5e321e");
        foreach (var (x, y, l, t, colour) in new[] { (110.0, 660.0, 190.0, 70.0, Red), (600, 670, 210, -60, Crimson), (360, 730, 200, 95, "#c8402a"), (640, 560, 170, 30, Rust), (90, 560, 150, -40, Crimson) })
            c.Fill(Leaf(x, y, l, t), Tone.Body(colour, 0.5, 0.6));
        // Twenty-two short points make the spines. The rectangle cuts the shape off at y 640,
        // where the star alone would go on to about 755, so the animal rests flat on the ground.
        c.Fill(Intersect(Star(390, 520, 235, 190, 22), Rect(0, 0, 720, 640)), Tone.Body("#6a4a34", 0.9));
        c.Fill(Ellipse(215, 570, 100, 66, 14, 15), Tone.Body("#d8b48a", 0.6));
        c.Fill(Circle(130, 590, 17, 10), Tone.Flat(Ink));
        // The line sags in the middle, to 558 between ends at 548 and 546, and reads as a closed
        // eye.
        c.Fill(Stroke(10, 190, 548, 212, 558, 236, 546), Tone.Flat(Ink));
        c.Fill(Circle(268, 515, 22, 10), Tone.Body("#b08a64", 0.4));
        // These two leaves come after the body so that they lie on its back; the five in the loop
        // above are behind it.
        c.Fill(Leaf(450, 330, 150, 30), Tone.Body(Red, 0.5, 0.6));
        c.Fill(Leaf(330, 350, 120, -50), Tone.Body("#c8402a", 0.5, 0.6));
    }

    /// <summary>Night: a tawny owl on a branch under the moon.</summary>
    public static void Owl(Canvas c)
    {
        Sky(c, Mood.Night, 800);
        Orb(c, 560, 200, 120, "#f3e2b0");
        // A baseline of 800 lets the treetops rise from the bottom edge, so the picture needs no
        // ground.
        Crowns(c, 800, "#1e2a30", (60, 720, 150), (260, 780, 120), (660, 730, 160));
        c.Fill(Poly(0, 600, 720, 560, 720, 612, 0, 655), Tone.Body(Bark, 0.4));
        c.Fill(Ellipse(300, 430, 150, 190, 16), Tone.Body("#7a6a5c", 0.9));
        // Wings, ear tufts and eyes are mirrored about x 300, with the sign of the turn reversed
        // on the right. Shift one side and the other must move by the same amount the opposite
        // way.
        c.Fill(Ellipse(180, 460, 55, 140, 12, 10), Tone.Body("#5e5248", 0.6));
        c.Fill(Ellipse(420, 460, 55, 140, 12, -10), Tone.Body("#5e5248", 0.6));
        c.Fill(Ellipse(300, 490, 92, 115, 14), Tone.Body("#cfc2a8", 0.5));
        c.Fill(Poly(165, 275, 185, 175, 245, 250), Tone.Body("#5e5248", 0.5));
        c.Fill(Poly(435, 275, 415, 175, 355, 250), Tone.Body("#5e5248", 0.5));
        // The centres are 110 apart and the radii add up to 136, so the discs overlap and merge
        // into one face mask.
        c.Fill(Union(Circle(245, 330, 68, 14), Circle(355, 330, 68, 14)), Tone.Body("#d8ccb4", 0.4));
        c.Fill(Circle(248, 335, 36, 12), Tone.Body(Gold, 0.5));
        c.Fill(Circle(352, 335, 36, 12), Tone.Body(Gold, 0.5));
        // The pupils stand 48 from the middle line and the irises 52, so the gaze is drawn
        // slightly inwards.
        c.Fill(Circle(252, 338, 18, 10), Tone.Flat(Ink));
        c.Fill(Circle(348, 338, 18, 10), Tone.Flat(Ink));
        c.Fill(Poly(282, 372, 318, 372, 300, 418), Tone.Body("#d08a3a", 0.4));
        // The claws come last because they must lie over the branch, which was painted before the
        // bird.
        c.Fill(Poly(245, 600, 290, 600, 270, 630), Tone.Body("#d09a3a", 0.3));
        c.Fill(Poly(310, 600, 355, 600, 330, 628), Tone.Body("#d09a3a", 0.3));
    }

    /// <summary>Dusk in the long grass: a fox looking back over its shoulder, its brush of a tail held high.</summary>
    public static void Fox(Canvas c)
    {
        Sky(c, Mood.Dusk, 470);
        Crowns(c, 490, "#6a3a4a", (80, 470, 100), (300, 450, 120), (560, 470, 110), (720, 450, 90));
        Ground(c, 490, "#c98a40", "#6a3e20");
        // The outline is kept because it is used twice: once for the tail and once to clip the
        // white tip. If the tail moves, the circle at (680, 305) has to follow, or the tip shrinks
        // or vanishes.
        var tail = Ellipse(585, 450, 78, 170, 14, 32);
        c.Fill(tail, Tone.Body("#c85a24", 0.8));
        c.Fill(Intersect(tail, Circle(680, 305, 80, 14)), Tone.Body(White, 0.5));
        // Legs precede the body, which hides their upper ends at y 540. The test x0 < 400 gives
        // the two front legs the brown and the two hind legs DarkBark.
        foreach (var (x0, x1) in new[] { (295.0, 275.0), (345, 355), (470, 455), (525, 555) })
            c.Fill(Stroke(28, x0, 540, x1, 700), Tone.Body(x0 < 400 ? "#4a2c1d" : DarkBark, 0.4));
        c.Fill(Ellipse(410, 520, 170, 80, 14, -4), Tone.Body(Fur, 0.9));
        c.Fill(Ellipse(270, 540, 55, 72, 12), Tone.Body(White, 0.5));
        // The ears come before the head so that its upper edge at y 380 covers their bases. They
        // mirror each other about x 235, as do the eyes.
        c.Fill(Poly(140, 390, 190, 280, 232, 372), Tone.Body("#b8561e", 0.5));
        c.Fill(Poly(330, 390, 280, 280, 238, 372), Tone.Body("#b8561e", 0.5));
        c.Fill(Poly(120, 380, 350, 380, 330, 440, 235, 520, 140, 440), Tone.Body(Fur, 0.8));
        c.Fill(Poly(140, 432, 235, 455, 330, 432, 235, 522), Tone.Body(White, 0.5));
        c.Fill(Circle(235, 505, 16, 10), Tone.Flat(Ink));
        c.Fill(Ellipse(190, 420, 13, 17, 10), Tone.Flat(Ink));
        c.Fill(Ellipse(280, 420, 13, 17, 10), Tone.Flat(Ink));
    }

    /// <summary>Day: a squirrel on an oak branch under a blue sky, an acorn in its paws for the winter.</summary>
    public static void Squirrel(Canvas c)
    {
        Sky(c, Mood.Day, 800);
        c.Fill(Union(Circle(640, 130, 150, 14), Circle(720, 330, 120, 12)), Tone.Far("#c8b45a", 0.2, 0.3));
        c.Fill(Circle(40, 700, 150, 14), Tone.Far("#a8a05a", 0.2, 0.3));
        c.Fill(Poly(0, 650, 720, 500, 720, 552, 0, 712), Tone.Body(Bark, 0.5));
        c.Fill(Stroke(20, 560, 540, 640, 420), Tone.Body(Bark, 0.4));
        c.Fill(OakLeaf(650, 380, 250, 40), Tone.Body("#8a9a34", 0.6));
        c.Fill(OakLeaf(590, 650, 220, 150), Tone.Body("#7e8e30", 0.6));
        c.Fill(OakLeaf(90, 600, 210, -110), Tone.Body("#8a9a34", 0.6));
        var fur = "#9a5a34";
        // The tail is painted first, so the body overlaps it and it stays behind the back.
        c.Fill(Union(Ellipse(445, 400, 85, 165, 14, 12), Circle(470, 230, 82, 14)), Tone.Body("#b06a3a", 0.8));
        c.Fill(Ellipse(330, 480, 95, 112, 14), Tone.Body(fur, 0.9));
        c.Fill(Ellipse(302, 500, 50, 78, 12), Tone.Body(Cream, 0.5));
        // The foot is centred at y 580, close to the branch's upper edge, which has climbed to
        // about 582 at x 325. Tilting the branch would leave the squirrel floating or sunk.
        c.Fill(Ellipse(325, 580, 62, 18, 12), Tone.Body(fur, 0.5));
        c.Fill(Circle(282, 335, 70, 14), Tone.Body(fur, 0.9));
        c.Fill(Poly(290, 280, 308, 200, 336, 285), Tone.Body("#7a4426", 0.5));
        c.Fill(Circle(258, 322, 12, 10), Tone.Flat(Ink));
        c.Fill(Circle(215, 350, 11, 10), Tone.Flat(Ink));
        c.Fill(Ellipse(232, 445, 32, 38, 12), Tone.Body("#c8843e", 0.8));
        c.Fill(Ellipse(232, 412, 36, 18, 12), Tone.Body("#6e4426", 0.5));
        // The paw comes after the acorn and overlaps its right side, from x 240 to 264, so that it
        // seems to hold it.
        c.Fill(Ellipse(262, 430, 22, 17, 10), Tone.Body(fur, 0.4));
    }

    /// <summary>Landscape, day: a lone tree blazing red in a golden field, a picnic blanket spread in its shade.</summary>
    public static void FieldTree(Canvas c)
    {
        Sky(c, Mood.Day, 500);
        c.Fill(Ellipse(170, 120, 110, 34, 12), Tone.Far("#f4ead2", 0.1, 0.3));
        c.Fill(Ellipse(540, 190, 140, 38, 12), Tone.Far("#f4ead2", 0.1, 0.3));
        c.Fill(Poly(0, 440, 180, 400, 360, 430, 540, 390, 720, 420, 720, 500, 0, 500), Tone.Far("#9aa8a0", 0.2, 0.3));
        Ground(c, 500, "#e2bc5e", "#a87a30");
        c.Fill(Poly(0, 560, 720, 530, 720, 560, 0, 600), Tone.Far("#cfa24a", 0.1, 0.3));
        c.Fill(Poly(0, 680, 720, 640, 720, 680, 0, 730), Tone.Far("#cfa24a", 0.1, 0.3));
        // Trunk and boughs are painted before the crown, whose circles reach down to about y 445
        // and hide their upper ends.
        c.Fill(Poly(225, 640, 280, 640, 268, 420, 238, 420), Tone.Body(DarkBark, 0.5));
        c.Fill(Stroke(16, 258, 470, 335, 380), Tone.Body(DarkBark, 0.4));
        c.Fill(Stroke(16, 245, 480, 175, 400), Tone.Body(DarkBark, 0.4));
        // The circles are filled one by one, not joined, so each keeps its own colour and the
        // later ones lie in front.
        foreach (var (x, y, r, colour) in new[] { (170.0, 330.0, 95.0, Crimson), (340, 320, 105, Red), (255, 230, 120, "#c8402a"), (255, 355, 90, "#d8582a") })
            c.Fill(Circle(x, y, r, 14), Tone.Body(colour, 0.9));
        c.Fill(Poly(320, 660, 490, 648, 520, 702, 335, 716), Tone.Flat("#5a7a9a"));
        c.Fill(Rect(400, 615, 64, 45), Tone.Body("#b07a42", 0.5));
        // The handle is the upper half of a ring centred on x 432, the middle of the basket, which
        // starts at 400 and is 64 wide.
        c.Fill(Arc(432, 618, 20, 34, 180, 360, 8), Tone.Body("#8a5a2e", 0.3));
        // Colours go by position in the call, so these three leaves are Gold, Rust and Orange;
        // reordering them recolours them.
        FallenLeaves(c, (580, 610, 80, 30), (110, 640, 90, -40), (620, 760, 90, 80));
    }

    /// <summary>Dusk at the camp: a green tent in a clearing, lamplight spilling from its open door.</summary>
    public static void Tent(Canvas c)
    {
        Sky(c, Mood.Dusk, 580);
        Crowns(c, 590, "#4a2c44", (120, 560, 110), (350, 540, 90), (620, 560, 120));
        Trunks(c, 580, "#2e2434", (60, 60), (190, 40), (590, 70));
        Ground(c, 580, "#5a4a2e", "#2a2218");
        // The patch of light starts at the foot of the door, 5 wider on each side, and spreads
        // from 180 to 360 wide. It is laid before the tent so that the canvas stands over it.
        c.Fill(Poly(270, 650, 450, 650, 540, 760, 180, 760), Tone.Far("#9a7a3e", 0.1, 0.3));
        c.Fill(Poly(360, 250, 630, 650, 90, 650), Tone.Body("#6b7a3a", 0.8));
        // The shaded side lies over the right of the tent and shares its top and right corner, so
        // those points must change in both.
        c.Fill(Poly(360, 250, 630, 650, 520, 650), Tone.Body("#4f5a2a", 0.5));
        c.Fill(Poly(360, 340, 445, 650, 275, 650), Tone.Flat("#f5c060"));
        c.Fill(Stroke(14, 360, 256, 360, 205), Tone.Body(Bark, 0.3));
    }

    /// <summary>Night at the camp: a crackling fire in its ring of stones, sparks rising between the dark firs.</summary>
    public static void Campfire(Canvas c)
    {
        Sky(c, Mood.Night, 560);
        // Each star is larger than the one before, from 11 up to 18.5 for the sixth, so the order
        // of the points sets their sizes.
        Stars(c, (80, 90), (210, 160), (360, 60), (520, 130), (650, 70), (620, 250));
        // The outer firs start at x -40 and end at 800, so the picture's edges crop them. The
        // union merges the overlapping pairs into one dark mass.
        c.Fill(Union(Poly(-40, 560, 60, 240, 160, 560), Poly(90, 560, 190, 320, 290, 560), Poly(470, 560, 580, 280, 690, 560), Poly(600, 560, 700, 220, 800, 560)),
            Tone.Far("#18242a", 0.2, 0.3));
        Ground(c, 560, "#3a2a24", "#1a120e");
        c.Fill(Ellipse(360, 650, 280, 80, 16), Tone.Far("#6a3a24", 0.1, 0.3));
        c.Fill(Ellipse(90, 720, 80, 34, 12), Tone.Body(Bark, 0.6));
        c.Fill(Ellipse(640, 730, 80, 34, 12), Tone.Body(Bark, 0.6));
        // Both logs are the same rectangle turned about its centre (360, 622), by 14 and -14
        // degrees, so they cross in the middle.
        c.Fill(Turn(Rect(190, 600, 340, 44), 360, 622, 14), Tone.Body(Bark, 0.6));
        c.Fill(Turn(Rect(190, 600, 340, 44), 360, 622, -14), Tone.Body("#6a4430", 0.6));
        // Three flames share the foot at y 600 and shrink from 380 to 280 to 170 high. The largest
        // goes first; in any other order it would cover the inner ones.
        c.Fill(Flame(360, 600, 250, 380), Tone.Body(Red, 0.6, 1.2));
        c.Fill(Flame(368, 600, 170, 280), Tone.Body(Orange, 0.6, 1.2));
        c.Fill(Flame(362, 600, 96, 170), Tone.Body(Gold, 0.4, 1.2));
        // The stones follow the fire and hide the logs' lower middle, so the ring's near side
        // stands in front.
        foreach (var (x, rx, ry) in new[] { (165.0, 40.0, 26.0), (240, 46, 30), (320, 41, 27), (400, 48, 29), (480, 43, 31), (555, 45, 26) })
            c.Fill(Ellipse(x, 650, rx, ry, 10), Tone.Body(Grey, 0.8, 0.6));
        foreach (var (x, y) in new[] { (300.0, 190.0), (430, 150), (360, 100) })
            c.Fill(Poly(x, y - 14, x + 10, y, x, y + 14, x - 10, y), Tone.Flat("#ffd062"));
    }

    /// <summary>Still life on a misty morning: the blue enamel camp kettle steaming on a grate over the embers.</summary>
    public static void Kettle(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, 580), Tone.Backdrop("#d6dac6", "#bfc0a0"));
        Trunks(c, 580, "#a8aa94", (60, 50), (300, 30), (610, 60));
        Ground(c, 580, "#8a6a4a", "#4a3424");
        foreach (var x in new[] { 170.0, 260, 360, 460, 550 })
            c.Fill(Ellipse(x, 640, 56, 34, 12), Tone.Body(Stone, 0.8, 0.6));
        c.Fill(Ellipse(360, 610, 190, 30, 14), Tone.Body("#8a2a1e", 0.4));
        c.Fill(Rect(130, 575, 460, 16), Tone.Body(Ink, 0.3));
        c.Fill(Arc(360, 380, 120, 140, 195, 345, 10), Tone.Body(Ink, 0.4));
        // The spout goes in before the body, which covers its inner corner at x 495 and makes it
        // look joined on.
        c.Fill(Poly(495, 480, 620, 390, 642, 410, 540, 535), Tone.Body("#325e86", 0.7));
        c.Fill(Union(Poly(240, 380, 480, 380, 530, 555, 190, 555), Ellipse(360, 555, 170, 28, 14)), Tone.Body("#3a6a94", 1));
        c.Fill(Ellipse(360, 380, 122, 26, 14), Tone.Body("#2e5678", 0.5));
        c.Fill(Circle(360, 352, 20, 10), Tone.Body(Ink, 0.5));
        // The steam puffs grow from 26 to 42 as they climb from y 340 to 170, as if spreading.
        foreach (var (x, y, r) in new[] { (655.0, 340.0, 26.0), (620, 260, 34), (660, 170, 42) })
            c.Fill(Circle(x, y, r, 12), Tone.Flat("#f4f1e6"));
        // From 90 to 270 degrees is the left half of the ring. Its centre is on the mug's left
        // edge at x 90, so the handle meets the side.
        c.Fill(Arc(90, 700, 18, 34, 90, 270, 8), Tone.Body(Cream, 0.4));
        c.Fill(Rect(90, 650, 80, 95), Tone.Body(Cream, 0.7));
        c.Fill(Rect(90, 650, 80, 20), Tone.Body("#b8342a", 0.3));
    }
}
