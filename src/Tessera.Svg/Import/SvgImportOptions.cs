namespace Tessera.Svg.Import;

/// <summary>How an import runs, apart from what the picture asks of it (that is the profile).</summary>
public sealed record SvgImportOptions
{
    /// <summary>The options every import uses unless told otherwise.</summary>
    public static SvgImportOptions Default { get; } = new();

    /// <summary>
    /// The most threads that tessellate elements side by side (the calling thread among them); 1 keeps the whole
    /// import on the calling thread. By default the machine's cores, at most 8.
    /// </summary>
    public int MaxThreads { get; init; } = Math.Min(Environment.ProcessorCount, 8);
}
