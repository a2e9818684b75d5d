/*
 * Holds the harbour palette, the shared backdrops and the seaside subjects built on them. A
 * subject calls a backdrop first, adds its shapes from back to front and, if it floats, ends with
 * Waves. The backdrops return at once when the canvas is in a scene, whereas Waves paints
 * regardless. Helpers are private, which keeps them out of the reflection lookup that turns public
 * methods taking one Canvas into subjects.
 */
using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>Chapter 1, a harbour town at dusk: indigo sky sinking into coral, violet sea, warm lamp light.</summary>
public static partial class Harbour
{
    /// <summary>
    /// These two are public because SubjectArt.Lighting reads them for every chapter except 2.
    /// Light has the same value as Cream but is separate: changing one leaves the other as it was.
    /// </summary>
    public const string Shadow = "#1f1a3d", Light = "#fde6b0";
    private const string Navy = "#2b2350", Violet = "#6a4a82", Rose = "#c2607a", Coral = "#f08a5d", Amber = "#f9c26b",
        Cream = "#fde6b0", Teal = "#2f6f7e", Sea = "#3f3f6e", DeepSea = "#1f2a48", White = "#f1ebe2", Red = "#c8434b",
        Wood = "#8a5a44", DarkWood = "#4e3330", Slate = "#4b5170", Stone = "#8e8aa6", Sand = "#e3b98f";

    /// <summary>Dusk sky over the sea, the horizon at <paramref name="horizon"/>, the sun setting at <paramref name="sunX"/>.</summary>
    private static void Dusk(Canvas c, double horizon = 520, double sunX = 560)
    {
        if (c.InScene) return;
        // Sky, sun, sea is a fixed order: the sun is centred on the horizon, and the sea painted
        // afterwards hides its lower half. The glint is placed relative to both parameters, so it
        // stays beneath the sun.
        c.Fill(Rect(0, 0, c.Width, horizon), Tone.Backdrop(Navy, Coral));
        c.Fill(Circle(sunX, horizon, 62, 14), Tone.Far(Amber, 0.2, 0.3));
        c.Fill(Rect(0, horizon, c.Width, c.Height - horizon), Tone.Backdrop("#6b4f80", DeepSea));
        c.Fill(Poly(sunX - 70, horizon + 18, sunX + 70, horizon + 18, sunX + 40, horizon + 40, sunX - 40, horizon + 40), Tone.Far("#e48a6e", 0.1, 0.2));
    }

