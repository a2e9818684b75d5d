using Tessera.Engine.Resources;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Screens.Home;

/// <summary>The chapter-list icon; its picture shows how many of the first four chapters are fully cleared.</summary>
public sealed class ListIcon : HomeIcon
{
    public const int CountedChapters = 4;
    public const float CrossfadeSeconds = 2f;

    public Image image = null!;
    public HighlightedUI highlight = null!;

    protected override HomeIconEvent.Action Action => HomeIconEvent.Action.ClickList;

    protected override void Start()
    {
        base.Start();
        Refresh(false);
    }

    /// <summary>Takes the picture for the cleared chapters now; with <paramref name="animation"/> it cross-fades to it.</summary>
    public void Refresh(bool animation)
    {
        var cleared = ClearedChapters();
        var picture = Resources.Load<Sprite>(cleared > 0 ? ContentNames.ListIcon(cleared) : ContentNames.ListIconNone);
        highlight.defaultSprite = picture;
        highlight.highlightedSp = Resources.Load<Sprite>(cleared > 0 ? ContentNames.ListIconPressed(cleared) : ContentNames.ListIconNonePressed);
        if (animation && cleared > 0) TweenEx.DOCrossfadeImage(image, picture, CrossfadeSeconds).SetEase(Ease.Linear);
        else image.sprite = picture;
    }

    /// <summary>How many of chapters 1 to 4 have every game cleared at least once: the count, not the highest chapter.</summary>
    public static int ClearedChapters()
    {
        var chapters = Math.Min(CountedChapters, GameHelper.gameData.ChapterProgress?.Count ?? 0);
        var cleared = 0;
        for (var chapter = 1; chapter <= chapters; chapter++)
        {
            if (GameHelper.IsAllStageClearChapter(chapter)) cleared++;
        }
        return cleared;
    }
}
