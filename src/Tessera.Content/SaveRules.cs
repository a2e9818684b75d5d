/*
 * Checks the new player's save and gathers what is wrong into one problem list, which each checker
 * appends to. Check loads the JSON, tests presence and type of the root fields, then hands a
 * section to its own checker only when it has the expected JSON type, so a mistyped section is
 * reported once by the root loop. StoryFacts supplies the chapter counts that set the least length
 * of the per-chapter lists. GameParsers.CheckSave adds its findings last, whatever the earlier
 * steps reported, provided the root is an object.
 */
using Newtonsoft.Json.Linq;

namespace Tessera.Content;

/// <summary>
/// game.json, the save a new player starts from: every field of the save record, the tutorial not
/// begun, no game entered, and progress, play places and answer lists for every chapter and story
/// the game will ask about.
/// </summary>
public sealed class SaveRules : IContentRules
{
    /// <summary>
    /// Inside this class the name File means this path and hides System.IO.File.
    /// </summary>
    private const string File = StoryFacts.SaveFile;
    private const int Panels = 5;

    /// <summary>
    /// Types are compared exactly: 0.0 is a Float and fails where Integer is asked for.
    /// </summary>
    private static readonly (string Key, JTokenType Type)[] RootFields =
    [
        ("isRated", JTokenType.String), ("isLoadCloudData", JTokenType.Boolean), ("tutorialStatus", JTokenType.Integer),
        ("isShowLastEpilogue", JTokenType.Boolean), ("isShowChapterScrollGuide", JTokenType.Boolean),
        ("settings", JTokenType.Object), ("lastPlayInfo", JTokenType.Object), ("chapterPlayInfo", JTokenType.Array),
        ("storyDialogFlow", JTokenType.Array), ("chapterProgress", JTokenType.Array),
    ];

    private static readonly string[] SettingSwitches = ["effectSound", "homeTitle", "puzzleNumber", "bgmPlay", "vibration"];
    /// <summary>
    /// Shared by lastPlayInfo and the entries of chapterPlayInfo, which have the same record shape.
    /// </summary>
    private static readonly string[] PlaceFields = ["chapter", "gameIdx", "groupIdx", "stageIdx"];

