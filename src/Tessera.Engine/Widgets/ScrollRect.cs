using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;

namespace Tessera.Engine.Widgets;

/// <summary>
/// A scroll view: its content moves inside the viewport by drag, glides on with inertia, springs back
/// from the ends when elastic, and follows the mouse wheel. <see cref="onValueChanged"/> reports every
/// change of the normalized position. Game components hook the pointer through the events
/// <see cref="onPointerDown"/> ... <see cref="onPointerUp"/> or by overriding the handlers.
/// Switched off, it stops where it is and takes no input.
/// </summary>
[RequireRectTransform]
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IPointerDownHandler, IPointerUpHandler, IScrollHandler
{
    /// <summary>Canvas units one wheel notch scrolls, times <see cref="scrollSensitivity"/>.</summary>
    public const float WheelStep = 120f;

    private readonly ScrollAxis x = new();
    private readonly ScrollAxis y = new();
    private Vector2 pointerStart;
    private int dragPointer = int.MinValue;
    private Vector2? reported;
    private bool moved;

    public RectTransform? content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType
    {
        get => x.MovementType;
        set => x.MovementType = y.MovementType = value;
    }

    /// <summary>Seconds the content takes to spring back from an end.</summary>
    public float elasticity
    {
        get => x.Elasticity;
        set => x.Elasticity = y.Elasticity = value;
    }

    public bool inertia
    {
        get => x.Inertia;
        set => x.Inertia = y.Inertia = value;
    }

    /// <summary>Share of the glide speed left after one second.</summary>
    public float decelerationRate
    {
        get => x.DecelerationRate;
        set => x.DecelerationRate = y.DecelerationRate = value;
    }

    public float scrollSensitivity { get; set; } = 1f;

    public UIEvent<Vector2> onValueChanged { get; private set; } = new();
    public UIEvent<PointerEventData> onPointerDown { get; private set; } = new();
    public UIEvent<PointerEventData> onBeginDrag { get; private set; } = new();
    public UIEvent<PointerEventData> onDrag { get; private set; } = new();
    public UIEvent<PointerEventData> onEndDrag { get; private set; } = new();
    public UIEvent<PointerEventData> onPointerUp { get; private set; } = new();

    public RectTransform viewRect => viewport ?? (RectTransform)transform;

    public bool isDragging => dragPointer != int.MinValue;

    /// <summary>Glide speed in canvas units per second; x grows to the right, y grows downwards through the content.</summary>
    public Vector2 velocity => new(horizontal ? x.Velocity : 0f, vertical ? y.Velocity : 0f);

    /// <summary>0 at the left, 1 at the right end.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            Measure();
            return x.Normalized;
        }
        set => SetNormalized(value, null);
    }

    /// <summary>1 at the top, 0 at the bottom end.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            Measure();
            return 1f - y.Normalized;
        }
        set => SetNormalized(null, value);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set => SetNormalized(value.X, value.Y);
    }

    public void StopMovement()
    {
        x.StopMovement();
        y.StopMovement();
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (!isDragging) StopMovement();
    }

    public virtual void OnPointerDown(PointerEventData eventData) => onPointerDown.Invoke(eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => onPointerUp.Invoke(eventData);

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (isDragging || content == null) return;
        Measure();
        dragPointer = eventData.pointerId;
        pointerStart = RectPoints.ScreenToLocal(viewRect, eventData.pressPosition);
        x.BeginDrag();
        y.BeginDrag();
        onBeginDrag.Invoke(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId != dragPointer || content == null) return;
        Measure();
        var moved = RectPoints.ScreenToLocal(viewRect, eventData.position) - pointerStart;
        var dt = Time.unscaledDeltaTime;
        if (horizontal) x.Drag(-moved.X, dt);
        if (vertical) y.Drag(moved.Y, dt);
        Apply();
        onDrag.Invoke(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.pointerId != dragPointer) return;
        FinishDrag();
        onEndDrag.Invoke(eventData);
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (content == null || isDragging) return;
        Measure();
        var notches = eventData.scrollDelta;
        var step = WheelStep * scrollSensitivity;
        if (vertical)
        {
            y.SetOffset(y.Offset - notches.Y * step);
            if (horizontal) x.SetOffset(x.Offset + notches.X * step);
        }
        else if (horizontal)
        {
            var turn = Math.Abs(notches.X) > Math.Abs(notches.Y) ? notches.X : -notches.Y;
            x.SetOffset(x.Offset + turn * step);
        }
        Apply();
        eventData.Use();
    }

    protected override void LateUpdate()
    {
        moved = false;
        if (content == null) return;
        Measure();
        var dt = Time.unscaledDeltaTime;
        var movedX = x.Step(dt) && horizontal;
        var movedY = y.Step(dt) && vertical;
        moved = movedX || movedY;
        if (moved) Apply();
        else Report();
    }

    /// <summary>Inertia and the springs back into range move the content; a scroll view at rest moves nothing.</summary>
    protected internal override float drawRate => moved ? float.PositiveInfinity : 0f;

    protected override void OnDisable()
    {
        if (isDragging) FinishDrag();
        StopMovement();
    }

    protected internal override void OnCloned(Component original)
    {
        onValueChanged = new UIEvent<Vector2>();
        onPointerDown = new UIEvent<PointerEventData>();
        onBeginDrag = new UIEvent<PointerEventData>();
        onDrag = new UIEvent<PointerEventData>();
        onEndDrag = new UIEvent<PointerEventData>();
        onPointerUp = new UIEvent<PointerEventData>();
    }

    private void FinishDrag()
    {
        dragPointer = int.MinValue;
        x.EndDrag();
        y.EndDrag();
    }

    private void SetNormalized(float? horizontalValue, float? verticalValue)
    {
        if (content == null) return;
        Measure();
        if (horizontalValue is { } h) x.SetNormalized(h);
        if (verticalValue is { } v) y.SetNormalized(1f - v);
        Apply();
    }

    /// <summary>Reads where the content really is: its offsets and ranges in viewport units.</summary>
    private void Measure()
    {
        if (content == null) return;
        var view = viewRect.rect;
        var bounds = RectPoints.BoundsIn(viewRect, content);
        x.SetLengths(bounds.width, view.width, content.pivot.X);
        y.SetLengths(bounds.height, view.height, 1f - content.pivot.Y);
        x.Track(view.xMin - bounds.xMin);
        y.Track(bounds.yMax - view.yMax);
    }

    /// <summary>Moves the content to the offsets the axes hold now.</summary>
    private void Apply()
    {
        if (content == null) return;
        var view = viewRect.rect;
        var bounds = RectPoints.BoundsIn(viewRect, content);
        var dx = horizontal ? -(x.Offset - (view.xMin - bounds.xMin)) : 0f;
        var dy = vertical ? y.Offset - (bounds.yMax - view.yMax) : 0f;
        RectPoints.MoveBy(content, viewRect, new Vector2(dx, dy));
        Report();
    }

    private void Report()
    {
        var now = new Vector2(horizontal ? x.Normalized : 0f, vertical ? 1f - y.Normalized : 1f);
        if (reported is { } last && Vector2.DistanceSquared(last, now) < 1e-10f) return;
        var first = reported == null;
        reported = now;
        if (!first) onValueChanged.Invoke(now);
    }
}
