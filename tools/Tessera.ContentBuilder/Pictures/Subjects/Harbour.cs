using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>
/// Chapter 1, a harbour town through a day: bright mornings on teal water, coral dusks, indigo nights with lamp
/// light, the world under the waves and the town's rooms. Each backdrop serves a few games, so that the chapter
/// changes its light from picture to picture.
/// </summary>
public static partial class Harbour
{
    public const string Shadow = "#1f1a3d", Light = "#fde6b0";
    private const string Navy = "#2b2350", Violet = "#6a4a82", Rose = "#c2607a", Coral = "#f08a5d", Amber = "#f9c26b",
        Cream = "#fde6b0", Teal = "#2f6f7e", DeepSea = "#1f2a48", White = "#f1ebe2", Red = "#c8434b",
        Wood = "#8a5a44", DarkWood = "#4e3330", Slate = "#4b5170", Stone = "#8e8aa6", Sand = "#e3b98f",
        DaySky = "#8fc3cc", Haze = "#f4e4c4", DayWater = "#3f8f98", DayDeep = "#245a6e", Cloud = "#fbf3e2",
        NightSky = "#15152f", NightLow = "#35305f", NightWater = "#222a50", Moon = "#fdf0c8", Grass = "#7f9c5a", Skin = "#e9b48f";

