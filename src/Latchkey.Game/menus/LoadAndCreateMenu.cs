using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The page of the three save slots: new game and load. A slot is in use when its label shows something other
/// than its empty-slot text, so the labels are current only after <see cref="LoadSlotInformation"/> ran.
/// </summary>
public sealed class LoadAndCreateMenu : GameComponent
{
    /// <summary>One label per save slot, in slot order; each label's TextProperties gives the empty-slot text.</summary>
    public List<UiText> ListOfUIText = new();

    /// <summary>The canvas that holds the page "SlotAlreadyExist".</summary>
    public Menu_Manager? menuManager;

    /// <summary>The slot last chosen.</summary>
    public int currentSelectedSlot;

    /// <summary>Interface text IDs of the levels' names, by build index; a negative ID or a missing index names none.</summary>
    public List<int> levelNameIDs = new();

    /// <summary>Interface text ID of the current language's date pattern ("dd/MM/yyyy HH:mm").</summary>
    public int dateLayoutID = -1;

    /// <summary>Interface text ID of the label's layout, with "{level}" and "{date}" in it.</summary>
    public int labelLayoutID = -1;

    /// <summary>Interface text ID of the note a tap on an empty slot of the load page shows.</summary>
    public int emptySlotNoteID = -1;

    // The empty slot whose label shows the note for the moment, or -1.
    private int _noteOnSlot = -1;

    /// <summary>Shown on the load page when the newest save of the chosen slot cannot be read and the one before can.</summary>
    public SceneObject? backupOffer;

    /// <summary>The offer's button, selected when the offer shows so keys and the pad reach it.</summary>
    public SceneObject? btnLoadBackup;


    /// <summary>Fills the slot labels from the slot list: the empty-slot text or the slot's date.</summary>
    public void LoadSlotInformation()
    {
        var save = Manager?.saveAndLoadManager;
        if (save == null) return;
        backupOffer?.SetActive(false);
        var entries = save.F_Load_SlotInformation().Split('_');
        for (int i = 0; i < ListOfUIText.Count && i < entries.Length; i++)
        {
            var label = ListOfUIText[i];
            if (label == null) continue;
            if (i == _noteOnSlot) _noteOnSlot = -1;
            if (entries[i] == "Empty") ShowEmpty(label);
            else Show(label, r_UsedSlotText(i, entries[i]));
        }
    }

    /// <summary>Starts a new game in a slot; a slot in use asks first on the page "SlotAlreadyExist".</summary>
    public void SaveSlotInformation(int slotNumber)
    {
        currentSelectedSlot = slotNumber;
        var label = Label(slotNumber);
        var manager = Manager;
        if (label == null || manager == null) return;
        manager.currentSaveSlot = slotNumber;
        if (r_SlotInUse(slotNumber) && menuManager != null)
        {
            menuManager.F_GoToPageNamed(MenuPageNames.SlotAlreadyExist);
            manager.PushScreen(ScreenNames.SlotAlreadyExist);
            return;
        }
        // Without the save manager nothing records the slot, so the label keeps saying it is empty.
        var saves = manager.saveAndLoadManager;
        if (saves == null) return;
        // The label keeps its text: the slot takes the date once the level is playing, and the title is gone by then.
        saves.F_Save_SlotInformation(slotNumber, saves.r_CurrentDateText(), true);
    }

    /// <summary>
    /// Loads a slot in use; an empty slot says so on its label for a moment and loads nothing. When the slot's
    /// newest save cannot be read and the one before it can, the page offers that one instead.
    /// </summary>
    public void LoadGame(int slotNumber)
    {
        currentSelectedSlot = slotNumber;
        var manager = Manager;
        if (manager == null) return;
        if (!r_SlotInUse(slotNumber))
        {
            SayEmpty(slotNumber);
            return;
        }
        if (backupOffer != null && manager.saveAndLoadManager?.r_BackupOffered(slotNumber) == true)
        {
            backupOffer.SetActive(true);
            if (Runtime.Ui.EventSystem is { } events && btnLoadBackup != null) events.SetSelectedGameObject(btnLoadBackup);
            return;
        }
        manager.currentSaveSlot = slotNumber;
        manager.saveAndLoadManager?.LoadGameFromSlot(slotNumber);
    }