    public string Family => "save";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var problems = new List<ContentProblem>();
        var token = JsonContent.Load(assetsFolder, File, Family, problems);
        // Load has already added the problem that stopped it, so the list is returned as it is.
        if (token == null) return problems;
        if (token is not JObject root)
        {
            problems.Add(Problem(token, "save-root", "the file must hold one JSON object"));
            return problems;
        }
        var facts = StoryFacts.Read(assetsFolder);
        foreach (var (key, type) in RootFields)
        {
            // A key holding JSON null yields a token of type Null, not a C# null, so it is
            // reported as a wrong type rather than as missing.
            if (root[key] is not { } value)
                problems.Add(Problem(root, "save-field", $"{key} is missing"));
            else if (value.Type != type)
                problems.Add(Problem(value, "save-field", $"{key} must be {Describe(type)}, is {Describe(value.Type)}"));
        }
        // The type test avoids a second report for a mistyped field. An integer beyond 64 bits
        // makes WholeNumber return null, and null != 0 is true, so it is reported too.
        if (root["tutorialStatus"] is { Type: JTokenType.Integer } status && JsonContent.WholeNumber(status) != 0)
            problems.Add(Problem(status, "save-tutorial", $"tutorialStatus is {status}; a new player starts the tutorial at 0"));
        if (root["settings"] is JObject settings) CheckSettings(settings, problems);
        if (root["lastPlayInfo"] is JObject last)
        {
            CheckPlace(last, "lastPlayInfo", problems);
            // A missing or non-integer chapter was already reported by CheckPlace just above.
            if (last["chapter"] is { Type: JTokenType.Integer } chapter && JsonContent.WholeNumber(chapter) != -1)
                problems.Add(Problem(chapter, "save-last-play", $"lastPlayInfo.chapter is {chapter}; a new player has played nothing (-1)"));
        }
        if (root["chapterPlayInfo"] is JArray places) CheckPlaces(places, facts, problems);
        if (root["storyDialogFlow"] is JArray flows) CheckDialogFlows(flows, facts, problems);
        if (root["chapterProgress"] is JArray chapters) CheckProgress(chapters, facts, problems);
        problems.AddRange(GameParsers.CheckSave(assetsFolder, File));
        return problems;
    }

    private static void CheckSettings(JObject settings, List<ContentProblem> problems)
    {
        foreach (var key in SettingSwitches)
        {
            // A missing switch gives null, which also differs from Boolean; the problem then
            // points at the settings object's line.
            if (settings[key]?.Type != JTokenType.Boolean)
                problems.Add(Problem(settings[key] ?? settings, "save-settings", $"settings.{key} must be true or false"));
        }
        // bgm may be absent or null; only a value of another type is a problem.
        if (settings["bgm"] is { } bgm && bgm.Type is not (JTokenType.Object or JTokenType.Null))
            problems.Add(Problem(bgm, "save-settings", "settings.bgm must be an object or null"));
    }

    private static void CheckPlaces(JArray places, StoryFacts facts, List<ContentProblem> problems)
    {
        // Extra places are allowed, but the loop below checks them as well.
        if (places.Count < facts.ReleasedChapters)
            problems.Add(Problem(places, "save-chapter-play",
                $"chapterPlayInfo has {places.Count} places; every playable chapter ({facts.ReleasedChapters}) needs one"));
        for (var i = 0; i < places.Count; i++)
        {
            if (places[i] is JObject place) CheckPlace(place, $"chapterPlayInfo[{i}]", problems);
            else problems.Add(Problem(places[i], "save-chapter-play", $"chapterPlayInfo[{i}] must be a place record"));
        }
    }

    /// <summary>
    /// Tests types only, not ranges, so -1 passes here.
    /// </summary>
    private static void CheckPlace(JObject place, string where, List<ContentProblem> problems)
    {
        foreach (var key in PlaceFields)
        {
            if (place[key]?.Type != JTokenType.Integer)
                problems.Add(Problem(place[key] ?? place, "save-place", $"{where}.{key} must be a whole number"));
        }
    }

    private static void CheckDialogFlows(JArray flows, StoryFacts facts, List<ContentProblem> problems)
    {
        // One list more than the released chapters: with 3 released, stories 1 to 4 need 4 lists.
        var required = facts.ReleasedChapters + 1;
        if (flows.Count < required)
            problems.Add(Problem(flows, "save-dialog-flow",
                $"storyDialogFlow has {flows.Count} answer lists; stories 1 to {facts.ReleasedChapters + 1} need {required}"));
        for (var i = 0; i < flows.Count; i++)
        {
            // The pattern fails both for a list with entries and for a value that is no list.
            if (flows[i] is not JArray { Count: 0 })
                problems.Add(Problem(flows[i], "save-dialog-flow", $"storyDialogFlow[{i}] must be an empty list: a new player has answered nothing"));
        }
    }

    private static void CheckProgress(JArray chapters, StoryFacts facts, List<ContentProblem> problems)
    {
        // The larger need wins: 3 released of 10 chapters requires 10 entries, 10 released of 10
        // requires 11.
        var required = Math.Max(facts.ReleasedChapters + 1, facts.AllChapters);
        if (chapters.Count < required)
            problems.Add(Problem(chapters, "save-progress",
                $"chapterProgress has {chapters.Count} chapters; the game asks about {required}"));
        for (var i = 0; i < chapters.Count; i++)
        {
            var where = $"chapterProgress[{i}]";
            if (chapters[i] is not JObject chapter)
            {
                problems.Add(Problem(chapters[i], "save-progress", $"{where} must be an object"));
                continue;
            }
            // An absent or null gameProgress passes both branches, as does an empty object.
            if (chapter["gameProgress"] is { } games && games.Type is not (JTokenType.Object or JTokenType.Null))
                problems.Add(Problem(games, "save-progress", $"{where}.gameProgress must be an object"));
            else if (chapter["gameProgress"] is JObject { Count: > 0 } entered)
                problems.Add(Problem(entered, "save-progress", $"{where}.gameProgress must be empty: a new player has entered no game"));
            // WholeNumber gives null for texts, fractions and booleans, so "1" or true is rejected
            // like 2.
            if (chapter["gameGroupStageStatus"] is not JArray panels || panels.Count != Panels
                || panels.Any(p => JsonContent.WholeNumber(p) is not (0 or 1)))
            {
                problems.Add(Problem(chapter["gameGroupStageStatus"] ?? chapter, "save-progress",
                    $"{where}.gameGroupStageStatus must hold {Panels} lock states (0 or 1)"));
                // Skipping ahead keeps the reads of panels[0] below from meeting a missing or
                // empty list.
                continue;
            }
            // Index 0 is chapter 1. Only the first panel is tied to a value; the others may be 0
            // or 1.
            if (i == 0 && JsonContent.WholeNumber(panels[0]) != 1)
                problems.Add(Problem(panels[0], "save-unlock", "the first group of chapter 1 must be open for a new player"));
            if (i > 0 && JsonContent.WholeNumber(panels[0]) != 0)
                problems.Add(Problem(panels[0], "save-unlock",
                    $"the first group of chapter {i + 1} must start locked: the home screen offers a chapter only when it unlocks it"));
        }
    }

    /// <summary>
    /// Wording for messages; types without a phrase use their lowercased enum name, such as "null"
    /// or "float".
    /// </summary>
    private static string Describe(JTokenType type) => type switch
    {
        JTokenType.String => "a text",
        JTokenType.Boolean => "true or false",
        JTokenType.Integer => "a whole number",
        JTokenType.Object => "an object",
        JTokenType.Array => "a list",
        _ => type.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// The line is 0 when the token is null or carries no line information.
    /// </summary>
    private static ContentProblem Problem(JToken? at, string rule, string message) =>
        new(File, JsonContent.LineOf(at), rule, message);
}
