using System.Globalization;

namespace Tessera.Content;

/// <summary>
/// The stage documents of the prologue and of every released chapter: each game's piece list and board
/// picture, checked through the loaders' own line filters and cuts, and the chapter's finished pictures,
/// thumbnail and previews.
/// </summary>
public sealed class StageRules : IContentRules
{
    public const int PreviewPictures = 5;

    /// <summary>
    /// A game's documents hold a few hundred elements at most (a hard board, with its labels); the rules compare
    /// places with labels one by one, so a document past this many is reported and not checked further.
    /// </summary>
    public const int MostElements = 5_000;

    public string Family => "stage";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var problems = new List<ContentProblem>();
        var facts = StoryFacts.Read(assetsFolder);
        CheckGame(assetsFolder, "SVG/Tutorial/prologue", StageGameKind.Tutorial, problems);
        for (var c = 1; c <= facts.ReleasedChapters; c++)
        {
            var folder = string.Create(CultureInfo.InvariantCulture, $"SVG/Chapter_{c}/ch{c}_");
            for (var g = 0; g < facts.GamesPerChapter - 1; g++)
                CheckGame(assetsFolder, folder + g.ToString(CultureInfo.InvariantCulture), StageGameKind.Normal, problems);
            CheckGame(assetsFolder, folder + "hard", StageGameKind.Hard, problems);
            foreach (var picture in ChapterPictures(c)) CheckPicture(assetsFolder, picture, problems);
        }
        return problems;
    }

    /// <summary>The pictures of a chapter besides its games: finished hard picture in both views, thumbnail, previews.</summary>
    public static IEnumerable<string> ChapterPictures(int chapter)
    {
        var folder = string.Create(CultureInfo.InvariantCulture, $"SVG/Chapter_{chapter}/");
        yield return folder + string.Create(CultureInfo.InvariantCulture, $"ch{chapter}_hard_puzzle_completed.svg");
        yield return folder + string.Create(CultureInfo.InvariantCulture, $"ch{chapter}_hard_completed.svg");
        yield return folder + "img_0.svg";
        for (var i = 0; i < PreviewPictures; i++) yield return folder + string.Create(CultureInfo.InvariantCulture, $"img_group_{i}.svg");
    }

    /// <summary>One game: <paramref name="stem"/> + "_stage.svg" is its piece list, + "_group_stage.svg" its board.</summary>
    public static void CheckGame(string assetsFolder, string stem, StageGameKind kind, List<ContentProblem> problems)
    {
        var pieceList = StageDocument.Load(assetsFolder, stem + "_stage.svg", problems);
        var board = StageDocument.Load(assetsFolder, stem + "_group_stage.svg", problems);
        if (pieceList == null || board == null) return;
        var large = new[] { pieceList, board }.Where(d => d.Elements.Count > MostElements).ToList();
        foreach (var document in large)
            problems.Add(document.Problem(0, "stage-size", $"the document holds {document.Elements.Count} elements; a game's documents hold at most {MostElements}"));
        if (large.Count > 0) return;
        var rules = new StageGameRules(kind, pieceList, board, problems);
        rules.Check();
    }

    private static void CheckPicture(string assetsFolder, string file, List<ContentProblem> problems)
    {
        var document = StageDocument.Load(assetsFolder, file, problems);
        if (document == null || document.XmlError != null) return;
        if (document.ViewBox() == null) problems.Add(document.Problem(1, "stage-viewbox", "the svg element needs a viewBox of four numbers with a positive size"));
        if (!document.Elements.Any(e => e.Tag is "polygon" or "path"))
            problems.Add(document.Problem(0, "stage-empty", "the picture draws nothing"));
    }
}

/// <summary>The kinds of game, which differ in their attributes, sizes and cuts.</summary>
public enum StageGameKind
{
    Tutorial,
    Normal,
    Hard,

    /// <summary>A normal game made of the player's own picture, in the data folder rather than the assets.</summary>
    Own,
}
