/*
 * Checks the gallery pages that chapter page entries lead to: their texts and pictures, stepping
 * between games, and saving, sharing or replaying a picture. Each test writes a save with some
 * games finished, opens chapter 1, and taps an entry to enter the gallery. From then on a step
 * counts as done only when the gallery shows the expected game with its own picture loaded. Files
 * are written outside the game's frames, so tests that save or share wait for the writes before
 * looking for the result.
 */
using Tessera.Engine.Input;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Gallery;
using Tessera.Game.Services.Pictures;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;
using Tessera.Svg.Model;

namespace Tessera.Game.Tests.Chapters;

public sealed class GalleryTests : IDisposable
{
    private const int Chapter = 1;

    private readonly HomeFixture game = new();
    private readonly ChapterTour tour;

    public GalleryTests() => tour = new ChapterTour(game);

    public void Dispose() => game.Dispose();

    private PuzzleIllustrated Gallery => tour.Gallery;

    /// <summary>
    /// With lastPlayed left at 0 the page opens on panel 0, where the entries these tests tap first
    /// are found.
    /// </summary>
    private void StartWith(IEnumerable<int> finished, int lastPlayed = 0, Action<GameData>? more = null)
    {
        var assets = game.Stage.Assets;
        tour.StartAtHome(data =>
        {
            PlayedRecords.Finish(data, assets, Chapter, finished);
            PlayedRecords.ShowOpenGroups(data, Chapter);
            data.ChapterPlayInfo![Chapter - 1] = new LastPlayInfo { Chapter = Chapter, GameIdx = lastPlayed, GroupIdx = 0 };
            // Applied last, so a test can replace a record that the lines above have set.
            more?.Invoke(data);
        });
        tour.OpenChapterList();
        tour.OpenChapter(Chapter);
    }

    /// <summary>
    /// While stepping, the previous game's picture may still be loaded, so an index and a loaded
    /// picture are not enough. Comparing Picture.Stage with the chapter and game makes sure that
    /// the picture belongs to the page shown.
    /// </summary>
    private void UntilGalleryShows(int gameIdx, string step) =>
        game.Robot.Until(step, () => Gallery.IsShowing && Gallery.gameIdx == gameIdx && GameHelper.currentScene == GameScene.PuzzleIllustratedPage
            && Gallery.Picture is { IsLoading: false, picture: not null } && Gallery.Picture.Stage == (Chapter, gameIdx), 20f, paced: true);

    /// <summary>Lets the picture files be written and their word reach the main thread.</summary>
    private void WaitForWrites(string what)
    {
        // This blocks the test without stepping the game, so the results have to be picked up
        // afterwards; the two steps that follow let the main thread handle them, for instance to
        // show the toast.
        Assert.True(ResourceContainer.Instance.Writes.Wait(TimeSpan.FromSeconds(30)), $"{what} is not written in time");
        game.Robot.Step(2);
    }

    /// <summary>
    /// The story lists start at 0 for chapters and games alike. Only "title" selects the title; any
    /// other part gives the content.
    /// </summary>
    private static string Story(int gameIdx, string part) =>
        part == "title" ? GameHelper.storyData.PolygonStory!["en_US"][Chapter - 1][gameIdx].Title! : GameHelper.storyData.PolygonStory!["en_US"][Chapter - 1][gameIdx].Content!;

