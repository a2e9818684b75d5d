using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Game.Services;
using Tessera.Game.Services.Effects;

namespace Tessera.Game.Story;

/// <summary>The client's page: one line of the story in a card, its text crossfading from line to line.</summary>
public sealed class ClientDialoguePage : FadingPanel
{
    public const float PulseDelaySeconds = 1.25f;

    public Text text = null!;
    public PulseAnimation pulseAnimation = null!;

    public void Show(int storyIdx, int idx, float duration)
    {
        CrossFadeText(StoryBook.Texts(storyIdx, idx)[0]);
        FadeGraphics(1f, duration, kill: true);
        Timers.Delay(PulseDelaySeconds, () =>
        {
            if (IsAlive(pulseAnimation)) pulseAnimation.StartAnimation(PulseAnimation.DefaultSeconds);
        });
        Activate();
    }

    /// <summary>
    /// A line on screen fades out before the new one fades in; an empty card shows the new line at once.
    /// A line still fading in or out is replaced, so quick taps end on the latest line.
    /// </summary>
    public void CrossFadeText(string str)
    {
        text.DOKill();
        if (string.IsNullOrEmpty(text.text))
        {
            text.text = str;
            Fade.To(text, 1f, FadeSeconds);
            return;
        }
        Fade.To(text, 0f, FadeSeconds).OnComplete(() =>
        {
            text.text = str;
            Fade.To(text, 1f, FadeSeconds);
        });
    }

    public void InitText() => text.text = "";

    public void Hide(float duration)
    {
        text.text = "";
        FadeGraphics(0f, duration, kill: true);
        Fade.Set(text, 1f);
        DeactivateAfter(duration);
    }
}
