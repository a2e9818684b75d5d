namespace Tessera.Engine.Scheduling;

/// <summary>
/// The work a context runs on worker threads (imports, reads, writes), known until it has finished. A host that
/// steps in lockstep with it waits between frames until all of it is done, so every result reaches the main
/// thread at the same frame on every run: the same input then plays the same game.
/// </summary>
public sealed class BackgroundWork
{
    private readonly List<Task> running = [];

    public Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public Task Run(Action work) => Track(Task.Run(work));

    /// <summary>Counts a task made elsewhere (a chain of continuations) as this context's work.</summary>
    public T Track<T>(T task) where T : Task
    {
        lock (running)
        {
            running.RemoveAll(t => t.IsCompleted);
            running.Add(task);
        }
        return task;
    }

    public bool IsBusy
    {
        get
        {
            lock (running) return running.Exists(t => !t.IsCompleted);
        }
    }

    /// <summary>
    /// Blocks until every task tracked so far has finished, and every task they tracked in turn; false when
    /// <paramref name="timeout"/> ran out first. A task's failure is its owner's to see, not the waiter's.
    /// </summary>
    public bool WaitAll(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            Task[] waiting;
            lock (running)
            {
                running.RemoveAll(t => t.IsCompleted);
                waiting = [.. running];
            }
            if (waiting.Length == 0) return true;
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero) return false;
            try
            {
                if (!Task.WaitAll(waiting, left)) return false;
            }
            catch (AggregateException)
            {
                // Every task has ended; the ones that failed are seen by whoever awaits them.
            }
        }
    }
}