    [Fact]
    public void Every_finished_game_of_the_chapter_opens_its_gallery_page_and_back_returns_to_the_page()
    {
        StartWith(Enumerable.Range(0, 32));
        for (var panel = 0; panel < 4; panel++)
        {
            // Opening the chapter has already loaded panel 0. Later panels paint their entries
            // only once in view, so each needs its own swipe and wait.
            if (panel > 0)
            {
                tour.SwipeTo(panel);
                tour.WaitForPage($"panel {panel + 1} loads");
            }
            foreach (var item in tour.Page.normalStageItems.Where(i => i.GameGroupIdx == panel))
            {
                game.Tap(item);
                UntilGalleryShows(item.GameIdx, $"game {item.GameIdx + 1} opens its gallery page");
                // Labels count from 1 and indexes from 0: GameIdx 8 reads "Chapter 01 - 9."
                Assert.Equal($"Chapter 01 - {item.GameIdx + 1}.", Gallery.chapterText.text);
                Assert.Equal(Story(item.GameIdx, "title"), Gallery.titleText.text);
                Assert.True(Gallery.completedTextContainer.activeSelf && Gallery.replayButton.node.activeSelf);
                // The page has to be seen inactive before the back key, so that finding it active
                // afterwards shows it was brought back.
                game.Robot.Until($"game {item.GameIdx + 1}: the page underneath steps aside", () => !tour.Page.IsActive(), 2f);
                game.Robot.Key(Key.Escape);
                game.Robot.Until($"game {item.GameIdx + 1}: back on the chapter page", () => tour.Page.IsActive() && GameHelper.currentScene == GameScene.ChapterPage && !Gallery.IsShowing, 3f);
            }
        }
    }

    [Fact]
    public void Stepping_next_and_previous_visits_every_game_of_the_chapter_and_stops_at_its_ends()
    {
        StartWith(Enumerable.Range(0, 32));
        game.Tap(tour.Item(0));
        UntilGalleryShows(0, "game 1's gallery page");
        // The button fades to its disabled look, so its alpha is read only after the fade has run
        // its length.
        game.Robot.Wait(PrevNextButton.FadeSeconds);
        Assert.False(Gallery.prevButton.IsActive, "nothing before the first game");
        Assert.Equal(PrevNextButton.DisabledAlpha, Gallery.prevButton.GetComponent<Tessera.Engine.Widgets.Button>()!.targetGraphic!.color.a, 2);
        // Game index 0 is already open, so the walk starts at 1 and takes 31 taps to reach index
        // 31; the way back starts at 30 for the same reason.
        for (var gameIdx = 1; gameIdx < 32; gameIdx++)
        {
            game.Tap(Gallery.nextButton);
            UntilGalleryShows(gameIdx, $"next leads to game {gameIdx + 1}");
            Assert.Equal($"Chapter 01 - {gameIdx + 1}.", Gallery.chapterText.text);
            Assert.Equal(Story(gameIdx, "content"), Gallery.contentText.text);
        }
        Assert.False(Gallery.nextButton.IsActive, "nothing after the last normal game");
        for (var gameIdx = 30; gameIdx >= 0; gameIdx--)
        {
            game.Tap(Gallery.prevButton);
            UntilGalleryShows(gameIdx, $"previous leads back to game {gameIdx + 1}");
        }
        Assert.False(Gallery.prevButton.IsActive);
    }

