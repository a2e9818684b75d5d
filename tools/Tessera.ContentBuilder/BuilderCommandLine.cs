/*
 * Runs the content producers from the command line. Run parses the arguments, checks the requested
 * keys and passes an output folder, seed and optional key filter to Build, which calls the
 * producers one after another with dependencies first. Producers are found by reflection, so a new
 * class that implements IContentProducer joins in without being registered.
 */
using System.Reflection;

namespace Tessera.ContentBuilder;

/// <summary>tessera content builder: --out DIR [--seed N] [--only KEY,KEY]</summary>
public static class BuilderCommandLine
{
    public const int DefaultSeed = 20261223;

    /// <summary>
    /// Each producer needs a public parameterless constructor. The ordinal sort makes the order
    /// independent of reflection order and of the machine's culture.
    /// </summary>
    public static IReadOnlyList<IContentProducer> Producers { get; } = Assembly.GetExecutingAssembly().GetTypes()
        .Where(t => typeof(IContentProducer).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (IContentProducer)Activator.CreateInstance(t)!)
        .OrderBy(p => p.Key, StringComparer.Ordinal)
        .ToArray();

    /// <summary>
    /// Returns 0 after a build and 2 for bad arguments, which are all checked before anything is
    /// written. Exceptions from a producer pass through to the caller.
    /// </summary>
    public static int Run(string[] args)
    {
        string? outDir = null;
        var seed = DefaultSeed;
        HashSet<string>? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // The extra i++ steps over the consumed value. An option with a missing value, or
                // a seed that is not an integer, fails its guard and falls to the default case.
                case "--out" when value != null: outDir = value; i++; break;
                case "--seed" when value != null && int.TryParse(value, out seed): i++; break;
                case "--only" when value != null: only = value.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet(); i++; break;
                default:
                    Console.Error.WriteLine($"content builder: bad argument '{args[i]}'; usage: --out DIR [--seed N] [--only {string.Join(',', Producers.Select(p => p.Key))}]");
                    return 2;
            }
        }
        if (outDir == null)
        {
            Console.Error.WriteLine("content builder: --out DIR is required");
            return 2;
        }
        var unknown = only?.Where(k => Producers.All(p => p.Key != k)).ToList();
        if (unknown is { Count: > 0 })
        {
            Console.Error.WriteLine($"content builder: unknown key(s) {string.Join(", ", unknown)}");
            return 2;
        }
        Build(new ContentOutput(outDir), seed, only);
        return 0;
    }

    public static void Build(ContentOutput output, int seed, IReadOnlySet<string>? only = null)
    {
        foreach (var producer in InDependencyOrder())
        {
            // The filter does not pull in dependencies, so a producer chosen alone reads whatever
            // output is already in the folder.
            if (only != null && !only.Contains(producer.Key)) continue;
            Console.WriteLine($"building {producer.Key}");
            producer.Build(output, seed);
        }
    }

    /// <summary>
    /// Depth-first: a producer is added only after everything it depends on, so if "a" needs "b"
    /// the result is b, a. The list is complete before the first build starts.
    /// </summary>
    private static IEnumerable<IContentProducer> InDependencyOrder()
    {
        var done = new HashSet<string>();
        var ordered = new List<IContentProducer>();
        void Visit(IContentProducer p, int depth)
        {
            if (done.Contains(p.Key)) return;
            // A chain without a circle visits each producer at most once and cannot get deeper
            // than their count, so going past it proves a circle.
            if (depth > Producers.Count) throw new InvalidOperationException($"content producers depend on each other in a circle at '{p.Key}'");
            foreach (var key in p.DependsOn) Visit(Producers.First(q => q.Key == key), depth + 1);
            if (done.Add(p.Key)) ordered.Add(p);
        }
        foreach (var p in Producers) Visit(p, 0);
        return ordered;
    }
}
