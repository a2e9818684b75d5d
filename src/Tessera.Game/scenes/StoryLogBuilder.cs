/*
 * Creates the node trees of two story screens and wires the nodes of each into the component that
 * runs it. Build makes the list and the transcript under one parent and returns both components in
 * Parts. Either method creates the visuals, adds the screen component to the root, fills its
 * fields and deactivates the root last, so the caller gets a finished but inactive screen.
 * GameHelper.storyData must be set before the list is built, because its chapter count fixes the
 * number of buttons and the panel's height. The transcript receives two bubble templates and no
 * lines.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Services;
using Tessera.Game.Story;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Scenes;

/// <summary>
/// Builds the story log over a canvas: the list of the prologue and the released chapters over a dim
/// area that closes it, and the transcript screen with its scrolling column of speech bubbles between
/// a header and a footer that fade into it. Both start hidden.
/// </summary>
public static class StoryLogBuilder
{
    public const int BubbleFontSize = 50;
    public static readonly Vector2 ButtonSize = new(880f, 230f);
    public const float ButtonGap = 44f;
    /// <summary>
    /// Distance from the panel's top edge to the first button, leaving room for the title and the
    /// ornament, whose centre sits 240 below that edge.
    /// </summary>
    public const float ButtonsTop = 330f;

    public readonly record struct Parts(ChapterStorySelectList List, ChapterStory Transcript);

    /// <summary>
    /// The arguments are evaluated left to right, so the list's root is added to the parent before
    /// the transcript's and the transcript lies over the list.
    /// </summary>
    public static Parts Build(RectTransform parent) => new(BuildList(parent), BuildTranscript(parent));

    /// <summary>The list: prologue first, then every released chapter.</summary>
    public static ChapterStorySelectList BuildList(RectTransform parent)
    {
        var root = GameWidgets.Fill(parent, "Chapter Story List");
        var dim = GameWidgets.Fill(root, "Dim Area");
        var bg = dim.node.AddComponent<Image>();
        bg.color = Color.black.WithAlpha(0f);
        var dimButton = dim.node.AddComponent<Button>();
        dimButton.targetGraphic = bg;
        dimButton.pressedTint = Color.white;

        // A missing GameInfo counts as no released chapters, which still leaves the prologue's
        // button; storyData itself has no such fallback and must be loaded.
        var released = (int)(GameHelper.storyData.GameInfo?.CurNumOfChapters ?? 0);
        var container = GameWidgets.Fill(root, "Container");
        // One row more than the released chapters, for the prologue; the last row has no gap after
        // it, and 110 is the margin below. With 3 released: 330 + 4 * 274 - 44 + 110 = 1492, while
        // the last button ends 1382 below the top.
        var panelHeight = ButtonsTop + (released + 1) * (ButtonSize.Y + ButtonGap) - ButtonGap + 110f;
        var panelRect = GameWidgets.Centered(container, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, panelHeight));
        // The panel takes raycasts so that a tap between the buttons lands on it and does not
        // reach the dim area's button behind.
        var panel = UiBuilder.Rounded(panelRect, StoryArt.Panel, 64f, raycastTarget: true);
        var title = GameWidgets.Label(panelRect, "Title", Localized.GetString("story_log_title"), 64, GameArt.Ink.WithAlpha(0f),
            new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -80f), new Vector2(-40f, 80f), bold: true);
        var ornament = GameWidgets.Icon(GameWidgets.Centered(panelRect, "Ornament", new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(210f, 70f)), StoryArt.Ornament);
        ornament.color = Color.white.WithAlpha(0f);

        var open = StoryArt.Card(StoryArt.StoryButtonOpen, "story button open");
        var locked = StoryArt.Card(StoryArt.StoryButtonLocked, "story button locked");
        var buttons = new ChapterStoryButton[released + 1];
        for (var chapter = 0; chapter <= released; chapter++)
        {
            // Offsets run downwards from the panel's top edge, hence the minus signs: the prologue
            // starts at -330, chapter 1 at -604, chapter 2 at -878. The panel height above uses
            // the same step, so the two must change together.
            var top = -ButtonsTop - chapter * (ButtonSize.Y + ButtonGap);
            buttons[chapter] = StoryButton(panelRect, chapter, top, open, locked);
        }

        var list = root.node.AddComponent<ChapterStorySelectList>();
        list.container = container;
        list.dimButton = dimButton;
        list.bg = bg;
        list.graphics = [panel, ornament, title];
        list.chapterButtons = buttons;
        list.titleText = title;
        // UiBuilder.Rounded was given the panel's plain colour, so its alpha is cleared here to
        // match the title and the ornament, which were built transparent.
        panel.color = panel.color.WithAlpha(0f);
        root.node.SetActive(false);
        return list;
    }

    /// <summary>
    /// Builds one row, where chapter 0 stands for the prologue and takes its own node name and
    /// text. The graphics are made transparent and handed to the ChapterStoryButton together with
    /// both sprites, so the entry can change its look without searching its children.
    /// </summary>
    private static ChapterStoryButton StoryButton(RectTransform panel, int chapter, float top, Engine.Resources.Sprite open, Engine.Resources.Sprite locked)
    {
        var rect = GameWidgets.Box(panel, chapter == 0 ? "Prologue" : $"Chapter {chapter}", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, top), ButtonSize);
        var face = rect.node.AddComponent<Image>();
        // The row starts in its locked look, the locked sprite here and the DisabledLabel colour
        // on the label; nothing in this builder decides whether a chapter is open.
        face.sprite = locked;
        face.type = ImageType.Sliced;
        face.color = Color.white.WithAlpha(0f);
        var button = rect.node.AddComponent<Button>();
        button.targetGraphic = face;
        var name = chapter == 0 ? Localized.GetString("prologue") : string.Format(Localized.GetString("story_log_chapter"), chapter);
        // The label takes the upper half of the button and the subtitle the lower. Both stop 140
        // short of the right edge, at 740 of 880, which keeps them clear of the chevron that
        // starts at 768.
        var label = GameWidgets.Label(rect, "Label", name, 58, ChapterStoryButton.DisabledLabel.WithAlpha(0f), new Vector2(0f, 0.5f), Vector2.One,
            new Vector2(70f, -10f), new Vector2(-140f, -24f), bold: true, alignment: TextAnchor.MiddleLeft);
        // Story numbers and chapter numbers differ: the prologue reads story 0, chapter 1 reads
        // story 2 and chapter 2 reads story 3, so story 1 has no row here. A null title becomes an
        // empty subtitle.
        var subtitle = GameWidgets.Label(rect, "Subtitle", StoryBook.Story(chapter == 0 ? 0 : chapter + 1).Title ?? "", 38, GameArt.MutedInk.WithAlpha(0f),
            Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(70f, 28f), new Vector2(-140f, 6f), alignment: TextAnchor.MiddleLeft);
        var chevron = GameWidgets.Icon(GameWidgets.Box(rect, "Chevron", new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-80f, 0f), new Vector2(64f, 64f)), StoryArt.Chevron);
        chevron.color = GameArt.MutedInk.WithAlpha(0f);
        var entry = rect.node.AddComponent<ChapterStoryButton>();
        entry.image = face;
        entry.text = label;
        entry.chapterNumber = chapter;
        entry.graphics = [face, label, subtitle, chevron];
        entry.enableSp = open;
        entry.disableSp = locked;
        entry.button = button;
        return entry;
    }

    /// <summary>The transcript: a header and a footer of the screen's colour over the column, fading into it through their gradients.</summary>
    public static ChapterStory BuildTranscript(RectTransform parent)
    {
        var root = GameWidgets.Fill(parent, "Chapter Story");
        var back = root.node.AddComponent<Image>();
        back.color = StoryArt.Panel.WithAlpha(0f);

        var view = GameWidgets.Fill(root, "Scroll View");
        view.node.AddComponent<RectMask2D>();
        // A clear image gives the viewport a surface that raycasts can hit, so a drag that starts
        // in the space between bubbles can still scroll.
        var hit = view.node.AddComponent<Image>();
        hit.color = Color.clear;
        var content = UiBuilder.Area(view, "Content", new Vector2(0f, 1f), Vector2.One);
        // With the pivot on the top edge, the height that the ContentSizeFitter sets extends
        // downwards, and the first bubble keeps its place as the column grows.
        content.pivot = new Vector2(0.5f, 1f);
        var column = content.node.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(70, 70, 40, 120);
        column.spacing = 34f;
        column.childControlWidth = true;
        column.childControlHeight = true;
        column.childForceExpandWidth = true;
        content.node.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = view.node.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.viewport = view;

        // Sibling order matters from here on: the fades come after the scroll view so that they
        // cover the column, the bands come after the shadows so that they cover the shadows' outer
        // halves, and the title is added later still to stay on top.
        var fades = GameWidgets.Fill(root, "Fades");
        var topShadow = Shadow(fades, "Top Shadow", top: true);
        var btmShadow = Shadow(fades, "Bottom Shadow", top: false);
        var topDim = Band(fades, "Top Dim", top: true);
        var btmDim = Band(fades, "Bottom Dim", top: false);
        var topBg = Gradient(topDim, "Top Fade", GradientEdge.Top);
        var btmBg = Gradient(btmDim, "Bottom Fade", GradientEdge.Bottom);
        // The shadows and gradients are built with visible colours, unlike the graphics listed for
        // the screen, so this inactive node is what hides them; the screen gets it through
        // maskAreaObjects.
        fades.node.SetActive(false);

        var title = GameWidgets.Label(root, "Title", "", 66, GameArt.Ink.WithAlpha(0f), new Vector2(0f, 1f), Vector2.One,
            new Vector2(80f, -60f), new Vector2(-80f, 60f), bold: true);
        var ornament = GameWidgets.Icon(GameWidgets.Box(title.rectTransform, "Ornament", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(180f, 60f)), StoryArt.Ornament);
        ornament.color = Color.white.WithAlpha(0f);

        var screen = root.node.AddComponent<ChapterStory>();
        screen.scrollRect = scroll;
        screen.graphics = [back, title, ornament];
        screen.npcStoryDialogTemplate = Bubble(root, "Client Bubble", player: false);
        screen.userStoryDialogTemplate = Bubble(root, "Player Bubble", player: true);
        screen.maskAreaObjects = [fades.node];
        screen.titleText = title;
        screen.topShadow = topShadow;
        screen.btmShadow = btmShadow;
        screen.topDim = topDim;
        screen.btmDim = btmDim;
        screen.topBg = topBg;
        screen.btmBg = btmBg;
        root.node.SetActive(false);
        return screen;
    }

    /// <summary>The rectangle of the header's or the footer's fade, at the top or bottom edge; its height is set by the screen's layout.</summary>
    private static RectTransform Band(RectTransform parent, string name, bool top)
    {
        var anchor = top ? 1f : 0f;
        var rect = UiBuilder.Area(parent, name, new Vector2(0f, anchor), new Vector2(1f, anchor));
        // The pivot lies on the same edge as the anchors, so a change of height moves the inner
        // edge alone: the top band grows downwards from 1, the bottom band upwards from 0.
        rect.pivot = new Vector2(0.5f, anchor);
        rect.sizeDelta = new Vector2(0f, 400f);
        return rect;
    }

    private static GradientImage Gradient(RectTransform parent, string name, GradientEdge edge)
    {
        var gradient = GameWidgets.Fill(parent, name).node.AddComponent<GradientImage>();
        gradient.edge = edge;
        gradient.color = StoryArt.Panel.WithAlpha(1f);
        // The gradients lie over the scroll view and would otherwise take the drags that begin
        // under the header or footer.
        gradient.raycastTarget = false;
        return gradient;
    }

    /// <summary>A soft dark line where the header or footer meets the column.</summary>
    private static RectTransform Shadow(RectTransform parent, string name, bool top)
    {
        var anchor = top ? 1f : 0f;
        // Centred on its anchor, so at the start half of the 90 units lies on either side of the
        // parent's edge; the screen receives the rectangle in order to move it.
        var rect = GameWidgets.Box(parent, name, new Vector2(0.5f, anchor), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400f, 90f));
        var image = rect.node.AddComponent<Image>();
        image.sprite = StoryArt.GlowSprite;
        image.color = new Color(0f, 0f, 0f, 0.35f);
        image.raycastTarget = false;
        return rect;
    }

    /// <summary>
    /// Makes an inactive template: a row with a LayoutElement for the column to measure, and inside
    /// it a bubble pinned to one side. The side is 0 for the client and 1 for the player, used for
    /// both anchor and pivot, so a widening bubble grows away from its own edge.
    /// </summary>
    private static StoryDialog Bubble(RectTransform parent, string name, bool player)
    {
        var row = UiBuilder.Area(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f));
        row.sizeDelta = new Vector2(900f, 100f);
        var element = row.node.AddComponent<LayoutElement>();
        var side = player ? 1f : 0f;
        var bubble = UiBuilder.Area(row, "Bubble", new Vector2(side, 1f), new Vector2(side, 1f));
        bubble.pivot = new Vector2(side, 1f);
        var face = UiBuilder.Rounded(bubble, (player ? StoryArt.PlayerBubble : StoryArt.ClientBubble).WithAlpha(0f), 44f);
        // The dialog has to exist before the label, because its padding supplies the label's
        // offsets. The negated value insets the opposite corner equally: a padding of (40, 30)
        // would leave 40 at left and right and 30 above and below.
        var dialog = row.node.AddComponent<StoryDialog>();
        var text = GameWidgets.Label(bubble, "Text", "", BubbleFontSize, (player ? GameArt.AccentInk : GameArt.Ink).WithAlpha(0f), Vector2.Zero, Vector2.One,
            dialog.padding, -dialog.padding, alignment: TextAnchor.UpperLeft);
        text.lineSpacing = 1.18f;
        dialog.text = text;
        dialog.graphics = [face, text];
        dialog.bubble = bubble;
        dialog.row = element;
        row.node.SetActive(false);
        return dialog;
    }
}
