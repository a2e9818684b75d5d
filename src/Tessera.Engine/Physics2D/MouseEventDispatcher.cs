using System.Numerics;
using Tessera.Engine.Core;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Physics2D;

/// <summary>
/// Sends OnMouseDown, OnMouseDrag and OnMouseUp to the node of the collider under the primary
/// pointer (the left mouse button, or the first touch on a touch screen). The press picks the
/// collider nearest along the ray of the topmost camera that sees one; drag and release go to that
/// node. Every behaviour of the node gets them, enabled or not; UI above does not block them.
/// </summary>
internal sealed class MouseEventDispatcher
{
    /// <summary>Nodes on this layer are never hit by the pointer.</summary>
    public const int IgnoreRaycastLayer = 2;

    private readonly EngineContext context;
    private Node? pressed;

    internal MouseEventDispatcher(EngineContext context)
    {
        this.context = context;
    }

    public Node? pressedNode => pressed;

    internal void Process()
    {
        var input = context.Input;
        bool down, up, held;
        Vector2 position;
        if (input.touchesAreReal)
        {
            var first = input.GetTouch(0);
            position = first.position;
            down = first.phase == TouchPhase.Began;
            up = first.phase is TouchPhase.Ended or TouchPhase.Canceled;
            held = !up;
        }
        else
        {
            position = input.mousePosition;
            down = input.GetMouseButtonDown(0);
            up = input.GetMouseButtonUp(0);
            held = input.GetMouseButton(0);
        }
        if (down)
        {
            pressed = Pick(position);
            Send(pressed, b => b.OnMouseDown());
        }
        if (up)
        {
            var released = pressed;
            pressed = null;
            Send(released, b => b.OnMouseUp());
        }
        else if (held && !down)
        {
            Send(pressed, b => b.OnMouseDrag());
        }
    }

    /// <summary>The node whose collider is under a screen point, as a press there would find it.</summary>
    public Node? Pick(Vector2 screenPoint)
    {
        foreach (var camera in context.Cameras.ByDepth().Reverse())
        {
            if (!camera.ContainsScreenPoint(screenPoint)) continue;
            var mask = camera.cullingMask & ~(1 << IgnoreRaycastLayer);
            var hits = context.Physics.GetRayIntersectionAll(camera.ScreenPointToRay(screenPoint), camera.farClipPlane, mask);
            if (hits.Length > 0) return hits[0].node;
        }
        return null;
    }

    internal void Forget(Node node)
    {
        if (pressed == node) pressed = null;
    }

    private void Send(Node? target, Action<Behaviour> call)
    {
        if (target == null || !EngineObject.IsAlive(target) || !target.activeInHierarchy) return;
        foreach (var component in target.GetComponents<Behaviour>())
        {
            if (component.IsDestroyed) continue;
            context.Guard(() => call(component), component, "mouse event");
        }
    }
}
