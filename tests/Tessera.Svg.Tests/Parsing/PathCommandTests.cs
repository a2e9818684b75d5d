using static Tessera.Svg.Tests.PictureTestKit;

namespace Tessera.Svg.Tests.Parsing;

public class PathCommandTests
{
    public static TheoryData<string, double> Paths => new()
    {
        { "M0 0 L10 0 L10 10 L0 10 Z", 100 },
        { "m0 0 l10 0 l0 10 l-10 0 z", 100 },
        { "M0 0 H10 V10 H0 Z", 100 },
        { "M0,0 h10 v10 h-10 z", 100 },
        { "M0 0 10 0 10 10 0 10z", 100 },
        { "m0 0 10 0 0 10 -10 0z", 100 },
        // The pairs after a relative move are relative lines, also where the move does not start at the origin.
        { "M0 0 h10 v10 h-10 z m20 0 10 0 0 10 -10 0 z", 200 },
        { "M0-0L10-0L10 10L0 10z", 100 },
        { "M0 0H1e1V.1e2H0z", 100 },
        // A half disc of radius 10 drawn with one arc, both forms.
        { "M-10 0 A10 10 0 0 1 10 0 Z", Math.PI * 50 },
        { "M-10 0 a10 10 0 0 1 20 0 z", Math.PI * 50 },
        // Compact flags: "0 01" is large-arc 0, sweep 1 then the point.
        { "M-10 0a10 10 0 0120 0z", Math.PI * 50 },
        // Radii too small are grown to reach the end point.
        { "M-10 0 A1 1 0 0 1 10 0 Z", Math.PI * 50 },
        // The cubic with controls on the corners of a 10 × 10 square encloses 3/5 of the square with its chord.
        { "M0 0 C0 10 10 10 10 0 Z", 60 },
        { "M0 0 c0 10 10 10 10 0 z", 60 },
        // A smooth cubic mirrors the previous control point: a second hump below the axis.
        { "M0 0 C0 10 10 10 10 0 S20 -10 20 0 Z", 120 },
        { "M0 0 C0 10 10 10 10 0 s10 -10 10 0 Z", 120 },
        // A quadratic with control (5,10) over a chord of 10 encloses 2/3 × 10 × 5.
        { "M0 0 Q5 10 10 0 Z", 100.0 / 3 },
        { "M0 0 q5 10 10 0 z", 100.0 / 3 },
        { "M0 0 Q5 10 10 0 T20 0 Z", 200.0 / 3 },
        { "M0 0 Q5 10 10 0 t10 0 L20 20 L0 20 Z", 100.0 / 3 + 400 - 100.0 / 3 },
        // Only a cubic's control is mirrored by S and only a quadratic's by T; otherwise the first control is the
        // current point. A cubic with one control on its start encloses 3/10 of its 10 × 10 box.
        { "M0 0 C0 10 10 10 10 0 L20 0 S30 10 30 0 Z", 60 + 30 },
        { "M0 0 Q5 10 10 0 L20 0 T30 0 Z", 100.0 / 3 },
        { "M0 0 Q5 10 10 0 S20 10 20 0 Z", 100.0 / 3 + 30 },
        { "M0 0 C0 10 10 10 10 0 T20 0 Z", 60 },
        // Two subpaths; the second starts where the first closed.
        { "M0 0 h10 v10 h-10 z m20 0 h10 v10 h-10 z", 200 },
        { "M0 0 h10 v10 h-10 z l5 0 l0 5 z", 100 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_path_command_draws_the_expected_area(string data, double area)
    {
        var picture = ImportBody($"<path d='{data}' fill-rule='evenodd'/>");
        Assert.Empty(picture.warnings);
        var shapes = Assert.Single(picture.layers).shapes;
        var measured = shapes.Sum(Area);
        Assert.Equal(area, measured, Math.Max(0.05, area * 0.004));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" none ")]
    public void Path_data_of_nothing_draws_nothing_without_a_warning(string data)
    {
        var picture = ImportBody($"<path d='{data}'/>");
        Assert.Empty(picture.warnings);
        Assert.Equal(0, picture.shapes.Sum(Area));
    }

    [Theory]
    [InlineData("M0 0 h10 v10 h-10 X5 5", 100)]
    [InlineData("M0 0 h10 v10 h-10 L10", 100)]
    [InlineData("M0 0 h10 v10 A5 5 0 2 1 0 10", 50)]
    [InlineData("M0 0 h10 v10 Z 5", 50)]
    [InlineData("M0 0 h10 v10 z m20 0 h10 v10 h-10 z m5", 150)]
    [InlineData("10 10 L5 5", 0)]
    [InlineData("L10 0 L10 10 L0 10 Z", 0)]
    public void Broken_path_data_is_drawn_up_to_its_error_with_a_warning(string data, double area)
    {
        var picture = ImportBody($"<path id='bad' d='{data}'/>");
        Assert.Equal(area, picture.shapes.Sum(Area), 0.05);
        var warning = Assert.Single(picture.warnings);
        Assert.Equal("bad", warning.Id);
        Assert.EndsWith("the path is drawn up to it", warning.Message, StringComparison.Ordinal);
    }
}
