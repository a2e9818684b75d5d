/*
 * Drives the import command and judges it by what is on disk afterwards, loading the shelf anew
 * through Shelf() each time. Most tests call the command line in process; the kill test starts the
 * built program as a child process, since only a separate process can be stopped midway.
 * Throughout, a picture is either whole on the shelf or not there at all.
 */
using System.Diagnostics;
using Tessera.Game.Data.OwnPictures;

namespace Tessera.App.Tests.OwnPictures;

/// <summary>The import command: a drawing or a photo onto the shelf of the player's own pictures, or, for a bad file, nothing at all.</summary>
public sealed class ImportCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-import-").FullName;

    /// <summary>
    /// Lies below the temporary folder and is not created here, so the source files stay apart from
    /// what the command writes.
    /// </summary>
    private string Data => Path.Combine(folder, "data");

    private string Fixture(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var code = CommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    private OwnPictureShelf Shelf()
    {
        // A new object is loaded on each call, so the tests see the files and not state left in
        // memory by the command.
        var shelf = new OwnPictureShelf(Data);
        shelf.Load();
        return shelf;
    }

    [Fact]
    public void A_drawing_and_a_photo_go_onto_the_shelf_and_the_command_says_where()
    {
        var drawing = Fixture("harbour.svg", System.Text.Encoding.UTF8.GetBytes(
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 200'><rect width='200' height='200' fill='#2f6f7e'/><circle cx='100' cy='100' r='60' fill='#f08a5d'/></svg>"));
        var photo = Fixture("portrait.jpg", FixturePhotos.Portrait(300, 400));

        var first = Run("import", drawing, "--pieces", "24", "--data-dir", Data);
        var second = Run("import", photo, "--name", "Grandmother", "--data-dir", Data);

        Assert.Equal(0, first.Code);
        Assert.Contains("as my picture 1: " + Path.Combine(Data, OwnPictureShelf.FolderName, "1"), first.Output);
        Assert.Contains("tessera --play mine 2", second.Output);
        var shelf = Shelf();
        // Without --name the picture is called after its file, less the extension: harbour.svg
        // becomes harbour. The order is that of the imports.
        Assert.Equal(["harbour", "Grandmother"], shelf.Pictures.Select(p => p.Name));
        // The piece count is a wish and not a promise: for 24 asked, anything from 22 to 27 is
        // accepted.
        Assert.InRange(shelf.Pictures[0].Pieces, 22, 27);
        Assert.Equal(Tessera.OwnPictures.PictureKind.Photo, shelf.Pictures[1].Kind);
        Assert.True(File.Exists(Path.Combine(shelf.FolderOf(shelf.Pictures[1].Id), OwnPictureShelf.PieceListName + ".svg")));
    }

    /// <summary>
    /// The first row is not a picture at all; the second is well-formed SVG with nothing drawn in
    /// it. Each must give its own reason.
    /// </summary>
    [Theory]
    [InlineData("notes.txt", "milk and bread", "not a picture")]
    [InlineData("empty.svg", "<svg xmlns='http://www.w3.org/2000/svg'/>", "empty")]
    public void A_bad_file_imports_nothing_and_says_why(string name, string content, string said)
    {
        var (code, _, error) = Run("import", Fixture(name, System.Text.Encoding.UTF8.GetBytes(content)), "--data-dir", Data);
        Assert.Equal(CommandLine.UsageExitCode, code);
        Assert.Contains("nothing imported", error);
        Assert.Contains(said, error);
        Assert.Empty(Shelf().Pictures);
    }

    /// <summary>
    /// The third row gives --name a value that is itself an option, which must be refused and not
    /// taken as the name.
    /// </summary>
    [Theory]
    [InlineData("--pieces", "11")]
    [InlineData("--pieces", "lots")]
    [InlineData("--name", "--pieces")]
    [InlineData("--colour", "red")]
    public void Bad_options_are_refused_before_any_work(string option, string value)
    {
        // The file holds a single byte and is no usable picture, so an error that starts with the
        // import prefix, together with the missing shelf folder below, shows that the options were
        // judged first.
        var (code, _, error) = Run("import", Fixture("a.svg", [60]), option, value, "--data-dir", Data);
        Assert.Equal(CommandLine.UsageExitCode, code);
        Assert.StartsWith("tessera: import", error);
        Assert.False(Directory.Exists(Path.Combine(Data, OwnPictureShelf.FolderName)));
    }

    [Fact]
    public void A_kill_during_an_import_leaves_the_whole_puzzle_or_nothing()
    {
        var photo = Fixture("wide.jpg", FixturePhotos.Landscape(2000, 1500));
        // The fixed seed repeats the same waits in each run, between 300 and 1799 milliseconds, so
        // the kills land at different points of the import.
        var random = new Random(19);
        // All rounds use the same data folder, so each import also meets whatever the killed ones
        // before it left behind.
        for (var kill = 0; kill < 6; kill++)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Tessera.dll"), "import", photo, "--data-dir", Data }) start.ArgumentList.Add(argument);
            using var child = Process.Start(start)!;
            Thread.Sleep(300 + random.Next(1500));
            try
            {
                child.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It finished first: the whole puzzle is there.
            }
            // Kill only asks for the end; without this wait the shelf could be read while the
            // child is still writing.
            child.WaitForExit();
            var shelf = Shelf();
            // An empty shelf passes, as the import may have been stopped before it was done. Any
            // picture that is listed must have its board file.
            Assert.All(shelf.Pictures, p => Assert.True(File.Exists(Path.Combine(shelf.FolderOf(p.Id), OwnPictureShelf.BoardName + ".svg")), $"kill {kill}: picture {p.Id} is not whole"));
            var shelved = Path.Combine(Data, OwnPictureShelf.FolderName);
            // Checked after the shelf was loaded: by then no folder with a leading dot may remain.
            // A very early kill may leave no shelf folder at all.
            if (Directory.Exists(shelved)) Assert.DoesNotContain(Directory.GetDirectories(shelved), d => Path.GetFileName(d).StartsWith('.'));
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
