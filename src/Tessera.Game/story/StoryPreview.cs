/*
 * Stands in for the home screen's flow: Start opens the screen named by target, and the events the
 * screens raise are then answered with Show and Hide calls on them. The screens report taps but
 * don't choose what follows, so the transitions between them are decided here. Events arrive only
 * while this behaviour is enabled. GameHelper.currentScene is shared state that Update reads to
 * decide whether a back key counts.
 */
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Screens;
using InputState = Tessera.Engine.Input.Input;

namespace Tessera.Game.Story;

/// <summary>
/// Runs the story screens on their own, without the home screen: opens the screen asked for and carries
/// out what its events ask (a story closes at its end, the list opens its transcripts, back leads from a
/// transcript to the list, the guide moves on). For looking at the screens and for their tests.
/// </summary>
public sealed class StoryPreview : Behaviour, IEventReceiver<TutorialEvent>, IEventReceiver<ChapterEvent>, IEventReceiver<GameStageEvent>, IEventReceiver<HomeIconEvent>
{
    public Tutorial tutorial = null!;
    public ChapterStorySelectList chapterStorySelectList = null!;
    public ChapterStory chapterStory = null!;
    public GuideLayer guideLayer = null!;
    public StoryPreviewTarget target = new(StoryPreviewTarget.Screen.Story);

    public void OnEvent(TutorialEvent e)
    {
        if (e.action == TutorialEvent.Action.ClickLastPage) tutorial.Hide();
    }

    public void OnEvent(ChapterEvent e)
    {
        switch (e.action)
        {
            case ChapterEvent.Action.ClickChapterButton:
                chapterStorySelectList.Hide();
                // The payload is the button's chapterNumber, with 0 for the prologue.
                chapterStory.Show(e.payload.AsInt());
                break;
            case ChapterEvent.Action.ClickChapterStoryListDimArea:
                // The list's Hide doesn't touch currentScene; left at ChapterStoryList, it would
                // keep back keys acting on a closed list.
                GameHelper.currentScene = GameScene.Home;
                chapterStorySelectList.Hide();
                break;
            // Only chapter 1 ends the guide; selecting another chapter matches no case and does
            // nothing.
            case ChapterEvent.Action.ClickChapterSelection when e.payload.AsInt() == 1:
                guideLayer.Hide();
                break;
        }
    }

    public void OnEvent(GameStageEvent e)
    {
        if (e.action != GameStageEvent.Action.BackFromChapterStory) return;
        GameHelper.currentScene = GameScene.ChapterStoryList;
        chapterStory.Hide();
        chapterStorySelectList.Show();
    }

    public void OnEvent(HomeIconEvent e)
    {
        if (e.action == HomeIconEvent.Action.ClickList) guideLayer.Refresh(TutorialStatus.StepGuideChapterSelect);
    }

    protected override void OnEnable() => EventBus.Register(this);

    protected override void OnDisable() => EventBus.UnRegister(this);

    protected override void Start()
    {
        switch (target.Kind)
        {
            case StoryPreviewTarget.Screen.Story:
                // Stories 0 and 1 play as Tutorial, from 2 on as ChapterCompleted.
                var dialogType = target.Number <= Tutorial.ContinuationStoryIdx ? TutorialEvent.DialogType.Tutorial : TutorialEvent.DialogType.ChapterCompleted;
                tutorial.Show(target.Number, dialogType);
                // The default -1 keeps what Show opened: the cover, or page 0 for story 1.
                if (target.Page < 0) break;
                // NextPage increments before it shows, so Page 3 is stored as 2 and lands on 3.
                // This must follow Show, which resets the index.
                tutorial.curDialogueIdx = target.Page - 1;
                tutorial.NextPage();
                break;
            case StoryPreviewTarget.Screen.StoryLog:
                chapterStorySelectList.Show();
                break;
            case StoryPreviewTarget.Screen.Transcript:
                chapterStory.Show(target.Number);
                break;
            case StoryPreviewTarget.Screen.Guide:
                guideLayer.Show();
                // Show lights no particular panel, so Refresh picks it; any number but 2, the
                // default 0 included, gives the list icon step.
                guideLayer.Refresh(target.Number == 2 ? TutorialStatus.StepGuideChapterSelect : TutorialStatus.StepGuideListIcon);
                break;
        }
    }

    protected override void Update()
    {
        if (!InputState.GetKeyUp(Key.Escape) && !InputState.GetKeyUp(Key.Back)) return;
        if (GameHelper.currentScene is GameScene.ChapterStoryList or GameScene.ChapterStory) BackAction.Perform(GameHelper.currentScene);
    }
}
