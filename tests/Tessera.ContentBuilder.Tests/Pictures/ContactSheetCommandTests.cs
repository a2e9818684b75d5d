/*
 * Runs the contact sheet command with its --trays option against content already built into the
 * repository's assets. For valid games the resulting picture is read back and its rows of slots
 * are counted from the pixels; for invalid names the exit code, the error text and the absence of
 * an output file are checked.
 */
using SkiaSharp;
using Tessera.ContentBuilder.Pictures;

namespace Tessera.ContentBuilder.Tests.Pictures;

public sealed class ContactSheetCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-sheet-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// These tests build nothing themselves, so without built assets they fail with this
    /// instruction.
    /// </summary>
    private static string Assets => RepositoryAssets.Built ?? throw new InvalidOperationException("build the content into assets/ first");

    [Fact]
    public void The_tray_sheet_has_a_row_of_slots_for_every_step_of_the_named_games()
    {
        var output = Path.Combine(folder, "trays.png");
        Assert.Equal(0, ContactSheetCommand.Run(["--in", Assets, "--out", output, "--trays", "ch1_0,ch1_hard"]));
        using var sheet = SKBitmap.Decode(output);
        using var firstGame = SKBitmap.Decode(TraySheet.FromAssets(Assets, ["ch1_0"]));
        using var hardGame = SKBitmap.Decode(TraySheet.FromAssets(Assets, ["ch1_hard"]));
        Assert.Equal(2, SlotRows(firstGame));
        Assert.True(SlotRows(hardGame) >= 16, $"{SlotRows(hardGame)} rows for the sixteen steps of the hard game");
        // The sheet for both games must have as many rows as their separate sheets together, so
        // neither game is dropped or cut short.
        Assert.Equal(SlotRows(firstGame) + SlotRows(hardGame), SlotRows(sheet));
    }

    /// <summary>The rows of slots down the sheet's left edge: runs of a slot's height that are not the sheet's background.</summary>
    private static int SlotRows(SKBitmap sheet)
    {
        var background = sheet.GetPixel(0, 0);
        var (rows, run) = (0, 0);
        // Goes one step past the last pixel row so that a run reaching the bottom edge is still
        // closed and counted. The height test comes first below, which keeps GetPixel within the
        // picture.
        for (var y = 0; y <= sheet.Height; y++)
        {
            if (y < sheet.Height && sheet.GetPixel(12, y) != background) { run++; continue; }
            // Shorter runs, say 20 pixels, are not slots and are discarded.
            if (run >= 90) rows++;
            run = 0;
        }
        return rows;
    }

    [Theory]
    [InlineData("ch1_32", "has no game 32")]
    [InlineData("ch9_0", "chapter 9 is not released")]
    [InlineData("harbour", "names no game")]
    public void A_name_that_is_no_released_game_is_refused_and_writes_nothing(string game, string message)
    {
        var output = Path.Combine(folder, "trays.png");
        var error = new StringWriter();
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // when the assertion fails.
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(2, ContactSheetCommand.Run(["--in", Assets, "--out", output, "--trays", game]));
        }
        finally
        {
            Console.SetError(previous);
        }
        Assert.Contains(message, error.ToString());
        Assert.False(File.Exists(output));
    }
}
