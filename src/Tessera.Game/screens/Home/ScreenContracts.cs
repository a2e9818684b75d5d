using Tessera.Engine.Nodes;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens.Home;

/// <summary>The story log's chapter list, as the home controller shows and hides it.</summary>
public interface IChapterStorySelectList
{
    void Show();

    void Hide();
}

/// <summary>The story log's transcript of one chapter's story.</summary>
public interface IChapterStory
{
    /// <summary>Shows the transcript of a chapter's story (0 the prologue).</summary>
    void Show(int chapter);

    void Hide();
}

/// <summary>The chapter selection page.</summary>
public interface IChapterSelectPage
{
    void Show();

    void Hide();
}

/// <summary>The gallery page of one finished picture.</summary>
public interface IPuzzleIllustrated
{
    /// <summary>The screen the page was opened from, which its back action returns to.</summary>
    GameScene PreviousPage { get; }

    /// <summary>Opens the page for a finished game; <paramref name="shown"/> runs once the page has appeared.</summary>
    void Show(int chapter, int gameIdx, GameScene previousPage, Action? shown);

    void Hide();
}

/// <summary>The page of a completed chapter.</summary>
public interface IChapterCompletedPage
{
    void Show(bool fromInGame, bool fromHome, bool fadeIn, Action? shown);

    void Hide();
}

/// <summary>The story player that plays the tutorial stories and the story after each chapter.</summary>
public interface ITutorial
{
    /// <summary>Whether a story is over the screen, from its first page until it has faded out.</summary>
    bool IsShowing { get; }

    void Show(int story, TutorialEvent.DialogType dialogType);

    void Hide();
}

/// <summary>The guide overlay that points a new player at the chapter list and at chapter 1.</summary>
public interface IGuideLayer
{
    /// <summary>The panel over the home screen's list icon, kept at the home screen's scale.</summary>
    Transform ListIconPanel { get; }

    /// <summary>The panel over chapter 1's entry of the chapter selection, which that page places over its entry.</summary>
    Transform Chapter1 { get; }

    /// <summary>Whether the guide is over the screen.</summary>
    bool IsShowing { get; }

    void Show();

    void Hide();

    void Refresh(TutorialStatus status);
}
