using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services.Pictures;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Screens.Gallery;

/// <summary>
/// The strip of chapter thumbnails under the chapter page's dots, one card per panel, which follows the panels
/// and leads them when swiped; a tap on a card opens the full preview of its panel's finished pictures, and the
/// preview's close button closes it. Each chapter's thumbnails are made the first time the chapter is shown.
/// </summary>
public sealed class GameList : Behaviour, IEventReceiver<SVGPreviewEvent>
{
    public PagingScrollView scroll = null!;
    public SVGPreview svgPreview = null!;

    /// <summary>The paging view of the page's panels, which the strip follows.</summary>
    public PagingScrollView? pages;

    /// <summary>One card per panel, and the place on each card where the first one draws the chapter's outline.</summary>
    public List<RectTransform> cards = [];
    public List<RectTransform> outlineAreas = [];
    public Color outlineTint = new(1f, 1f, 1f, 0.35f);

    private readonly Dictionary<int, List<SVGThumbnail>> chapters = [];
    private bool following;

    public bool IsPreviewShowing => svgPreview.node.activeSelf;

    /// <summary>Raised by the preview's close button.</summary>
    public static void ClosePreview() => EventBus<SVGPreviewEvent>.Raise(new SVGPreviewEvent(SVGPreviewEvent.Action.ClosePreview));

    /// <summary>Shows the cards of a chapter, making its thumbnails the first time.</summary>
    public void ShowChapter(int chapter)
    {
        if (!chapters.ContainsKey(chapter)) chapters[chapter] = [.. cards.Select((card, i) => MakeThumbnail(card, outlineAreas[i], chapter, i))];
        foreach (var (shown, thumbnails) in chapters)
        {
            foreach (var thumbnail in thumbnails)
            {
                thumbnail.node.SetActive(shown == chapter);
                if (thumbnail.svgRenderer is SvgImage outline) outline.node.SetActive(shown == chapter);
            }
        }
    }

    /// <summary>Lays the strip on a panel at once, as the page does.</summary>
    public void JumpToPanel(int panel) => scroll.JumpToPanel(panel);

    public void OnEvent(SVGPreviewEvent e)
    {
        switch (e.action)
        {
            case SVGPreviewEvent.Action.ClickThumbnail:
                GameHelper.currentScreenAction = ScreenEvent.Action.EnterGameListSVGPreview;
                var path = e.payload.AsText();
                svgPreview.Show(path);
                break;
            case SVGPreviewEvent.Action.ClosePreview:
                GameHelper.currentScreenAction = ScreenEvent.Action.EnterGameList;
                svgPreview.Hide();
                break;
        }
    }

    protected override void Start()
    {
        EventBus.Register(this);
        if (pages == null || following) return;
        following = true;
        var followed = pages;
        followed.onPanelChanging.AddListener((target, _) => scroll.GoToPanel(target, silent: true));
        scroll.onPanelChanging.AddListener((target, silent) =>
        {
            if (!silent) followed.GoToPanel(target);
        });
    }

    /// <summary>A list destroyed with its scene hears no more previews.</summary>
    protected override void OnDestroy() => EventBus.UnRegister(this);

    private SVGThumbnail MakeThumbnail(RectTransform card, RectTransform outlineArea, int chapter, int imgIdx)
    {
        var outline = UiBuilder.Area(outlineArea, $"Chapter {chapter}", Vector2.Zero, Vector2.One).node.AddComponent<SvgImage>();
        outline.raycastTarget = false;
        outline.color = outlineTint;
        var tap = UiBuilder.Area(card, $"Chapter {chapter}", Vector2.Zero, Vector2.One);
        tap.node.AddComponent<Image>().color = Color.clear;
        var thumbnail = tap.node.AddComponent<SVGThumbnail>();
        thumbnail.chapterNum = chapter;
        thumbnail.imgIdx = imgIdx;
        thumbnail.svgRenderer = outline;
        return thumbnail;
    }
}
