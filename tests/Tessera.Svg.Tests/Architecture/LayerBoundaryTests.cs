/*
 * Reads the library's source files as text and checks them against a table of the namespaces each
 * folder may use. LibraryFolder finds the sources above the test's output folder, SourceFiles
 * walks the folders named in Allowed, and Violations picks namespace names out of a file with
 * regular expressions. Because the check is a text match, a planted source with known offences
 * tests the matcher itself.
 */
using System.Text.RegularExpressions;

namespace Tessera.Svg.Tests.Architecture;

/// <summary>
/// Keeps the library's layers apart: the picture model renderers read knows nothing of how pictures are imported,
/// tessellation knows nothing of documents or pictures, and every file's namespace names its folder.
/// </summary>
public partial class LayerBoundaryTests
{
    // The library namespaces each folder may use.
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["Colors"] = [],
        ["Geometry"] = [],
        ["Xml"] = [],
        ["Model"] = ["Colors", "Geometry"],
        ["Parsing"] = ["Colors", "Geometry"],
        ["Tessellation"] = ["Geometry"],
        ["Shapes"] = ["Model"],
        ["Import"] = ["Colors", "Geometry", "Model", "Parsing", "Tessellation"],
    };

    [Fact]
    public void Every_folder_of_the_library_has_its_rules()
    {
        // SourceFiles walks only the folders listed in Allowed, so a folder without an entry would
        // go unread by the other checks; this test fails for it instead. The build output folders
        // are not layers and are left out.
        var folders = Directory.GetDirectories(LibraryFolder()).Select(Path.GetFileName).Where(name => name is not ("bin" or "obj"));
        Assert.All(folders, folder => Assert.True(Allowed.ContainsKey(folder!), $"the folder {folder} has no entry in the layer rules"));
    }

    [Fact]
    public void No_file_uses_a_layer_its_folder_may_not()
    {
        var broken = SourceFiles()
            .SelectMany(file => Violations(file.Folder, File.ReadAllText(file.Path)).Select(used => $"{file.Path} uses {used}"))
            .ToList();
        Assert.Empty(broken);
    }

    [Fact]
    public void Every_file_is_in_the_namespace_of_its_folder()
    {
        // (?m) lets ^ match at the start of a line, and the semicolon asks for a file-scoped
        // namespace. A file in a subfolder must also use the top folder's namespace with nothing
        // after it.
        Assert.All(SourceFiles(), file =>
            Assert.Matches($@"(?m)^namespace Tessera\.Svg\.{file.Folder};", File.ReadAllText(file.Path)));
    }

    [Fact]
    public void A_planted_reference_from_the_model_to_the_pipeline_is_caught()
    {
        const string planted = """
            using Tessera.Svg.Colors;
            using Tessera.Svg.Import;

            namespace Tessera.Svg.Model;

            // Tessellation.MeshWelder in a comment is no use.
            internal static class Planted
            {
                public static object Build() => Tessellation.MeshWelder.Build(null!, default, 1, 0);
            }
            """;
        // Colors is allowed, Model is the file's own folder, and the name in the comment is
        // stripped, which leaves Import from the using line and Tessellation from the method's
        // call.
        Assert.Equal(["Import", "Tessellation"], Violations("Model", planted));
    }

    /// <summary>The library namespaces a file uses that its folder may not, by name and in order of first use.</summary>
    private static List<string> Violations(string folder, string source)
    {
        var code = LineComment().Replace(source, string.Empty);
        // Qualified names are listed before sibling names, wherever each stands in the source.
        var used = QualifiedName().Matches(code).Select(m => m.Groups[1].Value)
            .Concat(SiblingName().Matches(code).Select(m => m.Groups[1].Value));
        // Words that are not keys of Allowed, such as a class name before a dot, drop out here.
        // The folder itself must be a key, or looking up its permitted layers would throw.
        return used.Where(name => name != folder && Allowed.ContainsKey(name) && !Allowed[folder].Contains(name)).Distinct().ToList();
    }

    private static IEnumerable<(string Folder, string Path)> SourceFiles() =>
        Allowed.Keys
            .Select(folder => (Folder: folder, Directory: Path.Combine(LibraryFolder(), folder)))
            .Where(f => Directory.Exists(f.Directory))
            .SelectMany(f => Directory.GetFiles(f.Directory, "*.cs", SearchOption.AllDirectories).Select(path => (f.Folder, path)));

    private static string LibraryFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var folder = Path.Combine(dir.FullName, "src", "Tessera.Svg");
            if (File.Exists(Path.Combine(folder, "Tessera.Svg.csproj"))) return folder;
        }
        throw new DirectoryNotFoundException("src/Tessera.Svg is not above the test's folder");
    }

    [GeneratedRegex(@"//.*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"\bTessera\.Svg\.(\w+)")]
    private static partial Regex QualifiedName();

    // Inside Tessera.Svg.X a sibling namespace can be named without its prefix: "Tessellation.MeshWelder".
    [GeneratedRegex(@"(?<![\w.])(\w+)\.[A-Z]\w*")]
    private static partial Regex SiblingName();
}
