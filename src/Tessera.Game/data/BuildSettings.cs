using System.Reflection;

namespace Tessera.Game.Data;

/// <summary>
/// Values fixed when the game is built (MSBuild properties of Tessera.Game.csproj, carried as assembly
/// metadata): the save-file passphrase and vector, the package identifier and the review page.
/// </summary>
public static class BuildSettings
{
    /// <summary>The game's name as players see it: the album of saved pictures and the message of shared ones.</summary>
    public const string DisplayName = "Tessera";

    public static string SavePassphrase { get; } = RequireCipherText("Tessera.SavePassphrase");
    public static string SaveInitVector { get; } = RequireCipherText("Tessera.SaveInitVector");
    public static string PackageId { get; } = Require("Tessera.PackageId");

    /// <summary>The web page a review opens ("{0}" becomes the package identifier); null when the build names none.</summary>
    public static string? ReviewPage { get; } = Optional("Tessera.ReviewPage");

    private static string Require(string key) =>
        Optional(key) ?? throw new InvalidOperationException($"the build setting {key} is missing");

    private static string? Optional(string key)
    {
        var value = typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value?.Trim();
        return string.IsNullOrEmpty(value) ? null : value;
    }

    // The cipher needs exactly 16 bytes; letters and digits keep the setting the same in every encoding.
    private static string RequireCipherText(string key)
    {
        var value = Require(key);
        if (value.Length != 16 || !value.All(char.IsAsciiLetterOrDigit))
            throw new InvalidOperationException($"the build setting {key} must be 16 ASCII letters and digits");
        return value;
    }
}
