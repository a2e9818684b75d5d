/*
 * Checks, through taps, swipes and key presses on a running game, how the chapter page keeps its
 * imported pictures between visits, opens a preview from a card and refits its layout to the
 * window. The fixture runs the game and the tour built on it supplies the steps. Those steps have
 * a fixed order: save and home screen, chapter list, then chapter page, because each taps
 * something the previous one put on screen. Pictures arrive over several frames, so the tests wait
 * on conditions before comparing them.
 */
using Tessera.Engine.Input;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Screens.Gallery;
using Tessera.Game.Services.Pictures;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Chapters;

public sealed class ChapterPagePicturesTests : IDisposable
{
    private readonly HomeFixture game = new();
    private readonly ChapterTour tour;

    public ChapterPagePicturesTests() => tour = new ChapterTour(game);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Chapter 2's cover stays closed until chapter 1 is cleared, so a test that visits both
    /// chapters needs the whole of chapter 1 finished, from index 0 to GAMES_PER_CHAPTER - 1.
    /// </summary>
    private void StartWithChapterOneCleared() => tour.StartAtHome(data =>
    {
        PlayedRecords.Finish(data, game.Stage.Assets, 1, Enumerable.Range(0, GameHelper.GAMES_PER_CHAPTER));
        PlayedRecords.ShowOpenGroups(data, 1);
        data.StoryDialogFlow![1] = [0];
    });

    private void BackToList()
    {
        game.Robot.Key(Key.Escape);
        // Both halves matter: the list can be showing while the page is still active, and the next
        // cover tap should wait for the page to go.
        game.Robot.Until("back on the chapter list", () => tour.Select.IsShowing && !tour.Page.IsActive(), 3f);
    }

    [Fact]
    public void A_chapter_visited_again_shows_the_pictures_it_imported_while_the_page_lives()
    {
        StartWithChapterOneCleared();
        tour.OpenChapterList();
        tour.OpenChapter(1);
        // The page reuses the same entry objects for every chapter, so this list stays valid
        // across visits and only the pictures inside change.
        var panel = tour.Page.normalStageItems.Where(i => i.GameGroupIdx == 0).ToList();
        // The hard picture is appended last, which keeps first[k] paired with panel[k] for the
        // normal entries.
        var first = panel.Select(i => i.svgRenderer!.picture).Append(tour.Page.hardStageItem.svgRenderer!.picture).ToList();
        Assert.All(first, Assert.NotNull);

        BackToList();
        tour.OpenChapter(2);
        // Proves chapter 2 really repainted the entries; otherwise the identity check below would
        // also pass on a page that never changed.
        Assert.All(panel, i => Assert.NotSame(first[panel.IndexOf(i)], i.svgRenderer!.picture));
        BackToList();
        tour.OpenChapter(1);
        var again = panel.Select(i => i.svgRenderer!.picture).Append(tour.Page.hardStageItem.svgRenderer!.picture).ToList();
        // Compares references, so a second import of the same picture fails even if it looks
        // identical.
        for (var i = 0; i < first.Count; i++) Assert.Same(first[i], again[i]);
        Assert.Equal(0, game.Stage.Host.Context.Service<PictureHandOver>().Waiting);
    }

    [Fact]
    public void A_preview_card_opens_its_panels_finished_pictures_until_closed()
    {
        tour.StartAtHome();
        tour.OpenChapterList();
        tour.OpenChapter(1);
        var list = tour.Page.gameList!;
        var outline = list.outlineAreas[0].GetComponentInChildren<Tessera.Engine.Svg.SvgImage>()!;
        game.Robot.Until("the first card draws the chapter in outline", () => outline.picture != null, 20f, paced: true);

        tour.Swipe(toNext: true);
        // Card 1 belongs to panel 1, so the swipe has to bring that panel into place before the
        // card can be tapped.
        Assert.Equal(1, list.scroll.TargetPanel);
        game.Tap(list.cards[1]);
        game.Robot.Until("the preview of group 2 opens", () => list.IsPreviewShowing && list.svgPreview.svgAsset != null, 20f, paced: true);
        Assert.Equal(ScreenEvent.Action.EnterGameListSVGPreview, GameHelper.currentScreenAction);
        var preview = list.svgPreview.svgAsset!;
        game.Tap(list.cards[1]);
        // A second tap while the preview is open must leave the same asset in place rather than
        // load another.
        Assert.Same(preview, list.svgPreview.svgAsset);

        var close = list.svgPreview.GetComponentInChildren<Tessera.Engine.Widgets.Button>()!;
        game.Tap(close);
        game.Robot.Step();
        Assert.False(list.IsPreviewShowing);
        Assert.Equal(ScreenEvent.Action.EnterGameList, GameHelper.currentScreenAction);

        game.Tap(list.cards[1]);
        game.Robot.Until("the preview opens again", () => list.IsPreviewShowing, 2f);
        // One back key press closes the topmost layer only: the preview goes, and the chapter page
        // stays for the next press.
        game.Robot.Key(Key.Escape);
        Assert.False(list.IsPreviewShowing, "the back key closes the preview");
        Assert.True(tour.Page.IsActive() && GameHelper.currentScene == GameScene.ChapterPage, "and leaves the chapter page under it");
    }

    [Fact]
    public void The_page_fits_the_canvas_height_and_fits_again_when_the_window_changes_shape()
    {
        tour.StartAtHome();
        tour.OpenChapterList();
        tour.OpenChapter(1);
        var page = tour.Page;
        var normal = page.scrollSnap.content!.GetChild(0);
        // The hard panel is scaled on its child, one level deeper than the normal panel, which is
        // scaled itself.
        var hard = page.scrollSnap.content!.GetChild(ChapterPage.HardPanel).GetChild(0);
        Assert.Equal(700f, page.paginationRt.anchoredPosition.Y, 1);
        Assert.Equal(0.75f, normal.localScale.X, 3);
        Assert.Equal(-100, normal.GetComponent<GridLayoutGroup>()!.padding.top);
        Assert.Equal(0.7f, hard.localScale.X, 3);

        // A 1080 x 3515 window: the tallest canvas, where the panels keep their designed size.
        game.Stage.Host.Resize(1080, 3515);
        // The new layout is read after three steps, not straight after the resize, so the page has
        // frames in which to refit.
        game.Robot.Step(3);
        Assert.Equal(250f, page.paginationRt.anchoredPosition.Y, 0);
        Assert.Equal(1f, normal.localScale.X, 3);
        Assert.Equal(0, normal.GetComponent<GridLayoutGroup>()!.padding.top);
        Assert.Equal(1f, hard.localScale.X, 3);
    }
}
