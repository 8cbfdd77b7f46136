using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Sequences;
using Latchkey.Engine.UI;
using System.Collections.Immutable;

namespace Latchkey.Game;

/// <summary>
/// The inventory screen: a paged grid of the icons of the items held, the selected item's title and description,
/// and on desktop a second press on the selected icon to turn the item in the object viewer. One per scene, on the
/// object named "inventoryAllEntryManager".
/// </summary>
public sealed partial class inventoryALLEntry : GameComponent, IUpdate
{
    public bool SeeInspector;

    /// <summary>The icon slots of one page, in slot order; each slot's parent object is its frame.</summary>
    public List<UiImage> listEntry = new();

    public List<UiText> listText = new();

    /// <summary>The item database, copied from the manager each time the screen opens.</summary>
    public TextList? inventory;

    /// <summary>The previous-page and next-page buttons.</summary>
    public SceneObject? lastPage;
    public SceneObject? nextPage;

    public int currentPage;

    public int howManyENtryByPage = 9;

    /// <summary>The IDs shown, in the order they were taken, consumed items left out.</summary>
    public List<int> entryCurrentlyVisibleInInventory = new();

    public UiText? inventoryTitleTxt;
    public UiText? inventoryDescriptionTxt;

    /// <summary>ID of the selected item.</summary>
    public int currentEntryDisplayedOnScreen;

    /// <summary>The selection frame; a sibling of the slot frames, moved onto the selected one.</summary>
    public UiRect? borderObjectSelected;

    /// <summary>The show-in-viewer button, active only while the selected item has a model.</summary>
    public SceneObject? showSelectedObject;

    public investigationCam? _investigationCam;

    /// <summary>Slots of the keyboard and gamepad button tables that open and close the screen.</summary>
    public int inventoryButtonDesktop = 4;
    public int inventoryButtonJoystick;

    /// <summary>Keyboard-and-mouse slot of a mouse button that opens and closes the screen too, for the mouse alone.</summary>
    public int inventoryButtonMouse = 28;

    /// <summary>The inventory page and the in-game page of the main-menu canvas.</summary>
    public PageGroup? canvasInventory;
    public PageGroup? canvasGame;

    /// <summary>Backdrop activated behind the viewer.</summary>
    public SceneObject? blackScreen;

    private static readonly ImmutableArray<string> ScreensThatTakeTheKey =
        [ScreenNames.Inventory, ScreenNames.Viewer3D, ScreenNames.MultiPages, ScreenNames.DiaryMultiPages, ScreenNames.InventoryViewer3D];


    protected override void Start() => StartSequence(Init());

    public void Update()
    {
        if (Manager is { b_InputIsActivated: true }) manageDesktopInputs();
    }

    /// <summary>The inventory key of the current device opens or closes the screen; it is ignored in menus, viewers and readers.</summary>
    public void manageDesktopInputs()
    {
        var manager = Manager;
        if (manager == null || !(PausedScreen.KeyDown(manager, Runtime, inventoryButtonDesktop, inventoryButtonJoystick)
            || PausedScreen.KeyDown(manager, Runtime, inventoryButtonMouse, -1))) return;
        if (manager.BottomScreen == ScreenNames.MainMenuManager) return;
        var top = manager.TopScreen;
        if (top != null && ScreensThatTakeTheKey.Contains(top))
        {
            if (top == ScreenNames.Inventory) HideInventory();
            return;
        }
        showInventory(top != ScreenNames.Diary);
    }

    /// <summary>The refresh: once the manager's scene set-up ran, rebuild the current page from the items held.</summary>
    private IEnumerator Init()
    {
        yield return Wait.Until(() => Manager is { initScene: true });
        inventory = Manager?.currentInventory;
        GenerateListOfinventoryEntry(currentPage);
        borderObjectSelected?.GameObject.SetActive(false);
    }

    /// <summary>With the pad, the selection starts on the first slot when it holds an item.</summary>
    public void SelectFirstSlot()
    {
        var first = listEntry.Count > 0 ? listEntry[0]?.GameObject.Parent : null;
        if (first is { ActiveInHierarchy: true } && Runtime.Ui.EventSystem is { } events) events.SetSelectedGameObject(first);
    }

    private void Hints(bool left, bool right) => PausedScreen.Hints(Manager, left, right);

    private void PlaySound(int number) => PausedScreen.PlaySound(Manager, number);

    private void RecordCursor(ingameGlobalManager manager, bool visible) => PausedScreen.RecordCursor(manager, Runtime, visible);
}
