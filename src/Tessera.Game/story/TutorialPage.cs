namespace Tessera.Game.Story;

/// <summary>The cover of a story: its fixed wording (an invitation to tap) under the title, before the first page.</summary>
public sealed class TutorialPage : FadingPanel
{
    public Engine.UI.Text text = null!;

    public void Show(float duration)
    {
        FadeGraphics(1f, duration);
        Activate();
    }

    public void Hide(float duration)
    {
        FadeGraphics(0f, duration);
        DeactivateAfter(duration);
    }
}
