using System.Numerics;
using Clipper2Lib;
using Tessera.Svg.Colors;
using Tessera.Svg.Geometry;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Tessellation;

namespace Tessera.Svg.Import;

/// <summary>Turns SVG text into a picture of layered, triangulated shapes with their records.</summary>
public static class SvgImporter
{
    /// <summary>
    /// Reads and tessellates a picture. Elements that cannot be read are skipped and listed in the picture's
    /// warnings; a text that is not XML throws <see cref="SvgParseException"/>.
    /// </summary>
    public static SvgPicture Import(string text, SvgRenderProfile profile, SvgImportOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(profile);
        return Import(SvgDocument.Parse(text), profile, profile.KeepSourceText ? text : null, options);
    }

    /// <summary>Tessellates a document already read; <paramref name="sourceText"/> is kept on the picture as its source.</summary>
    public static SvgPicture Import(SvgDocument document, SvgRenderProfile profile, string? sourceText = null,
        SvgImportOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (!(profile.Scale > 0) || !float.IsFinite(profile.Scale))
        {
            throw new ArgumentException($"a picture's scale must be positive, not {profile.Scale}", nameof(profile));
        }
        var threads = (options ?? SvgImportOptions.Default).MaxThreads;
        var walk = new DocumentWalker(document, profile.UserTolerance(), profile.OptimizeMesh, threads, !profile.IgnoreSvgCanvas);
        var drafts = walk.Run();
        if (!profile.IgnoreImportErrors && walk.Warnings.Count > 0)
        {
            throw new SvgParseException($"the picture has elements that cannot be drawn: {walk.Warnings[0]}");
        }
        return Build(drafts, profile, walk.Viewport, walk.Warnings, sourceText, threads);
    }

    /// <summary>Curves of <see cref="ReadDrawing"/> are cut within this share of the document's larger side by default.</summary>
    public const double DrawingTolerance = 1.0 / 4000;

    // A document that declares no size is cut as if it were a thousand units across.
    private const double UndeclaredSize = 1000;

    /// <summary>
    /// Reads what a document paints as outlines rather than triangles: every filled area and stroke band in painting
    /// order, after transforms, styles and references, in user units. Curves are cut within
    /// <paramref name="relativeTolerance"/> of the document's larger side. A text that is not XML throws
    /// <see cref="SvgParseException"/>; elements that cannot be read are listed in the warnings.
    /// </summary>
    public static SvgDrawing ReadDrawing(string text, double relativeTolerance = DrawingTolerance, SvgImportOptions? options = null)
    {
        var document = SvgDocument.Parse(text);
        // Read but not honoured, the canvas is always there.
        var viewport = Viewports.ReadRoot(document.Root, honourCanvas: false, out _)!;
        var size = viewport.viewBox is { width: > 0, height: > 0 } box ? Math.Max(box.width, box.height)
            : Math.Max(viewport.width, viewport.height) is > 0 and var declared ? declared
            : UndeclaredSize;
        var tolerance = Math.Max(SvgRenderProfileSettings.FinestUserTolerance, size * relativeTolerance);
        var walk = new DocumentWalker(document, tolerance, delaunay: false, (options ?? SvgImportOptions.Default).MaxThreads, honourCanvas: false, regionsOnly: true);
        var areas = new List<SvgArea>();
        foreach (var draft in walk.Run())
        {
            foreach (var shape in draft.Shapes)
            {
                if (shape.Region is not { Count: > 0 } region) continue;
                var rings = Clipper.ScalePathsD(region, 1 / ClipperScale.Factor);
                areas.Add(new SvgArea(shape.Type, rings, shape.Color, shape.Opacity, draft.ElementName, draft.Attributes.Id));
            }
        }
        return new SvgDrawing(areas, walk.Viewport, walk.Warnings);
    }

