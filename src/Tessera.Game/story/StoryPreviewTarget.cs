namespace Tessera.Game.Story;

/// <summary>A story screen to open on its own: a story at a page, the story log's list or a transcript, or a guide step.</summary>
public sealed record StoryPreviewTarget(StoryPreviewTarget.Screen Kind, int Number = 0, int Page = -1)
{
    public enum Screen
    {
        /// <summary>Story <see cref="Number"/>, at its cover, or turned to <see cref="Page"/>.</summary>
        Story,

        /// <summary>The story log's list of chapters.</summary>
        StoryLog,

        /// <summary>The transcript of chapter <see cref="Number"/> (0 the prologue).</summary>
        Transcript,

        /// <summary>The guide at step 1 (the chapter list) or 2 (chapter 1).</summary>
        Guide,
    }
}
