/*
 * Turns the context's input state into UI callbacks, keeping one record of state per pointer.
 * Process picks the touches or the mouse, and for each such pointer UpdatePosition raycasts first,
 * because hovering, pressing, releasing and scrolling read the hit it stores. Hover then sends
 * exits and enters, while Press, Drag and Release carry a gesture through fields of the record
 * that last between calls. EventDispatch finds the handler nodes and calls them.
 */
using System.Numerics;
using Tessera.Engine.Core;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;

namespace Tessera.Engine.UI;

/// <summary>
/// Sends pointer events to UI graphics. A press goes to the topmost raycast target under the pointer
/// (across canvases by camera, sorting order and hierarchy) and bubbles up to the first node with a
/// handler; drag and release go only to the nodes the press chose. The mouse is pointer -1 when no
/// touch screen is in use, otherwise every touch is a pointer of its own.
/// </summary>
public sealed class EventSystem
{
    private readonly EngineContext context;
    /// <summary>
    /// Keyed by -1 for the mouse and by fingerId for touches. A record has to outlive the call that
    /// made it, since drag and release read what the press stored.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> pointers = [];
    /// <summary>
    /// Scratch list for UpdatePosition, refilled on each raycast; only the first hit is kept, in
    /// the pointer's record.
    /// </summary>
    private readonly List<RaycastResult> hits = [];

    internal EventSystem(EngineContext context)
    {
        this.context = context;
    }

    public static EventSystem current => EngineContext.Current.Events;

    /// <summary>How far (screen pixels) a pressed pointer moves before a drag begins.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>Switched off, no pointer events are sent at all.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Presses on the same node closer together than this count as one multi-click.</summary>
    public float multiClickTime { get; set; } = 0.3f;

    /// <summary>Whether the pointer (the mouse by default) is over a UI raycast target.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1) =>
        pointers.TryGetValue(pointerId, out var data) && data.pointerCurrentRaycast.HasValue;

    /// <summary>
    /// Null for a pointer not yet processed, for a touch that has ended or been cancelled, and for
    /// the mouse once real touches have taken over.
    /// </summary>
    public PointerEventData? GetPointer(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>Every raycast target under a screen point, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        UiRaycaster.RaycastAll(context, screenPoint, results);
        return results;
    }

    internal void Process()
    {
        if (!enabled) return;
        var input = context.Input;
        if (input.touchesAreReal)
        {
            ForgetMouse();
            foreach (var touch in input.Touches) ProcessTouch(touch);
        }
        else
        {
            ProcessMouse(input);
        }
    }

    /// <summary>
    /// Hover runs before Press, so a node gets its enter before its down. Down and up are tested
    /// separately, so a click that starts and ends within one frame still runs Press and then
    /// Release; a frame with an up never drags.
    /// </summary>
    private void ProcessMouse(InputState input)
    {
        var data = Pointer(-1);
        UpdatePosition(data, input.mousePosition);
        Hover(data, data.pointerCurrentRaycast?.node);
        if (input.GetMouseButtonDown(0)) Press(data);
        if (input.GetMouseButtonUp(0)) Release(data);
        else if (input.GetMouseButton(0)) Drag(data);
        if (input.mouseScrollDelta != Vector2.Zero && data.pointerCurrentRaycast is { } hit)
        {
            data.scrollDelta = input.mouseScrollDelta;
            var target = EventDispatch.HandlerOf<IScrollHandler>(hit.node);
            if (target != null) EventDispatch.Execute<IScrollHandler>(target, data, (h, d) => h.OnScroll(d));
        }
        else
        {
            data.scrollDelta = Vector2.Zero;
        }
    }

