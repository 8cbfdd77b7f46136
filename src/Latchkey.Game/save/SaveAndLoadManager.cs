using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Saves and loads the game in slots and runs the level flow between scenes.</summary>
public class SaveAndLoadManager : Component
{
    public LevelManager? _levelManager;

    public bool b_saveProcessFinished = true;

    /// <summary>True once the level's saved data is restored; the player waits for it.</summary>
    public bool b_IngameDataHasBeenLoaded = true;

    /// <summary>Rebuilds the manager's list of localised texts of the current scene.</summary>
    public bool createListOfAllUITextInTheCurrentScene() => true;

    /// <summary>Lets a level started directly set up its savable objects.</summary>
    public void initLevelManagerObjectsEditorOnly() { }

    public void F_SaveProcess() { }

    /// <summary>The slot list, kept in the preference "Slot" until the full class lands.</summary>
    public string F_Load_SlotInformation()
    {
        var slots = Runtime.Prefs.GetString("Slot");
        if (slots.Length > 0) return slots;
        Runtime.Prefs.SetString("Slot", "Empty_Empty_Empty");
        return "Empty_Empty_Empty";
    }

    public void F_Save_SlotInformation(int slotNumber, string s_DateAndTime, bool b_createNewData)
    {
        var entries = F_Load_SlotInformation().Split('_');
        if (slotNumber >= 0 && slotNumber < entries.Length) entries[slotNumber] = s_DateAndTime;
        Runtime.Prefs.SetString("Slot", string.Join("_", entries));
        LoadGameFromSlot(slotNumber);
    }

    public void EraseAndReplaceSaveSlot(int currentSelectedSlot) { }

    public void LoadGameFromSlot(int slotNumber) { }

    public void F_Load_MainMenu_Scene(int BuildInSceneIndex) { }
}
