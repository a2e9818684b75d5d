using System.Collections;
using Tessera.Engine.Core;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Scheduling;

/// <summary>Runs work on the engine's main thread: at once when already there, else at the start of the next frame.</summary>
public static class MainThread
{
    public static void Run(Action action) => EngineContext.Current.RunOnMainThread(action);

    /// <summary>
    /// Starts a routine on the host (at once on the main thread: it runs up to its first yield before
    /// this returns); the task completes when the routine ends.
    /// </summary>
    public static Task StartRoutineAsync(IEnumerator routine, Behaviour host)
    {
        ArgumentNullException.ThrowIfNull(routine);
        ArgumentNullException.ThrowIfNull(host);
        var context = host.node.Context;
        if (context.IsMainThread) return host.StartRoutine(routine).Completion;
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        context.RunOnMainThread(() =>
        {
            try
            {
                host.StartRoutine(routine).Completion.ContinueWith(_ => started.TrySetResult(), TaskScheduler.Default);
            }
            catch (Exception e)
            {
                started.TrySetException(e);
                throw;
            }
        });
        return started.Task;
    }
}
