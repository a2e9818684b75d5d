using System.Text.RegularExpressions;

namespace Tessera.Engine.Platform;

/// <summary>
/// Decides what an address may open: web pages and mail only. A store address
/// ("market://details?id=...") becomes the store's web page for that application.
/// </summary>
internal static partial class LinkTarget
{
    public const string DefaultStorePageFormat = "https://play.google.com/store/apps/details?id={0}";

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*(\\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageIdentifier();

    /// <summary>The address to hand to the system, or null when it must not be opened.</summary>
    public static string? Resolve(string url, string storePageFormat = DefaultStorePageFormat)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        return uri.Scheme switch
        {
            "http" or "https" => string.IsNullOrEmpty(uri.Host) ? null : uri.AbsoluteUri,
            "mailto" => uri.AbsoluteUri,
            "market" => StorePage(uri, storePageFormat),
            _ => null,
        };
    }

    /// <summary>True when the format makes a web address out of an application identifier.</summary>
    public static bool IsValidStorePageFormat(string format) =>
        format.Contains("{0}", StringComparison.Ordinal) && IsWebPage(format.Replace("{0}", "a.b", StringComparison.Ordinal), out _);

    private static bool IsWebPage(string address, out string page)
    {
        var web = address.StartsWith("https://", StringComparison.OrdinalIgnoreCase) || address.StartsWith("http://", StringComparison.OrdinalIgnoreCase);
        page = web ? Resolve(address) ?? "" : "";
        return page.Length > 0;
    }

    private static string? StorePage(Uri uri, string format)
    {
        if (!string.Equals(uri.Host, "details", StringComparison.OrdinalIgnoreCase)) return null;
        string? id = null;
        foreach (var pair in uri.Query.TrimStart('?').Split('&'))
        {
            if (pair.StartsWith("id=", StringComparison.Ordinal)) id = Uri.UnescapeDataString(pair[3..]);
        }
        if (id == null || !PackageIdentifier().IsMatch(id)) return null;
        return IsWebPage(format.Replace("{0}", id, StringComparison.Ordinal), out var page) ? page : null;
    }
}
