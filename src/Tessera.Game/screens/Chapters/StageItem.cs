using System.Collections;
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Svg;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;

namespace Tessera.Game.Screens.Chapters;

/// <summary>
/// What the chapter page's entries share: a thumbnail of the game's picture painted from progress under a frame,
/// a padlock and a burst, the lock state of the entry's group and the unlock animation that plays when the group
/// has just become available. The picture of each chapter the entry has shown is kept, so coming back to a
/// chapter repaints it instead of importing it again.
/// </summary>
public abstract class StageItem : Behaviour, IStageItem
{
    public const float FadeSeconds = 0.5f;
    public const float BurstScale = 1.5f;

    public Image image = null!;
    public Image lockUnlockImg = null!;
    public RectTransform unlockAnimationRt = null!;
    public Sprite? lockFrameSprite;
    public Sprite? unlockFrameSprite;
    public Sprite? lockSprite;
    public Sprite? unlockSprite;
    public int gameGroupIdx;
    public int gameIdx;

    /// <summary>The rectangle the thumbnail fills; each chapter's picture is drawn on a node of its own inside it.</summary>
    public RectTransform pictureArea = null!;

    /// <summary>Length of the unlock animation.</summary>
    public float duration = 2.5f;

    private readonly Dictionary<int, SVGThumbnail> thumbnails = [];
    private int chapter = -1;
    private int paintedChapter = -1;

    public int GameGroupIdx => gameGroupIdx;

    public int GameIdx => gameIdx;

    /// <summary>The entry has been painted for the chapter it shows, since the page last opened on that chapter.</summary>
    public bool IsStarted => paintedChapter == chapter && chapter != -1;

    /// <summary>The chapter whose picture the entry shows; -1 before any.</summary>
    public int chapterNumber
    {
        get => chapter;
        set
        {
            if (value == chapter) return;
            chapter = value;
            foreach (var (shown, thumbnail) in thumbnails) thumbnail.node.SetActive(shown == value);
        }
    }

    /// <summary>The thumbnail of the chapter shown, or null before its picture was asked for.</summary>
    public SVGThumbnail? Thumbnail => thumbnails.GetValueOrDefault(chapter);

    /// <summary>What draws the thumbnail of the chapter shown.</summary>
    public SvgImage? svgRenderer => Thumbnail?.GetComponent<SvgImage>();

    /// <summary>True while the unlock animation runs.</summary>
    public bool IsUnlocking { get; private set; }

    protected abstract GameStageStatus StatusOf(int chapterNum);

    protected abstract void SetStatus(int chapterNum, GameStageStatus status);

    /// <summary>The dimming layer of a locked entry, if the entry has one.</summary>
    protected virtual Image? LockDim => null;

    /// <summary>
    /// The loading pipeline: asks for the chapter's picture of this game (imported off the main thread, or taken
    /// from the pictures kept) and calls back on the main thread once it is drawn, or once it failed.
    /// </summary>
    public void InitAsync(int chapterNum, Action<StageItem> callback)
    {
        chapterNumber = chapterNum;
        if (!thumbnails.TryGetValue(chapterNum, out var thumbnail))
        {
            var rect = UiBuilder.Area(pictureArea, $"Chapter {chapterNum}", Vector2.Zero, Vector2.One);
            var picture = rect.node.AddComponent<SvgImage>();
            picture.raycastTarget = false;
            thumbnail = rect.node.AddComponent<SVGThumbnail>();
            thumbnail.svgRenderer = picture;
            ConfigureThumbnail(thumbnail);
            thumbnails[chapterNum] = thumbnail;
        }
        thumbnail.ShowStage(chapterNum, gameIdx, _ => callback(this));
    }

    /// <summary>The routine that sets the lock state and paints the thumbnail from the record of the game; it ends in its first step.</summary>
    public IEnumerator Refresh()
    {
        RefreshNow();
        yield break;
    }

    /// <summary>Sets the lock state and paints the thumbnail from the record of the game, at once (an entry of an inactive page too).</summary>
    public void RefreshNow()
    {
        paintedChapter = chapter;
        UpdateLockState();
        Thumbnail?.Refresh();
    }

    /// <summary>
    /// Shows the chapter's picture if one is kept, and marks it for painting again when it comes into view: the page
    /// has opened afresh, and the record may have moved on since.
    /// </summary>
    public void ShowChapterUnpainted(int chapterNum)
    {
        chapterNumber = chapterNum;
        paintedChapter = -1;
    }

    protected virtual void ConfigureThumbnail(SVGThumbnail thumbnail)
    {
    }

