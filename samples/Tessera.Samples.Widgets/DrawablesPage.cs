/*
 * Builds four stacked sections in the page area and, separately, the world scene seen through the
 * last of them. Section rectangles are kept in whole-canvas units; Build hands each one to a
 * private builder after Section has subtracted the header height, because the page area starts
 * below the header. The public centre and rectangle properties derive from the same section tuples
 * and offsets that the builders use, so a probed spot follows when a section moves. BuildWorld
 * does not touch the page area: it returns a root node of its own, lined up with the last section
 * through WidgetsDemo.CanvasToWorld.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.UI;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Samples.Widgets;

/// <summary>
/// Every kind of drawable on one page: images (plain, sprite, sliced, filled, fading), labels in
/// Korean and English (wrapped, outlined, shadowed), a mesh, a shape mask, a rectangle mask, a
/// canvas group, and a window onto the world with its mesh and world label. Positions are in
/// canvas units from the top-left of a 1080 x 1920 canvas, so tests can look at known spots.
/// </summary>
public sealed class DrawablesPage : IDemoPage
{
    /// <summary>
    /// Leaves 30 units on each side of the 1080-unit canvas. Content is 48 units narrower, 972,
    /// which is the width the label rectangles repeat, so they must change together.
    /// </summary>
    public const float SectionWidth = 1020f;

    /// <summary>
    /// Given to vertex 0 of the star, so it shows unblended only at MeshCentre and shades towards
    /// the rim colours away from it.
    /// </summary>
    public static readonly Color MeshCentreColour = new(1f, 0.82f, 0.29f);
    public static readonly Color SkyTint = new(0.55f, 0.78f, 1f);

    // Sections: centre and size in canvas units (from the canvas's top-left).
    private static readonly (Vector2 Centre, Vector2 Size) ImagesSection = (new(540f, 340f), new(SectionWidth, 340f));
    /// <summary>
    /// Sections are stacked with 20 units between them: images end at 340 + 170 = 510 and labels
    /// start at 745 - 215 = 530. A taller section means moving the centres of those below it.
    /// </summary>
    private static readonly (Vector2 Centre, Vector2 Size) LabelsSection = (new(540f, 745f), new(SectionWidth, 430f));
    private static readonly (Vector2 Centre, Vector2 Size) ShapesSection = (new(540f, 1200f), new(SectionWidth, 440f));
    private static readonly (Vector2 Centre, Vector2 Size) WorldSection = (new(540f, 1610f), new(SectionWidth, 340f));

    /// <summary>
    /// Must equal the left and top insets of the content area made by DemoUi.Section (24 and 72).
    /// If they differ, ContentOrigin no longer names the real corner and the public positions drift
    /// from what is drawn.
    /// </summary>
    private static readonly Vector2 ContentInset = new(24f, 72f);
    private static readonly Vector2 ItemSize = new(170f, 170f);
    /// <summary>
    /// Centre line of the picture row, measured down from the content's top. Pictures of 170 units
    /// span 20 to 190, which leaves room for the captions centred at 228.
    /// </summary>
    private const float ItemRow = 105f;
    private const float MeshRadius = 140f;

    /// <summary>The radius of the disc that masks the stripes.</summary>
    public const float MaskRadius = 115f;

    public string Title => "그리기 · Drawables";

    public bool ShowsWorld => true;

    /// <summary>The centre of the plain accent-coloured square.</summary>
    public static Vector2 ColourSquareCentre => ContentOrigin(ImagesSection) + new Vector2(ItemX(0), ItemRow);

    /// <summary>The centre of the sprite image, tinted with <see cref="SkyTint"/>.</summary>
    public static Vector2 SpriteCentre => ContentOrigin(ImagesSection) + new Vector2(ItemX(1), ItemRow);

    /// <summary>The centre of the mesh, where its centre vertex's colour shows.</summary>
    public static Vector2 MeshCentre => ContentOrigin(ShapesSection) + new Vector2(170f, 165f);

    /// <summary>The centre of the disc mask over the stripes.</summary>
    public static Vector2 MaskCentre => ContentOrigin(ShapesSection) + new Vector2(486f, 150f);

    /// <summary>The rectangle (top-left, size) of the Korean headline.</summary>
    public static (Vector2 TopLeft, Vector2 Size) KoreanLabel => (ContentOrigin(LabelsSection), new Vector2(972f, 80f));

    /// <summary>The rectangle (top-left, size) of the English line.</summary>
    public static (Vector2 TopLeft, Vector2 Size) EnglishLabel => (ContentOrigin(LabelsSection) + new Vector2(0f, 86f), new Vector2(972f, 60f));

    /// <summary>Where the world label sits.</summary>
    public static Vector2 WorldLabelCentre => WorldSection.Centre + new Vector2(0f, 30f);

    /// <summary>
    /// The three opaque sections go through Section, which returns the content area to fill. The
    /// world window is built directly on the page area because its panel must stay mostly
    /// transparent.
    /// </summary>
    public void Build(RectTransform area)
    {
        BuildImages(Section(area, "이미지 · Images", ImagesSection));
        BuildLabels(Section(area, "글자 · Labels", LabelsSection));
        BuildShapes(Section(area, "메시, 마스크 · Mesh and masks", ShapesSection));
        BuildWorldWindow(area);
    }

    /// <summary>The world behind the canvas: a band of coloured triangles and a world label, seen through the last section.</summary>
    public static Node BuildWorld()
    {
        // The root carries no mesh or text itself; it lets a caller show or hide the band and the
        // label together by switching one node.
        var world = new Node("World");
        var band = new Node("World Band");
        band.transform.SetParent(world.transform, false);
        // The band spans canvas (50, 1520) to (1030, 1760): 20 units inside the section's sides
        // and bottom, and 80 below its top to clear the heading. The corners passed are top-left
        // and bottom-right on the canvas; TriangleBand sorts the coordinates, so any two opposite
        // corners will do.
        band.AddComponent<MeshRenderer>().mesh = TriangleBand(
            WidgetsDemo.CanvasToWorld(WorldSection.Centre - WorldSection.Size / 2f + new Vector2(20f, 80f)),
            WidgetsDemo.CanvasToWorld(WorldSection.Centre + WorldSection.Size / 2f - new Vector2(20f, 20f)));
        var labelNode = new Node("World Label");
        labelNode.transform.SetParent(world.transform, false);
        // The point is canvas (540, 1640), the middle of the band.
        labelNode.transform.localPosition = WidgetsDemo.CanvasToWorld(WorldLabelCentre);
        var label = labelNode.AddComponent<WorldText>();
        label.text = "월드 텍스트 · World text";
        label.fontSize = 56f;
        // Scales the text from canvas units to world units, so that font size 56 compares with the
        // sizes used for canvas labels.
        label.characterSize = WidgetsDemo.WorldUnitsPerCanvasUnit;
        label.fontStyle = FontStyle.Bold;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = DemoUi.Ink;
        // Ranks the label above the band, whose sorting order is left at its default; both lie in
        // the same place.
        label.sortingOrder = 1;
        return world;
    }

    private static void BuildImages(RectTransform content)
    {
        var square = Item(content, 0, "빛 · Glow");
        DemoUi.Image(square, DemoUi.Accent);
        // The glow is an Outline on the same node as the square's image, made soft and half
        // transparent instead of a hard edge.
        var glow = square.node.AddComponent<Outline>();
        glow.effectColor = new Color(1f, 0.85f, 0.35f, 0.55f);
        glow.effectDistance = new Vector2(5f, 5f);
        glow.softness = 10f;

        var sprite = Item(content, 1, "스프라이트 · Sprite");
        DemoUi.Image(sprite, SkyTint, DemoTextures.Tile).preserveAspect = true;

        var sliced = Item(content, 2, "9-slice");
        // Replaces the square item size to show stretching between fixed corners. The pivot is
        // central, so the item stays centred on its column, and 120 units of height leave room for
        // two 28-pixel borders.
        sliced.sizeDelta = new Vector2(180f, 120f);
        var slicedImage = DemoUi.Image(sliced, new Color(0.22f, 0.62f, 0.66f), DemoTextures.RoundedPanel);
        slicedImage.type = ImageType.Sliced;
        UiBuilder.Label(UiBuilder.Area(sliced, "Label", Vector2.Zero, Vector2.One), "9칸", 36, DemoUi.Ink, bold: true);

        var ring = Item(content, 3, "채우기 · Fill 70%");
        var fill = DemoUi.Image(ring, new Color(0.95f, 0.42f, 0.45f), DemoTextures.Disc);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = 2;
        fill.fillAmount = 0.7f;
        // Covers the middle 56% of the disc, about 95 of 170 units, which turns the filled disc
        // into a ring. It is painted rather than cut out, so its colour has to match the section
        // panel behind it.
        var hole = UiBuilder.Area(ring, "Hole", new Vector2(0.22f, 0.22f), new Vector2(0.78f, 0.78f));
        DemoUi.Image(hole, DemoUi.Panel, DemoTextures.Disc);

        var fading = Item(content, 4, "페이드 · Fade");
        DemoUi.Image(fading, Color.white, DemoTextures.Tile).node.AddComponent<AlphaPulse>();
    }

    private static void BuildLabels(RectTransform content)
    {
        // The public rectangle is in canvas units with a top-left corner, while Box wants a centre
        // relative to the content. Subtracting the content origin and adding half the size
        // converts it: here (0, 0) + (486, 40).
        var (koreanTop, koreanSize) = KoreanLabel;
        var korean = DemoUi.Box(content, "Korean", koreanTop - ContentOrigin(LabelsSection) + koreanSize / 2f, koreanSize);
        UiBuilder.Label(korean, "안녕하세요, 테세라입니다!", 60, DemoUi.Ink, TextAnchor.MiddleLeft, bold: true);

        var (englishTop, englishSize) = EnglishLabel;
        var english = DemoUi.Box(content, "English", englishTop - ContentOrigin(LabelsSection) + englishSize / 2f, englishSize);
        UiBuilder.Label(english, "Every piece finds its place.", 44, DemoUi.Accent, TextAnchor.MiddleLeft);

        var paragraph = DemoUi.Box(content, "Paragraph", new Vector2(486f, 200f), new Vector2(972f, 110f));
        var wrapped = UiBuilder.Label(paragraph, "한 조각씩 맞추면 그림이 돌아와요. Piece by piece the picture comes back; 똠방각하, 뷁, 쀍 and every other syllable draw.",
            30, DemoUi.MutedInk, TextAnchor.UpperLeft);
        wrapped.lineSpacing = 1.1f;

        // This box and the shadowed one below share a row: each is 486 wide, half of the 972-unit
        // content, centred at 243 and 729.
        var outlined = DemoUi.Box(content, "Outlined", new Vector2(243f, 300f), new Vector2(486f, 70f));
        UiBuilder.Label(outlined, "외곽선 Outline", 48, Color.white, bold: true);
        var outline = outlined.node.AddComponent<Outline>();
        outline.effectColor = new Color(0.85f, 0.25f, 0.35f);
        outline.effectDistance = new Vector2(4f, 4f);

        var shadowed = DemoUi.Box(content, "Shadowed", new Vector2(729f, 300f), new Vector2(486f, 70f));
        UiBuilder.Label(shadowed, "부드러운 그림자 Soft shadow", 40, DemoUi.Ink, bold: true);
        var shadow = shadowed.node.AddComponent<Shadow>();
        shadow.effectColor = new Color(0f, 0f, 0f, 0.6f);
        shadow.effectDistance = new Vector2(5f, -5f);
        shadow.softness = 4f;
    }

    private static void BuildShapes(RectTransform content)
    {
        // MeshCentre is a canvas position, so the content origin is taken off again to get the
        // local (170, 165). The box is sized to the star's outer diameter.
        var meshNode = DemoUi.Box(content, "Mesh", MeshCentre - ContentOrigin(ShapesSection), new Vector2(2f * MeshRadius, 2f * MeshRadius));
        meshNode.node.AddComponent<MeshRenderer>().mesh = Star(MeshRadius, 0.45f * MeshRadius, 7);
        Caption(content, new Vector2(170f, 325f), "메시 · Mesh");

        var masked = DemoUi.Box(content, "Circle Mask", MaskCentre - ContentOrigin(ShapesSection), new Vector2(2f * MaskRadius, 2f * MaskRadius));
        // The disc image supplies the mask's shape and is needed even though showMaskGraphic hides
        // the disc itself.
        DemoUi.Image(masked, Color.white, DemoTextures.Disc);
        masked.node.AddComponent<Mask>().showMaskGraphic = false;
        // The anchors reach 40% past each edge, making the stripes 1.8 x 230 = 414 units wide.
        // That is enough to fill the disc's corners of view even after the 12-degree turn.
        var stripes = UiBuilder.Area(masked, "Stripes", new Vector2(-0.4f, -0.4f), new Vector2(1.4f, 1.4f));
        stripes.localEulerZ = 12f;
        DemoUi.Image(stripes, Color.white, DemoTextures.Stripes);
        Caption(content, new Vector2(486f, 300f), "마스크 · Mask");

        var window = DemoUi.Box(content, "Rect Mask", new Vector2(800f, 110f), new Vector2(300f, 90f));
        DemoUi.Image(window, new Color(0.10f, 0.12f, 0.16f), DemoTextures.RoundedPanel).type = ImageType.Sliced;
        window.node.AddComponent<RectMask2D>();
        // Anchored to the window's horizontal middle and stretched to its height. At 620 units it
        // is wider than the 300-unit window, so RectMask2D has something to clip.
        var moving = UiBuilder.Area(window, "Moving", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
        moving.sizeDelta = new Vector2(620f, 0f);
        var movingLabel = UiBuilder.Label(moving, "흐르는 글자 · Text clipped by a rectangle", 34, DemoUi.Ink);
        movingLabel.horizontalOverflow = HorizontalWrapMode.Overflow;
        moving.node.AddComponent<Marquee>();
        Caption(content, new Vector2(800f, 180f), "사각 마스크 · Rect mask");

        var group = DemoUi.Box(content, "Group", new Vector2(800f, 270f), new Vector2(300f, 70f));
        // The group node has no image of its own; its alpha applies to the chips below it, whose
        // own colours stay opaque.
        group.node.AddComponent<CanvasGroup>().alpha = 0.5f;
        for (var i = 0; i < 3; i++)
        {
            // Chips are 84 wide at centres 50, 150 and 250, which leaves gaps of 16 inside the
            // 300-unit group.
            var chip = DemoUi.Box(group, $"Chip {i}", new Vector2(50f + i * 100f, 35f), new Vector2(84f, 60f));
            DemoUi.Image(chip, i == 1 ? DemoUi.Accent : new Color(0.35f, 0.75f, 0.85f), DemoTextures.RoundedPanel).type = ImageType.Sliced;
        }
        Caption(content, new Vector2(800f, 325f), "그룹 알파 · Group alpha 50%", width: 340f);
    }

    /// <summary>The last section is see-through: the world camera's mesh and label show behind it.</summary>
    private static void BuildWorldWindow(RectTransform area)
    {
        // Takes off the header height as Section does, since WorldSection is in canvas units and
        // the area begins below the header.
        var panel = DemoUi.Box(area, "World", WorldSection.Centre - new Vector2(0f, WidgetsDemo.HeaderHeight), WorldSection.Size);
        DemoUi.Image(panel, DemoUi.Panel.WithAlpha(0.18f), DemoTextures.RoundedPanel).type = ImageType.Sliced;
        var heading = UiBuilder.Area(panel, "Heading", new Vector2(0f, 1f), Vector2.One, new Vector2(28f, -64f), new Vector2(-28f, -12f));
        UiBuilder.Label(heading, "월드 · World (camera, mesh, world text)", 34, DemoUi.MutedInk, TextAnchor.MiddleLeft, bold: true);
    }

    private static RectTransform Section(RectTransform area, string title, (Vector2 Centre, Vector2 Size) section) =>
        DemoUi.Section(area, title, section.Centre - new Vector2(0f, WidgetsDemo.HeaderHeight), section.Size);

    /// <summary>
    /// For ImagesSection this gives (540, 340) - (510, 170) + (24, 72) = (54, 242). The result is
    /// in canvas units, header included.
    /// </summary>
    private static Vector2 ContentOrigin((Vector2 Centre, Vector2 Size) section) =>
        section.Centre - section.Size / 2f + ContentInset;

    /// <summary>
    /// Five columns of 170-unit items with 24.5 between them: centres run from 97 to 875, leaving
    /// 12 units at either end of the 972-unit content.
    /// </summary>
    private static float ItemX(int index) => 97f + index * 194.5f;

    /// <summary>
    /// The caption text doubles as the node name of the returned box, which the caller then fills
    /// with an image.
    /// </summary>
    private static RectTransform Item(RectTransform content, int index, string caption)
    {
        Caption(content, new Vector2(ItemX(index), 228f), caption);
        return DemoUi.Box(content, caption, new Vector2(ItemX(index), ItemRow), ItemSize);
    }

    private static void Caption(RectTransform content, Vector2 centre, string text, float width = 300f)
    {
        var rect = DemoUi.Box(content, "Caption", centre, new Vector2(width, 40f));
        UiBuilder.Label(rect, text, 26, DemoUi.MutedInk);
    }

    /// <summary>A star of <paramref name="points"/> tips around a centre vertex: gold in the middle, coral and teal at the tips.</summary>
    private static Mesh Star(float outer, float inner, int points)
    {
        // Vertex 0 is the centre; the rim follows as vertices 1 to 2 * points, alternating tip and
        // notch. Seven points give 15 vertices.
        var vertices = new List<Vector3> { Vector3.Zero };
        var colours = new List<Color> { MeshCentreColour };
        for (var i = 0; i < points * 2; i++)
        {
            // Starts straight up and goes anticlockwise in half-tip steps, so even steps are tips
            // and odd ones notches.
            var angle = MathF.PI / 2f + i * MathF.PI / points;
            var radius = i % 2 == 0 ? outer : inner;
            vertices.Add(new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f));
            // Tips alternate coral (i = 0, 4, 8, 12) and teal (i = 2, 6, 10); notches are orange.
            // With seven tips, the last and the first are both coral.
            colours.Add(i % 4 == 0 ? new Color(0.95f, 0.42f, 0.45f) : i % 2 == 0 ? new Color(0.25f, 0.70f, 0.80f) : new Color(0.98f, 0.66f, 0.30f));
        }
        var triangles = new List<int>();
        for (var i = 1; i <= points * 2; i++)
        {
            triangles.Add(0);
            triangles.Add(i);
            // Wraps the last triangle back to the first rim vertex: with 14 rim vertices, i = 14
            // gives 14 % 14 + 1 = 1, which closes the star.
            triangles.Add(i % (points * 2) + 1);
        }
        return new Mesh { vertices = vertices.ToArray(), colors = colours.ToArray(), triangles = triangles.ToArray() };
    }

    /// <summary>A strip of triangles between two world corners, shaded from teal to violet, like a row of picture pieces.</summary>
    private static Mesh TriangleBand(Vector3 bottomLeftCorner, Vector3 topRightCorner)
    {
        const int columns = 16;
        // Sorting each axis keeps the step positive and min.Y below max.Y whichever way the canvas
        // conversion flips the corners.
        var min = new Vector3(Math.Min(bottomLeftCorner.X, topRightCorner.X), Math.Min(bottomLeftCorner.Y, topRightCorner.Y), 0f);
        var max = new Vector3(Math.Max(bottomLeftCorner.X, topRightCorner.X), Math.Max(bottomLeftCorner.Y, topRightCorner.Y), 0f);
        var vertices = new List<Vector3>();
        var colours = new List<Color>();
        var triangles = new List<int>();
        var step = (max.X - min.X) / columns;
        for (var i = 0; i < columns; i++)
        {
            var x = min.X + i * step;
            // Divides by columns - 1 so the last column reaches the full violet: i = 15 gives 15 /
            // 15 = 1.
            var t = i / (float)(columns - 1);
            var colour = Color.Lerp(new Color(0.20f, 0.62f, 0.66f), new Color(0.52f, 0.36f, 0.78f), t);
            var first = vertices.Count;
            // Even columns stand on the lower edge and odd ones hang from the upper edge, which
            // makes the zigzag.
            var up = i % 2 == 0;
            vertices.Add(new Vector3(x, up ? min.Y : max.Y, 0f));
            vertices.Add(new Vector3(x + step, up ? min.Y : max.Y, 0f));
            vertices.Add(new Vector3(x + step / 2f, up ? max.Y : min.Y, 0f));
            vertices.Add(new Vector3(x + step, up ? max.Y : min.Y, 0f));
            colours.AddRange([colour, colour, colour.WithAlpha(0.7f), colour.WithAlpha(0.45f)]);
            // Two triangles share the edge from first + 1 to first + 2. Each column adds its own
            // four vertices, so column 3 starts at 12 and uses 12, 13, 14 and 13, 15, 14; colours
            // therefore do not blend across columns.
            triangles.AddRange([first, first + 1, first + 2, first + 1, first + 3, first + 2]);
        }
        return new Mesh { vertices = vertices.ToArray(), colors = colours.ToArray(), triangles = triangles.ToArray() };
    }
}