    private static SvgPicture Build(List<LayerDraft> drafts, SvgRenderProfile profile, SvgViewport viewport,
        IReadOnlyList<SvgImportWarning> warnings, string? sourceText, int threads)
    {
        var userBounds = GeometryBounds(drafts);
        var pivot = Pivot(profile, viewport, userBounds);
        var scale = (double)profile.Scale;
        Vector2 ToPicture(Vector2D p) => new((float)((p.X - pivot.X) * scale), (float)(-(p.Y - pivot.Y) * scale));

        var weld = profile.WeldDistance();
        var layers = new SvgLayer[drafts.Count];
        ParallelWork.ForEach(Enumerable.Range(0, drafts.Count).ToArray(), threads, index =>
        {
            var draft = drafts[index];
            var shapes = new List<SvgShape>(draft.Shapes.Count);
            foreach (var shape in draft.Shapes)
            {
                var (vertices, triangles) = MeshWelder.Build(shape.Triangles, pivot, scale, weld);
                var b = shape.Bounds;
                var corner = ToPicture(new Vector2D(b.MinX, b.MaxY));
                var bounds = b.IsEmpty
                    ? default
                    : new SvgRect(corner.X, corner.Y, (float)((b.MaxX - b.MinX) * scale), (float)((b.MaxY - b.MinY) * scale));
                var color = shape.Color;
                shapes.Add(new SvgShape
                {
                    type = shape.Type,
                    vertices = vertices,
                    triangles = triangles,
                    bounds = bounds,
                    fill = new SvgFill { color = color, originalColor = color, opacity = shape.Opacity },
                    groupIndex = draft.Attributes.GroupIndex,
                    stageIndex = draft.Attributes.StageIndex,
                    pieceIndex = draft.Attributes.PieceIndex,
                    groupInPieceIndex = draft.Attributes.GroupInPieceIndex,
                    area = draft.Attributes.Area,
                    points = draft.Attributes.Points,
                    className = draft.Attributes.ClassName,
                    id = draft.Attributes.Id,
                    elementName = draft.ElementName,
                });
            }
            layers[index] = new SvgLayer(draft.Attributes.Id.Length > 0 ? draft.Attributes.Id : draft.ElementName, shapes);
        });

        var pictureBounds = userBounds.IsEmpty
            ? default
            : new SvgRect((float)((userBounds.MinX - pivot.X) * scale), (float)((pivot.Y - userBounds.MaxY) * scale),
                (float)((userBounds.MaxX - userBounds.MinX) * scale), (float)((userBounds.MaxY - userBounds.MinY) * scale));
        return new SvgPicture(layers.ToList(), profile, pictureBounds, pivot.ToVector2(), viewport, warnings, sourceText);
    }

    /// <summary>
    /// The user-space point that becomes the origin: the profile's pivot (the centre by default) of the geometry's
    /// bounds, or of the document's viewBox when the profile does not ignore the canvas. y grows downward in user
    /// space, so a pivot y of 0 is the bottom edge.
    /// </summary>
    private static Vector2D Pivot(SvgRenderProfile profile, SvgViewport viewport, BoundsD geometry)
    {
        var frame = geometry.IsEmpty ? new BoundsD(0, 0, 0, 0) : geometry;
        if (!profile.IgnoreSvgCanvas && viewport.viewBox is { width: > 0, height: > 0 } box)
        {
            frame = new BoundsD(box.xMin, box.yMin, box.xMax, box.yMax);
        }
        return new Vector2D(frame.MinX + profile.PivotX * (frame.MaxX - frame.MinX), frame.MaxY - profile.PivotY * (frame.MaxY - frame.MinY));
    }

    private static BoundsD GeometryBounds(List<LayerDraft> drafts)
    {
        var drawn = BoundsD.Empty;
        var any = BoundsD.Empty;
        foreach (var draft in drafts)
        {
            foreach (var shape in draft.Shapes)
            {
                any = any.Union(shape.Bounds);
                if (!shape.Triangles.IsEmpty) drawn = drawn.Union(shape.Bounds);
            }
        }
        return drawn.IsEmpty ? any : drawn;
    }
}
