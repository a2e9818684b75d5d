/*
 * Pins down which life-cycle calls a behaviour receives, in what order and at what moment. Most
 * tests attach Recorder components that write to one shared list, clear it after the set-up,
 * perform an action and compare the list exactly. Adding, enabling, activating, reparenting and
 * DestroyImmediate take effect within the call, whereas Start, the update calls and a plain
 * Destroy wait for host.Step. A change to the engine's order of calls therefore shows up here as a
 * different list.
 */
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scenes;

namespace Tessera.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The label is put in front of each entry, which tells recorders apart when several share one
    /// log.
    /// </summary>
    private static Recorder Add(Node node, List<string> log, string label = "") => Recorder.AddTo(node, log, label);

    [Fact]
    public void Created_enabled_started_stepped_then_disabled_and_destroyed()
    {
        var log = new List<string>();
        var node = new Node("a");
        var recorder = Add(node, log);
        Assert.Equal(["Awake", "OnEnable"], log);
        log.Clear();
        host.Step(2);
        // Start comes once, ahead of the first Update, and not again in the second frame.
        Assert.Equal(["Start", "Update", "LateUpdate", "Update", "LateUpdate"], log);
        log.Clear();
        recorder.enabled = false;
        host.Step();
        recorder.enabled = true;
        // Destroy only marks the node: it is still alive here, gets a full Update and LateUpdate
        // in the next step, and is torn down after them. The frame stepped while disabled adds
        // nothing to the log, and enabling again brings no second Start.
        Node.Destroy(node);
        Assert.True(Node.IsAlive(node));
        host.Step();
        Assert.Equal(["OnDisable", "OnEnable", "Update", "LateUpdate", "OnDisable", "OnDestroy"], log);
        Assert.False(Node.IsAlive(node));
        Assert.True(node.IsDestroyed && recorder.IsDestroyed);
        // The variable still holds a reference; a destroyed node compares equal to null through
        // its own operator.
        Assert.True(node == null);
    }

    [Fact]
    public void Awake_and_OnEnable_run_when_added_to_an_active_node()
    {
        var log = new List<string>();
        var node = new Node("a");
        Add(node, log);
        Assert.Equal(["Awake", "OnEnable"], log);
    }

    [Fact]
    public void A_component_on_an_inactive_node_wakes_on_first_activation_even_when_disabled()
    {
        var log = new List<string>();
        var node = new Node("a");
        node.SetActive(false);
        var enabledOne = Add(node, log, "e");
        var disabledOne = Add(node, log, "d");
        disabledOne.enabled = false;
        host.Step();
        Assert.Empty(log);
        node.SetActive(true);
        // Awake depends on the node being active and not on the enabled flag, so the disabled
        // recorder gets Awake without OnEnable. Each component finishes its own calls before the
        // next one begins.
        Assert.Equal(["eAwake", "eOnEnable", "dAwake"], log);
        Assert.True(enabledOne.isActiveAndEnabled);
        Assert.False(disabledOne.isActiveAndEnabled);
    }

    [Fact]
    public void Activation_cascades_through_children_that_are_active_themselves()
    {
        var log = new List<string>();
        var parent = new Node("parent");
        var child = new Node("child");
        var grandchild = new Node("grandchild");
        var sleeper = new Node("sleeper");
        child.transform.SetParent(parent.transform);
        grandchild.transform.SetParent(child.transform);
        sleeper.transform.SetParent(parent.transform);
        // Switched off by its own flag before the recorder is added, this node stays asleep
        // whatever its parent does, so no entry starting with s may appear.
        sleeper.SetActive(false);
        Add(child, log, "c");
        Add(grandchild, log, "g");
        Add(sleeper, log, "s");
        log.Clear();

        parent.SetActive(false);
        Assert.Equal(["cOnDisable", "gOnDisable"], log);
        // The two flags differ here: activeSelf is the node's own setting, activeInHierarchy also
        // needs every node above it to be active.
        Assert.False(grandchild.activeInHierarchy);
        Assert.True(grandchild.activeSelf);
        log.Clear();

        parent.SetActive(true);
        Assert.Equal(["cOnEnable", "gOnEnable"], log);
        Assert.False(sleeper.activeInHierarchy);
    }

    [Fact]
    public void Reparenting_under_an_inactive_node_disables_and_back_enables()
    {
        var log = new List<string>();
        var hidden = new Node("hidden");
        hidden.SetActive(false);
        var node = new Node("n");
        Add(node, log);
        log.Clear();
        // Both moves act within the call; no frame is stepped between them or before the log is
        // read.
        node.transform.SetParent(hidden.transform);
        node.transform.SetParent(null);
        Assert.Equal(["OnDisable", "OnEnable"], log);
    }

    [Fact]
    public void Components_added_during_Update_start_in_the_next_frame()
    {
        var log = new List<string>();
        var node = new Node("n");
        var spawner = node.AddComponent<Spawner>();
        spawner.log = log;
        // The spawner creates the recorder in its Update. Awake and OnEnable follow at once, but
        // the new component gets no Start, Update or even LateUpdate until the next frame.
        host.Step();
        Assert.Equal(["spawnedAwake", "spawnedOnEnable"], log);
        log.Clear();
        host.Step();
        Assert.Equal(["spawnedStart", "spawnedUpdate", "spawnedLateUpdate"], log);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> log = [];
        /// <summary>
        /// Limits the spawning to one frame; a second child would add its own entries to the log in
        /// the second step.
        /// </summary>
        private bool done;

        protected override void Update()
        {
            if (done) return;
            done = true;
            var child = new Node("spawned");
            log.Clear();
            Recorder.AddTo(child, log, "spawned");
        }
    }

    [Fact]
    public void DestroyImmediate_of_a_tree_disables_and_destroys_every_component_and_detaches_it()
    {
        var log = new List<string>();
        var parent = new Node("parent");
        var child = new Node("child");
        child.transform.SetParent(parent.transform);
        Add(parent, log, "p");
        Add(child, log, "c");
        log.Clear();
        Node.DestroyImmediate(parent);
        // The parent's component is disabled and destroyed completely before the child's is
        // touched, so teardown runs from the top down.
        Assert.Equal(["pOnDisable", "pOnDestroy", "cOnDisable", "cOnDestroy"], log);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(parent, SceneManager.GetActiveScene().GetRootNodes());
    }

    private sealed class ParentWatcher : Behaviour
    {
        /// <summary>
        /// Static, so the test can read the name after the component that wrote it has been
        /// destroyed.
        /// </summary>
        public static string? seen;

        /// <summary>
        /// Reads the parent while the node is being destroyed; the name is null if the link has
        /// already been cut, so detaching has to come after this call.
        /// </summary>
        protected override void OnDestroy() => seen = transform.parent?.node.name;
    }

    [Fact]
    public void OnDestroy_still_sees_the_parent()
    {
        var parent = new Node("parent");
        var child = new Node("child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<ParentWatcher>();
        Node.DestroyImmediate(child);
        Assert.Equal("parent", ParentWatcher.seen);
        Assert.Equal(0, parent.transform.childCount);
    }

    /// <summary>
    /// Runs once per way of destroying. Both end in the same state, but the deferred way lets the
    /// component live through one more Update and LateUpdate first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_a_live_component_disables_and_destroys_it_and_leaves_its_node_running(bool immediately)
    {
        var log = new List<string>();
        var node = new Node("n");
        var doomed = Add(node, log, "d");
        var neighbour = Add(node, log, "k");
        host.Step();
        log.Clear();

        if (immediately)
        {
            Node.DestroyImmediate(doomed);
        }
        else
        {
            Node.Destroy(doomed);
            Assert.False(doomed.IsDestroyed);
            host.Step();
        }

        var expected = immediately ? new[] { "dOnDisable", "dOnDestroy" } : ["dUpdate", "dLateUpdate", "dOnDisable", "dOnDestroy"];
        // The neighbour also logs during the deferred step, so only entries starting with d are
        // compared.
        Assert.Equal(expected, log.Where(entry => entry.StartsWith('d')));
        Assert.True(doomed.IsDestroyed);
        Assert.False(Node.IsAlive(doomed));
        Assert.False(doomed.isActiveAndEnabled);
        Assert.True(Node.IsAlive(node));
        // The destroyed recorder was added first and would be the first match, so getting the
        // neighbour shows that it has left the node.
        Assert.Same(neighbour, node.GetComponent<Recorder>());
        log.Clear();
        host.Step();
        Assert.Equal(["kUpdate", "kLateUpdate"], log);
    }

    [Fact]
    public void A_destroyed_component_is_gone_from_lookups_and_OnDestroy_needs_an_Awake()
    {
        var log = new List<string>();
        var node = new Node("n");
        node.SetActive(false);
        var sleeping = Add(node, log);
        // The node was inactive from the start, so this recorder never had an Awake; it is
        // destroyed without OnDisable or OnDestroy, and activating the node later does not wake
        // it.
        Node.DestroyImmediate(sleeping);
        Assert.True(sleeping.IsDestroyed);
        Assert.Null(node.GetComponent<Recorder>());
        node.SetActive(true);
        Assert.Empty(log);
        // A node cannot be without its transform, so destroying the transform alone is refused.
        Assert.Throws<InvalidOperationException>(() => Node.DestroyImmediate(node.transform));
    }
}
