using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens;

/// <summary>Shown once the finished hard-mode picture has been animated; a tap on it leads on to the chapter's end.</summary>
public sealed class HardModeClearPanel : Behaviour
{
    public const float FadeDelaySeconds = 0.5f;
    public const float TapDelaySeconds = 0.1f;

    public const string ScreenshotFormat = "Game/ch{0}-completed-screenshot";

    public CanvasGroup group = null!;
    public Image picture = null!;
    public Button imageButton = null!;
    public PulseAnimation pulseAnimation = null!;

    private TimerHandle? pulsing;
    private TimerHandle? leaving;

    protected override void Awake() => imageButton.onClick.AddListener(OnImageClick);

    public bool IsShowing() => node.activeSelf;

    public void Show(float duration)
    {
        picture.sprite = Resources.Load<Sprite>(string.Format(System.Globalization.CultureInfo.InvariantCulture, ScreenshotFormat, Data.GameHelper.currentChapterNum));
        node.SetActive(true);
        group.DOKill();
        group.DOFade(1f, duration).SetDelay(FadeDelaySeconds).SetEase(Ease.Flash);
        pulsing?.Cancel();
        pulsing = Timers.Delay(duration, () => pulseAnimation.enabled = true);
    }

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

    /// <summary>Leads on a moment after the tap; a second tap in that moment changes nothing.</summary>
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
