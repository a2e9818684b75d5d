namespace Tessera.App.Commands;

/// <summary>One command of the executable. Every class that implements it is found and listed by the command table.</summary>
public interface ICommand
{
    /// <summary>The first word on the command line.</summary>
    string Name { get; }

    /// <summary>One line of usage, starting with the name.</summary>
    string Usage { get; }

    /// <summary>Runs with the words after the name; bad input throws <see cref="UsageException"/> or returns 2 with one line on error.</summary>
    int Run(string[] args, TextWriter output, TextWriter error);
}
