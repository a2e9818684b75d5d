using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Screens.Home;
using Tessera.Game.Story;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;
using static Tessera.Game.Tests.Story.FirstTimeJourney;

namespace Tessera.Game.Tests.Story;

/// <summary>
/// A new player's first minutes from a fresh data folder, by pointer input only: the splash, the opening story
/// answered by taps, the tutorial stage played by dragging every piece, the continuation story, the guide's two
/// steps and chapter 1 opened, with the save decoded at each step; then the prologue in the story log. And the
/// program killed at each step and started again: it resumes where the sequence says.
/// </summary>
public sealed class FirstTimeJourneyTests : IDisposable
{
    private static readonly int[] AllAnswers = [.. OpeningAnswers, .. ContinuationAnswers];

    private readonly string folder = Directory.CreateTempSubdirectory("tessera-journey-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private GameData Saved() => GameData.FromEncryptJson(File.ReadAllBytes(Path.Combine(folder, "game.dat")));

    /// <summary>What a step has saved the first time the journey reaches it: the tutorial's status and the stored answers.</summary>
    private static (TutorialStatus Status, int[] Answers) SavedAt(string step) => step switch
    {
        OpeningStory => (TutorialStatus.None, []),
        TutorialStage => (TutorialStatus.Running, []),
        Continuation => (TutorialStatus.PuzzleComplete, []),
        FirstGuideStep or SecondGuideStep => (TutorialStatus.PuzzleAndDialogClear, AllAnswers),
        _ => (TutorialStatus.AllGuideStepClear, AllAnswers),
    };

    /// <summary>Where a start resumes over a save of <paramref name="status"/>: before the continuation is over, the opening story again; then the guide; after it, plain home.</summary>
    private static string ResumesAt(TutorialStatus status) => status switch
    {
        < TutorialStatus.PuzzleAndDialogClear => OpeningStory,
        TutorialStatus.PuzzleAndDialogClear => FirstGuideStep,
        _ => PlainHome,
    };

    private static void AssertSaved(GameData saved, string when, TutorialStatus status, int[] answers)
    {
        Assert.True(saved.TutorialStatus == status, $"{when}: saved status {saved.TutorialStatus}, not {status}");
        var stored = saved.StoryDialogFlow?.FirstOrDefault() ?? [];
        Assert.True(answers.SequenceEqual(stored), $"{when}: saved answers [{string.Join(", ", stored)}], not [{string.Join(", ", answers)}]");
    }

    private void AssertSavedAt(string step)
    {
        var (status, answers) = SavedAt(step);
        AssertSaved(Saved(), step, status, answers);
    }

    [Fact]
    public void A_new_player_is_led_from_the_splash_through_both_stories_the_tutorial_stage_and_the_guide_to_chapter_1()
    {
        using var game = new HomeFixture(folder: folder);
        using var story = new StoryRobot(game.Stage.Host, () => StageRobot.Find<Tutorial>());
        var journey = new FirstTimeJourney(game, story);
        var robot = game.Robot;
        game.StartAtHome();
        Assert.Equal(OpeningStory, journey.AtStart());
        Assert.False(game.Home.homePinchCamera.enabled, "the camera is still under the story");
        AssertSavedAt(OpeningStory);

        Assert.Equal(TutorialStage, journey.Next(OpeningStory));
        Assert.Equal(GameScene.InGameFromTutorial, GameHelper.currentScene);
        Assert.Equal([.. OpeningAnswers], GameHelper.userDialogueFlow);
        AssertSavedAt(TutorialStage);

        Assert.Equal(Continuation, journey.Next(TutorialStage));
        Assert.True(game.Home.homeContainer.node.activeInHierarchy, "home is back behind the story");
        Assert.True(game.Home.homePinchCamera.enabled, "the home screen shown again turns the camera back on");
        AssertSavedAt(Continuation);

        Assert.Equal(FirstGuideStep, journey.Next(Continuation));
        Assert.True(game.Home.homePinchCamera.enabled, "the camera moves again");
        Assert.Equal(TutorialStatus.StepGuideListIcon, GameHelper.gameData.TutorialStatus);
        Assert.Empty(GameHelper.userDialogueFlow);
        AssertSavedAt(FirstGuideStep);

        Assert.Equal(SecondGuideStep, journey.Next(FirstGuideStep));
        var guide = journey.Guide;
        var chapters = StageRobot.Find<ChapterSelectPage>();
        Assert.True(chapters.IsShowing, "the guide's list icon opens the chapter list");
        Assert.False(guide.ListIconPanel.node.activeSelf);
        var cover = chapters.Covers.First(c => c.name == ChapterSelectPage.FirstCoverName);
        var framed = System.Numerics.Vector2.Distance(StageRobot.ScreenOf(guide.Chapter1), StageRobot.ScreenOf((RectTransform)cover.transform));
        Assert.True(framed < 4f, $"the guide frames chapter 1's cover ({framed} pixels off)");
        Assert.Equal(TutorialStatus.StepGuideChapterSelect, GameHelper.gameData.TutorialStatus);
        AssertSavedAt(SecondGuideStep);

        Assert.Equal(Chapter1, journey.Next(SecondGuideStep));
        Assert.False(guide.node.activeSelf, "the guide is over");
        Assert.True(GameHelper.uiGraphicRaycaster!.enabled && GameHelper.homeGraphicRaycaster!.enabled, "every canvas takes taps again");
        Assert.Equal(1, GameHelper.currentChapterNum);
        AssertSavedAt(Chapter1);

        robot.Key(Key.Escape);
        robot.Wait(0.6f);
        robot.Key(Key.Escape);
        robot.Until("home again", () => GameHelper.currentScene == GameScene.Home, 3f);
        robot.Wait(0.6f);
        game.Tap(StageRobot.Find<StoryIcon>());
        robot.Wait(0.6f);
        game.Tap(StageRobot.Find<ChapterStorySelectList>().chapterButtons[0]);
        robot.Wait(0.6f);
        var players = StageRobot.Find<ChapterStory>().scrollRect.content!.GetComponentsInChildren<StoryDialog>()
            .Where(b => b.name.StartsWith("Player", StringComparison.Ordinal)).Select(b => b.text.text).ToArray();
        var offered = ChapterStory.TranscriptPages(0).Where(p => !p.IsClientLine).Select(p => p.TextBox!).ToArray();
        Assert.Equal(offered.Select((answers, turn) => answers[AllAnswers[turn]]), players);
    }

    /// <summary>
    /// The game in a process of its own, killed at each step in turn and started again over the same folder: each
    /// start resumes where the sequence says for what the kill left on disk, and plays on to the next step to be
    /// killed at. The save is decoded at every step on the way.
    /// </summary>
    [Fact]
    public void Killed_at_each_step_and_started_again_the_game_resumes_where_the_sequence_says()
    {
        var killedAt = "nothing yet";
        GameData? left = null;
        foreach (var step in Steps.Append(PlainHome))
        {
            using var child = new ChildGame("journey", folder);
            var at = child.ReadLine("resumed ", $"the start after the kill at '{killedAt}'");
            var resumes = left == null ? OpeningStory : ResumesAt(left.TutorialStatus);
            Assert.True(at == resumes, $"killed at '{killedAt}' and started again, the game shows '{at}', not '{resumes}'");
            if (left == null) AssertSavedAt(at);
            else AssertSaved(Saved(), $"started again after the kill at '{killedAt}'", left.TutorialStatus, left.StoryDialogFlow?.FirstOrDefault()?.ToArray() ?? []);
            while (at != step)
            {
                child.Go();
                at = child.ReadLine("at ", $"the step after '{at}' (to be killed at '{step}')");
                AssertSavedAt(at);
            }
            child.Kill();
            killedAt = step;
            left = Saved();
        }
    }
}
