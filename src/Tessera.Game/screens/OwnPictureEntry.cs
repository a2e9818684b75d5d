using Tessera.Game.Data;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Data.Saving;
using Tessera.Game.Foundation;
using Tessera.OwnPictures;

namespace Tessera.Game.Screens;

/// <summary>
/// The one way a new own picture comes into the running game: put on the shelf of the data folder and opened to be
/// played, from whatever screen the player is on. Main thread only, with the save loaded.
/// </summary>
public static class OwnPictureEntry
{
    /// <summary>
    /// Puts <paramref name="puzzle"/> (made of the file <paramref name="source"/>) on the shelf, whole, and opens it; a
    /// picture is not opened while a stage is being played, it waits on the shelf.
    /// </summary>
    /// <returns>the picture as it is on the shelf</returns>
    /// <exception cref="SaveWriteException">nothing was put on the shelf; the player should be told</exception>
    public static OwnPicture AddAndOpen(OwnPuzzle puzzle, string source)
    {
        var picture = GameHelper.ownPictures.Add(puzzle, source);
        if (!IsInStage) Open(picture.Id);
        return picture;
    }

    /// <summary>Opens own picture <paramref name="id"/> as a tap on its shelf entry does.</summary>
    public static void Open(int id) =>
        EventBus<OwnPictureEvent>.Raise(new OwnPictureEvent(OwnPictureEvent.Action.ClickOwnPicture, id));

    private static bool IsInStage => GameHelper.currentScene is GameScene.InGame or GameScene.InGameFromContinue or GameScene.InGameFromTutorial;
}
