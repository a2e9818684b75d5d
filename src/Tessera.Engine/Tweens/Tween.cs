using System.Collections;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Tweens;

/// <summary>
/// A running animation of the tween engine: a single value (<see cref="Tweener{T}"/>) or a timeline of
/// tweens and callbacks (<see cref="Sequence"/>). Settings and callbacks are added through
/// <see cref="TweenSettingsExtensions"/>; callbacks add up rather than replace one another.
/// A tween whose target is a destroyed engine object dies quietly at its next step.
/// </summary>
public abstract class Tween
{
    /// <summary>Times this close to a boundary count as on it, so that sums of frame steps land on turn ends.</summary>
    internal const double TimeEpsilon = 1e-6;

    private readonly TweenEngine engine;
    private bool isPlaying = true;
    private bool delayDone;
    private bool playNoticed;
    private double delayElapsed;

    internal Sequence? parent;
    internal object? target;
    internal object? id;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal float overshootOrAmplitude = EaseCurves.DefaultOvershootOrAmplitude;
    internal float period;
    internal bool autoKill = true;
    internal Action? onStart, onPlay, onPause, onUpdate, onStepComplete, onComplete, onKill;

    internal bool isActive = true;
    internal bool hasStarted;
    internal bool isComplete;
    internal double position;
    internal int completedLoops;

    private protected Tween(TweenEngine engine, Ease defaultEase)
    {
        this.engine = engine;
        ease = defaultEase;
    }

    public object? Target => target;
    public object? Id => id;
    public float Delay => delay;
    public int Loops => loops;
    public LoopType LoopType => loopType;
    public Ease Ease => ease;

    /// <summary>True until the tween is killed (automatically after completion unless auto-kill is off).</summary>
    public bool IsActive() => isActive;

    public bool IsPlaying() => isActive && isPlaying && !isComplete;

    public bool IsComplete() => isComplete;

    /// <summary>True once the delay has passed and the start values have been read.</summary>
    public bool HasStarted() => hasStarted;

    public int CompletedLoops() => completedLoops;

    /// <summary>Seconds played after the delay, over all turns.</summary>
    public float Elapsed() => (float)position;

    /// <summary>Length in seconds without the delay; infinite for endless loops when <paramref name="includeLoops"/>.</summary>
    public float Duration(bool includeLoops = true)
    {
        var one = OneLoopDuration;
        if (!includeLoops) return (float)one;
        return loops < 0 ? float.PositiveInfinity : (float)(one * loops);
    }

    /// <summary>Resumes a paused tween. Tweens nested in a sequence follow the sequence.</summary>
    public void Play()
    {
        if (!isActive || parent != null || isPlaying) return;
        isPlaying = true;
        playNoticed = false;
    }

    public void Pause()
    {
        if (!isActive || parent != null || !isPlaying) return;
        isPlaying = false;
        onPause?.Invoke();
    }

    /// <summary>Stops the tween where it is. With <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (complete && parent == null)
        {
            Complete();
            if (!isActive) return;
        }
        KillInternal();
    }

    /// <summary>
    /// Jumps to the end and completes, running the callbacks it passes. An endless loop ends with its current turn.
    /// A tween nested in a sequence is completed by its sequence only.
    /// </summary>
    public void Complete()
    {
        if (!isActive || isComplete || parent != null) return;
        delayDone = true;
        if (!hasStarted) StartUp();
        if (!isActive) return;
        if (loops < 0) loops = completedLoops + 1;
        GotoTime(OneLoopDuration * loops);
    }

    /// <summary>For routines: yields every frame until the tween has completed or was killed.</summary>
    public IEnumerator WaitForCompletion()
    {
        while (isActive && !isComplete) yield return null;
    }

    /// <summary>Length of one turn in seconds.</summary>
    private protected abstract double OneLoopDuration { get; }

    /// <summary>Reads the start values; runs once, when the delay has passed.</summary>
    private protected abstract void ReadStartValues();

    /// <summary>Shows the state at <paramref name="localTime"/> seconds into turn <paramref name="loop"/>.</summary>
    private protected abstract void Render(int loop, double localTime);

    /// <summary>Shows the state before the first turn (a sequence restarting a turn rewinds its children).</summary>
    private protected abstract void RenderStart();

    private protected virtual void BeginLoop(int loop)
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Whether the tween answers to a target or an id when tweens are looked up, killed or completed.</summary>
    internal bool Answers(object targetOrId) => Equals(target, targetOrId) || Equals(id, targetOrId);

    internal void Advance(double deltaTime)
    {
        if (!delayDone)
        {
            delayElapsed += deltaTime;
            if (delayElapsed + TimeEpsilon < delay) return;
            deltaTime = Math.Max(0, delayElapsed - delay);
            delayDone = true;
        }
        GotoTime(position + deltaTime);
    }

    /// <summary>Moves to a time after the delay, over all turns; a sequence moves its children backwards when it plays in reverse.</summary>
    internal void GotoTime(double time)
    {
        if (!isActive) return;
        if (target is EngineObject { IsDestroyed: true })
        {
            KillInternal();
            return;
        }
        if (!hasStarted)
        {
            StartUp();
            if (!isActive) return;
        }
        if (!playNoticed && parent == null)
        {
            playNoticed = true;
            onPlay?.Invoke();
            if (!isActive) return;
        }

        var turn = OneLoopDuration;
        var endless = loops < 0;
        var total = endless ? double.PositiveInfinity : turn * loops;
        time = Math.Clamp(time, 0, total);
        if (time < position - TimeEpsilon)
        {
            GoBack(time, turn);
            return;
        }

        while (turn > TimeEpsilon && (endless || completedLoops < loops - 1) && time >= (completedLoops + 1) * turn - TimeEpsilon)
        {
            Render(completedLoops, turn);
            if (!isActive) return;
            completedLoops++;
            position = completedLoops * turn;
            onStepComplete?.Invoke();
            if (!isActive) return;
            BeginLoop(completedLoops);
            if (!isActive) return;
        }

        var reachedEnd = !endless && time >= total - TimeEpsilon;
        position = reachedEnd ? total : time;
        Render(completedLoops, reachedEnd ? turn : Math.Clamp(time - completedLoops * turn, 0, turn));
        if (!isActive) return;
        onUpdate?.Invoke();
        if (!isActive || !reachedEnd) return;

        isComplete = true;
        completedLoops = loops;
        onStepComplete?.Invoke();
        if (!isActive) return;
        onComplete?.Invoke();
        if (isActive && autoKill && parent == null) KillInternal();
    }

    /// <summary>Puts a started child of a sequence back before its first turn without reading its start values again.</summary>
    internal void Rewind()
    {
        if (!isActive || !hasStarted) return;
        position = 0;
        completedLoops = 0;
        isComplete = false;
        RenderStart();
    }

    internal void KillInternal()
    {
        if (!isActive) return;
        isActive = false;
        isPlaying = false;
        engine.Forget(this);
        OnKilled();
        onKill?.Invoke();
    }

    private void StartUp()
    {
        hasStarted = true;
        ReadStartValues();
        onStart?.Invoke();
    }

    private void GoBack(double time, double turn)
    {
        isComplete = false;
        var lastLoop = loops < 0 ? int.MaxValue : loops - 1;
        var loop = turn > TimeEpsilon ? Math.Min((int)Math.Floor(time / turn), lastLoop) : 0;
        completedLoops = loop;
        position = time;
        Render(loop, Math.Clamp(time - loop * turn, 0, turn));
        if (!isActive) return;
        onUpdate?.Invoke();
    }
}
