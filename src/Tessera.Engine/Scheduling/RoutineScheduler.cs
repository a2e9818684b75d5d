/*
 * Steps routines along with the frames: Start takes the first step at once, then Run, entered once
 * for the routine stage and once for the end of the frame, picks the routines whose wait is over.
 * Step stores what a routine yielded in Waiting, which IsReady checks on later passes. Routines
 * that end stay listed until the sweep that closes Run.
 */
using Tessera.Engine.Core;

namespace Tessera.Engine.Scheduling;

/// <summary>Runs the context's routines: the first step when started, then one step per frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly EngineContext context;
    private readonly List<Routine> running = [];

    internal RoutineScheduler(EngineContext context)
    {
        this.context = context;
    }

    public int Count => running.Count;

    internal void Start(Routine routine)
    {
        running.Add(routine);
        // Set before stepping, so a routine started in frame 7 is passed over by that frame's
        // routine stage and goes on in frame 8 at the earliest.
        routine.LastStepFrame = context.Clock.frameCount;
        Step(routine);
    }

    /// <summary>The frame's routine stage; routines started or stepped in this frame wait for the next one.</summary>
    internal void RunStage() => Run(atEndOfFrame: false);

    /// <summary>After drawing: routines waiting for the end of the frame take their next step.</summary>
    internal void RunEndOfFrame() => Run(atEndOfFrame: true);

    private void Run(bool atEndOfFrame)
    {
        var frame = context.Clock.frameCount;
        // Fixed before the loop, so routines that a step appends are not visited in this pass.
        var count = running.Count;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.isDone) continue;
            if (routine.HostGone) { routine.Stop(); continue; }
            var waitsForEnd = routine.Waiting is WaitForEndOfFrame;
            if (waitsForEnd != atEndOfFrame) continue;
            // Only the routine stage checks this: a routine that yields WaitForEndOfFrame there
            // can still step again after drawing in the same frame.
            if (!atEndOfFrame && routine.LastStepFrame == frame) continue;
            if (!IsReady(routine)) continue;
            routine.LastStepFrame = frame;
            Step(routine);
        }
        running.RemoveAll(r => r.isDone);
    }

    /// <summary>
    /// Null or a value of an unlisted type counts as ready, which amounts to waiting one frame.
    /// </summary>
    private bool IsReady(Routine routine) => routine.Waiting switch
    {
        null => true,
        WaitForEndOfFrame => true,
        WaitForSeconds => context.Clock.timeAsDouble + GameClock.DueTolerance >= routine.ResumeAt,
        WaitForSecondsRealtime => context.Clock.unscaledTimeAsDouble + GameClock.DueTolerance >= routine.ResumeAt,
        IYieldInstruction instruction => !instruction.keepWaiting,
        _ => true,
    };

    private void Step(Routine routine)
    {
        context.Activity.Moved();
        object? yielded = null;
        var more = false;
        context.Guard(() => more = routine.MoveNext(out yielded), routine.Host, "routine");
        if (routine.isDone) return;
        // A step that throws leaves more false, so once Guard returns the routine is stopped.
        if (!more || routine.HostGone)
        {
            routine.Stop();
            return;
        }
        routine.Waiting = yielded;
        switch (yielded)
        {
            case WaitForSeconds wait:
                // Yielding 0.5 at game time 2 gives 2.5; with DueTolerance, a clock at 2.4999995
                // already counts as due.
                routine.ResumeAt = context.Clock.timeAsDouble + wait.seconds;
                break;
            case WaitForSecondsRealtime wait:
                routine.ResumeAt = context.Clock.unscaledTimeAsDouble + wait.seconds;
                break;
        }
    }
}
