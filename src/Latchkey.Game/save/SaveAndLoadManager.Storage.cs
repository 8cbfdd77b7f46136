using Latchkey.Engine;
using Latchkey.Engine.Storage;

namespace Latchkey.Game;

public partial class SaveAndLoadManager
{
    private const string DamagedLabel = "damaged";

    /// <summary>True when the project keeps one file per part in the data folder rather than using the preference store.</summary>
    private bool UsesFiles => (Manager?.dataFolder?.int_CurrentDatasSaveSystem ?? 0) != 0;

    private string SlotText => SaveText.Int(Manager?.currentSaveSlot ?? 0);

    /// <summary>
    /// The key of a part: "Slot" for the slot list, slot, "_", scene name and "_Objs" for a level's objects, and
    /// the slot followed by the name for the others ("0_InGameManager").
    /// </summary>
    public string pathOfTheSavePart(string s_Name) => s_Name switch
    {
        "_Objs" => SlotText + "_" + Runtime.Scenes.ActiveScene.Name + "_Objs",
        "Slot" => "Slot",
        _ => SlotText + s_Name,
    };

    /// <summary>The parts of the save under way, by key, stored together when it ends; null outside a save.</summary>
    private List<(string Key, string Text)>? _pendingParts;

    /// <summary>
    /// Stores a part with the chosen back-end; each part is written whole. During a save the part waits and is
    /// stored with the others, all or nothing.
    /// </summary>
    public void savedataDependingHisType(string savePartName, string s_ObjectsDatas)
    {
        if (_pendingParts != null) _pendingParts.Add((pathOfTheSavePart(savePartName), s_ObjectsDatas));
        else if (UsesFiles) saveDAT(s_ObjectsDatas, savePartName);
        else Runtime.Prefs.SetString(pathOfTheSavePart(savePartName), s_ObjectsDatas);
    }

    /// <summary>From here on, parts wait to be stored together by <see cref="StorePendingParts"/>.</summary>
    private void BeginPendingParts() => _pendingParts = new();

    /// <summary>
    /// Stores the waiting parts all or nothing, keeping the parts they replace as the slot's backup. The part files
    /// are written off the frame thread, after any write queued before; the preference store is written at once.
    /// A write that failed leaves the save before it whole and unchanged; <see cref="SaveWritten"/> tells.
    /// </summary>
    private FileWrite StorePendingParts()
    {
        var parts = _pendingParts ?? [];
        _pendingParts = null;
        if (!UsesFiles) return FileWriteQueue.RunAtOnce(() => StoreInPreferences(parts));
        var files = Runtime.Files;
        var hook = beforeEachSaveFileOperation;
        return Runtime.FileWrites.Enqueue(() => PartFileCommit.Commit(files,
            [.. parts.Select(p => (p.Key + PartFileCommit.PartExtension, ObjectsDatasInSceneCodec.Write(p.Text)))], hook));
    }

    /// <summary>True when the save's write succeeded; a failure is logged, the save before it kept.</summary>
    private bool SaveWritten(FileWrite write)
    {
        if (write.Error == null) return true;
        Runtime.Log.Error($"The save of slot {SlotText} could not be written to {Runtime.Files.Path}: {write.Error.Message}; the save before it is kept.");
        return false;
    }

    /// <summary>The data folder once every queued save write has landed, for what the frame reads or changes there.</summary>
    private DataFolder SettledFiles
    {
        get
        {
            Runtime.FileWrites.WaitForAll();
            return Runtime.Files;
        }
    }

    /// <summary>
    /// Sets the parts and writes the preference file at once, a single file written whole: the parts land together.
    /// When the file cannot be written, the store goes back to the save before.
    /// </summary>
    private void StoreInPreferences(List<(string Key, string Text)> parts)
    {
        var prefs = Runtime.Prefs;
        // As with the part files: the backups become the whole save before this one (empty for a part it lacked).
        var saved = parts.Select(p => p.Key).ToHashSet();
        var stale = PartKeysOf(Manager?.currentSaveSlot ?? 0).Where(key => !saved.Contains(key)).Select(key => key + PartFileCommit.BackupSuffix).ToList();
        var touched = parts.SelectMany(p => new[] { p.Key, p.Key + PartFileCommit.BackupSuffix }).Concat(stale).Distinct().ToList();
        var before = touched.Select(key => (key, prefs.HasKey(key) ? prefs.GetString(key) : null)).ToList();
        try
        {
            foreach (var (key, text) in parts)
            {
                prefs.SetString(key + PartFileCommit.BackupSuffix, prefs.HasKey(key) ? prefs.GetString(key) : "");
                prefs.SetString(key, text);
            }
            foreach (var key in stale) prefs.DeleteKey(key);
            beforeEachSaveFileOperation?.Invoke();
            if (!prefs.Save()) throw new IOException("the preference file could not be written");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            foreach (var (key, text) in before)
                if (text == null) prefs.DeleteKey(key);
                else prefs.SetString(key, text);
            throw;
        }
    }

