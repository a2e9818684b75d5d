/*
 * Runs the executable's content check on folders holding deliberately broken content and asserts
 * that it reports the problem and ends. A case name travels from Cases into the theory, which
 * makes a sandboxed assets folder, lets Break write the broken content there, runs the check, and
 * hands the result to CleanEnd before searching the output for the expected problem. The name is
 * the only link between Cases and Break, so a case needs both a row and a switch arm. A separate
 * fact points the check at a system folder instead of a made one.
 */
using System.Text;
using Tessera.Engine.Rendering;

namespace Tessera.App.Tests.Hostile;

/// <summary>
/// Content folders broken in the ways that once crashed or hung the content check, or passed it and then broke the
/// game: each ends with its problem listed and exit code 1, within bounds, and no rule family stops.
/// </summary>
public sealed class BrokenContentTests
{
    // The check reads a content folder of a few files; the fonts are loaded and measured, the pictures imported.
    private static readonly RunBounds Bounds = new(30, 512L << 20);

    private const string Story = "story.json";
    private const string Save = "game.json";
    private const string Prologue = "SVG/Tutorial/prologue_stage.svg";
    private const string Board = "SVG/Tutorial/prologue_group_stage.svg";

    /// <summary>
    /// Takes the raw JSON members of gameInfo, not values, so a case can write numbers no C#
    /// integer holds. The result ends in two braces, the last closing the root object.
    /// </summary>
    private static string StoryWith(string counts) => "{\"gameInfo\":{" + counts + "}}";

