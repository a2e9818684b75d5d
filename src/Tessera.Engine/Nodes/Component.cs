namespace Tessera.Engine.Nodes;

/// <summary>A part of a node. Every lookup forwards to the node it sits on.</summary>
public abstract class Component : EngineObject
{
    internal Node? owner;

    /// <summary>The life cycle's creation step has run (on the node's first activation in the hierarchy).</summary>
    internal bool awoken;

    public Node node => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on a node");

    public Transform transform => node.transform;

    public string name
    {
        get => node.name;
        set => node.name = value;
    }

    public int layer => node.layer;

    public T? GetComponent<T>() where T : class => node.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => node.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => node.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        node.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        node.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        node.GetComponentInParent<T>(includeInactive);

    public override string ToString() => $"{(owner == null ? "?" : owner.name)} ({GetType().Name})";

    /// <summary>Runs the creation step once; behaviours override this to call <c>Awake</c>.</summary>
    internal virtual void RunAwake() => awoken = true;

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    /// <summary>Called on a fresh copy made by <see cref="Node.Instantiate"/>, before its fields are remapped.</summary>
    internal virtual void ResetCopiedState()
    {
        TakeNewInstanceId();
        owner = null;
        awoken = false;
        IsDestroyed = false;
    }

    /// <summary>
    /// Called on a copy once every field has been remapped to the copied tree, before its creation step.
    /// Components holding state that must not be shared with the template (event lists, caches) rebuild it here.
    /// </summary>
    protected internal virtual void OnCloned(Component original)
    {
    }
}
