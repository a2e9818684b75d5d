namespace Tessera.Game.Foundation;

/// <summary>Names of the screens; never raised, its actions are the hub's current screen action.</summary>
public readonly record struct ScreenEvent(ScreenEvent.Action action, EventPayload payload = default) : IEvent
{
    public enum Action
    {
        EnterHome = 0,
        EnterStoryChapterStoryList = 1,
        EnterStoryChapterDialog = 2,
        EnterStoryChapterIntro = 3,
        EnterGameList = 4,
        EnterGameListSVGPreview = 5,
        EnterHowToPlay = 6,
        EnterNormalMapGame = 7,
        EnterStoryMapGame = 8,
        EndNormalMapGame = 9,
        EndStoryMapGame = 10,
        EndHowToPlay = 11,
    }
}
