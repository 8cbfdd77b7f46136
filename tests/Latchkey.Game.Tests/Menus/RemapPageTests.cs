/*
 * Drives the controls page through a running game and checks each rebind in up to four places: the
 * slot's label, the wait flags in remapButtons, the manager's live input lists and the stored
 * preference string. Most tests open the page with OpenControls, then select a slot, confirm it
 * and press the new key, which Rebind does in one call. A binding is followed by a short pause, so
 * stored values and navigation are checked only after it has run out. Tests that need a second
 * session pass the same data folder to two games, one after the other.
 */
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>The controls page of the real title menu, played with keys, the pad and the selection.</summary>
public sealed class RemapPageTests
{
    private const string Page = "/Canvas_MainMenu/Inputs";
    private const string Keyboard = Page + "/KeyboardPanel";
    private const string Gamepad = Page + "/GamepadPanel";

    /// <summary>
    /// Goes through the title menu's own buttons, so the page is opened by the same clicks a player
    /// makes. The caller disposes the returned game. Two games given the same data folder share
    /// their stored bindings.
    /// </summary>
    private static DemoGame OpenControls(string? data = null)
    {
        var game = new DemoGame(data);
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Controls");
        return game;
    }

    private static MM_MenuInputs Menu(DemoGame game) => game.Object("/InputsManager").GetComponent<MM_MenuInputs>()!;

    private static void Select(DemoGame game, string slot)
    {
        game.Runtime.Ui.EventSystem!.SetSelectedGameObject(game.Object(slot));
        // The frame lets the menu notice the new selection before a test sends the confirming key.
        game.Host.RunFrame();
    }

    private static string Label(DemoGame game, string slot) => game.Object(slot + "/Label").GetComponent<UiText>()!.Text;

    private static string Message(DemoGame game) => game.Object(Page + "/Txt_PlayerInfo").GetComponent<UiText>()!.Text;

    /// <summary>
    /// The stored table is one string with groups split by '_' and names split by ':'. Group 0
    /// holds pad axes, 1 pad buttons, 2 mouse axes and 3 keyboard keys, the same numbering as
    /// remapButtons. With "W:S:A:D" at the start of group 3, Slot0 is W and Slot1 is S.
    /// </summary>
    private static string StoredGroup(DemoGame game, int group) =>
        game.Runtime.Prefs.GetString(InputPreferenceKeys.InputList).Split('_')[group];

    /// <summary>Select, confirm with Return, press the key, and let the 0.25 s pause end.</summary>
    private static void Rebind(DemoGame game, string slot, KeyCode key)
    {
        Select(game, slot);
        game.Tap(KeyCode.Return);
        game.Tap(key);
        game.Host.RunSeconds(0.3f);
    }

