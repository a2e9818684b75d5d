using System.Text.RegularExpressions;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Game.Data;
using Tessera.Svg.Parsing;

namespace Tessera.Content;

/// <summary>
/// The screen images: every cover, list icon, toggle, frame and prepared picture the screens load,
/// as PNG; pressed pictures the size of their normal ones; and the game frame at least twice the
/// viewBox of every picture that is laid into it when saved.
/// </summary>
public sealed partial class ImageRules : IContentRules
{
    public string Family => "images";

    /// <summary>The largest side a screen image may have: the largest texture a graphics device is sure to take.</summary>
    public const int LargestSide = 8192;

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var facts = StoryFacts.Read(assetsFolder);
        var problems = new List<ContentProblem>();
        var sizes = new Dictionary<string, (int Width, int Height)>();
        void Need(string name)
        {
            if (ReadImage(assetsFolder, name, problems) is { } size) sizes[name] = size;
        }
        void SameSize(string a, string b, string why)
        {
            if (sizes.TryGetValue(a, out var sa) && sizes.TryGetValue(b, out var sb) && sa != sb)
                problems.Add(new ContentProblem(b + ContentNames.ImageExtension, 0, "image-size",
                    $"is {sb.Width}x{sb.Height} but {a} is {sa.Width}x{sa.Height}; {why}"));
        }

        for (var chapter = 1; chapter <= facts.AllChapters; chapter++)
        {
            Need(ContentNames.CoverEnabled(chapter));
            Need(ContentNames.CoverDisabled(chapter));
            SameSize(ContentNames.CoverEnabled(chapter), ContentNames.CoverDisabled(chapter), "a cover keeps its size when it opens");
            SameSize(ContentNames.CoverEnabled(1), ContentNames.CoverEnabled(chapter), "the covers share one list layout");
        }
        Need(ContentNames.ListIconNone);
        Need(ContentNames.ListIconNonePressed);
        SameSize(ContentNames.ListIconNone, ContentNames.ListIconNonePressed, "the pressed picture replaces the icon in place");
        for (var cleared = 1; cleared <= facts.AllChapters; cleared++)
        {
            Need(ContentNames.ListIcon(cleared));
            Need(ContentNames.ListIconPressed(cleared));
            SameSize(ContentNames.ListIcon(cleared), ContentNames.ListIconPressed(cleared), "the pressed picture replaces the icon in place");
            SameSize(ContentNames.ListIconNone, ContentNames.ListIcon(cleared), "the icon cross-fades between its pictures");
        }
        foreach (var (toggle, pressed) in new[]
                 {
                     (ContentNames.DrawingViewToggle, ContentNames.DrawingViewTogglePressed),
                     (ContentNames.PuzzleViewToggle, ContentNames.PuzzleViewTogglePressed),
                 })
        {
            Need(toggle);
            Need(pressed);
            SameSize(toggle, pressed, "the pressed picture replaces the button in place");
        }
        SameSize(ContentNames.DrawingViewToggle, ContentNames.PuzzleViewToggle, "the toggle swaps its pictures in place");
        for (var group = 1; group <= ContentNames.HardFrames; group++) Need(ContentNames.HardFrame(group));
        for (var chapter = 1; chapter <= facts.ReleasedChapters; chapter++)
        {
            Need(ContentNames.CompletedScreenshot(chapter));
            Need(ContentNames.ClearedContinue(chapter));
        }
        Need(ContentNames.GameFrame);
        if (sizes.TryGetValue(ContentNames.GameFrame, out var frame))
            CheckFrameFits(assetsFolder, facts, frame, problems);
        return problems;
    }

    private static (int Width, int Height)? ReadImage(string assetsFolder, string name, List<ContentProblem> problems) =>
        ReadPng(assetsFolder, name, problems) is { } image ? (image.width, image.height) : null;

    /// <summary>The decoded screen image of resource <paramref name="name"/>, or null with the problem that stops it.</summary>
    public static Texture2D? ReadPng(string assetsFolder, string name, List<ContentProblem> problems)
    {
        var file = name + ContentNames.ImageExtension;
        var bytes = ContentFile.ReadBytes(assetsFolder, file, ContentFile.MaxMediaBytes, "image", "image", problems);
        if (bytes == null) return null;
        var size = PngHeader.ReadSize(bytes);
        if (size == null)
        {
            problems.Add(new ContentProblem(file, 0, "image-format", "is not a PNG image"));
            return null;
        }
        if (size.Value.Width > LargestSide || size.Value.Height > LargestSide)
        {
            problems.Add(new ContentProblem(file, 0, "image-format", $"is {size.Value.Width}x{size.Value.Height}; a screen image is at most {LargestSide} on a side"));
            return null;
        }
        // The header alone passes a file cut short after it; the game decodes the whole image when a screen shows it.
        try
        {
            return ImageDecoder.Decode(bytes, name);
        }
        catch (InvalidDataException e)
        {
            problems.Add(new ContentProblem(file, 0, "image-format", $"the game cannot decode it: {e.Message}"));
            return null;
        }
    }

    /// <summary>A saved picture is rendered at twice its viewBox and laid into the frame unscaled, so the frame must hold it.</summary>
    private static void CheckFrameFits(string assetsFolder, StoryFacts facts, (int Width, int Height) frame, List<ContentProblem> problems)
    {
        var framed = new List<string> { ContentNames.PrologueStage };
        for (var chapter = 1; chapter <= facts.ReleasedChapters; chapter++)
        for (var game = 0; game < facts.GamesPerChapter - 1; game++)
            framed.Add(ContentNames.NormalStage(chapter, game));
        foreach (var name in framed)
        {
            // The stage rules report a picture that is missing or cannot be read.
            if (ContentFile.ReadText(assetsFolder, name + ".svg", SvgDocument.MaxFileBytes, "stage", "document", []) is not { } text) continue;
            var box = ViewBoxSize(text);
            if (box is { } b && (2 * b.Width > frame.Width || 2 * b.Height > frame.Height))
                problems.Add(new ContentProblem(ContentNames.GameFrame + ContentNames.ImageExtension, 0, "image-frame",
                    $"is {frame.Width}x{frame.Height}, smaller than twice the viewBox of {name} ({b.Width}x{b.Height})"));
        }
    }

    /// <summary>The viewBox's width and height as the screenshot reads them: split at single spaces, cut to whole numbers.</summary>
    public static (int Width, int Height)? ViewBoxSize(string svg)
    {
        var match = ViewBoxPattern().Match(svg);
        if (!match.Success) return null;
        var parts = match.Groups[1].Value.Split(' ');
        if (parts.Length < 4 || !double.TryParse(parts[2], System.Globalization.CultureInfo.InvariantCulture, out var w)
            || !double.TryParse(parts[3], System.Globalization.CultureInfo.InvariantCulture, out var h))
            return null;
        return ((int)w, (int)h);
    }

    [GeneratedRegex("viewBox=\"([^\"]*)\"")]
    private static partial Regex ViewBoxPattern();
}
