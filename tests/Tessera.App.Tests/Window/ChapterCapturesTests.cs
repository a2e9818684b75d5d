/*
 * Runs the capture program once, then judges the pictures it leaves in a temporary folder by how
 * much of each screen has a telling colour. AssertShare loads a picture with Shot, measures it
 * with Share and compares the result with a lower and an upper bound. A lower bound proves that
 * something is drawn, an upper bound that something is absent or stays small. Dispose deletes the
 * folder with its pictures.
 */
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Svg.Colors;

namespace Tessera.App.Tests.Window;

/// <summary>The walk through the chapter screens, in a window of its own: every screen is drawn, and each shows what marks it.</summary>
[Trait("Category", "Window")]
public sealed class ChapterCapturesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-chapter-walk-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The suffix follows from the arguments given to the capture program: en_US gives en, and 270
    /// by 480 is 9 to 16. Changing either there means changing it here.
    /// </summary>
    private Texture2D Shot(string name) => ImageDecoder.Decode(File.ReadAllBytes(Path.Combine(folder, $"{name}-en-9x16.png")), name);

    /// <summary>The share of a screen's pixels that match.</summary>
    private static double Share(Texture2D image, Func<Color32, bool> match)
    {
        var count = 0;
        // Steps four bytes a pixel and passes a fixed alpha of 255, so transparency plays no part
        // in the match.
        for (var i = 0; i < image.pixels.Length; i += 4)
        {
            if (match(new Color32(image.pixels[i], image.pixels[i + 1], image.pixels[i + 2], 255))) count++;
        }
        return count / (image.pixels.Length / 4.0);
    }

    private static bool Colourful(Color32 c) => Math.Max(c.r, Math.Max(c.g, c.b)) - Math.Min(c.r, Math.Min(c.g, c.b)) > 40;

    /// <summary>
    /// Stricter than Colourful: red must lead blue by more than 50, so a gold pixel is always
    /// colourful too. (200, 160, 60) passes; (200, 70, 60) fails because its green is too close to
    /// blue.
    /// </summary>
    private static bool Gold(Color32 c) => c.r > 110 && c.r > c.b + 50 && c.g > c.b + 20;

    [WindowFact]
    public void Every_chapter_screen_is_drawn_with_what_marks_it()
    {
        var (code, output, error) = DotnetProcess.Run("Tessera.ChapterCaptures.dll", [folder, "en_US", "270", "480"]);
        Assert.True(code == 0, error);
        // Counts the reported files, trimming each line so that a carriage return cannot hide the
        // ending. Ten are expected, though only eight screens are examined below.
        Assert.Equal(10, output.Split("\n").Count(line => line.Trim().EndsWith(".png", StringComparison.Ordinal)));

        AssertShare("chapter-select", Colourful, 0.05, 1, "the chapter list shows chapter 1's cover in colour");
        AssertShare("chapter-unlock", Gold, 0.002, 1, "the unlock shows its golden bursts");
        AssertShare("completed-puzzle", Colourful, 0.2, 1, "the completed chapter fills the page with its picture");
        AssertShare("gallery", c => c.r > 235 && c.g > 225 && c.b > 205, 0.02, 1, "the gallery frames its picture in cream");
        AssertShare("chapter-page-locked", Colourful, 0, 0.02, "a locked group shows its pictures dark and veiled");
        AssertShare("chapter-page-locked", Gold, 0, 0.0015, "and no burst before its unlock");
        AssertShare("import-progress", Gold, 0.001, 0.02, "a dropped photo's panel fills its bar in gold as the puzzle is made");
        AssertShare("import-refused", Gold, 0.005, 0.05, "a file that is no picture is answered by a panel with its gold title and OK button");
        AssertShare("my-pictures", Colourful, 0.03, 1, "the shelf of own pictures shows the placed pieces in colour");
    }

    private void AssertShare(string screen, Func<Color32, bool> match, double least, double most, string what)
    {
        var share = Share(Shot(screen), match);
        Assert.True(share >= least && share <= most, $"{what}: {share:P1} of the screen");
    }
}
