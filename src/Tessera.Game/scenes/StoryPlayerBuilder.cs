/*
 * Assembles the story player's node tree and wires it into one Tutorial component on the root.
 * Build puts the title and three pages in a container and the tap ripples beside it, then
 * deactivates the root. The cover, the client page and the user page share the same bottom offset
 * and side margins, so they occupy one place and are built inactive. Swell supplies the motion of
 * both the tap hint's ring and the ripples, while TapHint is shared by the cover and the client
 * page. Texts that depend on the story start empty.
 */
using System.Numerics;
using Tessera.Engine.Animation;
using Tessera.Engine.Nodes;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Services;
using Tessera.Game.Services.Effects;
using Tessera.Game.Story;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Scenes;

/// <summary>
/// Builds the story player over a canvas: the backdrop that takes the taps, the story's title with its
/// ornament, the cover's invitation, the client's card and the player's answers, a tap hint and the
/// ripple where the player taps. The pages are laid out in the container's own units, which the player
/// scales down on shorter screens; everything starts hidden.
/// </summary>
public static class StoryPlayerBuilder
{
    public const int LineFontSize = 60;
    public const int AnswerFontSize = 52;
    public const float SideMargin = 96f;
    /// <summary>
    /// Height of the pages' lower edge above the container's bottom. The title card ends 750 below
    /// the top and the tallest page reaches 300 + 720 = 1020 above the bottom, so the two stay
    /// apart while the container is at least 1770 high.
    /// </summary>
    public const float PageBottom = 300f;
    public const float ClientCardHeight = 600f;
    public const float TitleTop = 130f;
    public const float TitleHeight = 620f;
    /// <summary>
    /// The Y value alone is used: the answers stretch between the page's side anchors, so the X of
    /// 0 is no real width.
    /// </summary>
    public static readonly Vector2 AnswerSize = new(0f, 210f);

    public static Tutorial Build(RectTransform parent)
    {
        var root = GameWidgets.Fill(parent, "Story Player");
        var bg = root.node.AddComponent<Image>();
        bg.color = StoryArt.Backdrop;
        var container = GameWidgets.Fill(root, "Container");
        var (titlePanel, title) = BuildTitle(container);
        var tutorial = root.node.AddComponent<Tutorial>();
        tutorial.bg = bg;
        tutorial.container = container;
        tutorial.titleText = title;
        // Collects the card, ornament, title and rule by searching the panel, since BuildTitle
        // returns just the panel and the text. A graphic added under the panel joins this set by
        // itself, provided it is created before this call.
        tutorial.graphics = titlePanel.GetComponentsInChildren<Graphic>(includeInactive: true);
        tutorial.tutorialPage = BuildCover(container, out var coverHint);
        tutorial.pulseAnimation = coverHint;
        tutorial.clientDialogue = BuildClientPage(container);
        tutorial.userDialogue = BuildUserPage(container);
        tutorial.clickSound = AudioSourceStorage.Load(AudioSourceStorage.Click);
        // The ripples hang under the root and not under the container, so they escape the
        // container's scaling, and as a later sibling they are drawn over the pages.
        tutorial.tapWave = BuildRipples(root);
        root.node.SetActive(false);
        return tutorial;
    }

