using System.Globalization;

namespace Latchkey.Game;

public partial class SaveAndLoadManager
{
    private const string EmptySlot = "Empty";

    /// <summary>The slot list, one entry per slot ("Empty" or the slot's date text) joined by "_"; created on first use.</summary>
    public string F_Load_SlotInformation()
    {
        var slots = returnDataDependingHisType("Slot");
        if (slots.Length > 0) return slots;
        slots = string.Join("_", EmptySlot, EmptySlot, EmptySlot);
        savedataDependingHisType("Slot", slots);
        return slots;
    }

    /// <summary>Records a date text for a slot, then starts the game from the current slot.</summary>
    public void F_Save_SlotInformation(int slotNumber, string s_DateAndTime, bool b_createNewData)
    {
        var slots = F_Load_SlotInformation().Split('_');
        if (slotNumber >= 0 && slotNumber < slots.Length) slots[slotNumber] = s_DateAndTime;
        savedataDependingHisType("Slot", string.Join("_", slots));
        LoadGameFromSlot(slotNumber);
    }

    /// <summary>Erases every part of the current slot (each level's objects, character, diary, manager, inventory) and starts a new game in it.</summary>
    public void EraseAndReplaceSaveSlot(int currentSelectedSlot)
    {
        var slot = SlotText;
        foreach (var scene in Manager?.dataFolder?.buildinList ?? [])
            DeletePart(slot + "_" + scene + "_Objs");
        foreach (var part in (string[])["_Chara", "_Diary", "_InGameManager", "_Inventory"])
            DeletePart(slot + part);
        F_Save_SlotInformation(Manager?.currentSaveSlot ?? 0, r_CurrentDateText(), false);
    }

    /// <summary>The current universal date and time as a slot's date text: "MM/dd/yyyy HH:mm:ss".</summary>
    public string r_CurrentDateText() =>
        Runtime.Clock.UtcNow.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
}
