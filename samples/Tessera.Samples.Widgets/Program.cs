/*
 * Answers a lone help flag with exit code 0, reports bad options with the usage on the error
 * stream, and otherwise lets SampleWindow.Run decide the exit code.
 */
using Tessera.Samples.Widgets;

if (args is ["--help"] or ["-h"])
{
    Console.WriteLine(string.Join(Environment.NewLine, SampleOptions.Usage));
    return 0;
}

SampleOptions options;
try
{
    options = SampleOptions.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine($"widgets: {e.Message}");
    Console.Error.WriteLine(string.Join(Environment.NewLine, SampleOptions.Usage));
    return SampleWindow.FailureExitCode;
}
return SampleWindow.Run(options, Console.Out, Console.Error);
