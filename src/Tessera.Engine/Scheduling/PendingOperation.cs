namespace Tessera.Engine.Scheduling;

/// <summary>
/// Work that finishes later, on the main thread: a routine that yields it resumes once it is done,
/// and each <see cref="completed"/> handler runs once, at the end, or at once when added afterwards.
/// </summary>
public abstract class PendingOperation<TSelf> : IYieldInstruction where TSelf : PendingOperation<TSelf>
{
    private Action<TSelf>? completedHandlers;

    private protected PendingOperation()
    {
    }

    public bool isDone { get; private set; }

    bool IYieldInstruction.keepWaiting => !isDone;

    /// <summary>Raised once when done, on the main thread; a handler added afterwards runs at once.</summary>
    public event Action<TSelf> completed
    {
        add
        {
            if (isDone) value((TSelf)this);
            else completedHandlers += value;
        }
        remove => completedHandlers -= value;
    }

    /// <summary>Marks the work done and hands back the handlers waiting for it, for the owner to run its way.</summary>
    private protected Action<TSelf>? MarkDone()
    {
        isDone = true;
        var handlers = completedHandlers;
        completedHandlers = null;
        return handlers;
    }
}