    [Fact]
    public void Forward_rebound_to_keypad_8_waits_with_navigation_off_then_is_stored_kept_after_a_restart_and_walks()
    {
        var data = Directory.CreateTempSubdirectory("latchkey-remap-").FullName;
        try
        {
            // The block disposes the first game before the second one opens the same folder, so
            // the second can know the binding only from what was stored.
            using (var game = OpenControls(data))
            {
                var events = game.Runtime.Ui.EventSystem!;
                Select(game, Keyboard + "/Slot0");
                game.Tap(KeyCode.Return);

                Assert.Equal("Press a key for this action", Label(game, Keyboard + "/Slot0"));
                Assert.Equal("RemapInput", game.Manager.navigationList[^1]);
                Assert.False(events.SendNavigationEvents);
                Assert.Equal(MM_MenuInputs.NoMoveInMenu, events.HorizontalAxis);

                game.Tap(KeyCode.Keypad8);
                Assert.Equal("Keypad8", Label(game, Keyboard + "/Slot0"));
                // The arrow bound the slot; it did not move the selection.
                Assert.Equal(game.Object(Keyboard + "/Slot0"), events.CurrentSelected);
                game.Host.RunSeconds(0.3f);

                // Navigation comes back only once the pause is over; until then the key just bound
                // could also act on the menu.
                Assert.True(events.SendNavigationEvents);
                Assert.Equal("Inputs", game.Manager.navigationList[^1]);
                Assert.StartsWith("Keypad8:S:A:D", StoredGroup(game, 3));
                Assert.Equal(KeyCode.Keypad8, game.Manager.inputListOfStringKeyboardButton[0]);
            }

            using var again = OpenControls(data);
            Assert.Equal("Keypad8", Label(again, Keyboard + "/Slot0"));
            // The label and the live list are checked separately, since a page could show the
            // stored name while the game still listened to the default.
            Assert.Equal(KeyCode.Keypad8, again.Manager.inputListOfStringKeyboardButton[0]);

            again.Click("/Canvas_MainMenu/Inputs/Btn_Back");
            again.Click("/Canvas_MainMenu/Options/Btn_Back");
            again.StartNewGame();
            var player = again.Player;
            var start = player.Transform.Position;
            // Taken before any walking, so the later dot product measures progress along the
            // direction the player faced at the start.
            var forward = player.Transform.Forward;
            again.Runtime.Input.Press(KeyCode.W);
            again.Host.RunSeconds(0.5f);
            again.Runtime.Input.Release(KeyCode.W);
            // A small drift is allowed, because the character may settle by some millimetres
            // without walking.
            Assert.True(Vector3Distance(start, player.Transform.Position) < 0.05f, "W no longer walks");
            again.Runtime.Input.Press(KeyCode.Keypad8);
            again.Host.RunSeconds(0.8f);
            again.Runtime.Input.Release(KeyCode.Keypad8);
            // The dot product counts only movement along the starting direction: 0.6 m straight
            // ahead gives 0.6 and passes, while 0.6 m sideways gives 0 and fails.
            Assert.True(System.Numerics.Vector3.Dot(player.Transform.Position - start, forward) > 0.5f, "the up arrow does not walk forward");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);

    [Theory]
    [InlineData(KeyCode.Mouse0, null)] // the confirming button, passed over as a confirm once the slot waits, then refused: use has it
    [InlineData(KeyCode.Mouse1, "Mouse1")]
    [InlineData(KeyCode.LeftShift, "LeftShift")]
    [InlineData(KeyCode.RightAlt, "RightAlt")]
    [InlineData(KeyCode.Escape, null)] // used by the back slot: refused
    public void A_waiting_keyboard_slot_takes_mouse_buttons_and_modifiers(KeyCode key, string? bound)
    {
        using var game = OpenControls();
        // The pointer rests on the slot, as a player's would when clicking it.
        var rect = game.Object(Keyboard + "/Slot1").GetComponent<UiRect>()!.GetScreenRect();
        game.Runtime.Input.MousePosition = new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Rebind(game, Keyboard + "/Slot1", key);

        Assert.Equal(bound ?? "Press a key for this action", Label(game, Keyboard + "/Slot1"));
        // Index 3 is the keyboard group and index 1 is Slot1, whose default is S. A null bound
        // stands for a refusal: the label keeps the prompt, the stored name stays S and the wait
        // flag on the next line stays true.
        Assert.Equal(bound ?? "S", Menu(game).remapButtons[3].inputNameList[1]);
        Assert.Equal(bound == null, Menu(game).remapButtons[3].stateList[1]);
    }

    [Fact]
    public void A_key_of_another_slot_is_refused_with_the_reason_and_the_slot_waits_while_its_own_key_is_taken()
    {
        using var game = OpenControls();
        Select(game, Keyboard + "/Slot0");
        game.Tap(KeyCode.Return);
        // S is the default of Slot1, so Slot0 may not take it.
        game.Tap(KeyCode.S);

        Assert.StartsWith("Another action already uses this", Message(game));
        Assert.True(Menu(game).remapButtons[3].stateList[0]);
        Assert.Equal("RemapInput", game.Manager.navigationList[^1]);

        // A pad button confirms slots: the keyboard side refuses it with its own reason.
        game.Tap(KeyCode.JoystickButton0);
        Assert.StartsWith("This one is kept for the menus", Message(game));

        // W is what Slot0 already holds. The duplicate check must leave out the waiting slot
        // itself, or a player could not confirm the present key.
        game.Tap(KeyCode.W);
        game.Host.RunSeconds(0.3f);
        Assert.False(Menu(game).remapButtons[3].stateList[0]);
        Assert.StartsWith("W:S:", StoredGroup(game, 3));
        // The message outlives the binding and clears by itself, so the test waits well past the
        // pause before it expects empty text.
        game.Host.RunSeconds(4f);
        Assert.Equal("", Message(game));
    }

    [Fact]
    public void Two_slots_are_swapped_by_hand_through_a_free_key()
    {
        using var game = OpenControls();
        // Slot1 still holds S, so this is refused and the slot goes on waiting even after Rebind
        // has let its time run.
        Rebind(game, Keyboard + "/Slot0", KeyCode.S);
        Assert.True(Menu(game).remapButtons[3].stateList[0]);
        Select(game, Keyboard + "/Slot2"); // moving the selection ends the refused wait
        Assert.False(Menu(game).remapButtons[3].stateList[0]);
        Assert.Equal("W", Label(game, Keyboard + "/Slot0"));

        // X is the free key that makes the swap possible. Slot0 and Slot1 go from W,S to W,X, then
        // S,X, then S,W, and no step asks for a key the other slot still holds.
        Rebind(game, Keyboard + "/Slot1", KeyCode.X);
        Rebind(game, Keyboard + "/Slot0", KeyCode.S);
        Rebind(game, Keyboard + "/Slot1", KeyCode.W);

        Assert.StartsWith("S:W:A:D", StoredGroup(game, 3));
        Assert.Equal([KeyCode.S, KeyCode.W], game.Manager.inputListOfStringKeyboardButton.Take(2));
    }

    [Fact]
    public void A_key_pressed_during_the_pause_after_a_binding_neither_binds_nor_starts_another_wait()
    {
        using var game = OpenControls();
        var events = game.Runtime.Ui.EventSystem!;
        Select(game, Keyboard + "/Slot0");
        game.Tap(KeyCode.Return);
        game.Tap(KeyCode.Keypad8);

        // Both taps come before any time is run, so they fall inside the pause. Return would
        // otherwise confirm the still selected slot again, and X would then be bound to it.
        game.Tap(KeyCode.Return);
        game.Tap(KeyCode.X);
        Assert.Equal("Keypad8", Label(game, Keyboard + "/Slot0"));
        Assert.False(Menu(game).remapButtons[3].stateList[0]);

        game.Host.RunSeconds(0.3f);
        Assert.True(events.SendNavigationEvents);
        Assert.Equal("Inputs", game.Manager.navigationList[^1]);
        Assert.StartsWith("Keypad8:S:", StoredGroup(game, 3));
        // Splitting first compares whole key names, so an X inside a longer name would not count.
        Assert.DoesNotContain("X", StoredGroup(game, 3).Split(':'));
    }

    [Fact]
    public void The_pad_rebinds_a_button_and_an_axis_at_full_deflection_and_escape_cancels_a_button_wait()
    {
        using var game = OpenControls();
        // Panel 1 is the pad and panel 0 the keyboard; showing one hides the other, as the two
        // checks below confirm.
        Menu(game).F_ShowPanel(1);
        game.Host.RunFrame();
        Assert.True(game.Object(Gamepad).ActiveSelf);
        Assert.False(game.Object(Keyboard).ActiveSelf);

        Select(game, Gamepad + "/Slot4");
        game.Tap(KeyCode.JoystickButton0);
        game.Tap(KeyCode.JoystickButton6);
        game.Host.RunSeconds(0.3f);
        Assert.Equal("JoystickButton6", Label(game, Gamepad + "/Slot4"));
        // Pad slots count axes first: Slot0 to Slot3 are the axes, and buttons begin at Slot4.
        // Slot4 is therefore button 0, Slot5 button 1 and Slot8 button 4.
        Assert.Equal(KeyCode.JoystickButton6, game.Manager.inputListOfStringGamepadButton[0]);

        Select(game, Gamepad + "/Slot0");
        game.Tap(KeyCode.JoystickButton0);
        // Half deflection must leave the slot waiting, so that a stick or trigger resting slightly
        // off centre is not bound by accident. Only the full value of 1 below is taken.
        game.Runtime.Input.SetAxis(AxisNames.JoystickRightTrigger, 0.5f);
        game.Host.RunFrames(2);
        Assert.True(Menu(game).remapButtons[0].stateList[0]);
        game.Runtime.Input.SetAxis(AxisNames.JoystickRightTrigger, 1f);
        game.Host.RunFrame();
        game.Host.RunSeconds(0.3f);
        Assert.Equal(AxisNames.JoystickRightTrigger, game.Manager.inputListOfStringGamepadAxis[0]);

        Select(game, Gamepad + "/Slot5");
        game.Tap(KeyCode.JoystickButton0);
        // On a pad slot Escape ends the wait and keeps the old button, whereas a waiting keyboard
        // slot refuses it as a key already in use and goes on waiting.
        game.Tap(KeyCode.Escape);
        Assert.False(Menu(game).remapButtons[1].stateList[1]);
        Assert.Equal("JoystickButton2", Label(game, Gamepad + "/Slot5"));
        Assert.True(game.Runtime.Ui.EventSystem!.SendNavigationEvents);
    }

    [Fact]
    public void Reset_puts_back_one_device_only_and_stores_it()
    {
        using var game = OpenControls();
        Rebind(game, Keyboard + "/Slot0", KeyCode.Keypad8);
        Menu(game).F_ShowPanel(1);
        Rebind(game, Gamepad + "/Slot4", KeyCode.JoystickButton6);
        // A value away from the default of 1 shows whether a reset touches the pad's sensitivity:
        // the keyboard reset must leave 2.5, the pad reset must bring back 1.
        game.Object(Gamepad + "/Sld_Sensitivity").GetComponent<UiSlider>()!.SetValue(2.5f);
        Menu(game).F_ShowPanel(0);

        game.Click(Keyboard + "/Btn_Reset");

        Assert.Equal("W", Label(game, Keyboard + "/Slot0"));
        Assert.StartsWith("W:S:", StoredGroup(game, 3));
        // The pad's changed button has to survive the keyboard's reset in the stored string too,
        // although both devices are written into the same one.
        Assert.StartsWith("JoystickButton6:", StoredGroup(game, 1));
        Assert.Equal(2.5f, game.Manager.inputListOfFloatGamepadButton[0]);

        game.Click(Gamepad + "/Btn_Reset");
        Assert.StartsWith("JoystickButton3:", StoredGroup(game, 1));
        Assert.Equal(1f, game.Manager.inputListOfFloatGamepadButton[0]);
    }

    [Fact]
    public void A_stored_table_of_an_older_layout_with_fewer_slots_keeps_its_keys_and_the_new_slot_its_default()
    {
        var data = Directory.CreateTempSubdirectory("latchkey-remap-").FullName;
        try
        {
            // This game only plants the older table and is disposed at once. Its keyboard group
            // has eight names, indices 0 to 7, so index 8 is the first that must be filled from
            // the defaults.
            using (var first = new DemoGame(data))
                first.Runtime.Prefs.SetString(InputPreferenceKeys.InputList,
                    "Joystick Left Y:Joystick Left X:Joystick Right Y:Joystick Right X_JoystickButton3:JoystickButton2:JoystickButton8:JoystickButton1:JoystickButton0" +
                    "_Mouse X:Mouse Y_Keypad8:S:A:D:I:J:Escape:P");

            using var game = OpenControls(data);
            Assert.Equal(KeyCode.Keypad8, game.Manager.inputListOfStringKeyboardButton[0]);
            Assert.Equal(KeyCode.LeftControl, game.Manager.inputListOfStringKeyboardButton[8]);
            Assert.Equal("Keypad8", Label(game, Keyboard + "/Slot0"));
            Assert.Equal("LeftControl", Label(game, Keyboard + "/Slot8"));

            // Leaving the page writes the completed table: the eight stored names stay in front,
            // in order, and the defaults of the missing slots follow. The arrow keys stand in it
            // twice, so filling up must not drop repeated names.
            game.Click(Page + "/Btn_Back");
            Assert.EndsWith("_Keypad8:S:A:D:I:J:Escape:P:LeftControl:Space:F1:F2:F3:F5:Mouse2:Mouse0:E:UpArrow:DownArrow:LeftArrow:RightArrow:Mouse4" +
                ":Return:UpArrow:DownArrow:LeftArrow:RightArrow:Mouse1:Mouse3",
                game.Runtime.Prefs.GetString(InputPreferenceKeys.InputList));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData(KeyCode.JoystickButton0)] // the event system's own submit
    [InlineData(KeyCode.JoystickButton6)] // a rebound validate button, through the event system's companion
    public void The_pad_validate_button_flips_a_selected_toggle_once_per_press(KeyCode validate)
    {
        using var game = OpenControls();
        // JoystickButton0 validates by default, so only the other case has to be bound first.
        if (validate != KeyCode.JoystickButton0)
        {
            Menu(game).F_ShowPanel(1);
            Rebind(game, Gamepad + "/Slot8", validate);
            Assert.Equal(validate, game.Manager.inputListOfStringGamepadButton[4]);
        }
        var toggle = game.Object(Page + "/Tgl_CrouchHold").GetComponent<UiToggle>()!;
        Select(game, Page + "/Tgl_CrouchHold");

        // One tap must leave the toggle on. If the event system and its companion both answered
        // the same press, it would flip twice and end where it began, which the next line would
        // catch.
        game.Tap(validate);
        Assert.True(toggle.IsOn);
        Assert.True(PlayerSettings.CrouchHold(game.Runtime));
        game.Tap(validate);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void The_in_game_menu_reaches_the_controls_and_display_pages_and_the_back_key_returns_to_the_options()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        // Opens the in-game menu by a direct call, so this test does not depend on the pause key.
        game.Manager.GetComponent<backInputs>()!.MainMenuIngame();
        game.Host.RunFrames(3);
        game.Click("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Options");
        // The navigation list goes into the failure text to show which page the menu had reached.
        Assert.True(game.Object("/Canvas_MainMenu/Options").ActiveInHierarchy, "options " + string.Join(",", game.Manager.navigationList));
        game.Click("/Canvas_MainMenu/Options/Btn_Controls");
        Assert.True(game.Object(Page).ActiveInHierarchy, "controls " + string.Join(",", game.Manager.navigationList));
        Assert.Equal(game.Object(Page + "/Btn_TabKeyboard"), game.Runtime.Ui.EventSystem!.CurrentSelected);

        game.Tap(KeyCode.Escape);
        game.Host.RunFrames(3);
        Assert.True(game.Object("/Canvas_MainMenu/Options").ActiveInHierarchy);
        // Going back selects the button that led to the page, so a player without a mouse
        // continues from the same place.
        Assert.Equal(game.Object("/Canvas_MainMenu/Options/Btn_Controls"), game.Runtime.Ui.EventSystem!.CurrentSelected);

        game.Click("/Canvas_MainMenu/Options/Btn_Display");
        Assert.True(game.Object("/Canvas_MainMenu/Quality").ActiveInHierarchy);
        Assert.Equal("High", game.Object("/Canvas_MainMenu/Quality/Btn_Quality2/Label").GetComponent<UiText>()!.Text);
        // The mark shows which quality level is in force, here the one labelled High.
        Assert.True(game.Object("/Canvas_MainMenu/Quality/Btn_Quality2/Mark").ActiveSelf);
    }
}
