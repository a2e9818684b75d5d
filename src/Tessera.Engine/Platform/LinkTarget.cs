namespace Tessera.Engine.Platform;

/// <summary>Decides what an address may open: web pages and mail only.</summary>
internal static class LinkTarget
{
    /// <summary>The address to hand to the system, or null when it must not be opened.</summary>
    public static string? Resolve(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        return uri.Scheme switch
        {
            "http" or "https" => string.IsNullOrEmpty(uri.Host) ? null : uri.AbsoluteUri,
            "mailto" => uri.AbsoluteUri,
            _ => null,
        };
    }
}
