/*
 * Builds one demo page from four sections and publishes the canvas positions of its main controls.
 * Those positions and the builders draw on the same section constants, so moving a section moves
 * both. Build makes the camera gestures first, because the toggle in the button section switches
 * them; the other sections do not depend on one another. The tap count, the picked row and the
 * scroll position live in locals captured by the listeners, so they start afresh with each Build.
 */
using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Samples.Widgets;

/// <summary>
/// The interactive widgets on one page: a button with its tap count and a switch for the camera
/// gestures, a scroll list of tappable rows, a pager of four panels with page dots, and a window onto
/// the world where the camera can be dragged, pinched and wheel-zoomed. Positions are in canvas units
/// from the top-left of a 1080 x 1920 canvas.
/// </summary>
public sealed class WidgetsPage : IDemoPage
{
    /// <summary>
    /// With 30 rows the list is 30 x 72 + 29 x 8 + 2 x 12 = 2416 units high in a viewport of 380,
    /// which leaves 2036 units to scroll.
    /// </summary>
    public const int RowCount = 30;
    public const int PanelCount = 4;
    public const float RowHeight = 72f;
    /// <summary>
    /// Cast to int for the layout group but used as a float in RowCentre, so it has to stay a whole
    /// number for the two to agree.
    /// </summary>
    public const float ListPadding = 12f;
    public const float RowSpacing = 8f;
    /// <summary>
    /// Sizes the viewport and also gives RowCentre its top edge, half the height above ListCentre.
    /// </summary>
    public static readonly Vector2 ListSize = new(520f, 380f);

    /// <summary>
    /// Indexed by panel number in BuildPager, so it needs at least PanelCount entries; a fifth
    /// panel without a fifth colour would throw.
    /// </summary>
    public static readonly Color[] PanelColours =
    [
        new(0.93f, 0.42f, 0.36f), new(0.96f, 0.70f, 0.26f), new(0.35f, 0.72f, 0.55f), new(0.33f, 0.55f, 0.88f),
    ];

    public static readonly Color ListBackground = new(0.10f, 0.12f, 0.16f);

    /// <summary>Row n (from 1) alternates between two shades of the panel colour.</summary>
    public static Color RowColour(int row) => row % 2 == 0 ? DemoUi.Panel : DemoUi.Panel * new Color(1.25f, 1.25f, 1.25f);

    /// <summary>
    /// From top to bottom the four sections cover y 180 to 400, 420 to 900, 920 to 1380 and 1440 to
    /// 1780, between the header that ends at 150 and the footer that starts at 1840. A change in
    /// one height means shifting its neighbours by hand.
    /// </summary>
    private static readonly (Vector2 Centre, Vector2 Size) ButtonsSection = (new(540f, 290f), new(1020f, 220f));
    private static readonly (Vector2 Centre, Vector2 Size) ListSection = (new(540f, 660f), new(1020f, 480f));
    private static readonly (Vector2 Centre, Vector2 Size) PagerSection = (new(540f, 1150f), new(1020f, 460f));
    private static readonly (Vector2 Centre, Vector2 Size) CameraSection = (new(540f, 1610f), new(1020f, 340f));

    public string Title => "위젯 · Widgets";

    /// <summary>
    /// The camera section is a see-through panel, so the world has to stay visible behind this
    /// page.
    /// </summary>
    public bool ShowsWorld => true;

    /// <summary>The centre of the tap-me button.</summary>
    public static Vector2 ButtonCentre => ButtonsSection.Centre + new Vector2(-250f, 30f);

    /// <summary>The centre of the gesture switch.</summary>
    public static Vector2 GestureToggleCentre => ButtonsSection.Centre + new Vector2(250f, 30f);

    /// <summary>The centre of the scroll list's viewport.</summary>
    public static Vector2 ListCentre => ListSection.Centre + new Vector2(-220f, 36f);

    /// <summary>The centre of row n (from 1) of the list while it rests at its top.</summary>
    public static Vector2 RowCentre(int row) =>
        new(ListCentre.X, ListCentre.Y - ListSize.Y / 2f + ListPadding + (row - 1) * (RowHeight + RowSpacing) + RowHeight / 2f);

    /// <summary>The centre of the page dot of a panel (from 0).</summary>
    public static Vector2 DotCentre(int panel) => PagerContentOrigin + DotInContent(panel);

    /// <summary>The centre of the pager's viewport.</summary>
    public static Vector2 PagerCentre => PagerSection.Centre + new Vector2(0f, 0f);

