using Tessera.Engine.Scheduling;

namespace Tessera.Engine.Resources;

/// <summary>A resource loading in the background; a routine that yields it resumes once <see cref="asset"/> is there.</summary>
public sealed class ResourceRequest : IYieldInstruction
{
    private Action<ResourceRequest>? completedHandlers;

    internal ResourceRequest(string name)
    {
        this.name = name;
    }

    public string name { get; }

    public bool isDone { get; private set; }

    public float progress => isDone ? 1f : 0f;

    /// <summary>The loaded asset; null until done, and null when the resource does not exist or could not be read.</summary>
    public object? asset { get; private set; }

    /// <summary>Why the load failed, when it did.</summary>
    public Exception? error { get; private set; }

    bool IYieldInstruction.keepWaiting => !isDone;

    /// <summary>Raised on the main thread when done; a handler added afterwards runs at once.</summary>
    public event Action<ResourceRequest> completed
    {
        add
        {
            if (isDone) value(this);
            else completedHandlers += value;
        }
        remove => completedHandlers -= value;
    }

    internal void Finish(object? loaded, Exception? failure)
    {
        asset = loaded;
        error = failure;
        isDone = true;
        var handlers = completedHandlers;
        completedHandlers = null;
        handlers?.Invoke(this);
    }
}
