/*
 * Checks what Node.Instantiate copies and what it leaves shared. A Holder component carries
 * references into its tree, a reference outside it, collections and a delegate. After copying, the
 * inner references must lead to the copy's own nodes, while the outside one stays the same.
 * Changes to the copy must then leave the template untouched.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Tests.Core;

public class CloneTests
{
    private readonly HeadlessHost host = new();

    private sealed class Holder : Behaviour
    {
        public Node? inside;
        public Holder? peer;
        public Node? outside;
        public List<Node> nodes = [];
        public int[] numbers = [1, 2, 3];
        public int awakeCount;
        public Action? callback;
        public int calls;

        protected override void Awake() => awakeCount++;

        public void Hit() => calls++;
    }

    [Fact]
    public void A_copy_is_independent_and_points_into_its_own_tree()
    {
        var outside = new Node("outside");
        var template = new Node("piece");
        var inner = new Node("inner");
        inner.transform.SetParent(template.transform, false);
        inner.transform.localPosition = new Vector3(1, 2, 0);
        var holder = template.AddComponent<Holder>();
        var innerHolder = inner.AddComponent<Holder>();
        holder.inside = inner;
        holder.peer = innerHolder;
        holder.outside = outside;
        holder.nodes.Add(inner);
        // The delegate is bound to the template's holder. In the copy it must be bound to the
        // copied holder, or calling it would raise the template's count.
        holder.callback = holder.Hit;

        var parent = new Node("tray");
        var copy = Node.Instantiate(template, parent.transform);
        var copyHolder = copy.GetComponent<Holder>()!;
        var copyInner = copy.transform.Find("inner")!.node;

        Assert.NotSame(template, copy);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Same(copyInner, copyHolder.inside);
        Assert.Same(copyInner.GetComponent<Holder>(), copyHolder.peer);
        Assert.Same(outside, copyHolder.outside);
        Assert.Equal([copyInner], copyHolder.nodes);
        Assert.NotSame(holder.numbers, copyHolder.numbers);
        // The count of 1 is copied with the other fields, then the copy's own Awake raises it to
        // 2.
        Assert.Equal(holder.awakeCount + 1, copyHolder.awakeCount);
        Assert.Equal(new Vector3(1, 2, 0), copyInner.transform.localPosition);

        copyHolder.callback!();
        Assert.Equal(1, copyHolder.calls);
        Assert.Equal(0, holder.calls);

        copyHolder.nodes.Clear();
        copyHolder.numbers[0] = 9;
        copyInner.transform.localPosition = Vector3.Zero;
        copy.name = "renamed";
        Assert.Single(holder.nodes);
        Assert.Equal(1, holder.numbers[0]);
        Assert.Equal(new Vector3(1, 2, 0), inner.transform.localPosition);
        Assert.Equal("piece", template.name);
        Assert.NotEqual(holder.GetInstanceID(), copyHolder.GetInstanceID());
    }

    [Fact]
    public void Copying_an_inactive_template_gives_a_sleeping_copy_and_a_component_copy_returns_the_component()
    {
        var template = new Node("t");
        template.SetActive(false);
        template.AddComponent<Holder>();
        // Passing a component copies the node it sits on and returns the matching component of the
        // copy.
        var copy = Node.Instantiate(template.GetComponent<Holder>()!);
        Assert.False(copy.node.activeSelf);
        // Awake has run on neither template nor copy, so the count is 0 until the copy is switched
        // on.
        Assert.Equal(0, copy.awakeCount);
        copy.node.SetActive(true);
        Assert.Equal(1, copy.awakeCount);
    }
}
