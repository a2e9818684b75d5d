using Tessera.Engine.Nodes;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Puzzle;

/// <summary>Hints: a few random pieces of the tray placed automatically, one every 0.4 s; with none left, a rewarded ad earns one.</summary>
public sealed partial class GameController
{
    public const float HintSpacingSeconds = 0.4f;
    public const float HintLiftSeconds = 0.01f;
    public const float HintDropSeconds = 0.02f;
    public const float HintPlaceSeconds = 0.03f;

    public void OnEvent(ButtonEvent e)
    {
        if (e.action != ButtonEvent.Action.ClickHint) return;
        if (completedMenu.IsShowing() || hardModeClearPanel.IsShowing() || animationCount != 0) return;
        // A hint with nothing left in the tray would be spent on nothing.
        if (pieceImageContainer.GetNumOfPieces() == 0) return;
        var record = Record();
        if (record == null) return;
        if (record.Hint == 0)
        {
            AdHelper.Instance.ShowRewardedAd(RewardAd.Hint);
            return;
        }
        SetHints(record.Hint - 1);
        AutoMatchPiece();
    }

    public void OnEvent(AdEvent e)
    {
        if (e.action != AdEvent.Action.RewardHintCompleted || Record() is not { } record) return;
        SetHints(record.Hint + 1);
    }

    /// <summary>Places a few random pieces of the tray: 10% of them, at least three (all when fewer).</summary>
    public void AutoMatchPiece()
    {
        var pieces = pieceImageContainer.GetPieces();
        var count = PlayGeometry.HintPieceCount(pieces.Length);
        var n = 0;
        foreach (var piece in EnumerableExtensions.Shuffle(pieces, node.Context.Random).Take(count))
        {
            animationCount++;
            Later(n * HintSpacingSeconds, () => MovePiece(piece));
            n++;
        }
    }

    /// <summary>One hint move: lift, drop, place. A piece gone meanwhile, or with no place on the board, is given back and not recorded.</summary>
    private void MovePiece(SVGPiece piece)
    {
        if (!Node.IsAlive(piece))
        {
            PieceMoveEnded();
            return;
        }
        Later(HintLiftSeconds, () => piece.BeginDrag(true));
        Later(HintDropSeconds, () => EventBus<SVGPieceEvent>.Raise(new SVGPieceEvent(SVGPieceEvent.Action.AutoEndDrag, EventPayload.OfReference(piece))));
        Later(HintPlaceSeconds, () =>
        {
            if (!Node.IsAlive(piece))
            {
                PieceMoveEnded();
                return;
            }
            var place = svgContainer.GetEqualShape(piece);
            if (place.IsEmpty)
            {
                PieceMoveEnded();
                EventBus<SVGPieceEvent>.Raise(new SVGPieceEvent(SVGPieceEvent.Action.NotFoundMapPiece, EventPayload.OfReference(piece)));
                return;
            }
            EventBus<SVGPieceEvent>.Raise(new SVGPieceEvent(SVGPieceEvent.Action.AutoFoundMapPiece, EventPayload.OfReference(piece)) { foundShape = place });
        });
    }

    private void PieceMoveEnded()
    {
        if (animationCount > 0) animationCount--;
    }

    /// <summary>The hint count lives on the button and in the record; both change together and are saved.</summary>
    private void SetHints(int hints)
    {
        var record = Record()!;
        record.Hint = hints;
        GameHelper.SetGame(GameHelper.currentChapterNum, GameHelper.currentGameIdx, record);
        hintButton.Hint = hints;
    }
}
