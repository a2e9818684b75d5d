using System.Globalization;
using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Svg;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Svg.Model;
using Tessera.Svg.Shapes;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The board: the stage picture in the middle of the game scene. It answers where a dropped piece
/// belongs (the drop test), which shape is a piece's place (for hints), and which open places to
/// highlight around a dragged piece while the board's numbers are off (the hint areas).
/// </summary>
public sealed class SVGContainer : Behaviour, IEventReceiver<SVGPieceEvent>
{
    /// <summary>Share of the piece's on-screen size the drop point may miss by, normal games and hard game.</summary>
    public const float NormalRadiusShare = 0.05f;
    public const float HardRadiusShare = 0.5f;

    public Camera mainCamera = null!;
    public Camera pieceCamera = null!;
    public TouchGesture touchGesture = null!;
    public RectTransform? canvas;
    public SvgRenderer renderer = null!;
    public int currentGroupIndex;
    public int currentStageIndex;
    public List<SVGHintShape> hintShapes = [];

    /// <summary>Counts the pieces in play for the number of hint areas; the game scene sets it.</summary>
    public Func<int> piecesInPlay = () => 0;

    protected override void Start() => EventBus.Register(this);

    public void OnEvent(SVGPieceEvent e)
    {
        var piece = e.payload.Kind == PayloadKind.Reference ? e.payload.AsReference<SVGPiece>() : null;
        switch (e.action)
        {
            case SVGPieceEvent.Action.EndDrag when piece != null:
                touchGesture.enabled = true;
                DrawRegionColor(pieceCamera.WorldToScreenPoint(piece.rt.position), piece);
                break;
            case SVGPieceEvent.Action.BeginDrag when piece != null:
                if (!PuzzleNumberOn) DrawHintArea(piece);
                break;
        }
    }

    /// <summary>The drop test: raises FoundMapPiece with the piece's place when the drop point is on it, NotFoundMapPiece otherwise.</summary>
    public void DrawRegionColor(Vector3 pos, SVGPiece piece)
    {
        var picture = renderer.picture;
        if (picture != null)
        {
            var point = renderer.WorldToPicture(mainCamera.ScreenToWorldPoint(pos));
            var radius = DropRadius(piece);
            foreach (var layer in picture.layers)
            {
                foreach (var shape in layer.shapes)
                {
                    if (!SVGUtils.InsideShape(shape, point, radius)) continue;
                    if (!IsCurrent(shape) || shape.groupInPieceIndex != piece.pieceGroupName) continue;
                    EventBus<SVGPieceEvent>.Raise(new SVGPieceEvent(SVGPieceEvent.Action.FoundMapPiece, EventPayload.OfReference(piece)) { foundShape = shape });
                    return;
                }
            }
        }
        EventBus<SVGPieceEvent>.Raise(new SVGPieceEvent(SVGPieceEvent.Action.NotFoundMapPiece, EventPayload.OfReference(piece)));
    }

    /// <summary>How far off a drop may be: a share of the world point the main camera gives for the dragged piece's size as a screen point.</summary>
    public float DropRadius(SVGPiece piece)
    {
        var size = piece.rt.sizeDelta * piece.targetScale;
        var world = mainCamera.ScreenToWorldPoint(new Vector3(size.X, size.Y, 0f));
        var share = StageDocuments.CurrentKind == GameKind.Hard ? HardRadiusShare : NormalRadiusShare;
        return Math.Min(MathF.Abs(world.X), MathF.Abs(world.Y)) * share;
    }

    /// <summary>The piece's place on the board; an empty shape record when the board holds none (not loaded, or another step's).</summary>
    public SvgShape GetEqualShape(SVGPiece piece)
    {
        var picture = renderer.picture;
        if (picture == null) return SvgShape.CreateEmpty();
        foreach (var layer in picture.layers)
        {
            foreach (var shape in layer.shapes)
            {
                if (IsCurrent(shape) && shape.groupInPieceIndex == piece.pieceGroupName) return shape;
            }
        }
        return SvgShape.CreateEmpty();
    }

