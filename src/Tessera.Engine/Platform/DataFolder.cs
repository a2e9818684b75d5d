/*
 * Picks the data folder by trying its sources in order, treating a blank value as unset; it only
 * builds the path and does not create the folder.
 */
namespace Tessera.Engine.Platform;

/// <summary>The per-user folder where the save file, the log and shared pictures live.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "TESSERA_DATA_DIR";
    public const string AppFolderName = "Tessera";

    /// <summary>--data-dir wins, then TESSERA_DATA_DIR, then the operating system's application data folder.</summary>
    public static string Resolve(string? commandLineOverride)
    {
        // An explicit folder is used as given, without AppFolderName added; a relative one
        // resolves against the current directory.
        if (!string.IsNullOrWhiteSpace(commandLineOverride)) return Path.GetFullPath(commandLineOverride);
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return Path.Combine(OperatingSystemDataFolder(), AppFolderName);
    }

    private static string OperatingSystemDataFolder()
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, as it would make the folder depend on where the
        // game was started.
        return string.IsNullOrWhiteSpace(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
    }
}
