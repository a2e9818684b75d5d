/*
 * Exercises how scenes are loaded, activated, replaced and unloaded. A scene is a builder callback
 * registered under a name; loading runs the builder first and wakes the objects it created
 * afterwards. A LoadScene call made outside a frame completes before it returns, while async
 * loads, unloads and loads requested from an Update are carried out by a later host.Step.
 * Recorders write their life-cycle calls to the log field, which lets the tests see when objects
 * wake. The host is created by a field initialiser, so it exists before the constructor registers
 * the scenes.
 */
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scenes;

namespace Tessera.Engine.Tests.Core;

public class SceneTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    public SceneTests()
    {
        SceneManager.Register("Home", scene => Recorder.AddTo(new Node("home"), log, "home"));
        SceneManager.Register("Game", scene =>
        {
            var root = new Node("game");
            var recorder = Recorder.AddTo(root, log, "game");
            // The label changes after AddComponent has returned, yet the log shows the new one in
            // Awake, because waking is held back until the builder has finished.
            recorder.label = "game-configured";
        });
    }

    [Fact]
    public void Builders_set_fields_before_the_objects_wake()
    {
        SceneManager.LoadScene("Game", LoadSceneMode.Additive);
        Assert.Equal(["game-configuredAwake", "game-configuredOnEnable"], log);
    }

    [Fact]
    public void Additive_async_load_waits_at_0_9_until_activation_is_allowed()
    {
        SceneManager.LoadScene("Home");
        log.Clear();
        var operation = SceneManager.LoadSceneAsync("Game", LoadSceneMode.Additive);
        // The hold has to be set before the first step, or that step could activate the scene.
        operation.allowSceneActivation = false;
        var completed = 0;
        operation.completed += _ => completed++;
        // However many frames pass, a held load stays at 0.9: not done, not listed by name and
        // with none of its objects awake.
        host.Step(3);
        Assert.Equal(0.9f, operation.progress);
        Assert.False(operation.isDone);
        Assert.DoesNotContain(log, l => l.StartsWith("game"));
        Assert.Null(SceneManager.GetSceneByName("Game"));

        // Lifting the hold does nothing visible by itself; the next step activates the scene and
        // raises completed once.
        operation.allowSceneActivation = true;
        host.Step();
        Assert.True(operation.isDone);
        Assert.Equal(1, completed);
        // An additive load leaves the earlier scene active and running, so the count is 2 and Home
        // still gets its updates.
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Contains("game-configuredAwake", log);
        Assert.Contains("homeUpdate", log);
        Assert.NotNull(Node.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void A_held_back_load_builds_its_objects_ahead_asleep_and_out_of_sight()
    {
        SceneManager.LoadScene("Home");
        // One entry for each run of the builder, which lets the test tell reuse of the prepared
        // objects from a second build.
        var builds = new List<(int Width, int Height)>();
        Node? built = null;
        SceneManager.Register("Ahead", _ =>
        {
            builds.Add((Tessera.Engine.Input.Screen.width, Tessera.Engine.Input.Screen.height));
            built = new Node("ahead");
            Recorder.AddTo(built, log, "ahead");
            built.AddComponent<Marker>();
        });
        var operation = SceneManager.LoadSceneAsync("Ahead", LoadSceneMode.Single);
        operation.allowSceneActivation = false;
        host.Step(2);
        Assert.Single(builds);
        // The objects exist, but nothing may reveal them: no life-cycle calls, no scene by that
        // name, and no hit even in a search that includes inactive objects.
        Assert.True(Node.IsAlive(built));
        Assert.DoesNotContain(log, l => l.StartsWith("ahead"));
        Assert.Null(SceneManager.GetSceneByName("Ahead"));
        Assert.Null(Node.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Equal("Home", SceneManager.GetActiveScene().name);

        operation.allowSceneActivation = true;
        host.Step();
        // Still one build, so activation wakes the objects prepared earlier instead of running the
        // builder again.
        Assert.Single(builds);
        Assert.Equal("Ahead", SceneManager.GetActiveScene().name);
        Assert.Same(built, SceneManager.GetActiveScene().GetRootNodes().Single());
        Assert.NotNull(Node.FindObjectOfType<Marker>());
        // The activating frame may log Start and update calls as well, so only the first two
        // entries are compared.
        Assert.Equal(["aheadAwake", "aheadOnEnable"], log.Where(l => l.StartsWith("ahead")).Take(2));
    }

    [Fact]
    public void A_load_is_due_only_once_its_activation_is_allowed_and_until_the_frame_that_performs_it()
    {
        var scenes = Tessera.Engine.Core.EngineContext.Current.Scenes;
        var operation = SceneManager.LoadSceneAsync("Game", LoadSceneMode.Additive);
        operation.allowSceneActivation = false;
        host.Step();
        Assert.False(scenes.LoadDue);
        operation.allowSceneActivation = true;
        // LoadDue follows the permission at once, with no frame in between, and drops back once a
        // step has performed the load.
        Assert.True(scenes.LoadDue);
        host.Step();
        Assert.False(scenes.LoadDue);
        Assert.True(operation.isDone);
    }

    [Fact]
    public void A_scene_built_ahead_for_another_screen_size_is_built_again_at_activation()
    {
        var builds = new List<Node>();
        SceneManager.Register("Ahead", _ => builds.Add(new Node("ahead")));
        var operation = SceneManager.LoadSceneAsync("Ahead", LoadSceneMode.Single);
        operation.allowSceneActivation = false;
        host.Step();
        // The builder may have laid things out for the old screen size, so a resize before
        // activation makes the prepared objects stale: they are destroyed and the builder runs a
        // second time.
        host.Resize(1080, 2340);
        operation.allowSceneActivation = true;
        host.Step();
        Assert.Equal(2, builds.Count);
        Assert.False(Node.IsAlive(builds[0]));
        Assert.Same(builds[1], SceneManager.GetActiveScene().GetRootNodes().Single());
    }

    [Fact]
    public void A_single_load_replaces_the_loaded_scenes_but_keeps_objects_marked_to_survive()
    {
        SceneManager.LoadScene("Home");
        var keeper = new Node("keeper");
        Node.DontDestroyOnLoad(keeper);
        var home = SceneManager.GetActiveScene().GetRootNodes().Single(n => n.name == "home");
        var loaded = new List<string>();
        // Subscribed after Home has loaded, so only the load of Game is recorded.
        SceneManager.sceneLoaded += (scene, mode) => loaded.Add($"{scene.name}:{mode}");
        SceneManager.LoadScene("Game");
        Assert.True(home.IsDestroyed);
        Assert.Contains("homeOnDestroy", log);
        Assert.True(Node.IsAlive(keeper));
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.Equal(["Game:Single"], loaded);
        // Marking a node moves it to a separate scene of this name, which a single load does not
        // clear.
        Assert.Equal("DontDestroyOnLoad", keeper.scene.name);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_the_start_of_the_next()
    {
        var node = new Node("switcher");
        var switcher = node.AddComponent<Switcher>();
        // Update asks for Home during this frame, but the switch waits, so the running frame never
        // loses its objects halfway.
        host.Step();
        Assert.Equal("Untitled", SceneManager.GetActiveScene().name);
        Assert.False(switcher.IsDestroyed);
        host.Step();
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
        Assert.True(switcher.IsDestroyed);
    }

    [Fact]
    public void Objects_a_builder_puts_under_kept_objects_wake_too()
    {
        var keeper = new Node("keeper");
        Node.DontDestroyOnLoad(keeper);
        SceneManager.Register("Extra", _ =>
        {
            var child = new Node("child");
            // The child hangs under a node outside the scene being built, so waking only the nodes
            // below the new scene's roots would miss it.
            child.transform.SetParent(keeper.transform);
            Recorder.AddTo(child, log, "child");
        });
        SceneManager.LoadScene("Extra", LoadSceneMode.Additive);
        Assert.Equal(["childAwake", "childOnEnable"], log);
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects_at_the_start_of_the_next_frame()
    {
        SceneManager.LoadScene("Home");
        SceneManager.LoadScene("Game", LoadSceneMode.Additive);
        var game = SceneManager.GetSceneByName("Game")!.GetRootNodes()[0];
        var unload = SceneManager.UnloadSceneAsync("Game");
        // The unload is only requested here; the objects live until the next step.
        Assert.True(Node.IsAlive(game));
        host.Step();
        Assert.True(unload.isDone);
        Assert.False(Node.IsAlive(game));
        Assert.Null(SceneManager.GetSceneByName("Game"));
        Assert.Equal(1, SceneManager.sceneCount);
    }

    private sealed class HeightReader : Behaviour
    {
        public Tessera.Engine.UI.Canvas? canvas;
        public float heightAtAwake;

        /// <summary>
        /// Needs the canvas field to be set before Awake, which holds because the builder assigns
        /// it before anything wakes.
        /// </summary>
        protected override void Awake() => heightAtAwake = canvas!.rectTransform.rect.height;
    }

    [Fact]
    public void Creation_steps_read_the_canvas_size_of_the_screen()
    {
        host.Resize(1080, 2340);
        HeightReader? reader = null;
        SceneManager.Register("Ui", _ =>
        {
            // The reader is created before the canvas, so its Awake can see the right height only
            // if the canvas is sized before any object wakes. The expected 2340 is the height set
            // by the resize above.
            reader = new Node("reader").AddComponent<HeightReader>();
            var canvasNode = new Node("canvas");
            reader.canvas = canvasNode.AddComponent<Tessera.Engine.UI.Canvas>();
            canvasNode.AddComponent<Tessera.Engine.UI.CanvasScaler>();
        });
        SceneManager.LoadScene("Ui");
        Assert.Equal(2340, reader!.heightAtAwake, 2);
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_loudly()
    {
        // An unregistered name is reported at the call itself and not in a later frame.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
    }

    private sealed class Marker : Behaviour
    {
    }

    /// <summary>
    /// Asks for Home in each Update it receives; being destroyed by that very load is what ends the
    /// requests.
    /// </summary>
    private sealed class Switcher : Behaviour
    {
        protected override void Update() => SceneManager.LoadScene("Home");
    }
}
