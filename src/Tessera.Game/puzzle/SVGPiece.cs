using System.Globalization;
using System.Numerics;
using Tessera.Engine.Core;
using Tessera.Engine.Gestures;
using Tessera.Engine.Nodes;
using Tessera.Engine.Physics2D;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Svg;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Tessera.Svg.Colors;
using Tessera.Svg.Model;

namespace Tessera.Game.Puzzle;

/// <summary>
/// One polygon piece of the current step. It rests in the tray's row until a long press or an upward
/// swipe lifts it; then the pieces behind it close the gap, it grows to its size on the board and
/// follows the finger, held above it. On release it announces the drop; the board decides whether it
/// found its place. A missed piece shrinks back into its slot and the row opens again.
/// </summary>
public sealed partial class SVGPiece : Behaviour, IEventReceiver<SVGPieceEvent>
{
    public const float HoldSeconds = 0.225f;
    public const float LiftSeconds = 0.25f;
    public const float ReturnSeconds = 0.25f;

    private static SVGPiece? dragging;

    public Camera mainCamera = null!;
    public Camera canvasCamera = null!;
    public Camera pieceCamera = null!;
    public Outline outline = null!;
    public TouchGesture touchGesture = null!;
    public Canvas canvas = null!;
    public PieceType pieceType;
    public string svgText = "";
    public int index;
    public int siblingIndex;
    public Vector2 anchorPos;
    public SVGPiece? prevPiece;
    public SVGPiece? nextPiece;
    public SvgShape svgShape = SvgShape.CreateEmpty();
    public Color32 color;
    public string className = "";
    public RectTransform canvasRt = null!;
    public RectTransform rt = null!;
    public SvgImage svgImage = null!;
    public SvgRenderer? svgRenderer;
    public BoxCollider2D boxCollider = null!;
    public PieceNumber textMesh = null!;
    public string pieceGroupName = "";
    public PieceTooltip tooltip = null!;
    public float realScale = 1f;
    public Vector3 screenPoint;
    public Vector3 offset;
    public Transform? orgParent;
    public float holdTime = HoldSeconds;
    public bool isLongPressed;
    public bool isAnimated;
    public bool isLeftBusy;
    public bool isRightBusy;
    public float targetScale;
    public Vector3 mouseDownPos;
    public Sequence? transformSequence;
    public Sequence? scaleSequence;
    public float beginPosY;
    public string strokeSvg = "";
    public Outline circleOutline = null!;
    public int fingerId;

    private TimerHandle? pendingLongPress;

    /// <summary>The piece being dragged anywhere in the running game, or none.</summary>
    public static SVGPiece? draggingPiece
    {
        get => Node.IsAlive(dragging) && EngineContext.HasCurrent && dragging!.node.Context == EngineContext.Current ? dragging : null;
        set => dragging = value;
    }

    /// <summary>The number printed on the piece.</summary>
    public string NumberText => textMesh.text;

    /// <summary>Takes touches: the piece and its touch area are both on.</summary>
    public bool IsUsable => enabled && boxCollider.enabled;

    private bool OtherPieceDragged => draggingPiece is { } other && other.name != name;

    protected override void Start()
    {
        orgParent = transform.parent;
        EventBus.Register(this);
    }

    protected override void OnDestroy()
    {
        pendingLongPress?.Cancel();
        EventBus.UnRegister(this);
        if (ReferenceEquals(dragging, this)) dragging = null;
    }

    /// <summary>Called by the loader once the piece rests in its slot.</summary>
    public void Init() => anchorPos = rt.anchoredPosition;

    public override void OnMouseDown()
    {
        if (!IsUsable || OtherPieceDragged) return;
        fingerId = TouchHelper.GetFingerId();
        mouseDownPos = TouchHelper.GetFirstTouchPos();
        touchGesture.enabled = false;
        isLongPressed = false;
        pendingLongPress?.Cancel();
        pendingLongPress = Timers.Delay(holdTime, OnLongPress);
    }

    public override void OnMouseDrag()
    {
        if (!IsUsable || OtherPieceDragged) return;
        if (TouchHelper.GetFingerId() != fingerId)
        {
            OnMouseUp();
            return;
        }
        var moved = TouchHelper.GetFirstTouchPos() - mouseDownPos;
        if (!isLongPressed)
        {
            if (SwipeReading.Lifts(SwipeReading.GetSwipeDirectionByTouch(new Vector2(moved.X, moved.Y)))) OnLongPress();
            if (!isLongPressed) return;
        }
        OnDrag();
    }

    public override void OnMouseUp()
    {
        if (!enabled) return;
        fingerId = 0;
        CancelLongPress();
        if (isLongPressed)
        {
            isLongPressed = false;
            EventBus<SVGPieceEvent>.Raise(new SVGPieceEvent(SVGPieceEvent.Action.EndDrag, EventPayload.OfReference(this)));
        }
        else
        {
            // A touch that lifted nothing gives the camera back its gestures.
            touchGesture.enabled = true;
        }
    }

    public void OnLongPress()
    {
        pendingLongPress = null;
        if (!IsUsable || OtherPieceDragged || isLongPressed) return;
        svgImage.raycastTarget = true;
        BeginDrag(false);
        isLongPressed = true;
    }

