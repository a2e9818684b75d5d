using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The piece tray: a sideways scroll view whose row holds the pieces of the current step. It keeps its
/// scrolling out of the way of piece drags, tells the pieces when a scroll starts, and shortens its
/// content when a piece has been placed.
/// </summary>
public sealed class PieceImageContainer : Behaviour, IEventReceiver<SVGPieceEvent>
{
    public ScrollRect scrollView = null!;
    public RectTransform Content = null!;
    public RectTransform InnerContent = null!;
    public TouchGesture touchGesture = null!;

    private readonly List<SVGPiece> pieces = [];

    protected override void Start()
    {
        EventBus.Register(this);
        scrollView.onPointerDown.AddListener(OnPointerDown);
        scrollView.onPointerUp.AddListener(OnPointerUp);
        scrollView.onBeginDrag.AddListener(OnBeginDrag);
        scrollView.onEndDrag.AddListener(OnEndDrag);
    }

    public void OnEvent(SVGPieceEvent e)
    {
        switch (e.action)
        {
            case SVGPieceEvent.Action.BeginDrag:
            case SVGPieceEvent.Action.AutoBeginDrag:
                scrollView.enabled = false;
                break;
            case SVGPieceEvent.Action.AutoEndDrag:
            case SVGPieceEvent.Action.EndDrag:
                scrollView.enabled = true;
                touchGesture.enabled = true;
                break;
            case SVGPieceEvent.Action.FoundMapPiece:
            case SVGPieceEvent.Action.AutoFoundMapPiece:
                ResizeScrollRect();
                break;
        }
    }

    /// <summary>Fits the content to the pieces left in the row (the placed one has already left it).</summary>
    public void ResizeScrollRect()
    {
        var (widthDelta, rowX) = PlayGeometry.ResizedRow(InnerContent.childCount, GameHelper.boundingBoxSize);
        Content.sizeDelta = Content.sizeDelta with { X = widthDelta };
        InnerContent.anchoredPosition = InnerContent.anchoredPosition with { X = rowX };
    }

    public void OnPointerDown(PointerEventData eventData) => touchGesture.enabled = false;

    /// <summary>A press that neither scrolled nor lifted a piece hands the camera its gestures back.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (SVGPiece.draggingPiece == null) touchGesture.enabled = true;
    }

    public void OnBeginDrag(PointerEventData eventData) =>
        EventBus<SVGPieceEvent>.Raise(new SVGPieceEvent(SVGPieceEvent.Action.ContainerBeginDrag));

    public void OnEndDrag(PointerEventData eventData) => touchGesture.enabled = true;

    /// <summary>The pieces in the row now.</summary>
    public int GetNumOfPieces() => Collect().Count;

    /// <summary>The pieces in the row in slot order.</summary>
    public SVGPiece[] GetPieces() => [.. Collect()];

    /// <summary>Scrolls the row back to its first slot.</summary>
    public void ScrollToStart() => scrollView.normalizedPosition = Vector2.Zero;

    private List<SVGPiece> Collect()
    {
        pieces.Clear();
        for (var i = 0; i < InnerContent.childCount; i++)
        {
            var child = InnerContent.GetChild(i);
            if (!child.node.activeInHierarchy || child.IsDestroyed) continue;
            if (child.GetComponent<SVGPiece>() is { } piece && Node.IsAlive(piece)) pieces.Add(piece);
        }
        return pieces;
    }
}
