/*
 * Adds components to a node and looks them up on the node, below it and above it. AddComponent
 * validates the type, attaches the new instance and, if the node is active and activation is not
 * held, wakes and enables it. Lookups match by type test, so T may be an interface or base class,
 * and they skip destroyed components. Asking for a RectTransform, or for a type that requires one,
 * goes through BecomeUiNode, which swaps the node's transform.
 */
namespace Tessera.Engine.Nodes;

public sealed partial class Node
{
    /// <summary>
    /// Adds a component. On a node active in the hierarchy it wakes at once (Awake, then OnEnable);
    /// otherwise on the node's first activation. Adding a <see cref="RectTransform"/> turns the node into a UI node.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (IsDestroyed) throw new InvalidOperationException($"{name} is destroyed");
        // Must precede the next check, which would refuse RectTransform as a kind of Transform.
        if (type == typeof(RectTransform)) return BecomeUiNode();
        if (typeof(Transform).IsAssignableFrom(type)) throw new InvalidOperationException("a node has exactly one transform");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        }
        // Done before the component exists, so its constructor and Awake already find a
        // RectTransform on the node.
        if (Attribute.IsDefined(type, typeof(UI.RequireRectTransformAttribute), inherit: true)) BecomeUiNode();
        var component = (Component)Activator.CreateInstance(type)!;
        // Owner and list entry are set before Awake runs, so Awake can use the node and find this
        // component on it.
        component.owner = this;
        components.Add(component);
        ComponentsVersion++;
        if (Context.ActivationHeld)
        {
            Context.NoteHeld(this);
        }
        else if (activeInHierarchy)
        {
            Context.Guard(component.RunAwake, component, "Awake");
            // Awake may have disabled or destroyed the component or deactivated the node, so each
            // condition is read after it.
            if (component is Behaviour { enabled: true } behaviour && !behaviour.IsDestroyed && activeInHierarchy)
            {
                Lifecycle.Enable(behaviour);
            }
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        // On a type parameter this is a plain reference test, not EngineObject's operator;
        // GetComponent has already left out destroyed components.
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found.ToArray();
    }

    /// <summary>This node's component first, then its descendants depth first; inactive nodes are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        return FindInTree<T>(this, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        if (includeInactive || activeInHierarchy) CollectTree(this, found, includeInactive);
        return found.ToArray();
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        // Starts at this node itself and ends past the root, or at a destroyed transform, which
        // compares equal to null.
        for (var t = transform; t != null; t = t.parent)
        {
            // Skips the node but keeps climbing: from an inactive node under an active parent, the
            // parent's component is still found.
            if (!includeInactive && !t.node.activeInHierarchy) continue;
            var match = t.node.GetComponent<T>();
            if (match != null) return match;
        }
        return null;
    }

    private void CollectOwn<T>(List<T> found) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }
    }

    private static T? FindInTree<T>(Node node, bool includeInactive) where T : class
    {
        var own = node.GetComponent<T>();
        if (own != null) return own;
        foreach (var child in node.transform.Children)
        {
            // The caller has checked that the starting node is active in the hierarchy, so
            // activeSelf is enough from there down; an inactive child hides its whole subtree.
            if (!includeInactive && !child.node.activeSelf) continue;
            var match = FindInTree<T>(child.node, includeInactive);
            if (match != null) return match;
        }
        return null;
    }

    private static void CollectTree<T>(Node node, List<T> found, bool includeInactive) where T : class
    {
        node.CollectOwn(found);
        foreach (var child in node.transform.Children)
        {
            // Same order as FindInTree, so the first element collected is the one
            // GetComponentInChildren returns.
            if (includeInactive || child.node.activeSelf) CollectTree(child.node, found, includeInactive);
        }
    }

    private RectTransform BecomeUiNode()
    {
        // Makes repeated requests harmless: a second one returns the same RectTransform.
        if (transformComponent is RectTransform existing) return existing;
        var replacement = new RectTransform();
        replacement.TakeOver(transformComponent);
        ReplaceTransform(replacement);
        return replacement;
    }
}
