using System.Reflection;
using Tessera.App.Commands;

namespace Tessera.App;

/// <summary>
/// The executable's command table. A first word that names a command runs it ("save", "render",
/// "content"); --help and --version answer and exit; anything else starts the game with the given options.
/// </summary>
public static class CommandLine
{
    public const int UsageExitCode = 2;

    /// <summary>A fault of the program itself rather than of its input (the game's own crash code too).</summary>
    public const int InternalErrorExitCode = GameLauncher.CrashExitCode;

    /// <summary>
    /// Found by reflection, so a new command needs just a concrete ICommand class in this assembly
    /// with a public parameterless constructor.
    /// </summary>
    public static IReadOnlyList<ICommand> Commands { get; } = Assembly.GetExecutingAssembly().GetTypes()
        .Where(t => typeof(ICommand).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (ICommand)Activator.CreateInstance(t)!)
        .OrderBy(c => c.Name, StringComparer.Ordinal)
        .ToArray();

    private static readonly (string Name, string Help)[] Answers =
    [
        ("--help", "show this help and exit"),
        ("--version", "show the game's version and exit"),
    ];

    /// <summary>The game's version as it was built, with the commit it was built from when the build knew it.</summary>
    public static string Version { get; } =
        typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CommandLine).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        try
        {
            if (args.Length > 0 && (args[0] is "--help" or "-h" or "help"))
            {
                output.WriteLine(UsageText());
                return 0;
            }
            if (args.Length > 0 && args[0] is "--version")
            {
                output.WriteLine($"Tessera {Version}");
                return 0;
            }
            var command = args.Length > 0 ? Commands.FirstOrDefault(c => c.Name == args[0]) : null;
            return command != null
                ? command.Run(args[1..], output, error)
                : GameLauncher.Run(args, output, error);
        }
        catch (UsageException e)
        {
            error.WriteLine($"tessera: {e.Message}");
            return UsageExitCode;
        }
        catch (Exception e)
        {
            // Every bad input has its own message; this is a fault of the program, told in one line all the same.
            error.WriteLine($"tessera: stopped on an internal error ({e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}); please report it");
            return InternalErrorExitCode;
        }
    }

    public static string UsageText()
    {
        var lines = new List<string> { "usage: tessera [game options]", "       tessera COMMAND ...", "       tessera --help | --version", "game options:" };
        var rows = LaunchOptions.HelpRows.Concat(Answers).ToList();
        var width = rows.Max(r => r.Name.Length) + 3;
        lines.AddRange(rows.Select(r => "  " + r.Name.PadRight(width) + r.Help));
        lines.Add("commands:");
        lines.AddRange(Commands.Select(c => "  " + c.Usage));
        return string.Join(Environment.NewLine, lines);
    }
}
