namespace Tessera.Engine.Core;

/// <summary>
/// Assets by resource name (the path under assets/ without its extension) on the current context.
/// Inside other Tessera.Engine namespaces write <c>Core.Resources</c>: the name also names a namespace there.
/// </summary>
public static class Resources
{
    private static ResourceLoader Loader => EngineContext.Current.Assets;

    /// <summary>The asset, or null when no resource has that name.</summary>
    public static T? Load<T>(string name) where T : class => Loader.Load<T>(name);

    public static string? LoadText(string name) => Loader.LoadText(name);

    public static ResourceRequest LoadAsync<T>(string name) where T : class => Loader.LoadAsync<T>(name);
}
