using Tessera.Engine.Animation;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens;

/// <summary>
/// Shown once the finished hard-mode picture has been animated: the chapter's finished picture fades in after
/// half a second and then pulses; a tap on it leads on to the chapter's end a moment later. A second tap in that
/// moment changes nothing.
/// </summary>
public sealed class HardModeClearPanel : Behaviour
{
    public const float FadeDelaySeconds = 0.5f;
    public const float TapDelaySeconds = 0.1f;

    /// <summary>Everything of the panel fades together through this group's alpha.</summary>
    public CanvasGroup group = null!;
    public RectTransform panel = null!;
    public Image picture = null!;
    public Button imageButton = null!;
    public LoopingAnimation pulseAnimation = null!;

    private TimerHandle? pulsing;
    private TimerHandle? leaving;

    protected override void Awake() => imageButton.onClick.AddListener(OnImageClick);

    public bool IsShowing() => node.activeSelf;

    /// <summary>Opens the panel: it fades in over <paramref name="duration"/> seconds from half a second on, and pulses from <paramref name="duration"/> on.</summary>
    public void Show(float duration)
    {
        // Sized by the UI canvas the home screen measured, which the game scene's own canvases may precede.
        ScreenFit.Scale(panel, GameHelper.LayoutMap(GameHelper.uiCanvasHeight, 0.75f, 0.5f));
        picture.sprite = Resources.Load<Sprite>(ContentNames.CompletedScreenshot(GameHelper.currentChapterNum));
        node.SetActive(true);
        group.DOKill();
        group.DOFade(1f, duration).SetDelay(FadeDelaySeconds).SetEase(Ease.Flash);
        pulsing?.Cancel();
        pulsing = Timers.Delay(duration, () => pulseAnimation.enabled = true);
    }

    /// <summary>Closes the panel at once; a tap still waiting to lead on is dropped.</summary>
    public void Hide()
    {
        pulsing?.Cancel();
        leaving?.Cancel();
        leaving = null;
        node.SetActive(false);
        group.DOKill();
        group.alpha = 0f;
        pulseAnimation.enabled = false;
    }

    public void OnImageClick()
    {
        if (leaving != null) return;
        leaving = Timers.Delay(TapDelaySeconds, () =>
        {
            leaving = null;
            EventBus.Raise(new GameStageEvent(GameStageEvent.Action.ClearAllStepHardMode));
            Hide();
        });
    }
}
