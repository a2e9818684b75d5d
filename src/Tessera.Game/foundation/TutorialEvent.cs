namespace Tessera.Game.Foundation;

/// <summary>An answer picked in a dialogue, or its last page passed; the payload is the story index.</summary>
public readonly record struct TutorialEvent(TutorialEvent.Action action, EventPayload payload = default, TutorialEvent.DialogType dialogType = TutorialEvent.DialogType.Tutorial) : IEvent
{
    public enum Action
    {
        ClickMenuButton = 0,
        ClickLastPage = 1,
    }

    /// <summary>The kind of dialogue running: the opening tutorial or the one after a cleared chapter.</summary>
    public enum DialogType
    {
        Tutorial = 0,
        ChapterCompleted = 1,
    }
}
