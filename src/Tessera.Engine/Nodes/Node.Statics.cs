using Tessera.Engine.Core;

namespace Tessera.Engine.Nodes;

public sealed partial class Node
{
    /// <summary>
    /// Copies a node tree with its components; references between objects of the copied tree point
    /// to the copies. The copy keeps the template's local placement under <paramref name="parent"/>
    /// (or becomes a root of the active scene) and wakes at once if it is active.
    /// </summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed) throw new ArgumentException("cannot copy a destroyed object", nameof(template));
        var source = template switch
        {
            Node node => node,
            Component component => component.node,
            _ => throw new ArgumentException($"{template.GetType().Name} cannot be copied", nameof(template)),
        };
        var context = source.Context;
        var cloner = new NodeCloner(context);
        var copy = cloner.CloneTree(source);
        if (parent != null) copy.transform.SetParent(parent, false, activate: false);
        else context.Scenes.TargetScene.AddRoot(copy);
        cloner.FinishCopies();
        Lifecycle.ActivateTree(copy);
        return (T)cloner.CopyOf(template);
    }

    /// <summary>Destroys a node (with its children) or a component at the end of the frame, or after a delay of game time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (!IsAlive(target)) return;
        var context = ContextOf(target!);
        if (delaySeconds > 0f) context.Timers.Delay(delaySeconds, () => Destroy(target));
        else context.ScheduleDestroy(target!);
    }

    public static void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case Node node:
                Lifecycle.DestroyNow(node);
                break;
            case Component component:
                Lifecycle.DestroyNow(component);
                break;
        }
    }

    /// <summary>Keeps the node's whole tree (from its root) alive across single-mode scene loads.</summary>
    public static void DontDestroyOnLoad(Node node)
    {
        if (!IsAlive(node)) return;
        node.Context.Scenes.MakePersistent(node.transform.root.node);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineContext.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineContext.Current.Scenes.FindObjectsOfType<T>(includeInactive);

    private static EngineContext ContextOf(EngineObject target) => target switch
    {
        Node node => node.Context,
        Component component => component.node.Context,
        _ => EngineContext.Current,
    };

    internal void AddCopiedComponent(Component component)
    {
        component.owner = this;
        components.Add(component);
        ComponentsVersion++;
    }
}
