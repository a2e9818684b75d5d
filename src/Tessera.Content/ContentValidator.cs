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
        return Families.SelectMany(f => CheckFamily(f, assetsFolder)).ToList();
    }

    /// <summary>
    /// A family whose rules stop on an error reports that as its problem, so one fault in the rules (or content
    /// they did not foresee) neither hides the other families' findings nor ends the check in a stack trace.
    /// </summary>
    private static IReadOnlyList<ContentProblem> CheckFamily(IContentRules family, string assetsFolder)
    {
        try
        {
            return family.Check(assetsFolder).ToList();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return [new ContentProblem(".", 0, $"{family.Family}-stopped", $"the {family.Family} rules stopped on an error ({e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}); please report it")];
        }
    }
}
