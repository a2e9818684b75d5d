/*
 * Checks story.json from the outside in and gathers what it finds as problems instead of stopping
 * at the first. Check loads the JSON, then CheckGameInfo turns gameInfo into the StoryFacts counts
 * that size the later loops, so nothing after it runs without them. PerLanguage picks out a
 * section's lists by language; these go to the story, epilogue and puzzle checks, and the two
 * story lists are also compared with each other. The helpers share no state but the problem list
 * passed along to them, and Problem ties a finding to the line of a JSON token.
 */
using Newtonsoft.Json.Linq;

namespace Tessera.Content;

/// <summary>
/// story.json: chapter counts, a dialogue for every story index the game plays, an epilogue and 33
/// puzzle texts for every released chapter, in both languages with the same pages and answer counts.
/// </summary>
public sealed class StoryRules : IContentRules
{
    private const string File = StoryFacts.StoryFile;
    private const string ClientType = "client";

    public string Family => "story";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var problems = new List<ContentProblem>();
        var root = JsonContent.Load(assetsFolder, File, Family, problems);
        if (root == null) return problems;
        if (root is not JObject)
        {
            problems.Add(Problem(root, "story-root", "the file must hold one JSON object"));
            return problems;
        }
        var facts = CheckGameInfo(root, problems);
        // Without the chapter counts there is no telling how many entries the lists need, so the
        // check ends here.
        if (facts == null) return problems;
        var stories = PerLanguage(root, "chapterStory", problems);
        foreach (var (language, list) in stories) CheckStories(language, list, facts, problems);
        // CompareLanguages reads entries 0 and 1, so it runs only when PerLanguage found two
        // lists.
        if (stories.Count == 2) CompareLanguages(stories, problems);
        foreach (var (language, list) in PerLanguage(root, "chapterEpilogue", problems))
            CheckTitledList(list, facts.ReleasedChapters, $"{language} epilogue of chapter", "story-epilogue", problems);
        foreach (var (language, list) in PerLanguage(root, "puzzleStory", problems))
            CheckPuzzles(language, list, facts, problems);
        problems.AddRange(GameParsers.CheckStory(assetsFolder, File));
        return problems;
    }

    private static StoryFacts? CheckGameInfo(JToken root, List<ContentProblem> problems)
    {
        if (root["gameInfo"] is not JObject info)
        {
            problems.Add(Problem(root, "story-game-info", "gameInfo is missing"));
            return null;
        }
        // Gives null for a missing, non-whole or out-of-range value and reports it at the key's
        // own token, or at gameInfo when the key is absent.
        int? Count(string key, int minimum)
        {
            var token = info[key];
            if (JsonContent.WholeNumber(token) is { } value && value >= minimum && value <= StoryFacts.MostCounted) return (int)value;
            problems.Add(Problem(token ?? info, "story-game-info", $"gameInfo.{key} must be a whole number from {minimum} to {StoryFacts.MostCounted}"));
            return null;
        }
        var released = Count("curNumOfChapters", 1);
        var all = Count("numOfChapters", 1);
        var games = Count("numOfStagePerChapter", 1);
        // A count other than 33 is reported but still kept: with 30, CheckPuzzles goes on to
        // expect 30 texts per chapter.
        if (games is { } g && g != StoryFacts.GamesPerChapterTheGameCounts)
            problems.Add(Problem(info["numOfStagePerChapter"], "story-game-info",
                $"gameInfo.numOfStagePerChapter is {g}, but a chapter has {StoryFacts.GamesPerChapterTheGameCounts} games"));
        if (released is { } r && all is { } a && a < r)
            problems.Add(Problem(info["numOfChapters"], "story-game-info", $"numOfChapters ({a}) is below curNumOfChapters ({r})"));
        // Both chapter counts are required, while an unusable game count falls back to 33 so the
        // remaining sections can still be checked.
        return released is { } cur && all is { } total ? new StoryFacts(cur, total, games ?? StoryFacts.GamesPerChapterTheGameCounts) : null;
    }

    /// <summary>
    /// Returns the lists in LanguageCodes order and leaves out a language whose list is missing or
    /// not an array, so callers may get fewer entries than there are languages, or none.
    /// </summary>
    private static List<(string Language, JArray List)> PerLanguage(JToken root, string key, List<ContentProblem> problems)
    {
        var found = new List<(string, JArray)>();
        if (root[key] is not JObject table)
        {
            problems.Add(Problem(root, "story-language", $"{key} must be an object keyed by language code"));
            return found;
        }
        foreach (var language in StoryFacts.LanguageCodes)
        {
            if (table[language] is JArray list) found.Add((language, list));
            else problems.Add(Problem(table, "story-language", $"{key} has no {language} list"));
        }
        return found;
    }

    private static void CheckStories(string language, JArray stories, StoryFacts facts, List<ContentProblem> problems)
    {
        // Stories 0 and 1 come before the one after chapter 1, hence the two extra: with 3
        // released chapters 5 stories are needed, and index 4 is the one after chapter 3.
        var required = facts.ReleasedChapters + 2;
        for (var index = stories.Count; index < required; index++)
            problems.Add(Problem(stories, "story-index", $"{language} story index {index} is missing ({StoryName(index)})"));
        // Runs over the whole list, so stories beyond the required number must be well formed too.
        for (var index = 0; index < stories.Count; index++)
        {
            var where = $"{language} story {index}";
            if (stories[index] is not JObject story)
            {
                problems.Add(Problem(stories[index], "story-entry", $"{where} must be an object"));
                continue;
            }
            if (!IsText(story["title"]))
                problems.Add(Problem(story["title"] ?? story, "story-title", $"{where} has no title"));
            if (story["dialogue"] is not JArray pages || pages.Count == 0)
            {
                problems.Add(Problem(story["dialogue"] ?? story, "story-empty", $"{where} has no pages"));
                continue;
            }
            CheckPages(where, index, pages, problems);
        }
    }

    private static void CheckPages(string where, int index, JArray pages, List<ContentProblem> problems)
    {
        var answers = 0;
        // A page that is not an object leaves this as it was, so answers on both sides of such a
        // page still count as adjacent.
        var previousWasAnswer = false;
        for (var p = 0; p < pages.Count; p++)
        {
            if (pages[p] is not JObject page)
            {
                problems.Add(Problem(pages[p], "story-page", $"{where} page {p} must be an object"));
                continue;
            }
            // Whatever is not a client line counts as a player turn, including a page without a
            // type, which is reported and still takes part in the answer checks.
            var isClient = JsonContent.Text(page["type"]) == ClientType;
            if (page["type"]?.Type != JTokenType.String)
                problems.Add(Problem(page, "story-page", $"{where} page {p} has no type"));
            var texts = page["textBox"] as JArray;
            var count = texts?.Count ?? 0;
            // An empty textBox passes this first test, since Any finds nothing in it, and is
            // caught by the tests below with a count of 0.
            if (texts == null || texts.Any(t => !IsText(t)))
                problems.Add(Problem(page, "story-page", $"{where} page {p} needs a textBox of non-empty texts"));
            else if (isClient && count != 1)
                problems.Add(Problem(page, "story-page", $"{where} page {p} is a client line with {count} texts; it shows exactly one"));
            else if (!isClient && count is < 1 or > 2)
                problems.Add(Problem(page, "story-page", $"{where} page {p} offers {count} answers; a player turn offers one or two"));
            if (!isClient)
            {
                answers++;
                if (previousWasAnswer)
                    problems.Add(Problem(page, "story-answer-order",
                        $"{where} page {p} is an answer right after an answer; it would be shown as a client line"));
            }
            previousWasAnswer = !isClient;
        }
        // The stories at index 0 and 1 may go without an answer; from index 2, the story after
        // chapter 1, at least one is needed.
        if (index >= 2 && answers == 0)
            problems.Add(Problem(pages, "story-answer", $"{where} offers the player no answer"));
    }

    private static void CompareLanguages(List<(string Language, JArray List)> stories, List<ContentProblem> problems)
    {
        var (firstLanguage, first) = stories[0];
        var (otherLanguage, other) = stories[1];
        for (var index = 0; index < Math.Min(first.Count, other.Count); index++)
        {
            if (first[index] is not JObject firstStory || other[index] is not JObject otherStory) continue;
            // A client line, a turn with two answers and another client line give C2C; if the
            // other language offers one answer there, its C1C differs.
            var a = Shape(firstStory);
            var b = Shape(otherStory);
            if (a != b)
                problems.Add(Problem(other[index], "story-languages-match",
                    $"story {index} has pages {a} in {firstLanguage} but {b} in {otherLanguage}; the answers are stored by index, so both must match"));
        }
        if (first.Count != other.Count)
            problems.Add(Problem(other, "story-languages-match", $"{firstLanguage} has {first.Count} stories, {otherLanguage} {other.Count}"));
    }

    /// <summary>The pages as letters: C for a client line, a digit for a turn with that many answers.</summary>
    private static string Shape(JObject story) => string.Concat(
        (story["dialogue"] as JArray ?? []).OfType<JObject>().Select(p => JsonContent.Text(p["type"]) == ClientType ? "C" : ((p["textBox"] as JArray)?.Count ?? 0).ToString()));

    private static void CheckPuzzles(string language, JArray chapters, StoryFacts facts, List<ContentProblem> problems)
    {
        // Chapter numbers start at 1 here: with 2 lists and 4 released chapters, 3 and 4 are
        // reported.
        for (var chapter = chapters.Count + 1; chapter <= facts.ReleasedChapters; chapter++)
            problems.Add(Problem(chapters, "story-puzzle", $"{language} puzzle texts of chapter {chapter} are missing"));
        for (var c = 0; c < Math.Min(chapters.Count, facts.ReleasedChapters); c++)
        {
            // A wrong count ends the check of this chapter, so CheckTitledList gets a list of just
            // the right length and its missing-entry loop adds nothing here.
            if (chapters[c] is not JArray puzzles || puzzles.Count != facts.GamesPerChapter)
            {
                problems.Add(Problem(chapters[c], "story-puzzle",
                    $"{language} chapter {c + 1} must have {facts.GamesPerChapter} puzzle texts, has {(chapters[c] as JArray)?.Count ?? 0}"));
                continue;
            }
            CheckTitledList(puzzles, facts.GamesPerChapter, $"{language} chapter {c + 1} puzzle", "story-puzzle", problems);
        }
    }

    /// <summary>
    /// Shared by epilogues and puzzle texts: reports each position missing up to the required
    /// number, then checks the entries present, surplus ones included. The zero-based position is
    /// shown as i + 1.
    /// </summary>
    private static void CheckTitledList(JArray list, int required, string what, string rule, List<ContentProblem> problems)
    {
        for (var i = list.Count; i < required; i++)
            problems.Add(Problem(list, rule, $"{what} {i + 1} is missing"));
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not JObject entry || !IsText(entry["title"]) || !IsText(entry["content"]))
                problems.Add(Problem(list[i], rule, $"{what} {i + 1} needs a non-empty title and content"));
        }
    }

    private static string StoryName(int index) => index switch
    {
        0 => "the opening story",
        1 => "the story after the prologue",
        _ => $"the story after chapter {index - 1}",
    };

    private static bool IsText(JToken? token) => !string.IsNullOrWhiteSpace(JsonContent.Text(token));

    private static ContentProblem Problem(JToken? at, string rule, string message) =>
        new(File, JsonContent.LineOf(at), rule, message);
}
