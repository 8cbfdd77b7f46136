/*
 * Plays a keypad lock in a headless puzzle world and checks its display and solved state. A test
 * builds a KeypadWorld, calls Enter to open the puzzle and then presses keys. Type, Click, touches
 * and the gamepad go through the picker, while direct calls to AddToResultScreen hand the lock a
 * key index and leave picking out. The blink and the solve sequence need frames to play out, so
 * those tests run the world on before their last checks.
 */
using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>The keypad lock played through the real picker: keys, the display, the wrong-code blink, the solve, the record.</summary>
public sealed class DigicodeTests
{
    [Fact]
    public void The_right_code_solves_the_lock_plays_the_sequence_and_leaves_the_puzzle()
    {
        using var keypad = new KeypadWorld();
        keypad.Enter();
        Assert.True(keypad.Access.b_PuzzleIsActivated);
        Assert.False(keypad.Digicode.iconPosition!.ActiveSelf);

        keypad.Type("1887");

        Assert.True(keypad.Digicode.b_PuzzleSolved);
        Assert.True(keypad.Actions.b_actionsWhenPuzzleIsSolved);
        // Leaving the puzzle takes a run of frames after the solve, so the test waits for
        // currentPuzzle to become null, up to the limit of 120, before it looks at navigation and
        // input.
        Assert.True(keypad.World.Game.Host.RunUntil(() => keypad.Manager.currentPuzzle == null, 120));
        Assert.Empty(keypad.Manager.navigationList);
        Assert.True(keypad.Manager.b_InputIsActivated);
    }

    [Fact]
    public void A_wrong_code_blinks_at_the_step_rate_and_clears_and_presses_meanwhile_are_ignored()
    {
        using var keypad = new KeypadWorld();
        keypad.Enter();
        keypad.Type("1234");
        Assert.False(keypad.Digicode.b_PuzzleSolved);

        var seen = new List<string>();
        for (int frame = 0; frame < 90; frame++)
        {
            // Records the display only when it changes, sampled before the frame runs, so the list
            // starts with the full "1234" and neighbouring entries differ.
            if (seen.Count == 0 || seen[^1] != keypad.Display) seen.Add(keypad.Display);
            // Both presses land during the blink and skip the picker, so only the lock itself can
            // refuse them. An accepted 5 would show up in the list and break the alternation.
            if (frame is 1 or 20) keypad.Digicode.AddToResultScreen(null, 5);
            keypad.World.RunFrame();
        }
        // Shown and hidden by turns for about a second, then cleared; the presses meanwhile changed nothing.
        Assert.True(seen.Count >= 6, string.Join("|", seen));
        // Even entries are the shown code and odd ones the hidden one; six or more entries mean at
        // least three rounds.
        Assert.All(seen, (text, i) => Assert.Equal(i % 2 == 0 ? "1234" : "", text));
        Assert.Equal("", seen[^1]);

        // Once the blink is over the lock takes keys again, starting from a clear display.
        keypad.Type("18");
        Assert.Equal("18", keypad.Display);
    }

    [Fact]
    public void A_press_on_a_full_display_appends_nothing()
    {
        using var keypad = new KeypadWorld();
        keypad.Enter();
        keypad.Type("12");
        // No frame runs between these calls, so the display still reads "1234" at both checks
        // although the code is wrong.
        keypad.Digicode.AddToResultScreen(null, 3);
        keypad.Digicode.AddToResultScreen(null, 4);
        Assert.Equal("1234", keypad.Display);
        keypad.Digicode.AddToResultScreen(null, 5);
        Assert.Equal("1234", keypad.Display);
    }

    [Fact]
    public void An_empty_code_takes_no_key_and_is_never_solved()
    {
        using var keypad = new KeypadWorld("");
        keypad.Enter();
        keypad.Type("1");
        Assert.Equal("", keypad.Display);
        Assert.False(keypad.Digicode.b_PuzzleSolved);
    }

