using System.Diagnostics;

namespace Tessera.TestKit;

/// <summary>
/// Runs work on the calling thread and asserts that it ends within its bounds of time and allocated bytes. The bytes are
/// counted on this thread alone: tests of the same process running beside it would otherwise be charged to it.
/// </summary>
public static class Within
{
    public static T Bounds<T>(string name, RunBounds bounds, Func<T> work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var result = work();
        var seconds = clock.Elapsed.TotalSeconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(seconds <= bounds.Seconds, $"{name}: took {seconds:0.00} s, over its {bounds.Seconds} s");
        Assert.True(allocated <= bounds.Bytes, $"{name}: allocated {allocated / (1024 * 1024)} MB, over its {bounds.Bytes / (1024 * 1024)} MB");
        return result;
    }
}