    /// <summary>The centre of the window onto the world, where the camera gestures act.</summary>
    public static Vector2 CameraWindowCentre => CameraSection.Centre + new Vector2(0f, 30f);

    /// <summary>The toast the page gives when it is turned to.</summary>
    public const string Greeting = "누르고, 끌고, 넘겨 보세요 · Tap, scroll and swipe";

    /// <summary>
    /// The canvas position of the pager section's content corner, 24 in and 72 down from the
    /// section's own corner: (540 - 510 + 24, 1150 - 230 + 72) = (54, 992). DotCentre adds it and
    /// BuildPager subtracts it, so both must use this one value.
    /// </summary>
    private static Vector2 PagerContentOrigin => PagerSection.Centre - PagerSection.Size / 2f + new Vector2(24f, 72f);

    /// <summary>
    /// Spreads the dots 44 apart around x 486, the middle of the 972-wide pager view. Subtracting
    /// (PanelCount - 1) / 2 keeps the row centred for any count: four dots stand at 420, 464, 508
    /// and 552.
    /// </summary>
    private static Vector2 DotInContent(int panel) => new(486f + (panel - (PanelCount - 1) / 2f) * 44f, 330f);

    /// <summary>
    /// The area begins below the header, while the section constants count from the top of the
    /// canvas; Section and BuildCameraWindow take the header height off to bridge the two.
    /// </summary>
    public void Build(RectTransform area)
    {
        area.node.AddComponent<DemoPageGreeting>().message = Greeting;
        var gestures = BuildGestures(area);
        BuildButtons(Section(area, "버튼 · Button and toggle", ButtonsSection), gestures);
        BuildList(Section(area, "스크롤 목록 · Scroll list", ListSection));
        BuildPager(Section(area, "페이지 넘기기 · Paging view", PagerSection));
        BuildCameraWindow(area);
    }

    /// <summary>
    /// Puts the gestures on a node of their own under the page's area and returns the TouchGesture
    /// that pan and pinch share, so that one component can switch both.
    /// </summary>
    private static TouchGesture BuildGestures(RectTransform area)
    {
        var node = new Node("Camera Gestures");
        node.transform.SetParent(area, false);
        var touch = node.AddComponent<TouchGesture>();
        var pan = node.AddComponent<PanGesture>();
        pan.touchGesture = touch;
        pan.plane = new PanPlane { MinX = -4f, MaxX = 4f, MinY = -4f, MaxY = 4f };
        var pinch = node.AddComponent<PinchGesture>();
        pinch.touchGesture = touch;
        pinch.ClampMin = 3f;
        // Works out at 9.6, the orthographicSize the demo camera starts with, so the upper limit
        // is the opening view.
        pinch.ClampMax = 1920f * WidgetsDemo.WorldUnitsPerCanvasUnit / 2f;
        pinch.Damping = 14f;
        node.AddComponent<DemoCameraReset>();
        return touch;
    }

    private static void BuildButtons(RectTransform content, TouchGesture gestures)
    {
        // The section content's corner on the canvas, here (54, 252). Subtracting it turns a
        // published centre into a position inside the content: the button at (290, 320) lands at
        // (236, 68). The 24 and 72 must match where DemoUi.Section places its content.
        var origin = ButtonsSection.Centre - ButtonsSection.Size / 2f + new Vector2(24f, 72f);
        var buttonRect = DemoUi.Box(content, "Tap Button", ButtonCentre - origin, new Vector2(420f, 110f));
        DemoUi.Image(buttonRect, DemoUi.Accent, DemoTextures.RoundedPanel).type = ImageType.Sliced;
        var buttonLabel = UiBuilder.Label(UiBuilder.Area(buttonRect, "Label", Vector2.Zero, Vector2.One), "눌러 보세요 · Tap me", 36, Color.white, bold: true);
        var button = buttonRect.node.AddComponent<Button>();
        var taps = 0;
        // The count goes up in the first hole and is read in the later ones, which works because
        // holes are evaluated from left to right. The first tap gives "1 tap", the second "2
        // taps".
        button.onClick.AddListener(() => buttonLabel.text = $"탭 {++taps}회 · {taps} tap{(taps == 1 ? "" : "s")}");

        var toggleRect = DemoUi.Box(content, "Gesture Toggle", GestureToggleCentre - origin, new Vector2(420f, 110f));
        DemoUi.Image(toggleRect, DemoUi.Panel * new Color(1.4f, 1.4f, 1.4f), DemoTextures.RoundedPanel).type = ImageType.Sliced;
        var check = DemoUi.Box(toggleRect, "Check", new Vector2(62f, 55f), new Vector2(56f, 56f));
        var checkImage = DemoUi.Image(check, DemoUi.Accent, DemoTextures.Disc);
        // The disc takes no pointer, so a tap on it falls to the toggle's background.
        checkImage.raycastTarget = false;
        var toggleLabel = UiBuilder.Label(UiBuilder.Area(toggleRect, "Label", Vector2.Zero, Vector2.One, new Vector2(106f, 0f)), "", 30, DemoUi.Ink, TextAnchor.MiddleLeft);
        var toggle = toggleRect.node.AddComponent<Toggle>();
        toggle.graphic = checkImage;
        // Disabling the shared TouchGesture cuts off the touches that pan and pinch both work
        // from, and the label follows in the same step.
        void ShowGestures(bool on)
        {
            gestures.enabled = on;
            toggleLabel.text = on ? "제스처 켬 · Gestures on" : "제스처 끔 · Gestures off";
        }
        toggle.onValueChanged.AddListener(ShowGestures);
        // The listener runs only when the value changes, so the first state is applied by hand;
        // without this the label would stay empty until the first tap.
        ShowGestures(toggle.isOn);
    }