    /// <summary>Shows the entry; with <paramref name="animation"/> its frame and padlock fade in, else all of it is there at once.</summary>
    public void Show(bool animation)
    {
        if (animation)
        {
            FadeIn(image);
            FadeIn(lockUnlockImg);
            return;
        }
        Fade.Set(image, 1f);
        Fade.Set(lockUnlockImg, 1f);
        if (svgRenderer is { } renderer) ShowRenderer(renderer);
    }

    /// <summary>Fades the entry out; the picture stays clear until the entry is shown or painted again.</summary>
    public virtual void Hide()
    {
        if (svgRenderer is { } renderer)
        {
            renderer.DOKill();
            renderer.DOFade(0f, FadeSeconds).SetEase(Ease.Linear);
        }
        Fade.To(image, 0f, FadeSeconds, kill: true);
        Fade.To(lockUnlockImg, 0f, FadeSeconds, kill: true);
    }

    /// <summary>
    /// The lock state of the entry's group in the current chapter: locked, open, or just opened, which plays the
    /// unlock animation and records the group as shown open once the padlock has faded.
    /// </summary>
    protected void UpdateLockState()
    {
        var chapterNum = GameHelper.currentChapterNum;
        var dim = LockDim;
        var available = GameHelper.IsAvailablePlayGameGroup(chapterNum, gameGroupIdx);
        var justOpened = available && StatusOf(chapterNum) == GameStageStatus.Lock;
        // A repaint while the unlock plays (its picture arriving, say) lets it play on.
        if (justOpened && IsUnlocking)
        {
            if (svgRenderer is { } shown) ShowRenderer(shown);
            return;
        }
        StopUnlock();
        if (!available)
        {
            image.sprite = lockFrameSprite;
            lockUnlockImg.sprite = lockSprite;
            lockUnlockImg.node.SetActive(true);
            TweenEx.SetAlpha(lockUnlockImg, 1f);
            unlockAnimationRt.node.SetActive(false);
            if (dim != null)
            {
                dim.node.SetActive(true);
                TweenEx.SetAlpha(dim, 1f);
            }
        }
        else if (!justOpened)
        {
            image.sprite = unlockFrameSprite;
            lockUnlockImg.node.SetActive(false);
            unlockAnimationRt.node.SetActive(false);
            dim?.node.SetActive(false);
        }
        else
        {
            PlayUnlock(chapterNum, dim);
        }
        if (svgRenderer is { } renderer) ShowRenderer(renderer);
    }

    private void PlayUnlock(int chapterNum, Image? dim)
    {
        IsUnlocking = true;
        OnUnlockStarts();
        var burst = unlockAnimationRt.GetComponent<Graphic>()!;
        unlockAnimationRt.node.SetActive(true);
        unlockAnimationRt.localScale = Vector3.One;
        TweenEx.SetAlpha(burst, 1f);
        unlockAnimationRt.DOScale(BurstScale, duration).SetEase(Ease.Linear);
        burst.DOFade(0f, duration).SetEase(Ease.Linear);
        image.sprite = lockFrameSprite;
        TweenEx.SetAlpha(image, 1f);
        TweenEx.DOCrossfadeImage(image, unlockFrameSprite, duration);
        if (dim != null)
        {
            dim.node.SetActive(true);
            TweenEx.SetAlpha(dim, 1f);
            dim.DOFade(0f, duration).SetEase(Ease.Linear);
        }
        lockUnlockImg.node.SetActive(true);
        lockUnlockImg.sprite = unlockSprite;
        TweenEx.SetAlpha(lockUnlockImg, 1f);
        lockUnlockImg.DOFade(0f, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            IsUnlocking = false;
            SetStatus(chapterNum, GameStageStatus.Unlock);
            GameSave.Save();
            lockUnlockImg.node.SetActive(false);
            unlockAnimationRt.node.SetActive(false);
            dim?.node.SetActive(false);
        });
    }

    /// <summary>The moment the unlock animation begins, for entries that mark it with more than the picture.</summary>
    protected virtual void OnUnlockStarts()
    {
    }

    /// <summary>An animation still running is stopped where it is: the state shown next replaces it.</summary>
    private void StopUnlock()
    {
        IsUnlocking = false;
        unlockAnimationRt.DOKill();
        unlockAnimationRt.GetComponent<Graphic>()?.DOKill();
        image.DOKill();
        lockUnlockImg.DOKill();
        LockDim?.DOKill();
        TweenEx.SetAlpha(image, 1f);
    }

    private static void ShowRenderer(SvgImage renderer)
    {
        renderer.DOKill();
        renderer.alpha = 1f;
        renderer.UpdateRenderer();
    }

    private static void FadeIn(Graphic graphic) => Fade.To(graphic, 1f, FadeSeconds, kill: true);
}
