/*
 * Assembles the gallery page as a tree of nodes under the given canvas and returns its
 * PuzzleIllustrated component, wired up but switched off. Build goes from back to front:
 * background, framed picture, chapter line, button row, then two alternative areas at the bottom.
 * On the way, Build and its helpers StepButton and RowButton append the graphics that fade to one
 * shared list, which the page receives at the end. Nothing here steps, saves or shares; the page
 * is handed the references it needs to do so.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Screens.Gallery;
using Tessera.Game.Services;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Scenes;

/// <summary>
/// The gallery page: one picture in a cream mat with the step buttons at its sides, the chapter line under it,
/// the row of save, share and replay, and at the bottom the game's story or, for an unfinished game, the way to it.
/// Positions are from the page's centre and sizes those of the tallest canvas; the page places and shrinks them.
/// </summary>
public static class GalleryBuilder
{
    public static readonly Vector2 FrameSize = new(990f, 1100f);
    /// <summary>
    /// The mat's border on each side of the picture, which gets what is left of the frame: 990 - 2
    /// × 36 = 918 wide and 1100 - 72 = 1028 high.
    /// </summary>
    public const float Mat = 36f;
    public static readonly Vector2 StepSize = new(150f, 150f);
    public static readonly Vector2 RowButtonSize = new(300f, 124f);
    public const float RowGap = 30f;
    public const float StoryHeight = 480f;
    public static readonly Color MatColor = new(0.984f, 0.965f, 0.925f);

    /// <summary>Opaque, as every graphic that fades with the page is: a fade in brings each to full alpha.</summary>
    public static readonly Color ShadowColor = new(0.03f, 0.035f, 0.05f);

    public static PuzzleIllustrated Build(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Puzzle Illustrated");
        var graphics = new List<Graphic> { ChapterScreenArt.Background(root) };

        // Centred 400 above the page's middle, the frame reaches from -150 to 950; the chapter
        // line and the button row below are placed by hand against that lower edge.
        var frame = GameWidgets.Centered(root, "Frame", new Vector2(0.5f, 0.5f), new Vector2(0f, 400f), FrameSize);
        // The shadow is made before the mat so that it lies beneath it. It sticks out 4 units at
        // the sides and 14 at the bottom, and its top stays 4 below the frame's, so the light
        // seems to come from above.
        var shadow = UiBuilder.Area(frame, "Shadow", Vector2.Zero, Vector2.One, new Vector2(-4f, -14f), new Vector2(4f, -4f));
        graphics.Add(UiBuilder.Rounded(shadow, ShadowColor, 38f));
        graphics.Add(UiBuilder.Rounded(GameWidgets.Fill(frame, "Mat"), MatColor, 32f));
        var picture = UiBuilder.Area(frame, "Picture", Vector2.Zero, Vector2.One, new Vector2(Mat), new Vector2(-Mat)).node.AddComponent<SvgImage>();
        picture.raycastTarget = false;
        var prev = StepButton(frame, "Prev Button", -1f, graphics);
        var next = StepButton(frame, "Next Button", 1f, graphics);

        // The pivot is at the bottom, so the box grows upwards from -408 to -312, 162 units under
        // the frame.
        var chapter = GameWidgets.Box(root, "Chapter", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), new Vector2(0f, -408f), new Vector2(1000f, 96f));
        var chapterText = UiBuilder.Label(chapter, "", 46, GameArt.MutedInk, bold: true);
        graphics.Add(chapterText);

        // The pivot is at the top, so the row hangs from -550 down to -674. Its width is 3 × 300 +
        // 2 × 30 = 960.
        var row = GameWidgets.Box(root, "Buttons", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f), new Vector2(0f, -550f),
            new Vector2(3 * RowButtonSize.X + 2 * RowGap, RowButtonSize.Y));
        // Distance between the centres of neighbouring buttons, 330, which puts the three at -330,
        // 0 and 330 and fills the row exactly.
        var step = RowButtonSize.X + RowGap;
        var down = RowButton(row, "Down Button", "save_picture", -step, graphics);
        var share = RowButton(row, "Share Button", "share_picture", 0f, graphics);
        var replay = RowButton(row, "Replay Button", "play_again", step, graphics);

        // Stretches with the page's width, 90 in from each side, and covers the heights 40 to 520
        // above the page's bottom edge.
        var completed = UiBuilder.Area(root, "Completed Texts", Vector2.Zero, new Vector2(1f, 0f), new Vector2(90f, 40f), new Vector2(-90f, 40f + StoryHeight));
        var storyView = GameWidgets.Fill(completed, "Story");
        storyView.node.AddComponent<RectMask2D>();
        // An invisible face over the whole view, so that drags between the lines of text still
        // reach the scroll view. It stays out of the list of graphics because a fade in would make
        // it opaque.
        storyView.node.AddComponent<Image>().color = Color.clear;
        var storyContent = UiBuilder.Area(storyView, "Content", new Vector2(0f, 1f), Vector2.One);
        // Anchored and pivoted at the top, the content keeps its first line in place and grows
        // downwards as the fitter below adapts its height to the text.
        storyContent.pivot = new Vector2(0.5f, 1f);
        var column = storyContent.node.AddComponent<VerticalLayoutGroup>();
        column.childControlWidth = true;
        column.childControlHeight = true;
        column.childForceExpandWidth = true;
        column.spacing = 24f;
        column.padding = new RectOffset { top = 10, bottom = 40 };
        storyContent.node.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var title = UiBuilder.Label(UiBuilder.Area(storyContent, "Title", Vector2.Zero, Vector2.One), "", 52, GameArt.Accent, TextAnchor.UpperCenter, bold: true);
        var content = UiBuilder.Label(UiBuilder.Area(storyContent, "Content", Vector2.Zero, Vector2.One), "", 42, GameArt.Ink, TextAnchor.UpperLeft);
        content.lineSpacing = 1.35f;
        graphics.Add(title);
        graphics.Add(content);
        var storyScroll = storyView.node.AddComponent<ScrollRect>();
        storyScroll.content = storyContent;
        storyScroll.horizontal = false;

        // The same rectangle as the completed texts, so the two must not show together. Both are
        // left switched on here, and the page gets both nodes.
        var notCompleted = UiBuilder.Area(root, "Not Completed Texts", Vector2.Zero, new Vector2(1f, 0f), new Vector2(90f, 40f), new Vector2(-90f, 40f + StoryHeight));
        var note = GameWidgets.Label(notCompleted, "Note", Localized.GetString("gallery_not_completed"), 44, ChapterScreenArt.SoftInk,
            new Vector2(0f, 0.55f), Vector2.One, alignment: TextAnchor.MiddleCenter);
        graphics.Add(note);
        // The button covers the heights 110 to 250 of this 480 high area and the note starts at
        // 0.55 × 480 = 264, so they stay 14 units apart.
        var play = GameWidgets.TextButton(notCompleted, "Go To Game", Localized.GetString("go_to_game"), new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(520f, 140f), primary: true);
        graphics.Add(play.Button.targetGraphic!);
        graphics.Add(play.Label);
        play.Button.node.AddComponent<GoToGameButton>().button = play.Button;
        HomeDialogBuilder.AddClickSound(play.Button.node);

        var page = root.node.AddComponent<PuzzleIllustrated>();
        page.graphics = graphics;
        page.frameRectTr = frame;
        page.svgRenderer = picture;
        page.notCompletedTextContainer = notCompleted.node;
        page.completedTextContainer = completed.node;
        page.gameStoryScrollRect = storyScroll;
        page.chapterText = chapterText;
        page.titleText = title;
        page.contentText = content;
        page.buttonContainer = row;
        page.downButton = down;
        page.shareButton = share;
        page.replayButton = replay;
        page.prevButton = prev;
        page.nextButton = next;
        page.group = root.node.AddComponent<CanvasGroup>();
        // Switched off last, once every reference is set; whoever opens the page has to switch it
        // on.
        root.node.SetActive(false);
        return page;
    }

    /// <summary>A round step button beside the frame, its chevron pointing the way it steps.</summary>
    private static PrevNextButton StepButton(RectTransform frame, string name, float side, List<Graphic> graphics)
    {
        // Side is -1 for left and 1 for right, which turns the anchor into the frame's left edge
        // (0) or right edge (1). The centre lies 75 - 20 = 55 outside that edge, so the button
        // overlaps the frame by 20 units.
        var rect = GameWidgets.Centered(frame, name, new Vector2(0.5f + side * 0.5f, 0.5f), new Vector2(side * (StepSize.X / 2f - 20f), 0f), StepSize);
        var face = UiBuilder.Rounded(rect, GameArt.ControlStrong, StepSize.Y / 2f, raycastTarget: true);
        var icon = GameWidgets.Icon(GameWidgets.Centered(rect, "Icon", new Vector2(0.5f, 0.5f), new Vector2(side * 4f, 0f), new Vector2(74f, 74f)), GameArt.BackIcon);
        // BackIcon points left, so the left button keeps it (scale 1) and the right one mirrors it
        // (scale -1).
        icon.transform.localScale = new Vector3(-side, 1f, 1f);
        var button = rect.node.AddComponent<Button>();
        button.targetGraphic = face;
        HomeDialogBuilder.AddClickSound(rect.node);
        graphics.Add(icon);
        return rect.node.AddComponent<PrevNextButton>();
    }

    /// <summary>
    /// Makes one button of the row, with x measured from the row's centre, and adds its face and
    /// label to the fading graphics. The text is looked up once, while building.
    /// </summary>
    private static Button RowButton(RectTransform row, string name, string key, float x, List<Graphic> graphics)
    {
        var (button, label) = GameWidgets.TextButton(row, name, Localized.GetString(key), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), RowButtonSize, primary: false);
        // Not null here, since TextButton sets the target graphic to the pill's background.
        graphics.Add(button.targetGraphic!);
        graphics.Add(label);
        HomeDialogBuilder.AddClickSound(button.node);
        return button;
    }
}
