using Tessera.Samples.Widgets;

namespace Tessera.App;

/// <summary>The demo scenes the executable can show with --demo NAME.</summary>
public static class DemoScenes
{
    public const string Widgets = "widgets";

    public static IReadOnlyList<string> Names { get; } = [Widgets];

    /// <summary>Registers the named demo with the current context's scenes and returns the scene name to load.</summary>
    /// <param name="page">The page it opens on, counted from 1; null opens the first.</param>
    public static string Register(string name, int? page = null) => name switch
    {
        Widgets => WidgetsDemo.Register(page),
        _ => throw new ArgumentException($"no demo '{name}'", nameof(name)),
    };
}
