namespace Tessera.Engine.Platform;

/// <summary>What the command line and the environment set for the desktop platform.</summary>
public sealed record DesktopPlatformOptions
{
    /// <summary>Overrides the web page a store address opens ("{0}" is the application's identifier).</summary>
    public const string StorePageVariable = "TESSERA_STORE_PAGE";

    /// <summary>--data-dir, else TESSERA_DATA_DIR, else the system's application data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>--lang in "ko_KR" form; null takes the system's user interface language.</summary>
    public string? Language { get; init; }

    public string StorePageFormat { get; init; } = LinkTarget.DefaultStorePageFormat;

    /// <summary>Null keeps the user's pictures folder.</summary>
    public string? PicturesFolder { get; init; }

    /// <summary>The options with the store page taken from the environment when it is set there.</summary>
    public DesktopPlatformOptions WithEnvironment()
    {
        var storePage = Environment.GetEnvironmentVariable(StorePageVariable);
        return string.IsNullOrWhiteSpace(storePage) ? this : this with { StorePageFormat = storePage.Trim() };
    }
}
