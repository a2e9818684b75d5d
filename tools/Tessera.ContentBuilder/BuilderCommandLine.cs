namespace Tessera.ContentBuilder;

public static class BuilderCommandLine
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("content builder: nothing to build yet");
        return 1;
    }
}
