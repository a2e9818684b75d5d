/*
 * Assembles the chapter page's node tree in code and hands its parts to a ChapterSelectPage. Build
 * lays down background, title and scroll area, then calls BuildCover once per chapter and lets
 * MyPicturesBuilder append to the same content node, so the order of calls is the order of the
 * list. The graphics BuildCover returns join the title in page.graphics, while the background goes
 * into bgGraphics. GameHelper.storyData must be set before Build runs, because the number of
 * covers is read from it then.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Services;
using Resources = Tessera.Engine.Resources.Resources;

namespace Tessera.Game.Scenes;

/// <summary>The chapter selection: a title over a vertical list of every chapter's cover, the released ones first, and the player's own pictures after them.</summary>
public static class ChapterSelectBuilder
{
    public static readonly Vector2 CoverSize = new(1000f, 520f);
    public const float ListTop = 230f;
    public const float CoverGap = 56f;

    public static ChapterSelectPage Build(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Chapter Select Page");
        var background = ChapterScreenArt.Background(root);
        // Offsets run from the top edge: the title fills the band from 40 to 200 units down (-230
        // + 30), which leaves 30 units free above the list.
        var title = GameWidgets.Label(root, "Title", Localized.GetString("chapter_select_title"), ChapterScreenArt.TitleFont, GameArt.Ink,
            new Vector2(0f, 1f), Vector2.One, new Vector2(200f, -ListTop + 30f), new Vector2(-200f, -40f), bold: true);

        var scrollRect = UiBuilder.Area(root, "Scroll View", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -ListTop));
        // Clips covers that scroll up past the list's top; they would otherwise draw over the
        // title.
        scrollRect.node.AddComponent<RectMask2D>();
        var catcher = scrollRect.node.AddComponent<Image>();
        // Clear but still a raycast target, so a drag that starts in a gap between covers reaches
        // the scroll rect.
        catcher.color = Tessera.Svg.Colors.Color.clear;
        var content = UiBuilder.Area(scrollRect, "Content", new Vector2(0f, 1f), Vector2.One);
        // With the pivot at the top, the height the fitter sets grows downwards and the first
        // cover stays in place.
        content.pivot = new Vector2(0.5f, 1f);
        var list = content.node.AddComponent<VerticalLayoutGroup>();
        list.childAlignment = TextAnchor.UpperCenter;
        list.padding = new RectOffset { bottom = 160 };
        list.spacing = CoverGap;
        content.node.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = scrollRect.node.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;

        var page = root.node.AddComponent<ChapterSelectPage>();
        page.scrollRect = scroll;
        page.designedGap = CoverGap;
        page.bgGraphics.Add(background);
        page.graphics.Add(title);
        // Without game info the count is 0: no covers are built, but the title and the own
        // pictures still are. Chapters number from 1, so a count of 3 builds 1, 2 and 3.
        var chapters = (int)(GameHelper.storyData.GameInfo?.NumOfChapters ?? 0);
        for (var chapter = 1; chapter <= chapters; chapter++) page.graphics.AddRange(BuildCover(content, chapter));
        page.ownPictures = MyPicturesBuilder.Build(content, root);
        page.group = root.node.AddComponent<CanvasGroup>();
        root.node.SetActive(false);
        return page;
    }

    /// <summary>A cover with its labels; returns the graphics that fade with the page.</summary>
    private static IEnumerable<Graphic> BuildCover(RectTransform list, int chapter)
    {
        var rect = GameWidgets.Centered(list, $"Chapter{chapter}", new Vector2(0.5f, 1f), Vector2.Zero, CoverSize);
        var image = rect.node.AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>(ContentNames.CoverDisabled(chapter));
        image.preserveAspect = true;
        var button = rect.node.AddComponent<Button>();
        button.targetGraphic = image;
        HomeDialogBuilder.AddClickSound(rect.node);
        // The title sinks to the foot of its band (112 to 190 units above the cover's bottom) and
        // the subtitle hangs from 110 down, so the two lines stay close together.
        var title = GameWidgets.Label(rect, "Title", "", 60, GameArt.Ink, Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(70f, 112f), new Vector2(-70f, 190f), bold: true, alignment: TextAnchor.LowerLeft);
        var subtitle = GameWidgets.Label(rect, "Subtitle", "", 38, ChapterScreenArt.SoftInk, Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(70f, 52f), new Vector2(-70f, 110f), alignment: TextAnchor.UpperLeft);
        var comingSoon = GameWidgets.Label(rect, "Coming Soon", "", 54, GameArt.Ink, Vector2.Zero, Vector2.One,
            new Vector2(60f, 40f), new Vector2(-60f, -40f), bold: true);
        comingSoon.lineSpacing = 1.25f;
        foreach (var label in new[] { title, subtitle, comingSoon }) label.node.AddComponent<Shadow>().effectColor = ChapterScreenArt.TextShadow;
        var cover = rect.node.AddComponent<ChapterSelect>();
        cover.image = image;
        cover.titleText = title;
        cover.subtitleText = subtitle;
        cover.comingSoonText = comingSoon;
        cover.button = button;
        cover.chapterNum = chapter;
        return [image, title, subtitle, comingSoon];
    }
}
