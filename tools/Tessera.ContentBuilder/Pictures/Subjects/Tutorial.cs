using Clipper2Lib;
using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>The prologue's picture: a paper boat on calm water, a few big pieces to learn the game on.</summary>
public static class Tutorial
{
    public static void PaperBoat(Canvas c)
    {
        c.Fill(Rect(0, 0, c.Width, 500), Tone.Backdrop("#3b2f63", "#f08a5d"));
        c.Fill(Rect(0, 500, c.Width, 300), Tone.Backdrop("#6b4f80", "#1f2a48"));
        c.Fill(Poly(150, 470, 570, 470, 480, 600, 240, 600), Tone.Body("#f1ebe2", 0.7));
        c.Fill(Poly(360, 200, 470, 470, 250, 470), Tone.Body("#fde6b0", 0.8));
        c.Fill(Poly(360, 200, 250, 470, 150, 470), Tone.Body("#d9cfc4", 0.5));
    }
}