    /// <summary>
    /// Reads a part with the chosen back-end; the empty text when it is missing. While a reload restores the scene,
    /// the parts held in memory are read instead.
    /// </summary>
    public string returnDataDependingHisType(string s_Name)
    {
        if (_heldParts != null && _heldParts.TryGetValue(pathOfTheSavePart(s_Name), out var held)) return held;
        return UsesFiles ? LoadDAT(s_Name) : Runtime.Prefs.GetString(pathOfTheSavePart(s_Name));
    }

    /// <summary>Creates or replaces the part's file in the data folder, off the frame thread after the writes queued before.</summary>
    public void saveDAT(string s_ObjectsDatas, string savePartName)
    {
        var file = pathOfTheSavePart(savePartName) + PartFileCommit.PartExtension;
        var files = Runtime.Files;
        var log = Runtime.Log;
        Runtime.FileWrites.Enqueue(() => files.WriteAllBytes(file, ObjectsDatasInSceneCodec.Write(s_ObjectsDatas)),
            ex => log.Error($"Save part {files.PathOf(file)} could not be written: {ex.Message}"));
    }

    /// <summary>
    /// The text of the part's file; the empty text when there is none. A file that is not a valid record also
    /// reads as the empty text, and is kept aside under another name so it is not overwritten.
    /// </summary>
    public string LoadDAT(string s_NameOfTheSavePart)
    {
        var file = pathOfTheSavePart(s_NameOfTheSavePart) + PartFileCommit.PartExtension;
        byte[] bytes;
        try
        {
            var files = SettledFiles;
            if (!files.Exists(file)) return "";
            bytes = files.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Save part {Runtime.Files.PathOf(file)} could not be read: {ex.Message}");
            return "";
        }
        try
        {
            return ObjectsDatasInSceneCodec.Read(bytes);
        }
        catch (FormatException ex)
        {
            SetAsideDamaged(file, ex.Message);
            return "";
        }
    }

    private void SetAsideDamaged(string file, string reason)
    {
        try
        {
            var kept = SettledFiles.SetAside(file, DamagedLabel, Runtime.Clock.UtcNow);
            Runtime.Log.Error($"Save part {Runtime.Files.PathOf(file)} is damaged ({reason}); it was kept as {kept} and reads as empty.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Save part {Runtime.Files.PathOf(file)} is damaged ({reason}) and could not be set aside ({ex.Message}); it reads as empty.");
        }
    }

    /// <summary>Removes a part, by its key, and its backup, from the chosen back-end.</summary>
    private void DeletePart(string key)
    {
        if (UsesFiles)
        {
            var file = key + PartFileCommit.PartExtension;
            var files = SettledFiles;
            foreach (var name in (string[])[file, file + PartFileCommit.BackupSuffix])
                if (files.Exists(name)) files.Delete(name);
        }
        else
            foreach (var name in (string[])[key, key + PartFileCommit.BackupSuffix])
                if (Runtime.Prefs.HasKey(name)) Runtime.Prefs.DeleteKey(name);
    }

    /// <summary>The keys of every part a slot can hold: each level's objects, then character, diary, manager and inventory.</summary>
    private IEnumerable<string> PartKeysOf(int slot)
    {
        var prefix = SaveText.Int(slot);
        foreach (var scene in Manager?.dataFolder?.buildinList ?? []) yield return prefix + "_" + scene + "_Objs";
        foreach (var part in (string[])["_Chara", "_Diary", "_InGameManager", "_Inventory"]) yield return prefix + part;
    }
}