    /// <summary>The player took the offer: the save before the unreadable one is loaded.</summary>
    public void F_LoadBackup()
    {
        backupOffer?.SetActive(false);
        Manager?.saveAndLoadManager?.LoadBackupOfSlot(currentSelectedSlot);
    }

    /// <summary>The player confirmed the overwrite: the slot chosen by <see cref="SaveSlotInformation"/> is erased and a new game starts in it.</summary>
    public void EraseAndReplaceSaveSlot()
    {
        var manager = Manager;
        if (manager == null) return;
        currentSelectedSlot = manager.currentSaveSlot;
        manager.saveAndLoadManager?.EraseAndReplaceSaveSlot(currentSelectedSlot);
    }

    /// <summary>True when the slot's label shows something other than its empty-slot text (or the note that says it is empty).</summary>
    public bool r_SlotInUse(int slotNumber)
    {
        var label = Label(slotNumber);
        return label != null && slotNumber != _noteOnSlot && label.Text != EmptyText(label);
    }

    /// <summary>
    /// Puts a slot's text on its label and keeps it there: the label's own language refresh (at its start, the
    /// first time the page shows, and after a language change) would put the empty-slot text back over a date.
    /// </summary>
    private static void Show(UiText label, string text)
    {
        if (label.GetComponent<TextProperties>() is { } own) own.language_AutoUpdate = false;
        label.Text = text;
    }

    /// <summary>An empty slot's label follows the language again, so the in-use test still knows it after a language change.</summary>
    private static void ShowEmpty(UiText label)
    {
        if (label.GetComponent<TextProperties>() is { } own) own.language_AutoUpdate = true;
        label.Text = EmptyText(label);
    }

    /// <summary>A used slot's label: its level and its date in the current language's order.</summary>
    public string r_UsedSlotText(int slotNumber, string storedDate)
    {
        var manager = Manager;
        var texts = manager?.currentInfo;
        if (manager == null || texts == null) return storedDate;
        int language = manager.currentLanguage;
        string Text(int id) => id >= 0 ? texts.r_Title(language, id) : "";
        int scene = manager.saveAndLoadManager?.r_SavedSceneIndex(slotNumber) ?? -1;
        string level = scene >= 0 && scene < levelNameIDs.Count ? Text(levelNameIDs[scene]) : "";
        return SlotLabelText.Compose(storedDate, Text(dateLayoutID), Text(labelLayoutID), level, TimeZoneInfo.Local);
    }

    private void SayEmpty(int slotNumber)
    {
        var label = Label(slotNumber);
        var manager = Manager;
        var note = manager?.currentInfo is { } texts && emptySlotNoteID >= 0 ? texts.r_Title(manager.currentLanguage, emptySlotNoteID) : "";
        if (label == null || note.Length == 0) return;
        _noteOnSlot = slotNumber;
        label.Text = note;
        StartSequence(EmptyAgainAfter(label, slotNumber, 1.5f));
    }

    private System.Collections.IEnumerator EmptyAgainAfter(UiText label, int slotNumber, float seconds)
    {
        yield return Latchkey.Engine.Sequences.Wait.ForSeconds(seconds);
        if (_noteOnSlot != slotNumber) yield break;
        _noteOnSlot = -1;
        ShowEmpty(label);
    }

    private UiText? Label(int slotNumber) =>
        slotNumber >= 0 && slotNumber < ListOfUIText.Count ? ListOfUIText[slotNumber] : null;

    private static string EmptyText(UiText label) => label.GetComponent<TextProperties>()?.returnInfoText() ?? "";
}
