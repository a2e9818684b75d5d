/*
 * Checks how the chapter page unlocks what comes next after a game is finished, and which taps it
 * accepts. A test writes a save with chosen games finished, opens the page on the panel of the
 * last played game, and usually plays one nearly finished game to its end to trigger the advance.
 * The timing checks step the game clock by the page's own constants, so their waits add up and
 * cannot be reordered. Saved statuses are read beside the visible state, since a group is saved as
 * unlocked only after its animation.
 */
using System.Numerics;
using Tessera.Engine.Audio;
using Tessera.Engine.Input;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Services;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Chapters;

public sealed class ChapterPageTests : IDisposable
{
    /// <summary>
    /// Counted from 1, as chapters are shown; the saved lists start at 0, hence Chapter - 1 in
    /// every lookup.
    /// </summary>
    private const int Chapter = 1;

    private readonly HomeFixture game = new();
    private readonly ChapterTour tour;

    public ChapterPageTests() => tour = new ChapterTour(game);

    public void Dispose() => game.Dispose();

    /// <summary>A save with games finished and one game a few pieces short of its end, last played there.</summary>
    private void StartWith(IEnumerable<int> finished, int lastPlayed, bool nearlyFinished = true)
    {
        var assets = game.Stage.Assets;
        tour.StartAtHome(data =>
        {
            PlayedRecords.Finish(data, assets, Chapter, finished);
            // Runs after Finish and replaces whatever record lastPlayed has. A test whose
            // lastPlayed is among the finished games, such as 3 within 0 to 31, must pass
            // nearlyFinished: false or that game would become unfinished again.
            if (nearlyFinished) data.ChapterProgress![Chapter - 1].GameProgress![lastPlayed] = PlayedRecords.NearlyFinished(assets, Chapter, lastPlayed, left: 2);
            // GameIdx decides the panel the page opens on, eight games to a panel: 7 gives panel
            // 0, and 30 gives panel 3. GroupIdx stays 0 in every case and has no part in it.
            data.ChapterPlayInfo![Chapter - 1] = new LastPlayInfo { Chapter = Chapter, GameIdx = lastPlayed, GroupIdx = 0 };
        });
        tour.OpenChapterList();
        tour.OpenChapter(Chapter);
    }

    /// <summary>Plays the game of an entry to its end and leaves by the finished face's list button.</summary>
    private void FinishByPlay(StageItem item, string what)
    {
        game.Tap(item);
        game.Robot.UntilLoaded($"{what} loads");
        Assert.Equal(GameScene.InGame, GameHelper.currentScene);
        game.Robot.PlaceAll($"{what}: the last pieces");
        var menu = game.Robot.Menu;
        // The finished face fades in, so the wait includes full alpha; only then is its list
        // button tapped.
        game.Robot.Until($"{what}: the finished face", () => menu.IsShowing() && menu.clearMenu.activeSelf && menu.group.alpha >= 1f, 15f);
        Assert.True(game.Robot.SavedGame(Chapter, item.GameIdx)!.IsCompleted, $"{what} is saved as completed");
        game.Tap(menu.showPuzzleListButton);
        game.Robot.Until($"{what}: back on the chapter page", () => tour.Page.IsActive() && GameHelper.currentScene == GameScene.ChapterPage, 5f);
    }

    /// <summary>
    /// The page holds taps off by disabling this raycaster, so its enabled flag tells whether the
    /// player can tap.
    /// </summary>
    private static bool Touch => GameHelper.uiGraphicRaycaster!.enabled;

    private GameStageStatus SavedStatus(int group) => game.Saved().ChapterProgress![Chapter - 1].GameGroupStageStatus![group];

