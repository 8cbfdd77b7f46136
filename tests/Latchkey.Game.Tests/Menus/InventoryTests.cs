/*
 * Checks the inventory from picking an item up to paging, selecting and viewing it, on the screen
 * InventoryFixture builds. Tests call the inventory's methods or press its key, then read the
 * slots, the texts and the manager's navigationList. That list names the open screens from the
 * bottom up, so its contents show which one is on top and what a close returns to. The pick-up
 * tests go through btn_Check, which links a world object to a database entry.
 */
using System.Numerics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Menus;

public sealed class InventoryTests
{
    [Fact]
    public void TenItemsFillNineSlotsAndASecondPageOfOne()
    {
        using var f = new InventoryFixture();
        // Ten items against nine slots: the first page is full and the second holds just the last
        // item.
        f.Hold(0, 1, 2, 3, 4, 5, 6, 7, 8, 9);

        f.Inventory.InitinventoryAllEntry();
        Assert.All(f.SlotsShown, Assert.True);
        Assert.True(f.Inventory.nextPage!.ActiveSelf);
        Assert.False(f.Inventory.lastPage!.ActiveSelf);

        f.Inventory.F_nextPage();
        Assert.Equal([true, false, false, false, false, false, false, false, false], f.SlotsShown);
        Assert.False(f.Inventory.nextPage.ActiveSelf);
        Assert.True(f.Inventory.lastPage.ActiveSelf);

        // The slot number counts within the shown page. On the second page slot 0 is position 9 +
        // 0, hence "Item 9".
        f.Inventory.showinventoryEntry(0);
        Assert.Equal("Item 9", f.Inventory.inventoryTitleTxt!.Text);
    }

    [Fact]
    public void AConsumedItemTakesNoSlotAndTheOnesBehindMoveUp()
    {
        using var f = new InventoryFixture();
        f.Hold(4, 5, 6);
        // The item stays in the player's list and is marked as not visible, which is how a used
        // item is kept. The slots follow at the next InitinventoryAllEntry.
        f.Manager.currentPlayerInventoryObjectVisibleList[0] = false;

        f.Inventory.InitinventoryAllEntry();

        // Holds item ids and not positions: slot 0 now leads to 5, as 4 is skipped.
        Assert.Equal([5, 6], f.Inventory.entryCurrentlyVisibleInInventory);
        Assert.Equal([true, true, false], f.SlotsShown.Take(3));
        f.Inventory.showinventoryEntry(0);
        Assert.Equal(("Item 5", "About item 5"), (f.Inventory.inventoryTitleTxt!.Text, f.Inventory.inventoryDescriptionTxt!.Text));
    }

    [Fact]
    public void ASecondPressOnTheSelectedSlotOpensTheViewerAndAnotherSlotMovesTheFrame()
    {
        using var f = new InventoryFixture();
        // Slot 0 gets entry 1, which has no model, and slot 1 gets entry 3, which has one. The
        // examine button and the viewer depend on that difference.
        f.Hold(1, 3);
        f.Inventory.showInventory(true);
        f.Menu.Game.Host.RunFrame();
        var frame = f.Inventory.borderObjectSelected!;

        f.Inventory.showinventoryEntry(0);
        Assert.True(frame.GameObject.ActiveSelf);
        Assert.False(f.Inventory.showSelectedObject!.ActiveSelf);

        f.Inventory.showinventoryEntry(1);
        // The frame must sit on the slot's own button, here at (120, 0), so the icon's parent is
        // compared and not the icon.
        Assert.Equal(f.Inventory.listEntry[1].GameObject.Parent!.GetComponent<Engine.UI.UiRect>()!.AnchoredPosition, frame.AnchoredPosition);
        Assert.True(f.Inventory.showSelectedObject.ActiveSelf);
        Assert.Equal(["Inventory"], f.Manager.navigationList);

        f.Inventory.showinventoryEntry(1);
        Assert.Equal(["Inventory", "InventoryViewer3D"], f.Manager.navigationList);
        Assert.True(f.Inventory.blackScreen!.ActiveSelf);
        // The viewer hides the slot buttons themselves, so they cannot be pressed behind it.
        Assert.All(f.Inventory.listEntry, s => Assert.False(s.GameObject.Parent!.ActiveSelf));
        Assert.False(f.Manager.b_currentCursorVisibility);

        f.Inventory.Hide3DViewer();
        Assert.Equal(["Inventory"], f.Manager.navigationList);
        Assert.All(f.Inventory.listEntry, s => Assert.True(s.GameObject.Parent!.ActiveSelf));
        Assert.False(f.Inventory.blackScreen.ActiveSelf);

        // The same double press on an item without a model must change nothing: no viewer entry,
        // no black screen, slots still shown.
        f.Inventory.showinventoryEntry(0);
        f.Inventory.showinventoryEntry(0);
        Assert.Equal(["Inventory"], f.Manager.navigationList);
        Assert.False(f.Inventory.blackScreen.ActiveSelf);
        Assert.All(f.Inventory.listEntry, s => Assert.True(s.GameObject.Parent!.ActiveSelf));
    }

