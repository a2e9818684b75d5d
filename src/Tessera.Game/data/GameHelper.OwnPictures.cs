using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.OwnPictures;

namespace Tessera.Game.Data;

/// <summary>
/// The player's own pictures as a chapter of their own: chapter <see cref="OWN_PICTURE_CHAPTER"/>, whose game indexes
/// are the shelf's picture numbers. Their records live on the shelf, beside the save, so the save keeps its form.
/// </summary>
public static partial class GameHelper
{
    /// <summary>No shipped chapter has this number; its games are the own pictures, by their shelf numbers.</summary>
    public const int OWN_PICTURE_CHAPTER = 0;

    private static OwnPictureShelf? ownPictureShelf;

    /// <summary>The shelf of the data folder, read by <see cref="LoadGameData"/>.</summary>
    public static OwnPictureShelf ownPictures => ownPictureShelf ??= new OwnPictureShelf(Platform.PersistentDataPath);

    public static bool IsOwnPicture(int chapterNum) => chapterNum == OWN_PICTURE_CHAPTER;

    /// <summary>The own picture being played, or null when the current game is a shipped one.</summary>
    public static OwnPicture? CurrentOwnPicture => IsOwnPicture(currentChapterNum) ? ownPictures.Find(currentGameIdx) : null;

    private static GameProgress? GetOwnGame(int id) => ownPictures.GetGame(id);

    private static void SetOwnGame(int id, GameProgress game) => ownPictures.SetGame(id, game);
}
