using System.Numerics;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.UI;

/// <summary>
/// One pointer's state as handlers see it. The mouse is pointer -1; touches carry their finger id.
/// Positions are screen pixels, y up from the bottom-left.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId)
    {
        this.pointerId = pointerId;
    }

    public int pointerId { get; }

    public Vector2 position { get; internal set; }

    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The node that took the press (its down or click handler), null between presses or once a drag took over.</summary>
    public Node? pointerPress { get; set; }

    /// <summary>The node under the pointer at the press, handler or not.</summary>
    public Node? rawPointerPress { get; internal set; }

    /// <summary>The node that takes this press's drag events.</summary>
    public Node? pointerDrag { get; set; }

    /// <summary>The node the pointer is over, as enter and exit events last reported.</summary>
    public Node? pointerEnter { get; internal set; }

    public Node? lastPress { get; internal set; }

    public RaycastResult? pointerCurrentRaycast { get; internal set; }

    public RaycastResult? pointerPressRaycast { get; internal set; }

    public bool dragging { get; set; }

    public bool eligibleForClick { get; set; }

    /// <summary>When false the drag starts at once, without the drag threshold.</summary>
    public bool useDragThreshold { get; set; } = true;

    public int clickCount { get; set; }

    public float clickTime { get; set; }

    public bool used { get; private set; }

    public void Use() => used = true;

    internal void ResetUsed() => used = false;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString() => $"pointer {pointerId} at {position} press {pointerPress?.name ?? "-"} drag {pointerDrag?.name ?? "-"}";
}
