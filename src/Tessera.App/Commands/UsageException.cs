namespace Tessera.App.Commands;

/// <summary>Bad input on the command line: printed as one line, exit code 2, no stack trace.</summary>
public sealed class UsageException(string message) : Exception(message);
