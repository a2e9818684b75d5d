using Tessera.Engine.Logging;
using Tessera.Game.Data;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens.Home;

/// <summary>The road into one of the player's own pictures and back to their shelf.</summary>
public sealed partial class HomeController
{
    /// <summary>Whether the own picture being played was opened from the shelf (or a drop), which leaving it returns to, rather than from the command line.</summary>
    private bool ownPictureFromShelf;

    public void OnEvent(OwnPictureEvent e)
    {
        if (e.action == OwnPictureEvent.Action.ClickOwnPicture) OpenOwnPicture(e.payload.AsInt(), fromShelf: true);
    }

    /// <summary>
    /// Opens own picture <paramref name="id"/> from wherever the player is. A finished one opens at its last group,
    /// showing the finished picture with its completion menu (save, share, play again); any other resumes where it was left.
    /// </summary>
    private void OpenOwnPicture(int id, bool fromShelf)
    {
        if (!gameSceneLoaded)
        {
            Log.Warning($"own picture {id} not opened: the game scene is still loading");
            return;
        }
        if (GameHelper.ownPictures.Find(id) == null)
        {
            Log.Warning($"own picture {id} is not on the shelf");
            return;
        }
        var chapter = GameHelper.OWN_PICTURE_CHAPTER;
        var record = GameHelper.GetGame(chapter, id);
        var group = GameHelper.GetGameGroup(chapter, id);
        if (record is { IsCompleted: true })
        {
            record.IsShowCompletedMenu = true;
            group = record.LastGroupIdx;
        }
        GameHelper.currentChapterNum = chapter;
        GameHelper.currentGameIdx = id;
        GameHelper.currentNormalStageItem = null;
        GameHelper.currentHardStageItem = null;
        ownPictureFromShelf = fromShelf;
        chapterSelectPage?.Hide();
        chapterPage?.Hide();
        puzzleIllustrated?.Hide();
        ActiveHomeScreen(false);
        PlayChapterMusic(chapter);
        RaiseStart(GameStageEvent.Action.StartGame, group);
    }

    /// <summary>Back from an own picture: to the shelf on the chapter selection, or home when no shelf was behind it.</summary>
    private void BackToOwnPictures()
    {
        if (!ownPictureFromShelf || chapterSelectPage == null)
        {
            ActiveHomeScreen(true);
            return;
        }
        GameHelper.currentScene = GameScene.ChapterSelectPage;
        PlayHomeMusic();
        chapterSelectPage.Show();
    }
}
