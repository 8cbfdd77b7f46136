/*
 * Plays the inventory with pad buttons alone: open it, pick the first slot, examine its item and
 * go back. At both visits to the inventory the event system's selection must be on the first slot
 * and the stick's reticule hidden, so that the player never sees two cursors there.
 */
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The inventory of level 1 with a gamepad: one cursor, the selection, on the first slot.</summary>
public sealed class PadInventoryTests
{
    private static void Tap(DemoGame game, KeyCode key)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }

    [Fact]
    public void The_pad_inventory_selects_the_first_slot_and_shows_no_free_cursor_also_after_the_viewer()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        // One item is enough to fill the first slot; its id and visible flag go into parallel
        // lists.
        game.Manager.currentPlayerInventoryList.Add(0);
        game.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        var slot0 = game.Object("/Canvas_MainMenu/Inventory/Grid/Slot0");

        Tap(game, KeyCode.JoystickButton3);
        Assert.Equal(ScreenNames.Inventory, game.Manager.TopScreen);
        Assert.False(game.Manager.reticuleJoystickImage!.ActiveInHierarchy, "the stick's cursor shows beside the selection");
        Assert.Equal(slot0, game.Runtime.Ui.EventSystem!.CurrentSelected);

        Tap(game, KeyCode.JoystickButton0); // select the slot
        Tap(game, KeyCode.JoystickButton0); // examine it
        Assert.Equal(ScreenNames.InventoryViewer3D, game.Manager.TopScreen);
        // This button acts as back: it closes the viewer alone and leaves the inventory underneath
        // on top, where the selection has to be restored.
        Tap(game, KeyCode.JoystickButton1);
        Assert.Equal(ScreenNames.Inventory, game.Manager.TopScreen);
        Assert.False(game.Manager.reticuleJoystickImage!.ActiveInHierarchy);
        Assert.Equal(slot0, game.Runtime.Ui.EventSystem!.CurrentSelected);
    }
}
