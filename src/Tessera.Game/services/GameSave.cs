using Tessera.Engine.Platform;
using Tessera.Game.Data;

namespace Tessera.Game.Services;

/// <summary>
/// How the game's screens save: a file that cannot be written (a full disk, a folder gone read-only)
/// never stops play. The player is told once, the progress stays in memory, and the next change tries again.
/// </summary>
public static class GameSave
{
    public const float NoticeSeconds = 4f;

    public static void Save()
    {
        var alreadyFailing = GameHelper.HasUnsavedChanges;
        if (!GameHelper.TrySave() && !alreadyFailing) Toast.Show(Localized.GetString("save_failed"), NoticeSeconds);
    }
}
