namespace Tessera.App.Tests.Hostile;

/// <summary>
/// Names given to the file commands that are not files to read or replace: each is refused in one line with exit
/// code 2, at once and in little memory, and nothing at the name is touched or left behind.
/// </summary>
public sealed class NotAFileTests
{
    // Refused before anything is read: a few seconds and a small heap, with room for a slow machine.
    private static readonly RunBounds Refusal = new(10, 128L << 20);

    private const string Picture = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8'/></svg>";
    private const string SaveJson = "{\"tutorialStatus\":3,\"chapterProgress\":[]}";

    /// <summary>The kinds of name, each made at the given path; a few stand for the rest where the machine has no such thing.</summary>
    private static string Make(string kind, Sandbox sandbox, string name)
    {
        var path = sandbox.PathOf(name);
        return kind switch
        {
            "device" => "/dev/zero",
            "pipe" => SpecialFiles.Pipe(path),
            "huge" => SpecialFiles.Sparse(path, 1_100_000_000),
            "folder" => Directory.CreateDirectory(path).FullName,
            "dangling link" => SpecialFiles.Link(path, sandbox.PathOf("nothing-here")),
            "link loop" => SpecialFiles.LinkLoop(path),
            "link to a file" => SpecialFiles.Link(path, sandbox.Write(name + ".target", "keep me")),
            _ => throw new ArgumentException(kind),
        };
    }

    public static TheoryData<string, string, string> Inputs()
    {
        var data = new TheoryData<string, string, string>();
        var reasons = new Dictionary<string, string>
        {
            ["device"] = "it is a device, not a file",
            ["pipe"] = "it is a named pipe, not a file",
            ["huge"] = "is read",
            ["folder"] = "it is a folder, not a file",
            ["dangling link"] = "it is a symbolic link to nothing, not a file",
            ["link loop"] = "it is a loop of symbolic links, not a file",
        };
        foreach (var command in new[] { "render", "save decode", "save encode" })
            foreach (var (kind, reason) in reasons)
                data.Add(command, kind, reason);
        return data;
    }

    [UnixTheory]
    [MemberData(nameof(Inputs))]
    public void An_input_that_is_not_a_file_is_refused(string command, string kind, string reason)
    {
        using var sandbox = new Sandbox();
        var input = Make(kind, sandbox, "input");
        var output = sandbox.PathOf("output");
        string[] args = command switch
        {
            "render" => ["render", input, output + ".png"],
            "save decode" => ["save", "decode", input],
            _ => ["save", "encode", input, output + ".dat"],
        };

        var run = sandbox.Run(args, Refusal);

        CleanEnd.Assert($"{command} of {kind}", run, 2, reason, Refusal);
        Assert.Contains("cannot read", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(sandbox.Root), p => Path.GetFileName(p).StartsWith("output", StringComparison.Ordinal));
    }

    public static TheoryData<string, string, string> Outputs => new()
    {
        { "save encode", "pipe", "it is a named pipe, not a file" },
        { "save encode", "folder", "it is a folder, not a file" },
        { "save encode", "link loop", "it is a symbolic link" },
        { "save encode", "link to a file", "it is a symbolic link" },
        { "render", "pipe", "it is a named pipe, not a file" },
        { "render", "folder", "it is a folder, not a file" },
        { "render", "link loop", "it is a loop of symbolic links, not a file" },
    };

    [UnixTheory]
    [MemberData(nameof(Outputs))]
    public void An_output_that_is_not_a_file_is_left_as_it_is(string command, string kind, string reason)
    {
        using var sandbox = new Sandbox();
        var output = Make(kind, sandbox, "output");
        var before = Describe(output);
        string[] args = command == "render"
            ? ["render", sandbox.Write("in.svg", Picture), output]
            : ["save", "encode", sandbox.Write("in.json", SaveJson), output];

        var run = sandbox.Run(args, Refusal);

        CleanEnd.Assert($"{command} to {kind}", run, 2, reason, Refusal);
        Assert.Equal(before, Describe(output));
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(sandbox.Root, "*", SearchOption.AllDirectories),
            p => p.EndsWith(".tmp", StringComparison.Ordinal) || p.EndsWith(".bak", StringComparison.Ordinal));
    }

    /// <summary>What stands at a name: its kind, where a link leads, and a file's content.</summary>
    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        var link = info.LinkTarget;
        var kind = Tessera.Engine.Platform.RegularFile.KindOf(path);
        var content = kind == Tessera.Engine.Platform.FileKind.Regular ? File.ReadAllText(path) : "";
        return $"{kind} {link} {content}";
    }
}
