/*
 * Pins the colours and opacity that HardStagePainting.Paint writes into a hard stage picture. A
 * test builds a picture of one polygon with SvgImporter, gives its shapes a known colour, paints
 * it in place against a progress record and reads the shapes back. The expected result turns on
 * the element's id, its group and piece attributes, the record, and whether the game is available.
 * LabelNumber, which reads a group number out of an id, is checked by itself.
 */
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens.Chapters;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;
using Tessera.Svg.Model;

namespace Tessera.Game.Tests.Chapters;

public sealed class HardStagePaintingTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    /// <summary>
    /// Set on the shapes before painting, so a case that expects this colour asserts that Paint
    /// left that shape alone.
    /// </summary>
    private static readonly Color32 Loaded = new(10, 20, 30, 255);

    /// <summary>A picture of one element, filled and outlined: its id and keys as given, every fill at the loaded colour and half opacity.</summary>
    private static SvgPicture Element(string id, string group = "group-1", string piece = "piece-5")
    {
        // An empty id leaves the attribute out altogether, which gives a plain piece known only by
        // its group and piece.
        var idAttribute = id.Length > 0 ? $" id='{id}'" : "";
        var picture = SvgImporter.Import(
            $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><polygon{idAttribute} groupIndex='{group}' pieceIndex='{piece}' points='0,0 10,0 10,10' fill='#000' stroke='#000' stroke-width='1'/></svg>",
            GameHelper.GetHardListSvgSettings());
        // The polygon arrives as separate fill and outline shapes, and both hold their colour in
        // fill.color, so one loop resets the two.
        foreach (var shape in picture.shapes)
        {
            shape.fill.color = Loaded;
            shape.fill.opacity = 0.5f;
        }
        return picture;
    }

    /// <summary>
    /// Each Single call also asserts the shape of the import: one layer holding exactly one fill
    /// and one outline. The opacity returned is that of the fill only.
    /// </summary>
    private static (Color32 Fill, Color32 Outline, float Opacity) Paint(SvgPicture picture, GameProgress? progress, bool available = true)
    {
        HardStagePainting.Paint(picture, progress, available);
        var shapes = picture.layers.Single().shapes;
        var area = shapes.Single(s => s.type == SvgShapeType.Fill);
        var outline = shapes.Single(s => s.type == SvgShapeType.Outline);
        return (area.fill.color, outline.fill.color, area.fill.opacity);
    }

    /// <summary>
    /// Only piece-5 is ever placed, so an element with piece-6 stands for a piece still missing.
    /// Played(2, 1) means group 1 is finished and group 2 is being played, which leaves group 3
    /// still to come.
    /// </summary>
    private static GameProgress Played(int lastGroup, params int[] finished) => new()
    {
        CompletedPiece = new() { ["piece-5"] = "#ff0000" },
        LastGroupIdx = lastGroup,
        CompletedGroupIndexes = [.. finished],
        CompletedStageIndexes = [],
    };

    /// <summary>
    /// Pictures come from factories because Paint changes the one it is given. With Played(2, 1),
    /// piece-5 takes the recorded #ff0000 and, as its group 1 is in the finished list, a black
    /// outline; with Played(1) that list is empty and the outline is white.
    /// </summary>
    public static TheoryData<string, Func<SvgPicture>, GameProgress?, bool, Color32, Color32> Cases => new()
    {
        { "a placed piece of a finished group", () => Element(""), Played(2, 1), true, Red, GameHelper.stageBlackLineColor },
        { "a placed piece of a group still open", () => Element(""), Played(1), true, Red, GameHelper.stageWhiteLineColor },
        { "a piece not placed", () => Element("", piece: "piece-6"), Played(1), true, GameHelper.stageBlackLineColor, GameHelper.stageWhiteLineColor },
        { "the label of a finished group", () => Element("group-text-1"), Played(2, 1), true, GameHelper.stageClearColor, Loaded },
        { "the label of a group still to come", () => Element("group-text-3"), Played(2, 1), true, GameHelper.stageLightGrayLineColor, Loaded },
        { "the label of the group being played", () => Element("group-text-2"), Played(2, 1), true, GameHelper.stageWhiteLineColor, Loaded },
        { "a piece of a game never entered", () => Element(""), null, true, GameHelper.stageBlackLineColor, GameHelper.stageWhiteLineColor },
        { "a group's own element of a game never entered", () => Element("group-4"), null, true, GameHelper.stageWhiteLineColor, Loaded },
        { "the first label of an open game never entered", () => Element("group-text-0"), null, true, GameHelper.stageWhiteLineColor, Loaded },
        { "the first label while the game is locked", () => Element("group-text-0"), null, false, GameHelper.stageLightGrayLineColor, Loaded },
        { "a later label of a game never entered", () => Element("group-text-5"), null, true, GameHelper.stageLightGrayLineColor, Loaded },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_element_of_the_hard_picture_is_painted_by_its_kind_and_the_record(string what, Func<SvgPicture> layer, GameProgress? progress, bool available, Color32 fill, Color32 outline)
    {
        var painted = Paint(layer(), progress, available);
        Assert.True((fill, outline) == (painted.Fill, painted.Outline), $"{what}: painted {painted.Fill} / {painted.Outline}");
    }

    /// <summary>
    /// Every fill starts at 0.5, so 1 shows that Paint raised it, and 0.5 for the unplaced piece-6
    /// shows that it did not.
    /// </summary>
    [Fact]
    public void Painted_and_never_entered_pieces_show_at_full_opacity_while_the_others_keep_theirs()
    {
        Assert.Equal(1f, Paint(Element(""), Played(1)).Opacity);
        Assert.Equal(1f, Paint(Element(""), null).Opacity);
        Assert.Equal(0.5f, Paint(Element("", piece: "piece-6"), Played(1)).Opacity);
    }

    /// <summary>
    /// The digits right after "group-text-" are the number, and reading stops at the first other
    /// character, so "12x" gives 12. Without that prefix, or without a digit after it, the result
    /// is null.
    /// </summary>
    [Theory]
    [InlineData("group-text-7", 7)]
    [InlineData("group-text-12x", 12)]
    [InlineData("group-7", null)]
    [InlineData("group-text-", null)]
    public void A_label_is_known_by_the_group_number_in_its_id(string id, int? number) => Assert.Equal(number, HardStagePainting.LabelNumber(id));
}
