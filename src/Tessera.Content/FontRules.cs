using System.Text;

namespace Tessera.Content;

/// <summary>Every text of the story file uses only characters that every bundled font draws, so no label shows a blank box.</summary>
public sealed class FontRules : IContentRules
{
    public const string FontsFolder = "Fonts";

    public string Family => "fonts";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var problems = new List<ContentProblem>();
        var folder = Path.Combine(assetsFolder, FontsFolder);
        var fontFiles = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.ttf").OrderBy(f => f, StringComparer.Ordinal).ToList() : [];
        if (fontFiles.Count == 0)
        {
            problems.Add(new ContentProblem(FontsFolder, 0, "font-missing", "no bundled .ttf fonts"));
            return problems;
        }
        var fonts = fontFiles.Select(f => FontCoverage.Read(Path.GetFileName(f), File.ReadAllBytes(f))).ToList();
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
}
