using System.Numerics;
using Tessera.Engine.Input;
using Tessera.Engine.Logging;
using Tessera.Engine.Nodes;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Screens.Gallery;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services.Pictures;
using Tessera.Game.Story;
using Tessera.Game.Tests.Chapters;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;
using Tessera.Game.Tests.Story;

namespace Tessera.Game.Tests.Journey;

/// <summary>
/// A player going through the whole game from a fresh data folder: stories answered, chapters played game by
/// game as their groups open, the hard game, the completed chapter, the gallery and the story log. Every tap is
/// on a widget where the screen shows it and every piece is dragged to its place on the board; each step is named.
/// </summary>
internal sealed class PlayerRobot : IDisposable
{
    private readonly List<string> log = [];

    public PlayerRobot()
    {
        Log.Capture = log;
        Game = new HomeFixture();
        Tour = new ChapterTour(Game);
        Story = new StoryRobot(Game.Stage.Host, () => StageRobot.Find<Tutorial>());
    }

    public HomeFixture Game { get; }
    public ChapterTour Tour { get; }
    public StoryRobot Story { get; }
    public StageRobot Robot => Game.Robot;
    public HomeController Home => Game.Home;

    /// <summary>From the splash to chapter 1's page: the opening story, the tutorial stage, the continuation and the guide's two steps.</summary>
    public void FirstTimeJourney(int[] openingAnswers, int[] continuationAnswers)
    {
        Game.StartAtHome();
        Robot.Until("the opening story opens", () => Story.Player.node.activeSelf && Story.Player.storyIdx == 0, 3f);
        Story.PlayThrough("the opening story", openingAnswers);
        Robot.PlayToTheEnd("the tutorial stage");
        Robot.TapShown("the tutorial's finished face: finish the tutorial", Robot.Menu.showPuzzleListButton);
        Robot.Until("the continuation opens at home", () => Story.Player.node.activeSelf && Story.Player.storyIdx == 1 && Story.ClientLine.Length > 0, 5f);
        Story.PlayThrough("the continuation", continuationAnswers);
        Robot.Wait(0.6f);
        var guide = StageRobot.Find<GuideLayer>();
        Robot.TapShown("the guide's list icon", guide.ListIconPanel);
        Robot.Wait(0.6f);
        Robot.TapShown("the guide's chapter 1", guide.Chapter1);
        UntilPage(1, "chapter 1's page opens from the guide");
    }

    /// <summary>Every game of the open chapter page played as its group opens, then the hard game to the completed chapter's page.</summary>
    public void PlayChapter(int chapter)
    {
        var page = Tour.Page;
        for (var panel = 0; panel < ChapterPage.HardPanel; panel++)
        {
            UntilPanel(chapter, panel);
            foreach (var item in page.normalStageItems.Where(i => i.GameGroupIdx == panel).OrderBy(i => i.GameIdx))
            {
                var name = $"chapter {chapter}, game {item.GameIdx + 1}";
                Assert.False(item.lockUnlockImg.node.activeSelf, $"{name}: its entry shows open");
                Robot.TapShown($"{name}: its entry", item);
                Robot.PlayToTheEnd(name);
                Assert.True(Robot.Menu.clearMenu.activeSelf, $"{name}: the finished face");
                Assert.True(Robot.SavedGame(chapter, item.GameIdx) is { IsCompleted: true }, $"{name} is saved as completed");
                Robot.TapShown($"{name}: back to the list", Robot.Menu.showPuzzleListButton);
                Robot.Until($"{name}: back on the chapter page", () => page.IsActive() && GameHelper.currentScene == GameScene.ChapterPage, 5f);
            }
        }
        UntilPanel(chapter, ChapterPage.HardPanel);
        Tour.TapHardPicture();
        Robot.PlayToTheEnd($"chapter {chapter}'s hard game");
        Assert.True(Robot.Menu.hardModeCompletedMenu.activeSelf, $"chapter {chapter}'s hard game: the hard-mode face");
        Robot.TapShown($"chapter {chapter}'s hard game: finish the picture", Robot.Menu.hardModeCompletedButton);
        var clear = StageRobot.Find<HardModeClearPanel>();
        Robot.Until($"chapter {chapter}'s hard game: the clear panel", () => clear.IsShowing() && clear.group.alpha >= 1f, 10f);
        Robot.TapShown($"chapter {chapter}'s hard game: the clear panel", clear.imageButton);
        var completed = StageRobot.Find<ChapterCompletedPage>();
        Robot.Until($"chapter {chapter}'s completed page", () => completed.IsShowing && completed.hardModeClearContainer.activeSelf, 3f);
        Assert.Equal($"Chapter 0{chapter}", completed.titleText.text);
    }

    /// <summary>Scrolls the completed page to its closing button and takes it; the story after the chapter opens at home.</summary>
    public void CloseChapter(int chapter)
    {
        var completed = StageRobot.Find<ChapterCompletedPage>();
        var screenHeight = Game.Stage.Host.Context.Screen.height;
        for (var i = 0; i < 6 && StageRobot.ScreenOf((RectTransform)completed.chapterCompletedButton.transform).Y < 0.1f * screenHeight; i++) ScrollUp(800f);
        Assert.True(completed.completedChild.isFadeIn, $"chapter {chapter}'s completed page: the closing button has faded in");
        Robot.TapShown($"chapter {chapter}'s completed page: close the chapter", completed.chapterCompletedButton);
        Robot.Until($"the story after chapter {chapter} opens at home",
            () => !completed.IsShowing && Story.Player.node.activeSelf && Story.Player.storyIdx == chapter + 1, 5f);
        Assert.True(Home.homeContainer.node.activeInHierarchy, $"after chapter {chapter}: home is behind the story");
    }

