/*
 * Confirming goes through ChooseSoon, and Choose then makes the interstitial call and raises
 * ReplayGame for the stage's listeners.
 */
using Tessera.Engine.Widgets;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Screens;

/// <summary>Asks whether a finished picture is to be played again from the start.</summary>
public sealed class ReplayDialog : ChoiceDialog
{
    public Button okButton = null!;

    protected override Button ChoiceButton => okButton;

    protected override GameStageEvent.Action? DismissAction => GameStageEvent.Action.HideReplayDialog;

    public void Replay() => ChooseSoon();

    protected override void Choose()
    {
        // IsInterstitialAdReadyShow returns false, so this returns without an ad and the replay
        // event follows at once.
        AdHelper.Instance.ShowInterstitialIfReady(InterstitialAdState.Replay);
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ReplayGame));
    }
}
