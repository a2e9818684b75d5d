/*
 * Checks which chapter covers can be opened, what a closed one tells the player, and how the
 * guide's panel follows the first cover. The tests differ mainly in the save they write before the
 * game starts at home; from there they open the list and tap covers. The guide test takes another
 * way in, through the guide's own panels, because its save leaves the guide unfinished. It also
 * resizes the window, where the panel must first hide and then reappear in its new place.
 */
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Story;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Chapters;

public sealed class ChapterSelectTests : IDisposable
{
    private readonly HomeFixture game = new();
    private readonly ChapterTour tour;

    public ChapterSelectTests() => tour = new ChapterTour(game);

    public void Dispose() => game.Dispose();

    private static void ClearChapterOne(GameData data)
    {
        // The story after chapter 1 has been told, so the home screen opens straight away.
        data.StoryDialogFlow![1] = [0];
        var games = data.ChapterProgress![0].GameProgress!;
        // Writes the records directly with empty piece, group and stage lists, as the chapter list
        // needs the flags and no played pieces. The loop runs to the chapter's last index, so the
        // hard game counts as finished too.
        for (var i = 0; i < GameHelper.GAMES_PER_CHAPTER; i++) games[i] = new GameProgress { IsCompleted = true, IsClear = true, CompletedPiece = [], CompletedGroupIndexes = [], CompletedStageIndexes = [] };
    }

    [Fact]
    public void Chapter_one_opens_from_its_cover_on_the_panel_of_its_last_game()
    {
        // Eight games make a panel, so game index 11 belongs to panel 1, the second one.
        tour.StartAtHome(data => data.ChapterPlayInfo![0] = new LastPlayInfo { Chapter = 1, GameIdx = 11, GroupIdx = 0 });
        tour.OpenChapterList();
        Assert.False(tour.Cover(1).isDisabled);
        Assert.Equal("Chapter 01", tour.Cover(1).titleText.text);

        tour.OpenChapter(1);
        Assert.Equal(GameScene.ChapterPage, GameHelper.currentScene);
        // The page becomes active before the list has gone, so the list's end is waited for
        // separately.
        game.Robot.Until("the chapter list steps aside", () => !tour.Select.IsShowing, 1f);
        Assert.Equal(1, tour.Page.scrollSnap.CurrentPanel);
        Assert.All(tour.Page.normalStageItems.Where(i => i.GameGroupIdx == 1), i => Assert.True(i.IsStarted, $"entry {i.GameIdx} of the panel in view is painted"));
        // Normal entries are painted only when their panel comes into view; here the panels on
        // both sides of panel 1 are still unpainted.
        Assert.All(tour.Page.normalStageItems.Where(i => i.GameGroupIdx is 0 or 2), i => Assert.False(i.IsStarted, $"entry {i.GameIdx} of a panel out of view waits for a swipe"));
    }

    /// <summary>
    /// The columns are the case's name, the change to the save, the chapter tapped and the toast
    /// expected. Both cases use a save with chapter 1 not cleared, so chapter 3 shows that "not
    /// ready" is reported ahead of the uncleared chapter before it.
    /// </summary>
    public static TheoryData<string, Action<GameData>?, int, string> Closed => new()
    {
        { "a chapter not out yet", null, 3, ChapterSelect.NotReadyToast },
        { "a released chapter after one not cleared", null, 2, ChapterSelect.PreviousChapterToast },
    };

    [Theory]
    [MemberData(nameof(Closed))]
    public void A_closed_chapter_cannot_be_opened_and_says_why(string why, Action<GameData>? change, int chapter, string toast)
    {
        tour.StartAtHome(change);
        tour.OpenChapterList();
        var cover = tour.Cover(chapter);
        Assert.True(cover.isDisabled, why);
        game.Tap(cover);
        game.Robot.Step();
        // The toast is read one step after the tap; the longer wait that follows gives a wrongly
        // opened page time to appear.
        Assert.Equal(toast, Toast.Current);
        game.Robot.Wait(1f);
        Assert.Equal(GameScene.ChapterSelectPage, GameHelper.currentScene);
        Assert.False(tour.Page.IsActive(), $"{why}: no chapter page opens");
    }

