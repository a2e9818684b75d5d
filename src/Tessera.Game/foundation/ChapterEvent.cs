namespace Tessera.Game.Foundation;

/// <summary>A chapter chosen in the story list, the chapter selection or the home screen.</summary>
public readonly record struct ChapterEvent(ChapterEvent.Action action, EventPayload payload = default) : IEvent
{
    public enum Action
    {
        ClickChapterButton = 0,
        ClickChapterDialogDimArea = 1,
        ClickChapterStoryListDimArea = 2,
        ClickChapterSelection = 3,
        ClickChapterSelectionFromHome = 4,
        ClickHardCompletedPage = 5,
        ClickHardCompletedPageFromHome = 6,
        ClickClearChapterButton = 7,
    }
}
