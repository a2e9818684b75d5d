using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessera.Engine.Platform;

/// <summary>Language codes in the game's "ko_KR" form, from the operating system or from a command-line value.</summary>
public static partial class DeviceLanguage
{
    public const string Fallback = "en_US";

    [GeneratedRegex("^(?<language>[A-Za-z]{2,3})(?:[_-](?<region>[A-Za-z]{2}))?$")]
    private static partial Regex CodePattern();

    /// <summary>The language of the user interface culture, "en_US" when it names none.</summary>
    public static string FromCulture(CultureInfo culture)
    {
        if (string.IsNullOrEmpty(culture.Name)) return Fallback;
        var specific = culture.IsNeutralCulture ? TrySpecific(culture.Name) : culture;
        if (specific == null) return Fallback;
        var region = TryRegion(specific);
        return region == null ? Fallback : $"{specific.TwoLetterISOLanguageName}_{region}";
    }

    /// <summary>
    /// Reads "ko_KR", "ko-KR" or "ko" (its main region is added); anything else throws
    /// <see cref="FormatException"/> with a message fit for the player.
    /// </summary>
    public static string Parse(string value)
    {
        var match = CodePattern().Match(value.Trim());
        if (!match.Success) throw new FormatException($"'{value}' is not a language code like ko_KR or en_US");
        var language = match.Groups["language"].Value.ToLowerInvariant();
        if (match.Groups["region"].Success) return $"{language}_{match.Groups["region"].Value.ToUpperInvariant()}";
        var region = TrySpecific(language) is { } specific ? TryRegion(specific) : null;
        return region == null
            ? throw new FormatException($"'{value}' names no language this system knows; give its region too, like ko_KR")
            : $"{language}_{region}";
    }

    private static CultureInfo? TrySpecific(string name)
    {
        try
        {
            var specific = CultureInfo.CreateSpecificCulture(name);
            return specific.IsNeutralCulture || string.IsNullOrEmpty(specific.Name) ? null : specific;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    private static string? TryRegion(CultureInfo culture)
    {
        try
        {
            var region = new RegionInfo(culture.Name).TwoLetterISORegionName;
            return region.Length == 2 ? region.ToUpperInvariant() : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
