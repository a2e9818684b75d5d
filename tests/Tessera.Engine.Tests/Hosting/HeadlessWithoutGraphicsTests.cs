/*
 * Guards the engine's independence from graphics libraries in two ways. One test builds a small
 * interface with a label, a picture and a layout, runs a few frames and then looks at the
 * assemblies loaded in the process. The other reads the dependency manifest of the test assembly,
 * which also shows libraries that are referenced but were not loaded.
 */
using System.Numerics;
using System.Text.Json;
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;

namespace Tessera.Engine.Tests.Hosting;

/// <summary>The core engine runs whole frames without the graphics libraries: they are neither loaded nor even among its tests' dependencies.</summary>
public class HeadlessWithoutGraphicsTests
{
    private static readonly string[] GraphicsAssemblies = ["MonoGame.Framework", "FontStashSharp.MonoGame", "Tessera.Engine.Desktop"];

    [Fact]
    public void A_headless_run_with_labels_pictures_and_layout_loads_no_graphics_library()
    {
        // The label is measured with fonts, so the host needs the real asset folder here.
        var host = new HeadlessHost(assets: FolderAssetSource.FindDefault());
        var canvas = new Node("canvas", ui: true).AddComponent<Canvas>();
        canvas.node.AddComponent<CanvasScaler>();
        var column = UiBuilder.Area(canvas.transform, "column", Vector2.Zero, Vector2.One);
        column.node.AddComponent<VerticalLayoutGroup>();
        var label = UiBuilder.Label(UiBuilder.Area(column, "label", Vector2.Zero, Vector2.One), "안녕하세요 Tessera", 40, Color.white);
        var picture = UiBuilder.Area(column, "picture", Vector2.Zero, Vector2.One).node.AddComponent<SvgImage>();
        picture.picture = SvgImporter.Import("<svg xmlns='http://www.w3.org/2000/svg'><rect width='10' height='10' fill='#ff0000'/></svg>", PictureProfiles.Document);
        host.Step(3);

        Assert.True(label.preferredWidth > 100f, "the label was measured with the game's fonts");
        Assert.NotNull(picture.mesh);
        // Covers the whole process, so a graphics library loaded by another test in the same
        // process would fail this one too.
        var loaded = AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name).ToHashSet();
        Assert.DoesNotContain(loaded, GraphicsAssemblies.Contains);
    }

    [Fact]
    public void The_core_engine_tests_do_not_depend_on_a_graphics_library()
    {
        // The build writes this manifest beside the test assembly and names libraries as
        // "name/version"; the part before the slash is kept.
        var manifest = Path.Combine(AppContext.BaseDirectory, typeof(HeadlessWithoutGraphicsTests).Assembly.GetName().Name + ".deps.json");
        using var dependencies = JsonDocument.Parse(File.ReadAllText(manifest));
        var libraries = dependencies.RootElement.GetProperty("libraries").EnumerateObject().Select(library => library.Name.Split('/')[0]).ToList();
        // Shows that the list was read properly; an empty list would pass the next check without
        // proving anything.
        Assert.Contains("Tessera.Engine", libraries);
        Assert.DoesNotContain(libraries, name => GraphicsAssemblies.Contains(name) || name.StartsWith("MonoGame.", StringComparison.Ordinal));
    }
}
