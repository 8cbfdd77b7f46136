namespace Latchkey.Game;

public partial class SaveAndLoadManager
{
    /// <summary>
    /// True when a slot's newest save cannot be read (its manager part is a damaged file, or names no level) while
    /// the save before it can: the load page then offers that one.
    /// </summary>
    public bool r_BackupOffered(int slot)
    {
        var key = SaveText.Int(slot) + "_InGameManager";
        return !Readable(PeekPart(key, backup: false)) && Readable(PeekPart(key, backup: true));
    }

    /// <summary>
    /// Puts a slot's backup in place of its newest save (the newest parts are kept aside, not deleted) and loads it.
    /// Nothing happens when the slot has no backup to offer.
    /// </summary>
    public void LoadBackupOfSlot(int slot)
    {
        if (!r_BackupOffered(slot)) return;
        foreach (var key in PartKeysOf(slot)) RestoreBackupPart(key);
        Runtime.Log.Warning($"The newest save of slot {SaveText.Int(slot)} could not be read; the save before it was loaded.");
        if (Manager is { } manager) manager.currentSaveSlot = slot;
        LoadGameFromSlot(slot);
    }

    private bool Readable(string? managerRecord) =>
        managerRecord != null && ManagerRecordLayout.Split(managerRecord).Length >= ManagerRecordLayout.FixedFields
        && NamesALevel(managerRecord, out _);

    /// <summary>The text of a part, or of its backup, without the side effects of a load: null when missing or not a valid part file.</summary>
    private string? PeekPart(string key, bool backup)
    {
        var suffix = backup ? PartFileCommit.BackupSuffix : "";
        if (!UsesFiles) return Runtime.Prefs.HasKey(key + suffix) ? Runtime.Prefs.GetString(key + suffix) : null;
        var file = key + PartFileCommit.PartExtension + suffix;
        try
        {
            var files = SettledFiles;
            return files.Exists(file) ? ObjectsDatasInSceneCodec.Read(files.ReadAllBytes(file)) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    private void RestoreBackupPart(string key)
    {
        if (!UsesFiles)
        {
            var backupKey = key + PartFileCommit.BackupSuffix;
            if (!Runtime.Prefs.HasKey(backupKey)) return;
            Runtime.Prefs.SetString(key, Runtime.Prefs.GetString(backupKey));
            Runtime.Prefs.DeleteKey(backupKey);
            return;
        }
        var file = key + PartFileCommit.PartExtension;
        var backup = file + PartFileCommit.BackupSuffix;
        var files = SettledFiles;
        if (!files.Exists(backup)) return;
        if (files.Exists(file)) files.SetAside(file, "unread", Runtime.Clock.UtcNow);
        files.Rename(backup, file);
    }
}
