/*
 * Paints the covers of chapters 3 and 4 on a canvas 960 wide and 480 high. Of picks the painter
 * for a chapter and hands it back as a delegate, so nothing is drawn until the caller runs it on a
 * canvas. Each painter adds its shapes from back to front, starting with the sky and the hills,
 * and a later shape hides what it overlaps, so the order of the Fill calls is part of the picture.
 */
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>
/// The pictures on the covers of the chapters still to come (960 × 480, the card's shape), where the story is
/// heading: the northern town where snow falls all winter, then a spring of blossoms.
/// </summary>
public static class Coming
{
    public const double Width = 960, Height = 480;

    /// <summary>The drawing of the cover of chapter <paramref name="chapter"/> (3 or 4).</summary>
    public static Action<Canvas> Of(int chapter) => chapter switch
    {
        3 => SnowTown,
        4 => BlossomSpring,
        _ => throw new ArgumentOutOfRangeException(nameof(chapter), chapter, "no cover picture for this chapter"),
    };

    /// <summary>Evening in the snow: a row of snow-capped houses with lit windows round a clock tower, firs in the drifts.</summary>
    private static void SnowTown(Canvas c)
    {
        c.Fill(Rect(0, 0, Width, 320), Tone.Backdrop("#2e3f5c", "#8aa6c6"));
        c.Fill(Circle(820, 90, 44, 16), Tone.Far("#e3edf7", 0.2, 0.4));
        c.Fill(Poly(0, 250, 200, 196, 420, 246, 640, 186, 960, 236, 960, 320, 0, 320), Tone.Far("#b4cbe3", 0.3, 0.4));
        c.Fill(Rect(0, 320, Width, 160), Tone.Backdrop("#e3edf7", "#b4cbe3"));
        // Each row is left edge, width, height and wall colour. The decimals in the first row make
        // the whole array double, so w / 2 below keeps its fraction.
        var houses = new[] { (170.0, 110.0, 96.0, "#a85a4a"), (290, 96, 120, "#c8a060"), (540, 104, 104, "#6a7a90"), (656, 120, 86, "#a85a4a"), (790, 100, 110, "#d8c8b0") };
        foreach (var (x, w, h, wall) in houses)
        {
            var top = 340 - h;
            c.Fill(Rect(x, top, w, h), Tone.Body(wall, 0.5));
            c.Fill(Poly(x - 14, top + 6, x + w + 14, top + 6, x + w / 2, top - w * 0.5), Tone.Body("#3a4a62", 0.5));
            // The snow is a chevron: its ridge lies 8 above the roof's and its notch 16 below it,
            // so the dark roof shows underneath. For the first house these are y 181, 189 and 205.
            c.Fill(Poly(x - 16, top - 2, x + w / 2, top - w * 0.5 - 8, x + w + 16, top - 2, x + w / 2, top - w * 0.5 + 16), Tone.Body("#f6f9fc", 0.3));
            c.Fill(Rect(x + w / 2 - 16, top + 26, 32, 30), Tone.Flat("#f6c65a"));
        }
        c.Fill(Rect(440, 120, 76, 220), Tone.Body("#7d9cc0", 0.5));
        c.Fill(Poly(426, 124, 530, 124, 478, 40), Tone.Body("#3a4a62", 0.5));
        c.Fill(Poly(424, 116, 478, 30, 532, 116, 478, 62), Tone.Body("#f6f9fc", 0.3));
        c.Fill(Circle(478, 170, 26, 14), Tone.Body("#f6f9fc", 0.3));
        c.Fill(Rect(458, 270, 40, 70), Tone.Flat("#f6c65a"));
        // The drift comes after the tower because its top, at y = 332, has to cover the foot of
        // the door, which ends at 340.
        c.Fill(Ellipse(480, 372, 420, 40, 16), Tone.Body("#f6f9fc", 0.3));
        foreach (var (x, foot, h) in new[] { (70.0, 420.0, 220.0), (900, 430, 240), (120, 470, 160) })
        {
            for (var i = 0; i < 3; i++)
            {
                // Tiers start 0.26 h apart but are 0.34 h tall, so each lower one covers the
                // bottom edge of the one above. The first fir (foot 420, h 220) has tiers starting
                // at 200, 257.2 and 314.4; the lowest ends at 389.2, which is 0.14 h above foot.
                var tierTop = foot - h + i * h * 0.26;
                var half = h * (0.18 + 0.1 * i);
                c.Fill(Poly(x, tierTop, x + half, tierTop + h * 0.34, x - half, tierTop + h * 0.34), Tone.Body(i % 2 == 0 ? "#2f4a48" : "#263e3e", 0.6));
                c.Fill(Poly(x, tierTop, x + half * 0.55, tierTop + h * 0.19, x - half * 0.55, tierTop + h * 0.19), Tone.Body("#f6f9fc", 0.3));
            }
        }
        foreach (var (x, y) in new[] { (60.0, 60.0), (200, 110), (330, 40), (610, 70), (700, 150), (900, 200), (380, 180), (250, 230) })
            c.Fill(Poly(x, y - 10, x + 10, y, x, y + 10, x - 10, y), Tone.Far("#f6f9fc", 0.1, 0.3));
    }

