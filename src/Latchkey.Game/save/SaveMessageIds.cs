namespace Latchkey.Game;

/// <summary>The text entries that tell the player how a save or a load went; entry IDs are positions in their database.</summary>
public static class SaveMessageIds
{
    /// <summary>Interface text: the save could not be written and the one before is kept.</summary>
    public const int SaveFailed = 140;

    /// <summary>Interface text: the level could not be loaded.</summary>
    public const int LevelLoadFailed = 141;

    /// <summary>Interface text: the newest save of a slot cannot be read, its backup can.</summary>
    public const int BackupOffered = 142;

    /// <summary>Interface text: the label of the button that loads a slot's backup.</summary>
    public const int LoadBackup = 143;

    /// <summary>Feedback text: the notice shown when the save of a level change could not be written.</summary>
    public const int SaveFailedNotice = 26;

    /// <summary>Feedback text: the notice shown when a level change could not load its level.</summary>
    public const int LevelLoadFailedNotice = 27;

    /// <summary>Feedback text: the saved game named no level, so the first level started instead.</summary>
    public const int SavedGameUnreadableNotice = 77;

    /// <summary>Feedback text: the saved place was outside the level, so the player starts at the level's start.</summary>
    public const int PlacedAtSpawnNotice = 78;
}
