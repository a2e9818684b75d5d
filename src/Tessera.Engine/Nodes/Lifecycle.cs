/*
 * Turns changes of a node's active state, a behaviour's enabled switch and destruction into life
 * cycle callbacks run through the context's Guard. ActivateTree goes down the tree waking and
 * enabling components, DeactivateTree disables them, and both DestroyNow overloads end components
 * through End. Enable and Disable keep the live flag in step with the behaviour's slot in
 * BehaviourRegistry. Callbacks may change the tree while it is walked, so the walks use snapshots
 * and ActivateTree checks the state again as it goes.
 */
namespace Tessera.Engine.Nodes;

/// <summary>The engine's side of the life cycle: activation cascades, enabling, destroying.</summary>
internal static class Lifecycle
{
    public static void Enable(Behaviour behaviour)
    {
        if (behaviour.live || behaviour.IsDestroyed) return;
        var context = behaviour.node.Context;
        // Set before any callback: if OnEnable sets enabled to false, the nested Disable finds a
        // live, registered behaviour and undoes both.
        behaviour.live = true;
        context.Behaviours.Register(behaviour);
        if (behaviour is UI.ILayoutController) context.Layout.AddController(behaviour);
        behaviour.OnBecameLive();
        context.Guard(behaviour.RunOnEnable, behaviour, "OnEnable");
    }

    public static void Disable(Behaviour behaviour)
    {
        if (!behaviour.live) return;
        var context = behaviour.node.Context;
        behaviour.live = false;
        context.Behaviours.Unregister(behaviour);
        if (behaviour is UI.ILayoutController) context.Layout.RemoveController(behaviour);
        behaviour.OnStoppedLive();
        context.Guard(behaviour.RunOnDisable, behaviour, "OnDisable");
    }

    /// <summary>Wakes and enables the components of a node that has just become active in the hierarchy, and of its active children.</summary>
    public static void ActivateTree(Node node)
    {
        var context = node.Context;
        if (node.IsDestroyed || !node.activeInHierarchy) return;
        if (context.ActivationHeld)
        {
            context.NoteHeld(node);
            return;
        }
        foreach (var component in node.ComponentsSnapshot())
        {
            // An Awake or OnEnable earlier in this loop may have deactivated or destroyed the
            // node; the remaining components must then stay asleep.
            if (node.IsDestroyed || !node.activeInHierarchy) return;
            if (component.IsDestroyed) continue;
            if (!component.awoken) context.Guard(component.RunAwake, component, "Awake");
            if (component is Behaviour { enabled: true } behaviour && !behaviour.IsDestroyed && node.activeInHierarchy)
            {
                Enable(behaviour);
            }
        }
        foreach (var child in node.transform.ChildrenSnapshot())
        {
            if (node.IsDestroyed || !node.activeInHierarchy) return;
            if (child.node.activeSelf) ActivateTree(child.node);
        }
    }

    /// <summary>Disables the live components of a node that has just left the active hierarchy; its routines stop.</summary>
    public static void DeactivateTree(Node node)
    {
        foreach (var component in node.ComponentsSnapshot())
        {
            if (component is not Behaviour behaviour) continue;
            // Not left to Disable, which returns early for a behaviour that is not live:
            // StartRoutine asks only for an active node, so a disabled behaviour can have routines
            // too.
            behaviour.StopAllRoutines();
            Disable(behaviour);
        }
        foreach (var child in node.transform.ChildrenSnapshot())
        {
            // A child that is itself inactive had already left the active hierarchy, so its
            // subtree needs nothing here.
            if (child.node.activeSelf) DeactivateTree(child.node);
        }
    }

    public static void DestroyNow(Node node)
    {
        if (node.IsDestroyed) return;
        EndTree(node);
        node.transform.DetachForDestroy();
    }

    public static void DestroyNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Transform) throw new InvalidOperationException("a node's transform cannot be destroyed; destroy the node");
        var node = component.owner;
        // Comes before the removal because End reaches the context through the component's node.
        End(component);
        node?.RemoveComponent(component);
    }

    private static void EndTree(Node node)
    {
        foreach (var component in node.ComponentsSnapshot()) End(component);
        foreach (var child in node.transform.ChildrenSnapshot()) EndTree(child.node);
        // Marked only after its components and children have ended, so their OnDisable and
        // OnDestroy still see this node as not destroyed.
        node.IsDestroyed = true;
        node.Context.NodeDestroyed(node);
    }

    private static void End(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour behaviour)
        {
            behaviour.StopAllRoutines();
            Disable(behaviour);
            if (behaviour.awoken) behaviour.node.Context.Guard(behaviour.RunOnDestroy, behaviour, "OnDestroy");
        }
        component.IsDestroyed = true;
    }
}
