using Tessera.Engine.Core;

namespace Tessera.Engine.Scheduling;

/// <summary>One-shot delays of game time on the current context.</summary>
public static class Timers
{
    /// <summary>Runs the action once, on the main thread in the frame's timer stage, when game time has advanced by the delay.</summary>
    public static TimerHandle Delay(float seconds, Action action) => EngineContext.Current.Timers.Delay(seconds, action);
}