    [Fact]
    public void Keys_of_several_characters_append_whole_and_an_index_outside_the_keys_presses_key_zero()
    {
        using var keypad = new KeypadWorld("AB0");
        keypad.Digicode.keyStringList[1] = "AB";
        keypad.Enter();
        // Key 1 adds "AB" in one press, and index 99 falls back to key 0, which adds "0": two
        // presses make the three-character code "AB0".
        keypad.Digicode.AddToResultScreen(null, 1);
        keypad.Digicode.AddToResultScreen(null, 99);
        Assert.True(keypad.Digicode.b_PuzzleSolved);
    }

    [Fact]
    public void With_the_solve_debug_flag_the_first_press_solves()
    {
        using var keypad = new KeypadWorld();
        keypad.Manager._P = true;
        keypad.Enter();
        keypad.Type("9");
        Assert.True(keypad.Digicode.b_PuzzleSolved);
    }

    [Fact]
    public void The_reset_key_clears_the_display_and_a_solved_lock_ignores_every_press()
    {
        using var keypad = new KeypadWorld();
        keypad.Enter();
        keypad.Type("18");
        keypad.Click(keypad.ResetKey);
        Assert.Equal("", keypad.Display);

        // Setting the flag directly skips the solve sequence, so the puzzle stays open and the
        // refusal comes from the solved state.
        keypad.Digicode.b_PuzzleSolved = true;
        keypad.Type("1");
        Assert.Equal("", keypad.Display);
    }

    [Fact]
    public void Two_touches_beginning_in_one_frame_press_one_key_and_a_touch_picks_the_key_under_it()
    {
        using var keypad = new KeypadWorld();
        keypad.Manager.b_DesktopInputs = false;
        keypad.Enter();
        var input = keypad.Runtime.Input;
        var seven = keypad.ScreenPointOf(keypad.Digicode.tilesList[7]!);
        var two = keypad.ScreenPointOf(keypad.Digicode.tilesList[2]!);
        // The first touch sits slightly off the key's centre, so a hit does not depend on the
        // exact point. Taking both touches would show "72".
        input.AddTouch(new Touch(1, TouchPhase.Began, seven + new Vector2(3, -2), Vector2.Zero));
        input.AddTouch(new Touch(2, TouchPhase.Began, two, Vector2.Zero));
        keypad.World.RunFrame();
        Assert.Equal("7", keypad.Display);
    }

    [Fact]
    public void A_mouse_click_beside_the_keys_or_on_a_key_outside_the_puzzle_layers_picks_nothing()
    {
        using var keypad = new KeypadWorld();
        keypad.Enter();
        // Moves the pointer 200 pixels above the keypad's centre and runs a frame, so the click
        // that follows is made from the new position.
        keypad.Runtime.Input.MousePosition = keypad.ScreenPointOf(keypad.Keypad) + new Vector2(0, -200);
        keypad.World.RunFrame();
        keypad.World.Tap(KeyCode.Mouse0);
        // The mask now holds only layer 3, so a click right on a key finds nothing. Both misses
        // share the one check at the end.
        keypad.Digicode.myLayer = 1 << 3;
        keypad.Type("1");
        Assert.Equal("", keypad.Display);
    }

    [Fact]
    public void The_gamepad_validates_the_key_under_its_reticule()
    {
        using var keypad = new KeypadWorld();
        // The reticule is built by hand and handed to both the HUD and the manager before the
        // puzzle opens.
        var reticule = keypad.Runtime.CreateObject("ReticuleJoystick").AddComponent<JoystickReticule>();
        keypad.World.Hud.ReticuleJoystick = reticule.GameObject;
        keypad.Manager._joystickReticule = reticule;
        keypad.Manager.b_Joystick = true;
        keypad.Enter();
        reticule.newPosition(keypad.ScreenPointOf(keypad.Digicode.tilesList[8]!).X, keypad.ScreenPointOf(keypad.Digicode.tilesList[8]!).Y);
        // Checks first that the reticule has a key under it, so a failure here points to aiming
        // and not to the button. The 4 is the same index that selects the button name in the next
        // step; keep the two equal.
        Assert.True(new detectPuzzleClick().F_detectPuzzleObject(keypad.Digicode.myLayer, keypad.Manager, 4));
        keypad.World.Tap(keypad.Manager.inputListOfStringGamepadButton[4]);
        Assert.Equal("8", keypad.Display);
    }
}