    /// <summary>
    /// The top screen decides. Diary is replaced and Focus stays underneath, so closing returns to
    /// it; an open inventory is closed, while viewers, the reader and menus leave the list
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "Inventory" })]
    [InlineData(new[] { "Diary" }, new[] { "Inventory" })]
    [InlineData(new[] { "Focus" }, new[] { "Focus", "Inventory" })]
    [InlineData(new[] { "Inventory" }, new string[0])]
    [InlineData(new[] { "Inventory", "InventoryViewer3D" }, new[] { "Inventory", "InventoryViewer3D" })]
    [InlineData(new[] { "Viewer3D" }, new[] { "Viewer3D" })]
    [InlineData(new[] { "MultiPages" }, new[] { "MultiPages" })]
    [InlineData(new[] { "MainMenuManager", "Options" }, new[] { "MainMenuManager", "Options" })]
    public void TheInventoryKeyOpensClosesReplacesTheDiaryAndIsIgnoredInViewersReadersAndMenus(string[] before, string[] after)
    {
        using var f = new InventoryFixture();
        // The names are put in the list without opening those screens, so the outcome rests on the
        // list alone.
        f.Manager.navigationList.AddRange(before);

        f.PressInventoryKey();

        Assert.Equal(after, f.Manager.navigationList);
    }

    [Fact]
    public void OpeningPausesAndClosingResumesOnTheGamePage()
    {
        using var f = new InventoryFixture();
        f.Hold(2);

        f.PressInventoryKey();
        Assert.True(f.Page.GameObject.ActiveSelf);
        Assert.True(f.Manager.b_Ingame_Pause);
        Assert.False(f.Manager.b_AllowCharacterMovment);
        Assert.True(f.Inventory.listEntry[0].GameObject.ActiveSelf);

        f.PressInventoryKey();
        Assert.True(f.Game.GameObject.ActiveSelf);
        Assert.False(f.Page.GameObject.ActiveSelf);
        Assert.False(f.Manager.b_Ingame_Pause);
        Assert.True(f.Manager.b_AllowCharacterMovment);
        // Closing also clears the slots, so an icon from this visit is not left active for the
        // next one.
        Assert.False(f.Inventory.listEntry[0].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The shrunk rows fit a factor of 1 - (longer side - 210) / 210. For 256 that is about 0.781,
    /// giving 199.9 by 99.96; for 300 it is about 0.571, giving 171.4; at 420 it reaches 0. Up to
    /// 210 the size is kept, and 630 by 315 also comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 200, 100)]
    [InlineData(210, 210, 210, 210)]
    [InlineData(256, 128, 199.9, 99.96)]
    [InlineData(300, 300, 171.4, 171.4)]
    [InlineData(100, 420, 0, 0)]
    [InlineData(630, 315, 630, 315)]
    public void IconsPastTwoHundredTenPixelsAreScaledDown(float w, float h, float expectedW, float expectedH)
    {
        var size = IconPictureSize.SlotSize(new Vector2(w, h));

        Assert.Equal(expectedW, size.X, 0.1);
        Assert.Equal(expectedH, size.Y, 0.1);
    }

    [Fact]
    public void TakingAnItemHidesItInTheWorldAddsItOnceAndOpensTheViewer()
    {
        using var f = new InventoryFixture();
        f.Manager.canvasPlayerInfos = f.Menu.Runtime.CreateObject("Canvas_PlayerInfos").AddComponent<UIVariousFunctions>();
        var item = f.Menu.Runtime.CreateObject("BrassKey");
        var body = item.AddComponent<MeshRenderer>();
        var tag = f.Menu.Runtime.CreateObject("Tag", item);
        var label = item.AddComponent<TextProperties>();
        label.textList = f.Manager.currentInventory;
        // The same entry number that SetupButton receives below, so the object's own text and the
        // button point at one item.
        label.managerID = 2;
        var button = f.Menu.Runtime.CreateObject("Icon").AddComponent<btn_Check>();
        button.SetupButton(item, 2, false);

        button.VisualizeGameobject();
        // The second call must not add the item again; both lists are checked, as they have to
        // stay the same length.
        button.VisualizeGameobject();

        Assert.Equal([2], f.Manager.currentPlayerInventoryList);
        Assert.Equal([true], f.Manager.currentPlayerInventoryObjectVisibleList);
        // The object's renderer is switched off and its child is deactivated, so neither remains
        // visible in the world.
        Assert.False(body.Enabled);
        Assert.False(tag.ActiveSelf);
        Assert.Equal("Viewer3D", f.Manager.navigationList[0]);
    }

    [Fact]
    public void AnItemThatCannotBeCollectedIsNotAdded()
    {
        using var f = new InventoryFixture();
        var item = f.Menu.Runtime.CreateObject("Pebble");
        var button = f.Menu.Runtime.CreateObject("Icon").AddComponent<btn_Check>();
        // Entry 9 has showInInventory false, the flag that makes addEntryToTheInventory leave the
        // player's list alone.
        button.SetupButton(item, 9, false);

        button.addEntryToTheInventory();

        Assert.Empty(f.Manager.currentPlayerInventoryList);
    }

    [Fact]
    public void AMultiPageInventoryDocumentOpensInTheReaderOnItsSecondPage()
    {
        using var f = new InventoryFixture();
        var readerPage = f.Menu.AddPage("Game_ObjectReader");
        var reader = readerPage.GameObject.AddComponent<ingameMultiPageText>();
        reader.diaryReaderTxt = MenuFixture.Add<Engine.UI.UiText>(readerPage.GameObject, "Txt_Page");
        f.Manager.Game_ObjectReader = reader;
        // Replaces the fixture's one-page items with the game's own list, whose entry 2 has more
        // than one page.
        f.Manager.currentInventory = GameSetup.LoadTextList(f.Menu.Runtime, "Default/TextList/wItem");
        var logbook = f.Menu.Runtime.CreateObject("Logbook");
        var cover = logbook.AddComponent<MeshRenderer>();
        logbook.AddComponent<TextProperties>();
        var button = f.Menu.Runtime.CreateObject("Icon").AddComponent<btn_Check>();
        button.SetupButton(logbook, 2, false);

        button.VisualizeGameobject();

        // Pages count from 0, so 1 is the second page. The text is compared with language 0, entry
        // 2, page 1 of the same list.
        Assert.Equal(1, reader.currentPageReader);
        Assert.Equal(f.Manager.currentInventory!.r_Page(0, 2, 1), reader.diaryReaderTxt.Text);
        Assert.True(readerPage.GameObject.ActiveSelf);
        Assert.False(cover.Enabled);
        // The reader takes the place of the 3D viewer: no Viewer3D entry is added for such a
        // document.
        Assert.Equal(["MultiPages"], f.Manager.navigationList);
    }
}
