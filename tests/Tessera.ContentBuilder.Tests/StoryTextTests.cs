/*
 * Checks the story's Korean and English texts against house rules for names, spelling, punctuation
 * and length. AllTexts gathers dialogue titles and pages, chapter epilogues and puzzle texts into
 * one stream, flagging titles because they follow a different punctuation rule. The tests on
 * names, spelling and punctuation read that stream; the other two go to the catalogue and the
 * dialogues directly.
 */
using Tessera.ContentBuilder.Pictures;
using Tessera.ContentBuilder.Story;

namespace Tessera.ContentBuilder.Tests;

/// <summary>The story's texts read as one piece of writing in each language, and the two languages agree.</summary>
public sealed class StoryTextTests
{
    /// <summary>Every text of story.json with what it is: a title, or a line or paragraph that reads as sentences.</summary>
    public static IEnumerable<(Bilingual Text, bool IsTitle)> AllTexts()
    {
        foreach (var dialogue in StoryScript.Dialogues)
        {
            yield return (dialogue.Title, true);
            foreach (var text in dialogue.Pages.SelectMany(p => p.Texts)) yield return (text, false);
        }
        foreach (var titled in ChapterEpilogues.Epilogues.Concat(PuzzleTexts.Chapters.SelectMany(c => c)))
        {
            yield return (titled.Title, true);
            yield return (titled.Content, false);
        }
    }

    /// <summary>
    /// Each person's spelling in both languages, used to find the name in a text. Someone added to
    /// the story is checked only once listed here.
    /// </summary>
    private static readonly (string Korean, string English)[] Cast = [("연화", "Yeonhwa"), ("하늘", "Haneul")];

    [Fact]
    public void The_english_names_nobody_the_korean_does_not_name()
    {
        foreach (var (text, _) in AllTexts())
        foreach (var (korean, english) in Cast)
        {
            // Checked in one direction only: the Korean may name someone whom the English calls
            // "she" or "he".
            if (text.English.Contains(english, StringComparison.Ordinal))
                Assert.True(text.Korean.Contains(korean, StringComparison.Ordinal), $"\"{text.English}\" names {english}, but \"{text.Korean}\" does not");
        }
    }

    [Theory]
    [InlineData("harbor")]
    [InlineData("color")]
    [InlineData("traveled")]
    [InlineData("gray")]
    [InlineData("favorite")]
    [InlineData("neighbor")]
    public void The_english_keeps_to_british_spelling(string americanSpelling)
    {
        // Matches parts of words in any case, so "Harborside" or "colorful" fails as well.
        Assert.DoesNotContain(AllTexts(), t => t.Text.English.Contains(americanSpelling, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_completed_chapter_is_named_as_on_its_cover_and_its_page()
    {
        // The chapter list and page name a chapter by its whole picture; the completed page by its epilogue.
        var names = PictureCatalogue.Chapters.Select(c => (c.Hard.Korean, c.Hard.English));
        var epilogues = ChapterEpilogues.Epilogues.Select(e => (e.Title.Korean, e.Title.English));
        // Compares the sequences in order, so a missing epilogue or two swapped ones fail as much
        // as a differing title.
        Assert.Equal(names, epilogues);
    }

    [Fact]
    public void Sentences_end_with_punctuation_and_titles_do_not_end_with_a_full_stop()
    {
        foreach (var (text, isTitle) in AllTexts())
        foreach (var line in new[] { text.Korean, text.English })
        {
            Assert.True(line == line.Trim() && !line.Contains("  ", StringComparison.Ordinal), $"\"{line}\" has stray spaces");
            // Closing straight quotes are dropped first, so a line ending in ."  is judged by its
            // full stop. A text that is empty or only quotes has no last character, and the index
            // throws, which fails the test.
            var last = line.TrimEnd('\'', '"')[^1];
            // Titles may still end with a question or exclamation mark.
            if (isTitle) Assert.False(last == '.', $"the title \"{line}\" ends with a full stop");
            else Assert.True(last is '.' or '?' or '!', $"\"{line}\" does not end a sentence");
        }
    }

    [Fact]
    public void Every_story_is_ten_to_fourteen_pages_and_every_turn_offers_two_different_answers()
    {
        foreach (var dialogue in StoryScript.Dialogues)
        {
            Assert.InRange(dialogue.Pages.Count, 10, 14);
            // Only the player's turns are checked here; other kinds of page count just towards the
            // length.
            foreach (var turn in dialogue.Pages.OfType<PlayerAnswers>())
            {
                Assert.NotNull(turn.Second);
                // Compared per language, since two answers that differ in one could have been
                // translated alike in the other.
                Assert.NotEqual(turn.First.English, turn.Second.English);
                Assert.NotEqual(turn.First.Korean, turn.Second.Korean);
            }
        }
    }
}
