using Tessera.Svg.Model;

namespace Tessera.Game.Foundation;

/// <summary>What happens to a puzzle piece: dragged, dropped, found on the board or not. The payload is the piece.</summary>
public readonly partial record struct SVGPieceEvent(SVGPieceEvent.Action action, EventPayload payload = default) : IEvent
{
    private readonly SvgShape? matchedShape;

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

    /// <summary>
    /// The board shape the piece was matched to (<see cref="Action.FoundMapPiece"/>, <see cref="Action.AutoFoundMapPiece"/>);
    /// an empty shape record for every other action, so receivers never meet a missing shape.
    /// </summary>
    public SvgShape foundShape
    {
        get => matchedShape ?? SvgShape.CreateEmpty();
        init => matchedShape = value;
    }
}
