using Tessera.Engine.Core;
using Tessera.Engine.Scenes;

namespace Tessera.Engine.Nodes;

/// <summary>
/// A scene object: a name, an own active flag, a transform (a <see cref="RectTransform"/> for UI
/// nodes) and its components. New nodes are roots of the scene being built, else of the active scene.
/// </summary>
public sealed partial class Node : EngineObject
{
    private readonly List<Component> components = new(4);
    private bool activeSelfFlag = true;
    private Transform transformComponent;
    internal Scene? rootScene;

    /// <summary>Changes whenever a component is added or removed, so what is read from the components can be kept.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>The node's parts in drawing, kept by the renderer's side while the components stay the same.</summary>
    internal Rendering.DrawParts? DrawParts { get; set; }

    public Node(string name = "Node", bool ui = false) : this(EngineContext.Current, name, ui, attach: true)
    {
    }

    private Node(EngineContext context, string name, bool ui, bool attach)
    {
        Context = context;
        this.name = name;
        transformComponent = ui ? new RectTransform() : new Transform();
        transformComponent.owner = this;
        transformComponent.awoken = true;
        components.Add(transformComponent);
        if (attach) context.Scenes.TargetScene.AddRoot(this);
    }

    /// <summary>The engine context the node lives in.</summary>
    public EngineContext Context { get; }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Layer index 0..31, matched against camera culling masks and ray masks.</summary>
    public int layer { get; set; }

    public Transform transform => transformComponent;

    public RectTransform? rectTransform => transformComponent as RectTransform;

    public bool activeSelf => activeSelfFlag;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transformComponent; t != null; t = t.parent)
            {
                if (!t.node.activeSelfFlag) return false;
            }
            return true;
        }
    }

    public Scene scene
    {
        get
        {
            var root = transformComponent;
            while (root.parent != null) root = root.parent;
            return root.node.rootScene ?? throw new InvalidOperationException($"{name} belongs to no scene");
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || IsDestroyed) return;
        var wasActive = activeInHierarchy;
        activeSelfFlag = value;
        var isActive = activeInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) Lifecycle.ActivateTree(this);
        else Lifecycle.DeactivateTree(this);
    }

    public override string ToString() => name;

    internal Component[] ComponentsSnapshot() => components.ToArray();

    internal IReadOnlyList<Component> Components => components;

    internal void RemoveComponent(Component component)
    {
        if (components.Remove(component)) ComponentsVersion++;
    }

    /// <summary>Makes a bare node for a copy: not in any scene, no callbacks.</summary>
    internal static Node CreateDetached(EngineContext context, string name, bool ui) => new(context, name, ui, attach: false);

    internal void SetActiveSilently(bool value) => activeSelfFlag = value;

    internal void ReplaceTransform(Transform replacement)
    {
        components[0] = replacement;
        transformComponent = replacement;
    }
}
