/*
 * Builds the page once, inactive, and hands every control the page works with to its
 * ChapterCompletedPage component. The picture and its shade lie at the back, a transparent scroll
 * view covers them, and the toggle is added last so that it draws on top and does not scroll. Two
 * button rows are made, one with a button to close the chapter and one without, and the page
 * receives both containers. The titles, the epilogue card and the buttons start at alpha 0, and
 * the fade components are given the graphics of the card and the buttons.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;
using Tessera.Game.Story;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Scenes;

/// <summary>
/// The page of a completed chapter: the finished picture across the page's width from its top, and over it a
/// scrolling column: a first screen of picture with the chapter's titles at its foot, then the epilogue on a card
/// and the buttons to save, share and close the chapter. The view toggle stays at the top right.
/// </summary>
public static class ChapterCompletedBuilder
{
    /// <summary>The hard pictures are 720 × 1080: across the page's width they are one and a half times as tall.</summary>
    public const float PictureAspect = 1.5f;

    /// <summary>
    /// Passed to the page together with the empty first-screen element, whose height is not set in
    /// this builder.
    /// </summary>
    public const float TitlesOnFirstScreen = 420f;

    /// <summary>The foot of the picture the titles are written over.</summary>
    public const float TitlesOverPicture = 360f;
    /// <summary>
    /// The row layout is worked out from this size: two buttons and the 40 between them make 840,
    /// which is also the width of the close button.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(400f, 130f);
    public static readonly Vector2 ToggleSize = new(150f, 150f);
    public static readonly Color CardColor = new(0.09f, 0.1f, 0.13f, 0.92f);

    /// <summary>
    /// Texts handed to the page as fields start empty, while the scroll hint and the button
    /// captions are localized here, once, at build time.
    /// </summary>
    public static ChapterCompletedPage Build(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Chapter Completed Page");
        ChapterScreenArt.Background(root);
        var bgRect = UiBuilder.Area(root, "Picture", new Vector2(0f, 1f), Vector2.One);
        // With the pivot at the top edge the picture hangs down from the top of the page. Its
        // width follows the parent, but its height is computed from the container's width, so the
        // 2:3 shape holds only while the page is as wide as that container.
        bgRect.pivot = new Vector2(0.5f, 1f);
        bgRect.sizeDelta = new Vector2(0f, HomeScreenBuilder.ContainerSize.X * PictureAspect);
        var bg = bgRect.node.AddComponent<SvgImage>();
        bg.raycastTarget = false;
        // The shade is a child of the picture and covers its lower 45 percent, so it follows the
        // picture and darkens the part the titles are written over.
        var shade = UiBuilder.Area(bgRect, "Shade", Vector2.Zero, new Vector2(1f, 0.45f)).node.AddComponent<Image>();
        shade.sprite = ChapterScreenArt.DarkeningDown();
        shade.raycastTarget = false;

        var view = GameWidgets.Fill(root, "Scroll View");
        view.node.AddComponent<RectMask2D>();
        // An invisible image still takes touches, so a drag that starts on an empty part of the
        // column scrolls too.
        view.node.AddComponent<Image>().color = Color.clear;
        var content = UiBuilder.Area(view, "Content", new Vector2(0f, 1f), Vector2.One);
        // Pivoted at its top, the column grows downwards as texts get longer, and its first line
        // stays in place.
        content.pivot = new Vector2(0.5f, 1f);
        var column = content.node.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.childControlWidth = true;
        column.childControlHeight = true;
        column.childForceExpandWidth = true;
        column.spacing = 36f;
        column.padding = new RectOffset { left = 70, right = 70, bottom = ChapterCompletedPage.DefaultPadding };
        // The fitter makes the column as tall as its children's preferred heights plus spacing and
        // padding. The scroll range comes from that height, so a child without a preferred height
        // adds nothing to it but the spacing.
        content.node.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = view.node.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;

        // An empty element that pushes the titles down and leaves the picture visible above them.
        // It must stay the first child, since the column lays its children out in order.
        var spacer = UiBuilder.Area(content, "First Screen", Vector2.Zero, Vector2.One).node.AddComponent<LayoutElement>();
        var title = Line(content, "Title", ChapterScreenArt.TitleFont + 12, GameArt.Ink, bold: true);
        var subtitle = Line(content, "Subtitle", 50, GameArt.Accent, bold: true);
        var hint = Line(content, "Scroll Hint", 34, ChapterScreenArt.SoftInk, bold: false);
        hint.text = Localized.GetString("scroll_for_epilogue");

        var card = UiBuilder.Area(content, "Epilogue", Vector2.Zero, Vector2.One);
        var cardColumn = card.node.AddComponent<VerticalLayoutGroup>();
        cardColumn.childControlWidth = true;
        cardColumn.childControlHeight = true;
        cardColumn.childForceExpandWidth = true;
        cardColumn.padding = new RectOffset(56, 56, 56, 56);
        var cardFace = UiBuilder.Rounded(card, CardColor, 44f);
        var desc = UiBuilder.Label(UiBuilder.Area(card, "Text", Vector2.Zero, Vector2.One), "", ChapterScreenArt.BodyFont, GameArt.Ink, TextAnchor.UpperLeft);
        desc.lineSpacing = 1.4f;
        // The fade component sits on the card but is given both the card's face and its text, so
        // the two can appear together.
        var descFade = card.node.AddComponent<ScrollFadeChild>();
        descFade.graphics = [cardFace, desc];
        // Only alpha changes; the colours keep their red, green and blue for the fade to bring
        // back.
        foreach (var graphic in descFade.graphics) graphic.color = graphic.color.WithAlpha(0f);

        var hardClear = ButtonRow(content, "Hard Mode Clear Buttons", withClear: true);
        var standard = ButtonRow(content, "Default Buttons", withClear: false);

        // Anchored to the page's top right corner, with its centre 110 in and 300 down; at 150
        // wide it leaves 35 to the right edge.
        var toggle = GameWidgets.Centered(root, "View Toggle", Vector2.One, new Vector2(-110f, -300f), ToggleSize);
        var toggleImage = toggle.node.AddComponent<Image>();
        toggleImage.preserveAspect = true;
        var toggleButton = toggle.node.AddComponent<Button>();
        toggleButton.targetGraphic = toggleImage;
        HomeDialogBuilder.AddClickSound(toggle.node);
        var highlight = toggle.node.AddComponent<HighlightedUI>();
        highlight.image = toggleImage;

        var page = root.node.AddComponent<ChapterCompletedPage>();
        page.scrollRect = scroll;
        page.firstScreen = spacer;
        page.titlesOnFirstScreen = TitlesOnFirstScreen;
        // The picture's height less the strip the titles may cover. For a container 1000 wide this
        // would be 1500 - 360 = 1140.
        page.titlesBelow = HomeScreenBuilder.ContainerSize.X * PictureAspect - TitlesOverPicture;
        page.contentLayoutGroup = column;
        page.titleText = title;
        page.subtitleText = subtitle;
        page.descText = desc;
        page.bg = bg;
        page.hardModeClearContainer = hardClear.Row.node;
        page.hardModeClearDownButtonImage = hardClear.Down.targetGraphic!;
        page.hardModeClearShareButtonImage = hardClear.Share.targetGraphic!;
        page.defaultButtonContainer = standard.Row.node;
        page.defaultDownButtonImage = standard.Down.targetGraphic!;
        page.toggleButton = toggleButton;
        page.toggleImage = toggleImage;
        page.toggleHighlight = highlight;
        // Clear is null only for a row built without it, so the null-forgiving operator holds for
        // this row and would not for the default one.
        page.chapterCompletedButton = hardClear.Clear!;
        page.descTextChild = descFade;
        // One fade component serves the same button in both rows, so whichever row is active has
        // its graphics covered.
        page.downButtonChild = Fading(hardClear.Down, standard.Down);
        page.shareButtonChild = Fading(hardClear.Share, standard.Share);
        page.completedChild = Fading(hardClear.Clear!);
        page.downButtons = [hardClear.Down, standard.Down];
        page.shareButtons = [hardClear.Share, standard.Share];
        // The two titles get no fade component here; the page holds them as plain texts and has to
        // raise their alpha itself.
        title.color = title.color.WithAlpha(0f);
        subtitle.color = subtitle.color.WithAlpha(0f);
        root.node.SetActive(false);
        return page;
    }

    /// <summary>
    /// The anchors given here do not matter in the end, because the column controls the width and
    /// height of its children. The shadow keeps the words readable over the picture.
    /// </summary>
    private static Text Line(RectTransform content, string name, int size, Color color, bool bold)
    {
        var label = UiBuilder.Label(UiBuilder.Area(content, name, Vector2.Zero, Vector2.One), "", size, color, TextAnchor.MiddleCenter, bold);
        label.node.AddComponent<Shadow>().effectColor = ChapterScreenArt.TextShadow;
        return label;
    }

    /// <summary>
    /// What a row hands back for wiring; Clear is null in the default row.
    /// </summary>
    private sealed record Buttons(RectTransform Row, Button Down, Button Share, Button? Clear);

    /// <summary>Save and share side by side, and under them, after the hard game, the button that closes the chapter.</summary>
    private static Buttons ButtonRow(RectTransform content, string name, bool withClear)
    {
        var row = UiBuilder.Area(content, name, Vector2.Zero, Vector2.One);
        // The buttons are placed by hand inside the row, so the column needs the height stated:
        // 130 for one line, or 2 × 130 + 40 = 300 for two.
        row.node.AddComponent<LayoutElement>().preferredHeight = withClear ? ButtonSize.Y * 2f + 40f : ButtonSize.Y;
        // In the tall row the upper buttons hang from the top edge with their centres 65 down, and
        // the close button stands 65 up from the bottom, which leaves the gap of 40. In the low
        // row everything is centred.
        var top = withClear ? -ButtonSize.Y / 2f : 0f;
        var anchor = withClear ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0.5f);
        // Centres at -220 and 220 put a gap of 40 between two buttons 400 wide.
        var down = Faded(GameWidgets.TextButton(row, "Down Button", Localized.GetString("save_picture"), anchor, new Vector2(-ButtonSize.X / 2f - 20f, top), ButtonSize, primary: false));
        var share = Faded(GameWidgets.TextButton(row, "Share Button", Localized.GetString("share_picture"), anchor, new Vector2(ButtonSize.X / 2f + 20f, top), ButtonSize, primary: false));
        Button? clear = null;
        if (withClear)
            clear = Faded(GameWidgets.TextButton(row, "Clear Chapter Button", Localized.GetString("clear_chapter"), new Vector2(0.5f, 0f), new Vector2(0f, ButtonSize.Y / 2f),
                new Vector2(ButtonSize.X * 2f + 40f, ButtonSize.Y), primary: true));
        return new Buttons(row, down, share, clear);
    }

    /// <summary>A button that waits unseen until it is scrolled into view.</summary>
    private static Button Faded((Button Button, Text Label) made)
    {
        HomeDialogBuilder.AddClickSound(made.Button.node);
        // The face and the label are separate graphics, so both must be cleared or the caption
        // would show without its button.
        foreach (var graphic in new Graphic[] { made.Button.targetGraphic!, made.Label }) graphic.color = graphic.color.WithAlpha(0f);
        return made.Button;
    }

    /// <summary>
    /// The component is added to the first button's node only; the other buttons just lend their
    /// faces and labels. At least one button is required, and each must have a Text below it.
    /// </summary>
    private static ScrollFadeChild Fading(params Button[] buttons)
    {
        var fade = buttons[0].node.AddComponent<ScrollFadeChild>();
        fade.graphics = [.. buttons.SelectMany(b => new Graphic[] { b.targetGraphic!, b.GetComponentInChildren<Text>()! })];
        return fade;
    }
}
