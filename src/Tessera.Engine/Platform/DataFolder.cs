namespace Tessera.Engine.Platform;

/// <summary>The per-user folder where the save file, the log and shared pictures live.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "TESSERA_DATA_DIR";
    public const string AppFolderName = "Tessera";
    public const string CommandLineOption = "--data-dir";

    /// <summary>
    /// --data-dir wins, then TESSERA_DATA_DIR (an empty value counts as unset), then the operating
    /// system's application data folder.
    /// </summary>
    /// <exception cref="FormatException">a folder named on the command line or in the environment cannot be a folder</exception>
    public static string Resolve(string? commandLineOverride)
    {
        if (commandLineOverride != null) return Named(commandLineOverride, CommandLineOption);
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return Named(fromEnvironment, EnvironmentVariable);
        return Path.Combine(OperatingSystemDataFolder(), AppFolderName);
    }

    /// <summary>
    /// The full path of a folder the player named in <paramref name="source"/>. A blank name would
    /// quietly fall back to the real save folder, and a leading "~" that no shell expanded would make a
    /// folder called "~", so both are refused.
    /// </summary>
    /// <exception cref="FormatException">the name cannot be used, with a message fit for the player</exception>
    public static string Named(string value, string source)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new FormatException($"{source} is empty; name a folder");
        if (value.Contains('\0')) throw new FormatException($"{source} holds a NUL character");
        if (value[0] == '~')
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            var rest = value.TrimStart('~').TrimStart('/', '\\');
            throw new FormatException($"{source} '{value}' starts with '~', which only a shell turns into the home folder; write the folder out, like '{Path.Combine(home, rest)}'");
        }
        try
        {
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new FormatException($"{source} '{value}' is not a folder name: {e.Message}");
        }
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
