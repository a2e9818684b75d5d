/*
 * Checks that a folder mounted under a name prefix serves its files through the ordinary resource
 * calls, and that names cannot climb or link out of it. The constructor builds a temporary tree
 * for each test, creates a headless host with one shipped asset, then mounts the inner folder.
 * Dispose deletes the whole tree.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Resources;
namespace Tessera.Engine.Tests.ResourceLoading;

using Resources = Tessera.Engine.Resources.Resources;

/// <summary>A player's folder mounted under a prefix: its files load by resource name, and nothing outside it does.</summary>
public sealed class MountedFolderTests : IDisposable
{
    private readonly string top = Directory.CreateTempSubdirectory("tessera-mount-").FullName;

    private string Shelf => Path.Combine(top, "shelf");

    public MountedFolderTests()
    {
        Directory.CreateDirectory(Path.Combine(Shelf, "1"));
        File.WriteAllText(Path.Combine(Shelf, "1", "stage.svg"), "<svg/>");
        // Sits one level above the mounted folder, so a lookup that returns its text has left the
        // mount.
        File.WriteAllText(Path.Combine(top, "secret.txt"), "outside");
        _ = new HeadlessHost(assets: new MemoryAssetSource().AddText("SVG/shipped.txt", "shipped"));
        Resources.Mount("Mine/", new PlayerFolderAssetSource(Shelf));
    }

    public void Dispose() => Directory.Delete(top, recursive: true);

    [Fact]
    public void Names_under_the_prefix_come_from_the_folder_and_the_rest_from_the_assets()
    {
        Assert.Equal("<svg/>", Resources.LoadText("Mine/1/stage"));
        Assert.Equal("<svg/>", Resources.Load<TextAsset>("Mine/1/stage")!.text);
        Assert.Equal("shipped", Resources.LoadText("SVG/shipped"));
        Assert.Null(Resources.LoadText("Mine/2/stage"));
    }

    /// <summary>
    /// The names try parent steps, an empty segment that leaves a rooted remainder, a linked
    /// directory and a linked file.
    /// </summary>
    [UnixTheory]
    [InlineData("Mine/../secret")]
    [InlineData("Mine/1/../../secret")]
    [InlineData("Mine//secret")]
    [InlineData("Mine/link/secret")]
    [InlineData("Mine/1/linked")]
    public void A_name_that_leads_out_of_the_folder_finds_nothing(string name)
    {
        Directory.CreateSymbolicLink(Path.Combine(Shelf, "link"), top);
        File.CreateSymbolicLink(Path.Combine(Shelf, "1", "linked.txt"), Path.Combine(top, "secret.txt"));

        Assert.Null(Resources.LoadText(name));
    }

    [Fact]
    public void A_prefix_must_name_a_folder()
    {
        // The first prefix lacks the closing slash; the second has it but is a parent step.
        Assert.Throws<ArgumentException>(() => Resources.Mount("Mine", new PlayerFolderAssetSource(Shelf)));
        Assert.Throws<ArgumentException>(() => Resources.Mount("../", new PlayerFolderAssetSource(Shelf)));
    }
}