    private void ProcessTouch(Touch touch)
    {
        var data = Pointer(touch.fingerId);
        UpdatePosition(data, touch.position);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                Hover(data, data.pointerCurrentRaycast?.node);
                Press(data);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                // Release comes first so that up, click and end-drag reach the handlers before the
                // exits, and the record is dropped only once nothing needs it.
                Release(data);
                Hover(data, null);
                pointers.Remove(touch.fingerId);
                break;
            default:
                Hover(data, data.pointerCurrentRaycast?.node);
                Drag(data);
                break;
        }
    }

    private PointerEventData Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(id);
            pointers[id] = data;
        }
        return data;
    }

    private void ForgetMouse()
    {
        if (!pointers.TryGetValue(-1, out var mouse)) return;
        Hover(mouse, null);
        pointers.Remove(-1);
    }

    private void UpdatePosition(PointerEventData data, Vector2 position)
    {
        // The delta needs the old position, so it is taken before the overwrite: from (100, 50) to
        // (104, 50) gives (4, 0).
        data.delta = position - data.position;
        data.position = position;
        hits.Clear();
        UiRaycaster.RaycastAll(context, position, hits);
        data.pointerCurrentRaycast = hits.Count > 0 ? hits[0] : null;
    }

    private void Press(PointerEventData data)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.Zero;
        data.dragging = false;
        // Reset before OnInitializePotentialDrag is sent below, so a handler that clears it
        // affects this press only; ShouldStartDrag then lets the drag begin without the distance
        // test.
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        var hit = data.pointerCurrentRaycast?.node;
        Node? pressed = null;
        if (hit != null)
        {
            // A node that handles only clicks gets no down call but is still recorded as pressed,
            // because Release clicks only the node stored in pointerPress.
            pressed = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(hit, data, (h, d) => h.OnPointerDown(d))
                ?? EventDispatch.HandlerOf<IPointerClickHandler>(hit);
        }
        var now = context.Clock.unscaledTime;
        // The gap runs from the previous press, not from the first of the series. With
        // multiClickTime 0.3, presses on one node at 1.0, 1.2 and 1.6 count 1, 2 and 1.
        if (pressed != null && pressed == data.lastPress && now - data.clickTime < multiClickTime) data.clickCount++;
        else data.clickCount = 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        data.rawPointerPress = hit;
        data.pointerDrag = hit == null ? null : EventDispatch.HandlerOf<IDragHandler>(hit);
        if (data.pointerDrag != null) EventDispatch.Execute<IInitializePotentialDragHandler>(data.pointerDrag, data, (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Drag(PointerEventData data)
    {
        if (data.pointerDrag == null) return;
        // The node may have died since the press; the drag is then dropped with no end-drag call.
        if (!EngineObject.IsAlive(data.pointerDrag))
        {
            data.pointerDrag = null;
            data.dragging = false;
            return;
        }
        if (!data.dragging && ShouldStartDrag(data))
        {
            // Handlers of the begin call still see dragging as false; it turns true just after.
            EventDispatch.Execute<IBeginDragHandler>(data.pointerDrag, data, (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
        }
        if (!data.dragging) return;
        // When the drag belongs to another node, such as a list around a pressed button, the
        // pressed node gets its up now and loses its click. When both are the same node, the press
        // stays and can still click on release.
        if (data.pointerPress != null && data.pointerPress != data.pointerDrag)
        {
            EventDispatch.Execute<IPointerUpHandler>(data.pointerPress, data, (h, d) => h.OnPointerUp(d));
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        if (data.delta != Vector2.Zero && data.pointerDrag != null)
        {
            EventDispatch.Execute<IDragHandler>(data.pointerDrag, data, (h, d) => h.OnDrag(d));
        }
    }

    /// <summary>
    /// Compares squares to avoid a root, and reaching the threshold exactly is enough: at 10
    /// pixels, a move of (6, 8) gives 100 and starts the drag, while (6, 7) gives 85 and does not.
    /// </summary>
    private bool ShouldStartDrag(PointerEventData data) =>
        !data.useDragThreshold || (data.position - data.pressPosition).LengthSquared() >= (float)pixelDragThreshold * pixelDragThreshold;

    private void Release(PointerEventData data)
    {
        var hit = data.pointerCurrentRaycast?.node;
        if (data.pointerPress != null)
        {
            EventDispatch.Execute<IPointerUpHandler>(data.pointerPress, data, (h, d) => h.OnPointerUp(d));
            var clickTarget = hit == null ? null : EventDispatch.HandlerOf<IPointerClickHandler>(hit);
            // A click needs the pointer to be released over the pressed node or a descendant whose
            // nearest click handler is that node.
            if (data.eligibleForClick && clickTarget != null && clickTarget == data.pointerPress)
            {
                EventDispatch.Execute<IPointerClickHandler>(data.pointerPress, data, (h, d) => h.OnPointerClick(d));
            }
        }
        if (data.pointerDrag != null && data.dragging)
        {
            EventDispatch.Execute<IEndDragHandler>(data.pointerDrag, data, (h, d) => h.OnEndDrag(d));
        }
        // Saved before pointerPress is cleared, for the next Press to compare. A press given up to
        // another node's drag leaves null here, so the click count restarts.
        data.lastPress = data.pointerPress;
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
    }

    /// <summary>Exit to the nodes the pointer left, enter to the ones it reached (each node with its parents).</summary>
    private static void Hover(PointerEventData data, Node? target)
    {
        var previous = data.pointerEnter;
        if (previous == target && (target == null || EngineObject.IsAlive(target))) return;
        // Both chains are built before any callback runs. Moving between two siblings sends one an
        // exit and the other an enter, while their shared parents, being in both chains, get
        // neither.
        var oldChain = Chain(previous);
        var newChain = Chain(target);
        foreach (var node in oldChain)
        {
            if (!newChain.Contains(node)) EventDispatch.Execute<IPointerExitHandler>(node, data, (h, d) => h.OnPointerExit(d));
        }
        data.pointerEnter = target;
        foreach (var node in newChain)
        {
            if (!oldChain.Contains(node)) EventDispatch.Execute<IPointerEnterHandler>(node, data, (h, d) => h.OnPointerEnter(d));
        }
    }

    /// <summary>
    /// Lists the node first and its root last, so exits and enters both run from child to parent; a
    /// null or dead node gives an empty list.
    /// </summary>
    private static List<Node> Chain(Node? node)
    {
        var chain = new List<Node>();
        if (!EngineObject.IsAlive(node)) return chain;
        for (var t = node!.transform; t != null; t = t.parent) chain.Add(t.node);
        return chain;
    }
}
