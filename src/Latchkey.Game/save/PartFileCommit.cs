using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Storage;

namespace Latchkey.Game;

/// <summary>
/// Writes the part files of one save all or nothing. Every part goes to a file of its own beside the part first;
/// then a journal naming the parts is written; then each part is renamed into place, the file it replaces kept
/// as the slot's backup; then the journal goes. A start after a crash finishes a journal it finds, and removes
/// the new part files that no journal names: a crash leaves the old save or the new one, never a mix.
/// </summary>
public static class PartFileCommit
{
    public const string JournalName = "save.journal";

    /// <summary>The ending of every part file's name.</summary>
    public const string PartExtension = ".dat";

    /// <summary>Added to a part file's name while its new text waits for the journal.</summary>
    public const string NewSuffix = ".new";

    /// <summary>Added to a part file's name for the part it replaced: the save before the last one.</summary>
    public const string BackupSuffix = ".backup";

    /// <param name="beforeEachOperation">Called before every file operation; a test stops the save there.</param>
    /// <exception cref="IOException">A part could not be written; before the journal the old save is untouched.</exception>
    public static void Commit(DataFolder files, IReadOnlyList<(string File, byte[] Bytes)> parts, Action? beforeEachOperation = null)
    {
        try
        {
            foreach (var (file, bytes) in parts)
            {
                beforeEachOperation?.Invoke();
                files.WriteAllBytes(file + NewSuffix, bytes);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            RemoveNewParts(files);
            throw;
        }
        beforeEachOperation?.Invoke();
        files.WriteAllText(JournalName, string.Join('\n', parts.Select(p => p.File)));
        MoveIntoPlace(files, [.. parts.Select(p => p.File)], beforeEachOperation);
    }

    /// <summary>
    /// Finishes the save a crash interrupted after its journal, and removes new parts written before one. A journal is
    /// followed only when every name in it is a part of one slot and every step it asks for can be taken; otherwise
    /// nothing is renamed and the save before it stays as it was.
    /// </summary>
    public static void Recover(DataFolder files, Log log)
    {
        if (files.Exists(JournalName))
        {
            string[] named = [];
            string? fault;
            try
            {
                named = files.ReadAllText(JournalName).Split('\n', StringSplitOptions.RemoveEmptyEntries);
                fault = JournalFault(files, named);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                fault = ex.Message;
            }
            if (fault == null)
            {
                if (Follow(files, named) is { } failed)
                    log.Error($"A save that was cut short could not be finished from its journal ({failed}); it is tried again at the next start.");
                else log.Warning($"A save that was cut short was finished from its journal ({named.Length} parts).");
            }
            else
            {
                log.Error($"The journal of a save that was cut short could not be followed ({fault}); the save before it is kept.");
                TryDelete(files, JournalName);
            }
        }
        int removed = RemoveNewParts(files);
        if (removed > 0) log.Warning($"{removed} part files of a save that was cut short before its journal were removed; the save before it is kept.");
    }

    /// <summary>Why a journal's names cannot be followed, or null: every name a part file of one and the same slot, named once.</summary>
    internal static string? JournalFault(DataFolder files, string[] named)
    {
        if (named.Length == 0) return "it names no part";
        string? slot = null;
        foreach (var name in named)
        {
            if (PartSlot(name) is not { } partSlot) return $"\"{name}\" is not a save part";
            slot ??= partSlot;
            if (partSlot != slot) return $"\"{name}\" belongs to another slot";
            files.PathOf(name + NewSuffix);
        }
        if (named.Distinct(StringComparer.Ordinal).Count() != named.Length) return "it names a part twice";
        return null;
    }

    /// <summary>The slot number text of a part file name ("0" for "0_Level1_Objs.dat"), or null when it names no part.</summary>
    private static string? PartSlot(string name)
    {
        if (!name.EndsWith(PartExtension, StringComparison.Ordinal) || name.IndexOfAny(['/', '\\', '\0', '\r']) >= 0) return null;
        int cut = name.IndexOf('_');
        if (cut <= 0 || !name[..cut].All(char.IsAsciiDigit)) return null;
        var part = name[(cut + 1)..^PartExtension.Length];
        bool known = part is "InGameManager" or "Inventory" or "Diary" or "Chara"
            || part.Length > "_Objs".Length && part.EndsWith("_Objs", StringComparison.Ordinal);
        return known ? name[..cut] : null;
    }

    /// <summary>Moves the journal's parts into place; the fault of the first step that failed (the journal is kept), or null.</summary>
    private static string? Follow(DataFolder files, string[] named)
    {
        try
        {
            MoveIntoPlace(files, named, null);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return ex.Message;
        }
    }

    private static void TryDelete(DataFolder files, string name)
    {
        try
        {
            files.Delete(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A journal that cannot be removed is read again at the next start, with the same outcome.
        }
    }

    /// <summary>
    /// Renames each part into place, its old file becoming its backup; a part the slot did not have before gets an
    /// empty backup, and the backups of the slot's parts this save left alone go: the backups are then the whole
    /// save before this one, never a mix of two.
    /// </summary>
    private static void MoveIntoPlace(DataFolder files, IReadOnlyCollection<string> parts, Action? beforeEachOperation)
    {
        foreach (var file in parts)
        {
            // Each step is one rename, so a part is done, half done (old one kept, new one waiting) or not begun.
            if (!files.Exists(file + NewSuffix)) continue;
            beforeEachOperation?.Invoke();
            if (files.Exists(file)) files.Replace(file, file + BackupSuffix);
            else files.WriteAllBytes(file + BackupSuffix, ObjectsDatasInSceneCodec.Write(""));
            beforeEachOperation?.Invoke();
            files.Replace(file + NewSuffix, file);
        }
        foreach (var stale in StaleBackups(files, parts))
        {
            beforeEachOperation?.Invoke();
            files.Delete(stale);
        }
        beforeEachOperation?.Invoke();
        files.Delete(JournalName);
    }

    /// <summary>The backups of the saved slot's other parts: they belong to an older save than the one just replaced.</summary>
    private static List<string> StaleBackups(DataFolder files, IReadOnlyCollection<string> parts)
    {
        var slots = parts.Select(PartSlot).OfType<string>().ToHashSet();
        return [.. files.FileNames().Where(name => name.EndsWith(PartExtension + BackupSuffix, StringComparison.Ordinal)
            && PartSlot(name[..^BackupSuffix.Length]) is { } slot && slots.Contains(slot)
            && !parts.Contains(name[..^BackupSuffix.Length]))];
    }

    private static int RemoveNewParts(DataFolder files)
    {
        int removed = 0;
        foreach (var name in files.FileNames().Where(n => n.EndsWith(NewSuffix, StringComparison.Ordinal)).ToList())
        {
            files.Delete(name);
            removed++;
        }
        return removed;
    }
}
