using Latchkey.Engine.UI;

namespace Latchkey.Game;

public sealed partial class inventoryALLEntry
{
    public void F_nextPage() => GenerateListOfinventoryEntry(++currentPage);

    public void F_lastPage() => GenerateListOfinventoryEntry(--currentPage);

    /// <summary>Rebuilds the current page.</summary>
    public void InitinventoryAllEntry() => GenerateListOfinventoryEntry(currentPage);

    /// <summary>Fills the slots of one page with the icons of the items shown, and the page buttons.</summary>
    public void GenerateListOfinventoryEntry(int Page)
    {
        clearInventoryVisualization();
        entryCurrentlyVisibleInInventory.Clear();
        var manager = Manager;
        if (manager != null)
        {
            var visible = manager.currentPlayerInventoryObjectVisibleList;
            var held = manager.currentPlayerInventoryList;
            for (int i = 0; i < visible.Count && i < held.Count; i++)
                if (visible[i]) entryCurrentlyVisibleInInventory.Add(held[i]);
        }

        int count = entryCurrentlyVisibleInInventory.Count;
        int perPage = howManyENtryByPage;
        int start = Page * perPage;
        nextPage?.SetActive(start + perPage < count);
        lastPage?.SetActive(Page != 0);
        if (perPage <= 0) return;

        for (int n = start; n < start + perPage; n++)
        {
            int slotIndex = n % perPage;
            if (slotIndex >= listEntry.Count || listEntry[slotIndex] is not { } slot) continue;
            if (n < count) ShowIcon(slot, entryCurrentlyVisibleInInventory[n]);
            else slot.GameObject.SetActive(false);
        }
    }

    private void ShowIcon(UiImage slot, int id)
    {
        var icon = inventory?.r_Sprite(0, id) ?? "";
        var pixels = icon.Length > 0 ? IconPictureSize.Read(Runtime.Content, icon) : null;
        if (pixels is { } size)
        {
            if (slot.GetComponent<UiRect>() is { } rect) rect.SizeDelta = IconPictureSize.SlotSize(size);
            slot.ImagePath = icon;
        }
        else slot.ImagePath = "";
        slot.GameObject.SetActive(true);
    }

    /// <summary>A slot was pressed: the first press selects it, a second press on the selected slot opens the viewer (desktop).</summary>
    public void showinventoryEntry(int value)
    {
        int position = value + currentPage * howManyENtryByPage;
        if (position < 0 || position >= entryCurrentlyVisibleInInventory.Count || value < 0 || value >= listEntry.Count) return;
        int id = entryCurrentlyVisibleInInventory[position];
        currentEntryDisplayedOnScreen = id;
        var slotFrame = SlotFrame(value);
        var manager = Manager;

        if (borderObjectSelected is { } border && border.GameObject.ActiveSelf && slotFrame != null
            && border.AnchoredPosition == slotFrame.AnchoredPosition)
        {
            // An item without a model has nothing to show: hiding the grid behind the backdrop would leave the screen empty.
            if (manager is { b_DesktopInputs: true } && HasModel(id))
            {
                if (manager.b_Joystick && manager.reticuleJoystickImage is { ActiveSelf: true } image) image.SetActive(false);
                showItem();
            }
            return;
        }

        int language = manager?.currentLanguage ?? 0;
        if (inventoryTitleTxt != null) inventoryTitleTxt.Text = inventory?.r_Title(language, id) ?? "";
        ShowDescriptionPage(0);
        if (borderObjectSelected != null)
        {
            borderObjectSelected.GameObject.SetActive(true);
            if (slotFrame != null) borderObjectSelected.AnchoredPosition = slotFrame.AnchoredPosition;
        }
        showSelectedObject?.SetActive(HasModel(id));
    }

    /// <summary>Shows the selected item in the object viewer, with the grid and the page behind a backdrop.</summary>
    public void showItem()
    {
        var manager = Manager;
        var viewer = _investigationCam ?? investigationCam.Of(Runtime);
        if (viewer == null || manager == null) return;
        var entry = inventory?.r_Slot(0, currentEntryDisplayedOnScreen);
        var model = entry == null ? null : ItemModelLibrary.r_Model(Runtime, entry.refGameObject);
        // Checked before the grid is hidden: nothing on the way back would show it again.
        if (entry == null || model == null) return;
        // The backdrop hides the page's texts and buttons behind the model, whichever control opened the viewer.
        blackScreen?.SetActive(true);
        foreach (var slot in listEntry) slot?.GameObject.Parent?.SetActive(false);
        viewer.GameObject.SetActive(true);
        viewer.newObjectToInvestigate(model, entry.prefabSizeInViewer, entry.prefabRotationInViewer, false, false);
        manager.PushScreen(ScreenNames.InventoryViewer3D);
        Hints(true, true);
        RecordCursor(manager, false);
        PlaySound(2);
    }

    /// <summary>Leaves the viewer back to the grid without the back navigation.</summary>
    public void Hide3DViewer()
    {
        var manager = Manager;
        if (manager == null) return;
        manager.PopScreen();
        (_investigationCam ?? investigationCam.Of(Runtime))?.clearInvestigateView();
        blackScreen?.SetActive(false);
        foreach (var slot in listEntry) slot?.GameObject.Parent?.SetActive(true);
        RecordCursor(manager, true);
        PlaySound(0);
        Hints(false, true);
    }

    public void hideViewer() => (_investigationCam ?? investigationCam.Of(Runtime))?.clearInvestigateView();

    /// <summary>No item selected: the frame, the viewer button and the texts are cleared.</summary>
    public void clearInventoryVisualization()
    {
        showSelectedObject?.SetActive(false);
        borderObjectSelected?.GameObject.SetActive(false);
        if (inventoryTitleTxt != null) inventoryTitleTxt.Text = "";
        if (inventoryDescriptionTxt != null) inventoryDescriptionTxt.Text = "";
        HideDescriptionPages();
    }

    private bool HasModel(int id) => (inventory?.r_Slot(0, id)?.refGameObject ?? "").Length > 0;

    private UiRect? SlotFrame(int value) =>
        listEntry[value]?.GameObject.Parent?.GetComponent<UiRect>() ?? listEntry[value]?.GetComponent<UiRect>();
}
