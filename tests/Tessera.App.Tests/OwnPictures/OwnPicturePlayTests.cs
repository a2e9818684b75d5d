/*
 * Imports a picture, opens it in a StageFixture on the same data folder and lets a StageRobot play
 * it group by group. After each group the shelf's progress file is read again, so the test proves
 * that placements reach the disk during play and not only at the end. Finally it checks that the
 * game's own save holds no trace of the picture.
 */
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Tests.Play;

namespace Tessera.App.Tests.OwnPictures;

/// <summary>
/// A drawing and a photo made into puzzles by the import command, then played to their end through the pointer
/// alone, as the shipped pictures are; their progress is read back from the shelf's file.
/// </summary>
public sealed class OwnPicturePlayTests : IDisposable
{
    private const string Drawing =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 300 200'><rect width='300' height='200' fill='#2f6f7e'/>" +
        "<circle cx='150' cy='90' r='60' fill='#f08a5d'/><rect x='30' y='150' width='240' height='35' fill='#f6e27f'/></svg>";

    private readonly string folder = Directory.CreateTempSubdirectory("tessera-own-play-").FullName;

    private string Data => Path.Combine(folder, "data");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string> Pictures => new()
    {
        { "harbour.svg", "drawing" },
        { "portrait.jpg", "photo" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void An_imported_picture_plays_to_its_end_with_every_placement_on_the_shelf(string file, string kind)
    {
        var source = Path.Combine(folder, file);
        File.WriteAllBytes(source, kind == "drawing" ? System.Text.Encoding.UTF8.GetBytes(Drawing) : FixturePhotos.Portrait(300, 400));
        var imported = CommandLine.Run(["import", source, "--pieces", "12", "--data-dir", Data], new StringWriter(), new StringWriter());
        Assert.True(imported == 0, $"import {file}");
        // Built only after the import, on the same folder, so the shelf already has the picture
        // when the stage opens.
        using var stage = new StageFixture(folder: Data);
        var robot = new StageRobot(stage);

        stage.Open(GameHelper.OWN_PICTURE_CHAPTER, 1);
        var picture = GameHelper.ownPictures.Pictures.Single();
        // The stage is opened with the number 1, but the current game has to be the picture's id.
        Assert.Equal(picture.Id, GameHelper.currentGameIdx);
        var total = 0;
        for (var group = 0; group < picture.Groups; group++)
        {
            // The tray is read only once the group is loaded; before that its piece count would
            // mean nothing.
            robot.UntilLoaded($"group {group} loads");
            // Counted before placing, since the robot then plays these pieces onto the board.
            var pieces = robot.TrayPieces().Length;
            Assert.True(pieces > 0, $"group {group} has pieces in the tray");
            robot.PlaceAll($"group {group}");
            total += pieces;
            // The record keeps the pieces of all groups so far: groups of 7 and 5 pieces would
            // give 7 and then 12.
            Assert.Equal(total, Shelved(picture.Id).CompletedPiece!.Count);
            // The menu fades in, so waiting for full opacity keeps the tap below from coming too
            // early.
            robot.Until($"group {group} completion menu", () => robot.Menu.IsShowing() && robot.Menu.group.alpha >= 1f, 10f);
            // The last group has no next one: the menu stays open, and its finished face is
            // checked after the loop.
            if (group < picture.Groups - 1)
            {
                Assert.True(robot.Menu.runningMenu.activeSelf, $"group {group}: the running face shows");
                robot.Tap(robot.Menu.nextButton.rectTransform());
                robot.Until($"group {group}: the menu closes for the next group", () => !robot.Menu.IsShowing(), 3f);
            }
        }

        Assert.Equal(picture.Pieces, total);
        Assert.True(robot.Menu.clearMenu.activeSelf, "the finished face shows");
        Assert.Equal(picture.Name, robot.Menu.titleText.text);
        var record = Shelved(picture.Id);
        Assert.True(record.IsCompleted && record.IsClear, "the finished picture is recorded on the shelf");
        // Each group from 0 to the last must be recorded; the order of the entries and repeats do
        // not matter.
        Assert.Equal(Enumerable.Range(0, picture.Groups), record.CompletedGroupIndexes!.Distinct().Order());
        var save = robot.Saved();
        Assert.NotEqual(GameHelper.OWN_PICTURE_CHAPTER, save.LastPlayInfo?.Chapter);
        // Own pictures keep their progress on the shelf, so each chapter in the save must have no
        // game records; a null list counts as empty.
        Assert.All(save.ChapterProgress!, chapter => Assert.Empty(chapter.GameProgress ?? []));
    }

    /// <summary>The picture's record as the shelf's progress file has it on disk.</summary>
    private GameProgress Shelved(int id)
    {
        // Loads a fresh shelf from disk, as the one the running game holds in memory could be
        // ahead of its file.
        var shelf = new OwnPictureShelf(Data);
        shelf.Load();
        return shelf.GetGame(id) ?? throw new InvalidOperationException($"own picture {id} has no record on the shelf");
    }
}
