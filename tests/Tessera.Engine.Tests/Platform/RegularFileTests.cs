/*
 * Pins how RegularFile tells files from folders, devices, pipes and broken links, and how reading,
 * replacing and flushing treat them. xUnit builds a new instance for each test case, so each works
 * in its own temporary folder, removed by Dispose. Cases that need links, pipes, /dev or /proc are
 * marked UnixFact or UnixTheory, and SpecialFiles creates the unusual entries. Refusals arrive as
 * FileRefusedException, and several tests compare its message word for word.
 */
using System.Text;
using Tessera.Engine.Platform;

namespace Tessera.Engine.Tests.Platform;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    private string PathOf(string name) => Path.Combine(temp.Path, name);

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// A link takes the kind of whatever it leads to; one that leads nowhere, or round in a circle,
    /// has a kind of its own.
    /// </summary>
    public static TheoryData<string, FileKind> Kinds => new()
    {
        { "file", FileKind.Regular },
        { "link to a file", FileKind.Regular },
        { "folder", FileKind.Directory },
        { "link to a folder", FileKind.Directory },
        { "device", FileKind.Device },
        { "pipe", FileKind.Pipe },
        { "dangling link", FileKind.DanglingLink },
        { "link loop", FileKind.LinkLoop },
        { "missing", FileKind.Missing },
        { "under a file", FileKind.Missing },
    };

    [UnixTheory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_name_is_told_apart_following_links(string what, FileKind expected)
    {
        var path = PathOf("name");
        switch (what)
        {
            case "file": File.WriteAllText(path, "x"); break;
            // The link dangles until its target is written by the second statement; KindOf runs
            // after both.
            case "link to a file": SpecialFiles.Link(path, PathOf("target")); File.WriteAllText(PathOf("target"), "x"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link to a folder": SpecialFiles.Link(path, temp.Path); break;
            case "device": path = "/dev/zero"; break;
            case "pipe": SpecialFiles.Pipe(path); break;
            case "dangling link": SpecialFiles.Link(path, PathOf("gone")); break;
            case "link loop": SpecialFiles.LinkLoop(path); break;
            // The path treats a regular file as a folder. Unix reports that with a different error
            // from a plain missing name, yet both must come out as Missing.
            case "under a file": File.WriteAllText(path, "x"); path = Path.Combine(path, "inside"); break;
        }
        Assert.Equal(expected, RegularFile.KindOf(path));
        // A dangling link or a link loop still occupies its name, so AnythingAt is true for it
        // although nothing can be reached through it.
        Assert.Equal(expected != FileKind.Missing, RegularFile.AnythingAt(path));
    }

    [Fact]
    public void A_name_with_a_NUL_character_is_no_file_name()
    {
        // Unix system calls end a path at the NUL, so this name would be taken as "a" if it were
        // passed on.
        Assert.Throws<ArgumentException>(() => RegularFile.KindOf(PathOf("a\0b")));
        Assert.Throws<ArgumentException>(() => RegularFile.ReadAllBytes(PathOf("a\0b"), 10));
    }

    [Fact]
    public void A_file_is_read_up_to_its_limit_and_refused_past_it()
    {
        var path = PathOf("ten");
        File.WriteAllBytes(path, new byte[10]);
        // The limit is inclusive: ten bytes pass with a limit of 10 and are refused with 9.
        Assert.Equal(10, RegularFile.ReadAllBytes(path, 10).Length);
        var refused = Assert.Throws<FileRefusedException>(() => RegularFile.ReadAllBytes(path, 9));
        Assert.Equal("it is 10 bytes or more, and at most 9 bytes is read", refused.Message);
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(PathOf("missing"), 10));
    }

    [UnixFact]
    public void A_file_that_says_it_is_empty_is_read_to_its_end()
    {
        // Kernel files report no length and still hold text.
        var status = RegularFile.ReadAllText("/proc/self/status", 1 << 20);
        Assert.Contains("Name:", status);
    }

    [UnixFact]
    public void An_endless_device_is_refused_without_reading_it()
    {
        var refused = Assert.Throws<FileRefusedException>(() => RegularFile.ReadAllBytes("/dev/zero", 1 << 20));
        // The message speaks of the kind and not of the size, so the kind is checked before the
        // limit comes into play.
        Assert.Equal("it is a device, not a file", refused.Message);
    }

    [Fact]
    public void Strict_text_refuses_bytes_that_are_not_UTF_8_and_takes_a_byte_order_mark()
    {
        var path = PathOf("text");
        File.WriteAllBytes(path, [.. Encoding.UTF8.Preamble, .. "한글"u8]);
        // The byte order mark is accepted in strict mode and left out of the returned text.
        Assert.Equal("한글", RegularFile.ReadAllText(path, 100, strict: true));
        File.WriteAllBytes(path, [.. "ab"u8, 0xFF]);
        // Without strict the bad byte becomes U+FFFD. With strict the file is refused, naming the
        // position counted from zero: a is 0, b is 1 and 0xFF is 2.
        Assert.Equal("ab\uFFFD", RegularFile.ReadAllText(path, 100));
        Assert.Equal("it is not UTF-8 text (byte 2 is not)", Assert.Throws<FileRefusedException>(() => RegularFile.ReadAllText(path, 100, strict: true)).Message);
    }

    [UnixFact]
    public void Only_a_missing_name_a_file_or_a_dangling_link_may_be_replaced()
    {
        File.WriteAllText(PathOf("file"), "x");
        // This call and the next two have no assertion; they pass by not throwing.
        RegularFile.RequireReplaceable(PathOf("file"));
        RegularFile.RequireReplaceable(PathOf("missing"));
        RegularFile.RequireReplaceable(SpecialFiles.Link(PathOf("dangling"), PathOf("gone")));
        Assert.Throws<FileRefusedException>(() => RegularFile.RequireReplaceable(temp.Path));
        Assert.Throws<FileRefusedException>(() => RegularFile.RequireReplaceable(SpecialFiles.Pipe(PathOf("pipe"))));
        Assert.Throws<FileRefusedException>(() => RegularFile.RequireReplaceable("/dev/null"));
    }

    [UnixFact]
    public void A_folder_is_flushed_and_a_missing_one_is_an_error()
    {
        RegularFile.FlushFolder(temp.Path);
        // Assert.Throws accepts just the exact type, so a subclass such as
        // DirectoryNotFoundException would fail here.
        Assert.Throws<IOException>(() => RegularFile.FlushFolder(PathOf("missing")));
    }
}