    /// <summary>The broken file or name each case puts into an otherwise empty content folder.</summary>
    private static void Break(string name, string assets)
    {
        // Makes the parent folder but leaves the name itself free, because some cases put a link,
        // a pipe or a folder there instead of a file.
        string At(string file)
        {
            var path = Path.Combine(assets, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return path;
        }
        switch (name)
        {
            case "story that is null": File.WriteAllText(At(Story), "null"); break;
            case "story that is a list": File.WriteAllText(At(Story), "[]"); break;
            case "story of two billion games a chapter":
                // 2,000,000,000 still fits a 32-bit integer, so parsing alone does not stop it;
                // the range of 1 to 99 has to. Multiplied by 4 chapters it would be 8,000,000,000,
                // which no longer fits.
                File.WriteAllText(At(Story), StoryWith("\"curNumOfChapters\":1,\"numOfChapters\":4,\"numOfStagePerChapter\":2000000000")); break;
            case "story of two billion chapters":
                File.WriteAllText(At(Story), StoryWith("\"curNumOfChapters\":2000000000,\"numOfChapters\":2000000000,\"numOfStagePerChapter\":33")); break;
            case "story count past 64 bits":
                // Thirty digits lie far beyond the 64-bit limit of about 9.2 x 10^18, yet the
                // expected message is the same range message as for a count that parses.
                File.WriteAllText(At(Story), StoryWith("\"curNumOfChapters\":123456789012345678901234567890,\"numOfChapters\":4,\"numOfStagePerChapter\":33")); break;
            case "story page type that is an object":
                // Dropping the last character removes the brace that closes the root, so
                // chapterStory can be added beside gameInfo; the appended text ends with the brace
                // that closes the root again. The counts are in range, which leaves the object
                // given as "type" as the fault under test.
                File.WriteAllText(At(Story), StoryWith("\"curNumOfChapters\":1,\"numOfChapters\":4,\"numOfStagePerChapter\":33") [..^1]
                    + ",\"chapterStory\":{\"ko_KR\":[{\"title\":\"t\",\"dialogue\":[{\"type\":{},\"textBox\":[\"a\"]}]}],\"en_US\":[]}}"); break;
            // Reading /dev/zero never reaches an end, so the check must recognise what the link
            // leads to before it reads.
            case "story that is an endless device": SpecialFiles.Link(At(Story), "/dev/zero"); break;
            // 1,100,000,000 bytes is past 1 GB whether that is counted as 10^9 or as 2^30
            // (1,073,741,824).
            case "story of 1.1 GB": SpecialFiles.Sparse(At(Story), 1_100_000_000); break;
            // 99999999999 is past the 32-bit maximum of 2147483647 but fits in 64 bits; the
            // expected problem repeats the number in full, so it must not be cut down to an int.
            case "save with a status past the integer range": File.WriteAllText(At(Save), "{\"tutorialStatus\":99999999999}"); break;
            case "save with a lock state past 64 bits":
                File.WriteAllText(At(Save), "{\"chapterProgress\":[{\"gameProgress\":{},\"gameGroupStageStatus\":[123456789012345678901234567890,0,0,0,0]}]}"); break;
            // In the font cases the fonts are copied first and one is then spoiled or deleted, so
            // the reported problem belongs to that one font and not to an absent set.
            case "font of no bytes": RepositoryAssets.CopyFonts(assets); File.WriteAllBytes(At("Fonts/NanumGothic.ttf"), []); break;
            case "font of noise": RepositoryAssets.CopyFonts(assets); File.WriteAllBytes(At("Fonts/NanumGothic.ttf"), Noise(4096)); break;
            case "font cut short": RepositoryAssets.CopyFonts(assets); Cut(At("Fonts/NanumSquareRoundB.ttf"), 300); break;
            case "font missing": RepositoryAssets.CopyFonts(assets); File.Delete(At("Fonts/NanumSquareRoundB.ttf")); break;
            case "stage document in a loop of links": SpecialFiles.LinkLoop(At(Prologue)); break;
            case "stage document that is a pipe": SpecialFiles.Pipe(At(Prologue)); break;
            case "stage document of a folder": Directory.CreateDirectory(At(Prologue)); break;
            case "stage group number past the integer range":
                foreach (var document in new[] { Prologue, Board })
                    File.WriteAllText(At(document), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">\n<style>.c0{fill:#102030;stroke:#000000;}</style>\n"
                    + "<polygon class=\"c0\" groupIndex=\"group-99999999999\" pieceIndex=\"piece0\" groupInPieceIndex=\"0\" points=\"0 0 20 0 20 20\" style=\"stroke-width: 0.5px;\"/>\n</svg>\n"); break;
            case "picture nested a hundred thousand deep":
                // The limit named in the expected problem is 256 levels; 100,000 is deep enough
                // that a reader recursing once per element could exhaust its stack, which would
                // end the process instead of listing a problem.
                File.WriteAllText(At("SVG/Chapter_1/img_0.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">"
                    + string.Concat(Enumerable.Repeat("<g>", 100_000)) + "<polygon points=\"0 0 50 0 50 50\"/>" + string.Concat(Enumerable.Repeat("</g>", 100_000)) + "</svg>"); break;
            case "picture with a fill of no colour":
                File.WriteAllText(At("SVG/Chapter_1/img_0.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">\n<polygon fill=\"#zzzzzz\" points=\"0 0 50 0 50 50\"/>\n</svg>\n"); break;
            case "image cut short after its header":
                // A PNG signature takes 8 bytes and its IHDR chunk 25, so the first 60 bytes keep
                // the image's size readable and lose nearly all of the pixel data. Noise hardly
                // compresses, so the whole file is far longer than 60 bytes.
                File.WriteAllBytes(At("Game/frame-game.png"), PngEncoder.Encode(64, 64, Noise(64 * 64 * 4))[..60]); break;
            case "image of a billion pixels a side":
                var header = PngEncoder.Encode(1, 1, new byte[4]);
                // Bytes 16 to 19 of a PNG hold the width and 20 to 23 the height, high byte first.
                // Changing the top byte turns 00 00 00 01 into 3B 00 00 01, which is 59 x 16777216
                // + 1 = 989855745, the number the expected problem quotes. The pixel data stays
                // that of one pixel.
                header[16] = 0x3B; header[20] = 0x3B;
                File.WriteAllBytes(At("Game/frame-game.png"), header); break;
            case "sound of ten samples": File.WriteAllBytes(At("Audio/bgm_home.wav"), Wave(10, null)); break;
            // The data chunk claims 2147483643 bytes where 20 follow. Adding the chunk's offset of
            // 44 to that size passes the 32-bit maximum, so a bounds check done in int would wrap
            // to a negative end and let the chunk through.
            case "sound with a chunk past the end": File.WriteAllBytes(At("Audio/bgm_home.wav"), Wave(10, int.MaxValue - 4)); break;
            // A row in Cases without an arm here fails the test at once, instead of checking an
            // empty folder.
            default: throw new ArgumentException(name);
        }
    }

    /// <summary>
    /// Pairs a case name for Break with a fragment the output must contain. Fragments with a path
    /// and a line number, such as "img_0.svg:2:", also pin where the problem is reported; the
    /// others pin only the wording.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "story that is null", "story.json:1: [story-root]" },
        { "story that is a list", "story.json:1: [story-root]" },
        { "story of two billion games a chapter", "gameInfo.numOfStagePerChapter must be a whole number from 1 to 99" },
        { "story of two billion chapters", "gameInfo.curNumOfChapters must be a whole number from 1 to 99" },
        { "story count past 64 bits", "gameInfo.curNumOfChapters must be a whole number from 1 to 99" },
        { "story page type that is an object", "ko_KR story 0 page 0 has no type" },
        { "story that is an endless device", "story.json: [story-unreadable] the file cannot be read: it is a device, not a file" },
        { "story of 1.1 GB", "story.json: [story-unreadable] the file cannot be read: it is 1 GB or more" },
        { "save with a status past the integer range", "game.json:1: [save-tutorial] tutorialStatus is 99999999999" },
        { "save with a lock state past 64 bits", "gameGroupStageStatus must hold 5 lock states" },
        { "font of no bytes", "Fonts/NanumGothic.ttf: [font-format]" },
        { "font of noise", "Fonts/NanumGothic.ttf: [font-format]" },
        { "font cut short", "Fonts/NanumSquareRoundB.ttf: [font-format]" },
        { "font missing", "Fonts/NanumSquareRoundB.ttf: [font-missing]" },
        { "stage document in a loop of links", "[stage-unreadable] the document cannot be read: it is a loop of symbolic links, not a file" },
        { "stage document that is a pipe", "[stage-unreadable] the document cannot be read: it is a named pipe, not a file" },
        { "stage document of a folder", "[stage-unreadable] the document cannot be read: it is a folder, not a file" },
        { "stage group number past the integer range", "groupIndex 'group-99999999999' is not \"group-\" and a number" },
        { "picture nested a hundred thousand deep", "SVG/Chapter_1/img_0.svg: [stage-draw] the renderer cannot read it: the picture nests elements more than 256 deep" },
        { "picture with a fill of no colour", "SVG/Chapter_1/img_0.svg:2: [stage-draw] the renderer does not draw <polygon> as written: unreadable fill '#zzzzzz'" },
        { "image cut short after its header", "Game/frame-game.png: [image-format] the game cannot decode it" },
        { "image of a billion pixels a side", "Game/frame-game.png: [image-format] is 989855745x989855745" },
        { "sound of ten samples", "Audio/bgm_home.wav: [sound-loop-length]" },
        { "sound with a chunk past the end", "Audio/bgm_home.wav: [sound-format] a chunk runs past the end of the file" },
    };

    /// <summary>
    /// Limited to Unix because Break needs /dev/zero, named pipes and symbolic links.
    /// </summary>
    [UnixTheory]
    [MemberData(nameof(Cases))]
    public void Broken_content_is_listed_and_the_check_ends(string name, string problem)
    {
        using var sandbox = new Sandbox();
        var assets = Directory.CreateDirectory(sandbox.PathOf("assets")).FullName;
        Break(name, assets);

        var run = sandbox.Run(["content", "check", assets], Bounds);

        // The null message demands an empty error stream: problems in content are the check's
        // ordinary output, told with exit code 1, not a failure of the command.
        CleanEnd.Assert(name, run, 1, null, Bounds);
        // Looks for a fragment, not the whole output, because a nearly empty content folder may
        // have other problems listed too.
        Assert.Contains(problem, run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("-stopped]", run.Output, StringComparison.Ordinal);
    }

    [UnixFact]
    public void A_folder_of_the_system_is_listed_as_no_content_folder_and_the_check_ends()
    {
        using var sandbox = new Sandbox();

        // /proc lies outside the sandbox and is only given to the check to read.
        var run = sandbox.Run(["content", "check", "/proc"], Bounds);

        CleanEnd.Assert("the folder /proc", run, 1, null, Bounds);
        Assert.Contains(".: [assets-size]", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("-stopped]", run.Output, StringComparison.Ordinal);
    }

    private static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(17).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// The file must hold at least the given number of bytes, or the range throws.
    /// </summary>
    private static void Cut(string path, int length) => File.WriteAllBytes(path, File.ReadAllBytes(path)[..length]);

    /// <summary>A 16-bit mono WAV file of <paramref name="samples"/> samples; <paramref name="dataSize"/> overrides the size its data chunk claims.</summary>
    private static byte[] Wave(int samples, int? dataSize)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        // The u8 literals are written as bare bytes; writing a string would put a length prefix
        // before the tag and spoil the header.
        writer.Write("RIFF"u8);
        // The RIFF size counts all that follows it: 4 bytes for "WAVE", 24 for the fmt chunk, 8
        // for the data chunk's header, then the samples. Ten samples give 36 + 20 = 56. It stays
        // true even when dataSize makes the data chunk lie.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(22050);
        writer.Write(22050 * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize ?? samples * 2);
        // A rising ramp, 0 to 2700 for ten samples. From 110 samples on, i * 300 passes 32767 and
        // the cast wraps.
        for (var i = 0; i < samples; i++) writer.Write((short)(i * 300));
        writer.Flush();
        return stream.ToArray();
    }
}
