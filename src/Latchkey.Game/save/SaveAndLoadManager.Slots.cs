using System.Globalization;

namespace Latchkey.Game;

public partial class SaveAndLoadManager
{
    private const string EmptySlot = "Empty";

    private const int SlotCount = 3;
    private const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>The slot whose date waits for its new game to be playing, with that date; null when none waits.</summary>
    private (int Slot, string Date)? _pendingSlotDate;

    /// <summary>
    /// The slot list, one entry per slot ("Empty" or the slot's date text) joined by "_"; created on first use. A
    /// list that was lost or damaged is rebuilt from the parts present: a slot with a manager part is in use, so
    /// the menus neither show it empty nor start a new game over it without asking.
    /// </summary>
    public string F_Load_SlotInformation()
    {
        var stored = returnDataDependingHisType("Slot");
        var entries = stored.Split('_');
        bool rebuilt = entries.Length != SlotCount;
        var slots = new string[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            var entry = i < entries.Length ? entries[i] : EmptySlot;
            var fromParts = SlotDateFromParts(i);
            if (entry == EmptySlot ? fromParts != null : !IsDateText(entry))
            {
                entry = fromParts ?? EmptySlot;
                rebuilt = true;
            }
            slots[i] = entry;
        }
        var list = string.Join("_", slots);
        if (!rebuilt) return list;
        if (stored.Length > 0) Runtime.Log.Warning($"The slot list \"{stored}\" was damaged; it was rebuilt from the saved parts as \"{list}\".");
        savedataDependingHisType("Slot", list);
        return list;
    }

    /// <summary>
    /// Starts the game from the current slot, and records the date text for the slot once the level is playing:
    /// a new game whose level cannot be loaded leaves the slot as it was.
    /// </summary>
    public void F_Save_SlotInformation(int slotNumber, string s_DateAndTime, bool b_createNewData)
    {
        _pendingSlotDate = (slotNumber, s_DateAndTime);
        LoadGameFromSlot(slotNumber);
    }

    /// <summary>Writes the date that waits for its slot's game to be playing; a failed load drops it.</summary>
    private void StampPendingSlot(bool playing)
    {
        if (_pendingSlotDate is not var (slotNumber, date)) return;
        _pendingSlotDate = null;
        if (!playing) return;
        var slots = F_Load_SlotInformation().Split('_');
        if (slotNumber >= 0 && slotNumber < slots.Length) slots[slotNumber] = date;
        savedataDependingHisType("Slot", string.Join("_", slots));
    }

    /// <summary>The date text for a slot that has a manager part (the part file's time, or now), or null for a slot without one.</summary>
    private string? SlotDateFromParts(int slot)
    {
        var key = SaveText.Int(slot) + "_InGameManager";
        if (!UsesFiles) return Runtime.Prefs.HasKey(key) ? r_CurrentDateText() : null;
        var file = key + PartFileCommit.PartExtension;
        var files = SettledFiles;
        return files.Exists(file) ? files.LastWriteTimeUtc(file).ToString(DateFormat, CultureInfo.InvariantCulture) : null;
    }

    private static bool IsDateText(string entry) =>
        DateTime.TryParseExact(entry, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>Erases every part of the current slot (each level's objects, character, diary, manager, inventory), and its backup, and starts a new game in it.</summary>
    public void EraseAndReplaceSaveSlot(int currentSelectedSlot)
    {
        foreach (var key in PartKeysOf(Manager?.currentSaveSlot ?? 0)) DeletePart(key);
        F_Save_SlotInformation(Manager?.currentSaveSlot ?? 0, r_CurrentDateText(), false);
    }

    /// <summary>The current universal date and time as a slot's date text: "MM/dd/yyyy HH:mm:ss".</summary>
    public string r_CurrentDateText() =>
        Runtime.Clock.UtcNow.ToString(DateFormat, CultureInfo.InvariantCulture);
}
