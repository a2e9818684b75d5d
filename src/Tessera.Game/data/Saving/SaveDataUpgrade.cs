using Tessera.Game.Data.GameDataType;

namespace Tessera.Game.Data.Saving;

/// <summary>
/// Brings a save written before an update up to the update's initial data: entries the save lacks
/// (a chapter added, a table missing altogether) are taken from the initial data. Nothing the save
/// already holds is changed.
/// </summary>
public static class SaveDataUpgrade
{
    public static void AddMissingEntries(GameData save, GameData initial)
    {
        save.Settings ??= initial.Settings;
        save.LastPlayInfo ??= initial.LastPlayInfo;
        save.ChapterPlayInfo = Extend(save.ChapterPlayInfo, initial.ChapterPlayInfo);
        save.StoryDialogFlow = Extend(save.StoryDialogFlow, initial.StoryDialogFlow);
        save.ChapterProgress = Extend(save.ChapterProgress, initial.ChapterProgress);
    }

    private static List<T>? Extend<T>(List<T>? saved, List<T>? initial)
    {
        if (saved == null || initial == null) return saved ?? initial;
        for (var i = saved.Count; i < initial.Count; i++) saved.Add(initial[i]);
        return saved;
    }
}
