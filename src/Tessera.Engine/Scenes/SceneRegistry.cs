using Tessera.Engine.Core;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Scenes;

/// <summary>
/// The context's scenes: the registered builders, the loaded scenes, the active one, the scene of
/// objects kept across loads, and the loads waiting for the next frame.
/// </summary>
internal sealed class SceneRegistry
{
    private readonly EngineContext context;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    private readonly List<AsyncOperation> queue = [];
    private readonly List<AsyncOperation> unloads = [];
    private Scene? persistent;
    private Scene active;
    private Scene? building;

    internal SceneRegistry(EngineContext context)
    {
        this.context = context;
        active = new Scene("Untitled");
        loaded.Add(active);
    }

    public event Action<Scene, LoadSceneMode>? sceneLoaded;

    public event Action<Scene>? sceneUnloaded;

    public event Action<Scene, Scene>? activeSceneChanged;

    /// <summary>Where new root nodes go: the scene being built, else the active scene.</summary>
    internal Scene TargetScene => building ?? active;

    public int sceneCount => loaded.Count;

    public Scene GetSceneAt(int index) => loaded[index];

    public Scene GetActiveScene() => active;

    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.name == name);

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || !loaded.Contains(scene)) return false;
        if (scene == active) return true;
        var previous = active;
        active = scene;
        activeSceneChanged?.Invoke(previous, scene);
        return true;
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Whether the next frame starts by loading a scene (or waking one built ahead).</summary>
    internal bool LoadDue => queue.Count > 0 && queue[0].allowSceneActivation;

    /// <summary>Registers the code that builds a scene's objects; the builder runs on each load.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>Loads a scene. Called during a frame it happens at the start of the next one, otherwise at once.</summary>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        RequireRegistered(name);
        var operation = new AsyncOperation(name, mode) { progress = 0.9f };
        if (context.InFrame) queue.Insert(CountSyncAtHead(), operation);
        else Perform(operation);
    }

    /// <summary>Loads a scene in the background; its objects appear once activation is allowed, at the start of a frame.</summary>
    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        RequireRegistered(name);
        var operation = new AsyncOperation(name, mode);
        queue.Add(operation);
        return operation;
    }

    /// <summary>Unloads a loaded scene: its objects are destroyed at the start of the next frame.</summary>
    public AsyncOperation UnloadSceneAsync(string name)
    {
        var operation = new AsyncOperation(name, LoadSceneMode.Additive) { progress = 0.9f };
        unloads.Add(operation);
        return operation;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                var match = root.GetComponentInChildren<T>(includeInactive);
                if (match != null) return match;
            }
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots.ToArray()) found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return found.ToArray();
    }

    /// <summary>The loaded scenes, then the scene of the objects kept across loads (which <see cref="sceneCount"/> leaves out).</summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var scene in loaded.ToArray()) yield return scene;
        if (persistent != null) yield return persistent;
    }

    internal void MakePersistent(Node root)
    {
        persistent ??= new Scene("DontDestroyOnLoad");
        if (root.rootScene == persistent) return;
        root.rootScene?.RemoveRoot(root);
        persistent.AddRoot(root);
    }

    /// <summary>
    /// Runs at the start of a frame: waiting loads and unloads, in the order they were asked for. A load held
    /// back at the head of the queue is built meanwhile, so that its activation is quick.
    /// </summary>
    internal void ProcessQueue()
    {
        if (unloads.Count > 0 || queue.Count > 0) context.Activity.Moved();
        foreach (var operation in unloads.ToArray())
        {
            unloads.Remove(operation);
            var scene = GetSceneByName(operation.SceneName);
            if (scene != null) Unload(scene);
            operation.Finish(context);
        }
        while (queue.Count > 0)
        {
            var head = queue[0];
            if (head.progress < 0.9f)
            {
                head.progress = 0.9f;
            }
            if (!head.allowSceneActivation)
            {
                if (head.Prepared == null) Prepare(head);
                return;
            }
            queue.RemoveAt(0);
            Perform(head);
        }
    }

    private int CountSyncAtHead()
    {
        var count = 0;
        while (count < queue.Count && queue[count].progress >= 0.9f && queue[count].allowSceneActivation) count++;
        return count;
    }

    /// <summary>Builds a held-back load's objects now, asleep and in no loaded scene: nothing draws, finds or wakes them before activation.</summary>
    private void Prepare(AsyncOperation operation)
    {
        try
        {
            operation.Prepared = Build(operation.SceneName, listed: false);
        }
        catch
        {
            queue.Remove(operation);
            throw;
        }
    }

    /// <param name="listed">Whether the scene is among the loaded ones while its builder runs (a load at once) or only from its activation.</param>
    private PreparedScene Build(string sceneName, bool listed)
    {
        var took = System.Diagnostics.Stopwatch.StartNew();
        var created = new Scene(sceneName);
        if (listed) loaded.Add(created);
        var previousBuilding = building;
        building = created;
        context.HoldActivation();
        List<Node> held;
        try
        {
            builders[sceneName](created);
        }
        finally
        {
            held = context.ReleaseActivation();
            building = previousBuilding;
        }
        return new PreparedScene(created, held, ScreenSize, took.Elapsed);
    }

    private (int Width, int Height) ScreenSize => (context.Screen.width, context.Screen.height);

    private void Perform(AsyncOperation operation)
    {
        var took = System.Diagnostics.Stopwatch.StartNew();
        if (operation.Mode == LoadSceneMode.Single)
        {
            foreach (var scene in loaded.ToArray()) Unload(scene);
        }
        var prepared = operation.Prepared;
        operation.Prepared = null;
        if (prepared != null && prepared.ScreenSize == ScreenSize)
        {
            loaded.Add(prepared.Scene);
        }
        else
        {
            // Built for another window size, the scene would keep sizes it took from the screen while building.
            foreach (var root in prepared?.Scene.GetRootNodes() ?? []) Lifecycle.DestroyNow(root);
            prepared = Build(operation.SceneName, listed: true);
        }
        var created = prepared.Scene;
        if (operation.Mode == LoadSceneMode.Single || !active.isLoaded) SetActiveScene(created);
        PlaceCanvases(created);
        foreach (var root in created.GetRootNodes()) Lifecycle.ActivateTree(root);
        foreach (var node in prepared.Held) Lifecycle.ActivateTree(node);
        sceneLoaded?.Invoke(created, operation.Mode);
        operation.Finish(context);
        Logging.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"scene '{created.name}' built in {(prepared.BuildTime + took.Elapsed).TotalMilliseconds:0} ms, {Logging.Log.SecondsSinceStart:0.00} s after start"));
    }

    /// <summary>Screen-space canvases take the screen's size before anything wakes, so creation steps read real canvas sizes.</summary>
    private void PlaceCanvases(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            foreach (var canvas in root.GetComponentsInChildren<UI.Canvas>(includeInactive: true)) context.Layout.PlaceCanvas(canvas);
        }
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.GetRootNodes()) Lifecycle.DestroyNow(root);
        scene.isLoaded = false;
        loaded.Remove(scene);
        sceneUnloaded?.Invoke(scene);
    }

    private void RequireRegistered(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"no scene is registered under the name '{name}'", nameof(name));
    }
}
