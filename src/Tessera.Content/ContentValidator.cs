using System.Reflection;

namespace Tessera.Content;

/// <summary>Runs every rule family over an assets folder.</summary>
public static class ContentValidator
{
    public static IReadOnlyList<IContentRules> Families { get; } = typeof(ContentValidator).Assembly.GetTypes()
        .Where(t => typeof(IContentRules).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (IContentRules)Activator.CreateInstance(t)!)
        .OrderBy(f => f.Family, StringComparer.Ordinal)
        .ToArray();

    public static IReadOnlyList<ContentProblem> Check(string assetsFolder)
    {
        if (!Directory.Exists(assetsFolder))
            return [new ContentProblem(assetsFolder, 0, "folder", "no such folder")];
        return Families.SelectMany(f => f.Check(assetsFolder)).ToList();
    }
}
