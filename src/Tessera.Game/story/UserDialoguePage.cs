/*
 * Puts a story page's answers on two buttons and fades the page in and out; each button reports
 * its own pick, using the story number and dialog type that Show stores in it.
 */
using Tessera.Game.Foundation;

namespace Tessera.Game.Story;

/// <summary>The player's page: one or two answers to pick from.</summary>
public sealed class UserDialoguePage : FadingPanel
{
    public TutorialDialogMenuButton menuButton1 = null!;
    public TutorialDialogMenuButton menuButton2 = null!;

    /// <param name="isLastDialogue">the last page of the continuation story: the buttons carry −1 instead of the story index</param>
    public void Show(int storyIdx, int idx, TutorialEvent.DialogType dialogType, bool isLastDialogue, float duration)
    {
        var answers = StoryBook.Texts(storyIdx, idx);
        foreach (var button in new[] { menuButton1, menuButton2 })
        {
            button.storyNum = isLastDialogue ? -1 : storyIdx;
            button.dialogType = dialogType;
        }
        menuButton1.Show();
        // At least one answer is required, as answers[0] is read either way; a third would be
        // ignored. With one, hiding the second button keeps index 1 from being picked.
        if (answers.Count > 1)
        {
            menuButton2.Show();
            menuButton1.SetLabel(answers[0]);
            menuButton2.SetLabel(answers[1]);
        }
        else
        {
            menuButton2.Hide();
            menuButton1.SetLabel(answers[0]);
        }
        Activate();
        // Reset to transparent so that the fade to 1 starts from 0, whatever an earlier Show or
        // Hide left.
        foreach (var graphic in graphics) Services.Fade.Set(graphic, 0f);
        FadeGraphics(1f, duration, kill: true);
    }

    public void Hide(float duration)
    {
        menuButton1.Hide();
        menuButton2.Hide();
        FadeGraphics(0f, duration, kill: true);
        DeactivateAfter(duration);
    }
}
