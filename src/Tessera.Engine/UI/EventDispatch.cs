using Tessera.Engine.Nodes;

namespace Tessera.Engine.UI;

/// <summary>Delivers one pointer event to the live handlers on a node, or to the first node up the parents that has one.</summary>
internal static class EventDispatch
{
    /// <summary>The node itself or its nearest ancestor with a live handler of the kind.</summary>
    public static Node? HandlerOf<T>(Node node) where T : class, IEventSystemHandler
    {
        for (var t = node.transform; t != null; t = t.parent)
        {
            if (HasHandler<T>(t.node)) return t.node;
        }
        return null;
    }

    public static bool HasHandler<T>(Node node) where T : class, IEventSystemHandler
    {
        if (!EngineObject.IsAlive(node)) return false;
        foreach (var handler in node.GetComponents<T>())
        {
            if (IsLive(handler)) return true;
        }
        return false;
    }

    /// <summary>Calls every live handler of the kind on the node; true when there was one.</summary>
    public static bool Execute<T>(Node node, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (!EngineObject.IsAlive(node)) return false;
        var any = false;
        foreach (var handler in node.GetComponents<T>())
        {
            if (!IsLive(handler)) continue;
            any = true;
            data.ResetUsed();
            node.Context.Guard(() => call(handler, data), handler as EngineObject, typeof(T).Name);
        }
        return any;
    }

    /// <summary>Sends the event to the first node from <paramref name="node"/> up that handles it, and returns that node.</summary>
    public static Node? ExecuteHierarchy<T>(Node node, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = HandlerOf<T>(node);
        if (target != null) Execute(target, data, call);
        return target;
    }

    private static bool IsLive(object handler) => handler is not Behaviour behaviour || behaviour.isActiveAndEnabled;
}
