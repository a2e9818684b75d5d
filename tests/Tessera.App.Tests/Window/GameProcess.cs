namespace Tessera.App.Tests.Window;

/// <summary>Runs the game's executable in its own process, as a player would start it.</summary>
public static class GameProcess
{
    public const string Assembly = "Tessera.dll";

    public static (int ExitCode, string Output, string Error) Run(IEnumerable<string> arguments, IDictionary<string, string>? environment = null) =>
        DotnetProcess.Run(Assembly, arguments, environment);
}
