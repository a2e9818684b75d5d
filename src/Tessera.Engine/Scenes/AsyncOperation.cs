using Tessera.Engine.Core;
using Tessera.Engine.Scheduling;

namespace Tessera.Engine.Scenes;

/// <summary>
/// A scene load in the background. Its progress stops at 0.9 until <see cref="allowSceneActivation"/>
/// is true; then the scene's objects are built and woken at the start of a frame and it is done.
/// </summary>
public sealed class AsyncOperation : IYieldInstruction
{
    private Action<AsyncOperation>? completedHandlers;

    internal AsyncOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    internal string SceneName { get; }

    internal LoadSceneMode Mode { get; }

    public bool allowSceneActivation { get; set; } = true;

    public float progress { get; internal set; }

    public bool isDone { get; private set; }

    bool IYieldInstruction.keepWaiting => !isDone;

    /// <summary>Raised once when the load is done; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else completedHandlers += value;
        }
        remove => completedHandlers -= value;
    }

    internal void Finish(EngineContext context)
    {
        progress = 1f;
        isDone = true;
        var handlers = completedHandlers;
        completedHandlers = null;
        if (handlers != null) context.Guard(() => handlers(this), null, "AsyncOperation.completed");
    }
}