    /// <summary>Lifts the piece out of the row; a hint lifts it with <paramref name="autoDrag"/>, without vibration or tooltip.</summary>
    public void BeginDrag(bool autoDrag)
    {
        if (!IsUsable) return;
        if (!autoDrag) VibrateHelper.Vibrate();
        draggingPiece = this;
        outline.enabled = false;
        SortPiecePos();

        siblingIndex = transform.GetSiblingIndex();
        transform.SetParent(canvas.transform, true);
        textMesh.enabled = false;
        if (!autoDrag) tooltip.Show(NumberText);
        transform.SetAsLastSibling();
        if (!autoDrag) tooltip.transform.SetAsLastSibling();

        targetScale = canvasCamera.orthographicSize / mainCamera.orthographicSize * (1f / (GameHelper.BASE_PIECE_SCALE * realScale)) * transform.localScale.X;
        screenPoint = pieceCamera.WorldToScreenPoint(transform.position);
        var touch = TouchHelper.GetFirstTouchPos();
        offset = (transform.position - pieceCamera.ScreenToWorldPoint(touch with { Z = screenPoint.Z })) * (transform.localScale.X / realScale);

        var target = FingerTarget();
        isAnimated = true;
        beginPosY = target.Y;
        transformSequence = Tweens.Sequence()
            .Append(transform.DOMove(target, LiftSeconds).SetEase(Ease.OutExpo))
            .AppendCallback(() => isAnimated = false);
        scaleSequence = Tweens.Sequence().Append(transform.DOScale(new Vector3(targetScale, targetScale, 1f), LiftSeconds).SetEase(Ease.OutExpo));
        PlaceTooltip(target);

        var action = autoDrag ? SVGPieceEvent.Action.AutoBeginDrag : SVGPieceEvent.Action.BeginDrag;
        EventBus<SVGPieceEvent>.Raise(new SVGPieceEvent(action, EventPayload.OfReference(this)));
    }

    /// <summary>Follows the finger, held above it; during the lift it jumps to the finger only once the finger leads upwards.</summary>
    public void OnDrag()
    {
        if (!IsUsable) return;
        draggingPiece = this;
        var target = FingerTarget();
        if (!isAnimated)
        {
            transform.position = target;
        }
        else if (target.Y > beginPosY)
        {
            transform.position = target;
            transformSequence?.Kill();
            isAnimated = false;
        }
        PlaceTooltip(target);
        EventBus<SVGPieceEvent>.Raise(new SVGPieceEvent(SVGPieceEvent.Action.Drag, EventPayload.OfReference(this)));
    }

    /// <summary>Leaves the dragged look; with <paramref name="pubBack"/> the piece goes back into its slot of the row.</summary>
    public void ResetUI(bool pubBack)
    {
        tooltip.Hide();
        svgImage.raycastTarget = false;
        if (!pubBack) return;
        outline.enabled = true;
        textMesh.enabled = true;
        if (orgParent == null || !Node.IsAlive(orgParent)) return;
        transform.SetParent(orgParent, true);
        transform.SetSiblingIndex(siblingIndex);
    }

    public void OnEvent(SVGPieceEvent e)
    {
        if (e.action == SVGPieceEvent.Action.ContainerBeginDrag)
        {
            CancelLongPress();
            return;
        }
        var piece = e.payload.Kind == PayloadKind.Reference ? e.payload.AsReference<SVGPiece>() : null;
        if (piece != null && piece != this) return;
        switch (e.action)
        {
            case SVGPieceEvent.Action.FoundMapPiece:
            case SVGPieceEvent.Action.AutoFoundMapPiece:
                ResetUI(false);
                ChangeLinkedList();
                draggingPiece = null;
                break;
            case SVGPieceEvent.Action.NotFoundMapPiece:
                ReturnToSlot();
                break;
        }
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "<{0} name={1} pos={2} localPos={3})", className, name, transform.position, transform.localPosition);

    private void ReturnToSlot()
    {
        ResetUI(true);
        rt.DOKill();
        rt.DOScale(new Vector3(realScale, realScale, 1f), ReturnSeconds).SetEase(Ease.OutCubic);
        rt.DOAnchorPos(anchorPos, ReturnSeconds).SetEase(Ease.OutCubic)
            .OnStart(() => boxCollider.enabled = false)
            .OnComplete(() =>
            {
                enabled = true;
                boxCollider.enabled = true;
                isAnimated = false;
                textMesh.enabled = true;
                draggingPiece = null;
            });
        RestorePiecePos();
    }

    /// <summary>
    /// Where the piece goes for the finger now: above it by the lift, keeping the grip. The lift is measured on the
    /// 1080-wide canvas, so a small window lifts the piece as far up its screen as a large one does, not half the board.
    /// </summary>
    private Vector3 FingerTarget()
    {
        var touch = TouchHelper.GetFirstTouchPos();
        var lift = PlayGeometry.LiftHeight(targetScale * realScale) * canvas.scaleFactor;
        return pieceCamera.ScreenToWorldPoint(new Vector3(touch.X, touch.Y + lift, screenPoint.Z)) + offset;
    }

    private void PlaceTooltip(Vector3 target)
    {
        var corner = new Vector3(rt.sizeDelta.X * realScale * 0.5f, rt.sizeDelta.Y * realScale * -0.5f, 0f);
        var parent = transform.parent ?? transform;
        tooltip.transform.position = target - parent.TransformVector(corner);
    }

    private void CancelLongPress()
    {
        pendingLongPress?.Cancel();
        pendingLongPress = null;
    }
}
