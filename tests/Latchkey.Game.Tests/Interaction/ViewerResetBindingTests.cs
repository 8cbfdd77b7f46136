/*
 * Checks that the key resetting the object viewer comes from the stored bindings, and that the
 * controls page has a slot for it on each device. TurnedInTheViewer starts a game, optionally with
 * a stored binding string, and leaves the viewer's turntable rotated; a key is then tapped and
 * Reset tells whether the rotation is gone. The page test stays on the title scene and compares
 * slots, labels and the remap table.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Interaction;

/// <summary>The object viewer's reset is read through the binding tables, so the controls page can rebind it.</summary>
public sealed class ViewerResetBindingTests
{
    /// <summary>
    /// Underscores separate four groups and colons the entries in each. Group 1 holds six gamepad
    /// buttons (0 to 5) and group 3 fourteen keys (0 to 13), so the reset's positions, 6 and 14,
    /// are both missing here; appending ":R" fills position 14 of group 3.
    /// </summary>
    private const string OldLayout =
        "Joystick Left Y:Joystick Left X:Joystick Right Y:Joystick Right X_JoystickButton3:JoystickButton2:JoystickButton8:JoystickButton1:JoystickButton0:JoystickButton5_Mouse X:Mouse Y_W:S:A:D:I:J:Escape:P:LeftControl:Space:F1:F2:F3:F5";

    /// <summary>Level 1 with the brass key examined from the inventory and turned away from its start.</summary>
    private static (DemoGame, investigationCam) TurnedInTheViewer(string? storedBindings)
    {
        var game = new DemoGame();
        // Stored before the new game starts, so the bindings are in place when level 1 loads.
        if (storedBindings != null) game.Runtime.Prefs.SetString(InputPreferenceKeys.InputList, storedBindings);
        game.StartNewGame();
        game.Manager.currentPlayerInventoryList.Add(0);
        game.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        var inventory = game.Runtime.FindWithTag("inventoryEntry")!.GetComponent<inventoryALLEntry>()!;
        inventory.showInventory(true);
        game.Host.RunFrame();
        inventory.showinventoryEntry(0);
        inventory.showinventoryEntry(0);
        game.Host.RunFrame();
        var viewer = game.Manager.cameraViewer3D!;
        // A turn of 1.2 radians gives W = cos(0.6), about 0.83, well below the limit in Reset, so
        // the view counts as turned until something resets it.
        viewer.turntable!.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
        return (game, viewer);
    }

    /// <summary>
    /// W is the cosine of half the angle, so this accepts turns under about 1.6 degrees from no
    /// rotation. The absolute value is needed because a quaternion and its negative describe the
    /// same rotation.
    /// </summary>
    private static bool Reset(investigationCam viewer) => MathF.Abs(viewer.turntable!.Transform.Rotation.W) > 0.9999f;

    public static TheoryData<string?, KeyCode, bool> Presses => new()
    {
        { null, KeyCode.Mouse2, true },
        { null, KeyCode.JoystickButton9, true },
        { null, KeyCode.R, false },
        // Rebound on the controls page: the new key resets, the old one no longer does.
        { OldLayout + ":R", KeyCode.R, true },
        { OldLayout + ":R", KeyCode.Mouse2, false },
        { OldLayout.Replace("JoystickButton5_", "JoystickButton5:JoystickButton4_"), KeyCode.JoystickButton4, true },
        // Bindings stored before the reset had a slot: the default is taken for it.
        { OldLayout, KeyCode.Mouse2, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void TheResetViewKeyIsTheOneBoundToItsSlot(string? storedBindings, KeyCode key, bool resets)
    {
        var (game, viewer) = TurnedInTheViewer(storedBindings);
        // The helper hands over a running game, so disposing it falls to the test.
        using (game)
        {
            game.Tap(key);
            Assert.Equal(resets, Reset(viewer));
        }
    }

    /// <summary>
    /// The number in a slot's name need not be its position in the group: the gamepad's Slot12 is
    /// entry 6 of group 1.
    /// </summary>
    [Theory]
    [InlineData("/Canvas_MainMenu/Inputs/KeyboardPanel/Slot14", "Mouse2", 3, 14)]
    [InlineData("/Canvas_MainMenu/Inputs/GamepadPanel/Slot12", "JoystickButton9", 1, 6)]
    public void TheControlsPageShowsTheResetSlotsAndRebindsThem(string slot, string shown, int group, int position)
    {
        using var game = new DemoGame();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Controls");
        var menu = game.Object("/InputsManager").GetComponent<MM_MenuInputs>()!;
        Assert.Equal(game.Object(slot), menu.remapButtons[group].buttonsList[position]);
        Assert.Equal(shown, game.Object(slot + "/Label").GetComponent<Latchkey.Engine.UI.UiText>()!.Text);
        // The caption is a sibling of the slot with the same number: a path ending in Slot14 leads
        // to Txt_Action14.
        Assert.Equal("Reset the view", game.Object(slot).Parent!.Children.First(c => c.Name == slot.Split('/')[^1].Replace("Slot", "Txt_Action"))
            .GetComponent<Latchkey.Engine.UI.UiText>()!.Text);
    }
}
