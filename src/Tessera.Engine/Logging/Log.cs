namespace Tessera.Engine.Logging;

/// <summary>
/// The engine's log: console and, once <see cref="OpenFile"/> is called, a file in the data folder.
/// The game may switch it off; warnings and errors still reach the file.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static StreamWriter? file;

    public static bool Enabled { get; set; } = true;

    /// <summary>Seconds since the process started, for the log's lines about start-up.</summary>
    public static double SecondsSinceStart => (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>Lines seen by tests; null unless a test installs a list.</summary>
    public static List<string>? Capture { get; set; }

    public const string FileName = "tessera.log";

    /// <summary>The previous run's log, kept beside the new one: the run that went wrong is the one a player reports after restarting.</summary>
    public const string PreviousFileName = FileName + ".1";

    /// <summary>Starts a fresh log file in the folder; the one already there becomes <see cref="PreviousFileName"/>.</summary>
    public static void OpenFile(string folder)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            KeepPrevious(path, Path.Combine(folder, PreviousFileName));
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private static void KeepPrevious(string path, string previous)
    {
        if (!File.Exists(path)) return;
        try
        {
            File.Move(path, previous, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] the previous log {path} cannot be kept as {previous}: {e.Message}");
        }
    }

    public static void Info(string message) => Write("info", message, Enabled);

    public static void Warning(string message) => Write("warn", message, true);

    public static void Error(string message) => Write("error", message, true);

    /// <summary>
    /// An error with its whole story (the exception and its stack) for the log file only: the caller tells
    /// the player in one line, and a stack trace is no message for a player.
    /// </summary>
    public static void ErrorDetails(string message, Exception details)
    {
        lock (gate)
        {
            Capture?.Add($"[error] {message}: {details.Message}");
            file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [error] {message}: {details}");
        }
    }

    private static void Write(string level, string message, bool show)
    {
        if (!show) return;
        var line = $"[{level}] {message}";
        lock (gate)
        {
            Capture?.Add(line);
            if (level == "info") Console.Out.WriteLine(line); else Console.Error.WriteLine(line);
            file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
        }
    }
}
