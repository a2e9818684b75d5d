namespace Tessera.Engine.Scheduling;

/// <summary>Something a routine can yield: it resumes in the first frame where <see cref="keepWaiting"/> is false.</summary>
public interface IYieldInstruction
{
    bool keepWaiting { get; }
}
