/*
 * Paints town and quay subjects as stacks of filled shapes in a 720 × 800 coordinate space, from
 * back to front, so the order of the Fill calls decides what hides what. The public methods are
 * found by reflection in SubjectArt, which derives the lookup key from the method name; renaming
 * one changes its key. A method first paints a backdrop, through Quay, Dusk or its own guarded
 * block, and then the subject. The backdrop is skipped when the canvas reports InScene, because a
 * larger scene supplies its own surroundings, while shapes outside that guard are painted in both
 * cases.
 */
using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

public static partial class Harbour
{
    /// <summary>A quay at dusk: sky above, dark water beyond, stone pavement in front from <paramref name="ground"/> down.</summary>
    private static void Quay(Canvas c, double ground = 600)
    {
        // In a scene nothing of the quay is painted, so a caller must not rely on it to cover
        // anything. Otherwise all heights hang on ground: at 600 the sky ends at 480, the water
        // fills 480 to 600 and the pavement runs from 600 to the canvas bottom.
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, ground - 120), Tone.Backdrop(Navy, Coral));
        // Both skylines have their feet at ground - 120, exactly where the water starts, so they
        // move with the quay line.
        c.Fill(Poly(0, ground - 120, 0, ground - 200, 90, ground - 200, 90, ground - 240, 170, ground - 240, 170, ground - 170, 260, ground - 170, 260, ground - 120),
            Tone.Far("#4a3a66", 0.2, 0.3));
        c.Fill(Poly(460, ground - 120, 460, ground - 190, 540, ground - 230, 620, ground - 190, 620, ground - 220, 720, ground - 220, 720, ground - 120),
            Tone.Far("#4a3a66", 0.2, 0.3));
        c.Fill(Rect(0, ground - 120, c.Width, 120), Tone.Backdrop("#5a4576", "#2c2a52"));
        c.Fill(Rect(0, ground, c.Width, c.Height - ground), Tone.Backdrop("#7a6a86", "#3b3050"));
    }

    public static void Teapot(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 600), Tone.Backdrop("#f3c9a0", Rose));
            // The window is two nested squares: the frame is 220 wide and the pane 180, which
            // leaves a border of 20 all round.
            c.Fill(Rect(430, 90, 220, 220), Tone.Far(Navy, 0.1, 0.3));
            c.Fill(Rect(450, 110, 180, 180), Tone.Backdrop(Coral, Violet, 0.3));
            c.Fill(Rect(0, 600, 720, 200), Tone.Backdrop(Wood, DarkWood));
        }
        var pot = Tone.Body(Teal, 1.0);
        // Handle and spout come before the body so that the body covers their inner ends and no
        // joint shows.
        c.Fill(Arc(500, 430, 55, 95, -80, 80, 6), pot);
        c.Fill(Poly(190, 470, 100, 330, 80, 320, 100, 310, 150, 340, 240, 420), pot);
        c.Fill(Ellipse(330, 470, 170, 140, 16), pot);
        // The band is cut from the same ellipse as the body, so its ends follow the pot's outline.
        // Resize the two ellipses together, or the band will stick out or fall short.
        c.Fill(Intersect(Ellipse(330, 470, 170, 140, 16), Rect(0, 455, 720, 30)), Tone.Body(Cream, 0.9));
        c.Fill(Ellipse(330, 340, 90, 26, 10), Tone.Body("#27606c", 0.5));
        c.Fill(Circle(330, 305, 24, 8), Tone.Body(Amber, 0.8));
        c.Fill(Ellipse(330, 610, 150, 20, 10), Tone.Body("#234a56", 0.4));
        // Cup and rim are united so that they are filled as one shape in one tone, with no seam
        // between them.
        c.Fill(Union(Poly(560, 560, 660, 560, 650, 620, 570, 620), Ellipse(610, 560, 50, 12, 8)), Tone.Body(White, 0.7));
    }

    public static void StreetLamp(Canvas c)
    {
        Quay(c, 640);
        // The glow belongs to the backdrop and is left out in a scene. It lies behind the lamp,
        // whose parts are all centred on x = 360.
        if (!c.InScene) c.Fill(Circle(360, 250, 150, 16), Tone.Far("#8a5a7a", 0.3, 0.3));
        c.Fill(Rect(345, 300, 30, 360), Tone.Body(Shadow, 0.4));
        c.Fill(Poly(310, 700, 410, 700, 390, 640, 330, 640), Tone.Body(Shadow, 0.5));
        c.Fill(Poly(300, 300, 420, 300, 400, 320, 320, 320), Tone.Body(Shadow, 0.4));
        c.Fill(Poly(310, 300, 410, 300, 430, 190, 290, 190), Tone.Body(Amber, 0.9, 1.3));
        c.Fill(Rect(352, 190, 16, 110), Tone.Body(Shadow, 0.3));
        c.Fill(Poly(270, 190, 450, 190, 360, 130), Tone.Body(Shadow, 0.5));
        c.Fill(Circle(360, 120, 16, 6), Tone.Body(Shadow, 0.5));
    }

    public static void FishingBoat(Canvas c)
    {
        // Horizon at 500, with the sun at x = 150, to the left of the mast and cabin.
        Dusk(c, 500, 150);
        c.Fill(Stroke(16, 470, 240, 620, 470), Tone.Body(DarkWood, 0.3));
        c.Fill(Rect(440, 180, 16, 330), Tone.Body(DarkWood, 0.3));
        c.Fill(Circle(448, 170, 16, 6), Tone.Body(Amber, 0.6));
        c.Fill(Rect(230, 360, 170, 140), Tone.Body(White, 0.7));
        c.Fill(Poly(215, 360, 415, 360, 395, 330, 235, 330), Tone.Body(Red, 0.5));
        c.Fill(Rect(255, 390, 50, 46), Tone.Flat(Amber));
        c.Fill(Rect(325, 390, 50, 46), Tone.Flat(Amber));
        // The hull is painted after mast and cabin to hide their feet: they end at 510 and 500,
        // below the deck line at 490.
        c.Fill(Poly(90, 490, 650, 490, 590, 610, 160, 610), Tone.Body(Red, 0.9));
        c.Fill(Poly(100, 490, 640, 490, 625, 522, 115, 522), Tone.Body(White, 0.5));
        c.Fill(Poly(140, 580, 610, 580, 590, 610, 160, 610), Tone.Body(DarkWood, 0.4));
        // The waves come last and are painted in scenes too. Their crests rise to 597, above the
        // hull's bottom at 610, which makes the boat sit in the water instead of on it.
        Waves(c, 615);
    }

    public static void Cottage(Canvas c)
    {
        Dusk(c, 440, 130);
        // The hill is not part of the guarded backdrop: a scene that places the cottage gets it as
        // well.
        c.Fill(Poly(0, 520, 200, 470, 480, 480, 720, 540, 720, 800, 0, 800), Tone.Backdrop("#5f5a7a", "#2e2a48"));
        // The chimney must precede the roof. Its foot at 330 lies below the roof slope, which then
        // covers it and leaves only the upper part standing out.
        c.Fill(Rect(450, 200, 50, 130), Tone.Body(DarkWood, 0.4));
        c.Fill(Rect(170, 360, 380, 250), Tone.Body(White, 0.7));
        // The eaves reach 40 past the wall on both sides (130 against 170, 590 against 550) and
        // overlap the wall top by 10, so no gap opens there.
        c.Fill(Poly(130, 370, 590, 370, 470, 220, 250, 220), Tone.Body(Red, 0.8));
        c.Fill(Rect(320, 480, 80, 130), Tone.Body(DarkWood, 0.4));
        c.Fill(Rect(205, 420, 80, 70), Tone.Flat(Amber));
        c.Fill(Rect(435, 420, 80, 70), Tone.Flat(Amber));
        c.Fill(Poly(300, 610, 420, 610, 460, 700, 260, 700), Tone.Body(Stone, 0.5));
    }

    public static void Pelican(Canvas c)
    {
        Dusk(c, 560, 620);
        c.Fill(Rect(300, 560, 90, 240), Tone.Body(Wood, 0.8));
        // The legs start at 480, inside the body painted next, and end at 565, 5 into the post, so
        // both ends look attached.
        c.Fill(Stroke(16, 330, 480, 330, 565), Tone.Body(Amber, 0.3));
        c.Fill(Stroke(16, 370, 480, 370, 565), Tone.Body(Amber, 0.3));
        c.Fill(Ellipse(360, 420, 130, 90, 14, -15), Tone.Body(White, 0.9));
        c.Fill(Ellipse(400, 420, 100, 55, 10, -25), Tone.Body("#b9b4c6", 0.7));
        c.Fill(Poly(240, 470, 180, 520, 260, 440), Tone.Body("#b9b4c6", 0.5));
        c.Fill(Stroke(40, 300, 350, 280, 260, 300, 190), Tone.Body(White, 0.6));
        c.Fill(Circle(310, 180, 40, 10), Tone.Body(White, 0.9));
        c.Fill(Poly(340, 170, 560, 230, 340, 200), Tone.Body(Amber, 0.5));
        c.Fill(Poly(340, 200, 540, 232, 420, 270, 345, 240), Tone.Body(Coral, 0.7));
        c.Fill(Circle(312, 170, 8, 6), Tone.Flat(Shadow));
    }

    public static void Crane(Canvas c)
    {
        // The ground value of 650 is repeated below as the foot of both legs and the bottom of the
        // stacked containers (570 + 80). Change them together.
        Quay(c, 650);
        var steel = Tone.Body("#e0a04e", 0.5);
        c.Fill(Poly(150, 650, 196, 650, 262, 390, 240, 390), steel);
        c.Fill(Poly(330, 650, 376, 650, 306, 390, 284, 390), steel);
        c.Fill(Rect(200, 500, 150, 24), Tone.Body("#c98a3e", 0.3));
        // The boom's root is hidden by the cab painted after it. Its tip sets x = 650 for
        // everything that hangs: the cable, the hook (626 to 674) and the container (560 to 740,
        // cut off by the picture's edge at 720).
        c.Fill(Poly(300, 330, 650, 130, 672, 162, 318, 366), steel);
        c.Fill(Rect(130, 320, 90, 60), Tone.Body(Slate, 0.5));
        c.Fill(Rect(210, 300, 120, 90), Tone.Body(Red, 0.6));
        c.Fill(Rect(232, 318, 76, 40), Tone.Flat(Amber));
        c.Fill(Stroke(16, 650, 150, 650, 440), Tone.Flat(Shadow));
        c.Fill(Poly(626, 440, 674, 440, 666, 474, 634, 474), Tone.Body(Shadow, 0.4));
        c.Fill(Rect(560, 474, 180, 80), Tone.Body(Teal, 0.6));
        c.Fill(Rect(420, 570, 160, 80), Tone.Body(Red, 0.6));
        c.Fill(Rect(580, 570, 160, 80), Tone.Body("#5f6fa0", 0.6));
    }

    public static void ClockTower(Canvas c)
    {
        // The wall ends at the same 690 (240 + 450), so the tower stands on the pavement's edge.
        Quay(c, 690);
        var wall = Tone.Body("#a8707a", 0.6);
        c.Fill(Rect(260, 240, 200, 450), wall);
        c.Fill(Poly(240, 250, 480, 250, 360, 60), Tone.Body(Slate, 0.8));
        c.Fill(Circle(360, 340, 80, 16), Tone.Body(Cream, 0.5));
        // The ring's inner radius equals the radius of the face, so the rim begins where the face
        // ends.
        c.Fill(Ring(360, 340, 80, 96, 16), Tone.Body(DarkWood, 0.5));
        // Both hands start at the centre of the face. The upright one is 60 long, the other about
        // 49 and pointing right and slightly down, which reads as roughly four o'clock.
        c.Fill(Stroke(16, 360, 340, 360, 280), Tone.Flat(Shadow));
        c.Fill(Stroke(16, 360, 340, 405, 360), Tone.Flat(Shadow));
        // A half disc of radius 50 sits on a door 100 wide, both in the same flat amber, so they
        // read as one arched opening.
        c.Fill(Arc(360, 540, 0, 50, 180, 360, 6), Tone.Flat(Amber));
        c.Fill(Rect(310, 540, 100, 150), Tone.Flat(Amber));
        c.Fill(Rect(250, 470, 220, 22), Tone.Body("#a97a62", 0.3));
    }

    public static void CatOnCrate(Canvas c)
    {
        Quay(c, 660);
        c.Fill(Rect(190, 480, 340, 220), Tone.Body(Wood, 0.7));
        c.Fill(Rect(190, 570, 340, 36), Tone.Body(DarkWood, 0.3));
        // The tail goes first because its root at (430, 470) lies just within the body's lower
        // edge and is covered by it.
        c.Fill(Stroke(30, 430, 470, 520, 440, 560, 360), Tone.Body("#e07a3a", 0.5));
        c.Fill(Ellipse(360, 400, 110, 95, 14), Tone.Body("#e8873e", 0.9));
        c.Fill(Circle(340, 270, 72, 12), Tone.Body("#e8873e", 0.9));
        c.Fill(Poly(280, 240, 285, 165, 330, 210), Tone.Body("#d06a2e", 0.5));
        c.Fill(Poly(350, 205, 395, 165, 400, 240), Tone.Body("#d06a2e", 0.5));
        c.Fill(Ellipse(340, 300, 40, 26, 8), Tone.Body(Cream, 0.5));
        c.Fill(Circle(315, 260, 10, 6), Tone.Flat(Shadow));
        c.Fill(Circle(365, 260, 10, 6), Tone.Flat(Shadow));
        // The paws are centred on y = 480, the crate's top edge, so they hang over it by 20.
        c.Fill(Ellipse(310, 480, 36, 20, 8), Tone.Body(Cream, 0.5));
        c.Fill(Ellipse(400, 480, 36, 20, 8), Tone.Body(Cream, 0.5));
    }

    public static void Steamship(Canvas c)
    {
        Dusk(c, 520, 140);
        // The first tuple's decimals make the element type double, and the whole numbers after it
        // are converted. The lowest puff of each column sits at its funnel's mouth: the left one
        // ends at 210 + 40 = 250, where the funnel begins.
        foreach (var (x, y, r) in new[] { (300.0, 210.0, 40.0), (270, 150, 50), (330, 90, 44), (470, 230, 36), (450, 170, 44) })
            c.Fill(Circle(x, y, r, 10), Tone.Body("#8a7a9a", 0.6, 0.5));
        c.Fill(Rect(280, 250, 60, 140), Tone.Body(Red, 0.7));
        c.Fill(Rect(280, 250, 60, 30), Tone.Body(Shadow, 0.3));
        c.Fill(Rect(440, 270, 60, 120), Tone.Body(Red, 0.7));
        c.Fill(Rect(440, 270, 60, 30), Tone.Body(Shadow, 0.3));
        c.Fill(Rect(170, 390, 420, 80), Tone.Body(White, 0.6));
        // Windows 40 wide at steps of 70 leave gaps of 30; the last ends at 520, within the
        // deckhouse that ends at 590.
        foreach (var x in new[] { 200.0, 270, 340, 410, 480 })
            c.Fill(Rect(x, 410, 40, 36), Tone.Flat(Amber));
        c.Fill(Poly(60, 470, 680, 470, 620, 590, 120, 590), Tone.Body("#2c2c48", 0.8));
        c.Fill(Poly(110, 560, 630, 560, 620, 590, 120, 590), Tone.Body(Red, 0.4));
        Waves(c, 600);
    }

    public static void Bicycle(Canvas c)
    {
        Quay(c, 640);
        var tyre = Tone.Body(Shadow, 0.6);
        // The wheels reach down to 560 + 104 = 664, a little below the pavement's edge at 640, so
        // the bicycle stands on the stones and not on their rim.
        c.Fill(Ring(200, 560, 80, 104, 16), tyre);
        c.Fill(Ring(520, 560, 80, 104, 16), tyre);
        var frame = Tone.Body(Teal, 0.5);
        // The three frame strokes share their joints: the wheel hubs, (310, 400), (480, 400) and
        // the crank at (380, 560). A joint that moves must move in each stroke that uses it, and
        // with it the wheel, handlebar or crank disc placed there.
        c.Fill(Stroke(18, 200, 560, 310, 400, 480, 400, 520, 560), frame);
        c.Fill(Stroke(18, 200, 560, 380, 560, 310, 400), frame);
        c.Fill(Stroke(18, 380, 560, 480, 400), frame);
        c.Fill(Stroke(16, 300, 400, 290, 350), Tone.Body(Shadow, 0.3));
        c.Fill(Poly(250, 330, 330, 330, 320, 356, 260, 356), Tone.Body(DarkWood, 0.5));
        c.Fill(Stroke(16, 480, 400, 470, 330, 520, 320), Tone.Body(Shadow, 0.3));
        c.Fill(Circle(380, 560, 28, 8), Tone.Body(Stone, 0.6));
        c.Fill(Poly(470, 380, 560, 380, 550, 440, 480, 440), Tone.Body(Wood, 0.6));
    }

    public static void FishStall(Canvas c)
    {
        Quay(c, 660);
        c.Fill(Rect(150, 230, 22, 440), Tone.Body(DarkWood, 0.3));
        c.Fill(Rect(548, 230, 22, 440), Tone.Body(DarkWood, 0.3));
        // Six strips of 80 run from 120 to 600, centred on 360. Each ends in a point at 280, and
        // even indexes are red, so the awning starts red and finishes white.
        for (var i = 0; i < 6; i++)
        {
            var x = 120 + i * 80.0;
            c.Fill(Poly(x, 150, x + 80, 150, x + 80, 250, x + 40, 280, x, 250), Tone.Body(i % 2 == 0 ? Red : White, 0.5));
        }
        c.Fill(Rect(130, 480, 460, 200), Tone.Body(Wood, 0.6));
        c.Fill(Poly(130, 480, 590, 480, 560, 420, 160, 420), Tone.Body("#cfe3ea", 0.5));
        // The fish lie 120 apart, exactly one body length, so a tail (x + 50 to x + 90) reaches
        // into the next body, which is painted later and covers part of it.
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
        Dusk(c, 560, 600);
        c.Fill(Poly(0, 540, 200, 500, 420, 520, 560, 600, 620, 800, 0, 800), Tone.Backdrop("#6b6a7a", "#2e2a48"));
        c.Fill(Poly(250, 560, 410, 560, 380, 300, 280, 300), Tone.Body(White, 0.8));
        c.Fill(Poly(265, 300, 395, 300, 330, 220), Tone.Body(Red, 0.7));
        c.Fill(Rect(305, 470, 50, 90), Tone.Body(DarkWood, 0.4));
        c.Fill(Rect(310, 360, 40, 40), Tone.Flat(Amber));
        // One sail is drawn pointing right from the hub at (330, 265) and turned about that point
        // by 20, 110, 200 and 290 degrees. Opposite sails have the same parity of i and therefore
        // the same colour. The hub disc afterwards hides where the roots meet.
        for (var i = 0; i < 4; i++)
            c.Fill(Turn(Poly(330, 265, 350, 250, 520, 230, 530, 290, 350, 285), 330, 265, i * 90 + 20), Tone.Body(i % 2 == 0 ? Cream : "#e9d3b0", 0.4));
        c.Fill(Circle(330, 265, 20, 8), Tone.Body(DarkWood, 0.6));
    }

    public static void StoneBridge(Canvas c)
    {
        Dusk(c, 420, 360);
        var stone = Tone.Body("#a08a9a", 0.5);
        // The arches are cut out, not painted over, so whatever was drawn before shows through
        // them. The side arches are centred 20 outside the picture, at -20 and 740, so only their
        // inner parts bite into the stone.
        var bridge = Minus(Rect(0, 330, 720, 240), Ellipse(360, 600, 230, 210, 14), Ellipse(-20, 590, 110, 170, 10), Ellipse(740, 590, 110, 170, 10));
        c.Fill(bridge, stone);
        c.Fill(Rect(0, 300, 720, 40), Tone.Body("#8a7486", 0.4));
        // Each lamp post ends at 300, the top of the parapet, and both stand 210 from the middle
        // of the bridge.
        foreach (var x in new[] { 150.0, 570 })
        {
            c.Fill(Rect(x - 8, 200, 16, 100), Tone.Body(Shadow, 0.3));
            c.Fill(Poly(x - 22, 170, x + 22, 170, x + 16, 210, x - 16, 210), Tone.Body(Amber, 0.8));
        }
        c.Fill(Poly(160, 620, 560, 620, 500, 700, 220, 700), Tone.Far("#8a6a8a", 0.2, 0.4));
    }

    public static void Tram(Canvas c)
    {
        Quay(c, 640);
        c.Fill(Stroke(16, 0, 120, 720, 120), Tone.Flat(Shadow));
        // The collector's peak at y = 120 has to match the wire above, and its feet at 250 the
        // roof line.
        c.Fill(Stroke(16, 320, 250, 360, 120, 400, 250), Tone.Body(Shadow, 0.3));
        c.Fill(Poly(110, 270, 610, 270, 640, 300, 640, 590, 80, 590, 80, 300), Tone.Body(Red, 0.7));
        c.Fill(Poly(100, 250, 620, 250, 600, 275, 120, 275), Tone.Body(Cream, 0.4));
        // Five windows of 80 at steps of 104 leave gaps of 24 and span 110 to 606 within the
        // body's 80 to 640.
        for (var i = 0; i < 5; i++)
            c.Fill(Rect(110 + i * 104.0, 320, 80, 100), Tone.Flat(Amber));
        c.Fill(Rect(80, 450, 560, 40), Tone.Body(Cream, 0.3));
        // The wheels end at 600 + 40 = 640, the top of the rail and the ground passed to Quay;
        // these three values belong together.
        c.Fill(Circle(200, 600, 40, 10), Tone.Body(Shadow, 0.6));
        c.Fill(Circle(520, 600, 40, 10), Tone.Body(Shadow, 0.6));
        c.Fill(Rect(0, 640, 720, 16), Tone.Body(Stone, 0.2));
    }

    public static void Balloon(Canvas c)
    {
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, 720, 800), Tone.Backdrop(Violet, Coral));
            c.Fill(Ellipse(130, 170, 110, 36, 10), Tone.Far("#e4a0a0", 0.3, 0.3));
            c.Fill(Ellipse(600, 560, 120, 40, 10), Tone.Far("#f2b090", 0.3, 0.3));
            c.Fill(Poly(0, 720, 150, 680, 300, 700, 460, 660, 720, 700, 720, 800, 0, 800), Tone.Far("#4a3a66", 0.2, 0.4));
        }
        // Round top and tapering neck are united first, so every stripe can be clipped against a
        // single outline.
        var envelope = Union(Ellipse(360, 300, 210, 220, 16), Poly(180, 390, 540, 390, 420, 560, 300, 560));
        var colours = new[] { Red, Amber, Red, Cream, Red, Amber, Red };
        for (var i = 0; i < colours.Length; i++)
        {
            // Stripes start at 150 and are 60 wide, so seven of them centre on x = 360. Another
            // number of colours needs a new start or width.
            var x = 150 + i * 60.0;
            // Each stripe is a wedge whose edges keep their distance from x = 360 times 0.2 at y =
            // 580 and times 1.4 at y = 40, which makes the stripes fan out upwards. For i = 0 the
            // left edge, at distance -210, runs from 318 to 66. A stripe's right edge is the next
            // one's left, so neighbours meet without a gap.
            c.Fill(Intersect(envelope, Poly(360 + (x - 360) * 0.2, 580, 360 + (x + 60 - 360) * 0.2, 580, x + 60 + (x + 60 - 360) * 0.4, 40, x + (x - 360) * 0.4, 40)),
                Tone.Body(colours[i], 0.9));
        }
        c.Fill(Stroke(16, 305, 560, 320, 640), Tone.Flat(Shadow));
        c.Fill(Stroke(16, 415, 560, 400, 640), Tone.Flat(Shadow));
        // The basket starts at 630, above the ropes' ends at 640, and covers them.
        c.Fill(Poly(300, 630, 420, 630, 405, 710, 315, 710), Tone.Body(Wood, 0.6));
    }
}
