namespace Tessera.Game.Services;

/// <summary>
/// A lazy shuffle: taking the first k items costs k draws. Called as a static method, since the
/// framework's own Enumerable.Shuffle would make an extension of the same name ambiguous.
/// </summary>
public static class EnumerableExtensions
{
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> source, Random rng)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(rng);
        return ShuffleIterator(source, rng);
    }

    private static IEnumerable<T> ShuffleIterator<T>(IEnumerable<T> source, Random rng)
    {
        var buffer = source.ToArray();
        for (var i = 0; i < buffer.Length; i++)
        {
            var j = rng.Next(i, buffer.Length);
            yield return buffer[j];
            buffer[j] = buffer[i];
        }
    }
}
