/*
 * Builds the chapter page once, inactive, and stores its parts in the ChapterPage component. The
 * panels come first, each with a caption placed below its grid or picture, then the dots, then the
 * preview strip and its overlay. Dots and strip are both wired to the panels' scroll view, so that
 * view must be on the page before they are built. Lists are filled in panel order with the hard
 * panel last, so one index finds the caption, dot and preview card of the same panel. Entries are
 * dressed as locked, and both looks are handed to each entry for a later change.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Screens.Gallery;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Scenes;

/// <summary>
/// The chapter page: the chapter's title and progress, five snapping panels (four grids of eight thumbnails, each
/// under its group's caption, and the hard picture), the page dots, and under them the preview of each panel's
/// finished pictures. Sizes are those of the tallest canvas; the page shrinks them on shorter ones.
/// </summary>
public static class ChapterPageBuilder
{
    /// <summary>
    /// Four columns take 4 × 290 + 3 × 36 = 1268 across. The page has to scale a panel down where
    /// there is less room.
    /// </summary>
    public static readonly Vector2 CellSize = new(290f, 320f);
    public static readonly Vector2 CellSpacing = new(36f, 44f);
    public const int Columns = 4;
    public const float PictureInset = 8f;
    /// <summary>
    /// The panels' view begins this far below the top. The subtitle ends at 215, so 35 stay free
    /// between them.
    /// </summary>
    public const float HeaderHeight = 250f;
    public const float PanelsAboveDots = 230f;
    /// <summary>
    /// The width is chosen so that the area inside the inset, not the whole entry, is 2:3 like the
    /// hard pictures. The inner height is 1100 - 16 = 1084, the inner width 1084 × 2 / 3 ≈ 722.7,
    /// and with the inset back on the entry is about 738.7 wide.
    /// </summary>
    public static readonly Vector2 HardItemSize = new(PictureInset * 2f + (1100f - PictureInset * 2f) * 2f / 3f, 1100f);
    public static readonly Vector2 DotSize = new(22f, 22f);
    public const float DotSpacing = 28f;
    public static readonly Vector2 PreviewCardSize = new(820f, 190f);

    public static ChapterPage Build(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Chapter Page");
        var page = root.node.AddComponent<ChapterPage>();
        // The page's graphics list takes the background, the two header texts and later the faces
        // of the preview cards; the stage entries are not put in it here.
        page.graphics.Add(ChapterScreenArt.Background(root));

        // The title fills the band from 44 to 150 below the top and the subtitle the one from 150
        // to 215, so a larger font in either needs its offsets changed as well.
        var title = GameWidgets.Label(root, "Title", "", ChapterScreenArt.TitleFont, GameArt.Ink, new Vector2(0f, 1f), Vector2.One,
            new Vector2(200f, -150f), new Vector2(-200f, -44f), bold: true);
        var subtitle = GameWidgets.Label(root, "Subtitle", "", 38, ChapterScreenArt.SoftInk, new Vector2(0f, 1f), Vector2.One,
            new Vector2(160f, -215f), new Vector2(-160f, -150f));
        page.titleText = title;
        page.subtitleText = subtitle;
        page.graphics.Add(title);
        page.graphics.Add(subtitle);

        var view = UiBuilder.Area(root, "Panels", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -HeaderHeight));
        // A swipe that starts between the entries is the panels' too.
        view.node.AddComponent<Image>().color = Color.clear;
        var content = UiBuilder.Area(view, "Content", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        var snap = view.node.AddComponent<PagingScrollView>();
        snap.content = content;
        // Must be set before the dots and the preview strip are built, since both read it from the
        // page.
        page.scrollSnap = snap;
        page.panelsAboveDots = PanelsAboveDots;

        // The sprites are fetched once and shared by all entries. Each may be null, and is passed
        // on as it is.
        var frames = (Lock: ChapterScreenArt.Frame(ContentNames.StageLockFrame), Unlock: ChapterScreenArt.Frame(ContentNames.StageUnlockFrame));
        var padlocks = (Lock: ChapterScreenArt.Sprite(ContentNames.StageLock), Unlock: ChapterScreenArt.Sprite(ContentNames.StageUnlock));
        var burst = ChapterScreenArt.Sprite(ContentNames.StageUnlockBurst);
        var items = new List<NormalStageItem>();
        var captions = new List<(Text Title, Text Progress)>();
        for (var group = 0; group < ChapterPage.HardPanel; group++)
        {
            var panel = UiBuilder.Area(content, ChapterPage.NormalPanelName, Vector2.Zero, Vector2.Zero);
            var grid = panel.node.AddComponent<GridLayoutGroup>();
            grid.cellSize = CellSize;
            grid.spacing = CellSpacing;
            grid.constraint = GridConstraint.FixedColumnCount;
            grid.constraintCount = Columns;
            grid.childAlignment = TextAnchor.MiddleCenter;
            for (var i = 0; i < GameHelper.NUMBER_OF_GAMES_PER_GROUP; i++)
            {
                // Game indexes run on across the groups: with eight games to a group, the fourth
                // entry of group 2 is 2 × 8 + 3 = 19. The entries are added in this order, so an
                // entry's place in the list is its game index.
                var game = group * GameHelper.NUMBER_OF_GAMES_PER_GROUP + i;
                items.Add(BuildNormalItem(panel, game, group, frames, padlocks, burst));
            }
            // Half the grid's height plus 110, downwards from the centre: 342 + 110 = 452. The
            // caption is 150 tall, so its top edge is 35 below the grid.
            captions.Add(BuildCaption(panel, -(GridHeight / 2f + 110f)));
        }
        var hardPanel = UiBuilder.Area(content, ChapterPage.HardPanelName, Vector2.Zero, Vector2.Zero);
        // The panel's first child holds the picture and its caption, so they shrink together on shorter screens.
        var holder = GameWidgets.Centered(hardPanel, "Hard Holder", new Vector2(0.5f, 0.5f), Vector2.Zero, HardItemSize);
        page.hardStageItem = BuildHardItem(holder, frames, padlocks, burst);
        // The hard panel's caption comes after the four groups', which gives it the index of the
        // hard panel. Its centre is 550 + 120 = 670 below the holder's, 45 clear of the picture's
        // foot.
        captions.Add(BuildCaption(holder, -(HardItemSize.Y / 2f + 120f)));
        page.normalStageItems = [.. items];
        page.groupCaptions = [.. captions.Select(c => c.Title)];
        page.groupProgress = [.. captions.Select(c => c.Progress)];

        // Children draw in the order they are added, so the strip's overlay, built last, covers
        // the header, the panels and the dots.
        BuildDots(root, page);
        page.gameList = BuildGameList(root, page);
        page.group = root.node.AddComponent<CanvasGroup>();
        root.node.SetActive(false);
        return page;
    }

    /// <summary>
    /// Two rows and the gap between them, 2 × 320 + 44 = 684. It counts on eight games in four
    /// columns; another number of rows would put the captions in the wrong place.
    /// </summary>
    private static float GridHeight => 2f * CellSize.Y + CellSpacing.Y;

    /// <summary>
    /// The position given here is only a start, because the panel's grid places and sizes the
    /// entry. The label shows the game's number from 1, while the entry keeps the index from 0.
    /// </summary>
    private static NormalStageItem BuildNormalItem(RectTransform panel, int game, int group,
        (Sprite? Lock, Sprite? Unlock) frames, (Sprite? Lock, Sprite? Unlock) padlocks, Sprite? burst)
    {
        var rect = GameWidgets.Centered(panel, $"Stage {game + 1}", new Vector2(0.5f, 0.5f), Vector2.Zero, CellSize);
        var item = rect.node.AddComponent<NormalStageItem>();
        // Comes first because the number's place and the button's target both need the frame image
        // that this call creates.
        Dress(item, rect, frames, padlocks, burst, badge: 112f);
        var number = GameWidgets.Box(rect, "Number", Vector2.Zero, Vector2.Zero, new Vector2(20f, 20f), new Vector2(64f, 44f));
        UiBuilder.Rounded(number, ChapterScreenArt.Veil, 22f);
        GameWidgets.Label(number, "Label", (game + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 28, GameArt.Ink,
            Vector2.Zero, Vector2.One, bold: true);
        // Taking the frame's place among the siblings moves the number from the top of the stack
        // to just beneath the frame, above the picture.
        number.SetSiblingIndex(item.image.transform.GetSiblingIndex());
        var button = rect.node.AddComponent<Button>();
        button.targetGraphic = item.image;
        HomeDialogBuilder.AddClickSound(rect.node);
        item.button = button;
        item.gameIdx = game;
        item.gameGroupIdx = group;
        return item;
    }

    /// <summary>
    /// Dressed like a normal entry but with a larger badge and a dimming layer, and without a
    /// number or a button. Its indexes are the hard game's own, not a continuation of the grid's
    /// count.
    /// </summary>
    private static HardStageItem BuildHardItem(RectTransform panel, (Sprite? Lock, Sprite? Unlock) frames, (Sprite? Lock, Sprite? Unlock) padlocks, Sprite? burst)
    {
        var rect = GameWidgets.Centered(panel, "Hard Stage", new Vector2(0.5f, 0.5f), Vector2.Zero, HardItemSize);
        var item = rect.node.AddComponent<HardStageItem>();
        Dress(item, rect, frames, padlocks, burst, badge: 190f);
        var dim = UiBuilder.Area(rect, "Lock Dim", Vector2.Zero, Vector2.One, new Vector2(PictureInset), new Vector2(-PictureInset)).node.AddComponent<Image>();
        dim.color = ChapterScreenArt.HardLockDim;
        dim.raycastTarget = false;
        // The dim layer is slipped in beneath the frame, so it darkens the picture while the
        // frame, the burst and the padlock keep their full colours.
        dim.transform.SetSiblingIndex(item.image.transform.GetSiblingIndex());
        item.lockDimImage = dim;
        item.gameIdx = GameHelper.GetHardGameIdx();
        item.gameGroupIdx = HardStageItem.HardGroup;
        return item;
    }

    /// <summary>The parts every entry has, bottom to top: a dark card, the picture, the frame, the burst and the padlock.</summary>
    private static void Dress(StageItem item, RectTransform rect, (Sprite? Lock, Sprite? Unlock) frames, (Sprite? Lock, Sprite? Unlock) padlocks, Sprite? burst, float badge)
    {
        // The order of creation is the drawing order, and both kinds of entry later insert a layer
        // at the frame's index, so a new part must be added with that in mind.
        UiBuilder.Rounded(GameWidgets.Fill(rect, "Card"), GameArt.ControlStrong, 20f);
        // An empty area, inset by 8 on each side so that the frame's border surrounds the picture
        // instead of covering it.
        item.pictureArea = UiBuilder.Area(rect, "Picture", Vector2.Zero, Vector2.One, new Vector2(PictureInset), new Vector2(-PictureInset));
        item.image = ChapterScreenArt.FrameImage(GameWidgets.Fill(rect, "Frame"), frames.Lock);
        // The burst is 2.6 times the padlock's size, about 291 for a normal entry and 494 for the
        // hard one, so it shows all round the padlock. It stays inactive until the entry is
        // unlocked.
        var glow = GameWidgets.Centered(rect, "Unlock Burst", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(badge * 2.6f, badge * 2.6f));
        var burstImage = glow.node.AddComponent<Image>();
        burstImage.sprite = burst;
        burstImage.raycastTarget = false;
        glow.node.SetActive(false);
        item.unlockAnimationRt = glow;
        var padlock = GameWidgets.Centered(rect, "Padlock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(badge, badge)).node.AddComponent<Image>();
        padlock.sprite = padlocks.Lock;
        // Neither the burst nor the padlock takes touches, so a tap on them reaches the entry
        // beneath.
        padlock.raycastTarget = false;
        item.lockUnlockImg = padlock;
        item.lockFrameSprite = frames.Lock;
        item.unlockFrameSprite = frames.Unlock;
        item.lockSprite = padlocks.Lock;
        item.unlockSprite = padlocks.Unlock;
    }

    /// <summary>A panel's caption above its grid: the group's name and how far it is.</summary>
    private static (Text Title, Text Progress) BuildCaption(RectTransform panel, float above)
    {
        // The offset is measured from the parent's centre with up as positive, and both callers
        // pass a negative one, so the caption sits below.
        var rect = GameWidgets.Centered(panel, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0f, above), new Vector2(1200f, 150f));
        // Without this the grid would lay the caption out as a ninth cell. In the hard holder,
        // which has no layout group, it changes nothing.
        rect.node.AddComponent<LayoutElement>().ignoreLayout = true;
        var title = GameWidgets.Label(rect, "Group", "", 58, GameArt.Ink, new Vector2(0f, 0.5f), Vector2.One, bold: true);
        var progress = GameWidgets.Label(rect, "Progress", "", 44, GameArt.MutedInk, Vector2.Zero, new Vector2(1f, 0.5f));
        return (title, progress);
    }

    /// <summary>
    /// Makes one dot per panel and gives the same dots to the page and to the scroll view, which
    /// gets the colours for the current and the other panels.
    /// </summary>
    private static void BuildDots(RectTransform root, ChapterPage page)
    {
        // Five dots and four gaps make 5 × 22 + 4 × 28 = 222. The counts are written out, so they
        // must change along with the number of panels. The bar is placed at the bottom edge and
        // handed to the page as its pagination rectangle.
        var bar = GameWidgets.Box(root, "Pagination", new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(5 * DotSize.X + 4 * DotSpacing, DotSize.Y));
        var row = bar.node.AddComponent<HorizontalLayoutGroup>();
        row.spacing = DotSpacing;
        row.childAlignment = TextAnchor.MiddleCenter;
        for (var i = 0; i <= ChapterPage.HardPanel; i++)
        {
            // A corner radius of half the dot's size turns the square into a circle; the row's
            // layout group then spreads the dots out.
            var dot = UiBuilder.Rounded(GameWidgets.Centered(bar, $"Dot {i + 1}", new Vector2(0.5f, 0.5f), Vector2.Zero, DotSize), ChapterScreenArt.DotColor, DotSize.Y / 2f);
            page.pageIndicators.Add(dot);
        }
        page.scrollSnap.pageIndicators = [.. page.pageIndicators];
        page.scrollSnap.indicatorOnColor = GameArt.Accent;
        page.scrollSnap.indicatorOffColor = ChapterScreenArt.DotOff;
        page.paginationRt = bar;
    }

    /// <summary>
    /// Under the dots, a strip of five cards that follows the panels: each opens the finished pictures of its panel
    /// large over the page. The first card shows the chapter's picture in outline beside its words.
    /// </summary>
    private static GameList BuildGameList(RectTransform root, ChapterPage page)
    {
        var strip = GameWidgets.Box(root, "Game List", Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, PreviewCardSize.Y));
        // Stretching the anchors over the full width makes the size's X an addition to the
        // parent's width, so 0 means exactly as wide as the page.
        strip.anchorMax = new Vector2(1f, 0f);
        strip.sizeDelta = new Vector2(0f, PreviewCardSize.Y);
        var stripContent = UiBuilder.Area(strip, "Content", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        var scroll = strip.node.AddComponent<PagingScrollView>();
        scroll.content = stripContent;
        var list = strip.node.AddComponent<GameList>();
        list.scroll = scroll;
        // The strip is given the panels' scroll view so that it can follow it; the strip has a
        // paging view of its own.
        list.pages = page.scrollSnap;
        for (var i = 0; i <= ChapterPage.HardPanel; i++)
        {
            var panel = UiBuilder.Area(stripContent, $"Preview {i}", Vector2.Zero, Vector2.Zero);
            var card = GameWidgets.Centered(panel, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, PreviewCardSize);
            // The card's face must take touches, as it is the surface that is tapped.
            page.graphics.Add(UiBuilder.Rounded(card, GameArt.ControlStrong, 40f, raycastTarget: true));
            // Only the first card's thumbnail draws a picture (the chapter in outline); the others give its room to their words.
            list.outlineAreas.Add(GameWidgets.Box(card, "Chapter Outline", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(104f, 156f)));
            GameWidgets.Icon(GameWidgets.Box(card, "Icon", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-48f, 0f), new Vector2(88f, 88f)), ChapterScreenArt.PreviewIcon);
            // The first card's words start at 180 to clear the outline, which ends at 44 + 104 =
            // 148. The others start at 60. The right margin of 160 clears the icon, which begins
            // 136 from the edge.
            GameWidgets.Label(card, "Label", Localized.GetString(i == ChapterPage.HardPanel ? "preview_whole" : "preview_group"), 42, GameArt.Ink,
                Vector2.Zero, Vector2.One, new Vector2(i == 0 ? 180f : 60f, 0f), new Vector2(-160f, 0f), bold: true, alignment: TextAnchor.MiddleLeft);
            HomeDialogBuilder.AddClickSound(card.node);
            list.cards.Add(card);
        }

        // One overlay serves all the cards. Its image fills the page and takes touches, so nothing
        // beneath reacts while a preview is open.
        var overlay = GameWidgets.Fill(root, "Chapter Preview");
        overlay.node.AddComponent<Image>().color = GameArt.Dim with { a = 0.94f };
        // The bottom margin of 300 leaves room for the close button, whose top edge is at 150 + 65
        // = 215.
        var picture = UiBuilder.Area(overlay, "Picture", Vector2.Zero, Vector2.One, new Vector2(40f, 300f), new Vector2(-40f, -200f)).node.AddComponent<SvgImage>();
        picture.raycastTarget = false;
        var preview = overlay.node.AddComponent<SVGPreview>();
        preview.rt = overlay;
        preview.svgRenderer = picture;
        var close = GameWidgets.TextButton(overlay, "Close", Localized.GetString("close"), new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(420f, 130f), primary: true);
        close.Button.onClick.AddListener(GameList.ClosePreview);
        HomeDialogBuilder.AddClickSound(close.Button.node);
        overlay.node.SetActive(false);
        list.svgPreview = preview;
        return list;
    }
}
