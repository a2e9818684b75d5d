using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Screens.Home;
using Tessera.Game.Story;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Story;

/// <summary>
/// A new player's first minutes, from a fresh data folder, by pointer input only: the splash, the opening
/// story answered by taps, the tutorial stage played by dragging every piece, the continuation story, the
/// guide's two steps and chapter 1 opened, then the prologue in the story log. At each step the saved file is decoded, and a copy of the data folder is kept; afterwards the
/// game is started again on each copy, as after a kill at that step (every change is written at once, so
/// the folder is what a kill leaves), and must resume where the sequence says.
/// </summary>
public sealed class FirstTimeJourneyTests : IDisposable
{
    private readonly List<(string Step, string Folder)> kept = [];

    public void Dispose()
    {
        foreach (var (_, folder) in kept) Directory.Delete(folder, recursive: true);
    }

    private static readonly int[] OpeningAnswers = [1, 0, 1, 1];
    private static readonly int[] ContinuationAnswers = [0, 1, 1];

    /// <summary>Keeps a copy of the data folder as it is at this step.</summary>
    private void Keep(string step, HomeFixture game)
    {
        var copy = Directory.CreateTempSubdirectory("tessera-journey-").FullName;
        foreach (var file in Directory.GetFiles(game.Stage.Folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        kept.Add((step, copy));
    }

    private static void Saved(HomeFixture game, string step, TutorialStatus status, int[] answers)
    {
        var saved = game.Saved();
        Assert.True(saved.TutorialStatus == status, $"{step}: saved status {saved.TutorialStatus}, not {status}");
        Assert.True(answers.SequenceEqual(saved.StoryDialogFlow![0]), $"{step}: saved answers [{string.Join(", ", saved.StoryDialogFlow[0])}]");
    }

    [Fact]
    public void A_new_player_is_led_from_the_splash_through_both_stories_the_tutorial_stage_and_the_guide_to_chapter_1()
    {
        using (var game = new HomeFixture())
        using (var story = new StoryRobot(game.Stage.Host, () => StageRobot.Find<Tutorial>()))
        {
            var robot = game.Robot;
            game.StartAtHome();
            robot.Until("the opening story opens", () => story.Player.node.activeSelf && story.Player.storyIdx == 0, 3f);
            Saved(game, "the opening story", TutorialStatus.None, []);
            Keep("the opening story", game);

            story.PlayThrough("the opening story", OpeningAnswers);
            robot.UntilLoaded("the tutorial stage loads");
            Assert.Equal(GameScene.InGameFromTutorial, GameHelper.currentScene);
            Assert.Equal([.. OpeningAnswers], GameHelper.userDialogueFlow);
            Saved(game, "the tutorial stage", TutorialStatus.Running, []);
            Keep("the tutorial stage", game);

            robot.PlaceAll("the tutorial's group 0");
            robot.Until("group 0's menu", () => robot.Menu.IsShowing() && robot.Menu.group.alpha >= 1f, 10f);
            robot.Tap(robot.Menu.nextButton.rectTransform());
            robot.Until("group 0's menu closes", () => !robot.Menu.IsShowing(), 3f);
            robot.UntilLoaded("the tutorial's group 1 loads");
            robot.PlaceAll("the tutorial's group 1");
            robot.Until("the tutorial's finished face", () => robot.Menu.IsShowing() && robot.Menu.clearMenu.activeSelf && robot.Menu.group.alpha >= 1f, 10f);
            robot.Tap(robot.Menu.showPuzzleListButton.rectTransform());
            robot.Until("the continuation opens at home", () => story.Player.node.activeSelf && story.Player.storyIdx == 1 && story.ClientLine.Length > 0, 5f);
            Assert.True(game.Home.homeContainer.node.activeInHierarchy, "home is back behind the story");
            Assert.True(game.Home.homePinchCamera.enabled, "the home screen shown again turns the camera back on");
            Saved(game, "the continuation", TutorialStatus.PuzzleComplete, []);
            Keep("the continuation", game);

            story.PlayThrough("the continuation", ContinuationAnswers);
            robot.Wait(0.6f);
            var guide = StageRobot.Find<GuideLayer>();
            Assert.True(guide.node.activeSelf && guide.ListIconPanel.node.activeSelf, "the guide points at the list icon");
            Assert.False(story.Player.node.activeSelf);
            Assert.True(game.Home.homePinchCamera.enabled, "the camera moves again");
            Assert.Equal(TutorialStatus.StepGuideListIcon, GameHelper.gameData.TutorialStatus);
            Assert.Empty(GameHelper.userDialogueFlow);
            Saved(game, "the first guide step", TutorialStatus.PuzzleAndDialogClear, [.. OpeningAnswers, .. ContinuationAnswers]);
            Keep("the first guide step", game);

            game.Tap(guide.ListIconPanel);
            robot.Wait(0.6f);
            var chapters = StageRobot.Find<ChapterSelectPage>();
            Assert.True(chapters.IsShowing, "the guide's list icon opens the chapter list");
            Assert.True(guide.node.activeSelf && guide.Chapter1.node.activeSelf && !guide.ListIconPanel.node.activeSelf, "the guide points at chapter 1");
            var cover = chapters.Covers.First(c => c.name == ChapterSelectPage.FirstCoverName);
            var framed = System.Numerics.Vector2.Distance(StageRobot.ScreenOf(guide.Chapter1), StageRobot.ScreenOf((Tessera.Engine.Nodes.RectTransform)cover.transform));
            Assert.True(framed < 4f, $"the guide frames chapter 1's cover ({framed} pixels off)");
            Assert.Equal(TutorialStatus.StepGuideChapterSelect, GameHelper.gameData.TutorialStatus);
            Saved(game, "the second guide step", TutorialStatus.PuzzleAndDialogClear, [.. OpeningAnswers, .. ContinuationAnswers]);
            Keep("the second guide step", game);

            game.Tap(guide.Chapter1);
            robot.Until("chapter 1's page opens", () => GameHelper.currentScene == GameScene.ChapterPage && !robot.Loading.IsShowing, 30f, paced: true);
            Assert.False(guide.node.activeSelf, "the guide is over");
            Assert.True(GameHelper.uiGraphicRaycaster!.enabled && GameHelper.homeGraphicRaycaster!.enabled, "every canvas takes taps again");
            Assert.Equal(1, GameHelper.currentChapterNum);
            Saved(game, "chapter 1", TutorialStatus.AllGuideStepClear, [.. OpeningAnswers, .. ContinuationAnswers]);
            Keep("chapter 1", game);

            robot.Key(Tessera.Engine.Input.Key.Escape);
            robot.Wait(0.6f);
            robot.Key(Tessera.Engine.Input.Key.Escape);
            robot.Until("home again", () => GameHelper.currentScene == GameScene.Home, 3f);
            robot.Wait(0.6f);
            game.Tap(StageRobot.Find<StoryIcon>());
            robot.Wait(0.6f);
            var list = StageRobot.Find<ChapterStorySelectList>();
            game.Tap(list.chapterButtons[0]);
            robot.Wait(0.6f);
            var players = StageRobot.Find<ChapterStory>().scrollRect.content!.GetComponentsInChildren<StoryDialog>()
                .Where(b => b.name.StartsWith("Player", StringComparison.Ordinal)).Select(b => b.text.text).ToArray();
            var offered = ChapterStory.TranscriptPages(0).Where(p => !p.IsClientLine).Select(p => p.TextBox!).ToArray();
            int[] picked = [.. OpeningAnswers, .. ContinuationAnswers];
            Assert.Equal(offered.Select((answers, turn) => answers[picked[turn]]), players);
        }

        foreach (var (step, folder) in kept) StartAgain(step, folder);
    }

    /// <summary>The game started again on the folder a step left: before the continuation is over, the opening story plays again; after it, the guide.</summary>
    private static void StartAgain(string step, string folder)
    {
        using var game = new HomeFixture(folder: folder);
        game.StartAtHome();
        var saved = game.Saved().TutorialStatus;
        var player = StageRobot.Find<Tutorial>();
        var guide = StageRobot.Find<GuideLayer>();
        if (saved < TutorialStatus.PuzzleAndDialogClear)
        {
            Assert.True(player.node.activeSelf && player.storyIdx == 0, $"started again at '{step}': the opening story plays again");
            Assert.False(guide.node.activeSelf, $"started again at '{step}': no guide yet");
            Assert.Empty(GameHelper.userDialogueFlow);
        }
        else if (saved == TutorialStatus.PuzzleAndDialogClear)
        {
            Assert.False(player.node.activeSelf, $"started again at '{step}': no story");
            Assert.True(guide.node.activeSelf && guide.ListIconPanel.node.activeSelf, $"started again at '{step}': the guide points at the list icon");
        }
        else
        {
            Assert.False(player.node.activeSelf || guide.node.activeSelf, $"started again at '{step}': neither story nor guide");
            Assert.True(GameHelper.uiGraphicRaycaster!.enabled, $"started again at '{step}': the home screen takes taps");
        }
    }
}
