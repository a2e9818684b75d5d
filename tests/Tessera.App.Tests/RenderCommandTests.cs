/*
 * Runs the render command inside the test process through CommandLine.Run and checks its exit
 * code, its messages and the PNG it writes. Write puts an SVG into a temporary folder, Run
 * executes the command with string writers for both streams, and the result is decoded again to
 * look at its size or pixels. xUnit creates a new instance for each test case, so each case has
 * its own folder, which Dispose deletes.
 */
using StbImageSharp;
using Tessera.App;

namespace Tessera.App.Tests;

public sealed class RenderCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-render-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    // A 200 × 100 viewBox shown at 100 × 100: a browser fits it (scale 0.5) and centres it vertically.
    private const string Document = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 100' width='100' height='100'>"
        + "<rect width='100' height='100' fill='#ff0000'/><rect x='100' width='100' height='100' fill='#0000ff'/></svg>";

    [Fact]
    public void The_view_box_is_placed_on_the_image_as_a_browser_places_it()
    {
        var input = Write("in.svg", Document);
        var target = Path.Combine(folder, "out.png");
        var (code, output, error) = Run("render", input, target);
        Assert.Equal((0, ""), (code, error));
        Assert.Contains("100 x 100", output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(target), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((100, 100), (image.Width, image.Height));
        // The decoded data has four bytes a pixel and no padding between rows, so (25, 50) starts
        // at byte (50 * 100 + 25) * 4 = 20100. The factor 100 is the width asserted just above.
        byte[] At(int x, int y) => image.Data.AsSpan((y * 100 + x) * 4, 4).ToArray();
        // At scale 0.5 the drawing covers 100 x 50 pixels, rows 25 to 74, with red in columns 0 to
        // 49 and blue in 50 to 99. Both points lie well inside their halves, away from blended
        // edges.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(25, 50));
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, At(75, 50));
        // Rows 10 and 90 fall in the empty bands above and below the drawing. Only alpha is
        // compared, since the colour of a fully transparent pixel does not show.
        Assert.Equal(0, At(50, 10)[3]);
        Assert.Equal(0, At(50, 90)[3]);
    }

    [Fact]
    public void A_width_scales_the_image_keeping_its_proportions()
    {
        // With no size on the root element, the 200 x 100 viewBox gives the proportions, so a
        // width of 50 leads to a height of 25. Only the size is checked here.
        var input = Write("in.svg", Document.Replace("width='100' height='100'", "", StringComparison.Ordinal));
        var target = Path.Combine(folder, "wide.png");
        var (code, output, _) = Run("render", input, target, "--width", "50");
        Assert.Equal(0, code);
        Assert.Contains("50 x 25", output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(target), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((50, 25), (image.Width, image.Height));
    }

    public static TheoryData<string, string> Unreadable => new()
    {
        { "missing.svg", "cannot read" },
        { "text.svg", "not XML" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_gets_one_line_and_exit_code_2(string name, string message)
    {
        // Just the text case gets a file; missing.svg is left out on purpose so that opening it
        // fails.
        if (name == "text.svg") Write(name, "this is not a picture");
        var (code, output, error) = Run("render", Path.Combine(folder, name), Path.Combine(folder, "out.png"));
        Assert.Equal((2, ""), (code, output));
        Assert.Contains(message, error);
        // TrimEnd drops the final line break, which would otherwise leave an empty second piece
        // after the split.
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.False(File.Exists(Path.Combine(folder, "out.png")));
    }

    [Theory]
    [InlineData("render")]
    [InlineData("render", "a.svg")]
    [InlineData("render", "a.svg", "b.png", "--width")]
    [InlineData("render", "a.svg", "b.png", "--width", "0")]
    [InlineData("render", "a.svg", "b.png", "--width", "wide")]
    [InlineData("render", "a.svg", "b.png", "--height", "10")]
    public void Bad_arguments_give_one_usage_line(params string[] args)
    {
        var (code, _, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    [Fact]
    public void Elements_that_cannot_be_drawn_are_reported_and_the_rest_is_drawn()
    {
        // The polygon lists three numbers, so its second point has no y. It is reported by its id,
        // and the exit code stays 0 because the rest can be drawn.
        var input = Write("in.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><polygon id='p1' points='0 0 5'/><rect width='10' height='10'/></svg>");
        var (code, _, error) = Run("render", input, Path.Combine(folder, "out.png"));
        Assert.Equal(0, code);
        Assert.Contains("p1", error);
    }
}
