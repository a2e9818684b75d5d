using Tessera.Engine.Core;
using Tessera.Engine.Scheduling;

namespace Tessera.Engine.Scenes;

/// <summary>
/// A scene load in the background. Its progress stops at 0.9 until <see cref="allowSceneActivation"/>
/// is true; then the scene's objects are woken at the start of a frame and it is done. A load held back
/// builds its objects, asleep and out of sight, at the start of the frame after it was asked for, so
/// that activation only has to wake them.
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

    /// <summary>The scene built ahead of its activation, with the nodes whose waking its building held, and the screen it was built for.</summary>
    internal PreparedScene? Prepared { get; set; }

    /// <summary>Done at the start of a frame; a fault in a completion handler is the frame's error, not the load's.</summary>
    internal void Finish(EngineContext context)
    {
        progress = 1f;
        var handlers = MarkDone();
        if (handlers != null) context.Guard(() => handlers(this), null, "AsyncOperation.completed");
    }
}

/// <summary>A scene's objects built and not yet woken, for the screen size they were laid out on.</summary>
internal sealed record PreparedScene(Scene Scene, List<Nodes.Node> Held, (int Width, int Height) ScreenSize, TimeSpan BuildTime);