    /// <summary>Highlights the open places of the step nearest to the piece's own place, drawn above the rest of the picture.</summary>
    public void DrawHintArea(SVGPiece piece)
    {
        var picture = renderer.picture;
        if (picture == null) return;
        var group = GroupText(currentGroupIndex);
        var own = OwnPlace(picture, piece, group);
        if (own == null) return;

        hintShapes.Clear();
        var layers = picture.layers;
        for (var j = 0; j < layers.Count; j++)
        {
            var shapes = layers[j].shapes;
            if (shapes.Count == 0) continue;
            var shape = shapes[0];
            var fill = shape.fill;
            fill.name = null;
            fill.sortIdx = j;
            if (fill.isPainted || shape.groupIndex != group) continue;
            if (shape.groupInPieceIndex.Contains("text-", StringComparison.Ordinal))
            {
                fill.sortIdx = j + 999999;
                continue;
            }
            var outlineShape = shapes.Count > 1 ? shapes[1] : shape;
            var distance = Math.Min(Vector2.Distance(own.bounds.center, shape.bounds.center), Vector2.Distance(own.bounds.center, outlineShape.bounds.center));
            hintShapes.Add(new SVGHintShape(shape, outlineShape, distance));
            if (!ReferenceEquals(outlineShape, shape)) outlineShape.fill.sortIdx = j + 1;
        }
        hintShapes.Sort((a, b) => a.Distance.CompareTo(b.Distance));

        var wanted = PlayGeometry.HintAreaCount(piecesInPlay());
        var made = 0;
        foreach (var hint in hintShapes)
        {
            if (made >= wanted) break;
            var color = hint.Shape.fill.color;
            if (color != GameHelper.inGameDefaultFillColor && color != GameHelper.inGameNoNumberHintColor) continue;
            hint.Shape.fill.color = GameHelper.inGameNoNumberHintColor;
            hint.StrokeShape.fill.color = GameHelper.inGameNoNumberHintLineColor;
            hint.Shape.fill.sortIdx = 100000 + made;
            hint.StrokeShape.fill.sortIdx = hint.Shape.fill.sortIdx + 1;
            hint.Shape.fill.name = piece.name;
            hint.StrokeShape.fill.name = piece.name;
            made++;
        }

        picture.layers = [.. layers.Select((layer, j) => (layer, key: layer.shapes.Count > 0 ? layer.shapes[0].fill.sortIdx : j)).OrderBy(e => e.key).Select(e => e.layer)];
        renderer.UpdateRenderer();
    }

    /// <summary>Whether a shape belongs to the step being played: its group, and in the hard game its stage too.</summary>
    public bool IsCurrent(SvgShape shape) =>
        shape.groupIndex == GroupText(currentGroupIndex) && (!IsHardGame || shape.stageIndex == StageText(currentStageIndex));

    public static string GroupText(int group) => string.Create(CultureInfo.InvariantCulture, $"group-{group}");

    public static string StageText(int stage) => string.Create(CultureInfo.InvariantCulture, $"stage-{stage}");

    private SvgShape? OwnPlace(SvgPicture picture, SVGPiece piece, string group)
    {
        var stage = StageText(currentStageIndex);
        foreach (var layer in picture.layers)
        {
            foreach (var shape in layer.shapes)
            {
                if (shape.groupIndex != group || shape.groupInPieceIndex != piece.pieceGroupName) continue;
                if (IsHardGame && shape.stageIndex != stage) continue;
                return shape;
            }
        }
        return null;
    }

    private static bool IsHardGame => StageDocuments.CurrentKind == GameKind.Hard;

    private static bool PuzzleNumberOn => GameHelper.gameData.Settings?.PuzzleNumber == true;
}
