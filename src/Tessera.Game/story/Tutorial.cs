using System.Numerics;
using Tessera.Engine.Audio;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;
using Tessera.Game.Services.Effects;

namespace Tessera.Game.Story;

/// <summary>
/// The story player: the full-screen overlay that plays one story of the story data page by page, the
/// client's lines on the client page and the player's answers on the player page. A tap anywhere on
/// it that no answer takes turns the page; the end of the story is told once per story shown with
/// <see cref="TutorialEvent.Action.ClickLastPage"/>, and whoever receives it closes the overlay.
/// </summary>
public sealed class Tutorial : HeightLayout, ITutorial, IEventReceiver<TutorialEvent>, IPointerClickHandler
{
    public const int ContinuationStoryIdx = 1;
    public const float BackdropAlpha = 205f / 255f;
    public const float FadeSeconds = FadingPanel.FadeSeconds;
    public const float PulseDelaySeconds = 1.25f;

    /// <summary>Screen pixels the pointer may move between press and release for a tap.</summary>
    public const float TapThreshold = 20f;

    public Image bg = null!;
    public RectTransform container = null!;
    public Text titleText = null!;
    public TutorialPage tutorialPage = null!;
    public ClientDialoguePage clientDialogue = null!;
    public UserDialoguePage userDialogue = null!;
    public Graphic[] graphics = [];
    public PulseAnimation pulseAnimation = null!;
    public AudioClip? clickSound;

    /// <summary>The ripple where the player taps the overlay; none in a scene without it.</summary>
    public ClickedPulseAnimation? tapWave;

    public int storyIdx;
    public int curDialogueIdx = -1;
    public TutorialEvent.DialogType _dialogType;

    private bool lastPageTold;
    private TimerHandle? pendingPulse;
    private TimerHandle? pendingClose;

    /// <summary>The object holding the title.</summary>
    private Node TitlePanel => titleText.transform.parent?.node ?? titleText.node;

    public bool IsShowing => node.activeSelf;

    public void Show(int storyIdx, TutorialEvent.DialogType dialogType)
    {
        this.storyIdx = storyIdx;
        _dialogType = dialogType;
        curDialogueIdx = -1;
        lastPageTold = false;
        pendingClose?.Cancel();
        pendingPulse?.Cancel();
        node.SetActive(true);
        tutorialPage.Show(0f);
        Fade.To(bg, BackdropAlpha, FadeSeconds, kill: true);
        if (storyIdx == ContinuationStoryIdx)
        {
            tutorialPage.Hide(0f);
            TitlePanel.SetActive(false);
            curDialogueIdx = 0;
            if (IsClientPage(0))
            {
                userDialogue.Hide(FadeSeconds);
                clientDialogue.Show(storyIdx, 0, FadeSeconds);
            }
            else
            {
                clientDialogue.Hide(FadeSeconds);
                userDialogue.Show(storyIdx, 0, dialogType, false, FadeSeconds);
            }
            return;
        }
        if (clientDialogue.IsShowing()) clientDialogue.Hide(FadeSeconds);
        if (userDialogue.IsShowing()) userDialogue.Hide(FadeSeconds);
        TitlePanel.SetActive(true);
        Fade.All(graphics, 1f, FadeSeconds, kill: true);
        titleText.text = StoryBook.Story(storyIdx).Title ?? "";
        pendingPulse = Timers.Delay(PulseDelaySeconds, () => pulseAnimation.StartAnimation(PulseAnimation.DefaultSeconds));
    }

    void ITutorial.Hide() => Hide();

    /// <summary>Closes the overlay; <paramref name="callback"/> runs once it has gone.</summary>
    public void Hide(Action? callback = null)
    {
        clientDialogue.Hide(FadeSeconds);
        userDialogue.Hide(FadeSeconds);
        Fade.To(bg, 0f, FadeSeconds, kill: true);
        Fade.All(graphics, 0f, FadeSeconds, kill: true);
        pendingPulse?.Cancel();
        pulseAnimation.StopAnimation();
        pendingClose?.Cancel();
        pendingClose = Timers.Delay(FadeSeconds, () =>
        {
            pendingClose = null;
            node.SetActive(false);
            callback?.Invoke();
        });
    }

    /// <summary>A tap on the overlay (one no answer took) turns the page.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!Selectable.IsTap(eventData.pressPosition, eventData.position, TapThreshold)) return;
        tapWave?.CreateWave(null);
        NextPage();
    }

    /// <summary>Turns to the next page, or tells the end after the last; nothing while answers are offered.</summary>
    public void NextPage()
    {
        var pages = StoryBook.Pages(storyIdx).Count;
        if (curDialogueIdx + 1 >= pages)
        {
            if (!userDialogue.IsShowing()) TellLastPage();
            return;
        }
        if (userDialogue.IsShowing()) return;
        var k = ++curDialogueIdx;
        EffectSoundController.Instance.Play(clickSound);
        tutorialPage.Hide(FadeSeconds);
        if (IsClientPage(k))
        {
            clientDialogue.Show(storyIdx, k, FadeSeconds);
            return;
        }
        if (clientDialogue.IsShowing()) clientDialogue.Hide(FadeSeconds);
        var last = storyIdx == ContinuationStoryIdx && k == pages - 1;
        userDialogue.Show(storyIdx, k, _dialogType, last, FadeSeconds);
    }

    /// <summary>An answer was picked: the next page comes on the client page, or the story ends.</summary>
    public void OnEvent(TutorialEvent e)
    {
        if (e.action != TutorialEvent.Action.ClickMenuButton) return;
        if (userDialogue.IsShowing()) userDialogue.Hide(FadeSeconds);
        curDialogueIdx++;
        if (curDialogueIdx < StoryBook.Pages(storyIdx).Count)
        {
            clientDialogue.Show(storyIdx, curDialogueIdx, FadeSeconds);
            return;
        }
        clientDialogue.InitText();
        TellLastPage();
    }

    /// <summary>The pages shrink with the screen's height; the container stays as large as the screen in its own units.</summary>
    protected override void LayOut(float h)
    {
        var scale = Tall(h, 1f, 0.68f);
        var parent = ((RectTransform)transform).rect.size;
        container.localScale = new Vector3(scale, scale, 1f);
        container.anchorMin = container.anchorMax = new Vector2(0.5f, 0.5f);
        container.sizeDelta = parent / scale;
    }

    protected override void OnEnable() => EventBus.Register(this);

    protected override void OnDisable() => EventBus.UnRegister(this);

    private bool IsClientPage(int pageIdx) => StoryBook.Pages(storyIdx)[pageIdx].IsClientLine;

    /// <summary>
    /// The end is told once per story shown: a tap while the overlay closes, or any tap after the end,
    /// must not have the answers stored again (the running answers are cleared once they are stored).
    /// </summary>
    private void TellLastPage()
    {
        if (lastPageTold) return;
        lastPageTold = true;
        EventBus<TutorialEvent>.Raise(new TutorialEvent(TutorialEvent.Action.ClickLastPage, storyIdx, _dialogType));
    }
}
