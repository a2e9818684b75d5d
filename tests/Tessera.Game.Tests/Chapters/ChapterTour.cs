using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scenes;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Screens.Gallery;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Chapters;

/// <summary>
/// The game from its home screen to the chapter screens, driven by taps and swipes read off the screen: the
/// chapter list, the chapter page and its entries, the gallery. Each step is named so a failure says which broke.
/// </summary>
internal sealed class ChapterTour(HomeFixture game)
{
    public HomeFixture Game { get; } = game;
    public StageRobot Robot => Game.Robot;

    public ChapterSelectPage Select => StageRobot.Find<ChapterSelectPage>();
    public ChapterPage Page => StageRobot.Find<ChapterPage>();
    public PuzzleIllustrated Gallery => StageRobot.Find<PuzzleIllustrated>();
    public LoadingView Loading => StageRobot.Find<LoadingView>();

    /// <summary>A save where the guide is over, with <paramref name="change"/> applied; the game then starts at home.</summary>
    public void StartAtHome(Action<GameData>? change = null)
    {
        Game.WriteSave(data =>
        {
            data.TutorialStatus = TutorialStatus.AllGuideStepClear;
            change?.Invoke(data);
        });
        Game.StartAtHome();
    }

    public void OpenChapterList()
    {
        Game.Tap(Game.Home.listIcon);
        Robot.Until("the chapter list opens", () => Select.IsShowing && GameHelper.currentScene == GameScene.ChapterSelectPage, 2f);
        Robot.Wait(0.6f);
    }

    public ChapterSelect Cover(int chapter) => Select.Covers.Single(c => c.chapterNum == chapter);

    /// <summary>Taps a chapter's cover and waits until its page has loaded its panel and the hard picture.</summary>
    public void OpenChapter(int chapter)
    {
        Game.Tap(Cover(chapter));
        Robot.Until($"chapter {chapter}'s page opens", () => Page.IsActive() && Page.chapterNum == chapter, 2f);
        WaitForPage($"chapter {chapter}'s page loads");
    }

    public void WaitForPage(string step) =>
        Robot.Until(step, () => !Loading.IsShowing && Page.hardStageItem.IsStarted
            && Page.normalStageItems.Where(i => i.GameGroupIdx == Page.scrollSnap.TargetPanel).All(i => i.IsStarted && i.Thumbnail is { IsLoading: false }), 30f, paced: true);

    public NormalStageItem Item(int gameIdx) => Page.normalStageItems[gameIdx];

    /// <summary>A swipe across the panels, right to left (toward the next panel) when <paramref name="toNext"/>.</summary>
    public void Swipe(bool toNext)
    {
        var y = StageRobot.ScreenOf((RectTransform)Page.scrollSnap.transform).Y;
        var from = new Vector2(toNext ? 900f : 180f, y);
        var to = new Vector2(toNext ? 180f : 900f, y);
        Robot.Press(from);
        Robot.MoveTo(from, to, 6);
        Robot.Release(to);
        Robot.Until("the panels settle", () => !Page.scrollSnap.IsSnapping, 3f);
    }

    /// <summary>Swipes panel by panel until <paramref name="panel"/> is in view.</summary>
    public void SwipeTo(int panel)
    {
        for (var i = 0; i < 6 && Page.scrollSnap.CurrentPanel != panel; i++) Swipe(toNext: Page.scrollSnap.CurrentPanel < panel);
        Assert.Equal(panel, Page.scrollSnap.CurrentPanel);
    }

    /// <summary>
    /// A point of the hard picture on the screen, a quarter of the way in from its middle: the picture's groups meet
    /// along its middle, where a tap lands on no shape.
    /// </summary>
    public Vector2 HardPicturePoint()
    {
        var rect = (RectTransform)Page.hardStageItem.transform;
        var size = rect.rect.size * rect.lossyScale.X / ((RectTransform)rect.GetComponentInParent<Canvas>()!.rootCanvas.transform).lossyScale.X;
        return StageRobot.ScreenOf(rect) + new Vector2(size.X * 0.25f, size.Y * 0.15f) * ScreenScale;
    }

    public void TapHardPicture() => Robot.Tap(HardPicturePoint());

    /// <summary>Screen pixels per canvas unit.</summary>
    private float ScreenScale => Game.Stage.Host.Context.Screen.width / 1080f;

    /// <summary>A press and release <paramref name="moved"/> pixels apart, slowly (a quick one would be a swipe).</summary>
    public void TapMoving(Vector2 at, Vector2 moved)
    {
        Robot.Press(at);
        Robot.MoveTo(at, at + moved, 15);
        Robot.Release(at + moved);
    }

    public void TapMoving(Transform rect, Vector2 moved) => TapMoving(StageRobot.ScreenOf((RectTransform)rect), moved);

    public static T Find<T>() where T : class => StageRobot.Find<T>();

    public static bool Showing(Node node) => node.activeInHierarchy;
}
