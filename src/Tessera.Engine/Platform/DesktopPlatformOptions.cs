namespace Tessera.Engine.Platform;

/// <summary>What the command line sets for the desktop platform.</summary>
public sealed record DesktopPlatformOptions
{
    /// <summary>--data-dir, else TESSERA_DATA_DIR, else the system's application data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>--lang in "ko_KR" form; null takes the system's user interface language.</summary>
    public string? Language { get; init; }

    /// <summary>Null keeps the user's pictures folder.</summary>
    public string? PicturesFolder { get; init; }
}
