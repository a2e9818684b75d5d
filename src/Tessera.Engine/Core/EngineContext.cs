using System.Collections.Concurrent;
using Tessera.Engine.Assets;
using Tessera.Engine.Input;
using Tessera.Engine.Logging;
using Tessera.Engine.Nodes;
using Tessera.Engine.Physics2D;
using Tessera.Engine.Platform;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Engine.Scenes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;

namespace Tessera.Engine.Core;

/// <summary>
/// Everything of one running game: scenes and nodes, clock, timers, routines, tweens, input, screen,
/// assets, resources and platform services. A host creates one and installs it as <see cref="Current"/>,
/// which the static facades (<see cref="Time"/>, <see cref="SceneManager"/>, <see cref="Timers"/> ...) use.
/// </summary>
public sealed class EngineContext
{
    private static EngineContext? current;
    private readonly ConcurrentQueue<Action> mainThreadQueue = new();
    private readonly List<EngineObject> pendingDestroys = [];
    private readonly Dictionary<Type, object> services = [];
    private int mainThreadId = Environment.CurrentManagedThreadId;
    private readonly List<Node> heldNodes = [];
    private int activationHolds;

    public EngineContext(IAssetSource? assets = null, IPlatformServices? platform = null)
    {
        Assets = assets ?? new MemoryAssetSource();
        Platform = platform ?? new PlainPlatformServices(Path.Combine(Path.GetTempPath(), "tessera-" + Guid.NewGuid().ToString("N")));
        Clock = new GameClock();
        Scenes = new SceneRegistry(this);
        Timers = new TimerQueue(this);
        Routines = new RoutineScheduler(this);
        Behaviours = new BehaviourRegistry(this);
        Screen = new ScreenInfo();
        Input = new InputState();
        Cameras = new CameraRegistry();
        Events = new EventSystem(this);
        Mouse = new MouseEventDispatcher(this);
        Layout = new LayoutStage(this);
        Physics = new PhysicsWorld();
        Loader = new ResourceLoader(this);
    }

    public static EngineContext Current
    {
        get => current ?? throw new InvalidOperationException("no engine context is installed; create a host first");
        set => current = value;
    }

    public static bool HasCurrent => current != null;

    /// <summary>Where the asset files come from: the assets folder, or what a test hands in.</summary>
    public IAssetSource Assets { get; set; }

    public IPlatformServices Platform { get; set; }

    internal GameClock Clock { get; }

    internal SceneRegistry Scenes { get; }

    internal TimerQueue Timers { get; }

    internal RoutineScheduler Routines { get; }

    internal BehaviourRegistry Behaviours { get; }

    /// <summary>The tween engine; the tween library installs its own on first use.</summary>
    internal ITweenStep? Tweens { get; set; }

    /// <summary>What moved in the running frame, so whether it needs drawing.</summary>
    internal FrameActivity Activity { get; } = new();

    public ScreenInfo Screen { get; }

    internal InputState Input { get; }

    internal CameraRegistry Cameras { get; }

    public EventSystem Events { get; }

    internal MouseEventDispatcher Mouse { get; }

    internal LayoutStage Layout { get; }

    internal PhysicsWorld Physics { get; }

    /// <summary>Loads and keeps resources by name for <see cref="Resources"/>.</summary>
    internal ResourceLoader Loader { get; }

    /// <summary>The game's chance, one source per context: a test that seeds it plays the same game again. Main thread only.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Work on worker threads that the game's frames wait for the results of.</summary>
    public BackgroundWork Background { get; } = new();

    /// <summary>Measures labels for <see cref="Text.preferredWidth"/>; the host installs the font-based one.</summary>
    public ITextMeasurer? TextMeasurer { get; set; }

    /// <summary>Errors thrown by game callbacks during frames (logged too); the headless host rethrows them.</summary>
    public List<Exception> Errors { get; } = [];

    public bool InFrame { get; internal set; }

    /// <summary>Whether the caller is on the thread that runs the frames (the one that made the context until a frame runs).</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    internal void TakeCallingThreadAsMain() => mainThreadId = Environment.CurrentManagedThreadId;

    internal bool ActivationHeld => activationHolds > 0;

    /// <summary>One shared instance of a subsystem per context, made on first use.</summary>
    public T Service<T>() where T : class, new()
    {
        lock (services)
        {
            if (!services.TryGetValue(typeof(T), out var service)) services[typeof(T)] = service = new T();
            return (T)service;
        }
    }

    public void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsMainThread) action();
        else mainThreadQueue.Enqueue(action);
    }

    /// <summary>Queues work for the start of the next frame, from any thread.</summary>
    public void RunOnMainThreadLater(Action action) => mainThreadQueue.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    internal void RunMainThreadQueue()
    {
        for (var count = mainThreadQueue.Count; count > 0 && mainThreadQueue.TryDequeue(out var action); count--)
        {
            Activity.Moved();
            Guard(action, null, "main-thread action");
        }
    }

    /// <summary>Runs a game callback; what it throws is logged and kept in <see cref="Errors"/> so one fault does not stop the frame.</summary>
    internal void Guard(Action callback, EngineObject? source, string where)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Report(e, source, where);
        }
    }

    internal void Report(Exception error, EngineObject? source, string where)
    {
        Log.Error($"{where} of {source?.ToString() ?? "engine"} failed: {error}");
        Errors.Add(error);
    }

    internal void HoldActivation() => activationHolds++;

    /// <summary>Ends a hold; the last one hands back the nodes whose waking was held, in the order they were met.</summary>
    internal List<Node> ReleaseActivation()
    {
        activationHolds--;
        if (activationHolds > 0) return [];
        var held = new List<Node>(heldNodes);
        heldNodes.Clear();
        return held;
    }

    internal void NoteHeld(Node node)
    {
        if (!heldNodes.Contains(node)) heldNodes.Add(node);
    }

    internal void ScheduleDestroy(EngineObject target)
    {
        if (!pendingDestroys.Contains(target)) pendingDestroys.Add(target);
    }

    internal void RunDestroys()
    {
        if (pendingDestroys.Count > 0) Activity.Moved();
        while (pendingDestroys.Count > 0)
        {
            var batch = pendingDestroys.ToArray();
            pendingDestroys.Clear();
            foreach (var target in batch) Node.DestroyImmediate(target);
        }
    }

    internal void NodeDestroyed(Node node) => Mouse.Forget(node);
}
