/*
 * Builds the icon files into a temporary folder and runs the "icon" family of content rules over
 * them. One test expects no problems and the same bytes from a second build; the other damages one
 * file and expects a particular rule and message. The constructor builds afresh for each test
 * case, so damage done by one case cannot reach another.
 */
using Tessera.Content;
using Tessera.ContentBuilder.Images;

namespace Tessera.ContentBuilder.Tests;

/// <summary>The game's icon as the builder makes it, and the icon rules that content check runs over it.</summary>
public sealed class IconTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists by the time the
    /// icon is built into it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-icon-").FullName;

    public IconTests() => new IconProducer().Build(new ContentOutput(folder), BuilderCommandLine.DefaultSeed);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Single throws unless exactly one family has this name. ToList completes the check before
    /// returning, so the result describes the files as they were at the call.
    /// </summary>
    private IReadOnlyList<ContentProblem> Check() => ContentValidator.Families.Single(f => f.Family == "icon").Check(folder).ToList();

    private string PathOf(string file) => Path.Combine(folder, file);

    [Fact]
    public void The_built_icon_holds_every_icon_rule_and_builds_the_same_bytes_again()
    {
        Assert.Empty(Check());
        var again = Directory.CreateTempSubdirectory("tessera-icon-").FullName;
        try
        {
            new IconProducer().Build(new ContentOutput(again), BuilderCommandLine.DefaultSeed);
            // A file that the second build did not write fails the test as well, because reading
            // it throws.
            foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
                Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(again, Path.GetRelativePath(folder, file)))), $"{file} differs between two builds");
        }
        finally
        {
            Directory.Delete(again, recursive: true);
        }
    }

    /// <summary>
    /// The first string selects the branch of the switch in the test below and must equal its case
    /// label exactly. A label without a case of its own falls into the default branch, which the
    /// last row uses.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "a missing size", "icon-missing", "does not exist" },
        { "a picture of the wrong size", "icon-size", "is 32x32; the icon of this name is 48x48" },
        { "an icon file without its largest picture", "icon-size", "lacks the sizes 256" },
        { "an icon file cut short", "icon-format", "lies outside the file" },
        { "an icon file that is a PNG", "icon-format", "is not a Windows icon file" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_icon_fails_with_its_own_message(string fault, string rule, string message)
    {
        var ico = PathOf(ImageNames.WindowsIcon);
        switch (fault)
        {
            case "a missing size":
                File.Delete(PathOf(ImageNames.AppIcon(64) + ".png"));
                break;
            case "a picture of the wrong size":
                // The file named for 48 pixels now holds the 32-pixel picture, which is why the
                // message quotes both sizes.
                File.Copy(PathOf(ImageNames.AppIcon(32) + ".png"), PathOf(ImageNames.AppIcon(48) + ".png"), overwrite: true);
                break;
            case "an icon file without its largest picture":
                // A well-formed icon file with five pictures, from 16 to 128, so 256 is the only
                // size lacking.
                File.WriteAllBytes(ico, IcoFile.Write([(16, AppIcon.Draw(16)), (32, AppIcon.Draw(32)), (48, AppIcon.Draw(48)), (64, AppIcon.Draw(64)), (128, AppIcon.Draw(128))]));
                break;
            case "an icon file cut short":
                // The directory at the start of an icon file survives the cut, so it still
                // describes picture data that now runs past the end.
                File.WriteAllBytes(ico, File.ReadAllBytes(ico)[..^100]);
                break;
            default:
                File.Copy(PathOf(ImageNames.AppIcon(16) + ".png"), ico, overwrite: true);
                break;
        }
        var problems = Check();
        Assert.True(problems.Any(p => p.Rule == rule && p.Message.Contains(message, StringComparison.Ordinal)),
            $"{fault}: expected [{rule}] '{message}', got:\n{string.Join("\n", problems)}");
    }
}
