namespace Tessera.Engine.Scheduling;

/// <summary>A pending one-shot timer; cancel it to keep its action from running.</summary>
public sealed class TimerHandle
{
    internal TimerHandle(double dueTime, long order, Action action)
    {
        DueTime = dueTime;
        Order = order;
        Action = action;
    }

    internal double DueTime { get; }

    internal long Order { get; }

    internal Action Action { get; }

    public bool isPending { get; internal set; } = true;

    public bool isCancelled { get; private set; }

    public void Cancel()
    {
        if (!isPending) return;
        isPending = false;
        isCancelled = true;
    }
}
