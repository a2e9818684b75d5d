using Tessera.Game.Data;
using Dialogue = Tessera.Game.Data.StoryDataType.Dialogue;

namespace Tessera.Game.Story;

/// <summary>The stories of the story data in the player's language, looked up afresh each time.</summary>
public static class StoryBook
{
    /// <exception cref="InvalidOperationException">the story data has no such story in the current language (the content check refuses such a file)</exception>
    public static Data.StoryDataType.ChapterStory Story(int storyIdx)
    {
        var language = GameHelper.GetSystemLanguage();
        var stories = GameHelper.storyData.ChapterStory?.GetValueOrDefault(language)
            ?? throw new InvalidOperationException($"the story data has no stories in {language}");
        if (storyIdx < 0 || storyIdx >= stories.Count)
            throw new InvalidOperationException($"the story data has no story {storyIdx} in {language} (it has 0 to {stories.Count - 1})");
        return stories[storyIdx];
    }

    public static IReadOnlyList<Dialogue> Pages(int storyIdx) => Story(storyIdx).Dialogue ?? [];

    /// <summary>The texts of a page: the client's line first, or the player's one or two answers.</summary>
    public static IReadOnlyList<string> Texts(int storyIdx, int pageIdx) => Pages(storyIdx)[pageIdx].TextBox ?? [];
}
