namespace Tessera.Svg.Import;

/// <summary>
/// Runs independent per-element work of one import on several threads when there is enough of it; the call
/// returns only when all of it is done, so callers on the main thread see a finished picture.
/// </summary>
internal static class ParallelWork
{
    /// <summary>Below this many items the work is not worth handing to other threads (a piece is one element).</summary>
    private const int Threshold = 32;

    public static void ForEach<T>(IReadOnlyList<T> items, int maxThreads, Action<T> work)
    {
        if (maxThreads <= 1 || items.Count < Threshold)
        {
            foreach (var item in items) work(item);
            return;
        }
        Parallel.For(0, items.Count, new ParallelOptions { MaxDegreeOfParallelism = maxThreads }, i => work(items[i]));
    }
}
