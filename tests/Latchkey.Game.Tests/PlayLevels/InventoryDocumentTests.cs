/*
 * Gives the player the logbook, opens its entry in the inventory and turns the description forward
 * to its end, then one page back. The texts shown are compared with what the inventory data
 * returns for the current language, and the active state of the two page buttons tells whether
 * there is a page before or after.
 */
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The logbook of level 1 read from the inventory: all three pages, one after another, and back.</summary>
public sealed class InventoryDocumentTests
{
    [Fact]
    public void The_logbook_reads_whole_from_the_inventory_page_by_page()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var manager = game.Manager;
        // Id 2 is the logbook, the same id that Page passes to r_Page.
        manager.currentPlayerInventoryList.Add(2);
        manager.currentPlayerInventoryObjectVisibleList.Add(true);
        var inventory = game.Object("/Canvas_MainMenu/inventoryAllEntryManager").GetComponent<inventoryALLEntry>()!;
        inventory.showInventory(true);
        game.Host.RunFrames(2);
        inventory.showinventoryEntry(0);
        var text = inventory.inventoryDescriptionTxt!;
        var next = game.Object("/Canvas_MainMenu/Inventory/Btn_DescriptionNextPage");
        var last = game.Object("/Canvas_MainMenu/Inventory/Btn_DescriptionLastPage");
        string Page(int n) => manager.currentInventory!.r_Page(manager.currentLanguage, 2, n);

        var seen = new List<string> { text.Text };
        Assert.False(last.ActiveSelf);
        // The button's own state ends the loop. Page 0 is already in seen, so two turns make the
        // three expected texts.
        while (next.ActiveSelf)
        {
            inventory.F_nextDescriptionPage();
            seen.Add(text.Text);
        }
        Assert.Equal([Page(0), Page(1), Page(2)], seen);
        Assert.True(last.ActiveSelf);
        inventory.F_lastDescriptionPage();
        Assert.Equal(Page(1), text.Text);

        // The inventory is closed on page 1 of 0 to 2, which has neighbours on both sides, so
        // hiding has to clear the buttons from the middle of the text.
        inventory.HideInventory();
        Assert.False(next.ActiveSelf || last.ActiveSelf);
    }
}
