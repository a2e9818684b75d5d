using Tessera.Engine.Tweens;
using Tessera.Game.Data;

namespace Tessera.Game.Puzzle;

/// <summary>Row keeping: the pieces behind a lifted piece close its gap, and open it again when it comes back.</summary>
public sealed partial class SVGPiece
{
    public const float ShiftSeconds = 0.25f;

    /// <summary>Slot pitch of the row.</summary>
    private static float Pitch => PlayGeometry.SlotPitch(GameHelper.boundingBoxSize);

    /// <summary>Moves the pieces behind this one a slot to the left (this piece is still in the row).</summary>
    public void SortPiecePos()
    {
        for (var piece = nextPiece; piece != null; piece = piece.nextPiece) MoveLeftPiece(piece);
    }

    /// <summary>Moves the pieces behind this one back to their slots (this piece is in the row again).</summary>
    public void RestorePiecePos()
    {
        for (var piece = nextPiece; piece != null; piece = piece.nextPiece) MoveRightPiece(piece);
    }

    public void MoveLeftPiece(SVGPiece piece)
    {
        piece.rt.DOKill();
        piece.rt.DOAnchorPosX(Pitch * (piece.transform.GetSiblingIndex() - 1), ShiftSeconds).SetEase(Ease.OutCubic)
            .OnStart(() => piece.isLeftBusy = true)
            .OnComplete(() =>
            {
                piece.isLeftBusy = false;
                piece.Settle();
            });
    }

    public void MoveRightPiece(SVGPiece piece)
    {
        piece.isLeftBusy = false;
        piece.rt.DOKill();
        piece.rt.DOAnchorPosX(Pitch * piece.transform.GetSiblingIndex(), ShiftSeconds).SetEase(Ease.OutCubic)
            .OnStart(() => piece.isRightBusy = true)
            .OnComplete(() =>
            {
                piece.isRightBusy = false;
                piece.Settle();
            });
    }

    /// <summary>Takes this piece out of the row's chain: its neighbours are joined to each other.</summary>
    public void ChangeLinkedList()
    {
        if (prevPiece != null) prevPiece.nextPiece = nextPiece;
        if (nextPiece != null) nextPiece.prevPiece = prevPiece;
    }

    /// <summary>A shifted piece at rest again: it takes touches, shows its number and remembers its new slot.</summary>
    private void Settle()
    {
        enabled = true;
        boxCollider.enabled = true;
        textMesh.enabled = true;
        anchorPos = rt.anchoredPosition;
    }
}
