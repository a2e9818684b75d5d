/*
 * Keeps root nodes in order and sets a node's own rootScene link as it is added or removed, so
 * list and link change together; SceneRegistry clears isLoaded when it unloads the scene.
 */
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Scenes;

/// <summary>A loaded scene: its name and its root nodes in order.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = [];

    internal Scene(string name)
    {
        this.name = name;
    }

    public string name { get; }

    public bool isLoaded { get; internal set; } = true;

    public int rootCount => roots.Count;

    public Node[] GetRootNodes() => roots.ToArray();

    internal IReadOnlyList<Node> Roots => roots;

    public override string ToString() => name;

    internal void AddRoot(Node node)
    {
        node.rootScene = this;
        roots.Add(node);
    }

    internal void RemoveRoot(Node node)
    {
        roots.Remove(node);
        node.rootScene = null;
    }

    internal int RootIndexOf(Node node) => roots.IndexOf(node);

    internal void MoveRoot(Node node, int index)
    {
        if (!roots.Remove(node)) return;
        // The index counts positions after the removal: with roots A, B, C, moving A to 2 gives B,
        // C, A, and 9 is clamped to that same end.
        roots.Insert(Math.Clamp(index, 0, roots.Count), node);
    }
}
