using Tessera.Engine.Widgets;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Screens;

/// <summary>The pause dialog of a stage in play, opened by the back key or the back button: go on playing, or leave the stage.</summary>
public sealed class PauseDialog : ChoiceDialog
{
    public Button exitButton = null!;

    protected override Button ChoiceButton => exitButton;

    protected override GameStageEvent.Action? DismissAction => GameStageEvent.Action.HidePauseDialog;

    public void ExitGame() => ChooseSoon();

    protected override void Choose()
    {
        AdHelper.Instance.ShowInterstitialIfReady(InterstitialAdState.Back);
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.BackToChapterPage));
    }
}
