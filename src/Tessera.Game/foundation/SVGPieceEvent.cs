namespace Tessera.Game.Foundation;

/// <summary>What happens to a puzzle piece: dragged, dropped, found on the board or not. The payload is the piece; the matched board shape, <c>foundShape</c>, is declared by the puzzle code beside the shape record.</summary>
public readonly partial record struct SVGPieceEvent(SVGPieceEvent.Action action, EventPayload payload = default) : IEvent
{
    public enum Action
    {
        BeginDrag = 0,
        AutoBeginDrag = 1,
        Drag = 2,
        AutoEndDrag = 3,
        EndDrag = 4,
        ContainerBeginDrag = 5,
        FoundMapPiece = 6,
        AutoFoundMapPiece = 7,
        NotFoundMapPiece = 8,
    }
}
