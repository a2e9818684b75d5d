namespace Tessera.Game.Data.Saving;

public enum SaveLoadOutcome
{
    /// <summary>The save file was read.</summary>
    Loaded,

    /// <summary>There was no save file: the game starts from the initial data.</summary>
    CreatedFromInitialData,

    /// <summary>The save file was unreadable or missing; the backup of the previous save was read instead.</summary>
    RestoredFromBackup,

    /// <summary>Neither the save file nor its backup could be read: the game starts over from the initial data.</summary>
    StartedOverAfterUnreadableSave,
}

/// <summary>What the last load of the save file found, for the home screen to tell the player.</summary>
public sealed record SaveLoadReport(SaveLoadOutcome Outcome, IReadOnlyList<string> SetAsideFiles)
{
    public const string RestoredFromBackupKey = "save_restored_from_backup";
    public const string StartedOverKey = "save_started_over";

    public static SaveLoadReport None { get; } = new(SaveLoadOutcome.Loaded, []);

    /// <summary>The text key of the message to show the player (<see cref="Services.Localized"/>), or null when there is nothing to tell.</summary>
    public string? MessageKey => Outcome switch
    {
        SaveLoadOutcome.RestoredFromBackup => RestoredFromBackupKey,
        SaveLoadOutcome.StartedOverAfterUnreadableSave => StartedOverKey,
        _ => null,
    };
}
