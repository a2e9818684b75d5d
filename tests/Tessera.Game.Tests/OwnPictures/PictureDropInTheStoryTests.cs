/*
 * Drops a drawing on the window at points where a story, the tutorial stage or the guide has the
 * player's attention, and checks that a toast declines it and the shelf folder stays empty. Each
 * test brings the game to such a point, from a fresh folder or a prepared save, then calls the
 * shared drop check and afterwards confirms that the story or step is still where it was. The
 * journey and the story robot both drive the one game made for the test, so that game must be
 * started before either is used.
 */
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.OwnPictures;
using Tessera.Game.Services;
using Tessera.Game.Story;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;
using Tessera.Game.Tests.Story;
using static Tessera.Game.Tests.Story.FirstTimeJourney;

namespace Tessera.Game.Tests.OwnPictures;

/// <summary>
/// A picture dropped while a new player is led through the stories, the tutorial stage and the guide, or while any
/// story shows: declined with a word, nothing imported, and the story or the step goes on as before.
/// </summary>
public sealed class PictureDropInTheStoryTests : IDisposable
{
    private readonly HomeFixture game = new();
    private readonly StoryRobot story;
    private readonly FirstTimeJourney journey;
    private readonly string files = Directory.CreateTempSubdirectory("tessera-drop-story-").FullName;

    public PictureDropInTheStoryTests()
    {
        // The tutorial is looked up through a function, when the robot needs it, because the game
        // has not been started at home yet here.
        story = new StoryRobot(game.Stage.Host, () => StageRobot.Find<Tutorial>());
        journey = new FirstTimeJourney(game, story);
    }

    public void Dispose()
    {
        story.Dispose();
        game.Dispose();
        Directory.Delete(files, recursive: true);
    }

    private ImportPanel Panel => game.Home.pictureDrop.panel;

    private string Shelf => Path.Combine(game.Stage.Folder, OwnPictureShelf.FolderName);

    /// <summary>
    /// The shelf folder may not exist before a first import, which counts as empty.
    /// </summary>
    private string[] OnDisk() => Directory.Exists(Shelf) ? Directory.GetFileSystemEntries(Shelf) : [];

    /// <summary>Drops a drawing on the window and checks it is turned away with <paramref name="word"/>, leaving nothing on the shelf.</summary>
    private void DropIsDeclined(string step, string word)
    {
        var path = Path.Combine(files, "harbour.svg");
        File.WriteAllText(path, PictureDropTests.Drawing);
        game.Stage.Host.DropFiles(path);
        game.Robot.Step();
        Assert.True(Toast.Current == Localized.GetString(word), $"{step}: the toast says '{Toast.Current}'");
        Assert.False(Panel.IsShow(), $"{step}: no import panel opens");
        // The toast comes within one step, but an import could still begin or write later, so half
        // a second passes before the importer and the disk are checked.
        game.Robot.Wait(0.5f);
        Assert.False(game.Home.pictureDrop.IsImporting, $"{step}: nothing is being imported");
        Assert.True(OnDisk().Length == 0, $"{step}: nothing lands on the shelf");
    }

    [Fact]
    public void A_drop_during_the_opening_story_and_the_tutorial_stage_is_declined_and_the_tutorial_goes_on()
    {
        game.StartAtHome();
        Assert.Equal(OpeningStory, journey.AtStart());
        story.TurnPage("the cover");
        // Kept to compare after the drop: the same line means the drop did not turn the page.
        var line = story.ClientLine;

        DropIsDeclined(OpeningStory, "import_in_tutorial");
        Assert.True(story.Player.IsShowing && story.Player.storyIdx == 0, "the opening story still shows");
        Assert.Equal(line, story.ClientLine);
        Assert.Equal(GameScene.Home, GameHelper.currentScene);

        Assert.Equal(TutorialStage, journey.Next(OpeningStory));
        DropIsDeclined(TutorialStage, "import_in_tutorial");
        Assert.Equal(GameScene.InGameFromTutorial, GameHelper.currentScene);
        Assert.Equal(1, GameHelper.currentChapterNum);
    }

    [Fact]
    public void A_drop_while_the_guide_shows_is_declined_until_it_is_over()
    {
        // With the puzzle and dialog part already cleared, the game opens straight on the first
        // guide step.
        game.WriteSave(d => d.TutorialStatus = TutorialStatus.PuzzleAndDialogClear);
        game.StartAtHome();
        Assert.Equal(FirstGuideStep, journey.AtStart());

        DropIsDeclined(FirstGuideStep, "import_in_tutorial");
        Assert.True(journey.Guide.IsShowing && journey.Guide.ListIconPanel.node.activeSelf, "the guide still points at the list icon");
        Assert.Equal(SecondGuideStep, journey.Next(FirstGuideStep));
        DropIsDeclined(SecondGuideStep, "import_in_tutorial");
        Assert.True(journey.Guide.Chapter1.node.activeSelf, "the guide still points at chapter 1");
        Assert.Equal(Chapter1, journey.Next(SecondGuideStep));

        // The same file that was declined twice above, so only the end of the guide can explain
        // why it is now accepted.
        game.Stage.Host.DropFiles(Path.Combine(files, "harbour.svg"));
        game.Robot.Step();
        Assert.True(Panel.IsShowingProgress, "once the guide is over a drop is imported");
        game.Robot.Until("the drawing lands on the shelf", () => !Panel.IsShow(), 30f, paced: true);
        Assert.Single(OnDisk());
    }

    [Fact]
    public void A_drop_during_the_story_after_a_chapter_is_declined_and_the_story_goes_on()
    {
        game.WriteSave(d =>
        {
            d.TutorialStatus = TutorialStatus.AllGuideStepClear;
            // Seven answers fill the first entry, the opening story's four and its continuation's
            // three, so the story after chapter 1 is the next one due.
            d.StoryDialogFlow![0] = [0, 0, 0, 0, 0, 0, 0];
            StoryAtHomeTests.Cleared(d, 1);
        });
        game.StartAtHome();
        Assert.Equal((2, TutorialEvent.DialogType.ChapterCompleted), (story.Player.storyIdx, story.Player._dialogType));

        DropIsDeclined("the story after chapter 1", "import_in_story");
        Assert.True(story.Player.IsShowing, "the story still shows");
        story.PlayThrough("the story after chapter 1", 1, 1, 0);
        // The player numbers this story 2, but its answers are saved in entry 1, since the first
        // two stories share entry 0.
        Assert.Equal([1, 1, 0], game.Saved().StoryDialogFlow![1]);
    }
}