    /// <summary>A spring morning: a cherry tree in full blossom by a path through green hills, petals on the wind.</summary>
    private static void BlossomSpring(Canvas c)
    {
        c.Fill(Rect(0, 0, Width, 300), Tone.Backdrop("#c6dbe6", "#fbe6ea"));
        c.Fill(Poly(0, 250, 240, 200, 480, 240, 720, 190, 960, 230, 960, 320, 0, 320), Tone.Far("#b7c9a2", 0.3, 0.4));
        // The ground starts at 300 and covers the lowest 20 units of the hills, so no gap can show
        // between them.
        c.Fill(Rect(0, 300, Width, 180), Tone.Backdrop("#9ac882", "#5e8a52"));
        c.Fill(Poly(560, 300, 600, 300, 760, 480, 520, 480), Tone.Far("#eadcc2", 0.1, 0.3));
        c.Fill(Union(Circle(800, 210, 60, 14), Circle(860, 190, 54, 14), Circle(840, 250, 50, 14)), Tone.Body("#f6d2d9", 0.6));
        c.Fill(Rect(826, 260, 20, 60), Tone.Body("#5a3a3a", 0.4));
        c.Fill(Poly(290, 430, 350, 430, 338, 250, 304, 250), Tone.Body("#5a3a3a", 0.5));
        c.Fill(Stroke(20, 322, 300, 200, 200), Tone.Body("#5a3a3a", 0.4));
        c.Fill(Stroke(20, 326, 290, 450, 190), Tone.Body("#5a3a3a", 0.4));
        var blossom = new[] { (180.0, 190.0, 90.0, "#e7a6b8"), (460, 180, 96, "#e7a6b8"), (320, 110, 110, "#f2b8c8"), (240, 110, 80, "#f6d2d9"), (410, 100, 84, "#f6d2d9"),
            (320, 210, 84, "#d88aa8"), (110, 140, 60, "#f2b8c8"), (540, 130, 62, "#f2b8c8") };
        // The blossom follows the branches so that it hides their cut ends: the left one stops at
        // (200, 200), inside the circle of radius 90 round (180, 190).
        foreach (var (x, y, r, colour) in blossom) c.Fill(Circle(x, y, r, 14), Tone.Body(colour, 0.8));
        c.Fill(Ellipse(320, 440, 150, 22, 14), Tone.Body("#e7a6b8", 0.4));
        foreach (var (x, y, turn) in new[] { (600.0, 120.0, 20.0), (660, 260, -30), (90, 320, 40), (700, 360, 10), (480, 330, -20), (760, 80, 50) })
            c.Fill(Ellipse(x, y, 14, 9, 10, turn), Tone.Flat("#f6d2d9"));
    }
}
