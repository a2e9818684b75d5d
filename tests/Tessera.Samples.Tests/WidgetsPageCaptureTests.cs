/*
 * Checks the pixels of the demo's second page, captured once in a window by the WidgetsCapture
 * fixture and shared by the tests. The fixture inherits the run and the pixel lookups from
 * DemoCaptureTests.Capture and changes only the page. Each test takes a spot from the page's
 * layout values, shifts it to where a known colour is expected, and compares.
 */
using System.Numerics;
using Tessera.Engine.Platform;
using Tessera.Samples.Widgets;
using Tessera.Svg.Colors;

namespace Tessera.Samples.Tests;

/// <summary>The widgets page opened by --page and captured from a real window: each widget shows where the page lays it out.</summary>
[Trait("Category", "Window")]
public sealed class WidgetsPageCaptureTests : IClassFixture<WidgetsPageCaptureTests.WidgetsCapture>
{
    private readonly WidgetsCapture capture;

    public WidgetsPageCaptureTests(WidgetsCapture capture) => this.capture = capture;

    [WindowFact]
    public void The_button_shows_its_colour_where_it_is_laid_out()
    {
        Assert.True(capture.ExitCode == 0, capture.Error);
        PixelAssert.AssertNear(capture.At(WidgetsPage.ButtonCentre + new Vector2(-170f, 0f)), (Color32)DemoUi.Accent);
        // Button colour at 170 units left of the centre and panel colour at 250 put the button's
        // left edge between the two, so a button drawn too wide or shifted far left fails here.
        PixelAssert.AssertNear(capture.At(WidgetsPage.ButtonCentre + new Vector2(-250f, 0f)), (Color32)DemoUi.Panel);
    }

    [WindowFact]
    public void The_scroll_list_starts_at_its_top_row_with_rows_in_their_shades()
    {
        var right = new Vector2(WidgetsPage.ListSize.X / 2f - 40f, 0f);
        PixelAssert.AssertNear(capture.At(WidgetsPage.RowCentre(1) + right), (Color32)WidgetsPage.RowColour(1));
        PixelAssert.AssertNear(capture.At(WidgetsPage.RowCentre(2) + right), (Color32)WidgetsPage.RowColour(2));
        // Half of height plus spacing below a row's centre is the middle of the gap: with a height
        // of 100 and a spacing of 10 that is 55, five past the row's edge.
        var gap = WidgetsPage.RowCentre(1) + right + new Vector2(0f, (WidgetsPage.RowHeight + WidgetsPage.RowSpacing) / 2f);
        PixelAssert.AssertNear(capture.At(gap), (Color32)WidgetsPage.ListBackground, 16);
    }

    [WindowFact]
    public void The_pager_shows_its_first_panel_and_lights_its_first_dot()
    {
        PixelAssert.AssertNear(capture.At(WidgetsPage.PagerCentre + new Vector2(-250f, -90f)), (Color32)WidgetsPage.PanelColours[0]);
        var lit = capture.At(WidgetsPage.DotCentre(0));
        var dim = capture.At(WidgetsPage.DotCentre(1));
        Assert.True(lit.r > 230 && lit.g > 230 && lit.b > 230, $"the first dot should be lit, is {lit}");
        Assert.True(dim.r is > 110 and < 170, $"the second dot should be grey, is {dim}");
    }

    [WindowFact]
    public void The_greeting_toast_shows_above_the_bottom_edge()
    {
        var toastBottom = WidgetsCapture.CanvasHeight - ToastView.BottomMargin;
        static bool White(Color32 c) => c.r > 200 && c.g > 200 && c.b > 200;
        var white = capture.Count(new Vector2(140f, toastBottom - 90f), new Vector2(800f, 70f), White);
        Assert.True(white > 300, $"the toast's text has only {white} white pixels");
        // This band has the same size as the first but lies 110 units higher. The limit is
        // relative: 400 white pixels in the toast allow at most 99 above it.
        var above = capture.Count(new Vector2(140f, toastBottom - 200f), new Vector2(800f, 70f), White);
        Assert.True(above < white / 4, $"white text above the toast ({above} pixels): the toast is not where it should be");
    }

    /// <summary>The demo started on its widgets page (page 2).</summary>
    public sealed class WidgetsCapture : DemoCaptureTests.Capture
    {
        /// <summary>A 9:16 window gives a canvas 1920 units high.</summary>
        public const float CanvasHeight = 1920f;

        public WidgetsCapture() : base(page: 2)
        {
        }
    }
}
