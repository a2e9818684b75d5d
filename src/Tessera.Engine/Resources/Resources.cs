using Tessera.Engine.Core;

namespace Tessera.Engine.Resources;

/// <summary>
/// Assets by resource name (the path under assets/ without its extension) on the current context.
/// Inside Tessera.Engine namespaces the name also means the namespace Tessera.Engine.Resources: put
/// <c>using Resources = Tessera.Engine.Resources.Resources;</c> below the file's namespace line.
/// </summary>
public static class Resources
{
    private static ResourceLoader Loader => EngineContext.Current.Loader;

    /// <summary>The asset, or null when no resource has that name.</summary>
    public static T? Load<T>(string name) where T : class => Loader.Load<T>(name);

    public static string? LoadText(string name) => Loader.LoadText(name);

    /// <summary>Reads the names under <paramref name="prefix"/> ("Mine/") from <paramref name="source"/> by the rest of the name.</summary>
    public static void Mount(string prefix, Assets.IAssetSource source) => Loader.Mount(prefix, source);

    public static ResourceRequest LoadAsync<T>(string name) where T : class => Loader.LoadAsync<T>(name);
}
