using System.Collections;
using Tessera.Engine.Scheduling;

namespace Tessera.Engine.Nodes;

/// <summary>
/// A component with the life cycle: Awake on the node's first activation in the hierarchy, OnEnable /
/// OnDisable as it becomes live or not (enabled and active in the hierarchy), Start before its first
/// Update, Update and LateUpdate every frame while live, OnDestroy when destroyed after an Awake.
/// "enabled" is the component's own switch; "active" belongs to nodes.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    /// <summary>OnEnable has run and OnDisable has not yet.</summary>
    internal bool live;
    internal bool started;
    internal int updateSlot = -1;
    internal List<Routine>? routines;
    internal readonly FrameCallbacks frameCallbacks;

    protected Behaviour()
    {
        frameCallbacks = FrameCallbackCache.Of(GetType());
    }

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (owner == null || IsDestroyed || !awoken) return;
            if (value && owner.activeInHierarchy) Lifecycle.Enable(this);
            else if (!value) Lifecycle.Disable(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && owner != null && !IsDestroyed && owner.activeInHierarchy;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    /// <summary>
    /// How many frames a second what this frame's Update and LateUpdate did needs drawn: 0 when they left
    /// everything drawn as it was, a few for a slow ambient motion, infinity (the default, for a behaviour
    /// that does not say) for every frame. A window host draws no frame that nothing needs.
    /// </summary>
    protected internal virtual float drawRate => float.PositiveInfinity;

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The pointer pressed this node's 2D collider. Sent to every behaviour of the node, enabled or not.</summary>
    public virtual void OnMouseDown() { }

    /// <summary>The pointer moved while the press that hit this node's collider is held.</summary>
    public virtual void OnMouseDrag() { }

    /// <summary>The press that hit this node's collider was released (wherever the pointer is now).</summary>
    public virtual void OnMouseUp() { }

    /// <summary>Runs the routine's first step at once, then one step per frame while the node stays active.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner == null || IsDestroyed || !owner.activeInHierarchy)
        {
            throw new InvalidOperationException($"cannot start a routine on {this}: its node is inactive or destroyed");
        }
        var started = new Routine(this, routine);
        (routines ??= []).Add(started);
        owner.Context.Routines.Start(started);
        return started;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Host == this) routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines == null) return;
        foreach (var routine in routines.ToArray()) routine.Stop();
        routines.Clear();
    }

    /// <summary>Engine subsystems register their live components here (cameras, graphics, colliders).</summary>
    internal virtual void OnBecameLive() { }

    internal virtual void OnStoppedLive() { }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    internal override void RunAwake()
    {
        awoken = true;
        Awake();
    }

    internal void RunOnEnable() => OnEnable();

    internal void RunOnDisable() => OnDisable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDestroy() => OnDestroy();

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        live = false;
        started = false;
        updateSlot = -1;
        routines = null;
    }
}
