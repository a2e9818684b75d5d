/*
 * Pairs a stage-flow action with an optional payload that is none unless the sender passes one.
 * The payload throws when read as another kind than it holds, so sender and receiver must agree on
 * the kind for each action.
 */
namespace Tessera.Game.Foundation;

/// <summary>A step of the stage flow: a stage chosen, started, paused, left or finished, and every back action.</summary>
public readonly record struct GameStageEvent(GameStageEvent.Action action, EventPayload payload = default) : IEvent
{
    /// <summary>
    /// Zero is also the action of a default event value, which therefore looks like
    /// ClickNormalStageItemFromPuzzleIllustrated without a payload.
    /// </summary>
    public enum Action
    {
        ClickNormalStageItemFromPuzzleIllustrated = 0,
        ClickNormalStageItem = 1,
        ClickHardStageItem = 2,
        ClickHomeContinueButton = 3,
        ClickTutorialItem = 4,
        StartGame = 5,
        StartGameFromContinue = 6,
        StartGameFromTutorial = 7,
        Pause = 8,
        ReplayGame = 9,
        RestartGame = 10,
        ShowReplayDialog = 11,
        BackToChapterPage = 12,
        BackToChapterPageFromCompleted = 13,
        BackToHome = 14,
        NextGame = 15,
        CompleteHardMode = 16,
        ClearAllStepHardMode = 17,
        HideReplayDialog = 18,
        HidePauseDialog = 19,
        BackFromHome = 20,
        BackFromChapterPage = 21,
        BackFromChapterPageToHome = 22,
        BackFromChapterStory = 23,
        BackFromChapterSelect = 24,
        BackFromPuzzleIllustratedPage = 25,
        BackFromHardCompletedPage = 26,
        BackFromHardCompletedPageToHome = 27,
    }
}
