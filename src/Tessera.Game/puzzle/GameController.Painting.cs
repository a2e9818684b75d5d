using Tessera.Game.Data;
using Tessera.Svg.Colors;
using Tessera.Svg.Model;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Board painting from the progress record: placed places in their pieces' colours, open places of the
/// step grey, the rest darker, the step's number labels white only while puzzle numbers are on.
/// </summary>
public sealed partial class GameController
{
    private static readonly Color32 Transparent = new(0, 0, 0, 0);

    /// <summary>Repaints every shape of the board; <paramref name="isInit"/> also forgets which places were painted.</summary>
    public void Paint(bool isInit) => PaintAll(isInit, keepHintsOf: null);

    /// <summary>Repaints like <see cref="Paint"/>(false) but leaves the hint areas of the piece being dragged as they are.</summary>
    public void Paint2() => PaintAll(false, keepHintsOf: draggedPiece?.name);

    /// <summary>Paints the place of a placed piece in its colour; its outline and its number label disappear.</summary>
    public void PaintShape(SVGPiece piece, SvgShape targetShape)
    {
        var picture = svgContainer.renderer.picture;
        if (picture == null) return;
        var label = "text-" + targetShape.groupInPieceIndex;
        var hits = 0;
        foreach (var layer in picture.layers)
        {
            var shapes = layer.shapes;
            for (var i = 0; i < shapes.Count && hits < 2; i++)
            {
                var shape = shapes[i];
                if (!SameStep(shape, targetShape)) continue;
                if (shape.type == SvgShapeType.Fill && shape.groupInPieceIndex == targetShape.groupInPieceIndex)
                {
                    shape.fill.color = piece.color;
                    shape.fill.originalColor = piece.color;
                    shape.fill.isPainted = true;
                    if (i + 1 < shapes.Count)
                    {
                        shapes[i + 1].fill.color = Transparent;
                        shapes[i + 1].fill.isPainted = true;
                    }
                    hits++;
                }
                else if (shape.groupInPieceIndex == label)
                {
                    // The label's outline goes with its fill, or a thin digit would stay drawn over the placed piece.
                    foreach (var part in shapes)
                    {
                        part.fill.color = Transparent;
                        part.fill.originalColor = Transparent;
                        part.fill.isPainted = true;
                    }
                    hits++;
                    break;
                }
            }
            if (hits >= 2) break;
        }
        svgContainer.renderer.UpdateRenderer();
    }

    private void PaintAll(bool isInit, string? keepHintsOf)
    {
        var picture = svgContainer.renderer.picture;
        if (picture == null) return;
        var placed = Record()?.CompletedPiece;
        var numbersOn = PuzzleNumberOn;
        var hard = IsHard;
        var group = SVGContainer.GroupText(currentGroupIndex);
        var stage = SVGContainer.StageText(currentStageIndex);
        foreach (var layer in picture.layers)
        {
            foreach (var shape in layer.shapes)
            {
                var fill = shape.fill;
                if (keepHintsOf != null && fill.name == keepHintsOf) continue;
                if (isInit) fill.isPainted = false;
                fill.sortIdx = -1;
                PaintOne(shape, placed, numbersOn, hard ? shape.stageIndex == stage : shape.groupIndex == group);
            }
        }
        svgContainer.renderer.UpdateRenderer();
    }

    private static void PaintOne(SvgShape shape, Dictionary<string, string>? placed, bool numbersOn, bool current)
    {
        var fill = shape.fill;
        if (placed != null && placed.TryGetValue(shape.pieceIndex, out var color))
        {
            fill.color = shape.type == SvgShapeType.Fill ? ColorHelper.GetColor(color, 1f) : Transparent;
            return;
        }
        if (placed != null && shape.pieceIndex.Contains("text-piece", StringComparison.Ordinal)
            && placed.ContainsKey(shape.pieceIndex.Replace("text-", "", StringComparison.Ordinal)))
        {
            fill.color = Transparent;
            return;
        }
        if (current)
        {
            if (shape.groupInPieceIndex.Contains("text", StringComparison.Ordinal))
                fill.color = numbersOn ? GameHelper.stageWhiteLineColor : Transparent;
            else if (shape.type == SvgShapeType.Fill)
                fill.color = GameHelper.inGameDefaultFillColor;
            else if (shape.type == SvgShapeType.Outline)
                fill.color = GameHelper.inGameDefaultLineColor;
            return;
        }
        if (shape.id.Contains("group-text", StringComparison.Ordinal))
        {
            fill.color = GameHelper.stageClearColor;
            return;
        }
        fill.color = shape.type == SvgShapeType.Fill ? GameHelper.inGameNextFillColor : GameHelper.inGameNextLineColor;
        if (shape.groupInPieceIndex.Contains("text", StringComparison.Ordinal))
        {
            fill.opacity = 1f;
            fill.color = GameHelper.stageClearColor;
        }
    }

    /// <summary>Same group as the target (and in the hard game the same stage).</summary>
    private bool SameStep(SvgShape shape, SvgShape target) =>
        shape.groupIndex == target.groupIndex && (!IsHard || shape.stageIndex == target.stageIndex);
}