    private static void BuildList(RectTransform content)
    {
        var origin = ListSection.Centre - ListSection.Size / 2f + new Vector2(24f, 72f);
        var viewport = DemoUi.Box(content, "List", ListCentre - origin, ListSize);
        DemoUi.Image(viewport, ListBackground);
        viewport.node.AddComponent<RectMask2D>();
        var rows = UiBuilder.Area(viewport, "Rows", new Vector2(0f, 1f), Vector2.One);
        // Pivot and anchors sit at the top edge, so the list grows downwards when the fitter sets
        // its height and row 1 stays where RowCentre expects it.
        rows.pivot = new Vector2(0.5f, 1f);
        var column = rows.node.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset((int)ListPadding, (int)ListPadding, (int)ListPadding, (int)ListPadding);
        column.spacing = RowSpacing;
        // Rows are created with no width of their own; the column stretches them to 520 - 2 x 12 =
        // 496 units.
        column.childControlWidth = column.childForceExpandWidth = true;
        rows.node.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;

        var status = DemoUi.Box(content, "List Status", new Vector2(760f, 150f), new Vector2(400f, 240f));
        var statusLabel = UiBuilder.Label(status, "", 32, DemoUi.Ink);
        var picked = "-";
        var position = 1f;
        // Both the row buttons and the scroll listener change their own captured local and then
        // call this, so a tap keeps the last position on show and a scroll keeps the last pick.
        void Show() => statusLabel.text = $"고른 줄 · Picked: {picked}\n위치 · Position: {position:0.00}";

        for (var i = 1; i <= RowCount; i++)
        {
            var row = UiBuilder.Area(rows, $"Row {i}", Vector2.Zero, Vector2.Zero);
            row.sizeDelta = new Vector2(0f, RowHeight);
            DemoUi.Image(row, RowColour(i));
            UiBuilder.Label(UiBuilder.Area(row, "Label", Vector2.Zero, Vector2.One, new Vector2(24f, 0f)), $"{i}번 줄 · Row {i}", 30, DemoUi.Ink, TextAnchor.MiddleLeft);
            // A for loop has a single variable for all its turns, so each listener needs its own
            // copy; capturing i itself would make every row report 31.
            var number = i;
            row.node.AddComponent<Button>().onClick.AddListener(() =>
            {
                picked = number.ToString();
                Show();
            });
        }

        var scroll = viewport.node.AddComponent<ScrollRect>();
        scroll.content = rows;
        // Only vertical movement is wanted, and so the listener below reads just the Y part of the
        // position.
        scroll.horizontal = false;
        scroll.onValueChanged.AddListener(p =>
        {
            position = p.Y;
            Show();
        });
        Show();
    }

