using Tessera.Engine.Core;

namespace Tessera.Engine.Scheduling;

/// <summary>
/// One-shot timers of game time. Due timers run in the frame's timer stage in the order of their due
/// time (ties in the order they were set); a timer set while the stage runs waits for a later frame.
/// </summary>
internal sealed class TimerQueue
{
    private readonly EngineContext context;
    private readonly List<TimerHandle> pending = [];
    private long nextOrder;

    internal TimerQueue(EngineContext context)
    {
        this.context = context;
    }

    public int Count => pending.Count;

    public TimerHandle Delay(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (float.IsNaN(seconds)) throw new ArgumentException("a delay must be a number of seconds", nameof(seconds));
        var handle = new TimerHandle(context.Clock.timeAsDouble + Math.Max(0f, seconds), nextOrder++, action);
        var index = pending.BinarySearch(handle, DueOrder.Instance);
        pending.Insert(index < 0 ? ~index : index, handle);
        return handle;
    }

    internal void RunDue()
    {
        var now = context.Clock.timeAsDouble + GameClock.DueTolerance;
        var limit = nextOrder;
        var index = 0;
        while (index < pending.Count)
        {
            var timer = pending[index];
            if (timer.DueTime > now) break;
            if (timer.Order >= limit) { index++; continue; }
            pending.RemoveAt(index);
            if (!timer.isPending) continue;
            timer.isPending = false;
            context.Activity.Moved();
            context.Guard(timer.Action, null, "timer");
        }
    }

    private sealed class DueOrder : IComparer<TimerHandle>
    {
        public static readonly DueOrder Instance = new();

        public int Compare(TimerHandle? x, TimerHandle? y)
        {
            var byTime = x!.DueTime.CompareTo(y!.DueTime);
            return byTime != 0 ? byTime : x.Order.CompareTo(y.Order);
        }
    }
}