    [Fact]
    public void The_covers_show_what_is_open_closed_and_still_to_come()
    {
        tour.StartAtHome(ClearChapterOne);
        tour.OpenChapterList();
        Assert.False(tour.Cover(2).isDisabled, "chapter 2 opens once chapter 1 is cleared");
        // Only the end of the sprite's name is compared, so a prefix in front of the content name
        // does not matter.
        Assert.EndsWith(ContentNames.CoverEnabled(2), tour.Cover(2).image.sprite!.name);
        var soon = tour.Cover(3);
        Assert.True(soon.isDisabled);
        Assert.EndsWith(ContentNames.CoverDisabled(3), soon.image.sprite!.name);
        Assert.True(soon.comingSoonText.node.activeSelf);
        Assert.Equal("Chapter 3 is\ncoming soon.", soon.comingSoonText.text);
        Assert.False(soon.titleText.node.activeSelf);

        // Opening the page confirms that the cover takes taps, not just that it looks enabled.
        tour.OpenChapter(2);
        Assert.Equal(2, GameHelper.currentChapterNum);
    }

    [Fact]
    public void Past_the_guide_the_chapter_list_leaves_the_guides_chapter_1_panel_off()
    {
        tour.StartAtHome();
        tour.OpenChapterList();
        game.Robot.Wait(0.5f);
        var guide = StageRobot.Find<GuideLayer>();
        Assert.False(guide.Chapter1.node.activeSelf, "the chapter list does not switch on a panel the guide has off");
        Assert.False(guide.node.activeSelf);
        Assert.True(GameHelper.uiGraphicRaycaster!.enabled, "the chapter list takes taps");
    }

    /// <summary>The guide's chapter-1 panel sits on chapter 1's cover, at the cover's scale, shown again once the list has settled.</summary>
    private void AssertFramed(GuideLayer guide, string step)
    {
        game.Robot.Until($"{step}: the panel is shown again once the list has settled", () => guide.Chapter1.node.activeSelf, 1f);
        var cover = (Tessera.Engine.Nodes.RectTransform)tour.Cover(1).transform;
        // Measured in screen pixels, so the panel and the cover can be compared whatever parents
        // they hang from; under 4 pixels counts as on the cover.
        var off = System.Numerics.Vector2.Distance(StageRobot.ScreenOf(guide.Chapter1), StageRobot.ScreenOf(cover));
        Assert.True(off < 4f, $"{step}: the panel is {off} pixels off the cover");
        Assert.Equal(cover.localScale.X, guide.Chapter1.localScale.X, 3);
    }

    [Fact]
    public void At_the_guides_second_step_its_chapter_1_panel_frames_the_cover_and_follows_it_to_a_window_of_a_new_shape()
    {
        // The tour first marks the guide as over and then applies this change, so the earlier
        // guide step wins.
        tour.StartAtHome(data => data.TutorialStatus = TutorialStatus.PuzzleAndDialogClear);
        var guide = StageRobot.Find<GuideLayer>();
        // The guide is running, so the list is opened by tapping its panel instead of the home
        // icon that OpenChapterList uses.
        game.Tap(guide.ListIconPanel);
        game.Robot.Until("the guide points at chapter 1", () => tour.Select.IsShowing && GameHelper.currentScene == GameScene.ChapterSelectPage, 2f);
        AssertFramed(guide, "the list's first fit");
        var shrunk = tour.Cover(1).transform.localScale.X;

        game.Stage.Host.Resize(1080, 3515);
        // Waiting for the panel to hide comes first; without it, the next check could pass its
        // wait at once on the panel still standing in its old place.
        game.Robot.Until("the panel is hidden while the list settles", () => !guide.Chapter1.node.activeSelf, 0.2f);
        AssertFramed(guide, "a taller window");
        Assert.True(tour.Cover(1).transform.localScale.X > shrunk, "the covers grow back on the taller window");

        game.Tap(guide.Chapter1);
        game.Robot.Until("chapter 1's page opens from the panel", () => tour.Page.IsActive() && tour.Page.chapterNum == 1, 2f);
        // The tap on the panel does two things: it opens chapter 1 and saves the guide as
        // finished.
        Assert.Equal(TutorialStatus.AllGuideStepClear, game.Saved().TutorialStatus);
    }
}
