using Tessera.Engine.Core;
using Tessera.Engine.Nodes;

namespace Tessera.Game.Foundation;

/// <summary>
/// The one shared instance of a scene service. <see cref="Instance"/> finds or makes it; a second
/// component of the same class destroys its whole node as soon as it wakes. A subclass with an Awake
/// of its own replaces this step entirely: it is then only found through <see cref="Instance"/> and
/// is not kept across scene loads.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (Current(instance) is { } alive) return alive;
            instance = Node.FindObjectOfType<T>() ?? (T)new Node(typeof(T).Name).AddComponent(typeof(T));
            return instance;
        }
    }

    protected override void Awake()
    {
        var existing = Current(instance);
        if (existing != null && existing != this)
        {
            Node.DestroyImmediate(node);
            return;
        }
        instance = (T)this;
        Node.DontDestroyOnLoad(node);
    }

    /// <summary>The stored instance while it is alive in the running engine context (tests start a fresh one each time).</summary>
    private static T? Current(T? candidate) =>
        Node.IsAlive(candidate) && EngineContext.HasCurrent && candidate!.node.Context == EngineContext.Current ? candidate : null;
}
