using System.Collections;
using Tessera.Engine.Scenes;
using Tessera.Engine.Scheduling;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Home;

namespace Tessera.Game.Tests.Home;

/// <summary>
/// A chapter page for the home controller to drive, standing in for the one a later part of the game builds:
/// it keeps the chapter it was built for, builds its entries for that chapter on each show (closing the loading
/// view when they are ready), and notes what each entry painted when it was refreshed.
/// </summary>
internal sealed class RecordingChapterPage : IChapterPage
{
    public sealed record Painted(int BuiltFor, int Chapter, int GameIdx, GameProgress? Progress);

    public List<(int Number, bool EnterFromHome, bool ForceRefresh)> Shows { get; } = [];
    public List<Painted> Refreshes { get; } = [];
    public bool Showing { get; private set; }
    public List<int> Panels { get; } = [];
    private Item[] items = [];
    private Item? hard;

    public int chapterNum { get; private set; }
    public bool IsStarted { get; private set; }

    public void Show(int number, bool enterFromHome, bool forceRefresh)
    {
        Shows.Add((number, enterFromHome, forceRefresh));
        GameHelper.currentScene = enterFromHome ? GameScene.ChapterPageFromHome : GameScene.ChapterPage;
        BuildFor(number);
        Showing = !forceRefresh;
        if (!forceRefresh) Timers.Delay(0.01f, () => SceneManager.FindObjectOfType<LoadingView>(includeInactive: true)?.Hide(true));
    }

    /// <summary>The page's entries made for a chapter, as a show leaves them.</summary>
    public void BuildFor(int number)
    {
        chapterNum = number;
        IsStarted = true;
        items = Enumerable.Range(0, GameHelper.GAMES_PER_CHAPTER - 1).Select(i => new Item(this, number, i)).ToArray();
        hard = new Item(this, number, GameHelper.GAMES_PER_CHAPTER - 1);
    }

    public void Hide() => Showing = false;

    public void Active(bool checkRefresh) => Showing = true;

    public void DeActive() => Showing = false;

    public bool IsActive() => Showing;

    public void GoToPanel(int idx) => Panels.Add(idx);

    public IStageItem? GetNormalStageItem(int idx) => idx >= 0 && idx < items.Length ? items[idx] : null;

    public IStageItem? GetHardStageItem() => hard;

    private sealed class Item(RecordingChapterPage page, int builtFor, int gameIdx) : IStageItem
    {
        public int chapterNumber { get; set; } = -1;

        public IEnumerator Refresh()
        {
            var painted = chapterNumber < 0 ? builtFor : chapterNumber;
            page.Refreshes.Add(new Painted(builtFor, painted, gameIdx, GameHelper.GetGame(painted, gameIdx)));
            yield break;
        }
    }
}
