/*
 * Checks the tree that node transforms form: sibling order, lookup by path, the arithmetic between
 * local and world placement, reparenting, and component searches up and down the tree. Each test
 * builds a small tree, mostly through Child, changes it through the transforms and compares the
 * result at once, without stepping a frame. Placements that pass through a rotation or a division
 * are compared by AssertClose, and plain sums and products mostly by exact equality.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Tests.Core;

public class HierarchyTests
{
    /// <summary>
    /// xunit makes a new instance of the class for each test, so every test starts with its own
    /// host, constructed before any node.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Passing false keeps the child's local values as they are, so a new child sits at its
    /// parent's origin with no offset carried over.
    /// </summary>
    private static Node Child(Node parent, string name)
    {
        var node = new Node(name);
        node.transform.SetParent(parent.transform, false);
        return node;
    }

    private static string[] Names(Node parent) => parent.transform.Select(t => t.node.name).ToArray();

    [Fact]
    public void Siblings_reorder_by_index_first_and_last()
    {
        var parent = new Node("p");
        var a = Child(parent, "a");
        Child(parent, "b");
        var c = Child(parent, "c");
        c.transform.SetSiblingIndex(0);
        Assert.Equal(["c", "a", "b"], Names(parent));
        c.transform.SetAsLastSibling();
        Assert.Equal(["a", "b", "c"], Names(parent));
        c.transform.SetAsFirstSibling();
        // An index past the end is clamped instead of throwing: from c, a, b, moving a to 99 gives
        // c, b, a, with a at index 2.
        a.transform.SetSiblingIndex(99);
        Assert.Equal(["c", "b", "a"], Names(parent));
        Assert.Equal(2, a.transform.GetSiblingIndex());
        Assert.Same(a.transform, parent.transform.GetChild(2));
    }

    [Fact]
    public void Find_takes_names_and_paths()
    {
        var root = new Node("root");
        var panel = Child(root, "panel");
        var button = Child(panel, "button");
        Assert.Same(panel.transform, root.transform.Find("panel"));
        Assert.Same(button.transform, root.transform.Find("panel/button"));
        // Each path segment is matched against direct children only, so a grandchild is not found
        // by its bare name.
        Assert.Null(root.transform.Find("button"));
        Assert.Null(root.transform.Find("panel/missing"));
    }

    [Fact]
    public void World_placement_combines_scale_rotation_and_position()
    {
        var parent = new Node("p");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        parent.transform.localEulerZ = 90;
        var child = Child(parent, "c");
        child.transform.localPosition = new Vector3(1, 0, 0);
        // Scale applies first, then rotation, then position: (1,0,0) doubles to (2,0,0), turns 90
        // degrees to (0,2,0) and moves by (10,0,0) to (10,2,0).
        AssertClose(new Vector3(10, 2, 0), child.transform.position);
        AssertClose(new Vector3(1, 0, 0), parent.transform.InverseTransformPoint(parent.transform.TransformPoint(new Vector3(1, 0, 0))));
        // A vector takes scale and rotation but not position, so the parent's offset of 10 is
        // absent here.
        AssertClose(new Vector3(0, 2, 0), parent.transform.TransformVector(Vector3.UnitX));
        // Setting the world position runs the steps backwards: (10,4,0) less (10,0,0) is (0,4,0),
        // turned back it is (4,0,0), and halved it is (2,0,0).
        child.transform.position = new Vector3(10, 4, 0);
        AssertClose(new Vector3(2, 0, 0), child.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 1), child.transform.lossyScale);
    }

    [Fact]
    public void World_positions_follow_every_change_above_them()
    {
        var root = new Node("root");
        var middle = Child(root, "middle");
        var leaf = Child(middle, "leaf");
        leaf.transform.localPosition = new Vector3(1, 0, 0);
        // The world position is read between changes on purpose: a value kept from an earlier read
        // and not renewed after a change higher up would fail the next assertion.
        Assert.Equal(new Vector3(1, 0, 0), leaf.transform.position);
        root.transform.localPosition = new Vector3(0, 5, 0);
        Assert.Equal(new Vector3(1, 5, 0), leaf.transform.position);
        middle.transform.localScale = new Vector3(3, 3, 3);
        Assert.Equal(new Vector3(3, 5, 0), leaf.transform.position);
        // With its local position kept, the leaf loses the middle node's scale of 3, so x falls
        // from 3 back to 1 while the root's y of 5 remains.
        leaf.transform.SetParent(root.transform, false);
        Assert.Equal(new Vector3(1, 5, 0), leaf.transform.position);
        root.transform.localScale = Vector3.Zero;
        // A zero scale has no inverse; the result is NaN and no exception is thrown.
        Assert.True(float.IsNaN(root.transform.InverseTransformPoint(Vector3.One).X));
    }

    [Fact]
    public void SetParent_keeps_the_world_placement_when_asked()
    {
        var parent = new Node("p");
        parent.transform.localPosition = new Vector3(5, 5, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var node = new Node("n");
        node.transform.localPosition = new Vector3(7, 5, 0);
        node.transform.SetParent(parent.transform, true);
        // Keeping the world placement means solving for new local values: (7,5,0) less (5,5,0) is
        // (2,0,0), divided by the scale of 2 is (1,0,0), and the local scale becomes 1/2.
        AssertClose(new Vector3(1, 0, 0), node.transform.localPosition);
        AssertClose(new Vector3(7, 5, 0), node.transform.position);
        Assert.Equal(new Vector3(0.5f), node.transform.localScale);
        var other = new Node("o");
        other.transform.localPosition = new Vector3(1, 1, 0);
        other.transform.SetParent(parent.transform, false);
        // Without that request the local (1,1,0) is read in the parent's space instead: 5 + 1 * 2
        // = 7 on both axes.
        AssertClose(new Vector3(7, 7, 0), other.transform.position);
        // The node is already a child of the parent, so this call would close a loop in the tree
        // and is refused.
        Assert.Throws<InvalidOperationException>(() => parent.transform.SetParent(node.transform));
    }

    [Fact]
    public void Component_lookups_search_children_and_parents_and_skip_inactive_ones()
    {
        var root = new Node("root");
        var hidden = Child(root, "hidden");
        var leaf = Child(hidden, "leaf");
        var marker = leaf.AddComponent<Marker>();
        hidden.SetActive(false);
        // The leaf's own flag is untouched; it is skipped because a node above it is inactive.
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(marker, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Marker>(true));
        hidden.SetActive(true);
        root.AddComponent<Marker>();
        // The upward search begins at the leaf itself, so its own marker wins over the one on the
        // root.
        Assert.Same(marker, leaf.GetComponentInParent<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>().Length);
    }

    [Fact]
    public void Instance_ids_are_distinct_and_stable()
    {
        var a = new Node("a");
        var b = new Node("b");
        Assert.NotEqual(a.GetInstanceID(), b.GetInstanceID());
        Assert.Equal(a.GetInstanceID(), a.GetInstanceID());
        Assert.NotEqual(a.GetInstanceID(), a.transform.GetInstanceID());
    }

    [Fact]
    public void A_node_turned_into_a_UI_node_keeps_its_place_and_children()
    {
        var parent = new Node("p");
        var node = Child(parent, "n");
        var child = Child(node, "c");
        node.transform.localPosition = new Vector3(3, 4, 0);
        // Adding a RectTransform replaces the node's transform, so the parent's child list and the
        // child's parent link must both lead to the new object, at the same index and local
        // position.
        var rect = node.AddComponent<RectTransform>();
        Assert.Same(rect, node.transform);
        Assert.Same(parent.transform, rect.parent);
        Assert.Same(rect, child.transform.parent);
        Assert.Equal(new Vector3(3, 4, 0), rect.localPosition);
        Assert.Same(rect, parent.transform.GetChild(0));
    }

    /// <summary>
    /// Rotations in float leave tiny remainders, hence a distance limit and not equality. A NaN
    /// also fails, since no comparison with NaN is true.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private sealed class Marker : Behaviour
    {
    }
}
