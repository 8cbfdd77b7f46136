namespace Latchkey.Game;

public partial class SaveAndLoadManager
{
    // Field 11 of the manager's record is the build index of the scene it was saved in.
    private const int SavedSceneField = 11;

    /// <summary>The build index of the scene a slot was last saved in, read from its manager part; -1 when it has none.</summary>
    public int r_SavedSceneIndex(int slotNumber)
    {
        var manager = Manager;
        if (manager == null) return -1;
        int current = manager.currentSaveSlot;
        manager.currentSaveSlot = slotNumber;
        string record;
        try
        {
            record = returnDataDependingHisType("_InGameManager");
        }
        finally
        {
            manager.currentSaveSlot = current;
        }
        var fields = record.Split(',');
        return fields.Length > SavedSceneField && int.TryParse(fields[SavedSceneField], out int scene) ? scene : -1;
    }

    /// <summary>Writes the current date into the slot list for the current slot, after a save, without starting anything.</summary>
    public void F_StampSlotDate()
    {
        int slot = Manager?.currentSaveSlot ?? -1;
        var slots = F_Load_SlotInformation().Split('_');
        if (slot < 0 || slot >= slots.Length) return;
        slots[slot] = r_CurrentDateText();
        savedataDependingHisType("Slot", string.Join("_", slots));
    }
}
