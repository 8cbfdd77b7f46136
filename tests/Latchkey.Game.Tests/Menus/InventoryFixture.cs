/*
 * Builds a small inventory screen in code, so inventory tests can run without loading a level. The
 * constructor creates the pages, slots and buttons, fills the item database, starts the menu, then
 * sets the viewer and key bindings and runs one frame. Tests put items straight into the player's
 * lists with Hold, then call the inventory or press its key. The fixture owns the menu and
 * disposes it.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Menus;

/// <summary>A menu fixture with an inventory page of nine slots, page buttons, a selection frame and an item database of ten entries.</summary>
public sealed class InventoryFixture : IDisposable
{
    public InventoryFixture()
    {
        Menu = new MenuFixture();
        Game = Menu.AddPage("Game", active: true);
        Page = Menu.AddPage("Inventory");
        var managerObject = Menu.Runtime.CreateObject("inventoryAllEntryManager");
        Inventory = managerObject.AddComponent<inventoryALLEntry>();
        Inventory.canvasInventory = Page;
        Inventory.canvasGame = Game;
        var grid = Menu.Runtime.CreateObject("Grid", Page.GameObject);
        for (int i = 0; i < 9; i++)
        {
            // Three columns, 120 apart: slot 5 sits at (240, 120). The list receives the icon, not
            // this frame, so tests reach the frame through the icon's Parent.
            var frame = MenuFixture.Add<UiButton>(grid, "Slot" + i, new Vector2(i % 3 * 120, i / 3 * 120));
            Inventory.listEntry.Add(MenuFixture.Add<UiImage>(frame.GameObject, "Icon"));
        }
        // Shares the grid with the slots, so its anchored position can be compared directly with
        // theirs.
        Inventory.borderObjectSelected = MenuFixture.Add<UiImage>(grid, "Selected").GetComponent<UiRect>();
        Inventory.nextPage = Menu.Runtime.CreateObject("Btn_Next", Page.GameObject);
        Inventory.lastPage = Menu.Runtime.CreateObject("Btn_Last", Page.GameObject);
        Inventory.inventoryTitleTxt = MenuFixture.Add<UiText>(Page.GameObject, "Title");
        Inventory.inventoryDescriptionTxt = MenuFixture.Add<UiText>(Page.GameObject, "Description");
        Inventory.showSelectedObject = Menu.Runtime.CreateObject("Btn_Examine", Page.GameObject);
        Inventory.blackScreen = Menu.Runtime.CreateObject("BlackScreen", Page.GameObject);
        Viewer = Menu.Runtime.CreateObject("CamShowObject").AddComponent<investigationCam>();
        var models = Menu.Runtime.CreateObject(ItemModelLibrary.RootName);
        // The name matches the model3 in entry 3's refGameObject, which gives that item something
        // to show in the viewer.
        Menu.Runtime.CreateObject("model3", models);
        models.SetActive(false);

        Menu.Manager.currentInventory = Items(10);
        Menu.Start();
        Menu.Manager.cameraViewer3D = Viewer;
        // Position 4 holds the inventory key; the other positions are unbound so that they cannot
        // react to a test's key presses.
        Menu.Manager.inputListOfStringKeyboardButton = [Engine.Input.KeyCode.None, Engine.Input.KeyCode.None,
            Engine.Input.KeyCode.None, Engine.Input.KeyCode.None, Engine.Input.KeyCode.I];
        Menu.Game.Host.RunFrame();
    }

    public MenuFixture Menu { get; }

    public ingameGlobalManager Manager => Menu.Manager;

    public inventoryALLEntry Inventory { get; }

    public PageGroup Game { get; }

    public PageGroup Page { get; }

    public investigationCam Viewer { get; }

    /// <summary>Entries "Item 0".."Item n-1", each collectable; only entry 3 has a viewer model.</summary>
    public static TextList Items(int count)
    {
        // Entry 9 has showInInventory false, so a list of ten also holds an item that picking up
        // must refuse.
        var list = new TextList("test/items");
        list.listOfLanguage.Add("English");
        list.diaryList.Add(new TextList.Diary());
        for (int i = 0; i < count; i++)
            list.diaryList[0]._languageSlot.Add(new TextList.languageSlot
            {
                diaryTitle = ["Item " + i],
                diaryText = ["About item " + i],
                showInInventory = i != 9,
                refGameObject = i == 3 ? "templates/items/model3.yaml" : "",
            });
        return list;
    }

    /// <summary>
    /// Keeps the two lists in step: position n of the second tells whether the item at position n
    /// of the first is visible. It checks neither duplicates nor showInInventory.
    /// </summary>
    public void Hold(params int[] ids)
    {
        foreach (var id in ids)
        {
            Manager.currentPlayerInventoryList.Add(id);
            Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        }
    }

    /// <summary>
    /// Evaluated on each enumeration, so it reports the slots as they are then, in slot order.
    /// </summary>
    public IEnumerable<bool> SlotsShown => Inventory.listEntry.Select(s => s.GameObject.ActiveSelf);

    /// <summary>
    /// The frame after the release lets a second call count as a new press, which closes what the
    /// first opened.
    /// </summary>
    public void PressInventoryKey()
    {
        Menu.Runtime.Input.Press(Engine.Input.KeyCode.I);
        Menu.Game.Host.RunFrame();
        Menu.Runtime.Input.Release(Engine.Input.KeyCode.I);
        Menu.Game.Host.RunFrame();
    }

    public void Dispose() => Menu.Dispose();
}
