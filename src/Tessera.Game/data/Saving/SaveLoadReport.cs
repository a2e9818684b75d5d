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
/// <param name="WriteError">Why the save could not be written back at once (a read-only folder, a file that could not be moved aside); null when it was, or did not need to be.</param>
public sealed record SaveLoadReport(SaveLoadOutcome Outcome, IReadOnlyList<string> SetAsideFiles, string? WriteError = null)
{
    public const string RestoredFromBackupKey = "save_restored_from_backup";
    public const string StartedOverKey = "save_started_over";
    public const string CannotSaveKey = "save_cannot_write";

    public static SaveLoadReport None { get; } = new(SaveLoadOutcome.Loaded, []);

    /// <summary>
    /// The text key of the message to show the player (<see cref="Services.Localized"/>), or null when there is nothing
    /// to tell. That progress cannot be saved comes first: the player can still do something about it.
    /// </summary>
    public string? MessageKey => WriteError != null ? CannotSaveKey : Outcome switch
    {
        SaveLoadOutcome.RestoredFromBackup => RestoredFromBackupKey,
        SaveLoadOutcome.StartedOverAfterUnreadableSave => StartedOverKey,
        _ => null,
    };
}
