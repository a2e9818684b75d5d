using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>
/// The hard games' large scenes (720 × 1080), each a view of its chapter's theme peopled with the chapter's
/// own subjects, arranged so every one of the eight groups (two columns, four rows) holds something to find.
/// </summary>
public static class Scenes
{
    public static void HarbourTown(Canvas c)
    {
        c.Fill(Rect(0, 0, 720, 560), Tone.Backdrop("#231d45", "#f08a5d", 0.5));
        c.Fill(Ellipse(150, 120, 130, 34, 10), Tone.Far("#6a4a82", 0.3, 0.4));
        c.Fill(Ellipse(560, 200, 150, 30, 10), Tone.Far("#8a5a86", 0.3, 0.4));
        c.Fill(Circle(520, 560, 70, 14), Tone.Far("#f9c26b", 0.2, 0.4));
        c.Fill(Poly(0, 420, 120, 380, 260, 400, 380, 450, 380, 560, 0, 560), Tone.Far("#4a3a66", 0.3, 0.5));
        c.Fill(Rect(0, 560, 720, 520), Tone.Backdrop("#6b4f80", "#1c2444", 0.5));
        c.Fill(Poly(450, 575, 590, 575, 560, 600, 480, 600), Tone.Far("#e48a6e", 0.1, 0.3));
        var houses = new[] { (10.0, 440.0, 90.0, "#c2607a"), (100, 460, 80, "#e3b98f"), (180, 430, 100, "#8e8aa6"), (280, 470, 80, "#c8434b") };
        foreach (var (x, y, w, colour) in houses)
        {
            c.Fill(Rect(x, y, w, 580 - y), Tone.Body(colour, 0.5));
            c.Fill(Poly(x - 8, y, x + w + 8, y, x + w / 2, y - 50), Tone.Body("#4e3330", 0.5));
            c.Fill(Rect(x + w / 2 - 16, y + 30, 32, 34), Tone.Flat("#f9c26b"));
        }
        c.Fill(Poly(0, 580, 380, 580, 380, 610, 0, 610), Tone.Body("#5a4a6a", 0.3));
        c.Fill(Poly(440, 560, 720, 560, 720, 600, 480, 610), Tone.Body("#6a6488", 0.6));
        c.Place(350, 40, 0.8, Harbour.Lighthouse);
        c.Place(40, 20, 0.45, Harbour.Seagull);
        c.Place(-20, 380, 0.7, Harbour.Sailboat);
        c.Place(330, 470, 0.55, Harbour.FishingBoat);
        c.Place(420, 660, 0.45, Harbour.Buoy);
        c.Fill(Rect(0, 880, 720, 200), Tone.Backdrop("#7a6a86", "#3b3050", 0.6));
        c.Fill(Rect(0, 860, 720, 28), Tone.Body("#8e8aa6", 0.3));
        c.Place(-40, 640, 0.5, Harbour.CatOnCrate);
        c.Place(250, 720, 0.5, Harbour.StreetLamp);
        c.Place(400, 760, 0.45, Harbour.FishStall);
        foreach (var (x, colour) in new[] { (190.0, "#8a5a44"), (250, "#a06b4c") })
        {
            c.Fill(Rect(x, 960, 56, 76), Tone.Body(colour, 0.8));
            c.Fill(Rect(x, 985, 56, 14), Tone.Body("#4e3330", 0.3));
        }
    }

    /// <summary>Chapter 2: a forest lake on a golden afternoon (see <see cref="Forest"/>).</summary>
    public static void AutumnForest(Canvas c) => Forest.LakeScene(c);
}
