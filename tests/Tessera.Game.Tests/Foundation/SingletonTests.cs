/*
 * Checks how Singleton finds, creates and keeps its one instance. Instance returns a component
 * that already exists or else creates a node for it, while Awake moves the keeper to the
 * DontDestroyOnLoad scene and destroys duplicates. Scenes are registered as callbacks that build
 * nodes, then loaded to see which component survives.
 */
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scenes;
using Tessera.Game.Foundation;

namespace Tessera.Game.Tests.Foundation;

public class SingletonTests
{
    /// <summary>
    /// Made anew for each test, so an instance from one test is not found by the next.
    /// </summary>
    private readonly HeadlessHost host = new();

    private sealed class Service : Singleton<Service>
    {
    }

    private sealed class OwnAwakeService : Singleton<OwnAwakeService>
    {
        public int awakes;

        /// <summary>
        /// Does not call the base Awake, so the step that keeps an instance across loads is
        /// skipped.
        /// </summary>
        protected override void Awake() => awakes++;
    }

    [Fact]
    public void Instance_creates_a_node_named_after_the_class_once()
    {
        var first = Service.Instance;
        Assert.Equal("Service", first.node.name);
        Assert.Same(first, Service.Instance);
        Assert.Equal("DontDestroyOnLoad", first.node.scene.name);
    }

    [Fact]
    public void Instance_takes_an_existing_component_of_a_loaded_scene()
    {
        var node = new Node("audio");
        var existing = node.AddComponent<Service>();
        Assert.Same(existing, Service.Instance);
    }

    [Fact]
    public void A_duplicate_loaded_with_a_scene_is_destroyed_at_once_and_the_first_stays()
    {
        var first = Service.Instance;
        SceneManager.Register("Home", _ =>
        {
            var duplicate = new Node("duplicate");
            duplicate.AddComponent<Service>();
            // The duplicate's whole node must go, child included, for the scene to end up without
            // root nodes.
            new Node("child").transform.SetParent(duplicate.transform);
        });
        SceneManager.LoadScene("Home");
        Assert.Same(first, Service.Instance);
        Assert.True(Node.IsAlive(first));
        Assert.Empty(SceneManager.GetActiveScene().GetRootNodes());
        Assert.Single(Node.FindObjectsOfType<Service>());
    }

    [Fact]
    public void A_component_found_before_it_woke_stays_alive_when_it_wakes()
    {
        Service? service = null;
        SceneManager.Register("Home", _ =>
        {
            // The reader is added first, so it wakes first and asks for Instance while the service
            // has not woken yet. The service's own Awake must then recognise itself as the
            // instance and not as a duplicate.
            new Node("reader").AddComponent<Reader>();
            service = new Node("service").AddComponent<Service>();
        });
        SceneManager.LoadScene("Home");
        Assert.Same(service, Reader.seen);
        Assert.True(Node.IsAlive(service));
        Assert.Same(service, Service.Instance);
    }

    private sealed class Reader : Behaviour
    {
        /// <summary>
        /// Static, so the test can read it without holding the reader that the scene callback
        /// creates.
        /// </summary>
        public static Service? seen;

        protected override void Awake() => seen = Service.Instance;
    }

    [Fact]
    public void A_subclass_with_its_own_creation_step_is_found_but_not_kept_across_loads()
    {
        var node = new Node("music");
        var service = node.AddComponent<OwnAwakeService>();
        Assert.Equal(1, service.awakes);
        Assert.Same(service, OwnAwakeService.Instance);
        Assert.NotEqual("DontDestroyOnLoad", service.node.scene.name);
    }
}
