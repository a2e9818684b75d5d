/*
 * Builds the shelf of the player's own pictures as a section of the chapter list. Build lays out
 * the heading, the empty note and the two-column grid, then hands them to MyPicturesShelf together
 * with the measures they were built from. It creates no entries itself: the shelf receives
 * BuildItem as a delegate and can call it with the grid for each picture. BuildItem returns an
 * entry with blank name and progress, whose parts are reached through OwnPictureItem.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;

namespace Tessera.Game.Scenes;

/// <summary>
/// The "My pictures" shelf at the end of the chapter list: a heading, then two entries a row (the picture painted
/// with its progress, its name, how far it is, a delete), or a line saying how to make a puzzle of a picture.
/// </summary>
public static class MyPicturesBuilder
{
    /// <summary>
    /// Exactly two cells and the gap between them: 480 + 40 + 480 = 1000. Change these three values
    /// together, or the columns no longer fill the shelf.
    /// </summary>
    public const float Width = 1000f;
    public const float HeaderHeight = 130f;
    public const float EmptyHeight = 220f;
    public static readonly Vector2 CellSize = new(480f, 700f);
    public const float CellGap = 40f;
    public const float Inset = 24f;
    /// <summary>
    /// The width is the cell's less an inset on both sides: 480 - 2 * 24 = 432.
    /// </summary>
    public static readonly Vector2 PictureSize = new(432f, 480f);

    /// <param name="list">the chapter list the shelf ends</param>
    /// <param name="page">the page the delete question lies over</param>
    public static MyPicturesShelf Build(RectTransform list, RectTransform page)
    {
        // Starts at the height of the empty shelf, 130 + 220 = 350. The anchor and pivot are both
        // at the top, so a change of height moves the lower edge and leaves the heading in place.
        var section = GameWidgets.Box(list, "My Pictures", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(Width, HeaderHeight + EmptyHeight));
        var header = GameWidgets.Box(section, "Header", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(Width, HeaderHeight));
        var title = GameWidgets.Label(header, "Title", Localized.GetString("own_pictures_title"), 60, GameArt.Ink, Vector2.Zero, Vector2.One,
            new Vector2(10f, 0f), Vector2.Zero, bold: true, alignment: TextAnchor.MiddleLeft);
        title.node.AddComponent<Shadow>().effectColor = ChapterScreenArt.TextShadow;

        var empty = GameWidgets.Box(section, "Empty", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -HeaderHeight), new Vector2(Width, EmptyHeight));
        UiBuilder.Rounded(empty, GameArt.Card, 32f);
        GameWidgets.Label(empty, "Note", Localized.GetString("own_pictures_empty"), 38, ChapterScreenArt.SoftInk, Vector2.Zero, Vector2.One,
            new Vector2(70f, 30f), new Vector2(-70f, -30f));

        // Begins at the same height as the empty note, right under the heading, so the note and a
        // filled grid would overlap if shown together.
        var grid = GameWidgets.Box(section, "Grid", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -HeaderHeight), new Vector2(Width, CellSize.Y));
        var cells = grid.node.AddComponent<GridLayoutGroup>();
        cells.cellSize = CellSize;
        cells.spacing = new Vector2(CellGap, CellGap);
        cells.constraint = GridConstraint.FixedColumnCount;
        cells.constraintCount = 2;

        var shelf = section.node.AddComponent<MyPicturesShelf>();
        shelf.section = section;
        shelf.header = header;
        shelf.grid = grid;
        shelf.emptyNote = empty.node;
        shelf.group = section.node.AddComponent<CanvasGroup>();
        shelf.deleteDialog = ChoiceDialogBuilder.BuildDeletePictureDialog(page);
        // Passed as a method, so entries can be made when the pictures are known, not while the
        // scene is being built.
        shelf.buildItem = BuildItem;
        // These measures repeat the layout above so that a height can be worked out from a number
        // of pictures: three need two rows, which is 130 + 2 * 700 + 40 = 1570 units.
        shelf.headerHeight = HeaderHeight;
        shelf.emptyHeight = EmptyHeight;
        shelf.cellHeight = CellSize.Y;
        shelf.rowGap = CellGap;
        // Read back from the grid, so the column count is set in one place.
        shelf.columns = cells.constraintCount;
        return shelf;
    }

    /// <summary>An entry, top to bottom: the picture, the name, then how far it is beside the delete button.</summary>
    private static OwnPictureItem BuildItem(RectTransform grid)
    {
        var rect = UiBuilder.Area(grid, "My picture", Vector2.Zero, Vector2.Zero);
        rect.sizeDelta = CellSize;
        // The whole card takes taps as the entry's button; the delete button is a separate one
        // laid on top of it.
        var card = UiBuilder.Rounded(rect, GameArt.Card, 28f, raycastTarget: true);
        var button = rect.node.AddComponent<Button>();
        button.targetGraphic = card;
        HomeDialogBuilder.AddClickSound(rect.node);

        var pictureArea = GameWidgets.Box(rect, "Picture", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -Inset), PictureSize);
        UiBuilder.Rounded(pictureArea, GameArt.BackgroundBottom, 16f);
        var drawn = GameWidgets.Fill(pictureArea, "Thumbnail");
        var image = drawn.node.AddComponent<SvgImage>();
        // The drawing lets taps through to what lies beneath it.
        image.raycastTarget = false;
        var thumbnail = drawn.node.AddComponent<SVGThumbnail>();
        thumbnail.svgRenderer = image;

        // Measured down from the card's top: -24 - 480 - 18 = -522. The name takes the next 60
        // units and ends at -582, 10 units above the bottom row, whose top is at 700 - 108 = 592.
        var nameTop = -Inset - PictureSize.Y - 18f;
        var name = GameWidgets.Label(rect, "Name", "", 42, GameArt.Ink, new Vector2(0f, 1f), Vector2.One,
            new Vector2(Inset + 6f, nameTop - 60f), new Vector2(-Inset, nameTop), bold: true, alignment: TextAnchor.MiddleLeft);
        name.resizeTextForBestFit = true;
        name.resizeTextMaxSize = 42;
        name.resizeTextMinSize = 26;
        var progress = GameWidgets.Label(rect, "Progress", "", 32, GameArt.MutedInk, Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(Inset + 6f, Inset), new Vector2(-200f, Inset + 84f), alignment: TextAnchor.MiddleLeft);
        // Centred 104 units from the right edge and 160 wide, it reaches in to 184, leaving 16
        // units to the progress text, which stops at 200. Both span 24 to 108 units from the
        // bottom.
        var (delete, _) = GameWidgets.TextButton(rect, "Delete", Localized.GetString("own_picture_delete"), new Vector2(1f, 0f),
            new Vector2(-Inset - 80f, Inset + 42f), new Vector2(160f, 84f), primary: false, fontSize: 30);

        var item = rect.node.AddComponent<OwnPictureItem>();
        item.thumbnail = thumbnail;
        item.nameText = name;
        item.progressText = progress;
        item.button = button;
        item.deleteButton = delete;
        return item;
    }
}