    [Fact]
    public void Finishing_the_eighth_game_slides_to_the_next_group_and_unlocks_it_at_its_times()
    {
        // Games 0 to 6 are finished and game 7 lacks a few pieces, so playing it makes eight
        // complete games and opens group 1.
        StartWith(Enumerable.Range(0, 7), lastPlayed: 7);
        var page = tour.Page;
        Assert.Equal(0, page.scrollSnap.CurrentPanel);
        Assert.All(page.normalStageItems.Where(i => i.GameGroupIdx == 1), i => Assert.Same(i.lockFrameSprite, i.image.sprite));

        FinishByPlay(tour.Item(7), "game 8");
        Assert.True(page.IsAdvancing, "the page starts its advance on the way back");
        Assert.False(Touch, "taps are held off while the page moves");
        // Samples either side of the slide: 0.1 s before the delay ends the target is still panel
        // 0, and 0.2 s later, 0.1 s past the delay, it is panel 1.
        game.Robot.Wait(ChapterPage.SlideDelaySeconds - 0.1f);
        Assert.Equal(0, page.scrollSnap.TargetPanel);
        game.Robot.Wait(0.2f);
        Assert.Equal(1, page.scrollSnap.TargetPanel);
        Assert.Equal(ChapterPage.AdvanceSnappingSpeed, page.scrollSnap.snappingSpeed);
        // The waits so far come to SlideDelaySeconds + 0.1, so this one ends 0.1 s before
        // AdvanceSeconds, at 2.4 s of 2.5. The next wait of 0.15 s lands at 2.55 s, just after
        // taps return.
        game.Robot.Wait(ChapterPage.AdvanceSeconds - ChapterPage.SlideDelaySeconds - 0.2f);
        Assert.False(Touch, "still held just before 2.5 s");
        game.Robot.Wait(0.15f);
        Assert.True(Touch, "taps come back at 2.5 s");
        Assert.Equal(ChapterPage.RestSnappingSpeed, page.scrollSnap.snappingSpeed);
        Assert.Same(AudioSourceStorage.Instance.GetUnlockSound(), GameAudio.Effects.clip);
        var panel = page.normalStageItems.Where(i => i.GameGroupIdx == 1).ToList();
        Assert.All(panel, i => Assert.True(i.IsUnlocking, $"entry {i.GameIdx} plays its unlock"));
        Assert.All(panel, i => Assert.True(i.unlockAnimationRt.node.activeSelf && i.lockUnlockImg.node.activeSelf));
        // The save still says locked while the animation plays; the status changes only once it
        // has ended.
        Assert.Equal(GameStageStatus.Lock, SavedStatus(1));

        // Halfway through, the ring has grown by about a quarter and the lock has faded by about
        // half; the ranges leave room for frame steps.
        game.Robot.Wait(panel[0].duration * 0.5f);
        Assert.InRange(panel[0].unlockAnimationRt.localScale.X, 1.2f, 1.3f);
        Assert.InRange(panel[0].lockUnlockImg.color.a, 0.4f, 0.6f);
        game.Robot.Wait(panel[0].duration * 0.5f + 0.1f);
        Assert.Equal(GameStageStatus.Unlock, SavedStatus(1));
        Assert.All(panel, i => Assert.False(i.lockUnlockImg.node.activeSelf || i.unlockAnimationRt.node.activeSelf, $"entry {i.GameIdx} is open"));
        Assert.All(panel, i => Assert.Same(i.unlockFrameSprite, i.image.sprite));

        game.Robot.Key(Key.Escape);
        game.Robot.Until("back on the chapter list", () => tour.Select.IsShowing && !tour.Page.IsActive(), 3f);
        tour.OpenChapter(Chapter);
        // The last played game is still game 8, so the page reopens on panel 0 and group 1 has to
        // be swiped to.
        tour.Swipe(toNext: true);
        tour.WaitForPage("the next visit's second panel loads");
        Assert.All(page.normalStageItems.Where(i => i.GameGroupIdx == 1), i => Assert.False(i.IsUnlocking, $"entry {i.GameIdx} is shown open without its animation"));
    }

    [Fact]
    public void The_hard_picture_stays_locked_until_the_last_normal_game_is_finished_then_opens_its_game()
    {
        // Games 0 to 30 are finished and game 31 is nearly so; finishing it completes the 32
        // normal games the hard picture waits for.
        StartWith(Enumerable.Range(0, 31), lastPlayed: 31);
        var page = tour.Page;
        Assert.Equal(3, page.scrollSnap.CurrentPanel);
        tour.Swipe(toNext: true);
        Assert.Equal(ChapterPage.HardPanel, page.scrollSnap.CurrentPanel);
        var hard = page.hardStageItem;
        Assert.True(hard.lockDimImage.node.activeSelf && hard.lockUnlockImg.node.activeSelf, "the hard picture is dimmed and locked");
        tour.TapHardPicture();
        // Nothing should happen, so there is no condition to wait for; a second gives a wrongly
        // opened game time to show.
        game.Robot.Wait(1f);
        Assert.Equal(GameScene.ChapterPage, GameHelper.currentScene);

        // Game 31 sits on panel 3, so the page has to leave the hard panel before the entry can be
        // tapped.
        tour.Swipe(toNext: false);
        FinishByPlay(tour.Item(31), "game 32");
        Assert.True(page.IsAdvancing, "the page advances to the hard picture");
        game.Robot.Wait(ChapterPage.AdvanceSeconds + 0.05f);
        Assert.Equal(ChapterPage.HardPanel, page.scrollSnap.TargetPanel);
        Assert.True(hard.IsUnlocking, "the hard picture plays its unlock");
        Assert.Same(AudioSourceStorage.Instance.GetUnlockSound(), GameAudio.Effects.clip);
        game.Robot.Wait(hard.duration * 0.5f);
        Assert.InRange(hard.lockDimImage.color.a, 0.4f, 0.6f);
        game.Robot.Wait(hard.duration * 0.5f + 0.1f);
        Assert.False(hard.lockDimImage.node.activeSelf, "the dim layer goes with the lock");
        Assert.Equal(GameStageStatus.Unlock, SavedStatus(ChapterPage.HardPanel));

        tour.TapHardPicture();
        game.Robot.UntilLoaded("the hard game loads");
        Assert.Equal((GameScene.InGame, GameHelper.GetHardGameIdx()), (GameHelper.currentScene, GameHelper.currentGameIdx));
    }