    private static void BuildPager(RectTransform content)
    {
        var origin = PagerContentOrigin;
        var view = DemoUi.Box(content, "Pager", PagerCentre - origin, new Vector2(972f, 300f));
        DemoUi.Image(view, new Color(0.10f, 0.12f, 0.16f));
        view.node.AddComponent<RectMask2D>();
        var panels = UiBuilder.Area(view, "Panels", Vector2.Zero, Vector2.One);
        // The panels are all stretched over the same area here, with no offset by index; placing
        // them side by side is left to the PagingScrollView.
        for (var i = 0; i < PanelCount; i++)
        {
            var panel = UiBuilder.Area(panels, $"Panel {i + 1}", Vector2.Zero, Vector2.One);
            var card = UiBuilder.Area(panel, "Card", Vector2.Zero, Vector2.One, new Vector2(24f, 16f), new Vector2(-24f, -16f));
            DemoUi.Image(card, PanelColours[i], DemoTextures.RoundedPanel).type = ImageType.Sliced;
            UiBuilder.Label(UiBuilder.Area(card, "Number", Vector2.Zero, Vector2.One), $"{i + 1}", 120, Color.white, bold: true);
        }

        var dots = new List<Graphic>();
        for (var i = 0; i < PanelCount; i++)
        {
            var dot = DemoUi.Box(content, $"Dot {i + 1}", DotInContent(i), new Vector2(24f, 24f));
            var image = DemoUi.Image(dot, Color.white, DemoTextures.Disc);
            image.raycastTarget = false;
            // Added in panel order, so the index of a dot is the index of its panel.
            dots.Add(image);
        }

        var pager = view.node.AddComponent<PagingScrollView>();
        pager.content = panels;
        pager.pageIndicators = dots;
        var status = DemoUi.Box(content, "Pager Status", new Vector2(486f, 366f), new Vector2(900f, 40f));
        var statusLabel = UiBuilder.Label(status, "", 28, DemoUi.MutedInk);
        // TargetPanel counts from 0 and is shown from 1. Both listeners ignore the panel they are
        // handed and let this read the pager, so the text also works for the first call, made
        // before any event.
        void Show(string what) => statusLabel.text = $"패널 {pager.TargetPanel + 1} / {PanelCount} · panel {pager.TargetPanel + 1} of {PanelCount}  ({what})";
        pager.onPanelChanging.AddListener((panel, _) => Show("moving · 이동 중"));
        pager.onPanelChanged.AddListener((panel, _) => Show("arrived · 도착"));
        Show("drag or swipe · 끌어 넘기기");

        // The step buttons come after the view as its siblings, so they are drawn over its left
        // and right edges and are not clipped by its mask.
        AddStepButton(content, "◀", new Vector2(40f, 150f), () => pager.GoToPanel(pager.TargetPanel - 1));
        AddStepButton(content, "▶", new Vector2(932f, 150f), () => pager.GoToPanel(pager.TargetPanel + 1));
    }

    private static void AddStepButton(RectTransform content, string arrow, Vector2 centre, Action step)
    {
        var rect = DemoUi.Box(content, $"Step {arrow}", centre, new Vector2(64f, 96f));
        DemoUi.Image(rect, new Color(0f, 0f, 0f, 0.45f), DemoTextures.RoundedPanel).type = ImageType.Sliced;
        UiBuilder.Label(UiBuilder.Area(rect, "Arrow", Vector2.Zero, Vector2.One), arrow, 40, Color.white, bold: true);
        rect.node.AddComponent<Button>().onClick.AddListener(step);
    }

    /// <summary>A see-through panel over the world band: it takes no pointer, so fingers there reach the camera gestures.</summary>
    private static void BuildCameraWindow(RectTransform area)
    {
        // Taking off the header's 150 turns the canvas centre (540, 1610) into (540, 1460) within
        // the area.
        var panel = DemoUi.Box(area, "Camera Window", CameraSection.Centre - new Vector2(0f, WidgetsDemo.HeaderHeight), CameraSection.Size);
        var frame = DemoUi.Image(panel, DemoUi.Panel.WithAlpha(0.35f), DemoTextures.RoundedPanel);
        frame.type = ImageType.Sliced;
        frame.raycastTarget = false;
        var heading = UiBuilder.Area(panel, "Heading", new Vector2(0f, 1f), Vector2.One, new Vector2(28f, -64f), new Vector2(-28f, -12f));
        UiBuilder.Label(heading, "카메라 · Camera: drag, pinch or wheel here", 34, DemoUi.MutedInk, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>
    /// The button section's centre, for example, goes from y 290 on the canvas to y 140 in the
    /// area.
    /// </summary>
    private static RectTransform Section(RectTransform area, string title, (Vector2 Centre, Vector2 Size) section) =>
        DemoUi.Section(area, title, section.Centre - new Vector2(0f, WidgetsDemo.HeaderHeight), section.Size);
}
