using Tessera.Engine.Scheduling;

namespace Tessera.Engine.Resources;

/// <summary>A resource loading in the background; a routine that yields it resumes once <see cref="asset"/> is there.</summary>
public sealed class ResourceRequest : PendingOperation<ResourceRequest>
{
    internal ResourceRequest(string name)
    {
        this.name = name;
    }

    public string name { get; }

    public float progress => isDone ? 1f : 0f;

    /// <summary>The loaded asset; null until done, and null when the resource does not exist or could not be read.</summary>
    public object? asset { get; private set; }

    /// <summary>Why the load failed, when it did.</summary>
    public Exception? error { get; private set; }

    internal void Finish(object? loaded, Exception? failure)
    {
        asset = loaded;
        error = failure;
        MarkDone()?.Invoke(this);
    }
}