    [Fact]
    public void Finishing_a_game_on_the_last_normal_panel_short_of_every_game_starts_no_advance()
    {
        // Games 0 to 29 are finished and game 30 becomes the 31st, while game 31 stays unplayed,
        // so the last normal group is one short.
        StartWith(Enumerable.Range(0, 30), lastPlayed: 30);
        Assert.Equal(3, tour.Page.scrollSnap.CurrentPanel);
        FinishByPlay(tour.Item(30), "game 31 of 32");
        Assert.False(tour.Page.IsAdvancing, "31 games complete do not open the hard picture");
        Assert.True(Touch);
        // Waits out the full length of an advance, so a slide that began late would be caught too.
        game.Robot.Wait(ChapterPage.AdvanceSeconds);
        Assert.Equal(3, tour.Page.scrollSnap.TargetPanel);
        Assert.True(tour.Page.hardStageItem.lockUnlockImg.node.activeSelf);
    }

    [Fact]
    public void Coming_back_to_the_hard_panel_starts_no_advance()
    {
        // The last index is the hard game, so the page opens on the hard panel. With
        // nearlyFinished: false it has no played pieces, and leaving it completes nothing.
        StartWith(Enumerable.Range(0, 32), lastPlayed: GameHelper.GAMES_PER_CHAPTER - 1, nearlyFinished: false);
        var page = tour.Page;
        Assert.Equal(ChapterPage.HardPanel, page.scrollSnap.CurrentPanel);
        tour.TapHardPicture();
        game.Robot.UntilLoaded("the hard game loads");
        game.Robot.Key(Key.Escape);
        var pause = StageRobot.Find<Tessera.Game.Screens.PauseDialog>();
        game.Robot.Until("the back key pauses the hard game", () => pause.IsShow(), 2f);
        game.Tap(pause.exitButton);
        game.Robot.Until("back on the chapter page", () => page.IsActive() && GameHelper.currentScene == GameScene.ChapterPage, 5f);
        Assert.False(page.IsAdvancing);
        Assert.True(Touch);
        Assert.Equal(ChapterPage.HardPanel, page.scrollSnap.TargetPanel);
    }

    [Fact]
    public void A_tap_that_moved_too_far_does_nothing_and_a_tap_that_did_not_opens()
    {
        StartWith(Enumerable.Range(0, 32), lastPlayed: 3, nearlyFinished: false);
        var page = tour.Page;
        var item = tour.Item(3);
        // The limit lies between 24 and 26 pixels. Game 4 is finished and in view, so an accepted
        // tap would leave the chapter page and change the scene.
        tour.TapMoving(item.transform, new Vector2(0f, 26f));
        game.Robot.Wait(1f);
        Assert.Equal(GameScene.ChapterPage, GameHelper.currentScene);

        tour.SwipeTo(ChapterPage.HardPanel);
        var hard = page.hardStageItem;
        tour.TapMoving(tour.HardPicturePoint(), new Vector2(26f, 0f));
        game.Robot.Wait(1f);
        Assert.Equal(GameScene.ChapterPage, GameHelper.currentScene);
        // The sideways drag of 26 pixels must also be too short to turn the panel.
        Assert.Equal(ChapterPage.HardPanel, page.scrollSnap.CurrentPanel);
        tour.TapMoving(tour.HardPicturePoint(), new Vector2(24f, 0f));
        game.Robot.UntilLoaded("a tap that moved 24 px opens the hard game");
        Assert.Equal(GameHelper.GetHardGameIdx(), GameHelper.currentGameIdx);
    }
}
