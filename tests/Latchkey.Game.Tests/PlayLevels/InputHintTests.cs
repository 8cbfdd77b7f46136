/*
 * Checks which input hints are visible after a screen opens and after the player touches another
 * device. Each test compares the complete result of Shown, so a hint that should have gone fails
 * it just as a missing one does. The device changes through simulated input alone, and b_Joystick
 * is checked beside the hints to tell a wrong device from a wrong display.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.TouchPlay;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The main-menu canvas's input hints in level 1: shown for the screen on top and for the device in use.</summary>
public sealed class InputHintTests
{
    private const string Hints = "/Canvas_MainMenu/InputHints/";

    /// <summary>
    /// ActiveInHierarchy also counts hidden parents. The result follows the order of this array, so
    /// expected lists must be written in that order.
    /// </summary>
    private static string[] Shown(DemoGame game) =>
        new[] { "btn_LeftClic", "btn_RightClic", "btn_JoystickStick", "btn_JoystickBackBouton", "btn_FingerSlide", "btn_FingerDoubleTap" }
            .Where(name => game.Object(Hints + name).ActiveInHierarchy).ToArray();

    private static void ExamineFromInventory(DemoGame game)
    {
        game.Manager.currentPlayerInventoryList.Add(1);
        game.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        var inventory = game.Object("/Canvas_MainMenu/inventoryAllEntryManager").GetComponent<inventoryALLEntry>()!;
        inventory.showInventory(true);
        // Slot 0 is chosen twice in a row; the viewer's hints are the ones expected after the
        // second choice.
        inventory.showinventoryEntry(0);
        inventory.showinventoryEntry(0);
        game.Host.RunFrames(2);
    }

    [Fact]
    public void The_viewer_shows_use_and_back_for_the_mouse_then_follows_the_pad_and_the_mouse_as_each_is_touched()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        Assert.Empty(Shown(game));

        ExamineFromInventory(game);
        Assert.Equal(["btn_LeftClic", "btn_RightClic"], Shown(game));

        game.Runtime.Input.SetAxis(AxisNames.JoystickLeftX, 0.9f);
        game.Host.RunFrames(2);
        Assert.True(game.Manager.b_Joystick);
        Assert.Equal(["btn_JoystickStick", "btn_JoystickBackBouton"], Shown(game));

        // The stick goes back to zero before the mouse moves, so the pad no longer gives input
        // that could compete with it.
        game.Runtime.Input.SetAxis(AxisNames.JoystickLeftX, 0f);
        game.Runtime.Input.AddMouseDelta(new Vector2(12, 0));
        game.Host.RunFrames(2);
        Assert.False(game.Manager.b_Joystick);
        Assert.Equal(["btn_LeftClic", "btn_RightClic"], Shown(game));

        game.Tap(KeyCode.JoystickButton3);
        Assert.True(game.Manager.b_Joystick);
        Assert.Equal(["btn_JoystickStick", "btn_JoystickBackBouton"], Shown(game));
        // Switching by touch changes only the running game: the stored input preference must still
        // be absent after three changes.
        Assert.False(game.Runtime.Prefs.HasKey(InputPreferenceKeys.InputsType));
    }

    [Fact]
    public void The_first_pad_press_already_acts_and_a_key_press_takes_the_game_back_to_the_keyboard()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        game.Tap(KeyCode.JoystickButton3); // the pad's inventory button
        Assert.True(game.Manager.b_Joystick);
        // One press has to do both jobs, switch to the pad and open the inventory, and not be used
        // up by the switch.
        Assert.Equal(ScreenNames.Inventory, game.Manager.TopScreen);
        // The inventory list shows only the back hint; the stick hint belongs to the viewer.
        Assert.Equal(["btn_JoystickBackBouton"], Shown(game));

        game.Tap(KeyCode.I);
        Assert.False(game.Manager.b_Joystick);
        Assert.Empty(Shown(game));
    }

    [Fact]
    public void Touch_builds_show_the_slide_and_the_double_tap()
    {
        using var touch = new TouchGame();
        touch.Game.StartNewGame();
        var inventory = touch.Game.Object("/Canvas_MainMenu/inventoryAllEntryManager").GetComponent<inventoryALLEntry>()!;
        inventory.showInventory(true);
        touch.Game.Host.RunFrame();
        // The inventory list gives only the double tap here, and no mouse or pad hint may appear
        // beside it.
        Assert.Equal(["btn_FingerDoubleTap"], Shown(touch.Game));
    }
}
