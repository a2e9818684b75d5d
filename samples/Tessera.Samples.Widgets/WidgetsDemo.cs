using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scenes;
using Tessera.Engine.UI;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Samples.Widgets;

/// <summary>
/// The widgets demo: a world camera with a mesh and a world label behind a 1080-wide overlay
/// canvas that shows one page at a time under a header. Each page is one class in this project.
/// </summary>
public static class WidgetsDemo
{
    public const string SceneName = "demo-widgets";
    public const float HeaderHeight = 150f;
    public const float FooterHeight = 80f;

    /// <summary>World units per canvas unit at 9:16: the camera shows 19.2 units over 1920 canvas units.</summary>
    public const float WorldUnitsPerCanvasUnit = 0.01f;

    public static readonly Color Background = new(0.09f, 0.11f, 0.14f);

    /// <summary>The pages in order; add a page by adding its class here.</summary>
    public static IReadOnlyList<IDemoPage> Pages { get; } = [new DrawablesPage(), new WidgetsPage(), new PlatformPage()];

    /// <summary>Registers the demo with the current context's scenes and returns the scene name to load.</summary>
    /// <param name="page">The page it opens on, counted from 1 as the header counts them; null opens the first.</param>
    public static string Register(int? page = null)
    {
        SceneManager.Register(SceneName, _ => Build((page ?? 1) - 1));
        return SceneName;
    }

    /// <param name="startPage">The page shown first, counted from 0.</param>
    public static void Build(int startPage = 0)
    {
        var world = BuildWorld();
        var canvasNode = new Node("Canvas", ui: true);
        var canvas = canvasNode.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvasNode.AddComponent<CanvasScaler>();
        canvasNode.AddComponent<GraphicRaycaster>();
        var root = canvasNode.rectTransform!;

        var header = UiBuilder.Area(root, "Header", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -HeaderHeight), Vector2.Zero);
        DemoUi.Image(header, new Color(0.12f, 0.14f, 0.19f));
        var title = UiBuilder.Area(header, "Title", new Vector2(0f, 0.45f), Vector2.One, new Vector2(40f, 0f), new Vector2(-40f, 0f));
        UiBuilder.Label(title, "Tessera · 위젯 데모", 52, DemoUi.Ink, TextAnchor.MiddleLeft, bold: true);
        var pageTitle = UiBuilder.Area(header, "PageTitle", Vector2.Zero, new Vector2(1f, 0.45f), new Vector2(40f, 10f), new Vector2(-40f, 0f));
        var pageLabel = UiBuilder.Label(pageTitle, "", 32, DemoUi.Accent, TextAnchor.MiddleLeft);

        var footer = UiBuilder.Area(root, "Footer", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, FooterHeight));
        UiBuilder.Label(footer, "← →  페이지 · pages      F11  전체 화면 · full screen", 28, DemoUi.MutedInk);

        var pager = canvasNode.AddComponent<DemoPager>();
        pager.title = pageLabel;
        pager.world = world;
        foreach (var page in Pages)
        {
            var area = UiBuilder.Area(root, page.Title, Vector2.Zero, Vector2.One, new Vector2(0f, FooterHeight), new Vector2(0f, -HeaderHeight));
            page.Build(area);
            pager.pages.Add(area.node);
            pager.titles.Add(page.Title);
            pager.showsWorld.Add(page.ShowsWorld);
        }
        pager.Show(startPage);
    }

    /// <summary>A canvas position (from the top-left of a 1080 x 1920 canvas) as a world position seen by the demo camera.</summary>
    public static Vector3 CanvasToWorld(Vector2 fromTopLeft) =>
        new((fromTopLeft.X - 540f) * WorldUnitsPerCanvasUnit, (960f - fromTopLeft.Y) * WorldUnitsPerCanvasUnit, 0f);

    /// <summary>The camera and the world it sees; the world's root is returned so the pager can hide it.</summary>
    private static Node BuildWorld()
    {
        var cameraNode = new Node("Main Camera") { tag = Camera.MainCameraTag };
        cameraNode.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraNode.AddComponent<Camera>();
        camera.orthographicSize = 1920f * WorldUnitsPerCanvasUnit / 2f;
        camera.backgroundColor = Background;
        cameraNode.AddComponent<CanvasAlignedCamera>().topEdge = 960f * WorldUnitsPerCanvasUnit;
        return DrawablesPage.BuildWorld();
    }
}
