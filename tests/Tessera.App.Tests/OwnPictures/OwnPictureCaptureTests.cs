/*
 * Opens an own picture in the real game window with one group already placed, and counts pixels in
 * the captured frame to see that board and tray agree with that record. HalfPlayed prepares the
 * data folder and returns the launch arguments, WindowCapture runs the game with them, and
 * Captured reads the image in canvas units. When the environment names a folder for documentation
 * captures, the image, the source file and the finished puzzle are kept there too.
 */
using System.Numerics;
using Tessera.App.Tests.Play;
using Tessera.App.Tests.Window;
using Tessera.Engine.Assets;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Tests.Play;
using Tessera.OwnPictures;

namespace Tessera.App.Tests.OwnPictures;

/// <summary>Own pictures opened with --play mine, half played, captured from the game's window: the board shows what is placed, the tray what is left.</summary>
[Trait("Category", "Window")]
public sealed class OwnPictureCaptureTests
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Pieces = 40;

    private const string Drawing =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 400 400'><rect width='400' height='400' fill='#8ecae6'/>" +
        "<rect y='250' width='400' height='150' fill='#219ebc'/><circle cx='300' cy='100' r='55' fill='#ffb703'/>" +
        "<polygon points='70,265 330,265 290,320 110,320' fill='#8d5524'/><polygon points='200,80 200,255 300,255' fill='#fefae0'/>" +
        "<polygon points='190,110 190,255 110,255' fill='#fb8500'/></svg>";

    /// <summary>
    /// The spread between the strongest and weakest channel tells colour from grey. The drawing's
    /// #ffb703 has 255 - 3 = 252 and counts; its pale sail #fefae0 has 254 - 224 = 30 and does not.
    /// </summary>
    private static bool Colourful(Tessera.Svg.Colors.Color32 c) => Math.Max(c.r, Math.Max(c.g, c.b)) - Math.Min(c.r, Math.Min(c.g, c.b)) > 40;

    /// <summary>Imports the picture into the run's data folder and places its first <paramref name="groupsDone"/> groups.</summary>
    private static string[] HalfPlayed(string folder, string file, byte[] bytes, int groupsDone)
    {
        var source = Path.Combine(folder, file);
        File.WriteAllBytes(source, bytes);
        var code = CommandLine.Run(["import", source, "--pieces", Pieces.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder], new StringWriter(), new StringWriter());
        // Stops here with the import's exit code, since otherwise the failure would show only
        // later as a puzzling lack of pixels.
        if (code != 0) throw new InvalidOperationException($"import {file} failed ({code})");
        var shelf = new OwnPictureShelf(folder);
        shelf.Load();
        var picture = shelf.Pictures.Single();
        // The record is built from the piece list that the import wrote under the picture's id, so
        // the import has to come first. The game runs from these files, so the record must also be
        // saved before the arguments are returned.
        shelf.SetGame(picture.Id, StageRecords.Played(new PlayerFolderAssetSource(shelf.Folder), $"{picture.Id}/{OwnPictureShelf.PieceListName}", groupsDone));
        shelf.Save();
        return ["--data-dir", folder, "--play", "mine", "1"];
    }

    /// <summary>Beside a capture kept for the documentation, the file the puzzle was made of and the picture made of it, to be shown together.</summary>
    private static void KeepSourceForDocs(string file, byte[] bytes)
    {
        // The folder is not created here: KeepForDocs has to be called first, as it makes it.
        var folder = Environment.GetEnvironmentVariable("TESSERA_DOCS_CAPTURES");
        if (string.IsNullOrEmpty(folder)) return;
        File.WriteAllBytes(Path.Combine(folder, file), bytes);
        // The puzzle is made again from the same bytes and piece count, because the run's own copy
        // lies in its data folder.
        var made = PuzzleImport.Import(PictureFile.Of(file, bytes), new ImportRequest(Pieces));
        File.WriteAllText(Path.Combine(folder, Path.ChangeExtension(file, ".made.svg")), made.Finished());
    }

    [WindowTheory]
    [InlineData("harbour.svg", "own-pictures-drawing-half.png")]
    [InlineData("portrait.jpg", "own-pictures-photo-half.png")]
    public void A_half_played_own_picture_shows_its_placed_groups_in_colour_and_the_rest_in_the_tray(string file, string docs)
    {
        var bytes = file.EndsWith(".svg", StringComparison.Ordinal) ? System.Text.Encoding.UTF8.GetBytes(Drawing) : FixturePhotos.Portrait(600, 800);
        using var run = new WindowCapture(GameProcess.Assembly, folder => HalfPlayed(folder, file, bytes, groupsDone: 1), Width, Height, frames: 150);
        Assert.True(run.ExitCode == 0, run.Error);
        var capture = new Captured(run.Image);
        capture.KeepForDocs(docs);
        KeepSourceForDocs(file, bytes);

        // The canvas is 1080 wide, twice the window, so 540 by 960 becomes 1080 by 1920. The board
        // area spans 40 to 1040 across and 250 to 1250 down; the tray area lies below it, from
        // 1480 to 1800.
        var board = new Vector2(1000f, 1000f);
        var placed = capture.Count(new Vector2(40f, 250f), board, Colourful);
        // Open places are dark grey: red from 61 to 94, and blue within 5 of it. Such a pixel can
        // hardly be taken for a placed piece, which needs a spread above 40.
        var open = capture.Count(new Vector2(40f, 250f), board, c => c.r is > 60 and < 95 && Math.Abs(c.r - c.b) < 6);
        var tray = capture.Count(new Vector2(40f, 1480f), new Vector2(1000f, 320f), Colourful);
        Assert.True(placed > 3000, $"the board shows only {placed} pixels of placed pieces");
        Assert.True(open > 3000, $"the board shows only {open} pixels of open places");
        Assert.True(tray > 2000, $"the tray shows only {tray} pixels of coloured pieces");
    }
}