    [Fact]
    public void An_unfinished_game_shows_as_far_as_it_was_played_and_leads_to_its_game()
    {
        var assets = game.Stage.Assets;
        // Kept in a variable because it is both the record put in the save and the yardstick for
        // the colours and the group checked below.
        var halfway = PlayedRecords.NearlyFinished(assets, Chapter, 4, left: 10);
        StartWith(Enumerable.Range(0, 4), more: data => data.ChapterProgress![Chapter - 1].GameProgress![4] = halfway);
        game.Tap(tour.Item(3));
        UntilGalleryShows(3, "game 4's gallery page");
        Assert.True(Gallery.nextButton.IsActive, "game 5 is playable");
        game.Tap(Gallery.nextButton);
        UntilGalleryShows(4, "next shows the unfinished game 5");
        Assert.True(Gallery.notCompletedTextContainer.activeSelf);
        Assert.False(Gallery.completedTextContainer.activeSelf || Gallery.downButton.node.activeSelf || Gallery.shareButton.node.activeSelf || Gallery.replayButton.node.activeSelf);
        // Takes the first fill shape of each layer as the area of one piece; First throws if a
        // layer has no fill.
        var areas = Gallery.Picture.picture!.layers.Select(l => l.shapes.First(s => s.type == SvgShapeType.Fill)).ToList();
        // An area counts only if its piece was placed and its colour differs from the default.
        // Equality with the number of placed pieces therefore means each was found and coloured;
        // the next line checks the opposite, that unplaced pieces keep the default.
        Assert.Equal(halfway.CompletedPiece!.Count, areas.Count(a => halfway.CompletedPiece.ContainsKey(a.pieceIndex) && a.fill.color != GameHelper.stageDefaultFillColor));
        Assert.All(areas.Where(a => !halfway.CompletedPiece.ContainsKey(a.pieceIndex)), a => Assert.Equal(GameHelper.stageDefaultFillColor, a.fill.color));

        game.Tap(StageRobot.Find<GoToGameButton>().button);
        game.Robot.UntilLoaded("the go-to-game button opens game 5");
        Assert.Equal((GameScene.InGame, 4), (GameHelper.currentScene, GameHelper.currentGameIdx));
        // The game resumes in the group the record names instead of starting over.
        Assert.Equal(halfway.LastGroupIdx, game.Robot.Game.currentGroupIndex);
    }

    [Fact]
    public void The_last_game_of_an_open_group_has_no_next_while_the_following_group_is_locked()
    {
        // Games 0 to 6 are finished and game 7 was never played. It can still be shown, as it
        // shares group 0, but with seven of eight complete, group 1 stays locked.
        StartWith(Enumerable.Range(0, 7), lastPlayed: 6);
        game.Tap(tour.Item(6));
        UntilGalleryShows(6, "game 7's gallery page");
        Assert.True(Gallery.nextButton.IsActive, "game 8 is in the same group");
        game.Tap(Gallery.nextButton);
        UntilGalleryShows(7, "game 8, never played");
        Assert.False(Gallery.nextButton.IsActive, "game 9's group needs eight complete games");
        Assert.True(Gallery.notCompletedTextContainer.activeSelf);
    }

    [Fact]
    public void Save_and_share_write_the_finished_picture_and_replay_starts_it_afresh()
    {
        StartWith(Enumerable.Range(0, 8));
        game.Tap(tour.Item(2));
        UntilGalleryShows(2, "game 3's gallery page");

        game.Tap(Gallery.downButton);
        WaitForWrites("the saved picture");
        // Checked before sharing, so the message can only come from the save button.
        Assert.Equal("Saved", Toast.Current);
        // The file name counts games from 1, so index 2 gives "Chapter 01-3.png". Saving puts it
        // in the pictures folder, while sharing puts it directly in the stage's folder.
        Assert.True(File.Exists(Path.Combine(game.Stage.Folder, "Pictures", "Tessera", "Chapter 01-3.png")));
        game.Tap(Gallery.shareButton);
        WaitForWrites("the shared picture");
        Assert.True(File.Exists(Path.Combine(game.Stage.Folder, "Chapter 01-3.png")));

        game.Tap(Gallery.replayButton);
        var replay = StageRobot.Find<ReplayDialog>();
        game.Robot.Until("the replay question opens", () => replay.IsShow(), 2f);
        // Replay asks first; the game starts only once the question is confirmed.
        game.Tap(replay.okButton);
        game.Robot.UntilLoaded("the replayed game loads");
        Assert.Equal((GameScene.InGame, 2), (GameHelper.currentScene, GameHelper.currentGameIdx));
        var record = game.Robot.SavedGame(Chapter, 2)!;
        // Replaying makes the game incomplete with no pieces placed and three hints, yet it still
        // counts as clear.
        Assert.Equal((false, true, 3, 0), (record.IsCompleted, record.IsClear, record.Hint, record.CompletedPiece!.Count));
        Assert.Equal(0, game.Robot.Game.currentGroupIndex);
    }
}
