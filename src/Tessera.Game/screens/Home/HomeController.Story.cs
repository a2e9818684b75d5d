using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens.Home;

/// <summary>Where a new player is in the tutorial, the end of each story, and the next chapter offered on the home screen.</summary>
public sealed partial class HomeController
{
    public void OnEvent(TutorialEvent e)
    {
        if (e.action != TutorialEvent.Action.ClickLastPage) return;
        var story = e.payload.AsInt();
        if (e.dialogType == TutorialEvent.DialogType.ChapterCompleted)
        {
            EndStory(story - 1);
            OfferNextChapter();
        }
        else if (story == 1)
        {
            EndStory(0, TutorialStatus.PuzzleAndDialogClear);
            ShowListIconGuide();
        }
        else
        {
            EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ClickTutorialItem));
        }
    }

    /// <summary>At home start: the opening story for a player who has not finished the tutorial, else the list-icon guide once the tutorial story is over.</summary>
    private void ContinueTutorial()
    {
        if (Status <= TutorialStatus.PuzzleComplete)
        {
            if (tutorial == null) return;
            ActivePinchAndDrag(false);
            tutorial.Show(0, TutorialEvent.DialogType.Tutorial);
        }
        else if (Status == TutorialStatus.PuzzleAndDialogClear)
        {
            ShowListIconGuide();
        }
    }

    /// <summary>
    /// Back home from the chapter list while the guide points at chapter 1: the cover it framed is gone, so it points
    /// at the list icon again, the way back to it (neither step is saved, so the save still says the same).
    /// </summary>
    private void GuideBackToListIcon()
    {
        if (Status != TutorialStatus.StepGuideChapterSelect) return;
        Status = TutorialStatus.StepGuideListIcon;
        guideLayer?.Refresh(TutorialStatus.StepGuideListIcon);
    }

    private void ShowListIconGuide()
    {
        Status = TutorialStatus.StepGuideListIcon;
        guideLayer?.Show();
        guideLayer?.Refresh(TutorialStatus.StepGuideListIcon);
    }

    /// <summary>
    /// At home start, for the first chapter not yet completed (from chapter 2): its story when it has not been told,
    /// else the button that starts it once its first group is still locked.
    /// </summary>
    private void OfferNextChapterAtStart()
    {
        var next = GameHelper.GetLastAvailableChapter();
        if (next < 2) return;
        if (tutorial != null && StoryChoices(next - 1) is { Count: 0 })
        {
            tutorial.Show(next, TutorialEvent.DialogType.ChapterCompleted);
            return;
        }
        if (!HasProgressFor(next) || GameHelper.GetGameStageStatus(next, 0) == GameStageStatus.Lock) OfferNextChapter();
    }

    /// <summary>
    /// Shows the button for the first chapter not yet completed: as coming soon when it is not released, else
    /// with its first group unlocked (and saved).
    /// </summary>
    private void OfferNextChapter()
    {
        var next = GameHelper.GetLastAvailableChapter();
        if (next < 2) return;
        if (next > CurrentChapters() || !HasProgressFor(next))
        {
            homeChapterButton.ShowComingSoon(next);
            return;
        }
        GameHelper.SetGameStageStatus(next, 0, GameStageStatus.Unlock);
        Save();
        homeChapterButton.Show(next);
    }

    /// <summary>Keeps the answers the player picked in the story that just ended, and closes the story player.</summary>
    private void EndStory(int flowIndex, TutorialStatus? status = null)
    {
        var flows = GameHelper.gameData.StoryDialogFlow ??= [];
        while (flows.Count <= flowIndex) flows.Add([]);
        flows[flowIndex] = [.. GameHelper.userDialogueFlow];
        if (status is { } reached) Status = reached;
        Save();
        GameHelper.userDialogueFlow.Clear();
        ActivePinchAndDrag(true);
        tutorial?.Hide();
    }

    private static List<int> StoryChoices(int index)
    {
        var flows = GameHelper.gameData.StoryDialogFlow;
        return flows != null && index < flows.Count ? flows[index] ?? [] : [];
    }

    /// <summary>The save has a progress record for the chapter (a chapter past the last one the save knows has none).</summary>
    private static bool HasProgressFor(int chapter) => chapter <= (GameHelper.gameData.ChapterProgress?.Count ?? 0);

    private static int CurrentChapters() => (int)(GameHelper.storyData.GameInfo?.CurNumOfChapters ?? 0);
}
