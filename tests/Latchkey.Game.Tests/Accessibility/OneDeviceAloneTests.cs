/*
 * Plays through the default controls with one device at a time and checks what each brings about
 * in the game. NewGame gives a started game that accepts input, and Hold presses a key for a
 * number of frames, which also decides how far a look or a walk goes. The menu test follows the
 * manager's navigationList, whose last entry is the page on top, while the look and walk tests
 * measure the camera or the player before and after. The last test starts from a stored key layout
 * that is shorter than the present one and checks how the missing places are filled.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>
/// Each action within reach of one device alone, by default: the keyboard uses with E and looks with the arrows, the
/// mouse walks with its forward side button, and the pad's d-pad walks as the left stick does.
/// </summary>
public sealed class OneDeviceAloneTests
{
    private static DemoGame NewGame()
    {
        var game = new DemoGame();
        game.StartNewGame();
        // The first-start controls card goes away at the first key, as for a player.
        Hold(game, KeyCode.RightShift, 2);
        return game;
    }

    /// <summary>
    /// The key is down for exactly the given frames; two more after the release let the game act on
    /// it before the caller looks.
    /// </summary>
    private static void Hold(DemoGame game, KeyCode key, int frames)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrames(frames);
        game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }

    [Fact]
    public void With_the_mouse_alone_the_side_button_opens_the_inventory_its_buttons_the_diary_and_the_in_game_menu_and_the_right_button_closes()
    {
        using var game = NewGame();
        var m = game.Manager;
        // Puts a document in the diary, so that its first slot has something to open further down.
        m.currentPlayerDiaryList.Add(1);
        Hold(game, KeyCode.Mouse3, 1);
        // The whole list is compared here and below, so a page that was replaced but left behind
        // in it would be caught.
        Assert.Equal(["Inventory"], m.navigationList);
        Assert.True(m.b_Ingame_Pause);

        PlayLevels.InputOnlyPlay.ClickButton(game, "/Canvas_MainMenu/Inventory/Btn_Diary");
        Assert.Equal(["Diary"], m.navigationList);
        // A document read in the diary: its Inventory button still puts the inventory in the diary's place.
        PlayLevels.InputOnlyPlay.ClickButton(game, "/Canvas_Diary/Diary_All_Entry/List/Slot0");
        // The document lies on top of the diary, so the Inventory button has two entries to clear
        // before its own page stands alone.
        Assert.Equal(["Diary", "DiaryMultiPages"], m.navigationList);
        PlayLevels.InputOnlyPlay.ClickButton(game, "/Canvas_Diary/Diary_All_Entry/Btn_Inventory");
        Assert.Equal(["Inventory"], m.navigationList);

        Hold(game, KeyCode.Mouse1, 1);
        Assert.Empty(m.navigationList);
        Assert.False(m.b_Ingame_Pause);
        // The side button closes what it opened, as the inventory key does.
        Hold(game, KeyCode.Mouse3, 1);
        Hold(game, KeyCode.Mouse3, 1);
        Assert.Empty(m.navigationList);

        // The inventory's Menu button opens the in-game menu, which the right button closes again.
        Hold(game, KeyCode.Mouse3, 1);
        PlayLevels.InputOnlyPlay.ClickButton(game, "/Canvas_MainMenu/Inventory/Btn_Menu");
        game.Host.RunFrames(30);
        Assert.Equal(["MainMenuManager"], m.navigationList);
        Assert.True(game.Object("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save").ActiveInHierarchy, "the in-game menu does not show");
        // In play the mouse turns the view, so a player with only a mouse is stuck in this menu
        // unless the pointer is shown.
        Assert.True(game.Runtime.Cursor.Visible, "no pointer to click the menu with");
        Hold(game, KeyCode.Mouse1, 1);
        game.Host.RunFrames(30);
        Assert.Empty(m.navigationList);
        Assert.False(m.b_Ingame_Pause);
    }

    [Theory]
    [InlineData(KeyCode.E)]
    [InlineData(KeyCode.Mouse0)]
    public void The_key_under_the_reticule_is_taken_with_the_use_key_or_the_use_button(KeyCode use)
    {
        using var game = NewGame();
        var key = game.Object("/BrassKey");
        // The player stands 0.3 to the side of the key and 1 back from it, looking straight at it.
        AimAtObjectTests.AimAt(game, key.Transform.Position + new Vector3(0.3f, 0, -1.0f) with { Y = 0 }, key.Transform.Position);
        Hold(game, use, 1);
        game.Host.RunFrames(10);
        // The inventory lists objects by number, and the brass key's is 0.
        Assert.Contains(0, game.Manager.currentPlayerInventoryList);
    }

    [Fact]
    public void The_arrow_keys_turn_and_tilt_the_view_and_bring_it_back()
    {
        using var game = NewGame();
        var camera = game.Runtime.Drawing.MainCamera!.Transform;
        // Degrees from the Z axis towards the X axis: a view along +Z gives 0 and one along +X
        // gives 90.
        float Heading() => MathF.Atan2(camera.Forward.X, camera.Forward.Z) * 180f / MathF.PI;
        // Rounding can take the Y of a unit vector slightly past 1, for which Asin gives NaN; the
        // clamp prevents that.
        float Pitch() => MathF.Asin(Math.Clamp(camera.Forward.Y, -1, 1)) * 180f / MathF.PI;
        float heading = Heading(), pitch = Pitch();

        Hold(game, KeyCode.RightArrow, 30);
        float turned = Heading() - heading;
        Assert.True(MathF.Abs(turned) is > 15 and < 90, $"the right arrow turned the view by {turned:0.#} degrees");
        Hold(game, KeyCode.LeftArrow, 30);
        // Holding the opposite key for as many frames must undo the turn to within 3 degrees, so
        // the two keys have to turn at the same speed.
        Assert.True(MathF.Abs(Heading() - heading) < 3, $"the left arrow left the view {Heading() - heading:0.#} degrees off");

        Hold(game, KeyCode.UpArrow, 20);
        Assert.True(Pitch() - pitch > 10, $"the up arrow tilted the view by {Pitch() - pitch:0.#} degrees");
        Hold(game, KeyCode.DownArrow, 20);
        Assert.True(MathF.Abs(Pitch() - pitch) < 3, $"the down arrow left the view {Pitch() - pitch:0.#} degrees off");
    }

    [Theory]
    [InlineData("mouse forward button")]
    [InlineData("d-pad")]
    public void The_player_walks_forward_with(string how)
    {
        using var game = NewGame();
        var start = game.Player.Transform.Position;
        var forward = game.Player.Transform.Forward;
        if (how == "d-pad")
        {
            // An axis keeps its value until it is set again, so it is put back to 0 after the
            // walk.
            game.Runtime.Input.SetAxis(AxisNames.JoystickDPadY, 1);
            game.Host.RunFrames(60);
            game.Runtime.Input.SetAxis(AxisNames.JoystickDPadY, 0);
            game.Host.RunFrames(2);
        }
        else Hold(game, KeyCode.Mouse4, 60);
        // Only movement along the direction faced at the start counts: a metre sideways gives 0
        // and a metre backwards gives -1.
        float walked = Vector3.Dot(game.Player.Transform.Position - start, forward);
        Assert.True(walked > 0.5f, $"the player walked {walked:0.##} m forward with the {how}");
    }

    [Fact]
    public void A_stored_layout_older_than_the_look_keys_keeps_a_key_it_gave_to_walking_for_walking_alone()
    {
        var data = Directory.CreateTempSubdirectory("latchkey-alone-").FullName;
        try
        {
            // Stores a layout by hand and closes the game, so that the next one loads it.
            // Underscores part the four groups (pad axes, pad buttons, mouse axes, keys) and
            // colons part the entries. It holds four pad axes and fifteen keys, with walking on
            // the up and down arrows.
            using (var first = new DemoGame(data))
                first.Runtime.Prefs.SetString(InputPreferenceKeys.InputList,
                    "Joystick Left Y:Joystick Left X:Joystick Right Y:Joystick Right X_JoystickButton3:JoystickButton2:JoystickButton8:JoystickButton1:JoystickButton0:JoystickButton5" +
                    "_Mouse X:Mouse Y_UpArrow:DownArrow:A:D:I:J:Escape:P:LeftControl:Space:F1:F2:F3:F5:Mouse2");

            using var game = new DemoGame(data);
            var keys = game.Manager.inputListOfStringKeyboardButton;
            // Stored entries keep their places, so walking stays on the arrows the player chose.
            Assert.Equal([KeyCode.UpArrow, KeyCode.DownArrow], keys[..2]);
            // Places 15 to 21 are missing from the stored layout and take their defaults, unless
            // walking already has the key. The up and down arrows are taken, so looking up and
            // down gets None; the left and right arrows are free and stay with looking.
            Assert.Equal([KeyCode.Mouse0, KeyCode.E, KeyCode.None, KeyCode.None, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Mouse4], keys[15..22]);
            // The menus' own keys act only in menus: walking on the arrows leaves them their arrows.
            Assert.Equal([KeyCode.Return, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Mouse1], keys[22..28]);
            // The inventory's mouse button, newer still, gets its default: nothing stored has it.
            Assert.Equal(KeyCode.Mouse3, keys[28]);
            // The stored layout fills axes 0 to 3, so the d-pad's two are added from place 4 on.
            Assert.Equal([AxisNames.JoystickDPadY, AxisNames.JoystickDPadX], game.Manager.inputListOfStringGamepadAxis[4..]);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
