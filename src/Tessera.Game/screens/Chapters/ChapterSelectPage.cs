using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;

namespace Tessera.Game.Screens.Chapters;

/// <summary>
/// The chapter selection: a vertical list of chapter covers, then the player's own pictures, over a background, faded
/// in and out with the screen.
/// On shorter screens the covers shrink with the canvas, and the list's spacing keeps their designed gap.
/// </summary>
public sealed class ChapterSelectPage : Behaviour, IChapterSelectPage
{
    public const float FadeSeconds = 0.5f;
    public const float HighlightSettleSeconds = 0.001f;

    /// <summary>The name of chapter 1's cover in the list, which the guide's highlight follows.</summary>
    public const string FirstCoverName = "Chapter1";

    public ScrollRect scrollRect = null!;
    public List<Graphic> bgGraphics = [];
    public List<Graphic> graphics = [];

    /// <summary>The gap between two covers as designed, in canvas units, whatever their scale.</summary>
    public float designedGap = 50f;

    /// <summary>The guide's highlight of chapter 1, when a guide points at it; it is kept over chapter 1's cover.</summary>
    public RectTransform? chapter1Highlight;

    /// <summary>The shelf of the player's own pictures after the covers.</summary>
    public MyPicturesShelf? ownPictures;

    /// <summary>The page's group: a page fading out takes no more taps.</summary>
    public CanvasGroup? group;

    private float fittedHeight = -1f;
    private bool refitted;

    public IReadOnlyList<ChapterSelect> Covers => scrollRect.content!.GetComponentsInChildren<ChapterSelect>(includeInactive: true);

    public void Show()
    {
        GameHelper.currentScene = GameScene.ChapterSelectPage;
        scrollRect.verticalNormalizedPosition = 1f;
        node.SetActive(true);
        group?.blocksRaycasts = true;
        Fade.All(bgGraphics.Concat(graphics), 1f, FadeSeconds, kill: true);
        ownPictures?.Refresh();
        ownPictures?.FadeTo(1f, FadeSeconds);
    }

    public void Hide()
    {
        group?.blocksRaycasts = false;
        Fade.All(graphics, 0f, FadeSeconds, kill: true);
        ownPictures?.FadeTo(0f, FadeSeconds);
        foreach (var graphic in bgGraphics) Fade.To(graphic, 0f, FadeSeconds, kill: true).OnComplete(() => node.SetActive(false));
    }

    public bool IsShowing => node.activeSelf;

    /// <summary>The page is fitted when it first runs, and again for a window of a new shape.</summary>
    protected override void Update()
    {
        refitted = CanvasHeight != fittedHeight;
        if (refitted) Fit();
    }

    protected override float drawRate => refitted ? float.PositiveInfinity : 0f;

    private float CanvasHeight => (transform.parent as RectTransform)?.rect.height ?? 0f;

    /// <summary>Shrinks the covers to the canvas height (full size on the tallest screens, 0.8 at 16:9) and places the list.</summary>
    private void Fit()
    {
        var height = CanvasHeight;
        fittedHeight = height;
        if (height <= 0f) return;
        var scale = GameHelper.LayoutMap(height, 1f, 0.8f);
        var layout = scrollRect.content!.GetComponent<VerticalLayoutGroup>()!;
        var coverHeight = 0f;
        foreach (var cover in Covers)
        {
            cover.transform.localScale = new Vector3(scale, scale, 1f);
            coverHeight = ((RectTransform)cover.transform).rect.height;
        }
        layout.padding.top = (int)GameHelper.LayoutMap(height, 350f, 0f);
        // Scaled covers leave part of their rectangle empty above and below; the spacing takes that back.
        layout.spacing = designedGap - coverHeight * (1f - scale);
        ownPictures?.Fit(scale, coverHeight * (1f - scale) / 2f);
        if (chapter1Highlight is not { } highlight) return;
        highlight.localScale = new Vector3(scale, scale, 1f);
        // Hidden while the list settles, then shown again over the cover if the guide was showing it.
        var showing = highlight.node.activeSelf;
        highlight.node.SetActive(false);
        Timers.Delay(HighlightSettleSeconds, () =>
        {
            if (scrollRect.content!.Find(FirstCoverName) is not RectTransform first) return;
            highlight.position = first.position;
            if (showing) highlight.node.SetActive(true);
        });
    }
}
