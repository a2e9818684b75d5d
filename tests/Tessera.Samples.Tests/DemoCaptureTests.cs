/*
 * Starts the sample once in a real window and checks the pixels of the picture it produces. xUnit
 * builds one Capture as the class fixture and hands it to the constructor for each test, so the
 * tests read a shared result and can run in any order. They name spots in canvas units, 1080
 * across, and CanvasPixels looks these up in the 540 wide image, two units to a pixel.
 * WidgetsPageCaptureTests derives its own fixture from Capture to look at another page.
 */
using System.Numerics;
using Tessera.Engine.Resources;
using Tessera.Samples.Widgets;
using Tessera.Svg.Colors;

namespace Tessera.Samples.Tests;

/// <summary>The sample captured from its own window: each kind of drawable shows where the layout puts it.</summary>
[Trait("Category", "Window")]
public sealed class DemoCaptureTests : IClassFixture<DemoCaptureTests.Capture>
{
    private readonly Capture capture;

    public DemoCaptureTests(Capture capture) => this.capture = capture;

    [WindowFact]
    public void The_capture_is_the_window_at_its_size()
    {
        // The exit code is checked here and not in this class's other tests, so when the sample
        // fails to run, this assertion is the one that carries its error text.
        Assert.True(capture.ExitCode == 0, capture.Error);
        Assert.Equal((Capture.Width, Capture.Height), (capture.Image.width, capture.Image.height));
    }

    [WindowFact]
    public void The_plain_image_shows_its_colour()
    {
        PixelAssert.AssertNear(capture.At(DrawablesPage.ColourSquareCentre), (Color32)DemoUi.Accent);
    }

    [WindowFact]
    public void The_sprite_image_shows_its_picture_tinted()
    {
        var pixel = capture.At(DrawablesPage.SpriteCentre);
        // Blue must both lead red by more than 40 and exceed 150: a light grey fails the first
        // part, a dark navy such as (10, 10, 60) the second.
        Assert.True(pixel.b > pixel.r + 40 && pixel.b > 150, $"the sprite's sky should be blue, is {pixel}");
    }

    [WindowFact]
    public void The_mesh_shows_its_centre_vertex_colour()
    {
        PixelAssert.AssertNear(capture.At(DrawablesPage.MeshCentre), (Color32)DrawablesPage.MeshCentreColour, 20);
    }

    [WindowFact]
    public void The_mask_shows_its_stripes_only_inside_its_disc()
    {
        var centre = DrawablesPage.MaskCentre;
        var panel = (Color32)DemoUi.Panel;
        bool Stripe(Color32 c) => c.r > panel.r + 40 || c.b > panel.b + 40;
        var inside = capture.Count(centre - new Vector2(60f, 60f), new Vector2(120f, 120f), Stripe);
        // Counting the same square with a predicate that accepts everything gives the number of
        // pixels looked at, so the 95% limit does not depend on the scale from canvas units to
        // pixels. Here 120 units are about 60 pixels, so more than roughly 3420 of 3600 must be
        // striped.
        var insideArea = capture.Count(centre - new Vector2(60f, 60f), new Vector2(120f, 120f), _ => true);
        Assert.True(inside > insideArea * 95 / 100, $"only {inside} of {insideArea} pixels inside the disc show the stripes");
        // The corners of the mask's square lie outside the disc: the panel shows there.
        var corner = DrawablesPage.MaskRadius * 0.85f;
        // 0.85 of the radius along both axes puts each point about 1.2 radii from the centre, past
        // the disc's edge but still within its square.
        foreach (var direction in new[] { new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(1f, 1f), new Vector2(-1f, 1f) })
            PixelAssert.AssertNear(capture.At(centre + direction * corner), (Color32)DemoUi.Panel, 16);
    }

    [WindowFact]
    public void The_korean_and_english_labels_draw_their_glyphs()
    {
        var (koreanTop, koreanSize) = DrawablesPage.KoreanLabel;
        var ink = capture.Count(koreanTop, koreanSize, c => c.r > 200 && c.g > 200 && c.b > 200);
        Assert.True(ink > 800, $"the Korean headline has only {ink} light pixels");

        var (englishTop, englishSize) = DrawablesPage.EnglishLabel;
        var accent = (Color32)DemoUi.Accent;
        var orange = capture.Count(englishTop, englishSize, c => Math.Abs(c.r - accent.r) < 30 && Math.Abs(c.g - accent.g) < 40 && c.b < 90);
        Assert.True(orange > 150, $"the English line has only {orange} accent pixels");
    }

    [WindowFact]
    public void The_world_label_shows_through_its_window()
    {
        var centre = DrawablesPage.WorldLabelCentre;
        var light = capture.Count(centre - new Vector2(300f, 30f), new Vector2(600f, 60f), c => c.r > 170 && c.g > 170 && c.b > 170);
        Assert.True(light > 300, $"the world label has only {light} light pixels");
    }

    /// <summary>One run of the sample for all the checks: 30 frames in a 540 x 960 window, captured to PNG.</summary>
    public class Capture : IDisposable
    {
        public const string SampleAssembly = "Tessera.Samples.Widgets.dll";
        public const int Width = 540;
        public const int Height = 960;

        private readonly WindowCapture run;

        /// <summary>
        /// xUnit creates a class fixture through its public parameterless constructor, so the page
        /// number cannot come from the test class.
        /// </summary>
        public Capture() : this(page: 1)
        {
        }

        /// <param name="page">The demo page captured, counted from 1.</param>
        protected Capture(int page)
        {
            run = new WindowCapture(SampleAssembly, _ => ["--page", $"{page}"], Width, Height);
        }

        public int ExitCode => run.ExitCode;

        public string Error => run.Error;

        public Texture2D Image => run.Image;

        /// <summary>The capture in canvas units (1080 wide, from the top-left).</summary>
        private CanvasPixels Canvas => new(Image);

        public Color32 At(Vector2 canvasPoint) => Canvas.At(canvasPoint);

        public int Count(Vector2 canvasTopLeft, Vector2 canvasSize, Func<Color32, bool> match) => Canvas.Count(canvasTopLeft, canvasSize, match);

        public void Dispose()
        {
            run.Dispose();
            GC.SuppressFinalize(this);
        }
    }
}
