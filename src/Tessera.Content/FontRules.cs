using System.Text;
using Tessera.Engine.Assets;
using Tessera.Engine.Fonts;

namespace Tessera.Content;

/// <summary>
/// The fonts the game loads by name are there and load as the game loads them (a window without its fonts dies
/// at start), and every text of the story file uses only characters that every bundled font draws, so no label
/// shows a blank box.
/// </summary>
public sealed class FontRules : IContentRules
{
    public const string FontsFolder = "Fonts";
    private const string FontExtension = ".ttf";

    public string Family => "fonts";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var problems = new List<ContentProblem>();
        var folder = Path.Combine(assetsFolder, FontsFolder);
        var fontFiles = Directory.Exists(folder)
            ? BundledFonts.Names.Select(f => f + FontExtension)
                .Union(Directory.EnumerateFiles(folder, "*" + FontExtension).Select(f => Path.GetRelativePath(assetsFolder, f).Replace('\\', '/')))
                .Order(StringComparer.Ordinal).ToList()
            : [];
        if (fontFiles.Count == 0)
        {
            problems.Add(new ContentProblem(FontsFolder, 0, "font-missing", "no bundled .ttf fonts"));
            return problems;
        }
        var fonts = fontFiles.Select(f => ReadFont(assetsFolder, f, problems)).OfType<FontCoverage>().ToList();
        if (problems.Count > 0) return problems;
        CheckGameLoads(assetsFolder, problems);
        var story = JsonContent.Load(assetsFolder, StoryFacts.StoryFile, "story", []);
        if (story == null) return problems;
        foreach (var (text, line) in JsonContent.Strings(story))
        {
            var missing = new StringBuilder();
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value is '\n' or ' ') continue;
                var lacking = fonts.Where(f => !f.Draws(rune.Value)).Select(f => f.Name).ToList();
                if (lacking.Count > 0)
                    missing.Append($" '{rune}' (U+{rune.Value:X4}) not in {string.Join(", ", lacking)};");
            }
            if (missing.Length > 0)
                problems.Add(new ContentProblem(StoryFacts.StoryFile, line, "font-glyph", $"\"{text}\" has characters the fonts cannot draw:{missing.ToString().TrimEnd(';')}"));
        }
        return problems;
    }

    private static FontCoverage? ReadFont(string assetsFolder, string file, List<ContentProblem> problems)
    {
        var bytes = ContentFile.ReadBytes(assetsFolder, file, ContentFile.MaxMediaBytes, "font", "font", problems);
        if (bytes == null) return null;
        try
        {
            return FontCoverage.Read(Path.GetFileName(file), bytes);
        }
        catch (InvalidDataException e)
        {
            problems.Add(new ContentProblem(file, 0, "font-format", $"is not a font the game can use: {e.Message}"));
            return null;
        }
    }

    /// <summary>The game's own font loader, measuring a line in both faces, as the first screen does.</summary>
    private static void CheckGameLoads(string assetsFolder, List<ContentProblem> problems)
    {
        if (BundledFonts.LoadProblem(new FolderAssetSource(assetsFolder)) is { } problem)
            problems.Add(new ContentProblem(FontsFolder, 0, "font-format", $"the game cannot load its fonts: {problem}"));
    }
}
