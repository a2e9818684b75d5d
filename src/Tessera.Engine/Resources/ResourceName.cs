namespace Tessera.Engine.Resources;

/// <summary>Checks resource names so that no name can reach outside the assets folder.</summary>
public static class ResourceName
{
    /// <summary>
    /// The order is the lookup order: a .json file hides an .svg of the same name.
    /// </summary>
    public static readonly string[] TextExtensions = [".json", ".svg", ".txt", ".xml"];

    public static bool IsValid(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > 512) return false;
        // A leading slash would make Path.Combine drop the root folder.
        if (name.StartsWith('/') || name.Contains('\\') || name.Contains(':') || name.Contains('\0')) return false;
        foreach (var part in name.Split('/'))
        {
            // Empty parts come from "a//b" or a trailing slash, so those names fail too.
            if (part.Length == 0 || part == "." || part == "..") return false;
        }
        return true;
    }

    public static void Require(string name)
    {
        if (!IsValid(name)) throw new ArgumentException($"'{name}' is not a resource name", nameof(name));
    }
}