    /// <summary>Water seen from below the surface.</summary>
    private static void Deep(Canvas c, double floor = 700)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, floor), Tone.Backdrop(Teal, DeepSea));
        // The shaft of light ends at 0.7 of the floor's depth, 490 for the default 700, so it
        // never touches the bottom.
        c.Fill(Poly(120, 0, 220, 0, 330, floor * 0.7, 260, floor * 0.7), Tone.Far("#3d7d8a", 0.1, 0.25));
        c.Fill(Rect(0, floor, c.Width, c.Height - floor), Tone.Backdrop("#8c6f6a", "#4a3a48"));
    }

    /// <summary>A sandy beach under the evening sky.</summary>
    private static void Beach(Canvas c, double shore = 300)
    {
        if (c.InScene) return;
        // Sky and sea share the part above the shore 0.6 to 0.4: for 300 the sky ends at 180 and
        // the sea at 300.
        c.Fill(Rect(0, 0, c.Width, shore * 0.6), Tone.Backdrop(Violet, Coral));
        c.Fill(Rect(0, shore * 0.6, c.Width, shore * 0.4), Tone.Backdrop("#6b4f80", Sea));
        c.Fill(Rect(0, shore, c.Width, c.Height - shore), Tone.Backdrop(Sand, "#b07a5e"));
    }

    private static void Waves(Canvas c, double y, string colour = "#4a3f70")
    {
        // Three crests rise 18 above y, at x = 120, 360 and 600, and the band reaches 60 below it.
        // Called after a hull, it hides the hull's lower edge. The width is fixed at 720, not
        // taken from the canvas.
        c.Fill(Poly(0, y, 120, y - 18, 240, y, 360, y - 18, 480, y, 600, y - 18, 720, y, 720, y + 60, 0, y + 60), Tone.Far(colour, 0.2, 0.4));
    }

    public static void Buoy(Canvas c)
    {
        // Paints its own sky and sea in place of Dusk, so there is no sun behind the lamp.
        if (!c.InScene)
        {
            c.Fill(Rect(0, 0, c.Width, 500), Tone.Backdrop(Navy, Coral));
            c.Fill(Rect(0, 500, c.Width, 300), Tone.Backdrop("#6b4f80", DeepSea));
        }
        c.Fill(Rect(346, 240, 28, 100), Tone.Body(DarkWood, 0.3, 1.5));
        c.Fill(Circle(360, 230, 40, 10), Tone.Body(Amber, 0.9, 1.5));
        // The outline is kept in a variable because it also clips the white band, whose slanted
        // ends thus match the body.
        var body = Poly(270, 600, 450, 600, 405, 330, 315, 330);
        c.Fill(body, Tone.Body(Red, 0.9));
        c.Fill(Intersect(body, Rect(0, 430, 720, 70)), Tone.Body(White, 0.9));
        c.Fill(Ellipse(360, 600, 130, 34, 12), Tone.Body(DarkWood, 0.6));
        Waves(c, 620);
    }

    public static void Fish(Canvas c)
    {
        Deep(c);
        // Tail and back fin precede the body, which covers their bases.
        c.Fill(Poly(470, 420, 640, 290, 610, 420, 640, 550), Tone.Body(Coral, 0.6));
        c.Fill(Poly(260, 330, 330, 230, 440, 330), Tone.Body(Rose, 0.5));
        c.Fill(Ellipse(330, 420, 210, 120, 16), Tone.Body(Amber, 1));
        // The belly is the overlap of the body with a lower ellipse, so its bottom edge is the
        // body's own outline.
        c.Fill(Intersect(Ellipse(330, 420, 210, 120, 16), Ellipse(330, 500, 200, 80, 14)), Tone.Body(Cream, 0.7));
        c.Fill(Poly(300, 470, 380, 470, 330, 560), Tone.Body(Coral, 0.4));
        c.Fill(Circle(210, 390, 30, 10), Tone.Flat(White));
        // The pupil sits 5 left of the eye's centre, towards the nose, since the tail is on the
        // right.
        c.Fill(Circle(205, 390, 15, 8), Tone.Flat(Shadow, 4));
        foreach (var (x, y, r) in new[] { (120.0, 260.0, 18.0), (150, 170, 24), (100, 90, 16) })
            c.Fill(Circle(x, y, r, 8), Tone.Body("#9fd0d0", 0.6, 0.3));
    }

    public static void Sailboat(Canvas c)
    {
        Dusk(c, 520, 180);
        c.Fill(Rect(356, 170, 16, 400), Tone.Body(DarkWood, 0.3));
        // Both sails keep 8 clear of the mast, which spans 356 to 372.
        c.Fill(Poly(380, 190, 380, 520, 580, 520), Tone.Body(Cream, 0.6));
        c.Fill(Poly(348, 230, 348, 520, 190, 520), Tone.Body(White, 0.6));
        c.Fill(Poly(372, 170, 430, 186, 372, 202), Tone.Flat(Red));
        c.Fill(Poly(160, 540, 600, 540, 540, 620, 210, 620), Tone.Body(Wood, 0.7));
        c.Fill(Poly(170, 540, 590, 540, 580, 560, 178, 560), Tone.Flat(Red));
        Waves(c, 620);
    }

    public static void Lighthouse(Canvas c)
    {
        Dusk(c, 540, 600);
        // The beams start at (360, 230), inside the lantern painted later, so their tips are
        // hidden. They are not guarded and also shine in a scene.
        c.Fill(Poly(360, 230, 0, 80, 0, 330), Tone.Far("#c9a0a0", 0.1, 0.3));
        c.Fill(Poly(360, 230, 720, 120, 720, 300), Tone.Far("#d8a08e", 0.1, 0.3));
        c.Fill(Poly(120, 800, 200, 640, 300, 600, 440, 600, 540, 650, 620, 800), Tone.Body(Stone, 0.7));
        var tower = Poly(300, 640, 420, 640, 395, 290, 325, 290);
        c.Fill(tower, Tone.Body(White, 0.9));
        c.Fill(Intersect(tower, Rect(0, 360, 720, 70)), Tone.Body(Red, 0.9));
        c.Fill(Intersect(tower, Rect(0, 510, 720, 70)), Tone.Body(Red, 0.9));
        c.Fill(Rect(315, 272, 90, 22), Tone.Body(Slate, 0.4));
        c.Fill(Rect(330, 210, 60, 62), Tone.Body(Amber, 0.8, 1.2));
        c.Fill(Poly(318, 210, 402, 210, 360, 160), Tone.Body(Red, 0.6));
        // The door must follow the red bands: the lower one ends at 580, while the door begins at
        // 560.
        c.Fill(Rect(345, 560, 30, 80), Tone.Flat(DarkWood));
    }
}
