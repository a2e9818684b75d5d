using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Story;

/// <summary>
/// One answer on the player's page. A pick records the answer's place (0 or 1) in the running story's
/// answers and tells the story player; a hidden button takes no pick, so an answer cannot be picked
/// twice or while its page fades out.
/// </summary>
public sealed class TutorialDialogMenuButton : Behaviour
{
    /// <summary>The answer's place in the page's texts: 0 for the first button, 1 for the second.</summary>
    public int index;
    public int storyNum;
    public TutorialEvent.DialogType dialogType;
    public Button button = null!;
    public Text label = null!;
    public Graphic[] graphics = [];

    public void OnClick()
    {
        if (!enabled || !button.enabled) return;
        GameHelper.userDialogueFlow.Add(index);
        EventBus<TutorialEvent>.Raise(new TutorialEvent(TutorialEvent.Action.ClickMenuButton, storyNum, dialogType));
    }

    public void SetLabel(string answer) => label.text = answer;

    public void Show()
    {
        button.enabled = true;
        enabled = true;
        Fade.All(graphics, 1f, FadingPanel.FadeSeconds);
    }

    public void Hide()
    {
        button.enabled = false;
        enabled = false;
        Fade.All(graphics, 0f, FadingPanel.FadeSeconds);
    }

    protected override void Awake() => button.onClick.AddListener(OnClick);
}
