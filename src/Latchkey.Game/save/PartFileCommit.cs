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
        MoveIntoPlace(files, parts.Select(p => p.File), beforeEachOperation);
    }

    /// <summary>Finishes the save a crash interrupted after its journal, and removes new parts written before one.</summary>
    public static void Recover(DataFolder files, Log log)
    {
        if (files.Exists(JournalName))
        {
            try
            {
                var named = files.ReadAllText(JournalName).Split('\n', StringSplitOptions.RemoveEmptyEntries);
                if (named.Any(n => !n.EndsWith(PartExtension, StringComparison.Ordinal))) throw new ArgumentException("it names a file that is not a save part");
                MoveIntoPlace(files, named, null);
                log.Warning($"A save that was cut short was finished from its journal ({named.Length} parts).");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                log.Error($"The journal of a save that was cut short could not be followed ({ex.Message}); the save before it is kept.");
                files.Delete(JournalName);
            }
        }
        int removed = RemoveNewParts(files);
        if (removed > 0) log.Warning($"{removed} part files of a save that was cut short before its journal were removed; the save before it is kept.");
    }

    private static void MoveIntoPlace(DataFolder files, IEnumerable<string> parts, Action? beforeEachOperation)
    {
        foreach (var file in parts)
        {
            // Each step is one rename, so a part is done, half done (old one kept, new one waiting) or not begun.
            if (!files.Exists(file + NewSuffix)) continue;
            if (files.Exists(file))
            {
                beforeEachOperation?.Invoke();
                files.Replace(file, file + BackupSuffix);
            }
            beforeEachOperation?.Invoke();
            files.Replace(file + NewSuffix, file);
        }
        beforeEachOperation?.Invoke();
        files.Delete(JournalName);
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
