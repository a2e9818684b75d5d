/*
 * Fades the chapter list in and out as one unit: backdrop, own graphics and chapter buttons all
 * run over FadeSeconds. Show makes the list the current scene, while Hide leaves that value to its
 * caller. A tap on the dimmed area only raises a ChapterEvent, so the list stays open until a
 * receiver calls Hide.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Story;

/// <summary>The story log's list of chapters over the dimmed home screen; a tap outside the list closes it.</summary>
public sealed class ChapterStorySelectList : HeightLayout, IChapterStorySelectList
{
    public const float FadeSeconds = 0.5f;
    public const float DimAlpha = 0.65f;

    public RectTransform container = null!;
    public Button dimButton = null!;
    public Image bg = null!;
    public Graphic[] graphics = [];
    public ChapterStoryButton[] chapterButtons = [];
    public Text titleText = null!;

    public void Show()
    {
        GameHelper.currentScene = GameScene.ChapterStoryList;
        node.SetActive(true);
        // Stops a fade-out still running, whose completion would switch the node off under the
        // reopened list.
        bg.DOKill();
        bg.DOColor(Color.black.WithAlpha(DimAlpha), FadeSeconds).SetEase(Ease.Flash);
        Fade.All(graphics, 1f, FadeSeconds, kill: true);
        foreach (var button in chapterButtons)
        {
            button.Show(1f, FadeSeconds);
            // Runs on each opening, so newly cleared chapters unlock; it keeps the label's current
            // alpha and leaves the fade undisturbed.
            button.Refresh();
        }
    }

    public void Hide()
    {
        bg.DOKill();
        bg.DOColor(Color.black.WithAlpha(0f), FadeSeconds).SetEase(Ease.Flash).OnComplete(() => node.SetActive(false));
        Fade.All(graphics, 0f, FadeSeconds, kill: true);
        foreach (var button in chapterButtons) button.Hide(0f, FadeSeconds);
    }

    protected override void Awake()
    {
        base.Awake();
        dimButton.onClick.AddListener(OnDimArea);
    }

    protected override void LayOut(float h)
    {
        var scale = Tall(h, 1f, 0.6f);
        container.localScale = new Vector3(scale, scale, 1f);
        var lift = Tall(h, 200f, 50f);
        // Equal Y offsets move the container up without changing its height.
        container.offsetMin = container.offsetMin with { Y = lift };
        container.offsetMax = container.offsetMax with { Y = lift };
        // The clamp holds the title between -145 and -120 at heights outside the interpolated
        // range.
        var titleY = Math.Clamp(NumberUtils.LerpRange(h, 2560f, 1920.938f, -145f, -120f), -145f, -120f);
        titleText.rectTransform.anchoredPosition = titleText.rectTransform.anchoredPosition with { Y = titleY };
    }

    private void OnDimArea() => EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickChapterStoryListDimArea));
}