    /// <summary>A bright morning over the sea: pale teal sky, two clouds, teal water from <paramref name="horizon"/> down.</summary>
    private static void DaySea(Canvas c, double horizon = 500, double cloudX = 150)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, horizon), Tone.Backdrop(DaySky, Haze));
        c.Fill(Clouds(cloudX, horizon * 0.28, 1), Tone.Far(Cloud, 0.2, 0.3));
        c.Fill(Clouds(c.Width - cloudX + 60, horizon * 0.5, 0.7), Tone.Far(Cloud, 0.2, 0.3));
        c.Fill(Rect(0, horizon, c.Width, c.Height - horizon), Tone.Backdrop(DayWater, DayDeep));
    }

    /// <summary>Dusk over the sea: indigo sky sinking into coral, the sun on the horizon, violet water.</summary>
    private static void DuskSea(Canvas c, double horizon = 520, double sunX = 560)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, horizon), Tone.Backdrop(Navy, Coral));
        c.Fill(Circle(sunX, horizon, 62, 14), Tone.Far(Amber, 0.2, 0.3));
        c.Fill(Rect(0, horizon, c.Width, c.Height - horizon), Tone.Backdrop("#6b4f80", DeepSea));
        c.Fill(Poly(sunX - 70, horizon + 18, sunX + 70, horizon + 18, sunX + 40, horizon + 44, sunX - 40, horizon + 44), Tone.Far("#e48a6e", 0.1, 0.2));
    }

    /// <summary>Night over the sea: a deep sky, the moon at (<paramref name="moonX"/>, <paramref name="moonY"/>) and its path on the dark water.</summary>
    private static void NightSea(Canvas c, double horizon = 540, double moonX = 560, double moonY = 150)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, horizon), Tone.Backdrop(NightSky, NightLow));
        c.Fill(Circle(moonX, moonY, 54, 14), Tone.Far(Moon, 0.3, 0.3));
        c.Fill(Rect(0, horizon, c.Width, c.Height - horizon), Tone.Backdrop(NightWater, "#10122a"));
        c.Fill(Poly(moonX - 40, horizon + 20, moonX + 40, horizon + 20, moonX + 70, c.Height, moonX - 70, c.Height), Tone.Far("#4a4a7e", 0.1, 0.3));
    }

    /// <summary>Under the waves by day: sunlit teal above, deep blue below, light falling in (with <paramref name="rays"/>), sand from <paramref name="floor"/> down.</summary>
    private static void Underwater(Canvas c, double floor = 700, bool rays = true)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, floor), Tone.Backdrop("#4aa3a8", "#1d3d5e"));
        if (rays)
        {
            c.Fill(Poly(110, 0, 230, 0, 360, floor * 0.75, 280, floor * 0.75), Tone.Far("#5fb3b2", 0.1, 0.25));
            c.Fill(Poly(470, 0, 540, 0, 600, floor * 0.55, 540, floor * 0.55), Tone.Far("#56a9ab", 0.1, 0.25));
        }
        c.Fill(Poly(0, floor + 20, 180, floor - 10, 420, floor + 10, 720, floor - 20, 720, c.Height, 0, c.Height), Tone.Backdrop("#c9a77e", "#8a6c58"));
    }

    /// <summary>A sandy beach by day, seen from above the tide line: the sea at the top, its foam, then sand.</summary>
    private static void Beach(Canvas c, double shore = 210)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, shore), Tone.Backdrop(DayWater, "#63b0ae"));
        c.Fill(Poly(0, shore, 0, shore - 24, 140, shore - 6, 300, shore - 30, 470, shore - 8, 620, shore - 28, 720, shore - 12, 720, shore + 30, 0, shore + 30), Tone.Far(Cloud, 0.1, 0.3));
        c.Fill(Rect(0, shore + 30, c.Width, c.Height - shore - 30), Tone.Backdrop("#efcf9f", "#d3a271"));
    }

    /// <summary>A beach at dusk: coral sky, violet sea, wet sand reflecting the sky from <paramref name="shore"/> down.</summary>
    private static void DuskBeach(Canvas c, double shore = 330)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, shore * 0.62), Tone.Backdrop(Violet, Coral));
        c.Fill(Circle(150, shore * 0.62, 46, 12), Tone.Far(Amber, 0.2, 0.3));
        c.Fill(Rect(0, shore * 0.62, c.Width, shore * 0.38), Tone.Backdrop("#6b4f80", "#8a5a7a"));
        c.Fill(Rect(0, shore, c.Width, c.Height - shore), Tone.Backdrop("#d49a86", "#8a5a5a"));
    }

    /// <summary>Open sky by day, a few clouds and nothing below.</summary>
    private static void OpenSky(Canvas c)
    {
        if (c.InScene) return;
        c.Fill(Rect(0, 0, c.Width, c.Height), Tone.Backdrop("#6fb0c4", "#f2e2c8"));
        c.Fill(Clouds(140, 170, 1.1), Tone.Far(Cloud, 0.2, 0.3));
        c.Fill(Clouds(590, 560, 0.9), Tone.Far(Cloud, 0.2, 0.3));
    }

    /// <summary>A quay: sky above a row of roofs, water, and a stone pavement in front from <paramref name="ground"/> down, by day, at dusk or at night.</summary>
    private static void Quay(Canvas c, Mood mood, double ground = 600)
    {
        if (c.InScene) return;
        var (skyTop, skyLow, roofs, water, pavement) = mood switch
        {
            Mood.Day => (DaySky, Haze, "#6f8fa0", ("#4f98a0", "#2f6f7e"), ("#b8aab0", "#7d7088")),
            Mood.Dusk => (Navy, Coral, "#4a3a66", ("#5a4576", "#2c2a52"), ("#7a6a86", "#3b3050")),
            _ => (NightSky, NightLow, "#0f0e24", ("#232850", "#141633"), ("#3d3a5c", "#1d1b36")),
        };
        c.Fill(Rect(0, 0, c.Width, ground - 120), Tone.Backdrop(skyTop, skyLow));
        c.Fill(Poly(0, ground - 120, 0, ground - 200, 90, ground - 200, 90, ground - 240, 170, ground - 240, 170, ground - 170, 260, ground - 170, 260, ground - 120),
            Tone.Far(roofs, 0.2, 0.3));
        c.Fill(Poly(460, ground - 120, 460, ground - 190, 540, ground - 230, 620, ground - 190, 620, ground - 220, 720, ground - 220, 720, ground - 120),
            Tone.Far(roofs, 0.2, 0.3));
        c.Fill(Rect(0, ground - 120, c.Width, 120), Tone.Backdrop(water.Item1, water.Item2));
        c.Fill(Rect(0, ground, c.Width, c.Height - ground), Tone.Backdrop(pavement.Item1, pavement.Item2));
    }

    /// <summary>The light a backdrop is painted in.</summary>
    private enum Mood
    {
        Day,
        Dusk,
        Night,
    }

    /// <summary>The shape scaled by <paramref name="k"/> about (<paramref name="cx"/>, <paramref name="cy"/>): a group of parts drawn larger or smaller where it stands.</summary>
    private static Clipper2Lib.PathsD About(Clipper2Lib.PathsD shape, double cx, double cy, double k) =>
        Map(shape, p => new Clipper2Lib.PointD(cx + (p.x - cx) * k, cy + (p.y - cy) * k));

    /// <summary>A puffy cloud of three lobes around (x, y).</summary>
    private static Clipper2Lib.PathsD Clouds(double x, double y, double size) =>
        Union(Ellipse(x, y, 90 * size, 30 * size, 10), Circle(x - 30 * size, y - 18 * size, 34 * size, 10), Circle(x + 26 * size, y - 24 * size, 40 * size, 10));

    private static void Waves(Canvas c, double y, string colour = "#4a3f70")
    {
        // Three crests rise 18 above y, at x = 120, 360 and 600, and the band reaches 60 below it.
        // Called after a hull, it hides the hull's lower edge. The width is fixed at 720, not
        // taken from the canvas.
        c.Fill(Poly(0, y, 120, y - 18, 240, y, 360, y - 18, 480, y, 600, y - 18, 720, y, 720, y + 60, 0, y + 60), Tone.Far(colour, 0.2, 0.4));
    }
}
