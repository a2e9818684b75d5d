using System.Collections;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Scheduling;

/// <summary>
/// A step-by-step routine hosted by a behaviour: one step per frame in the routine stage, waiting on
/// what it yields. It ends when its steps run out, when stopped, or when its host's node leaves the
/// active hierarchy or is destroyed. Yield it from another routine to wait for it.
/// </summary>
public sealed class Routine : IYieldInstruction
{
    private readonly Stack<IEnumerator> steps = new();
    private readonly TaskCompletionSource finished = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        steps.Push(body);
    }

    public Behaviour Host { get; }

    public bool isDone { get; private set; }

    /// <summary>Completes when the routine ends, however it ends.</summary>
    public Task Completion => finished.Task;

    bool IYieldInstruction.keepWaiting => !isDone;

    internal object? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal int LastStepFrame { get; set; } = -1;

    internal bool HostGone => Host.IsDestroyed || Host.owner == null || Host.owner.IsDestroyed || !Host.owner.activeInHierarchy;

    public void Stop()
    {
        if (isDone) return;
        isDone = true;
        steps.Clear();
        Waiting = null;
        Host.ForgetRoutine(this);
        finished.TrySetResult();
    }

    /// <summary>Advances the innermost running enumerator; a finished nested one hands back to its caller.</summary>
    internal bool MoveNext(out object? yielded)
    {
        while (steps.Count > 0)
        {
            var current = steps.Peek();
            var more = current.MoveNext();
            // The step may have stopped its own routine (its host switched off by what it did): it ends here.
            if (isDone)
            {
                yielded = null;
                return false;
            }
            if (more)
            {
                yielded = current.Current;
                if (yielded is IEnumerator nested)
                {
                    steps.Push(nested);
                    continue;
                }
                return true;
            }
            steps.Pop();
        }
        yielded = null;
        return false;
    }
}