    /// <summary>A small dot that appears when the page may be turned, with a ring that swells out of it now and then.</summary>
    public static PulseAnimation TapHint(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var hint = GameWidgets.Centered(parent, name, anchor, position, new Vector2(64f, 64f));
        var ringRect = GameWidgets.Centered(hint, "Ring", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
        var ring = Ring(ringRect, GameArt.Accent);
        var dot = UiBuilder.Rounded(GameWidgets.Centered(hint, "Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22f, 22f)), GameArt.Accent, 11f);
        dot.raycastTarget = false;
        // The component sits on the hint, but its scale target is the ring, so the dot keeps its
        // size while the ring swells. The ring goes from 0.5 to 1.6 of 64 units, about 32 to 102,
        // as its alpha falls from 0.9 to 0.
        Swell(hint.node, ring, OpenCloseState.Of(0.5f, 0.9f), OpenCloseState.Of(1.6f, 0f), 1.1f, OpenCloseFollowUp.SnapBack).scaleTarget = ringRect;
        var pulse = hint.node.AddComponent<PulseAnimation>();
        // Hidden by a scale of zero and not by deactivation, so the node and its animations stay
        // active; whatever shows the hint has to raise this scale.
        hint.localScale = Vector3.Zero;
        return pulse;
    }

    /// <summary>
    /// A swell: an open/close animation that rests opened and whose turn to closed is the visible ripple
    /// (growing and fading over <paramref name="seconds"/>), followed by <paramref name="after"/>.
    /// </summary>
    public static OpenCloseAnimation Swell(Node node, Graphic graphic, OpenCloseState rest, OpenCloseState swollen, float seconds, OpenCloseFollowUp after)
    {
        var swell = node.AddComponent<OpenCloseAnimation>();
        // Opened is the resting state, so starting opened means that no ripple is shown until the
        // animation is told to close.
        swell.startOpened = true;
        swell.graphics = [graphic];
        swell.opened = rest;
        swell.closed = swollen;
        swell.closeSeconds = seconds;
        swell.closeEase = Ease.OutCubic;
        swell.afterClosing = after;
        return swell;
    }

    private static Image Ring(RectTransform rect, Color colour)
    {
        var ring = rect.node.AddComponent<Image>();
        ring.sprite = StoryArt.RingSprite;
        ring.color = colour;
        // Rings are decoration above the surfaces that take taps, so they must let raycasts
        // through.
        ring.raycastTarget = false;
        return ring;
    }

    /// <summary>The story's title on a card across the top: the ornament, the title and a short rule under it.</summary>
    private static (RectTransform Panel, Text Title) BuildTitle(RectTransform container)
    {
        // The offsets are measured from the container's top edge: the card spans from 130 to 130 +
        // 620 = 750 below it.
        var panel = UiBuilder.Area(container, "Title Panel", new Vector2(0f, 1f), Vector2.One, new Vector2(SideMargin, -TitleTop - TitleHeight), new Vector2(-SideMargin, -TitleTop));
        UiBuilder.Rounded(panel, StoryArt.ClientCard, 56f);
        var ornament = GameWidgets.Icon(GameWidgets.Centered(panel, "Ornament", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(300f, 100f)), StoryArt.Ornament);
        ornament.color = Color.white.WithAlpha(0f);
        // The insets divide the 620 high card: the ornament occupies 70 to 170 from the top, the
        // text starts at 190 and ends 150 above the bottom, and the rule lies at 110. That leaves
        // 280 for the title, which shrinks from 84 to no less than 48 to fit.
        var title = GameWidgets.Label(panel, "Title", "", 84, GameArt.Ink.WithAlpha(0f), new Vector2(0f, 0f), Vector2.One,
            new Vector2(60f, 150f), new Vector2(-60f, -190f), bold: true);
        title.resizeTextForBestFit = true;
        title.resizeTextMaxSize = 84;
        title.resizeTextMinSize = 48;
        title.lineSpacing = 1.1f;
        // The radius is half the height, which gives the rule fully rounded ends; the dots and the
        // accent bar use the same proportion.
        UiBuilder.Rounded(GameWidgets.Centered(panel, "Rule", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(180f, 5f)), GameArt.Accent.WithAlpha(0f), 2.5f);
        return (panel, title);
    }

    /// <summary>The cover: where the client's card will be, a card inviting the first tap.</summary>
    private static TutorialPage BuildCover(RectTransform container, out PulseAnimation hint)
    {
        // The same rectangle as the client page, from 300 to 900 above the bottom, so the card
        // does not jump when one replaces the other.
        var card = UiBuilder.Area(container, "Cover", Vector2.Zero, new Vector2(1f, 0f), new Vector2(SideMargin, PageBottom), new Vector2(-SideMargin, PageBottom + ClientCardHeight));
        var face = UiBuilder.Rounded(card, StoryArt.ClientCard, 56f);
        var invitation = GameWidgets.Label(card, "Invitation", Localized.GetString("story_tap_to_begin"), 54, GameArt.MutedInk.WithAlpha(0f),
            Vector2.Zero, Vector2.One, new Vector2(70f, 120f), new Vector2(-70f, -120f));
        // Centred 80 above the card's lower edge and 64 high, the hint ends at 112, just under the
        // 120 that the text leaves free; the client page relies on the same figures.
        hint = TapHint(card, "Tap Hint", new Vector2(1f, 0f), new Vector2(-90f, 80f));
        var page = card.node.AddComponent<TutorialPage>();
        page.text = invitation;
        page.graphics = [face, invitation];
        card.node.SetActive(false);
        return page;
    }

    private static ClientDialoguePage BuildClientPage(RectTransform container)
    {
        var card = UiBuilder.Area(container, "Client Page", Vector2.Zero, new Vector2(1f, 0f), new Vector2(SideMargin, PageBottom), new Vector2(-SideMargin, PageBottom + ClientCardHeight));
        var face = UiBuilder.Rounded(card, StoryArt.ClientCard, 56f);
        var accent = UiBuilder.Rounded(UiBuilder.Area(card, "Accent", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(70f, -120f), new Vector2(78f, -62f)), GameArt.Accent.WithAlpha(0f), 4f);
        var name = GameWidgets.Label(card, "Name", Localized.GetString("story_client_name"), 46, GameArt.Accent.WithAlpha(0f), new Vector2(0f, 1f), Vector2.One,
            new Vector2(100f, -130f), new Vector2(-70f, -50f), bold: true, alignment: TextAnchor.MiddleLeft);
        // Built opaque and passed to the page through text alone, while the accent and the name
        // start transparent and go into graphics. Code that fades the page's graphics therefore
        // does not touch the line.
        var line = GameWidgets.Label(card, "Line", "", LineFontSize, GameArt.Ink, Vector2.Zero, Vector2.One,
            new Vector2(70f, 120f), new Vector2(-70f, -160f), alignment: TextAnchor.UpperLeft);
        line.lineSpacing = 1.22f;
        // A long line shrinks from 60 to no less than 40 to fit the 320 units left between the
        // insets of 160 above and 120 below.
        line.resizeTextForBestFit = true;
        line.resizeTextMaxSize = LineFontSize;
        line.resizeTextMinSize = 40;
        var page = card.node.AddComponent<ClientDialoguePage>();
        page.text = line;
        page.graphics = [face, accent, name];
        page.pulseAnimation = TapHint(card, "Tap Hint", new Vector2(1f, 0f), new Vector2(-90f, 80f));
        card.node.SetActive(false);
        return page;
    }

    private static UserDialoguePage BuildUserPage(RectTransform container)
    {
        // Taller than the client card, 720 against 600, to hold the prompt and two answers: they
        // end 590 below the page's top, so 130 stays free underneath.
        var rect = UiBuilder.Area(container, "User Page", Vector2.Zero, new Vector2(1f, 0f), new Vector2(SideMargin, PageBottom), new Vector2(-SideMargin, PageBottom + 720f));
        var prompt = GameWidgets.Label(rect, "Prompt", Localized.GetString("story_your_reply"), 44, GameArt.MutedInk.WithAlpha(0f), new Vector2(0f, 1f), Vector2.One,
            new Vector2(10f, -90f), new Vector2(-10f, 0f), alignment: TextAnchor.MiddleLeft);
        var page = rect.node.AddComponent<UserDialoguePage>();
        // The prompt alone is listed, because each answer button carries its own graphics.
        page.graphics = [prompt];
        page.menuButton1 = AnswerButton(rect, "Answer 1", 0, -130f);
        // The second answer starts one answer height and a gap of 40 below the first: -130 - 210 -
        // 40 = -380.
        page.menuButton2 = AnswerButton(rect, "Answer 2", 1, -130f - AnswerSize.Y - 40f);
        rect.node.SetActive(false);
        return page;
    }

    /// <summary>
    /// Builds one answer across the page's width, with top as the negative offset of its upper
    /// edge. The index, 0 or 1, identifies the answer to the page; the label stays empty until a
    /// story page fills it.
    /// </summary>
    private static TutorialDialogMenuButton AnswerButton(RectTransform page, string name, int index, float top)
    {
        var rect = UiBuilder.Area(page, name, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, top - AnswerSize.Y), new Vector2(0f, top));
        var face = UiBuilder.Rounded(rect, StoryArt.AnswerButton, 60f, raycastTarget: true);
        var button = rect.node.AddComponent<Button>();
        button.targetGraphic = face;
        var marker = UiBuilder.Rounded(GameWidgets.Box(rect, "Marker", new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(64f, 0f), new Vector2(18f, 18f)),
            GameArt.Accent.WithAlpha(0f), 9f);
        var label = GameWidgets.Label(rect, "Label", "", AnswerFontSize, GameArt.Ink.WithAlpha(0f), Vector2.Zero, Vector2.One,
            new Vector2(110f, 16f), new Vector2(-60f, -16f), alignment: TextAnchor.MiddleLeft);
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = AnswerFontSize;
        label.resizeTextMinSize = 34;
        var answer = rect.node.AddComponent<TutorialDialogMenuButton>();
        answer.index = index;
        answer.button = button;
        answer.label = label;
        answer.graphics = [face, marker, label];
        // The answer and its button are both disabled at the start, so neither responds until
        // other code enables them; enabling just one leaves the other off.
        answer.enabled = false;
        button.enabled = false;
        return answer;
    }

    /// <summary>The ripples where the player taps: a few pooled rings that swell and fade, then hand themselves back.</summary>
    private static ClickedPulseAnimation BuildRipples(RectTransform root)
    {
        var layer = GameWidgets.Fill(root, "Tap Ripples");
        var template = GameWidgets.Centered(layer, "Ripple", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 150f));
        // The template is deactivated before the ring and the swell are attached and stays
        // inactive, serving as the model for the pool.
        template.node.SetActive(false);
        var ring = Ring(template, Color.white.WithAlpha(0.5f));
        Swell(template.node, ring, OpenCloseState.Of(0.35f, 0.45f), OpenCloseState.Of(1.3f, 0f), 0.6f, OpenCloseFollowUp.SnapBackAndDeactivate);
        var ripples = layer.node.AddComponent<ClickedPulseAnimation>();
        ripples.WaveObject = template.node;
        // A ripple lasts 0.6 seconds and then deactivates itself, which frees it for reuse; a
        // fifth tap inside that time can find all four still swelling.
        ripples.PoolSize = 4;
        return ripples;
    }
}