    /// <summary>Takes the home screen's start-chapter button, which shows the chapter the story has opened.</summary>
    public void OpenChapterFromHome(int chapter)
    {
        Robot.Wait(0.6f);
        var button = Home.homeChapterButton;
        Assert.True(button.node.activeInHierarchy && !button.IsComingSoon && button.chapterNumber == chapter, $"home offers chapter {chapter}");
        Robot.TapShown($"home: start chapter {chapter}", button);
        UntilPage(chapter, $"chapter {chapter}'s page opens from home");
    }

    /// <summary>From home: the chapter list, the chapter's cover, and its page.</summary>
    public void OpenChapterFromTheList(int chapter)
    {
        Robot.TapShown("home: the chapter list", Home.listIcon);
        Robot.Until("the chapter list opens", () => Tour.Select.IsShowing && GameHelper.currentScene == GameScene.ChapterSelectPage, 2f);
        Robot.Wait(0.6f);
        Robot.TapShown($"the chapter list: chapter {chapter}", Tour.Cover(chapter));
        UntilPage(chapter, $"chapter {chapter}'s page opens from the list");
    }

    /// <summary>On the open chapter page: swipes to a finished game, opens its gallery page and saves its picture.</summary>
    public string SaveFinishedPicture(int chapter, int gameIdx)
    {
        var name = $"chapter {chapter}, game {gameIdx + 1}";
        var item = Tour.Item(gameIdx);
        Tour.SwipeTo(item.GameGroupIdx);
        Tour.WaitForPage($"{name}: its panel loads");
        Robot.TapShown($"{name}: its entry", item);
        var gallery = StageRobot.Find<PuzzleIllustrated>();
        Robot.Until($"{name}: its gallery page", () => gallery.IsShowing && gallery.gameIdx == gameIdx && gallery.Picture is { IsLoading: false, picture: not null }
            && gallery.group is not { alpha: < 1f }, 20f, paced: true);
        Assert.True(gallery.completedTextContainer.activeSelf, $"{name}: the gallery tells its story");
        Robot.TapShown($"{name}: save the picture", gallery.downButton);
        Assert.True(ResourceContainer.Instance.Writes.Wait(TimeSpan.FromSeconds(30)), $"{name}: the picture is not written in time");
        Robot.Step(2);
        return Path.Combine(Game.Stage.Folder, "Pictures", "Tessera", $"Chapter 0{chapter}-{gameIdx + 1}.png");
    }

    /// <summary>Back key presses until the home screen is in front.</summary>
    public void BackHome(string step)
    {
        for (var i = 0; i < 5 && GameHelper.currentScene != GameScene.Home; i++)
        {
            Robot.Key(Key.Escape);
            Robot.Wait(0.6f);
        }
        Robot.Until(step, () => GameHelper.currentScene == GameScene.Home && Home.homeContainer.node.activeInHierarchy, 3f);
    }

    /// <summary>From home: the story log, one story's transcript; the player's lines as the screen shows them.</summary>
    public string[] ReadTranscript(int chapter)
    {
        Robot.TapShown("home: the story log", StageRobot.Find<StoryIcon>());
        Robot.Wait(0.6f);
        var list = StageRobot.Find<ChapterStorySelectList>();
        Robot.TapShown($"the story log: {(chapter == 0 ? "the prologue" : $"chapter {chapter}")}", list.chapterButtons[chapter]);
        Robot.Wait(0.6f);
        var transcript = StageRobot.Find<ChapterStory>();
        Assert.Equal(GameScene.ChapterStory, GameHelper.currentScene);
        return transcript.scrollRect.content!.GetComponentsInChildren<StoryDialog>()
            .Where(b => b.name.StartsWith("Player", StringComparison.Ordinal)).Select(b => b.text.text).ToArray();
    }

    public GameData Saved() => Game.Saved();

    /// <summary>The warnings and errors the game has logged so far.</summary>
    public string[] Problems()
    {
        lock (log) return [.. log.Where(l => !l.StartsWith("[info]", StringComparison.Ordinal))];
    }

    public void Dispose()
    {
        Log.Capture = null;
        Story.Dispose();
        Game.Dispose();
    }

    private void UntilPage(int chapter, string step)
    {
        Robot.Until(step, () => Tour.Page.IsActive() && Tour.Page.chapterNum == chapter && !Tour.Loading.IsShowing, 30f, paced: true);
        Tour.WaitForPage($"{step}: its pictures");
    }

    /// <summary>The page on the panel, its entries painted and open: an unlock it plays by itself is waited out.</summary>
    private void UntilPanel(int chapter, int panel)
    {
        var page = Tour.Page;
        var step = panel == ChapterPage.HardPanel ? $"chapter {chapter}: the page moves to the hard picture" : $"chapter {chapter}: the page shows group {panel + 1}";
        Robot.Until(step, () => !page.IsAdvancing && page.scrollSnap.CurrentPanel == panel && !page.scrollSnap.IsSnapping
            && page.Items.Where(i => i.GameGroupIdx == panel).All(i => !i.IsUnlocking), 10f);
        Tour.WaitForPage($"{step}: its pictures");
    }

    /// <summary>Drags the page's column up, as a player scrolls on to read.</summary>
    private void ScrollUp(float distance)
    {
        var screen = Game.Stage.Host.Context.Screen;
        var from = new Vector2(screen.width / 2f, screen.height * 0.2f);
        Robot.Press(from);
        Robot.MoveTo(from, from + new Vector2(0f, distance), 10);
        Robot.Release(from + new Vector2(0f, distance));
        Robot.Wait(1f);
    }
}
