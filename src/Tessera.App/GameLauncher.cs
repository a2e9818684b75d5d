using Tessera.App.Commands;

namespace Tessera.App;

/// <summary>Starts the game in its window with the options of the command line.</summary>
public static class GameLauncher
{
    public static readonly string[] OptionsUsage =
    [
        "game options:",
        "  --data-dir DIR   keep the save file and the log in DIR",
    ];

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length > 0) throw new UsageException($"unknown option '{args[0]}' (see --help)");
        error.WriteLine("tessera: the window host is not built yet");
        return 1;
    }
}
