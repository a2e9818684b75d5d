/*
 * Builds all content afresh into a temporary folder and compares it with the assets folder found
 * from the test's own directory. The comparison runs both ways: first for shipped files the build
 * did not make, then for built files that are missing or differ in any byte. The temporary folder
 * is deleted whether or not the checks pass.
 */
using Tessera.Engine.Assets;

namespace Tessera.ContentBuilder.Tests;

/// <summary>
/// The game ships the builder's output in assets/. A change to the builder that is not followed by a rebuild, or a
/// file edited by hand, would ship content that the code no longer makes.
/// </summary>
public sealed class ShippedAssetsTests
{
    /// <summary>
    /// Only these folders are searched for leftovers, so other assets may lie beside them
    /// unreported. A new output folder must be added here for its stale files to be noticed.
    /// </summary>
    private static readonly string[] GeneratedFolders = ["SVG", "Audio", "Chapter", "Home", "Select", "Game", "Icon"];

    [Fact]
    public void The_shipped_assets_are_exactly_what_the_builder_makes()
    {
        var shipped = FolderAssetSource.FindAssetsFolder(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("the repository's assets folder is missing");
        var built = Directory.CreateTempSubdirectory("tessera-shipped-").FullName;
        try
        {
            BuilderCommandLine.Build(new ContentOutput(built), BuilderCommandLine.DefaultSeed);
            var builtFiles = RelativeFiles(built);
            Assert.Contains("game.json", builtFiles);

            // The folder name is put back in front of each path so that it can be matched against
            // paths relative to the build root. Absent folders are skipped because listing them
            // would throw; their files show up as differing below.
            var stale = GeneratedFolders
                .Where(folder => Directory.Exists(Path.Combine(shipped, folder)))
                .SelectMany(folder => RelativeFiles(Path.Combine(shipped, folder)).Select(f => Path.Combine(folder, f)))
                .Except(builtFiles)
                .ToList();
            Assert.True(stale.Count == 0, $"assets/ holds files the builder no longer makes: {string.Join(", ", stale.Take(10))}");

            // Existence is tested first, since reading a missing file would throw instead of
            // listing it.
            var differing = builtFiles
                .Where(f => !File.Exists(Path.Combine(shipped, f))
                    || !File.ReadAllBytes(Path.Combine(shipped, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(built, f))))
                .ToList();
            Assert.True(differing.Count == 0,
                $"assets/ differs from a fresh build in {differing.Count} file(s), e.g. {string.Join(", ", differing.Take(10))}; " +
                "rebuild with: dotnet run --project tools/Tessera.ContentBuilder -- --out assets");
        }
        finally
        {
            Directory.Delete(built, recursive: true);
        }
    }

    private static List<string> RelativeFiles(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f))
            .Order(StringComparer.Ordinal)
            .ToList();
}
