/*
 * Checks where column, row and grid layout groups put and size the children of one 400 x 1000 box,
 * and how a size fitter grows that box. Each test adds a group to the box, creates children and
 * steps the host, because layout results are read only after a frame. Expected positions are child
 * centres measured from the box's top left corner, with y falling downwards. Later changes to
 * children or box need another step before they are checked.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;

namespace Tessera.Engine.Tests.Widgets;

public class LayoutGroupTests
{
    private readonly WidgetScene scene = new();
    private readonly RectTransform box;

    public LayoutGroupTests()
    {
        box = scene.Rect("box", size: new Vector2(400, 1000));
    }

    /// <summary>
    /// ToArray makes the nodes once, at the call. A lazy sequence would add new children to the box
    /// each time a test enumerated it.
    /// </summary>
    private RectTransform[] Children(int count, Vector2 size) =>
        Enumerable.Range(0, count).Select(i => scene.Rect($"child {i}", box, size: size)).ToArray();

    [Fact]
    public void A_column_stacks_its_children_inside_the_padding_and_closes_gaps_when_they_change()
    {
        var group = box.node.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 20, 30, 40);
        group.spacing = 5;
        var children = Children(3, new Vector2(100, 50));
        scene.Host.Step();
        // x is the left padding of 10 plus half of the width 100. y is the top padding of 30 plus
        // half of the height 50, negated; each next child is 50 + 5 lower.
        Assert.Equal(new Vector2(60, -55), children[0].anchoredPosition);
        Assert.Equal(new Vector2(60, -110), children[1].anchoredPosition);
        Assert.Equal(new Vector2(60, -165), children[2].anchoredPosition);

        // An inactive child gives up its slot, so the third child moves up from -165 to -110 and
        // the added one takes the place it left.
        children[1].node.SetActive(false);
        var added = scene.Rect("added", box, size: new Vector2(100, 50));
        scene.Host.Step();
        Assert.Equal(new Vector2(60, -110), children[2].anchoredPosition);
        Assert.Equal(new Vector2(60, -165), added.anchoredPosition);
    }

    [Fact]
    public void Children_follow_the_alignment_and_a_child_that_ignores_layout_keeps_its_place()
    {
        var group = box.node.AddComponent<VerticalLayoutGroup>();
        group.childAlignment = TextAnchor.MiddleCenter;
        var children = Children(2, new Vector2(100, 50));
        children[0].node.AddComponent<LayoutElement>().ignoreLayout = true;
        children[0].anchoredPosition = new Vector2(7, 7);
        scene.Host.Step();
        Assert.Equal(new Vector2(7, 7), children[0].anchoredPosition);
        // The ignored child takes no room in the column, so the other one sits alone at the exact
        // centre of the 400 x 1000 box.
        Assert.Equal(new Vector2(200, -500), children[1].anchoredPosition);
    }

    [Fact]
    public void A_row_that_controls_and_expands_shares_its_width()
    {
        var group = box.node.AddComponent<HorizontalLayoutGroup>();
        group.padding = new RectOffset(10, 20, 0, 0);
        group.spacing = 5;
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandWidth = group.childForceExpandHeight = true;
        var children = Children(3, new Vector2(10, 10));
        scene.Host.Step(2);
        // The padding takes 30 and the two gaps 10, leaving 360 of the 400 for three children, 120
        // each. With no vertical padding the height is the full 1000.
        Assert.All(children, c => Assert.Equal(new Vector2(120, 1000), c.sizeDelta));
        // Left padding, half a child, then two strides of 120 + 5 give 320.
        Assert.Equal(new Vector2(10 + 60 + 2 * 125, -500), children[2].anchoredPosition);

        box.sizeDelta = new Vector2(190, 1000);
        scene.Host.Step();
        // After the resize, (190 - 30 - 10) / 3 leaves 50 for each child.
        Assert.All(children, c => Assert.Equal(50f, c.sizeDelta.X, 3));
    }

    [Fact]
    public void Flexible_children_take_the_room_left_by_their_preferred_sizes()
    {
        var group = box.node.AddComponent<HorizontalLayoutGroup>();
        group.childControlWidth = true;
        var children = Children(2, new Vector2(10, 10));
        children[0].node.AddComponent<LayoutElement>().preferredWidth = 100;
        var flexible = children[1].node.AddComponent<LayoutElement>();
        flexible.flexibleWidth = 1;
        scene.Host.Step();
        Assert.Equal(100f, children[0].sizeDelta.X);
        // The first child is held at its preferred 100, and the only flexible one gets the other
        // 300.
        Assert.Equal(300f, children[1].sizeDelta.X);
    }

    /// <summary>
    /// All rows follow child 5. In four columns filled by row it is in column 1, row 1: x is 210 +
    /// 100 and y is 50 + 120 + 50. From the right corner that column becomes the third from the
    /// left, 420 + 100. From the lower corner row 1 of two is the top one, 50 + 50. With two rows
    /// filled by column the child is in column 2, row 1.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, GridCorner.UpperLeft, GridAxis.Horizontal, 310f, -220f)]
    [InlineData(GridConstraint.FixedColumnCount, GridCorner.UpperRight, GridAxis.Horizontal, 520f, -220f)]
    [InlineData(GridConstraint.FixedColumnCount, GridCorner.LowerLeft, GridAxis.Horizontal, 310f, -100f)]
    [InlineData(GridConstraint.FixedRowCount, GridCorner.UpperLeft, GridAxis.Vertical, 520f, -220f)]
    public void A_grid_places_children_in_cells_from_its_start_corner(GridConstraint constraint, GridCorner corner, GridAxis axis, float x, float y)
    {
        box.sizeDelta = new Vector2(900, 1000);
        var grid = box.node.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(200, 100);
        grid.spacing = new Vector2(10, 20);
        grid.padding = new RectOffset(0, 0, 50, 0);
        grid.constraint = constraint;
        grid.constraintCount = constraint == GridConstraint.FixedColumnCount ? 4 : 2;
        grid.startCorner = corner;
        grid.startAxis = axis;
        var children = Children(8, new Vector2(1, 1));
        scene.Host.Step();
        Assert.Equal(new Vector2(x, y), children[5].anchoredPosition);
        Assert.All(children, c => Assert.Equal(grid.cellSize, c.sizeDelta));
    }

    [Fact]
    public void A_flexible_grid_fits_as_many_columns_as_the_width_allows()
    {
        var grid = box.node.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(120, 100);
        grid.spacing = new Vector2(10, 0);
        var children = Children(4, new Vector2(1, 1));
        scene.Host.Step();
        // Three columns need 3 * 120 + 2 * 10 = 380 and fit in 400; a fourth would need 510. So
        // the fourth child starts the second row.
        Assert.Equal(new Vector2(60, -150), children[3].anchoredPosition);
    }

    [Fact]
    public void A_size_fitter_grows_a_list_with_its_children()
    {
        box.anchorMin = box.anchorMax = new Vector2(0.5f, 1f);
        box.pivot = new Vector2(0.5f, 1f);
        var group = box.node.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(0, 0, 30, 40);
        group.spacing = 5;
        box.node.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        Children(3, new Vector2(100, 50));
        scene.Host.Step();
        // Padding of 30 + 40, three children of 50 and two gaps of 5 make 230. A fourth child adds
        // 50 + 5.
        Assert.Equal(230f, box.rect.height);
        scene.Rect("more", box, size: new Vector2(100, 50));
        scene.Host.Step();
        Assert.Equal(285f, box.rect.height);
    }

    /// <summary>Ten units a character, lines of twenty, wrapping at the given width.</summary>
    private sealed class BlockMeasurer : ITextMeasurer
    {
        /// <summary>
        /// A null or zero wrap width gives a single line. For 100 characters wrapped at 400, the
        /// raw width of 1000 needs three lines, so the result is 400 x 60.
        /// </summary>
        public Vector2 Measure(string text, float fontSize, FontStyle style, float lineSpacing, float? wrapWidth)
        {
            var width = text.Length * 10f;
            var lines = wrapWidth is { } w and > 0f ? MathF.Ceiling(width / w) : 1f;
            return new Vector2(wrapWidth is { } max ? Math.Min(width, max) : width, lines * 20f);
        }
    }

    [Fact]
    public void A_wrapped_label_in_a_column_is_measured_at_the_width_the_column_gives_it_from_the_first_frame()
    {
        scene.Host.Context.TextMeasurer = new BlockMeasurer();
        var group = box.node.AddComponent<VerticalLayoutGroup>();
        group.childControlWidth = group.childForceExpandWidth = group.childControlHeight = true;
        var label = scene.Rect("label", box, size: Vector2.Zero).node.AddComponent<Text>();
        label.text = new string('x', 100);
        scene.Host.Step();
        // The label starts at zero size and gets one frame only. Its height is right only if the
        // column sets the width to 400 before asking for the height; measured at zero width it
        // would be one line, 20 high.
        Assert.Equal(new Vector2(400, 60), label.rectTransform.sizeDelta);
    }
}
