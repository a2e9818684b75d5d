namespace Tessera.Game.Screens.Home;

/// <summary>What the home controller asks of the chapter page with the stage list of one chapter.</summary>
public interface IChapterPage
{
    /// <summary>The chapter the page was last shown for.</summary>
    int chapterNum { get; }

    /// <summary>The page has run its start once.</summary>
    bool IsStarted { get; }

    /// <summary>Opens the page for a chapter; with <paramref name="forceRefresh"/> it only loads its items and goes inactive again.</summary>
    void Show(int number, bool enterFromHome, bool forceRefresh);

    void Hide();

    /// <summary>Back on the page after a stage, the gallery or the completed page; <paramref name="checkRefresh"/> runs the unlock advance.</summary>
    void Active(bool checkRefresh);

    void DeActive();

    bool IsActive();

    void GoToPanel(int idx);

    IStageItem? GetNormalStageItem(int idx);

    IStageItem? GetHardStageItem();
}
