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
            if (entries[i] == "Empty") ShowEmpty(label);
            else Show(label, entries[i]);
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
    /// Loads a slot in use; an empty slot does nothing. When the slot's newest save cannot be read and the one
    /// before it can, the page offers that one instead.
    /// </summary>
    public void LoadGame(int slotNumber)
    {
        currentSelectedSlot = slotNumber;
        var manager = Manager;
        if (manager == null || !r_SlotInUse(slotNumber)) return;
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

    /// <summary>True when the slot's label shows something other than its empty-slot text.</summary>
    public bool r_SlotInUse(int slotNumber)
    {
        var label = Label(slotNumber);
        return label != null && label.Text != EmptyText(label);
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

    private UiText? Label(int slotNumber) =>
        slotNumber >= 0 && slotNumber < ListOfUIText.Count ? ListOfUIText[slotNumber] : null;

    private static string EmptyText(UiText label) => label.GetComponent<TextProperties>()?.returnInfoText() ?? "";
}
