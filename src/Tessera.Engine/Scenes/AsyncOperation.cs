using Tessera.Engine.Core;
using Tessera.Engine.Scheduling;

namespace Tessera.Engine.Scenes;

/// <summary>
/// A scene load in the background. Its progress stops at 0.9 until <see cref="allowSceneActivation"/>
/// is true; then the scene's objects are built and woken at the start of a frame and it is done.
/// </summary>
public sealed class AsyncOperation : PendingOperation<AsyncOperation>
{
    internal AsyncOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    internal string SceneName { get; }

    internal LoadSceneMode Mode { get; }

    public bool allowSceneActivation { get; set; } = true;

    public float progress { get; internal set; }

    /// <summary>Done at the start of a frame; a fault in a completion handler is the frame's error, not the load's.</summary>
    internal void Finish(EngineContext context)
    {
        progress = 1f;
        var handlers = MarkDone();
        if (handlers != null) context.Guard(() => handlers(this), null, "AsyncOperation.completed");
    }
}
