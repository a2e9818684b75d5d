using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Tessera.Svg.Colors;

namespace Tessera.Game.Story;

/// <summary>One entry of the story log's list: the prologue (chapter 0) or a chapter, open once every stage of it is cleared.</summary>
public sealed class ChapterStoryButton : Behaviour
{
    public static readonly Color EnabledLabel = ColorHelper.GetColor("#ffffff", 1f);
    public static readonly Color DisabledLabel = ColorHelper.GetColor("#424242", 1f);

    public Image image = null!;
    public Text text = null!;
    public int chapterNumber;
    public Graphic[] graphics = [];
    public Sprite? enableSp;
    public Sprite? disableSp;
    public Button button = null!;

    public void Refresh()
    {
        var open = GameHelper.IsAllStageClearChapter(chapterNumber);
        // The label keeps its alpha: the list fades it in while it refreshes.
        text.color = (open ? EnabledLabel : DisabledLabel).WithAlpha(text.color.a);
        image.sprite = open ? enableSp : disableSp;
        button.enabled = open;
    }

    public void OnClick()
    {
        if (!button.enabled) return;
        EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickChapterButton, chapterNumber));
    }

    public void Show(float endValue, float duration) => Fade.All(graphics, endValue, duration, kill: true);

    public void Hide(float endValue, float duration) => Fade.All(graphics, endValue, duration, kill: true);

    protected override void Awake() => button.onClick.AddListener(OnClick);
}
